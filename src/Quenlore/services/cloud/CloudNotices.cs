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

    private void OnRefused(CloudReadOutcome outcome, string _) => CloudRoom.Tell(CloudRoom.ImportTitle, CloudRoom.RefusalKey(outcome));
}
