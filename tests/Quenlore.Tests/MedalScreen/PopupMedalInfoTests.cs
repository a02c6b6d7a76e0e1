/*
 * Exercises the medal info popup inside the real game screen: buying skill levels with points,
 * selecting skills, switching tabs, the status figures, the set panel and the lock on the main
 * screen. Most tests go through Opened, which prepares the record before the popup is shown,
 * because the popup draws from the medal's state at that moment. They then press by pointer or
 * pass a button's name to ButtonClick, and check both the labels and the medal behind them. The
 * selected skill is kept on the medal and the active tab on the popup, so both outlive a close and
 * reopen.
 */
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Skills;
using static Quenlore.Skills.Skill.SkillType;

namespace Quenlore.Tests.MedalScreen;

public sealed class PopupMedalInfoTests
{
    /// <summary>
    /// Builds the screen, lets the caller change the record, and only then opens the popup, so that
    /// the first drawing already includes the changes. The medal argument is an index into the
    /// owned medals, in the order of kinds. The caller owns the returned fixture and must dispose
    /// it.
    /// </summary>
    private static ScreenFixture Opened(MedalKind[] kinds, Action<ScreenFixture>? before = null, int medal = 0)
    {
        var fx = new ScreenFixture(ScreenFixture.Owning(kinds));
        before?.Invoke(fx);
        fx.Popup.ShowPopup(fx.Medal(medal));
        fx.Host.RunFrames(2);
        return fx;
    }

    /// <summary>
    /// Slot 0 is the main skill and 1 to 3 the passive ones, matching the indexes of medalSkill;
    /// any other number falls through to the third passive.
    /// </summary>
    private static SkillData Row(PopupMedalInfo p, int slot) =>
        slot switch { 0 => p.mainSkillData, 1 => p.subSkill1Data, 2 => p.subSkill2Data, _ => p.subSkill3Data };

    // points, step option, skill level and cap, levels one press buys, caption before, button after
    [Theory]
    [InlineData(3, 1, 0, 255, 3, "UPGRADE x3", false)]
    [InlineData(7, 2, 254, 255, 1, "UPGRADE", false)]
    [InlineData(7, 0, 10, 255, 1, "UPGRADE", true)]
    [InlineData(9, 1, 0, 255, 5, "UPGRADE x5", true)]
    [InlineData(1, 2, 0, 255, 1, "UPGRADE", false)]
    public void Skill_points_buy_as_many_levels_as_the_step_points_and_cap_allow(
        int points, int option, int level, int cap, int bought, string caption, bool activeAfter)
    {
        using var fx = Opened([MedalKind.Dog], f =>
        {
            // A press buys the smallest of step, points and room to the cap. With 3 points and a
            // step of five it buys 3; with 7 points at level 254 of 255 it buys 1.
            f.Pdb.optionMedalLevelup = option;
            f.Medal(0).skillPointAvailable = points;
            f.Medal(0).medalSkill[1]!.skillLevel = level;
        });
        var p = fx.Popup;
        // The cap comes from the skill itself and is only checked here, since the expected
        // purchases depend on it.
        Assert.Equal(cap, fx.Medal(0).medalSkill[1]!.getSkillMaxLevel());
        Assert.Equal(caption, Row(p, 1).txtButtonUpgrade.text);

        fx.Click(Row(p, 1).buttonUpgrade);

        Assert.Equal(level + bought, fx.Medal(0).medalSkill[1]!.skillLevel);
        Assert.Equal(points - bought, fx.Medal(0).skillPointAvailable);
        // The button goes inactive when either limit is hit: no points left, as with 3 - 3 = 0, or
        // the cap reached, as at 255 with 6 points to spare.
        Assert.Equal(activeAfter, Row(p, 1).buttonUpgrade.buttonActive);
        Assert.Contains("sfxLevelSkill", fx.Sounds.Played);
        Assert.Equal("Skill Point : " + (points - bought), p.TextSkillPoint.text);
        // An inactive button has nothing to count, so its caption drops the multiplier.
        if (!activeAfter) Assert.Equal("UPGRADE", Row(p, 1).txtButtonUpgrade.text);
    }

    [Fact]
    public void A_row_button_counts_the_room_left_on_its_own_slot_not_the_selected_one()
    {
        using var fx = Opened([MedalKind.Dog], f =>
        {
            f.Pdb.optionMedalLevelup = 2;
            f.Medal(0).skillPointAvailable = 7;
            // Slot 2 has a cap of 99, so from 97 there is room for 2 of the 7 points, and 5 must
            // remain.
            f.Medal(0).medalSkill[2]!.skillLevel = 97;
        });
        // Selects the main skill first, so that the selected slot and the slot whose button is
        // pressed differ.
        fx.Popup.ButtonClick("ImageActiveSkill");

        fx.Popup.ButtonClick("ButtonS2Upgrade");

        Assert.Equal(99, fx.Medal(0).medalSkill[2]!.skillLevel);
        Assert.Equal(5, fx.Medal(0).skillPointAvailable);
        Assert.Equal(1, fx.Medal(0).medalSkill[0]!.skillLevel);
    }

    [Fact]
    public void Without_points_or_at_the_cap_an_upgrade_changes_nothing()
    {
        using var fx = Opened([MedalKind.Dog], f => f.Medal(0).medalSkill[3]!.skillLevel = 50);
        fx.Popup.ButtonClick("ButtonS1Upgrade");
        // The points are granted only after the first press. That press is therefore refused for
        // lack of points, and the second, on a skill already at its cap of 50, for lack of room.
        fx.Medal(0).skillPointAvailable = 2;
        fx.Popup.ButtonClick("ButtonS3Upgrade");

        Assert.Equal(0, fx.Medal(0).medalSkill[1]!.skillLevel);
        Assert.Equal(50, fx.Medal(0).medalSkill[3]!.skillLevel);
        Assert.Equal(2, fx.Medal(0).skillPointAvailable);
        Assert.DoesNotContain("sfxLevelSkill", fx.Sounds.Played);
    }

    [Fact]
    public void Selecting_a_skill_moves_the_marker_and_is_remembered_by_the_medal()
    {
        using var fx = Opened([MedalKind.Dog]);
        var p = fx.Popup;

        p.ButtonClick("SkillPassive_2");

        Assert.Equal(2, fx.Medal(0).popupSkillSelected);
        Assert.True(p.ImagePassiveSkillSelected.activeSelf);
        // There is one passive marker, moved by making it a child of the chosen icon, so its
        // parent tells which skill is selected.
        Assert.Same(p.skillIcons[2], p.ImagePassiveSkillSelected.parent);
        Assert.False(p.ImageActiveSkillSelected.activeSelf);
        Assert.Contains("sfxSelect", fx.Sounds.Played);

        // Reopening must place the marker from popupSkillSelected on the medal.
        p.HidePopup();
        p.ShowPopup(fx.Medal(0));
        Assert.Same(p.skillIcons[2], p.ImagePassiveSkillSelected.parent);
    }

    [Fact]
    public void A_passive_skill_not_learned_says_so_and_a_skills_title_shows_its_level_and_cap()
    {
        using var fx = Opened([MedalKind.Dog]);
        var p = fx.Popup;

        // Passive skills start at level 0, which reads as not learned; the main skill leaves that
        // label blank, and a passive one leaves the cooldown blank.
        Assert.Equal("(not learned)", Row(p, 2).skillLearnedStatus.text);
        Assert.Equal("", Row(p, 0).skillLearnedStatus.text);
        Assert.Equal("Boss Killer [0/99]", Row(p, 2).skillName.text);
        Assert.Equal("", Row(p, 2).skillCooldown.text);
        Assert.Contains("8", Row(p, 0).skillCooldown.text);
    }

    [Fact]
    public void The_tabs_switch_panes_and_the_last_one_is_remembered_between_openings()
    {
        using var fx = Opened([MedalKind.Dog]);
        var p = fx.Popup;
        Assert.True(p.TabSkill.activeSelf);

        fx.Click(p.ToggleStatus);
        Assert.True(p.TabStatus.activeSelf);
        Assert.False(p.TabSkill.activeSelf);
        p.HidePopup();
        p.ShowPopup(fx.Medal(0));

        Assert.Equal(PopupMedalInfo.StatusTab, p.ActiveTab);
        Assert.True(p.TabStatus.activeSelf);
    }

    [Fact]
    public void The_status_tab_shows_level_attack_and_the_copies_bonus()
    {
        using var fx = Opened([MedalKind.Dog], f =>
        {
            f.Medal(0).stack = 3;
            // The label shows 250 / 5 + 1 = 51, not the raw level.
            f.Medal(0).level = 250;
            f.Popup.ActiveTab = PopupMedalInfo.StatusTab;
        });
        var p = fx.Popup;

        Assert.Equal("Level :", p.LevelStatData.baseStatInfo.text);
        Assert.Equal("51", p.LevelStatData.baseStatNum.text);
        Assert.Equal("ATK x2", p.LevelStatData.baseStatBonus.text);
        Assert.Equal(fx.Medal(0).getAttack(fx.Pdb).print(), p.AtkStatData.baseStatNum.text);
        Assert.Equal("3", p.StackStatData.baseStatNum.text);
        Assert.Equal("ATK x2.4", p.StackStatData.baseStatBonus.text);
    }

    [Fact]
    public void The_set_panel_counts_the_owned_members_and_greys_the_missing_ones()
    {
        using var fx = Opened([MedalKind.Bunny, MedalKind.Panda], f => f.Popup.ActiveTab = PopupMedalInfo.StatusTab);
        var p = fx.Popup;

        Assert.Equal("Herbivore Set [2/4]", p.txtSetName.text);
        Assert.Equal("CURRENT ATK FROM SET: ATK x2", p.txtCurrentSetAtkBonus.text);
        Assert.Equal("NEXT MEDAL IN SET:  ATK x4", p.txtNextMedalAtkBonus.text);
        // The text lists display names, which can differ from nama: the medal shown as "Barry
        // Medal" is "Bunny Medal" in the panel's data below. The colour tells owned from missing.
        Assert.Contains("<color=#00FFFC>Barry Medal</color>", p.TextMedalSet.text);
        Assert.Contains("<color=#a0a0a0>Horgon Medal</color>", p.TextMedalSet.text);
        // Only active slots are compared, so unused ones in the array do not count as members.
        var shown = p.arrPrefabSetMedal.Where(i => i.gameObject.activeSelf).ToList();
        Assert.Equal(["Bunny Medal", "Panda Medal", "Horse Medal", "Tortoise Medal"], shown.Select(i => i.thisMedal!.nama));
        Assert.Equal([true, true, false, false], shown.Select(i => i.isOwned));
        Assert.Equal(new Rgba(127, 127, 127), shown[2].ImageMedal.color);
        Assert.Equal("+1", shown[0].TextStack!.text);
        Assert.Equal("", shown[3].TextStack!.text);
    }

    [Fact]
    public void A_whole_harmony_pair_shows_six_and_no_next_medal_line()
    {
        using var fx = Opened([MedalKind.YinFish, MedalKind.YangFish], f => f.Popup.ActiveTab = PopupMedalInfo.StatusTab);
        Assert.Equal("CURRENT ATK FROM SET: ATK x6", fx.Popup.txtCurrentSetAtkBonus.text);
        Assert.Equal("", fx.Popup.txtNextMedalAtkBonus.text);
    }

    [Fact]
    public void The_set_panel_counts_the_event_pig_as_the_attack_does()
    {
        // The four ordinary animals and the event pig make five members, worth x16. No next-medal
        // line may follow, as the set is then complete.
        MedalKind[] livestock = [MedalKind.Chicken, MedalKind.Pig, MedalKind.Sheep, MedalKind.Cow, MedalKind.EventPig];
        using var fx = Opened(livestock, f => f.Popup.ActiveTab = PopupMedalInfo.StatusTab, medal: 1);
        Assert.Equal("CURRENT ATK FROM SET: ATK x16", fx.Popup.txtCurrentSetAtkBonus.text);
        Assert.Equal("", fx.Popup.txtNextMedalAtkBonus.text);
    }

    [Fact]
    public void The_stack_bonus_line_opens_its_help()
    {
        using var fx = Opened([MedalKind.Dog], f => f.Popup.ActiveTab = PopupMedalInfo.StatusTab);
        fx.Popup.ButtonClick("TextStackBonus");
        var info = Quenlore.UI.PopupInfoText.sharedPopupInfoText!;
        Assert.True(info.isShown);
        Assert.Equal(Quenlore.UI.LanguageManager.GetStringUI("ATKBonuses"), info.TextTitle.text);
        Assert.Equal(Quenlore.UI.LanguageManager.GetStringUI("helpATKBonuses"), info.TextInfo.text);
        Assert.Contains("sfxClick", fx.Sounds.Played);
    }

    [Fact]
    public void Opening_a_member_from_the_set_panel_and_closing_leaves_the_screen_unlocked()
    {
        using var fx = Opened([MedalKind.Dog, MedalKind.Cat], f => f.Popup.ActiveTab = PopupMedalInfo.StatusTab);
        var p = fx.Popup;
        var cat = p.arrPrefabSetMedal.First(i => i.thisMedal?.nama == "Cat Medal");

        fx.Click(cat.gameObject);
        Assert.Same(fx.Medal(1), p.ActiveMedal);
        // The panel was redrawn for the Cat, so the Dog's slot is looked up again. Moving between
        // members must not take the popup's own lock for that of another popup, or the single
        // close below would leave the screen locked.
        fx.Click(p.arrPrefabSetMedal.First(i => i.thisMedal?.nama == "Dog Medal").gameObject);
        ScreenFixture.ButtonOf(p.gameObject, "ButtonClose").Fire();

        Assert.False(p.IsShown);
        Assert.False(fx.Engine.TherePopup);
        Assert.Contains("sfxPop", fx.Sounds.Played);
    }

    [Fact]
    public void Over_another_popup_closing_keeps_the_screen_locked_for_that_one()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog));
        // The lock is already set when the popup opens, so closing must leave it to whoever set
        // it.
        fx.Engine.TherePopup = true;
        fx.Popup.ShowPopup(fx.Medal(0));
        fx.Popup.HidePopup();
        Assert.True(fx.Engine.TherePopup);
    }

    [Fact]
    public void The_back_key_closes_it()
    {
        using var fx = Opened([MedalKind.Dog]);
        fx.Host.TapKey(KeyCode.Escape);
        Assert.False(fx.Popup.IsShown);
        Assert.False(fx.Engine.TherePopup);
    }

    [Fact]
    public void A_medal_not_owned_opens_view_only()
    {
        using var fx = Opened([MedalKind.Dog], f =>
        {
            // Gives the inventory something to hold, so that its holder is visible for an owned
            // medal and its hiding later is due to the view-only mode.
            f.Pdb.AddItemMedal(enumItemMedalType.Milk, 2);
            f.Popup.ActiveTab = PopupMedalInfo.StatusTab;
        });
        var p = fx.Popup;
        Assert.True(p.HolderInventory.activeSelf);
        var parrot = p.arrPrefabSetMedal.First(i => i.thisMedal?.nama == "Parrot Medal");

        fx.Click(parrot.gameObject);
        var shown = p.ActiveMedal;
        // With points at hand, the refused upgrade can only come from the view-only mode and not
        // from a lack of points.
        shown.skillPointAvailable = 5;
        p.ToggleTab(PopupMedalInfo.SkillTab);
        p.ButtonClick("ButtonS1Upgrade");

        Assert.Equal("Parrot Medal", shown.nama);
        Assert.True(p.IsViewOnly);
        Assert.False(p.HolderInventory.activeSelf);
        Assert.False(p.TextSkillPoint.gameObject.activeSelf);
        Assert.True(p.TextViewOnly.gameObject.activeSelf);
        Assert.All(new[] { 0, 1, 2, 3 }, slot => Assert.False(Row(p, slot).buttonUpgrade.buttonActive));
        Assert.Equal(0, shown.medalSkill[1]!.skillLevel);
        // Looking at a medal must not add it to the record, which still holds just the Dog.
        Assert.Single(fx.Pdb.ArrayMedal);
    }
}
