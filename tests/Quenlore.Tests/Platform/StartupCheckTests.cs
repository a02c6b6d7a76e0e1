/*
 * Checks that the game refuses to start with a distinct exit code when needed files or the data
 * folder are unusable. Most tests call StartupCheck or LaunchOptions directly, where a null
 * failure means the start may go on. One test runs the real window as a separate run and reads its
 * exit code, terminal output and log file, so it needs a display and is skipped without one.
 */
using Quenlore.Platform;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Platform;

/// <summary>What stops the start says so in one line and exits with its own code; the terminal stays quiet otherwise.</summary>
public class StartupCheckTests
{
    /// <summary>
    /// Names the one thing left out of an otherwise complete assets folder; Nothing is the control
    /// case.
    /// </summary>
    public enum Gap { Nothing, EnglishWords, GermanWords, HeroinePicture }

    [Theory]
    [InlineData(Gap.Nothing, 0)]
    [InlineData(Gap.GermanWords, 0)]
    [InlineData(Gap.EnglishWords, StartupCheck.ExitWordFile)]
    [InlineData(Gap.HeroinePicture, StartupCheck.ExitPictures)]
    public void Missing_files_that_the_game_cannot_do_without_stop_the_start_with_their_own_code(Gap gap, int expected)
    {
        // A new root for each row keeps files of one case from filling the gap of another.
        string root = Directory.CreateTempSubdirectory("quenlore-assets-").FullName;
        Directory.CreateDirectory(Path.Combine(root, "lang"));
        Directory.CreateDirectory(Path.Combine(root, "art", "hero"));
        // Missing German words still give exit code 0, while missing English words stop the start.
        foreach (var code in new[] { "en", "de", "id" })
            if (!(gap == Gap.EnglishWords && code == "en") && !(gap == Gap.GermanWords && code == "de"))
                File.WriteAllText(Path.Combine(root, "lang", code + ".json"), "{}");
        // Skip(1) leaves out just the first heroine picture, which must be enough to fail. The
        // one-byte files are no real images, yet the Nothing row passes with them, so the check
        // does not depend on decodable pictures.
        foreach (var picture in StartupCheck.HeroinePictures.Skip(gap == Gap.HeroinePicture ? 1 : 0))
            File.WriteAllBytes(Path.Combine(root, "art", picture + ".png"), [1]);

        var failure = StartupCheck.CheckAssets(root);

        // A null failure is read as 0, the code of a normal start.
        Assert.Equal(expected, failure?.ExitCode ?? 0);
        if (failure != null) Assert.DoesNotContain('\n', failure.Message);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_refused_with_its_name()
    {
        string file = Path.GetTempFileName();
        // A folder cannot be created beneath a regular file, so this path fails whatever rights
        // the user running the test has.
        var failure = StartupCheck.UseDataFolder(Path.Combine(file, "saves"));
        Assert.Equal(StartupCheck.ExitDataFolder, failure?.ExitCode);
        Assert.Contains(file, failure!.Message);
    }

    [SkippableFact]
    public void The_window_exits_with_the_data_folder_code_and_starts_with_a_quiet_terminal_and_a_capped_log()
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        string file = Path.GetTempFileName();
        var (code, output) = GameWindow.Run(TimeSpan.FromSeconds(60), "--data-dir", Path.Combine(file, "saves"));
        Assert.Equal(StartupCheck.ExitDataFolder, code);
        Assert.Contains("data folder", output);

        // a log left over at its cap is rotated, and a normal start prints warnings and errors only
        string data = Directory.CreateTempSubdirectory("quenlore-quiet-").FullName;
        // Ten bytes over the cap, so the log has to be rotated during the run: afterwards the live
        // log is below the cap and the old one lies beside it under the rotated suffix.
        File.WriteAllText(Path.Combine(data, "quenlore.log"), new string('x', (int)Log.MaxFileBytes + 10));
        string shot = Path.Combine(data, "shot.png");
        (code, output) = GameWindow.Run(TimeSpan.FromSeconds(60), "--data-dir", data, "--screenshot", shot, "--frames", "120");
        Assert.True(code == 0, output);
        Assert.DoesNotContain("[debug]", output);
        Assert.True(new FileInfo(Path.Combine(data, "quenlore.log")).Length < Log.MaxFileBytes);
        Assert.True(File.Exists(Path.Combine(data, "quenlore.log" + Log.RotatedSuffix)));
        // Debug lines still reach the log file; they are kept off the terminal alone.
        Assert.Contains("[debug]", File.ReadAllText(Path.Combine(data, "quenlore.log")));
    }

    [Fact]
    public void The_verbose_switch_is_understood()
    {
        Assert.True(LaunchOptions.Parse(["--verbose"], out _)!.Verbose);
        Assert.False(LaunchOptions.Parse([], out _)!.Verbose);
    }
}
