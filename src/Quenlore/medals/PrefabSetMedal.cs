namespace Quenlore.Medals;

/// <summary>
/// A member icon in the set panel of the medal info screen: an owned medal in full colour with its copies, or a
/// missing one greyed. Tapping it opens the info screen on that medal (view-only when it is not owned).
/// </summary>
public sealed class PrefabSetMedal : ClickableGenericButton
{
    public const float missingShade = 0.5f;

    public PopupMedalInfo? popup;
    public Medal? thisMedal;
    public bool isOwned;
    public Image ImageMedal = null!;
    public Label? TextStack;

    public override void Awake()
    {
        ImageMedal = gameObject.GetComponent<Image>()!;
        TextStack = gameObject.FindChild("TextStack")?.GetComponent<Label>();
        if (gameObject.GetComponent<GenericButtonBehaviour>() is { } button) button.clickable = this;
    }

    /// <summary>An owned member: its picture and "+" its copies.</summary>
    public void ctr(PopupMedalInfo owner, Medal? what) => Show(owner, what, owned: true);

    /// <summary>A member not owned yet: its picture greyed, no copies.</summary>
    public void ctrNotOwned(PopupMedalInfo owner, Medal? what) => Show(owner, what, owned: false);

    private void Show(PopupMedalInfo owner, Medal? what, bool owned)
    {
        popup = owner;
        thisMedal = what;
        isOwned = owned;
        gameObject.SetActive(what != null);
        if (what == null) return;
        gameObject.localScale = System.Numerics.Vector2.One;
        ImageMedal.sprite = what.imageName;
        byte shade = (byte)(255 * (owned ? 1f : missingShade));
        ImageMedal.color = new Rgba(shade, shade, shade);
        TextStack?.SetText(owned ? "+" + what.stack : "");
    }

    public override void ButtonClick(string what)
    {
        if (thisMedal == null || popup == null) return;
        popup.ShowPopup(thisMedal);
        SoundManager.playAudio(SoundNames.sfxClick);
    }
}
