/*
 * Drives the medal rows of the main screen through the real scene and checks what they show, what
 * a press buys and what it costs. Each test builds its own ScreenFixture with the medals it names
 * and edits the record directly. Where the rows must reflect that edit, it calls Refresh so they
 * redraw from the record. It then presses through the pointer or calls the row's handler, and
 * reads the labels, the record and the recorded sounds, a list the fixture empties once start-up
 * is done.
 */
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Platform;

namespace Quenlore.Tests.MedalScreen;

public sealed class MedalRowTests
{
    [Fact]
    public void A_row_shows_its_medal_and_rows_past_the_owned_medals_are_hidden()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog, MedalKind.Cat));
        // Five levels make one displayed level: 9 / 5 + 1 gives "Level 2", and the remainder 9 % 5
        // = 4 gives "4 / 5" and a bar filled to 0.8.
        fx.Medal(0).level = 9;
        fx.Medal(0).stack = 2;
        fx.Medal(0).skillPointAvailable = 1;
        fx.Refresh();
        var row = fx.Row(0);

        Assert.Equal("Dogor Medal +2", row.TextNama!.text);
        Assert.Equal("Level 2", row.TextLevel!.text);
        Assert.Equal("ATK : " + fx.Medal(0).getAttack(fx.Pdb).print(), row.TextAttack!.text);
        Assert.Equal("4 / 5", row.TextProgress!.text);
        Assert.Equal(0.8f, row.MedalProgress!.fillAmount, 4);
        Assert.True(row.SkillPointBg!.activeSelf);
        Assert.Equal("1", row.TextSkillPoint!.text);
        Assert.Equal("medal/medal_dog", row.MedalIcon.sprite);
        Assert.False(fx.Row(1).SkillPointBg!.activeSelf);
        Assert.False(row.TextRewardProgress!.gameObject.activeSelf);
        // Two medals are owned, so rows 0 and 1 stay visible and rows 2 to 5 must be hidden.
        Assert.All(Enumerable.Range(2, 4), i => Assert.False(fx.Row(i).gameObject.activeSelf));
    }

    // step option, gold, levels bought (the price is the sum of the levels' costs)
    [Theory]
    [InlineData(0, 100.0, 1)]
    [InlineData(1, 1000.0, 5)]
    [InlineData(2, 45.0, 3)]
    [InlineData(2, 12.0, 1)]
    [InlineData(7, 100.0, 1)]
    public void The_upgrade_button_buys_the_step_in_effect_and_pays_exactly_its_price(int option, double gold, int levels)
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog));
        // Option 0 buys one level, 1 buys five and 2 as many as the gold covers: 45 gold buys
        // three, 12 only one. The out-of-range option 7 acts like 0.
        fx.Pdb.optionMedalLevelup = option;
        fx.Pdb.playerGold = gold;
        fx.Refresh();
        var medal = fx.Medal(0);
        double price = 0;
        // The medal starts at level 0, so the price is the sum of the costs at levels 0 to levels
        // - 1. It must be compared before the click, while the row still shows it.
        for (int l = 0; l < levels; l++) price += (double)medal.getLevelUPcost(l, fx.Pdb);
        Assert.Equal(fx.Row(0).TextGold!.text, ((double_zelto)price).print());

        fx.Click(fx.Row(0).ButtonUpgrade);

        Assert.Equal(levels, medal.level);
        Assert.Equal(gold - price, (double)fx.Pdb.playerGold, 6);
        Assert.Contains("sfxStar", fx.Sounds.Played);
        Assert.Equal(fx.Pdb.playerGold.print(), fx.Engine.Hud!.TextGold!.text);
    }

    [Fact]
    public void Short_of_gold_the_button_is_greyed_and_a_press_buys_nothing()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog));
        // Nine gold is too little for the first level and ten is enough, so the two halves of the
        // test sit on either side of the limit.
        fx.Pdb.playerGold = 9;
        fx.Refresh();
        var row = fx.Row(0);

        Assert.False(row.CanUpgrade);
        Assert.Equal(MedalPrefab.UpgradeDisabledSprite, row.ButtonUpgrade.gameObject.GetComponent<Image>()!.sprite);
        Assert.Equal(0.5f, row.TextPlus!.gameObject.alpha);
        Assert.Equal(MedalPrefab.GoldShortColour, row.TextGold!.color);

        fx.Click(row.ButtonUpgrade);
        Assert.Equal(0, fx.Medal(0).level);
        Assert.Equal(9.0, (double)fx.Pdb.playerGold);
        Assert.Empty(fx.Sounds.Played);

        fx.Pdb.playerGold = 10;
        fx.Refresh();
        Assert.True(row.CanUpgrade);
        Assert.Equal(MedalPrefab.UpgradeSprite, row.ButtonUpgrade.gameObject.GetComponent<Image>()!.sprite);
        Assert.Equal(1f, row.TextPlus.gameObject.alpha);
    }

    [Fact]
    public void Holding_the_button_keeps_buying_until_the_gold_runs_out()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog));
        fx.Pdb.playerGold = 1000;
        fx.Refresh();
        var at = fx.Row(0).ButtonUpgrade.gameObject.GetWorldTransform().Position;

        for (int i = 0; i < 600; i++)
        {
            // The pointer state is fed in before every frame; held on the same spot, it makes the
            // button repeat its purchase.
            Input.BeginFrame(at, true);
            fx.Host.Frame(fx.Host.Step);
        }
        Input.BeginFrame(at, false);
        fx.Host.Frame(fx.Host.Step);

        var medal = fx.Medal(0);
        Assert.True(medal.level > 5, "only " + medal.level + " levels");
        // The gold left is below the next level's cost, so buying stopped for lack of gold and not
        // because the 600 frames ended.
        Assert.True(fx.Pdb.playerGold < medal.getLevelUPcost(medal.level, fx.Pdb));
        Assert.True(fx.Pdb.playerGold >= 0);
        Assert.False(fx.Row(0).CanUpgrade);
    }

    [Fact]
    public void With_a_popup_open_a_press_does_nothing_but_automatron_buys_silently()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog));
        fx.Pdb.playerGold = 100;
        fx.Engine.TherePopup = true;

        // Calling the handler directly shows that it checks TherePopup itself; the automatron path
        // buys despite the flag.
        fx.Row(0).ButtonClick("ButtonUpgrade");
        Assert.Equal(0, fx.Medal(0).level);

        fx.Row(0).ButtonClickAutomatron();
        Assert.Equal(1, fx.Medal(0).level);
        Assert.Empty(fx.Sounds.Played);
    }

    [Fact]
    public void While_the_automatic_skill_runs_each_second_the_rows_level_what_they_can_afford()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog));
        fx.Pdb.playerGold = 100;
        fx.Engine.skillAutomatron = 20f;

        // Slightly more than a second, so that a once-a-second purchase falls inside the run.
        fx.Host.RunSeconds(1.1);

        Assert.True(fx.Medal(0).level >= 1, "level " + fx.Medal(0).level);
        // the row redrew with the level bought
        Assert.EndsWith(" " + fx.Medal(0).getLevelDisplay(), fx.Row(0).TextLevel!.text);
    }

    [Fact]
    public void Buying_the_fifth_level_gives_a_skill_point_that_the_row_shows_and_counts_for_the_achievement()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog));
        // The purchase reaches level 5, which grants the point and wraps the progress from 4 / 5
        // to 0 / 5.
        fx.Medal(0).level = 4;
        fx.Pdb.playerGold = 1e6;
        fx.Refresh();

        fx.Click(fx.Row(0).ButtonUpgrade);

        Assert.Equal(1, fx.Medal(0).skillPointAvailable);
        Assert.Equal(1, fx.Pdb.achievementMedalLevelUP);
        Assert.True(fx.Row(0).SkillPointBg!.activeSelf);
        Assert.Equal("0 / 5", fx.Row(0).TextProgress!.text);
    }

    [Fact]
    public void Tapping_the_picture_opens_the_info_screen_and_locks_the_main_screen()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog, MedalKind.Cat));

        fx.Click(fx.Row(1).MedalIcon.gameObject);

        Assert.True(fx.Popup.IsShown);
        Assert.Same(fx.Medal(1), fx.Popup.ActiveMedal);
        Assert.True(fx.Engine.TherePopup);
        Assert.Contains("sfxClick", fx.Sounds.Played);
    }
}
