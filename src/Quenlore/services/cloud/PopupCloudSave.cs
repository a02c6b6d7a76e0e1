using System.Globalization;

namespace Quenlore.Services;

/// <summary>
/// The saves pane of the options: the cloud folder (typed, checked, used, detached, and its copy loaded on demand)
/// with how the last copy went, and the export and import of the game to a file the player names. Every result is
/// said in the pane, the failures as plainly as the successes. The tree is built by <see cref="PopupCloudSaveView"/>.
/// </summary>
public sealed class PopupCloudSave : PopupBase
{
    public const string ExportNamePrefix = CloudSaveManager.m_saveName + "-";
    public const string ExportExtension = ".json";
    private const string StampFormat = "yyyy-MM-dd HH:mm";
    private const string DateFormat = "yyyyMMdd";

    public static readonly Rgba GoodColour = new(40, 130, 60);
    public static readonly Rgba BadColour = new(190, 50, 40);
    public static readonly Rgba PlainColour = new(120, 90, 70);

    public Label TextTitle = null!;
    public TextField folderField = null!;
    public TextField fileField = null!;
    public Label TextFolderStatus = null!;
    public Label TextFileStatus = null!;

    /// <summary>Texts of headings, help lines and buttons, by text key.</summary>
    internal readonly List<(Label label, string key)> captions = new();

    public CloudSaveManager manager = CloudSaveManager.Instance;

    // what the last press in each half said; it stands until the pane is opened again
    private (string text, Rgba colour)? folderNote;
    private (string text, Rgba colour)? fileNote;

    private PlayerDatabase? Pdb => BossManager.sharedBossManager?.playerDatabase;

    public override void ShowPopup()
    {
        closeOnBackdrop = true;
        folderNote = fileNote = null;
        folderField.text = CloudFolder.Current ?? "";
        if (fileField.text.Length == 0) fileField.text = DefaultExportPath();
        base.ShowPopup();
    }

    public override void RefreshPopup()
    {
        TextTitle.text = LanguageManager.GetStringUI("CloudSavesTitle");
        foreach (var (label, key) in captions) label.text = LanguageManager.GetStringUI(key);
        folderField.hint = LanguageManager.GetStringUI("CloudFolderHint");
        fileField.hint = LanguageManager.GetStringUI("CloudFileHint");
        folderField.text = folderField.text;
        var (text, colour) = folderNote ?? FolderStatus();
        TextFolderStatus.text = text;
        TextFolderStatus.color = colour;
        (text, colour) = fileNote ?? ("", PlainColour);
        TextFileStatus.text = text;
        TextFileStatus.color = colour;
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonClose":
                SoundManager.playAudio(SoundNames.sfxClick);
                HidePopup();
                return;
            case "FieldCloudFolder":
                folderField.Focus();
                return;
            case "FieldExportFile":
                fileField.Focus();
                return;
            case "ButtonCloudFolderUse":
                UseFolder(folderField.text);
                break;
            case "ButtonCloudFolderLoad":
                LoadCopy();
                break;
            case "ButtonCloudFolderDetach":
                Detach();
                break;
            case "ButtonExport":
                Export(fileField.text);
                break;
            case "ButtonImport":
                Import(fileField.text);
                break;
            default:
                return;
        }
        SoundManager.playAudio(SoundNames.sfxClick_2);
        RefreshPopup();
    }

    /// <summary>Takes the typed folder as the cloud when it can hold the copy, and offers a newer copy found in it.</summary>
    public void UseFolder(string typed)
    {
        folderField.Unfocus();
        string path = CloudFolder.Expand(typed);
        var problem = CloudFolder.Choose(path, out _);
        if (problem != CloudFolderProblem.None)
        {
            folderNote = (Say(FolderProblemKey(problem), path), BadColour);
            return;
        }
        folderField.text = CloudFolder.Current!;
        folderNote = (Say("CloudFolderChosen", CloudFolder.Current!), GoodColour);
        CloudSaveManager.AttachToSaves();
        if (BossManager.sharedBossManager is { } owner) manager.LoadFromCloud(owner);
    }

    private void LoadCopy()
    {
        if (CloudFolder.Current is not { } folder)
        {
            folderNote = (LanguageManager.GetStringUI("CloudStatusNone"), BadColour);
            return;
        }
        manager.ReadFile(CloudFolder.BlobPath(folder));
    }

    private void Detach()
    {
        CloudFolder.Forget();
        CloudSaveManager.AttachToSaves();
        // online saving without anywhere to save to would let the player believe a copy is kept
        if (Pdb is { } pdb && pdb.optionSaveOnline)
        {
            pdb.optionSaveOnline = false;
            BossManager.SaveGame();
        }
        folderField.text = "";
        folderNote = (LanguageManager.GetStringUI("CloudFolderDetached"), PlainColour);
    }

    /// <summary>Writes the running game to the named file (into it, when the name is a folder); says how it went.</summary>
    public void Export(string typed)
    {
        fileField.Unfocus();
        if (Pdb is not { } pdb) return;
        string path = CloudFolder.Expand(typed);
        if (path.Length == 0 || !Path.IsPathFullyQualified(path))
        {
            fileNote = (LanguageManager.GetStringUI("CloudFolderNotAbsolute"), BadColour);
            return;
        }
        if (Directory.Exists(path)) path = Path.Combine(path, DefaultExportName());
        if (File.Exists(path) && !CloudSaveManager.HoldsSave(path))
        {
            fileNote = (LanguageManager.GetStringUI("CloudExportOtherFile"), BadColour);
            return;
        }
        BossManager.StampPlayTime(pdb);
        if (manager.Export(pdb, path, out string error))
        {
            fileField.text = path;
            fileNote = (Say("CloudExported", path), GoodColour);
        }
        else
        {
            fileNote = (Say("CloudExportFailed", error), BadColour);
        }
    }

    /// <summary>Reads the named file; a sound save is asked about, anything else is refused with a note.</summary>
    public void Import(string typed)
    {
        fileField.Unfocus();
        string path = CloudFolder.Expand(typed);
        if (path.Length == 0 || !Path.IsPathFullyQualified(path))
        {
            fileNote = (LanguageManager.GetStringUI("CloudFolderNotAbsolute"), BadColour);
            return;
        }
        fileNote = null;
        manager.ReadFile(path);
    }

    /// <summary>Where an export goes unless the player names another place: a dated file in their documents.</summary>
    public static string DefaultExportPath() => Path.Combine(DocumentsFolder(), DefaultExportName());

    private static string DefaultExportName() =>
        ExportNamePrefix + GameClock.Now.ToString(DateFormat, CultureInfo.InvariantCulture) + ExportExtension;

    private static string DocumentsFolder()
    {
        foreach (var folder in new[] { Environment.SpecialFolder.MyDocuments, Environment.SpecialFolder.UserProfile })
        {
            string path = Environment.GetFolderPath(folder);
            if (path.Length > 0 && Directory.Exists(path)) return path;
        }
        return DataFolder.Path;
    }

    private (string, Rgba) FolderStatus()
    {
        if (CloudFolder.Current == null) return (LanguageManager.GetStringUI("CloudStatusNone"), PlainColour);
        if (manager.LastWriteError.Length > 0) return (Say("CloudStatusFailed", manager.LastWriteError), BadColour);
        if (manager.LastWritten is { } at) return (Say("CloudStatusWritten", at.ToString(StampFormat, CultureInfo.InvariantCulture)), GoodColour);
        return Pdb is { optionSaveOnline: true }
            ? (LanguageManager.GetStringUI("CloudStatusReady"), PlainColour)
            : (LanguageManager.GetStringUI("CloudStatusOff"), PlainColour);
    }

    /// <summary>The text key that says why a folder was refused.</summary>
    public static string FolderProblemKey(CloudFolderProblem problem) => problem switch
    {
        CloudFolderProblem.Empty => "CloudFolderEmpty",
        CloudFolderProblem.NotAbsolute => "CloudFolderNotAbsolute",
        CloudFolderProblem.Missing => "CloudFolderMissing",
        _ => "CloudFolderNotWritable",
    };

    private static string Say(string key, string detail) => LanguageManager.GetStringUI(key).Replace("xxx", detail);
}
