/*
 * Shows one piece and replaces its affixes on request. ShowPopup stores the piece, RefreshPopup
 * writes its current values into the labels, and Reroll leaves the checks and the roll to
 * EquipmentManager, then acts on the result it returns. A success refreshes the texts, plays the
 * effects and blocks further rolls for a moment through canClick. A lack of diamonds only shows a
 * fading message.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Equipments;

/// <summary>
/// New affixes for a piece for 20 diamonds: name, level, experience, rarity, picture and set stay. The piece's
/// bonuses show before and after; without the diamonds the button says so and charges nothing.
/// The tree is built by <see cref="PopupRerollEquipmentView"/>.
/// </summary>
public sealed class PopupRerollEquipment : PopupBase
{
    public const float ClickBlockSeconds = 1f;

    public static PopupRerollEquipment? sharedPopupRerollEquipment { get => GameServices.Current.Get<PopupRerollEquipment>(); set => GameServices.Current.Set(value); }

    public Equipment? thisEquipment;
    public Label TextTitle = null!, TextNama = null!, TextInfo = null!, TextReroll = null!, TextDiamond = null!, TextNotEnough = null!, TextPrice = null!;
    public Image ImageBg = null!, ImageItem = null!;
    public SceneObject ParticleEffect = null!, ButtonReroll = null!;
    /// <summary>
    /// False from a successful roll until enableClick runs; only Reroll checks it, so help and
    /// close keep working.
    /// </summary>
    public bool canClick = true;

    public override void Awake() => sharedPopupRerollEquipment = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupRerollEquipment == this) sharedPopupRerollEquipment = null;
    }

    public void ShowPopup(Equipment what)
    {
        // Set before the base call because RefreshPopup without arguments reads this field.
        thisEquipment = what;
        // Clears a block left over from an earlier showing, so a newly opened piece can be rolled
        // at once.
        canClick = true;
        base.ShowPopup();
        ParticleEffect.SetActive(false);
    }

    public override void RefreshPopup() => RefreshPopup(thisEquipment);

    /// <summary>
    /// With no piece or engine only the fixed texts are updated and the message is hidden; the
    /// labels for the piece keep their previous content.
    /// </summary>
    public void RefreshPopup(Equipment? what)
    {
        TextTitle.text = LanguageManager.GetStringUI("RE-ROLL EQUIPMENT");
        TextReroll.text = LanguageManager.GetStringUI("RE-ROLL");
        // Stops a fade still in progress before hiding the message.
        TextNotEnough.gameObject.KillTweens();
        TextNotEnough.gameObject.SetActive(false);
        if (what == null || engine == null) return;
        var colour = what.getRarityColor();
        TextNama.text = what.GetName();
        TextNama.color = colour;
        ImageBg.color = colour;
        ImageItem.sprite = what.SpriteName;
        string info = LanguageManager.GetStringUI("Level") + " " + what.level.ToString(CultureInfo.InvariantCulture);
        // The set line appears only when the piece's name leads to a set in the catalogue.
        if (EquipmentCatalogue.SetOf(Equipment.WeaponSetOfName(what.nama)) is { } set) info += "\n" + LanguageManager.GetStringUI(set.NameKey);
        TextInfo.text = info + "\n" + what.getInfoString(false);
        TextDiamond.text = engine.pdb.playerDiamond.ToString(CultureInfo.InvariantCulture);
        // Only the picture turns grey: the button still takes clicks, and Reroll then answers with
        // the cancel sound.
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
        // Both failures return early, so everything below the switch runs only after a successful
        // roll.
        switch (manager.Reroll(thisEquipment))
        {
            case EquipmentManager.RerollResult.NothingToRoll:
                SoundManager.playAudio("sfxCancel");
                return;
            case EquipmentManager.RerollResult.NotEnoughDiamonds:
                ShowNotEnough();
                return;
        }
        // The new values are written before the fade, so they are what appears as the texts come
        // back from alpha 0.
        RefreshPopup(thisEquipment);
        canClick = false;
        // One second outlasts both the text fade of 0.5 and the glow of 0.8, so a new roll cannot
        // start in the middle of them.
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
        // The info popup may be open with the same piece, whose bonuses have just changed.
        if (info != null && info.isShown) info.RefreshEquipmentInfo(false);
    }

    private void ShowNotEnough()
    {
        var o = TextNotEnough.gameObject;
        // Repeated taps restart the message: it stays for 2 seconds, fades for 0.5, and is then
        // deactivated.
        o.KillTweens();
        TextNotEnough.text = LanguageManager.GetStringUI("Not enough diamonds");
        TextNotEnough.color = Rgba.White;
        o.alpha = 1f;
        o.SetActive(true);
        o.FadeTo(0f, 0.5f, delay: 2f).OnComplete(() => o.SetActive(false));
        var d = TextDiamond.gameObject;
        d.KillTweens();
        // A pulse cut short can leave the balance enlarged, so the scale is reset before growing
        // by a tenth and shrinking back, half a second in all.
        d.localScale = Vector2.One;
        d.ScaleTo(1.1f, 0.25f).Then().ScaleTo(1f, 0.25f);
        SoundManager.playAudio("sfxCancel");
    }
}
