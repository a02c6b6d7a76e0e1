/*
 * Checks the fixed data behind each MedalKind: the names, sets, images and skills a new Medal
 * receives, and the set lists, set multipliers and displayed level derived from them. Broad rules
 * run over the whole enum, so a newly added kind is tested without a new row, while Kind_rows
 * spells out chosen kinds in full. The event pig is the exception to keep in mind, since it counts
 * as Livestock but is listed under SpesialEvent.
 */
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Skills;
using Quenlore.State;
using static Quenlore.Medals.Medal.enumMedalSet;
using static Quenlore.Skills.Skill.SkillType;
using static Quenlore.Tests.Medals.MedalFixtures;

namespace Quenlore.Tests.Medals;

public class MedalKindTests
{
    [Fact]
    public void Every_kind_is_a_fresh_common_medal_with_one_active_and_three_passive_skills()
    {
        MedalKind[] kinds = Enum.GetValues<MedalKind>();
        // A new enum member therefore also needs numberOfMedals raised.
        Assert.Equal(Tuning.numberOfMedals, kinds.Length);
        // Names must be unique because the Owned fixture finds a medal by nama and fails on two
        // matches.
        Assert.Equal(kinds.Length, kinds.Select(k => new Medal(k).nama).Distinct().Count());
        foreach (MedalKind kind in kinds)
        {
            var medal = new Medal(kind);
            Assert.EndsWith(" Medal", medal.nama);
            Assert.StartsWith("medal/medal_", medal.imageName);
            Assert.Equal((0, 1, 0), (medal.level, medal.stack, medal.skillPointAvailable));
            Assert.Equal(1.0, Value(medal.attack));
            Assert.Equal(10.0, Value(medal.baseCost));
            Assert.Equal(Medal.rarity.Common, medal.medalRarity);
            // No kind carries these two as its own set; the event pig only appears in the list of
            // SpesialEvent.
            Assert.NotEqual(Mythical, medal.medalSet);
            Assert.NotEqual(SpesialEvent, medal.medalSet);
            // The slot order is a contract: cooldowns and resets treat slot 0 as the active skill,
            // so a passive there would break them.
            Assert.True(medal.medalSkill[0]!.IsActiveSkill());
            Assert.All(medal.medalSkill[1..4], s => Assert.False(s!.IsActiveSkill()));
            Assert.All(medal.medalSkill[4..], Assert.Null);
            Assert.Equal(10, medal.skillImageName.Length);
        }
    }

    [Theory]
    [InlineData(MedalKind.Cat, "Cat Medal", HomePet, RapidAttack, BasicInstinct, RichieRich, FastReflex, "medal/medal_cat")]
    [InlineData(MedalKind.Dog, "Dog Medal", HomePet, HeavyHit, BasicInstinct, BossKiller, LuckySeven, "medal/medal_dog")]
    [InlineData(MedalKind.Tortoise, "Tortoise Medal", Herbivore, MidasTouch, BasicInstinct, LongLifespan, Fortune, "medal/medal_tortoise")]
    [InlineData(MedalKind.Wolf, "Wolf Medal", Predator, Bite, HunterInstinct, FirstStrike, BossKiller, "medal/medal_wolf")]
    [InlineData(MedalKind.Whale, "Whale Medal", Gigantic, ChestCaller, HunterInstinct, RichieRich, TreasureHunter, "medal/medal_whale")]
    [InlineData(MedalKind.Sheep, "Sheep Medal", Livestock, CheatDay, FarmInstinct, Poultry, Impatient, "medal/medal_sheep")]
    [InlineData(MedalKind.EventPig, "Year 2019 Pig Medal", Livestock, HappyNewYear, EventInstinct, Negotiation, LuckyPoint, "medal/medal_eventpig")]
    [InlineData(MedalKind.YinFish, "Yin Fish Medal", Harmony, FullMoon, DeathInstinct, Suffer, SecondHand, "medal/medal_yinfish")]
    public void Kind_rows(MedalKind kind, string nama, Medal.enumMedalSet set, Skill.SkillType active,
        Skill.SkillType p1, Skill.SkillType p2, Skill.SkillType p3, string image)
    {
        var medal = new Medal(kind);
        Assert.Equal((nama, set, image), (medal.nama, medal.medalSet, medal.imageName));
        // Compared in order, so swapping two passives fails even though the medal would have the
        // same skills.
        Assert.Equal([active, p1, p2, p3], medal.medalSkill[..4].Select(s => s!.skillType));
    }

    /// <summary>
    /// With false, getSkillNumber gives the worth at the current level, which is 0 for an unlearned
    /// passive. With true, it gives those same passives the worth of their first level, so a player
    /// can see what learning brings.
    /// </summary>
    [Fact]
    public void A_new_dog_starts_with_heavy_hit_learned_and_its_passives_described_at_level_one()
    {
        var dog = new Medal(MedalKind.Dog);
        Assert.Equal((1, 800f), (dog.getSkill(HeavyHit)!.skillLevel, dog.getSkill(HeavyHit)!.getSkillNumber(false)));
        Assert.Equal([0f, 0f, 0f], dog.medalSkill[1..4].Select(s => s!.getSkillNumber(false)));
        Assert.Equal([20f, 4f, 0.5f], dog.medalSkill[1..4].Select(s => s!.getSkillNumber(true)));
        // A skill the medal does not have gives null, so callers must check before using the
        // result.
        Assert.Null(dog.getSkill(Roar));
    }

    [Fact]
    public void Every_kind_is_listed_in_its_own_set_except_the_event_pig()
    {
        foreach (MedalKind kind in Enum.GetValues<MedalKind>())
        {
            var medal = new Medal(kind);
            // The pig's medalSet is Livestock, which is what the set bonus counts, so its list has
            // to be chosen by hand here.
            Medal.enumMedalSet listedIn = kind == MedalKind.EventPig ? SpesialEvent : medal.medalSet;
            Assert.Contains(medal.nama, MedalTuning.getMedalSet(listedIn));
        }
        // The order of the names is part of the check, not just their presence.
        Assert.Equal(["Dog Medal", "Cat Medal", "Hamster Medal", "Parrot Medal", "Dalmatian Medal"], MedalTuning.getMedalSet(HomePet));
        Assert.Empty(MedalTuning.getMedalSet(Mythical));
        Assert.Equal("Home-Pet Set", MedalTuning.getSetNameKey(HomePet));
        Assert.Equal("Spesial Event Set", MedalTuning.getSetNameKey(SpesialEvent));
    }

    /// <summary>
    /// From one medal on, each further one doubles the bonus: five give 2 x 2 x 2 x 2 = 16. None
    /// owned still gives 1, so attack is never multiplied by less. Harmony jumps to 6 at two medals
    /// and stays there.
    /// </summary>
    [Theory]
    [InlineData(HomePet, 0, 1)]
    [InlineData(HomePet, 1, 1)]
    [InlineData(HomePet, 2, 2)]
    [InlineData(HomePet, 3, 4)]
    [InlineData(Herbivore, 4, 8)]
    [InlineData(HomePet, 5, 16)]
    [InlineData(Livestock, 5, 16)]
    [InlineData(Harmony, 1, 1)]
    [InlineData(Harmony, 2, 6)]
    [InlineData(Harmony, 5, 6)]
    public void Set_bonus_multiplier(Medal.enumMedalSet set, int owned, int expected) =>
        Assert.Equal(expected, MedalTuning.getSetBonusMultiplier(set, owned));

    /// <summary>
    /// The shown level is level / 5 in whole numbers, plus 1: 245 / 5 + 1 = 50. It changes on the
    /// same levels as the attack step, and it depends on the argument, not on the medal's own
    /// level.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(9, 2)]
    [InlineData(245, 50)]
    public void Displayed_level(int level, int shown) => Assert.Equal(shown, new Medal(MedalKind.Cat).getLevelDisplay(level));

    [Fact]
    public void An_unknown_kind_gives_an_empty_record_instead_of_failing()
    {
        // C# lets any number be cast to an enum, so the constructor has to cope with a value that
        // matches no kind.
        var medal = new Medal((MedalKind)99);
        Assert.Equal("", medal.nama);
        Assert.All(medal.medalSkill, Assert.Null);
    }
}
