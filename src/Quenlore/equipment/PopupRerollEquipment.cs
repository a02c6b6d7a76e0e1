using System.Globalization;
using System.Numerics;

namespace Quenlore.Equipments;

/// <summary>
/// New affixes for a piece for 20 diamonds: name, level, experience, rarity, picture and set stay. The piece's
/// bonuses show before and after; without the diamonds the button says so and charges nothing.
/// </summary>
public sealed class PopupRerollEquipment : PopupBase
{
    public const float ClickBlockSeconds = 1f;

    public static PopupRerollEquipment? sharedPopupRerollEquipment { get => GameServices.Current.Get<PopupRerollEquipment>(); set => GameServices.Current.Set(value); }

    public Equipment? thisEquipment;
    public Label TextTitle = null!, TextNama = null!, TextInfo = null!, TextReroll = null!, TextDiamond = null!, TextNotEnough = null!, TextPrice = null!;
    public Image ImageBg = null!, ImageItem = null!;
    public SceneObject ParticleEffect = null!, ButtonReroll = null!;
    public bool canClick = true;

    public static PopupRerollEquipment Build(SceneObject canvas, Engine engine)
    {
        var panel = GearUi.Panel("PopupRerollEquipment", canvas, 900, 1240);
        var p = new PopupRerollEquipment { engine = engine };
        p.TextTitle = GearUi.Ribbon(panel, 740, -615);
        (p.ImageBg, p.ImageItem) = GearUi.ItemFrame(panel, 0, -400, 210);
        p.ParticleEffect = Ui.Panel("ParticleEffect", p.ImageBg.gameObject, 0, 0, 260, 260, new Rgba(255, 240, 140, 120), 130).gameObject;
        p.ParticleEffect.SetAsFirstSibling();
        p.TextNama = GearUi.Name("TextNama", panel, 0, -245, 820, 70, 44);
        var card = Ui.Panel("InfoBox", panel, 0, 20, 800, 420, GearUi.CardColour, 28, UiKit.PanelDark).gameObject;
        p.TextInfo = Ui.Text("TextInfo", card, "", 0, 0, 740, 390, 34, Rgba.White);
        var balance = Ui.Panel("DiamondBox", panel, 0, 300, 320, 80, new Rgba(30, 20, 40, 170), 40).gameObject;
        Ui.Picture("IconDiamond", balance, UiKit.IconDiamond, -115, 0, 64, 64);
        p.TextDiamond = Ui.Text("TextDiamond", balance, "", 25, 0, 220, 70, 44, UiKit.Diamond, outline: 3);
        var reroll = Ui.Button("ButtonReroll", panel, 0, 450, 460, 130, UiKit.Orange, owner: p, sprite: UiKit.ButtonOrange);
        p.ButtonReroll = reroll.gameObject;
        p.TextReroll = Ui.Text("Text", reroll.gameObject, "", -40, -4, 300, 110, 44, Rgba.White, outline: 3);
        Ui.Picture("IconDiamond", reroll.gameObject, UiKit.IconDiamond, 140, 0, 50, 50);
        p.TextPrice = Ui.Text("TextPrice", reroll.gameObject, EquipmentManager.RerollPrice.ToString(CultureInfo.InvariantCulture), 190, 0, 70, 60, 38, Rgba.White, outline: 2.5f);
        p.TextNotEnough = Ui.Text("TextNotEnough", panel, "", 0, 365, 800, 50, 36, Rgba.White, outline: 3);
        GearUi.HelpButton("ButtonInfoReroll", panel, p, -380, -540, 80);
        GearUi.CloseButton(panel, p, 390, -550);
        panel.AddComponent(p);
        return p;
    }

    public override void Awake() => sharedPopupRerollEquipment = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupRerollEquipment == this) sharedPopupRerollEquipment = null;
    }

    public void ShowPopup(Equipment what)
    {
        thisEquipment = what;
        canClick = true;
        base.ShowPopup();
        ParticleEffect.SetActive(false);
    }

    public override void RefreshPopup() => RefreshPopup(thisEquipment);

    public void RefreshPopup(Equipment? what)
    {
        TextTitle.text = LanguageManager.GetStringUI("RE-ROLL EQUIPMENT");
        TextReroll.text = LanguageManager.GetStringUI("RE-ROLL");
        TextNotEnough.gameObject.KillTweens();
        TextNotEnough.gameObject.SetActive(false);
        if (what == null || engine == null) return;
        var colour = what.getRarityColor();
        TextNama.text = what.GetName();
        TextNama.color = colour;
        ImageBg.color = colour;
        ImageItem.sprite = what.SpriteName;
        string info = LanguageManager.GetStringUI("Level") + " " + what.level.ToString(CultureInfo.InvariantCulture);
        if (EquipmentCatalogue.SetOf(Equipment.WeaponSetOfName(what.nama)) is { } set) info += "\n" + LanguageManager.GetStringUI(set.NameKey);
        TextInfo.text = info + "\n" + what.getInfoString(false);
        TextDiamond.text = engine.pdb.playerDiamond.ToString(CultureInfo.InvariantCulture);
        ButtonReroll.GetComponent<Image>()!.sprite = what.CanReroll ? UiKit.ButtonOrange : UiKit.Disabled(UiKit.ButtonOrange);
    }

    public void enableClick() => canClick = true;

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonReroll":
                Reroll();
                break;
            case "ButtonInfoReroll":
                PopupInfoText.sharedPopupInfoText?.ShowPopup("RE-ROLL EQUIPMENT", "RE-ROLL INFO");
                SoundManager.playAudio("sfxClick");
                break;
            case "ButtonClose":
                HidePopup();
                SoundManager.playAudio("sfxCancel");
                break;
        }
    }

    private void Reroll()
    {
        if (!canClick || thisEquipment == null || engine == null || EquipmentManager.sharedEquipmentManager is not { } manager) return;
        switch (manager.Reroll(thisEquipment))
        {
            case EquipmentManager.RerollResult.NothingToRoll:
                SoundManager.playAudio("sfxCancel");
                return;
            case EquipmentManager.RerollResult.NotEnoughDiamonds:
                ShowNotEnough();
                return;
        }
        RefreshPopup(thisEquipment);
        canClick = false;
        scene?.Scheduler.Invoke(this, nameof(enableClick), enableClick, ClickBlockSeconds);
        foreach (var o in new[] { ImageItem.gameObject, TextNama.gameObject, TextInfo.gameObject })
        {
            o.KillTweens();
            o.alpha = 0f;
            o.FadeTo(1f, 0.5f);
        }
        ParticleEffect.SetActive(true);
        ParticleEffect.KillTweens();
        ParticleEffect.alpha = 1f;
        ParticleEffect.FadeTo(0f, 0.8f).OnComplete(() => ParticleEffect.SetActive(false));
        SoundManager.playAudio("sfx_reroll");
        engine.RefreshAllMedalPrefab();
        var info = PopupEquipmentInfo.sharedPopupEquipmentInfo;
        if (info != null && info.isShown) info.RefreshEquipmentInfo(false);
    }

    private void ShowNotEnough()
    {
        var o = TextNotEnough.gameObject;
        o.KillTweens();
        TextNotEnough.text = LanguageManager.GetStringUI("Not enough diamonds");
        TextNotEnough.color = Rgba.White;
        o.alpha = 1f;
        o.SetActive(true);
        o.FadeTo(0f, 0.5f, delay: 2f).OnComplete(() => o.SetActive(false));
        var d = TextDiamond.gameObject;
        d.KillTweens();
        d.localScale = Vector2.One;
        d.ScaleTo(1.1f, 0.25f).Then().ScaleTo(1f, 0.25f);
        SoundManager.playAudio("sfxCancel");
    }
}
