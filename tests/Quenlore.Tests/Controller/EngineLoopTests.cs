/*
 * Runs the engine's frame loop in a hosted game and checks what time, keys and pausing do to it:
 * scrolling, the double press on back, saving on the way to the background, and the developer
 * keys. Time passes only through the host, by RunSeconds or by moving its clock, so the results do
 * not depend on the speed of the machine. The second class needs no host, since the bookkeeping of
 * pause reasons works on a bare Engine.
 */
using System.Numerics;
using Quenlore.Battle;
using Quenlore.Platform;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Controller;

public class EngineLoopTests
{
    /// <summary>
    /// The distance is parallaxSpeed times GameSpeed times seconds: 6 * 1 * 0.5 = 3 takes the tile
    /// from 5 to 2, and at triple speed 9 takes it to -4. One decimal is compared, as the way is
    /// covered in frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 3.0f)]
    [InlineData(3f, 0.5f, 3.0f * 3f)]
    public void LandscapeScrollsAtSpeedTimesGameSpeed(float gameSpeed, float seconds, float expectedMove)
    {
        using var game = new GameFixture().Started();
        var e = game.Engine;
        var tile = e.ArrayBackground[0];
        tile.localPosition = new Vector2(5f, tile.localPosition.Y);
        e.GameSpeed = gameSpeed;
        e.parallaxSpeed = 6f;
        e.selectedEnemyPrefab = null;
        e.IsPlaying = true;
        game.Host.RunSeconds(seconds);
        Assert.Equal(5f - expectedMove, tile.localPosition.X, 1);
    }

    /// <summary>
    /// A tile that has passed the left limit moves 26.6 to the right and keeps its overshoot:
    /// -13.25 - 1.0 = -14.25 becomes 12.35. Dropping the overshoot would open a gap between the
    /// tiles. At -13.1 the limit is not reached yet, at -13.3 it is.
    /// </summary>
    [Theory]
    [InlineData(-13.2f, 0.1f, 13.3f)]
    [InlineData(-13.0f, 0.1f, -13.1f)]
    [InlineData(-13.25f, 1.0f, 12.35f)]
    public void TileLeavingTheScreenJumpsAheadOfItsTwin(float x, float step, float expected)
    {
        var tile = new SceneObject("Tile") { localPosition = new Vector2(x, 0) };
        Landscape.ScrollTile(tile, step);
        Assert.Equal(expected, tile.localPosition.X, 3);
    }

    [Fact]
    public void BackTwiceWithinTheWindowQuitsAndAfterItWarnsAgain()
    {
        using var game = new GameFixture().Started();
        game.Host.TapKey(KeyCode.Escape);
        Assert.False(game.Host.Scene.QuitRequested);
        Assert.True(game.Engine.countdownBack > 0);
        // Longer than the warning lasts, so the next press counts as a first one again. The 0.5
        // seconds further down stay within it.
        game.Host.RunSeconds(1.6);
        Assert.True(game.Engine.countdownBack <= 0);
        game.Host.TapKey(KeyCode.Escape);
        Assert.False(game.Host.Scene.QuitRequested);
        game.Host.RunSeconds(0.5);
        game.Host.TapKey(KeyCode.Escape);
        Assert.True(game.Host.Scene.QuitRequested);
    }

    [Fact]
    public void PauseBeforeTheHandlingIsArmedChangesNothing()
    {
        using var game = new GameFixture();
        game.Host.RunSeconds(0.3); // before TimerStart and its banner timer
        // A recognisable stamp: had the pause saved the time, the 123 would be gone.
        game.Pdb.last_played_time = 123;
        game.Host.Scene.SetPaused(true);
        game.Host.Scene.SetPaused(false);
        Assert.Equal(123, game.Pdb.last_played_time);
        Assert.False(game.Engine.enableGamePausedSaveTime);
    }

    [Fact]
    public void GoingToTheBackgroundStampsTheTimeAndSaves()
    {
        using var game = new GameFixture().Started();
        // Moves the clock away from the start, so the stamp can only match if it was set at the
        // pause.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Host.Scene.SetPaused(true);
        // The save is written in the background, so the file is looked for only after this wait.
        BossManagerFlush();
        Assert.Equal(Quenlore.Core.Misc.GetCurrentMinutes(), game.Pdb.last_played_time);
        Assert.True(File.Exists(Path.Combine(game.DataDir, "PlayerZT_0.banana")));
    }

    [Fact]
    public void DeveloperKeysDoNothingWithoutTheDeveloperSwitch()
    {
        using var game = new GameFixture().Started();
        int stage = game.Pdb.playerCurrentStage;
        game.Host.TapKey(KeyCode.P);
        game.Host.TapKey(KeyCode.D);
        Assert.Equal(stage, game.Pdb.playerCurrentStage);
        Assert.Equal(1f, game.Engine.GameSpeed);
    }

    /// <summary>
    /// The same two keys as in the test above, now with the switch on: together they add 100 stages
    /// and triple the game speed.
    /// </summary>
    [Fact]
    public void DeveloperKeysWorkWithIt()
    {
        using var game = new GameFixture(dev: true).Started();
        int stage = game.Pdb.playerCurrentStage;
        game.Host.TapKey(KeyCode.P);
        game.Host.TapKey(KeyCode.D);
        Assert.Equal(stage + 100, game.Pdb.playerCurrentStage);
        Assert.Equal(3f, game.Engine.GameSpeed);

        var gold = game.Pdb.playerGold;
        game.Host.TapKey(KeyCode.T);
        Assert.True(game.Pdb.playerGold > gold);
        Assert.Equal(50, game.Pdb.playerMedalLoot);
        game.Host.TapKey(KeyCode.R);
        Assert.NotNull(game.Pdb.getMedalByName("Year 2019 Pig Medal"));
    }

    private static void BossManagerFlush() => Quenlore.State.BossManager.Flush();
}

/// <summary>
/// A pause is held under a name, and the game runs again only when no name is left.
/// SetIsPlaying(true, name) ends just the pause of that name, so whoever pauses must resume with
/// exactly the same text.
/// </summary>
public class PauseReasonTests
{
    [Fact]
    public void OverlappingPausesResumeOnlyWhenTheLastEnds()
    {
        var e = new Engine();
        e.SetIsPlaying(false, "start_game");
        e.SetIsPlaying(false, "upgrade");
        e.SetIsPlaying(true, "start_game");
        Assert.False(e.IsPlaying);
        e.SetIsPlaying(true, "upgrade");
        Assert.True(e.IsPlaying);
    }

    [Fact]
    public void ResumingUnderAnotherNameLeavesThePauseAlone()
    {
        var e = new Engine();
        e.SetIsPlaying(false, "Start Rebirth");
        // a tutorial step that lets the fight run, shown in the middle of the rebirth fade
        e.SetIsPlaying(true, "tutorial");
        Assert.False(e.IsPlaying);
        e.SetIsPlaying(true, "doneFading");
        Assert.False(e.IsPlaying);
        e.SetIsPlaying(true, "Start Rebirth");
        Assert.True(e.IsPlaying);
        e.SetIsPlaying(false, "boss countdown");
        // Setting the property instead of naming a reason lifts the pause whatever its name, here
        // the boss countdown's.
        e.IsPlaying = true;
        Assert.True(e.GetIsPlaying());
    }
}
