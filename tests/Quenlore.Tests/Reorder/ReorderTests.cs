/*
 * Exercises the reorder popup with the drags, clicks and keys that ReorderGame turns into pointer
 * input and frames. Each test builds its own game with a chosen number of medals, opens the screen
 * and compares the medal order in the record before and after. Where a swap succeeds, the icons,
 * the main screen and the save file can be checked against that same order.
 */
using System.Numerics;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.UI;

namespace Quenlore.Tests.Reorder;

public sealed class ReorderTests
{
    [Fact]
    public void Dragging_the_seventh_medal_onto_the_first_swaps_the_team_rows_and_skill_buttons()
    {
        // Seven medals put exactly one past the six of a team, so index 6 is a benched medal and
        // index 0 a team member.
        using var g = new ReorderGame(owned: 7);
        var first = g.Pdb.ArrayMedal[0];
        var seventh = g.Pdb.ArrayMedal[6];
        g.OpenReorder();
        Assert.True(g.Reorder.isShown);

        g.Drag(g.Reorder.arrPrefabDraggable[6].gameObject, g.Reorder.arrPrefabDraggable[0].gameObject);

        // Same compares references: the swap has to move the medal objects themselves, and the
        // rows, skill buttons and icons must point at those objects.
        Assert.Same(seventh, g.Pdb.ArrayMedal[0]);
        Assert.Same(first, g.Pdb.ArrayMedal[6]);
        Assert.Same(seventh, g.Game.Engine.arrayMedalPrefab[0].thisMedal);
        Assert.Same(seventh, g.Game.Engine.arraySkillButtons[0].thisMedal);
        Assert.Same(seventh, g.Reorder.arrPrefabDraggable[0].thisMedal);
        Assert.Same(first, g.Reorder.arrPrefabDraggable[6].thisMedal);
        // The drag picture must be gone and the dragged icon drawn again once the pointer is
        // released.
        Assert.False(g.Reorder.HelperDrag.gameObject.activeSelf);
        Assert.True(g.Reorder.arrPrefabDraggable[6].thisImage.enabled);
        Assert.Equal(seventh.nama, g.Saved().ArrayMedal[0].nama);
    }

    [Fact]
    public void A_drop_over_no_other_icon_changes_nothing()
    {
        using var g = new ReorderGame(owned: 8);
        var before = g.Names;
        g.OpenReorder();
        // the empty band between the title and the active row
        var blank = g.Reorder.TextTitle.gameObject.parent!.CanvasPosition() + new Vector2(0, 140);
        g.Drag(g.Reorder.arrPrefabDraggable[7].gameObject, blank);
        // The second drop lands 40 units from the centre of the icon it started on, so an icon
        // must not count as its own swap partner.
        g.Drag(g.Reorder.arrPrefabDraggable[2].gameObject, g.Reorder.arrPrefabDraggable[2].gameObject.CanvasPosition() + new Vector2(0, 40));
        Assert.Equal(before, g.Names);
    }

    [Fact]
    public void A_tap_selects_and_a_tap_on_another_icon_swaps()
    {
        using var g = new ReorderGame(owned: 8);
        var names = g.Names;
        g.OpenReorder();
        var icons = g.Reorder.arrPrefabDraggable;
        g.Click(icons[7].gameObject);
        // The first tap changes the selection and leaves the order alone; the second swaps and
        // clears the selection, so a third tap would start afresh.
        Assert.Same(icons[7], g.Reorder.selected);
        Assert.Equal(names, g.Names);
        g.Click(icons[1].gameObject);
        Assert.Null(g.Reorder.selected);
        Assert.Equal(names[7], g.Names[1]);
        Assert.Equal(names[1], g.Names[7]);
    }

    [Fact]
    public void The_catalogue_names_every_kind_once_and_the_not_owned_icons_show_the_rest()
    {
        using var g = new ReorderGame(owned: 7);
        g.OpenReorder();
        Assert.Equal(24, PopupReorder.All24Medals.Select(m => m.nama).Distinct().Count());
        Assert.Equal("Bear Medal", PopupReorder.All24Medals[0].nama);
        Assert.NotNull(PopupReorder.GetMedalByName("Wolf Medal"));
        Assert.Null(PopupReorder.GetMedalByName("No Medal"));
        var shown = g.Reorder.arrPrefabNotDraggable.Where(i => i.gameObject.activeSelf).Select(i => i.thisMedal!.nama).ToList();
        // 24 kinds less the 7 owned leaves 17, and the empty intersection shows that no owned
        // medal is among them.
        Assert.Equal(17, shown.Count);
        Assert.Empty(shown.Intersect(g.Names));
        Assert.Equal(7, g.Reorder.arrPrefabDraggable.Count(i => i.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_edit_team_button_opens_the_squads_from_ten_medals(int owned, bool opens)
    {
        // Nine and ten sit on either side of the limit. At nine the button has its locked colour
        // and a press opens the info popup; at ten it is white and a press opens the squads.
        using var g = new ReorderGame(owned);
        g.OpenReorder();
        var colour = g.Reorder.ButtonEditTeam!.gameObject.GetComponent<Image>()!.color;
        Assert.Equal(opens ? Rgba.White : PopupReorder.EditTeamLockedColour, colour);
        g.Click(g.Reorder.ButtonEditTeam.gameObject);
        g.Settle();
        Assert.Equal(opens, g.Squad.isShown);
        var info = PopupInfoText.sharedPopupInfoText!;
        Assert.Equal(!opens, info.isShown);
        if (!opens) Assert.Equal(LanguageManager.GetStringUI("Edit Team Locked"), info.TextTitle.text);
    }

    [Fact]
    public void The_escape_key_closes_the_screen()
    {
        using var g = new ReorderGame(owned: 7);
        g.OpenReorder();
        g.Host.TapKey(KeyCode.Escape);
        g.Settle();
        Assert.False(g.Reorder.isShown);
        Assert.False(g.Game.Engine.TherePopup);
    }
}
