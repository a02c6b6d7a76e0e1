using System.Globalization;

namespace Quenlore.Services;

/// <summary>
/// The question before a game that arrived replaces the running one: both games side by side (stage, gold, when
/// each was last played), and the player's answer. Nothing is replaced without "Replace"; the back key, the close
/// button and "Keep this game" leave everything as it was. The tree is built by <see cref="PopupCloudOfferView"/>.
/// </summary>
public sealed class PopupCloudOffer : PopupBase
{
    private const string LastPlayedFormat = "yyyy-MM-dd HH:mm";

    public Label TextTitle = null!;
    public Label TextQuestion = null!;
    public Label TextNote = null!;
    public Label TextReplace = null!;
    public Label TextKeep = null!;
    public OfferColumn LocalColumn = null!;
    public OfferColumn ImportedColumn = null!;

    /// <summary>The arrival on show; none while the popup is closed.</summary>
    public CloudOffer? offer;

    public CloudSaveManager manager = CloudSaveManager.Instance;

    /// <summary>Where the player is told that the replace could not be done.</summary>
    public Action<string, string>? tell;

    /// <summary>The texts of one side: its heading and three lines.</summary>
    public sealed class OfferColumn
    {
        public Label Heading = null!;
        public Label Stage = null!;
        public Label Gold = null!;
        public Label LastPlayed = null!;
    }

    public void ShowPopup(CloudOffer arrived)
    {
        offer = arrived;
        closeOnBackdrop = false;
        ShowPopup();
    }

    public override void HidePopup()
    {
        base.HidePopup();
        offer = null;
    }

    public override void RefreshPopup()
    {
        if (offer == null) return;
        TextTitle.text = LanguageManager.GetStringUI("CloudOfferTitle");
        TextQuestion.text = LanguageManager.GetStringUI("CloudOfferQuestion")
            .Replace("xxx", Number(offer.Local.Stage)).Replace("yyy", Number(offer.Imported.Stage));
        string note = LanguageManager.GetStringUI("CloudBackupNote");
        if (!offer.IsNewer) note = LanguageManager.GetStringUI("CloudOfferOlder") + "\n" + note;
        TextNote.text = note;
        TextReplace.text = LanguageManager.GetStringUI("CloudReplace");
        TextKeep.text = LanguageManager.GetStringUI("CloudKeep");
        Fill(LocalColumn, "CloudThisGame", offer.Local);
        Fill(ImportedColumn, "CloudImported", offer.Imported);
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonReplace":
                var chosen = offer;
                if (chosen == null) return;
                SoundManager.playAudio(SoundNames.sfxClick_2);
                HidePopup();
                if (!manager.AcceptOffer(chosen)) tell?.Invoke("CloudOfferTitle", "CloudReplaceFailed");
                return;
            case "ButtonKeep" or "ButtonClose":
                SoundManager.playAudio(SoundNames.sfxClick);
                HidePopup();
                return;
        }
    }

    private static void Fill(OfferColumn column, string heading, CloudSide side)
    {
        column.Heading.text = LanguageManager.GetStringUI(heading);
        column.Stage.text = LanguageManager.GetStringUI("Stage") + " " + Number(side.Stage);
        column.Gold.text = side.Gold.print();
        column.LastPlayed.text = side.LastPlayedAt is { } at
            ? at.ToString(LastPlayedFormat, CultureInfo.InvariantCulture)
            : LanguageManager.GetStringUI("CloudNeverPlayed");
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
