using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Offline;

/// <summary>Every stretch of time is paid once: live play is never paid again as time away, whatever the window or the clock did.</summary>
public class PaidOnceTests
{
    private static readonly DateTime start = new(2026, 3, 2, 10, 0, 50);

    private static GameFixture Game(DateTime at, string? dir = null)
    {
        var game = new GameFixture(at, dataDir: dir).Started();
        if (game.Pdb.ArrayMedal.Count == 0) MedalCollection.AddMedal(game.Pdb, new Medal(MedalKind.Dog) { level = 5 });
        // past the arming of the pause handling and its first stamp
        game.Host.RunSeconds(1.5);
        Assert.True(game.Pdb.last_played_time > 0);
        return game;
    }

    private static string NewDir() => Directory.CreateTempSubdirectory("quenlore-paid-").FullName;

    public enum Saving { Works, Blocked }

    [Theory]
    [InlineData(Saving.Works, 3)]
    [InlineData(Saving.Works, 150)]
    [InlineData(Saving.Blocked, 150)]
    public void Focus_lost_play_on_focus_back_pays_nothing_for_the_time_played_live(Saving saving, int seconds)
    {
        string dir = NewDir();
        using var game = Game(start, dir);
        if (saving == Saving.Blocked)
        {
            string save = Path.Combine(dir, "PlayerZT_0.banana");
            if (File.Exists(save)) File.Delete(save);
            Directory.CreateDirectory(save);
        }

        // the window loses focus, the fight goes on behind it (across a minute boundary), and focus comes back
        game.Host.Scene.SetPaused(true);
        game.Host.RunSeconds(seconds);
        game.Host.Scene.SetPaused(false);

        Assert.Null(game.Engine.lastOfflineIncome);
        Assert.Equal(Misc.GetCurrentMinutes(), game.Pdb.last_played_time);
    }

    [Fact]
    public void Time_in_the_background_with_the_loop_stopped_is_paid_once()
    {
        using var game = Game(start, NewDir());
        game.Host.Scene.SetPaused(true);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Host.Scene.SetPaused(false);
        Assert.Equal(30, game.Engine.lastOfflineIncome?.minutes);

        game.Engine.lastOfflineIncome = null;
        game.Host.RunSeconds(5);
        game.Host.Scene.SetPaused(true);
        game.Host.Scene.SetPaused(false);
        game.Host.RunSeconds(5);
        Assert.Null(game.Engine.lastOfflineIncome);
    }

    [Fact]
    public void A_loop_that_stood_still_while_the_machine_slept_is_paid_once_by_the_next_frames()
    {
        using var game = Game(start, NewDir());
        game.Host.Clock.Advance(TimeSpan.FromMinutes(45));
        game.Host.RunSeconds(2);
        Assert.Equal(45, game.Engine.lastOfflineIncome?.minutes);

        game.Engine.lastOfflineIncome = null;
        game.Host.RunSeconds(3);
        game.Host.Scene.SetPaused(true);
        game.Host.Scene.SetPaused(false);
        Assert.Null(game.Engine.lastOfflineIncome);
    }

    [Fact]
    public void A_clock_set_back_and_then_forward_again_pays_the_time_away_once()
    {
        string dir = NewDir();
        int stampBefore;
        using (var game = Game(start, dir))
        {
            stampBefore = game.Pdb.last_played_time;
            // an hour back: play goes on, the saves and the quit keep the stamp where it was
            game.Host.Clock.Advance(TimeSpan.FromHours(-1));
            game.Host.RunSeconds(10);
            game.Host.Scene.SetPaused(true);
            game.Host.Scene.SetPaused(false);
            Assert.Null(game.Engine.lastOfflineIncome);
            Assert.Equal(stampBefore, game.Pdb.last_played_time);
        }

        // the clock is right again and the player comes back twenty minutes after the quit
        using var back = Game(start.AddMinutes(20), dir);
        Assert.InRange(back.Engine.lastOfflineIncome?.minutes ?? 0, 19, 20);
        back.Engine.lastOfflineIncome = null;
        back.Host.RunSeconds(3);
        Assert.Null(back.Engine.lastOfflineIncome);
    }

    [Fact]
    public void Playing_live_while_the_clock_is_behind_the_stamp_is_not_paid_when_it_catches_up()
    {
        using var game = Game(start, NewDir());
        game.Host.Clock.Advance(TimeSpan.FromMinutes(-3));
        // five minutes of live play: the clock passes the stamp after three
        game.Host.RunSeconds(300);
        Assert.Null(game.Engine.lastOfflineIncome);
        game.Host.Scene.SetPaused(true);
        game.Host.Scene.SetPaused(false);
        Assert.Null(game.Engine.lastOfflineIncome);
    }

    [Fact]
    public void The_stamp_never_moves_backwards()
    {
        var pdb = new PlayerDatabase();
        GameClockAt(start);
        PlayStamp.Renew(pdb);
        long stamp = PlayStamp.Seconds(pdb);
        GameClockAt(start.AddHours(-2));
        PlayStamp.Renew(pdb);
        Assert.Equal(stamp, PlayStamp.Seconds(pdb));
        GameClockAt(start.AddSeconds(30));
        PlayStamp.Renew(pdb);
        Assert.Equal(stamp + 30, PlayStamp.Seconds(pdb));
        Assert.Equal(Misc.MinutesStamp(start.AddSeconds(30)), pdb.last_played_time);
    }

    private static void GameClockAt(DateTime at) => Quenlore.Platform.GameClock.Source = new Quenlore.Platform.ManualClock(at);
}
