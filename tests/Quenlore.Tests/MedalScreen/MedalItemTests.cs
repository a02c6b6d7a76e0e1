/*
 * Checks what happens when items are used on a medal in its info popup. WithItems gives the player
 * one medal and some items and opens the popup on it; Use selects an item's cell and presses
 * ButtonUse. The tests then compare the medal, the quantity left, the selection and the sounds. An
 * item that does not fit can still be selected, but the button is inactive and a click must change
 * nothing.
 */
using Quenlore.Medals;
using Quenlore.Skills;

namespace Quenlore.Tests.MedalScreen;

public sealed class MedalItemTests
{
    private static ScreenFixture WithItems(MedalKind kind, params (enumItemMedalType kind, int count)[] items)
    {
        var fx = new ScreenFixture(ScreenFixture.Owning(kind));
        // Items are added before the popup opens, because the strip is filled from what the player
        // holds.
        foreach (var (k, n) in items) fx.Pdb.AddItemMedal(k, n);
        fx.Popup.ShowPopup(fx.Medal(0));
        fx.Host.RunFrames(2);
        return fx;
    }

    /// <summary>
    /// A cell may have no item, which the null-conditional access turns into no match. First throws
    /// if the kind is not in the strip, so a missing cell fails at once.
    /// </summary>
    private static PrefabItem Cell(ScreenFixture fx, enumItemMedalType kind) =>
        fx.Popup.arrayPrefabItem.First(c => c.thisItemMedal?.itemType == kind);

    /// <summary>
    /// The sum is 0 both for an entry with quantity zero and for no entry, so tests need not care
    /// which of the two remains after the last use.
    /// </summary>
    private static int Count(ScreenFixture fx, enumItemMedalType kind) =>
        fx.Pdb.ArrayItemMedal.Where(i => i.itemType == kind).Sum(i => i.quantity);

    private static void Use(ScreenFixture fx, enumItemMedalType kind)
    {
        // Selection must come first, as the button acts on the selected cell. The cell is looked
        // up on each use, because the strip may have changed since the last one.
        fx.Popup.SelectItem(Cell(fx, kind));
        fx.Popup.ButtonClick("ButtonUse");
    }

    [Fact]
    public void The_strip_shows_the_items_held_and_hides_empty_ones()
    {
        using var fx = WithItems(MedalKind.Dog, (enumItemMedalType.Milk, 2), (enumItemMedalType.Whistle, 0), (enumItemMedalType.PetFood, 1));
        var p = fx.Popup;

        Assert.True(p.HolderInventory.activeSelf);
        // The medal info moves by this distance to make room for the strip; without items it stays
        // at 0.
        Assert.Equal(-PopupMedalInfo.InventoryLift, p.HolderMedalInfo.localPosition.Y);
        Assert.Equal(["Milk", "Pet Food"], p.arrayPrefabItem.Where(c => c.gameObject.activeSelf).Select(c => c.thisItemMedal!.nama));
        Assert.Equal("2", Cell(fx, enumItemMedalType.Milk).TextQuantity!.text);
        // The button appears only after a cell is selected, and nothing is selected yet.
        Assert.False(p.ButtonUse.gameObject.activeSelf);
    }

    [Fact]
    public void Without_items_there_is_no_strip()
    {
        using var fx = WithItems(MedalKind.Dog);
        Assert.False(fx.Popup.HolderInventory.activeSelf);
        Assert.Equal(0f, fx.Popup.HolderMedalInfo.localPosition.Y);
    }

    [Fact]
    public void Two_milks_within_a_second_add_eight_copies_with_one_effect_and_redraw_the_attack()
    {
        using var fx = WithItems(MedalKind.Dog, (enumItemMedalType.Milk, 2));
        var before = fx.Pdb.getPlayerDamage();

        Use(fx, enumItemMedalType.Milk);
        // No frame runs between the two uses, so the second falls well within the second in which
        // the effect is not repeated.
        Use(fx, enumItemMedalType.Milk);

        // Each milk adds four copies: 1 + 2 * 4 = 9.
        Assert.Equal(9, fx.Medal(0).stack);
        Assert.Single(fx.Sounds.Played, "sfx_milk");
        Assert.Equal(0, Count(fx, enumItemMedalType.Milk));
        // The last milk is gone, so the selection must be cleared and the button hidden, or it
        // would point at an item no longer held.
        Assert.Null(fx.Popup.selectedPrefabItem);
        Assert.False(fx.Popup.ButtonUse.gameObject.activeSelf);
        Assert.True(fx.Pdb.getPlayerDamage() > before);
        // The row belongs to the medal list and not to the popup, so using an item has to redraw
        // both.
        Assert.Equal("Dogor Medal +9", fx.Row(0).TextNama!.text);
    }

    [Fact]
    public void Pet_food_gives_a_level_that_survives_rebirth()
    {
        using var fx = WithItems(MedalKind.Dog, (enumItemMedalType.PetFood, 1));
        Use(fx, enumItemMedalType.PetFood);
        // The reset plays the part of a rebirth; the level that is left afterwards comes from the
        // pet food.
        fx.Medal(0).ResetMedal();
        Assert.Equal(5, fx.Medal(0).level);
        Assert.Contains("sfx_petfood", fx.Sounds.Played);
    }

    [Theory]
    [InlineData(MedalKind.Dog, enumItemMedalType.ToyBone, true)]
    [InlineData(MedalKind.Bunny, enumItemMedalType.ToyCrab, false)]
    [InlineData(MedalKind.YinFish, enumItemMedalType.ToyCrab, true)]
    [InlineData(MedalKind.Lion, enumItemMedalType.ToyLight, false)]
    public void A_toy_is_used_only_on_a_medal_of_its_set(MedalKind medal, enumItemMedalType toy, bool fits)
    {
        using var fx = WithItems(medal, (toy, 1));
        fx.Popup.SelectItem(Cell(fx, toy));
        Assert.Equal(fits, fx.Popup.ButtonUse.buttonActive);

        // The click is sent even when the button is grey, so the use itself must refuse a toy that
        // does not fit.
        fx.Popup.ButtonClick("ButtonUse");

        // A fitting toy adds 0.1 to the share each extra copy gives; the comparison to five
        // decimals allows for float rounding.
        Assert.Equal(fits ? 0.1f : 0f, fx.Medal(0).stackDamageBonus, 5);
        Assert.Equal(fits ? 0 : 1, Count(fx, toy));
    }

    [Fact]
    public void A_whistle_raises_the_first_passive_skills_cap_and_shows_the_skill_tab()
    {
        using var fx = WithItems(MedalKind.Dog, (enumItemMedalType.Whistle, 2));
        var instinct = fx.Medal(0).medalSkill[1]!;
        // The popup starts on the other tab, so the switch to the skill tab can be seen.
        fx.Popup.ToggleTab(PopupMedalInfo.StatusTab);

        Use(fx, enumItemMedalType.Whistle);

        // One whistle raises the cap by one, from 255 to 256.
        Assert.Equal(256, instinct.getSkillMaxLevel());
        Assert.Equal(1, Count(fx, enumItemMedalType.Whistle));
        Assert.Equal(PopupMedalInfo.SkillTab, fx.Popup.ActiveTab);
        // Index 1 is the same skill as medalSkill[1] above, so the popup shows the one that was
        // changed.
        Assert.Equal(1, fx.Medal(0).popupSkillSelected);
        Assert.Equal("Basic Instinct [0/256]", fx.Popup.subSkill1Data.skillName.text);
        Assert.Contains("sfx_whistle", fx.Sounds.Played);
    }

    [Fact]
    public void A_whistle_on_a_skill_already_at_the_highest_level_is_kept()
    {
        using var fx = WithItems(MedalKind.Dog, (enumItemMedalType.Whistle, 3));
        var instinct = fx.Medal(0).medalSkill[1]!;
        // The cap is a base plus whistleEffect. Taking the effect off the current cap leaves the
        // base, and the difference to absoluteMaxLevel is the effect that reaches the limit
        // exactly.
        instinct.whistleEffect = Skill.absoluteMaxLevel - instinct.getSkillMaxLevel() + instinct.whistleEffect;
        Assert.Equal(Skill.absoluteMaxLevel, instinct.getSkillMaxLevel());
        int whistles = instinct.whistleEffect;

        fx.Popup.SelectItem(Cell(fx, enumItemMedalType.Whistle));
        Assert.False(fx.Popup.ButtonUse.buttonActive);
        fx.Popup.ButtonClick("ButtonUse");

        Assert.Equal(3, Count(fx, enumItemMedalType.Whistle));
        Assert.Equal(whistles, instinct.whistleEffect);
        Assert.Empty(fx.Sounds.Played);
    }

    [Fact]
    public void The_last_whistle_that_reaches_the_cap_greys_the_button_for_the_rest()
    {
        using var fx = WithItems(MedalKind.Dog, (enumItemMedalType.Whistle, 3));
        var instinct = fx.Medal(0).medalSkill[1]!;
        // With a base of 255 this puts the cap one below the limit, so the first whistle fits and
        // the next would not.
        instinct.whistleEffect = Skill.absoluteMaxLevel - 1 - 255;

        Use(fx, enumItemMedalType.Whistle);

        Assert.Equal(Skill.absoluteMaxLevel, instinct.getSkillMaxLevel());
        Assert.Equal(2, Count(fx, enumItemMedalType.Whistle));
        // Two whistles remain, so unlike the used-up milk the cell stays selected, and the button
        // turns inactive.
        Assert.Same(Cell(fx, enumItemMedalType.Whistle), fx.Popup.selectedPrefabItem);
        Assert.False(fx.Popup.ButtonUse.buttonActive);
    }
}
