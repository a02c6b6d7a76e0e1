using BenchmarkDotNet.Attributes;
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Skills;
using Quenlore.State;

namespace Quenlore.Bench;

/// <summary>
/// The medal numbers on a late-game record: every kind owned at high levels with its skills learned, all guardians,
/// five worn pieces, every costume and a pile of rebirth tokens. The hit reads the cached damage; a change to an
/// input recomputes it; the "as many as gold pays for" press buys a thousand levels.
/// </summary>
[MemoryDiagnoser]
public class MedalBench
{
    private const int startLevel = 3000;

    private PlayerDatabase pdb = null!;
    private Medal buyer = null!;
    private double_zelto richGold;
    private int boostStart;

    [GlobalSetup]
    public void SetUp()
    {
        pdb = new PlayerDatabase { achievementHighestStage = 900, playerRebirthToken = 12345, shopAtkMultiplier = true };
        int i = 0;
        foreach (MedalKind kind in Enum.GetValues<MedalKind>())
        {
            var medal = new Medal(kind) { level = startLevel + 37 * i++, stack = 4 };
            foreach (Skill? skill in medal.medalSkill)
                if (skill != null) skill.skillLevel = skill.getSkillMaxLevel();
            MedalCollection.AddMedal(pdb, medal);
        }
        foreach (EnumGuardianType type in Enum.GetValues<EnumGuardianType>())
            pdb.ArrayGuardian.Add(new Guardian(type) { level = 50 });
        string[] pieces = ["Katana", "Lance", "Club", "Kunai", "Gladius"];
        for (int slot = 0; slot < pieces.Length; slot++)
        {
            var piece = new Equipment { nama = pieces[slot], level = 40, equipRarity = enumEquipmentRarity.Legendary };
            if (slot < pdb.arrayEquipment.Length) pdb.arrayEquipment[slot] = piece;
            else pdb.fifthEquipment = piece;
        }
        foreach (enumCostumeName costume in Enum.GetValues<enumCostumeName>()) pdb.ArrayCostume.Add(new Costume(costume));
        pdb.skillRoarNumber = 1.5f;

        buyer = pdb.ArrayMedal[2];
        richGold = new double_zelto(1, 290);
        boostStart = Misc.GetCurrentSeconds();
        pdb.getPlayerDamage();
    }

    [Benchmark]
    public double_zelto CachedPlayerDamage() => pdb.getPlayerDamage();

    /// <summary>The same read while the double-attack boost runs, which has to look at the clock.</summary>
    [Benchmark]
    public double_zelto CachedPlayerDamageDuringBoost()
    {
        pdb.ads_double_attack = boostStart;
        double_zelto damage = pdb.getPlayerDamage();
        pdb.ads_double_attack = 0;
        return damage;
    }

    [Benchmark]
    public double_zelto RecomputeAttack()
    {
        pdb.CalculateNewAttack();
        return pdb.getPlayerDamage();
    }

    [Benchmark]
    public MedalPurchase BuyThousandLevelsInOnePress()
    {
        buyer.level = startLevel;
        pdb.playerGold = richGold;
        pdb.optionMedalLevelup = 2;
        return buyer.BuyUpgrade(pdb);
    }
}
