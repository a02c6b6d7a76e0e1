using System.Globalization;

namespace Quenlore.Economy;

/// <summary>
/// The small popup that announces diamonds received (a reward claim, the thanks for a rating). It only shows the
/// amount: the caller has already added it.
/// The tree is built by <see cref="PopupGetDiamondView"/>.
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
