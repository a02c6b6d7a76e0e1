/*
 * Covers the squads, which the record keeps as strings of medal names joined by commas. Some tests
 * write such a string and check how the popup shows or applies it, while others unlock or fill a
 * squad through the screen and check the string that results. The default game owns sixteen
 * medals, with the six of SixNamed at indexes 10 to 15, so the expected positions follow from that
 * order.
 */
using Quenlore.Medals;
using Quenlore.State;

namespace Quenlore.Tests.Reorder;

public sealed class SquadTests
{
    private const string SixNamed = "Dog Medal,Cat Medal,Bear Medal,Lion Medal,Wolf Medal,Eagle Medal";

    [Fact]
    public void Tapping_a_full_squad_puts_its_medals_first_and_the_old_team_where_they_stood()
    {
        using var g = new ReorderGame();
        var before = g.Names;
        g.Pdb.arrayStringMedalTeam[0] = SixNamed;
        g.OpenSquads();
        g.Click(g.Squad.arrPrefabMedalSquad[0].gameObject);

        // The two groups of six trade places: the named medals move from 10 to 15 up to 0 to 5,
        // Bunny to Elephant move down to 10 to 15, and indexes 6 to 9 stay put.
        Assert.Equal(SixNamed.Split(','), g.Names[..6]);
        Assert.Equal(before[..6], g.Names[10..16]);
        Assert.Equal(before[6..10], g.Names[6..10]);
        Assert.False(g.Squad.isShown);
        Assert.Equal(SixNamed.Split(','), g.Saved().ArrayMedal.Take(6).Select(m => m.nama));
        Assert.Equal("Dog Medal", g.Game.Engine.arrayMedalPrefab[0].thisMedal!.nama);
        Assert.Equal("Dog Medal", g.Reorder.arrPrefabDraggable[0].thisMedal!.nama);
    }

    [Fact]
    public void A_squad_of_four_does_not_apply_and_opens_its_editor()
    {
        using var g = new ReorderGame();
        var before = g.Names;
        // Four names are two short of a full squad, so the press leads to the editor with slots 4
        // and 5 empty. The 16 owned less these 4 give the 12 reserve icons counted below.
        g.Pdb.arrayStringMedalTeam[0] = "Dog Medal,Cat Medal,Bear Medal,Lion Medal";
        g.OpenSquads();
        g.Click(g.Squad.arrPrefabMedalSquad[0].gameObject);

        Assert.Equal(before, g.Names);
        Assert.True(g.Squad.popupEditMedalSquad.activeSelf);
        var slots = g.Squad.arrPrefabDraggable;
        Assert.Equal(new[] { "Dog Medal", "Cat Medal", "Bear Medal", "Lion Medal" }, slots.Take(4).Select(s => s.thisMedal!.nama));
        Assert.True(slots[4].isEmptySlot && slots[5].isEmptySlot);
        // the reserve holds every other owned medal once
        Assert.Equal(12, slots.Skip(6).Count(s => s.gameObject.activeSelf));
    }

    [Fact]
    public void A_squad_naming_a_medal_not_owned_shows_the_empty_picture_there()
    {
        using var g = new ReorderGame();
        // Three ways to have no medal: a name that is not owned, an empty name between two commas,
        // and a position past the end of the list, such as index 5. Cat keeps its place at index
        // 3, so the gaps are not closed up when the string is read.
        g.Pdb.arrayStringMedalTeam[1] = "Dog Medal,Whale Medal,,Cat Medal";
        g.OpenSquads();
        var images = g.Squad.arrPrefabMedalSquad[1].arrayImage;
        Assert.Equal(new Medal(MedalKind.Dog).imageName, images[0].sprite);
        Assert.Equal(PrefabMedalDraggable.EmptySprite, images[1].sprite);
        Assert.Equal(PrefabMedalDraggable.EmptySprite, images[2].sprite);
        Assert.Equal(new Medal(MedalKind.Cat).imageName, images[3].sprite);
        Assert.Equal(PrefabMedalDraggable.EmptySprite, images[5].sprite);
    }

    [Fact]
    public void A_locked_squad_opens_through_the_reward_and_is_saved()
    {
        using var g = new ReorderGame();
        g.OpenSquads();
        var card = g.Squad.arrPrefabMedalSquad[1];
        Assert.True(card.isLocked);
        g.Click(card.gameObject);
        Assert.False(card.isLocked);
        Assert.Equal(PlayerDatabase.SquadOpen, g.Pdb.arrayStringMedalTeam[1]);
        // The neighbouring squad must stay locked, which shows that one press opens one squad.
        Assert.Equal(PlayerDatabase.SquadLocked, g.Pdb.arrayStringMedalTeam[2]);
        Assert.Equal(PlayerDatabase.SquadOpen, g.Saved().arrayStringMedalTeam[1]);
        Assert.False(g.Squad.popupEditMedalSquad.activeSelf);
    }

    [Fact]
    public void Medals_dragged_and_tapped_into_the_slots_are_written_as_the_squad()
    {
        using var g = new ReorderGame();
        g.OpenSquads();
        g.Click(g.Squad.arrPrefabMedalSquad[0].ButtonEdit.gameObject);
        g.Settle();
        var icons = g.Squad.arrPrefabDraggable;
        Assert.All(icons.Take(6), s => Assert.True(s.isEmptySlot));
        // The first six icons are the squad's slots and the reserve starts at index 6, so 6 + 2 is
        // the third reserve medal.
        var third = icons[6 + 2].thisMedal!;
        g.Drag(icons[6 + 2].gameObject, icons[0].gameObject);
        Assert.Same(third, icons[0].thisMedal);
        // A used reserve icon is hidden and the rest do not move up, which is why 6 + 4 still
        // means the fifth medal later on.
        Assert.False(icons[6 + 2].gameObject.activeSelf);

        // a drop on a reserve icon is no squad change
        var reserveFirst = icons[6].thisMedal;
        g.Drag(icons[0].gameObject, icons[7].gameObject);
        Assert.Same(third, icons[0].thisMedal);
        Assert.Same(reserveFirst, icons[6].thisMedal);

        // tap a reserve medal, then an empty slot
        var fifth = icons[6 + 4].thisMedal!;
        g.Click(icons[6 + 4].gameObject);
        g.Click(icons[3].gameObject);
        Assert.Same(fifth, icons[3].thisMedal);

        var before = g.Names;
        g.Click(g.Squad.popupEditMedalSquad.FindChild("CloseEditSquad")!);
        // Slots 0 and 3 are filled but the string has no gaps, so the medal from slot 3 becomes
        // the second name and its picture appears at index 1 of the card.
        Assert.Equal(third.nama + "," + fifth.nama, g.Pdb.arrayStringMedalTeam[0]);
        // Editing a squad does not apply it, so the order of the owned medals is untouched.
        Assert.Equal(before, g.Names);
        Assert.Equal(g.Pdb.arrayStringMedalTeam[0], g.Saved().arrayStringMedalTeam[0]);
        Assert.Equal(g.Squad.arrPrefabMedalSquad[0].arrayImage[1].sprite, fifth.imageName);
    }
}
