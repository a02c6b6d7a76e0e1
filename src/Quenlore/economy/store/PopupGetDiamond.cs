using System.Globalization;

namespace Quenlore.Economy;

/// <summary>
/// The small popup that announces diamonds received (a reward claim, the thanks for a rating). It only shows the
/// amount: the caller has already added it.
/// </summary>
public sealed class PopupGetDiamond : PopupBase
{
    public static PopupGetDiamond? sharedPopupGetDiamond { get => GameServices.Current.Get<PopupGetDiamond>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!;
    public Label TextDiamond = null!;
    public Label TextThanks = null!;
    public Image ImageDiamond = null!;

    private string titleKey = "";
    private int diamondPlus;

    public static PopupGetDiamond Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupGetDiamond", canvas, 0, 0, 800, 720, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupGetDiamond { engine = engine };
        popup.TextTitle = Ui.Text("TextTitle", panel, "", 0, -220, 680, 170, 46, UiKit.TextDark);
        popup.TextTitle.bold = true;
        Ui.Panel("Glow", panel, 0, 10, 260, 260, new Rgba(120, 210, 255, 70), 130);
        popup.ImageDiamond = Ui.Picture("ImageDiamond", panel, UiKit.IconDiamond, 0, 0, 200, 200);
        popup.TextDiamond = Ui.Text("TextDiamond", panel, "", 0, 150, 500, 100, 72, UiKit.Diamond, outline: 4);
        var thanks = Ui.Button("ButtonThanks", panel, 0, 270, 440, 120, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
        popup.TextThanks = Ui.Text("Text", thanks.gameObject, "", 0, -4, 400, 100, 46, Rgba.White, outline: 3);
        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }

    public override void Awake() => sharedPopupGetDiamond = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupGetDiamond == this) sharedPopupGetDiamond = null;
    }

    /// <summary>Opens with the title key <paramref name="whatText"/> over "+" and the amount.</summary>
    public void ShowPopup(string whatText, int diamondPlus)
    {
        titleKey = whatText ?? "";
        this.diamondPlus = diamondPlus;
        ShowPopup();
        SoundManager.playAudio("sfx_coins_2");
    }

    public override void RefreshPopup()
    {
        TextTitle.text = LanguageManager.GetStringUI(titleKey);
        TextDiamond.text = "+" + diamondPlus.ToString(CultureInfo.InvariantCulture);
        TextThanks.text = LanguageManager.GetStringUI("THANKS");
        TextDiamond.gameObject.SetActive(true);
        ImageDiamond.gameObject.SetActive(true);
    }

    public override void ButtonClick(string what)
    {
        if (what != "ButtonThanks") return;
        HidePopup();
        SoundManager.playAudio("sfxClick");
    }
}
