/*
 * Plays twenty simulated minutes with random presses, drags, keys and taps, and checks after each
 * action that gold and diamonds are not negative and that the screen is not locked without a
 * popup. Logged errors are collected throughout and must be none at the end. The game is then
 * saved, loaded again and compared. One seed feeds both the game and the input, so a failing run
 * can be repeated.
 */
using System.Numerics;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.MainScreenTests;

public class MonkeyTests
{
    /// <summary>
    /// Escape matters most here, since the back key closes popups and can start the quit countdown.
    /// </summary>
    private static readonly KeyCode[] Keys =
    {
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Escape, KeyCode.E, KeyCode.Space,
    };

    [Theory]
    [InlineData(11, false)]
    [InlineData(29, true)]
    public void TwentyMinutesOfRandomPlayBreakNothing(int seed, bool tutorials)
    {
        var errors = new List<string>();
        void OnError(string m) => errors.Add(m);
        // The event is static, so the finally block must detach this handler, or the list would go
        // on collecting errors from later tests.
        Log.ErrorLogged += OnError;
        try
        {
            using var game = new GameFixture(seed: seed, tutorials: tutorials);
            // Without tutorials the player starts with a filled save; the tutorial run starts
            // without it.
            if (!tutorials) SaveFixtures.Give(game.Pdb);
            var random = new Random(seed);
            var host = game.Host;
            host.RunSeconds(2);
            // GameTime moves with the host's frames, so these 1200 seconds are game time and pass
            // much faster than a clock on the wall.
            double end = GameTime.time + 20 * 60;
            while (GameTime.time < end)
            {
                // Next(10) gives 0 to 9: six values press a button, one drags, one taps a key, and
                // the remaining two click anywhere on the screen.
                switch (random.Next(10))
                {
                    case < 6: PressRandomButton(host, random); break;
                    case 6: Drag(host, random); break;
                    case 7: host.TapKey(Keys[random.Next(Keys.Length)]); break;
                    default: host.Click(random.Next(0, 1080), random.Next(0, 1920)); break;
                }
                // Between 5 and 39 frames pass, so actions sometimes land in the middle of an
                // animation.
                host.RunFrames(random.Next(5, 40));
                Assert.True(game.Pdb.playerGold >= 0, "gold went negative");
                Assert.True(game.Pdb.playerDiamond >= 0, "diamonds went negative");
                // the screen is locked only while a popup really shows
                if (!AnyPopupShows(host.Scene.Root)) Assert.False(game.Engine.TherePopup, "the screen stayed locked with no popup showing");
            }
            Assert.Empty(errors);

            BossManager.SaveGame(0);
            BossManager.Flush();
            var loaded = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), game.DataDir);
            Assert.NotNull(loaded);
            Assert.Equal(game.Pdb.playerCurrentStage, loaded.playerCurrentStage);
            Assert.Equal(game.Pdb.ArrayMedal.Count, loaded.ArrayMedal.Count);
            // Gold is compared as printed, so a difference too small to be displayed does not fail
            // the test.
            Assert.Equal(game.Pdb.playerGold.print(), loaded.playerGold.print());
        }
        finally
        {
            Log.ErrorLogged -= OnError;
        }
    }

    private static void PressRandomButton(HeadlessHost host, Random random)
    {
        var buttons = new List<GenericButtonBehaviour>();
        host.Scene.Root.GetComponentsInChildren(buttons);
        // Hidden and disabled buttons are removed, as a player could not press them. With none
        // left the turn is simply skipped.
        buttons.RemoveAll(b => !b.isActiveAndEnabled);
        if (buttons.Count == 0) return;
        var b = buttons[random.Next(buttons.Count)];
        var at = b.gameObject.CanvasPosition();
        // sometimes hold it, as players do with the upgrade buttons
        int frames = random.Next(4) == 0 ? random.Next(20, 120) : 1;
        // Three presses in four last one frame; the others last 20 to 119.
        for (int i = 0; i < frames; i++)
        {
            Input.BeginFrame(at, true);
            host.Frame(host.Step);
        }
        // The release at the same spot ends the press; without it the pointer would stay down into
        // the next action.
        Input.BeginFrame(at, false);
        host.Frame(host.Step);
    }

    private static void Drag(HeadlessHost host, Random random)
    {
        var from = new Vector2(random.Next(100, 980), random.Next(1150, 1750));
        // The end may lie off the screen, for example at x = 100 - 200 = -100, so drags that leave
        // the window are covered too.
        var to = from + new Vector2(random.Next(-200, 200), random.Next(-400, 400));
        // Eleven frames include both ends, from 0/10 to 10/10. The float divisor matters, since
        // whole-number division would stay at the start until the last step.
        for (int i = 0; i <= 10; i++)
        {
            Input.BeginFrame(Vector2.Lerp(from, to, i / 10f), true);
            host.Frame(host.Step);
        }
        Input.BeginFrame(to, false);
        host.Frame(host.Step);
    }

    private static bool AnyPopupShows(SceneObject root)
    {
        var popups = new List<PopupBase>();
        root.GetComponentsInChildren(popups);
        // The medal info popup is asked through its shared instance. The pattern is simply false
        // when that is null, and activeInHierarchy ignores a popup whose parent is hidden.
        return popups.Any(p => p.gameObject.activeInHierarchy) || Quenlore.Medals.PopupMedalInfo.sharedPopupMedalInfo is { gameObject.activeInHierarchy: true };
    }
}
