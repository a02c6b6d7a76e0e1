namespace Quenlore.Services;

/// <summary>
/// The cloud save's room: the replace question, the saves pane of the options, the record owner's cloud requests,
/// and the look into the cloud folder a moment after start-up (not in the first frame), which offers a copy that
/// was played later than this game.
/// </summary>
public static class CloudRoom
{
    /// <summary>How long after the screen stands the cloud folder is looked into.</summary>
    public const float StartCheckSeconds = 2.5f;

    /// <summary>The title of the notes about an import or a cloud copy.</summary>
    public const string ImportTitle = "CloudImportTitle";

    public static void Build(SceneObject canvas, Engine engine)
    {
        var manager = CloudSaveManager.Instance;
        var offer = PopupCloudOfferView.Build(canvas, engine);
        offer.manager = manager;
        offer.tell = Tell;
        offer.gameObject.AddComponent(new CloudNotices { manager = manager, offerPopup = offer });
        var pane = PopupCloudSaveView.Build(canvas, engine);
        pane.manager = manager;
        if (canvas.FindDeep("PopupOption")?.GetComponent<PopupOption>() is { } options) options.openSaves = pane.ShowPopup;

        CloudSaveManager.AttachToSaves();
        if (BossManager.sharedBossManager is not { } owner) return;
        manager.bossManager = owner;
        manager.RememberStart(owner.playerDatabase);
        canvas.scene?.Scheduler.Invoke(offer, "LookIntoCloudFolder", () => manager.LoadFromCloud(owner), StartCheckSeconds);
    }

    /// <summary>Tells the player something in the info popup, by title and text key.</summary>
    public static void Tell(string title, string text) => PopupInfoText.sharedPopupInfoText?.ShowPopup(title, text);

    /// <summary>The text key that tells the player why the copy in the cloud folder was refused.</summary>
    public static string FolderRefusalKey(CloudReadOutcome outcome) => outcome switch
    {
        CloudReadOutcome.TooLarge => "CloudFolderRefusedTooLarge",
        CloudReadOutcome.NewerVersion => "CloudFolderRefusedNewer",
        CloudReadOutcome.NoData => "CloudFolderRefusedMissing",
        _ => "CloudFolderRefusedDamaged",
    };

    /// <summary>The text key that tells the player why a copy was refused.</summary>
    public static string RefusalKey(CloudReadOutcome outcome) => outcome switch
    {
        CloudReadOutcome.TooLarge => "CloudRefusedTooLarge",
        CloudReadOutcome.NewerVersion => "CloudRefusedNewer",
        CloudReadOutcome.Unreadable => "CloudRefusedUnreadable",
        CloudReadOutcome.NoData => "CloudRefusedMissing",
        _ => "CloudRefusedDamaged",
    };
}
