/*
 * Checks how CloudFolder accepts, remembers and forgets the player's folder, and how
 * WriteAtomically replaces a file. The chosen folder lives in the static SettingsStore.Shared, so
 * the constructor swaps in a store without a file and Dispose puts the earlier one back. The
 * collection keeps these tests from running beside others in it that touch the same static state.
 * Each test works in its own temporary folder.
 */
using Quenlore.Platform;
using Quenlore.Services;
using Quenlore.Tests.State;

namespace Quenlore.Tests.Cloud;

/// <summary>The folder the player picks for the cloud copy, and the write that never leaves half a file.</summary>
[Collection(SaveSlotsCollection.Name)]
public sealed class CloudFolderTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier store before
    /// it is swapped.
    /// </summary>
    private readonly SettingsStore savedSettings = SettingsStore.Shared;
    private readonly TempFolder folder = new();

    public CloudFolderTests() => SettingsStore.Shared = new SettingsStore(null);

    public void Dispose()
    {
        // The write block must be lifted first, or deleting the temporary folder could fail.
        ReadOnlyFolder.Release(folder.Path);
        SettingsStore.Shared = savedSettings;
        folder.Dispose();
    }

    public enum Place { Empty, Relative, Missing, AFile, Unwritable }

    [Theory]
    [InlineData(Place.Empty, CloudFolderProblem.Empty)]
    [InlineData(Place.Relative, CloudFolderProblem.NotAbsolute)]
    [InlineData(Place.Missing, CloudFolderProblem.Missing)]
    [InlineData(Place.AFile, CloudFolderProblem.Missing)]
    [InlineData(Place.Unwritable, CloudFolderProblem.NotWritable)]
    public void A_folder_that_cannot_hold_the_copy_is_refused_and_the_chosen_one_stays(Place place, CloudFolderProblem expected)
    {
        // A good folder is chosen first, so that a refusal has something to overwrite if it goes
        // wrong.
        string good = Directory.CreateDirectory(folder.File("good")).FullName;
        Assert.Equal(CloudFolderProblem.None, CloudFolder.Choose(good, out _));
        string path = place switch
        {
            Place.Empty => "   ",
            Place.Relative => "Sync/Quenlore",
            Place.Missing => folder.File("not-there"),
            Place.AFile => folder.File("plain.txt"),
            _ => Directory.CreateDirectory(folder.File("locked")).FullName,
        };
        // The path exists but is no directory, and is therefore reported as Missing.
        if (place == Place.AFile) File.WriteAllText(path, "not a folder");
        if (place == Place.Unwritable) ReadOnlyFolder.Make(path);

        Assert.Equal(expected, CloudFolder.Choose(path, out string detail));

        Assert.Equal(good, CloudFolder.Current);
        if (place == Place.Unwritable) Assert.NotEmpty(detail);
        // the probe that found the folder writable leaves nothing behind in it
        Assert.Empty(Directory.GetFileSystemEntries(good));
    }

    [Fact]
    public void A_chosen_folder_is_kept_in_the_settings_without_its_last_slash_and_can_be_let_go()
    {
        string path = Directory.CreateDirectory(folder.File("sync")).FullName;
        Assert.Equal(CloudFolderProblem.None, CloudFolder.Choose(path + Path.DirectorySeparatorChar, out _));
        Assert.Equal(path, SettingsStore.Shared.GetString(SettingsKeys.CloudFolder));
        Assert.Equal(Path.Combine(path, "quenlore_save"), CloudFolder.BlobPath(CloudFolder.Current!));

        CloudFolder.Forget();
        Assert.Null(CloudFolder.Current);
    }

    public enum Fault { FolderInPlace, ReadOnlyFolder }

    [Theory]
    [InlineData(Fault.FolderInPlace)]
    [InlineData(Fault.ReadOnlyFolder)]
    public void A_write_that_fails_leaves_the_old_copy_whole_and_no_temporary_file(Fault fault)
    {
        string target = folder.File("quenlore_save");
        Assert.True(CloudFolder.WriteAtomically(target, "old copy"u8, out _));
        // A directory under the target's name cannot be replaced by a file, while a read-only
        // folder takes no new files. The two faults stop the write in different ways.
        if (fault == Fault.FolderInPlace)
        {
            File.Delete(target);
            Directory.CreateDirectory(target);
        }
        else
        {
            ReadOnlyFolder.Make(folder.Path);
        }

        Assert.False(CloudFolder.WriteAtomically(target, "new copy"u8, out string error));

        Assert.NotEmpty(error);
        Assert.False(File.Exists(target + ".tmp"));
        // Only this fault still has the old file to compare; the other branch deleted it to make
        // room for the directory.
        if (fault == Fault.ReadOnlyFolder) Assert.Equal("old copy"u8.ToArray(), File.ReadAllBytes(target));
        Assert.Equal(fault == Fault.FolderInPlace ? ["quenlore_save"] : ["quenlore_save"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_replaces_the_copy_whole()
    {
        string target = folder.File("quenlore_save");
        // The first copy is the longer one, so writing over it without cutting it off would leave
        // its tail behind "second".
        Assert.True(CloudFolder.WriteAtomically(target, "a much longer first copy"u8, out _));
        Assert.True(CloudFolder.WriteAtomically(target, "second"u8, out _));
        Assert.Equal("second"u8.ToArray(), File.ReadAllBytes(target));
        Assert.Equal(["quenlore_save"], folder.Names());
    }
}
