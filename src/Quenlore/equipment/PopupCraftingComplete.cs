using System.Globalization;

namespace Quenlore.Equipments;

/// <summary>
/// Presents one new piece — crafted, bought or won — with its coloured name, picture and bonuses. The shop and the
/// events open it through <see cref="ShowPopup(Equipment, string)"/> with a title of their own.
/// </summary>
public sealed class PopupCraftingComplete : PopupBase
{
    public static PopupCraftingComplete? sharedPopupCraftingComplete { get => GameServices.Current.Get<PopupCraftingComplete>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!, TextNama = null!, TextInfo = null!, TextThanks = null!;
    public Image ImageBg = null!, ImageItem = null!;
    public Equipment? shown;
    private string titleKey = "CRAFTING COMPLETE";

    public static PopupCraftingComplete Build(SceneObject canvas, Engine engine)
    {
        var panel = GearUi.Panel("PopupCraftingComplete", canvas, 860, 1020);
        var popup = new PopupCraftingComplete { engine = engine };
        popup.TextTitle = GearUi.Ribbon(panel, 720, -505);
        (popup.ImageBg, popup.ImageItem) = GearUi.ItemFrame(panel, 0, -270, 240);
        popup.TextNama = GearUi.Name("TextNama", panel, 0, -100, 780, 80, 46);
        var infoBox = Ui.Panel("InfoBox", panel, 0, 130, 760, 360, GearUi.CardColour, 28, UiKit.PanelDark).gameObject;
        popup.TextInfo = Ui.Text("TextInfo", infoBox, "", 0, 0, 700, 330, 36, Rgba.White);
        var thanks = Ui.Button("ButtonThanks", panel, 0, 410, 420, 120, UiKit.Green, owner: popup, sprite: UiKit.ButtonGreen);
        popup.TextThanks = Ui.Text("Text", thanks.gameObject, "", 0, -4, 380, 100, 48, Rgba.White, outline: 3);
        panel.AddComponent(popup);
        return popup;
    }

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
