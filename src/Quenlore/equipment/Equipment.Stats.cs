using System.Globalization;
using System.Text;

namespace Quenlore.Equipments;

// What a piece is worth: its attack bonus, the thirteen secondary stats its affixes grant, its weapon set, and the
// texts that show them (the coloured name, the bonus lines, the set line).
public sealed partial class Equipment
{
    private const float AttackPerLevel = 10f, AttackPerLevelDeadly = 15f, AttackPerLevelPowerful = 20f;

    /// <summary>The level the queries read: the real one, or the refine preview's.</summary>
    public int getLevel(bool useTempExp) => useTempExp ? temporaryLevel : level;

    public float getExp(bool useTempExp) => useTempExp ? temporaryExp : exp;

    /// <summary>Percent added to attack: 10, 15 (Deadly) or 20 (Powerful) per level, times the rarity's multiplier.</summary>
    public float getAttack(bool useTempExp)
    {
        float perLevel = equipPrefix switch
        {
            enumEquipmentPrefix.Deadly => AttackPerLevelDeadly,
            enumEquipmentPrefix.Powerful => AttackPerLevelPowerful,
            _ => AttackPerLevel,
        };
        return perLevel * getLevel(useTempExp) * RarityAttackMultiplier(equipRarity);
    }

    /// <summary>A secondary stat at the real or preview level: the sum of what the suffix and the prefix grant.</summary>
    public float getStat(enumStatsSkill what, bool useTempExp)
    {
        float l = getLevel(useTempExp);
        float sum = 0f;
        foreach (var row in EquipmentCatalogue.RowsOf(what))
        {
            bool carried = row.Prefix == enumEquipmentPrefix.None ? row.Suffix == equipSuffix : row.Prefix == equipPrefix;
            if (carried) sum += row.Slope * l + row.Base;
        }
        return sum;
    }

    /// <summary>The stat at the real level, as the player database sums it over the worn pieces; 0 outside the thirteen.</summary>
    public float getStats(enumStatsSkill what) => getStat(what, false);

    public float getGoldDrop(bool useTempExp) => getStat(enumStatsSkill.GoldDrop, useTempExp);
    public float getRebirthPlus(bool useTempExp) => getStat(enumStatsSkill.RebirthPoint, useTempExp);
    public float getFortunaChance(bool useTempExp) => getStat(enumStatsSkill.FortunaChance, useTempExp);
    public float getTreasureChestSpawn(bool useTempExp) => getStat(enumStatsSkill.TreasureChestSpawn, useTempExp);
    public float getTreasureChestGold(bool useTempExp) => getStat(enumStatsSkill.TreasureChestGold, useTempExp);
    public float getCriticalChance(bool useTempExp) => getStat(enumStatsSkill.CriticalChance, useTempExp);
    public float getCriticalDamage(bool useTempExp) => getStat(enumStatsSkill.CriticalDamage, useTempExp);
    public float getBossFightTimer(bool useTempExp) => getStat(enumStatsSkill.BossTimer, useTempExp);
    public float getMonsterKiller(bool useTempExp) => getStat(enumStatsSkill.DamageNonBoss, useTempExp);
    public float getBossKiller(bool useTempExp) => getStat(enumStatsSkill.DamageBoss, useTempExp);
    public float getAttackSpeed(bool useTempExp) => getStat(enumStatsSkill.AttackSpeed, useTempExp);
    public float getGoldOffline(bool useTempExp) => getStat(enumStatsSkill.GoldOffline, useTempExp);
    public float getCraftingTime(bool useTempExp) => getStat(enumStatsSkill.CraftingTime, useTempExp);

    /// <summary>Which set the piece counts toward; every piece reads as locked until stage 125 is reached.</summary>
    public enumWeaponSet getWeaponSet(PlayerDatabase pdb)
    {
        if (pdb.achievementHighestStage < Tuning.levelReqEquipmentSet) return enumWeaponSet.setLocked;
        if (string.IsNullOrEmpty(nama) || level <= 0) return enumWeaponSet.setNone;
        return WeaponSetOfName(nama);
    }

    /// <summary>The rarity's colour.</summary>
    public Rgba getRarityColor()
    {
        var (r, g, b) = RarityColour(equipRarity);
        return new Rgba(r, g, b);
    }

    /// <summary>The display name in the current language, affixes in the order that language puts them.</summary>
    public string GetName() =>
        JoinName(LanguageManager.currentLanguage, Word(PrefixWordKey(equipPrefix)), LanguageManager.GetStringUI(nama), Word(SuffixWordKey(equipSuffix)));

    private static string Word(string key) => key.Length == 0 ? "" : LanguageManager.GetStringUI(key);

    /// <summary>
    /// Joins the words of a name. English puts the adjective first ("Burning Katana of Luck"); German joins the
    /// prefix to the item as a compound so no adjective ending is needed ("Feuer-Katana des Glücks"); Indonesian
    /// puts the modifier after the noun it describes ("Katana Membara Keberuntungan").
    /// </summary>
    public static string JoinName(LanguageManager.EnumLanguage language, string prefix, string name, string suffix)
    {
        string head = prefix.Length == 0 ? name : language switch
        {
            LanguageManager.EnumLanguage.German => prefix + "-" + name,
            LanguageManager.EnumLanguage.Indonesia => name + " " + prefix,
            _ => prefix + " " + name,
        };
        return suffix.Length == 0 ? head : head + " " + suffix;
    }

    public string getInfoString(bool useTempExp) => getInfoString(useTempExp, 0f);

    /// <summary>
    /// The bonus text under the name: the attack line, then one line per stat the piece has. A running Enhanced
    /// Weapons shows green with the attack it really adds (the bonus raises the piece's attack by its percent).
    /// </summary>
    public string getInfoString(bool useTempExp, float skillEnhancedWeapons)
    {
        var text = new StringBuilder(160);
        float attack = getAttack(useTempExp);
        string atk = LanguageManager.GetStringUI("ATK");
        if (skillEnhancedWeapons != 0f)
        {
            float boosted = attack > 0 ? attack + attack * skillEnhancedWeapons / 100f : attack;
            text.Append("<color=#00FF66>").Append(atk).Append(" +").Append(General(boosted)).Append("%</color>");
        }
        else
        {
            text.Append(atk).Append(" +").Append(General(attack)).Append('%');
        }
        foreach (var line in EquipmentCatalogue.Lines)
        {
            string unit = line.UnitKey.Length == 0 ? "%" : " " + LanguageManager.GetStringUI(line.UnitKey);
            text.Append(showStats(line.LabelKey, getStat(line.Stat, useTempExp), unit, line.Plus));
        }
        return text.ToString();
    }

    /// <summary>One line of the info text, or nothing when the number is not above 0.</summary>
    public string showStats(string keyword, float number, string metrics, bool equationPlus)
    {
        if (!(number > 0f)) return "";
        return "\n" + LanguageManager.GetStringUI(keyword) + " " + (equationPlus ? "+" : "-") + General(number) + metrics;
    }

    /// <summary>
    /// The set line under the bonuses: "Set Locked" before stage 125, else the set's name with the number of worn
    /// pieces of it (this one counted even when it is not worn) and the bonus those pieces apply together.
    /// </summary>
    public string SetLine(PlayerDatabase pdb)
    {
        var set = getWeaponSet(pdb);
        if (set == enumWeaponSet.setLocked)
            return "\n\n<color=" + Tuning.colorEquipmentSetLocked + ">" + LanguageManager.GetStringUI("Set Locked") + "</color> ";
        if (EquipmentCatalogue.SetOf(set) is not { } row) return "";
        int n = CountWornOfSet(pdb, set, this);
        return "\n\n<color=" + row.Colour + ">[" + n.ToString(CultureInfo.InvariantCulture) + "] " + LanguageManager.GetStringUI(row.NameKey)
            + ":</color> <color=#FFFFFF>" + LanguageManager.GetStringUI(row.LabelKey) + " +"
            + EquipmentCatalogue.SetBonus(row.Bonus, n).ToString(CultureInfo.InvariantCulture) + "%</color>";
    }

    /// <summary>Worn pieces of the set; <paramref name="shown"/> counts as one of them even when it is not worn.</summary>
    public static int CountWornOfSet(PlayerDatabase pdb, enumWeaponSet set, Equipment? shown)
    {
        int n = 0;
        bool shownCounted = false;
        for (int slot = 0; slot <= PlayerDatabase.WornEquipmentSlots; slot++)
        {
            var piece = slot < pdb.arrayEquipment.Length ? pdb.arrayEquipment[slot] : pdb.fifthEquipment;
            if (piece == null || string.IsNullOrEmpty(piece.nama) || piece.getWeaponSet(pdb) != set) continue;
            n++;
            if (ReferenceEquals(piece, shown)) shownCounted = true;
        }
        if (shown != null && !shownCounted && shown.getWeaponSet(pdb) == set) n++;
        return n;
    }

    /// <summary>Shortest general form with up to seven significant digits: 0.11, 15, 1.5.</summary>
    public static string General(float number) => number.ToString("G7", CultureInfo.InvariantCulture);
}
