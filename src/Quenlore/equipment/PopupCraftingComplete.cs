using System.Globalization;

namespace Quenlore.Equipments;

/// <summary>
/// Presents one new piece — crafted, bought or won — with its coloured name, picture and bonuses. The shop and the
/// events open it through <see cref="ShowPopup(Equipment, string)"/> with a title of their own.
/// The tree is built by <see cref="PopupCraftingCompleteView"/>.
/// </summary>
public sealed class PopupCraftingComplete : PopupBase
{
    public static PopupCraftingComplete? sharedPopupCraftingComplete { get => GameServices.Current.Get<PopupCraftingComplete>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!, TextNama = null!, TextInfo = null!, TextThanks = null!;
    public Image ImageBg = null!, ImageItem = null!;
    public Equipment? shown;
    private string titleKey = "CRAFTING COMPLETE";

    public override void Awake() => sharedPopupCraftingComplete = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupCraftingComplete == this) sharedPopupCraftingComplete = null;
    }

    public void ShowPopup(Equipment what) => ShowPopup(what, "CRAFTING COMPLETE");

    /// <summary>Shows <paramref name="what"/> under the title key <paramref name="title"/>.</summary>
    public void ShowPopup(Equipment what, string title)
    {
        shown = what;
        titleKey = title;
        base.ShowPopup();
    }

    public override void RefreshPopup()
    {
        TextTitle.text = LanguageManager.GetStringUI(titleKey);
        TextThanks.text = LanguageManager.GetStringUI("THANKS");
        if (shown == null) return;
        var colour = shown.getRarityColor();
        TextNama.text = shown.GetName();
        TextNama.color = colour;
        ImageBg.color = colour;
        ImageItem.sprite = shown.SpriteName;
        TextInfo.text = LanguageManager.GetStringUI("Level") + " " + shown.level.ToString(CultureInfo.InvariantCulture) + "\n" + shown.getInfoString(false);
    }

    public override void ButtonClick(string what)
    {
        if (what != "ButtonThanks") return;
        HidePopup();
        SoundManager.playAudio("sfxClick");
    }
}
