namespace Quenlore.Services;

/// <summary>Shows what the cloud save reports while the scene runs: an arrival as the replace question, a refusal as a note.</summary>
public sealed class CloudNotices : Component
{
    public CloudSaveManager manager = null!;
    public PopupCloudOffer offerPopup = null!;

    public override void Awake()
    {
        manager.Offered += OnOffered;
        manager.Refused += OnRefused;
    }

    public override void OnDestroy()
    {
        manager.Offered -= OnOffered;
        manager.Refused -= OnRefused;
    }

    private void OnOffered(CloudOffer offer) => offerPopup.ShowPopup(offer);

    // a copy from the cloud folder is the online save's; anything else the player imported by name
    private void OnRefused(CloudReadOutcome outcome, string source)
    {
        bool fromFolder = CloudFolder.Current is { } folder && source == CloudFolder.BlobPath(folder);
        CloudRoom.Tell(fromFolder ? "Online Save" : CloudRoom.ImportTitle, fromFolder ? CloudRoom.FolderRefusalKey(outcome) : CloudRoom.RefusalKey(outcome));
    }
}
