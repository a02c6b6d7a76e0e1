/*
 * Starts the game on save files broken in many ways and checks what the player is left with.
 * DamagedFiles maps a case name to a function that makes the bytes, mostly by editing the text of
 * one good late-game save, and Cases hands the names to the theory. Each test writes such bytes
 * under the save's file name, starts a manager on the folder, and checks the record, the notices
 * and the copies kept as ".damaged-".
 */
using Quenlore.Fixtures;
using Quenlore.State;
using System.Text;

namespace Quenlore.Tests.State;

[Collection(SaveSlotsCollection.Name)]
public class DamagedSaveTests
{
    /// <summary>
    /// Stage 2345 and 98765 diamonds in this record are what the edits below search for, and the
    /// stage is how tests recognise that it was loaded.
    /// </summary>
    private static readonly byte[] Good = SaveLoad.ToBytes(LateGameRecord.Build())!;

    private static string GoodText => Encoding.UTF8.GetString(Good);

    // every way a file on disk can fail to be a save of ours
    public static TheoryData<string> Cases() => new(DamagedFiles.Keys);

    /// <summary>
    /// The values are functions, so bytes are made only for the case that runs. Most edits leave
    /// valid JSON with one wrong value, which only a check of the content can catch: 1e400 is
    /// beyond a double, 1e39 beyond a float and 1e20 beyond an int. The encoding case puts in 0xFF,
    /// a byte that never occurs in UTF-8. The oversized case only adds spaces after a good save, so
    /// its length alone is at fault.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> DamagedFiles = new()
    {
        ["empty"] = () => [],
        ["cut after one byte"] = () => Good[..1],
        ["cut at a tenth"] = () => Good[..(Good.Length / 10)],
        ["cut in the middle"] = () => Good[..(Good.Length / 2)],
        ["cut before the last byte"] = () => Good[..^1],
        ["random bytes"] = () => RandomBytes(4096),
        ["zeros"] = () => new byte[2048],
        ["invalid text encoding"] = () => Encoding.UTF8.GetBytes(GoodText.Replace("\"Pink Tolva\"", "\"Pink XX\"")).Select(b => b == (byte)'X' ? (byte)0xFF : b).ToArray(),
        ["a list instead of a save"] = () => "[1,2,3]"u8.ToArray(),
        ["a text instead of a save"] = () => "\"PlayerDatabase\""u8.ToArray(),
        ["null"] = () => "null"u8.ToArray(),
        ["another program's object"] = () => "{\"window\":{\"width\":800}}"u8.ToArray(),
        ["no version"] = () => Edit(s => s.Replace("\"version\":1,", "")),
        ["an empty record"] = () => "{\"version\":1,\"PlayerDatabase\":{}}"u8.ToArray(),
        ["the record as a list"] = () => "{\"version\":1,\"PlayerDatabase\":[]}"u8.ToArray(),
        ["a list as an object"] = () => Edit(s => s.Replace("\"ArrayGuardian\":[", "\"ArrayGuardian\":{\"a\":[").Replace("],\"ArrayAchievement\"", "]},\"ArrayAchievement\"")),
        ["a number as text"] = () => Edit(s => s.Replace("\"playerDiamond\":98765", "\"playerDiamond\":\"98765\"")),
        ["an empty entry in a list"] = () => Edit(s => s.Replace("\"ArrayGuardian\":[", "\"ArrayGuardian\":[null,")),
        ["NaN as a bare word"] = () => Edit(s => s.Replace("\"playerGold\":{\"_Value\":123.456789", "\"playerGold\":{\"_Value\":NaN")),
        ["NaN as text"] = () => Edit(s => s.Replace("\"playerGold\":{\"_Value\":123.456789", "\"playerGold\":{\"_Value\":\"NaN\"")),
        ["a mantissa beyond any double"] = () => Edit(s => s.Replace("\"playerGold\":{\"_Value\":123.456789", "\"playerGold\":{\"_Value\":1e400")),
        ["an absurd zero count"] = () => Edit(s => s.Replace("\"_ZeroCount\":3012", "\"_ZeroCount\":2000000000")),
        ["a count beyond an int"] = () => Edit(s => s.Replace("\"playerDiamond\":98765", "\"playerDiamond\":1e20")),
        ["experience beyond a float"] = () => Edit(s => ReplaceFirst(s, "\"exp\":", "\"exp\":1e39,\"was\":")),
        ["negative diamonds"] = () => Edit(s => s.Replace("\"playerDiamond\":98765", "\"playerDiamond\":-5")),
        ["a negative item count"] = () => Edit(s => ReplaceFirst(s, "\"quantity\":", "\"quantity\":-1,\"was\":")),
        ["negative gold"] = () => Edit(s => s.Replace("\"playerGold\":{\"_Value\":123.456789", "\"playerGold\":{\"_Value\":-123.456789")),
        ["stage 0"] = () => Edit(s => s.Replace("\"playerCurrentStage\":2345", "\"playerCurrentStage\":0")),
        ["mini-stage 11"] = () => Edit(s => s.Replace("\"playerCurrentMiniStage\":7", "\"playerCurrentMiniStage\":11")),
        ["deeply nested"] = () => Encoding.UTF8.GetBytes("{\"version\":1,\"PlayerDatabase\":" + new string('[', 5000) + new string(']', 5000) + "}"),
        ["far too large"] = () => [.. Good, .. Encoding.ASCII.GetBytes(new string(' ', SaveCheck.MaxFileBytes))],
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_save_starts_a_new_game_keeps_the_bytes_and_tells_the_player(string damage)
    {
        using var folder = new TempFolder();
        byte[] bytes = DamagedFiles[damage]();
        File.WriteAllBytes(folder.File("PlayerZT_0.banana"), bytes);

        using var boss = BossManager.CreateDetached(folder.Path);

        // Stage 1, 93 achievements and 5 gold are a complete new game, with nothing taken over
        // from the broken file.
        Assert.Equal(1, boss.playerDatabase.playerCurrentStage);
        Assert.Equal(93, boss.playerDatabase.ArrayAchievement.Count);
        Assert.Equal(5.0, (double)boss.playerDatabase.playerGold);
        string notice = Assert.Single(boss.startupNotices);
        Assert.Contains(SaveNotices.NewGameKey, boss.startupNoticeKeys);
        string kept = Assert.Single(folder.Names(), n => n.StartsWith("PlayerZT_0.banana.damaged-", StringComparison.Ordinal));
        // The notice must name the kept file, so that the player can find it.
        Assert.Contains(kept, notice);
        // The damaged file was renamed, not copied, which frees the name for the next save and
        // keeps the bad bytes out of the backups.
        Assert.False(File.Exists(folder.File("PlayerZT_0.banana")));

        // playing on saves a new file and leaves the damaged one exactly as it was
        boss.Save(0);
        boss.FlushSaves();
        Assert.True(File.Exists(folder.File("PlayerZT_0.banana")));
        Assert.Equal(bytes, File.ReadAllBytes(folder.File(kept)));
    }

    /// <summary>
    /// One case cannot be parsed, the other parses but holds an impossible value; both must lead to
    /// the backup.
    /// </summary>
    [Theory]
    [InlineData("cut in the middle")]
    [InlineData("negative diamonds")]
    public void A_damaged_save_with_a_good_backup_continues_from_the_backup(string damage)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("PlayerZT_0.banana"), DamagedFiles[damage]());
        File.WriteAllBytes(folder.File("PlayerZT_0.banana.bak1"), Good);

        using var boss = BossManager.CreateDetached(folder.Path);

        Assert.Equal(2345, boss.playerDatabase.playerCurrentStage);
        Assert.Single(boss.startupNotices);
        Assert.Contains(SaveNotices.FromBackupKey, boss.startupNoticeKeys);
        Assert.Single(folder.Names(), n => n.Contains(".damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_damaged_file_on_the_way_to_a_good_backup_is_kept()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("PlayerZT_0.banana"), []);
        // The main file is empty and the first backup is cut short, so the search goes on to the
        // second backup and two files are set aside.
        File.WriteAllBytes(folder.File("PlayerZT_0.banana.bak1"), Good[..100]);
        File.WriteAllBytes(folder.File("PlayerZT_0.banana.bak2"), Good);

        using var boss = BossManager.CreateDetached(folder.Path);

        Assert.Equal(2345, boss.playerDatabase.playerCurrentStage);
        Assert.Equal(2, folder.Names().Count(n => n.Contains(".damaged-", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Replace returns the text unchanged when it finds nothing. The check stops a case from
    /// silently testing an undamaged save after a field or value in the good record has changed.
    /// </summary>
    private static byte[] Edit(Func<string, string> change)
    {
        string changed = change(GoodText);
        Assert.NotEqual(GoodText, changed);
        return Encoding.UTF8.GetBytes(changed);
    }

    /// <summary>
    /// Callers put the bad value before a new "was" key, which takes over the old value and keeps
    /// the JSON well formed. If the text is not found, the index of -1 makes the slice throw, so
    /// the case fails.
    /// </summary>
    private static string ReplaceFirst(string s, string what, string with)
    {
        int at = s.IndexOf(what, StringComparison.Ordinal);
        return s[..at] + with + s[(at + what.Length)..];
    }

    /// <summary>
    /// The fixed seed gives the same bytes on every run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int n)
    {
        var bytes = new byte[n];
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
