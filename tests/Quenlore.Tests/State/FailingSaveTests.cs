/*
 * Runs the game's own saver against a temporary folder in which the disk has been made to refuse
 * the save, and checks what is left on disk and what is reported. The tests on disk faults share
 * one path: StartWithFourSaves fills the main file and its backups, Break blocks writing, Save and
 * FlushSaves are called, and Mend lets the waiting record land. The banner test does the same
 * inside a started game, through the static BossManager calls. ReadOnlyFolder supplies the fault
 * that permission bits alone cannot give to root, and it has to be released before the folder can
 * be removed.
 */
using System.Diagnostics;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.State;

/// <summary>Saves the disk refuses: nothing already saved is lost, the game keeps trying, and the player is told.</summary>
[Collection(SaveSlotsCollection.Name)]
public sealed class FailingSaveTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        // Files cannot be removed from a read-only folder, so the lock comes off before the
        // delete, even when a test failed before its own Mend.
        ReadOnlyFolder.Release(folder.Path);
        folder.Dispose();
    }

    private string SavePath => folder.File("PlayerZT_0.banana");

    // a main file and three backups, each with its own diamonds, written by the game itself
    private BossManager StartWithFourSaves()
    {
        var boss = BossManager.CreateDetached(folder.Path);
        // Each flushed save pushes the older ones down one place, so the files end as main 4, bak1
        // 3, bak2 2 and bak3 1.
        for (int diamonds = 1; diamonds <= 4; diamonds++)
        {
            boss.playerDatabase.playerDiamond = diamonds;
            boss.Save(0);
            boss.FlushSaves();
        }
        Assert.Equal(["PlayerZT_0.banana", "PlayerZT_0.banana.bak1", "PlayerZT_0.banana.bak2", "PlayerZT_0.banana.bak3"], folder.Names());
        return boss;
    }

    /// <summary>
    /// Reads each name as a file, so under FolderInPlace the directory sitting at the save path
    /// must not be among the names.
    /// </summary>
    private Dictionary<string, byte[]> Snapshot() => folder.Names().ToDictionary(n => n, n => File.ReadAllBytes(folder.File(n)));

    /// <summary>
    /// FolderInPlace blocks just the main file and leaves the backups open to change;
    /// ReadOnlyFolder stops creating, renaming and deleting throughout the folder.
    /// </summary>
    public enum Fault { FolderInPlace, ReadOnlyFolder }

    private void Break(Fault fault)
    {
        switch (fault)
        {
            case Fault.FolderInPlace:
                // A directory cannot be created where a file has the same name, so the main save
                // with 4 diamonds is given up here and the backups 3, 2 and 1 remain.
                File.Delete(SavePath);
                Directory.CreateDirectory(SavePath);
                break;
            case Fault.ReadOnlyFolder:
                ReadOnlyFolder.Make(folder.Path);
                break;
        }
    }

    private void Mend(Fault fault)
    {
        if (fault == Fault.FolderInPlace) Directory.Delete(SavePath);
        else ReadOnlyFolder.Release(folder.Path);
    }

    [Theory]
    [InlineData(Fault.FolderInPlace, SaveFailureKind.FolderInPlace)]
    [InlineData(Fault.ReadOnlyFolder, SaveFailureKind.ReadOnly)]
    public void Ten_failing_saves_leave_every_backup_in_place_and_say_why_until_a_save_lands(Fault fault, SaveFailureKind kind)
    {
        using var boss = StartWithFourSaves();
        Break(fault);
        // Taken after Break, because FolderInPlace has itself removed the main file: three files
        // are expected there, four under ReadOnlyFolder.
        var before = Snapshot();

        // Ten rounds outnumber the three backups, so a saver that shifted them on each failed try
        // would have lost them all by the end.
        for (int n = 0; n < 10; n++)
        {
            boss.playerDatabase.playerDiamond = 100 + n;
            boss.Save(0);
            boss.FlushSaves();
        }

        // Comparing the names as well catches leftovers of a failed write, which the byte
        // comparison below would not look at.
        Assert.Equal(before.Keys.Order(), Snapshot().Keys.Order());
        foreach (var (name, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(folder.File(name)));
        Assert.Equal(kind, boss.SaveProblem?.Kind);
        Assert.Equal(SavePath, boss.SaveProblem!.Path);

        // once the folder is mended the newest play lands, and the older saves shift down as usual
        Mend(fault);
        // No new Save is made, so what lands is the record still waiting from the last round: 100
        // + 9 = 109 diamonds.
        boss.FlushSaves();
        Assert.Null(boss.SaveProblem);
        Assert.Equal(109, Diamonds("PlayerZT_0.banana"));
        // FolderInPlace left no main file to shift, so bak1 still holds 3; under ReadOnlyFolder
        // the old main file with 4 moves into bak1.
        Assert.Equal(fault == Fault.FolderInPlace ? 3 : 4, Diamonds("PlayerZT_0.banana.bak1"));
    }

    [Fact]
    public void A_failing_save_is_tried_again_by_itself_after_a_pause_that_grows()
    {
        using var boss = StartWithFourSaves();
        Break(Fault.FolderInPlace);
        boss.playerDatabase.playerDiamond = 50;
        boss.Save(0);
        boss.FlushSaves();
        // the save and the flush may each have tried once
        int pause = boss.RetryPause;
        Assert.InRange(pause, SaveWriter.FirstRetryMilliseconds, 2 * SaveWriter.FirstRetryMilliseconds);

        // no new save is made: the writer tries the waiting one again on its own, and waits longer after it
        var watch = Stopwatch.StartNew();
        while (boss.RetryPause == pause && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
        // If the wait above runs out, the pause is unchanged and this fails. The 20 ms polling
        // must also see the first doubling before a second one makes it four times the pause.
        Assert.Equal(2 * pause, boss.RetryPause);

        // Neither Save nor FlushSaves follows, so the writer has to land the record by itself. The
        // 15 seconds count from the same watch as the first wait.
        Mend(Fault.FolderInPlace);
        while (boss.SaveProblem != null && watch.Elapsed < TimeSpan.FromSeconds(15)) Thread.Sleep(20);
        Assert.Null(boss.SaveProblem);
        Assert.Equal(50, Diamonds("PlayerZT_0.banana"));
        Assert.Equal(0, boss.RetryPause);
    }

    [Fact]
    public void A_save_identical_to_the_file_is_not_written_again_so_the_backups_hold_distinct_moments()
    {
        using var boss = StartWithFourSaves();
        var before = Snapshot();
        // A baseline, since the count may not be zero after the setup.
        int skipped = boss.WritesSkipped;

        // a quit saves twice in the same minute with nothing played between
        boss.Save(0);
        boss.FlushSaves();
        boss.Save(0);
        boss.FlushSaves();

        Assert.Equal(skipped + 2, boss.WritesSkipped);
        foreach (var (name, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(folder.File(name)));
        // Names come main file first, then bak1 to bak3, so 4, 3, 2, 1 shows that neither repeated
        // save shifted a backup.
        Assert.Equal([4, 3, 2, 1], folder.Names().Select(Diamonds));
    }

    [Fact]
    public void A_record_the_saver_refuses_is_reported_until_play_mends_it()
    {
        using var boss = StartWithFourSaves();
        var gold = boss.playerDatabase.playerGold;
        boss.playerDatabase.playerGold = new Quenlore.Core.double_zelto(double.NaN, 0);
        boss.Save(0);
        // Checked before any flush: the refusal must be known as soon as Save returns.
        Assert.Equal(SaveFailureKind.RecordRefused, boss.SaveProblem?.Kind);

        boss.playerDatabase.playerGold = gold;
        boss.Save(0);
        boss.FlushSaves();
        Assert.Null(boss.SaveProblem);
    }

    [Fact]
    public void Every_save_notice_and_banner_text_is_in_all_three_languages()
    {
        // The languages are read from the enum, so adding one there makes this fail until it has
        // each of these texts.
        foreach (var key in SaveNotices.Keys)
            foreach (var language in Enum.GetValues<LanguageManager.EnumLanguage>())
                Assert.True(LanguageManager.Defines(language, key), $"{language} lacks {key}");
    }

    [Fact]
    public void While_saves_fail_the_screen_shows_a_banner_until_one_lands()
    {
        string dir = Directory.CreateTempSubdirectory("quenlore-banner-").FullName;
        using var game = new GameFixture(dataDir: dir).Started();
        var banner = game.App.Host.Scene.Root.FindDeep("SaveProblemBanner")!.GetComponent<SaveProblemBanner>()!;
        var strip = banner.gameObject.FindChild("Strip")!;
        Assert.False(strip.activeSelf);

        string save = Path.Combine(dir, "PlayerZT_0.banana");
        // The same fault as FolderInPlace, made by hand because this game has its own data folder.
        File.Delete(save);
        Directory.CreateDirectory(save);
        BossManager.SaveGame(0);
        BossManager.Flush();
        // The banner changes as the game runs, so some game time has to pass before looking at it.
        game.Host.RunSeconds(1);

        // Being active in the hierarchy also needs active parents, so the strip is really on show
        // and not just switched on.
        Assert.True(strip.activeInHierarchy);
        Assert.Equal(LanguageManager.GetStringUI(SaveNotices.FailingTitleKey), banner.TextTitle!.text);
        Assert.Contains(save, banner.TextReason!.text);
        Assert.NotEqual("", banner.TextAdvice!.text);

        Directory.Delete(save);
        BossManager.SaveGame(0);
        BossManager.Flush();
        game.Host.RunSeconds(1);
        Assert.False(strip.activeSelf);
    }

    /// <summary>
    /// Reads through the game's own loader; if that gives no record, the null dereference fails the
    /// test.
    /// </summary>
    private int Diamonds(string name) => SaveLoad.FromBytes(File.ReadAllBytes(folder.File(name)), out _)!.playerDiamond;
}

/// <summary>Makes a folder refuse new files even to the administrator (who ignores permission bits): the immutable flag where it can be set.</summary>
internal static class ReadOnlyFolder
{
    public static void Make(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        // Read and execute stay set so that the saves can still be listed and read while new files
        // are refused.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (!CanWrite(path)) return;
        Run("chattr", "+i", path);
        // Stops the test here if neither step worked, since saves would then succeed and the later
        // checks would mislead.
        Assert.False(CanWrite(path), "could not make a read-only folder on this machine");
    }

    public static void Release(string path)
    {
        // Runs from Mend and again from Dispose, so it must bear a folder that is already released
        // or gone.
        if (!Directory.Exists(path) || OperatingSystem.IsWindows()) return;
        // The immutable flag also blocks a change of mode, so it has to go before the permissions
        // are put back.
        if (Environment.UserName == "root" || CanWriteProbeFails(path)) Run("chattr", "-i", path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool CanWriteProbeFails(string path) => !CanWrite(path);

    private static bool CanWrite(string path)
    {
        // Tries a real write, because the mode bits do not tell what root may do. The probe is
        // deleted at once so that it never shows up in a snapshot.
        string probe = Path.Combine(path, ".probe");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Run(string tool, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, RedirectStandardOutput = true });
            // Waits so that the next check sees the tool's effect; the exit code is ignored, and
            // callers judge by the folder itself.
            p?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // the tool is missing: the check after Make says whether the folder is read-only all the same
        }
    }
}
