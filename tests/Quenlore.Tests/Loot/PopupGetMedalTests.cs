/*
 * Checks the medal loot popup inside a headless game: an opening spends playerMedalLoot, puts
 * medals into ArrayMedal and redraws the popup's picture, rows and buttons. Each test builds its
 * player with Game and only then takes the popup from its shared static field. Tests that need
 * known medals replace medalSource with Sequence before anything is opened; the rest leave it
 * alone and check counts or positions. Screen taps go through the host and need simulated time to
 * pass, while ButtonClick and the popup's own methods act without a pointer.
 */
using System.Numerics;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;
using static Quenlore.Medals.MedalKind;

namespace Quenlore.Tests.Loot;

public class PopupGetMedalTests
{
    /// <summary>A running game whose player owns <paramref name="owned"/> and has <paramref name="loots"/> loots.</summary>
    private static GameFixture Game(int loots, params MedalKind[] owned)
    {
        // The game is started first and its player data changed afterwards, so nothing done at
        // start-up can overwrite the prepared medals and loots.
        var game = new GameFixture().Started();
        var pdb = game.Pdb;
        // Medals present after the start are dropped, so the NEW and DOUBLE tags and the stack
        // sums depend on the owned kinds alone.
        pdb.ArrayMedal.Clear();
        foreach (var kind in owned) MedalCollection.AddMedal(pdb, new Medal(kind));
        pdb.playerMedalLoot = loots;
        // The loot count was written straight into the player data, so the top-left column has to
        // be told to look at it again.
        game.Engine.RefreshButtonTopLeft();
        return game;
    }

    private static Func<Medal> Sequence(params MedalKind[] kinds)
    {
        // The returned function keeps this one queue between calls. Dequeue throws on an empty
        // queue, so a popup that draws more medals than a test listed fails the test.
        var queue = new Queue<MedalKind>(kinds);
        return () => new Medal(queue.Dequeue());
    }

    private static string Name(string key) => LanguageManager.GetStringUI(key);

    private static Vector2 CanvasPoint(SceneObject o) => o.CanvasPosition();

    [Fact]
    public void Opening_all_groups_the_batch_by_kind_with_new_and_double_tags()
    {
        using var game = Game(5, Cat);
        var popup = PopupGetMedal.sharedPopupGetMedal!;
        // Five draws of three kinds give three rows in order of first appearance: Dog, then Cat,
        // then Lion. Cat is the kind already owned, hence its DOUBLE tag.
        popup.medalSource = Sequence(Dog, Dog, Cat, Dog, Lion);
        popup.ShowPopup();
        popup.ButtonClick("ButtonOpenAll");

        // Inactive rows are left out, so the count covers what the player sees and not how many
        // rows the popup holds.
        var shown = popup.medalUnlockRows.Where(r => r.gameObject.activeSelf).ToList();
        Assert.Equal(3, shown.Count);
        Assert.Equal((Name("Dog Medal") + " x3", "NEW"), (shown[0].medalName.text, shown[0].medalQtyTag.text));
        Assert.Equal((Name("Cat Medal") + " x1", "DOUBLE"), (shown[1].medalName.text, shown[1].medalQtyTag.text));
        Assert.Equal((Name("Lion Medal") + " x1", "NEW"), (shown[2].medalName.text, shown[2].medalQtyTag.text));
        // The row shows the copies drawn and the stack shows the copies owned. Dog starts at none
        // and ends at 3, while Cat has one drawn on top of one owned and ends at 2.
        Assert.Equal(3, game.Pdb.ArrayMedal.Single(m => m.nama == "Dog Medal").stack);
        Assert.Equal(2, game.Pdb.ArrayMedal.Single(m => m.nama == "Cat Medal").stack);
        Assert.Equal(0, game.Pdb.playerMedalLoot);
        Assert.True(popup.unlockedAllList.activeSelf);
    }

    [Theory]
    [InlineData(2, false, "")]
    [InlineData(3, true, "OPEN ALL (3)")]
    [InlineData(50, true, "OPEN ALL (50)")]
    public void Open_all_is_offered_from_three_loots(int loots, bool offered, string caption)
    {
        using var game = Game(loots, Dog);
        var popup = PopupGetMedal.sharedPopupGetMedal!;
        popup.ShowPopup();
        Assert.Equal(offered, popup.ButtonOpenAll.gameObject.activeSelf);
        // Only the words are swapped for the text in the current language, so " (3)" is still
        // compared literally. With two loots the button is hidden and its caption does not matter.
        if (offered) Assert.Equal(caption.Replace("OPEN ALL", Name("OPEN ALL")), popup.TextOpenAll.text);
    }

    [Fact]
    public void A_tap_opens_one_loot_and_the_last_one_hides_open_another()
    {
        using var game = Game(2, Dog);
        var popup = PopupGetMedal.sharedPopupGetMedal!;
        popup.medalSource = Sequence(Cat, Dog);
        game.Engine.ButtonClick("ButtonGetMedal");
        Assert.True(popup.isShown);
        Assert.True(game.Engine.TherePopup);

        // the first half second takes no tap
        game.Host.Click(540, 400);
        // No time has passed since the popup opened, so both loots are still there.
        Assert.Equal(2, game.Pdb.playerMedalLoot);
        game.Host.RunSeconds(0.6);
        game.Host.Click(540, 400);
        Assert.Equal(1, game.Pdb.playerMedalLoot);
        // Cat is first in the sequence, so its large picture proves that the tap drew exactly one
        // medal.
        Assert.Equal("_/medal/medal_cat", popup.ImageMedal.sprite);
        Assert.True(popup.ButtonOpenAnother.gameObject.activeSelf);
        Assert.Equal(Name("OPEN ANOTHER") + " (1)", popup.TextOpenAnother.text);

        // a second tap before "open another" does nothing
        game.Host.Click(540, 400);
        Assert.Equal(1, game.Pdb.playerMedalLoot);

        // The position is read while the button is still visible; after the next opening it is
        // hidden.
        var another = CanvasPoint(popup.ButtonOpenAnother.gameObject);
        game.Host.Click(another.X, another.Y);
        Assert.Equal(1, game.Pdb.playerMedalLoot); // the press on the button opens nothing by itself
        // The wait lets the popup return to the empty picture. Only from that state does the next
        // tap open a loot.
        game.Host.RunSeconds(0.5);
        Assert.Equal(PopupGetMedal.EmptyMedalArt, popup.ImageMedal.sprite);
        game.Host.Click(540, 400);
        Assert.Equal(0, game.Pdb.playerMedalLoot);
        Assert.False(popup.ButtonOpenAnother.gameObject.activeSelf);
        Assert.True(popup.isShown);
        // One Dog owned from the start and one drawn second from the sequence make a stack of 2.
        Assert.Equal(2, game.Pdb.ArrayMedal.Single(m => m.nama == "Dog Medal").stack);
    }

    [Fact]
    public void A_release_over_the_popups_buttons_opens_nothing()
    {
        using var game = Game(4, Dog);
        var popup = PopupGetMedal.sharedPopupGetMedal!;
        popup.ShowPopup();
        game.Host.RunSeconds(0.6);
        Assert.True(popup.canClick);

        var close = CanvasPoint(popup.ButtonClose.gameObject);
        // pressed elsewhere, released on the close button
        Input.BeginFrame(new Vector2(540, 400), true);
        game.Host.RunFrames(1);
        // The pointer has moved between press and release. The popup must judge the place of the
        // release, or closing it would also spend a loot.
        Input.BeginFrame(close, false);
        game.Host.RunFrames(1);
        Assert.Equal(4, game.Pdb.playerMedalLoot);

        var openAll = CanvasPoint(popup.ButtonOpenAll.gameObject);
        game.Host.Click(openAll.X, openAll.Y);
        Assert.Equal(0, game.Pdb.playerMedalLoot);
        // The kinds drawn are not fixed here, so only the total is checked: 5 copies less the Dog
        // owned at the start are the 4 loots.
        Assert.Equal(4, game.Pdb.ArrayMedal.Sum(m => m.stack) - 1);
    }

    [Fact]
    public void Close_keeps_its_place_whether_one_medal_the_list_or_nothing_shows()
    {
        using var game = Game(4, Dog);
        var popup = PopupGetMedal.sharedPopupGetMedal!;
        popup.ShowPopup();
        game.Host.RunSeconds(0.6);
        // This is the reference for both later comparisons, taken before any medal is shown.
        var before = CanvasPoint(popup.ButtonClose.gameObject);
        Press.Tap(game.Host);
        game.Host.RunSeconds(1);
        Assert.Equal(before, CanvasPoint(popup.ButtonClose.gameObject));
        // Called directly, so the list appears without a pointer press on the button.
        popup.OpenAll();
        game.Host.RunSeconds(1);
        Assert.Equal(before, CanvasPoint(popup.ButtonClose.gameObject));
    }

    [Fact]
    public void Every_opening_is_saved_at_once()
    {
        using var game = Game(4, Dog);
        var popup = PopupGetMedal.sharedPopupGetMedal!;
        popup.ShowPopup();
        popup.OpenMedal();
        // The test never asks for a save itself, so the file can only hold the new count if the
        // opening requested one. Flush comes before the read so that a pending write has reached
        // the disk.
        BossManager.Flush();
        var saved = SaveLoad.FromBytes(File.ReadAllBytes(Path.Combine(game.DataDir, "PlayerZT_0.banana")), out _);
        Assert.Equal(3, saved!.playerMedalLoot);

        popup.ButtonClick("ButtonOpenAll");
        BossManager.Flush();
        saved = SaveLoad.FromBytes(File.ReadAllBytes(Path.Combine(game.DataDir, "PlayerZT_0.banana")), out _);
        Assert.Equal(0, saved!.playerMedalLoot);
        // One medal owned plus four opened, the first alone and the other three together, give 5
        // copies.
        Assert.Equal(5, saved.ArrayMedal.Sum(m => m.stack));
    }

    [Fact]
    public void Closing_hands_the_screen_back_and_the_back_key_closes_it()
    {
        using var game = Game(1, Dog);
        var popup = PopupGetMedal.sharedPopupGetMedal!;
        game.Engine.ButtonClick("ButtonGetMedal");
        game.Host.TapKey(KeyCode.Escape);
        Assert.False(popup.isShown);
        Assert.False(game.Engine.TherePopup);
        Assert.True(game.Engine.countdownBack <= 0, "closing a popup must not start the quit countdown");

        game.Engine.ButtonClick("ButtonGetMedal");
        popup.ButtonClick("ButtonClose");
        Assert.False(popup.isShown);
        Assert.False(game.Engine.TherePopup);
    }

    /// <summary>
    /// Dog stands for the kinds whose picture lies under "_/medal/". The other three rows expect
    /// the same naming without that prefix.
    /// </summary>
    [Theory]
    [InlineData(Dog, "_/medal/medal_dog")]
    [InlineData(Dalmatian, "medal/medal_dalmatian")]
    [InlineData(YinFish, "medal/medal_yinfish")]
    [InlineData(YangFish, "medal/medal_yangfish")]
    public void Large_art_is_the_underscore_picture_except_for_three_kinds(MedalKind kind, string art) =>
        Assert.Equal(art, PopupGetMedal.LargeArt(new Medal(kind)));

    [Fact]
    public void The_loot_button_shows_exactly_while_loot_waits()
    {
        using var game = Game(0, Dog);
        var button = game.Engine.TopLeft["ButtonGetMedal"].gameObject;
        Assert.False(button.activeSelf);
        // Changing the count does not touch the button; the refresh after it compares the two
        // again.
        game.Pdb.playerMedalLoot = 1;
        game.Engine.RefreshButtonTopLeft();
        Assert.True(button.activeSelf);
    }
}
