/*
 * Drives the saves pane through simulated clicks and keystrokes on a hosted game, then checks the
 * status texts, popups, files and static save hook that result. Press and Type act on the
 * Scene.Current popups and run the host for a while, so the assertions see the state after the
 * input was handled. The chosen folder lives in SettingsStore and the hook in BossManager, both
 * shared by the process, so Dispose has to clear them. Folders and export files are made under a
 * temporary folder of the test, apart from the game's data folder.
 */
using Quenlore.Platform;
using Quenlore.Services;
using Quenlore.State;
using Quenlore.Tests.Options;
using Quenlore.Tests.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Cloud;

/// <summary>The saves pane as a player uses it: typing a folder, switching online saving on, exporting and importing.</summary>
[Collection(SaveSlotsCollection.Name)]
public sealed class CloudPaneTests : IDisposable
{
    private readonly TempFolder outside = new();
    private readonly OptionsGame game = new(cloud: false);

    /// <summary>
    /// The setting goes first, so that AttachToSaves finds no folder and takes its hook down before
    /// the game is disposed. The outside folder is released before it is deleted, since a test may
    /// have left it read-only, also when an assertion failed halfway.
    /// </summary>
    public void Dispose()
    {
        SettingsStore.Shared.DeleteKey(SettingsKeys.CloudFolder);
        CloudSaveManager.AttachToSaves();
        game.Dispose();
        ReadOnlyFolder.Release(outside.Path);
        outside.Dispose();
    }

    /// <summary>
    /// Looked up on each access, so that it follows Scene.Current instead of holding an object of a
    /// scene that has been left.
    /// </summary>
    private PopupCloudSave Pane => Scene.Current.Root.FindDeep("PopupCloudSave")!.GetComponent<PopupCloudSave>()!;

    private PopupCloudOffer Offer => Scene.Current.Root.FindDeep("PopupCloudOffer")!.GetComponent<PopupCloudOffer>()!;

    private void Press(string name)
    {
        // The pane is searched before the offer, so a name found in both means the pane's button.
        // A misspelt name fails here with the name in the message.
        var button = Pane.gameObject.FindDeep(name) ?? Offer.gameObject.FindDeep(name) ?? throw new InvalidOperationException("no button " + name);
        // The namespace is needed because plain Press means this method inside the class.
        Support.Press.On(game.Host, button);
        game.Host.RunSeconds(0.3);
    }

    // a press on the box, the old text removed with a held Backspace, the new one typed, then Enter
    private void Type(string field, string text)
    {
        Press(field);
        var box = Pane.gameObject.FindDeep(field)!.GetComponent<TextField>()!;
        Input.SetKey(KeyCode.Backspace, true);
        // Backspace first waits RepeatDelay and then repeats once per RepeatSeconds. A text of 10
        // characters gets 12 intervals, two to spare, and the assertion below stops the test if
        // anything is left.
        game.Host.RunSeconds(TextField.RepeatDelay + (box.text.Length + 2) * TextField.RepeatSeconds);
        Assert.Equal("", box.text);
        Input.SetKey(KeyCode.Backspace, false);
        game.Host.TypeText(text);
        game.Host.TapKey(KeyCode.Enter);
    }

    private PopupCloudSave OpenPane()
    {
        game.OpenOptions();
        game.PressOption("ButtonSaves");
        Assert.True(Pane.isShown);
        return Pane;
    }

    [Fact]
    public void Online_saving_stays_off_until_a_writable_folder_is_typed_in_and_then_copies_there()
    {
        OpenPane();
        Assert.Equal(LanguageManager.GetStringUI("CloudStatusNone"), Pane.TextFolderStatus.text);
        // The folder exists and only refuses writing, so the refusal tested is the one for a
        // folder that is not writable, not for a missing one.
        string locked = Directory.CreateDirectory(Path.Combine(outside.Path, "locked")).FullName;
        ReadOnlyFolder.Make(locked);
        Type("FieldCloudFolder", locked);
        Press("ButtonCloudFolderUse");
        Assert.Equal(LanguageManager.GetStringUI("CloudFolderNotWritable").Replace("xxx", locked), Pane.TextFolderStatus.text);
        // A refused folder must leave neither a current folder nor a hook behind, otherwise later
        // saves would go to a place that was turned down.
        Assert.Null(CloudFolder.Current);
        Assert.Null(BossManager.SaveToCloud);

        string sync = Directory.CreateDirectory(Path.Combine(outside.Path, "sync")).FullName;
        Type("FieldCloudFolder", sync);
        Assert.Equal(sync, Pane.folderField.text);
        Press("ButtonCloudFolderUse");
        Assert.Equal(sync, CloudFolder.Current);
        Assert.True(CloudSaveManager.IsSaveHook(BossManager.SaveToCloud));

        Pane.HidePopup();
        game.Host.RunSeconds(0.3);
        game.PressOption("OnlineON");
        Assert.True(game.Pdb.optionSaveOnline);
        // The info popup is where a failed copy is reported, so its absence means that the first
        // write went through.
        Assert.False(game.Info.isShown);
        // Nothing here flushes the background writer, so switching the option on has to have the
        // copy on disk by the time the press returns.
        var copy = SaveLoad.FromBytes(File.ReadAllBytes(CloudFolder.BlobPath(sync)), out _);
        Assert.Equal(game.Pdb.playerCurrentStage, copy!.playerCurrentStage);
    }

    [Fact]
    public void Letters_typed_into_a_box_do_not_reach_the_game_keys()
    {
        OpenPane();
        Press("FieldExportFile");
        Assert.True(Pane.fileField.isFocused);
        // The key really is held down. GetKeyDown still says false because the focused box takes
        // the keyboard.
        Input.SetKey(KeyCode.K, true);
        Assert.False(Input.GetKeyDown(KeyCode.K));
        Input.SetKey(KeyCode.K, false);
        Pane.HidePopup();
        game.Host.RunSeconds(0.3);
        Assert.False(Pane.fileField.isFocused);
        // Hiding the pane must give the focus up too. A focus left on a hidden box would go on
        // keeping keys from the game.
        Assert.Null(Input.textFocus);
    }

    [Fact]
    public void Export_then_import_asks_before_anything_is_replaced_and_replacing_is_live()
    {
        OpenPane();
        // Set on the running record without saving, so the export has to write the live game and
        // not the last save file.
        game.Pdb.playerCurrentStage = 37;
        string file = Path.Combine(outside.Path, "moved.json");
        Type("FieldExportFile", file);
        Press("ButtonExport");
        Assert.Equal(LanguageManager.GetStringUI("CloudExported").Replace("xxx", file), Pane.TextFileStatus.text);
        Assert.Equal(37, SaveLoad.FromBytes(File.ReadAllBytes(file), out _)!.playerCurrentStage);

        // the game goes on to stage 112 and is then imported back from the file
        game.Pdb.playerCurrentStage = 112;
        // The file box still holds the export path, so the import reads the same file back.
        Press("ButtonImport");
        Assert.True(Offer.isShown);
        // Written out in English, unlike the other expected texts, to pin the order of the two
        // numbers: the running game first, the imported one second.
        Assert.Equal("Replace this game (stage 112) with the imported one (stage 37)?", Offer.TextQuestion.text);
        Assert.Equal(112, game.Pdb.playerCurrentStage);

        Press("ButtonReplace");
        game.Host.RunSeconds(1);
        Assert.Equal(37, game.Pdb.playerCurrentStage);
        // The battle engine must hold the very same record as the game. With two objects, play
        // would go on in one while the other was shown or saved.
        Assert.Same(game.Pdb, Quenlore.Battle.Engine.sharedEngine!.pdb);
        // One replace leaves one backup of the slot's save in the data folder.
        Assert.Single(Directory.GetFiles(game.Game.DataDir, "PlayerZT_0.banana.replaced-*"));
    }

    [Fact]
    public void An_export_never_writes_over_a_file_that_is_not_a_save_and_says_why_a_write_failed()
    {
        OpenPane();
        string letter = Path.Combine(outside.Path, "letter.txt");
        File.WriteAllText(letter, "dear diary");
        Type("FieldExportFile", letter);
        Press("ButtonExport");
        Assert.Equal(LanguageManager.GetStringUI("CloudExportOtherFile"), Pane.TextFileStatus.text);
        Assert.Equal("dear diary", File.ReadAllText(letter));

        // Made read-only once letter.txt exists, so this failure comes from creating a new file
        // and not from the check on what an existing one contains.
        ReadOnlyFolder.Make(outside.Path);
        Type("FieldExportFile", Path.Combine(outside.Path, "new.json"));
        Press("ButtonExport");
        // Removing the placeholder leaves the fixed start of the message. The reason that follows
        // depends on the system, so only the start is compared.
        Assert.StartsWith(LanguageManager.GetStringUI("CloudExportFailed").Replace("xxx", ""), Pane.TextFileStatus.text);
        Assert.Equal(PopupCloudSave.BadColour, Pane.TextFileStatus.color);
        Assert.False(File.Exists(Path.Combine(outside.Path, "new.json")));

        Type("FieldExportFile", Path.Combine(outside.Path, "damaged.json"));
        ReadOnlyFolder.Release(outside.Path);
        // The text begins like a save and breaks off after a key, so it cannot be parsed. An
        // import refusal appears in the info popup, while export results appear in the pane's own
        // status line.
        File.WriteAllText(Path.Combine(outside.Path, "damaged.json"), "{\"version\":1,\"PlayerDatabase\":");
        Press("ButtonImport");
        Assert.False(Offer.isShown);
        Assert.True(game.Info.isShown);
        Assert.Equal(LanguageManager.GetStringUI("CloudRefusedDamaged"), game.Info.TextInfo.text);
    }

    [Fact]
    public void A_folder_that_refuses_the_copy_is_said_so_and_detaching_switches_online_saving_off()
    {
        string sync = Directory.CreateDirectory(Path.Combine(outside.Path, "sync")).FullName;
        OpenPane();
        Type("FieldCloudFolder", sync);
        Press("ButtonCloudFolderUse");
        Pane.HidePopup();
        game.Host.RunSeconds(0.3);
        // Locked only after it was chosen, because the pane does not accept a folder it cannot
        // write to.
        ReadOnlyFolder.Make(sync);

        game.PressOption("OnlineON");

        // A failed copy does not undo the player's choice: the option stays on and the failure is
        // reported instead.
        Assert.True(game.Pdb.optionSaveOnline);
        Assert.True(game.Info.isShown);
        Assert.Equal(LanguageManager.GetStringUI("CloudWriteFailed"), game.Info.TextInfo.text);
        game.Info.HidePopup();
        game.Host.RunSeconds(0.3);
        // Opening the pane again must still show the failure, so the result has to outlive the
        // info popup.
        game.PressOption("ButtonSaves");
        Assert.StartsWith(LanguageManager.GetStringUI("CloudStatusFailed").Replace("xxx", ""), Pane.TextFolderStatus.text);
        Assert.Equal(PopupCloudSave.BadColour, Pane.TextFolderStatus.color);

        Press("ButtonCloudFolderDetach");
        Assert.False(game.Pdb.optionSaveOnline);
        Assert.Null(CloudFolder.Current);
        Assert.Null(BossManager.SaveToCloud);
        Assert.Equal(LanguageManager.GetStringUI("CloudFolderDetached"), Pane.TextFolderStatus.text);
        // Detaching must also reach the saved game, or online saving would be on again at the next
        // start.
        Assert.False(game.Saved().optionSaveOnline);
    }

    [Fact]
    public void Loading_the_folder_copy_by_hand_asks_even_about_an_older_one()
    {
        string sync = Directory.CreateDirectory(Path.Combine(outside.Path, "sync")).FullName;
        var older = SaveFixtures.MidGame();
        older.playerCurrentStage = 12;
        // The stamp counts minutes, so 1000 lies far before the running game's own.
        older.last_played_time = 1000;
        File.WriteAllBytes(CloudFolder.BlobPath(sync), SaveLoad.ToBytes(older)!);
        OpenPane();
        Type("FieldCloudFolder", sync);
        Press("ButtonCloudFolderUse");
        // choosing the folder looks into it, but offers only a copy played later than this game
        Assert.False(Offer.isShown);

        // The load button asks for this copy by name, so its age changes only the note in the
        // offer, not whether it is offered.
        Press("ButtonCloudFolderLoad");

        Assert.True(Offer.isShown);
        Assert.Equal(LanguageManager.GetStringUI("CloudOfferOlder") + "\n" + LanguageManager.GetStringUI("CloudBackupNote"), Offer.TextNote.text);
        Press("ButtonKeep");
        Assert.NotEqual(12, game.Pdb.playerCurrentStage);
    }
}
