/*
 * Lets the player pick a language and moves the marker to its row. ShowPopup puts the marker on
 * the active language at once, while ButtonClick changes the language, slides the marker and
 * rereads the title. RowOf links a language to its row for both. HidePopup then has the engine
 * redraw the medals.
 */
using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// The language chooser opened from the options: one row per language, each named in its own language, with a
/// marker on the one in use. Only the three rows change the language; closing redraws the screens behind.
/// </summary>
public sealed class PopupLanguage : PopupBase
{
    public const float MarkerSlideSeconds = 0.15f;
    public static readonly Vector2 PanelSize = new(780, 820);

    public static PopupLanguage? sharedPopupLanguage { get => GameServices.Current.Get<PopupLanguage>(); set => GameServices.Current.Set(value); }

    public SceneObject ButtonClose = null!;
    public Label TextTitle = null!;
    public SceneObject ImageSelectedLanguage = null!;
    public SceneObject LanguageEnglish = null!;
    public SceneObject LanguageIndonesia = null!;
    public SceneObject LanguageGerman = null!;

    /// <summary>Builds the popup, hidden, under <paramref name="canvas"/>.</summary>
    public static PopupLanguage Build(SceneObject canvas) => PopupLanguageView.Build(canvas);

    /// <summary>
    /// Called by PopupLanguageView while it builds the tree, once the popup has its gameObject. The
    /// name is one that ButtonClick switches on, and the caption stays fixed whatever the language.
    /// </summary>
    internal SceneObject Row(string name, string caption, float y)
    {
        var row = SceneObject.Create(name, gameObject, 0, y, 600, 130);
        row.AddComponent(new Image(null, Ui.ButtonColour) { cornerRadius = 30 });
        row.AddComponent(new GenericButtonBehaviour { clickable = this });
        var text = SceneObject.Create("Text", row, 0, 0, 560, 110);
        text.AddComponent(new Label(caption, 54) { bold = true, color = Rgba.White, outlineWidth = 2, outlineColor = new Rgba(30, 60, 110, 200) });
        return row;
    }

    public override void Awake() => sharedPopupLanguage = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the shared reference only if it is still this popup, so destroying an old one
        // does not drop its successor.
        if (sharedPopupLanguage == this) sharedPopupLanguage = null;
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        ButtonClose.localScale = Vector2.One;
        var marker = ImageSelectedLanguage;
        marker.KillTweens();
        // Placed here and not in RefreshPopup, which ButtonClick also calls right after starting
        // the slide and which would then make the marker jump. Only y changes; German puts it at
        // 210.
        marker.localPosition = new Vector2(marker.localPosition.X, RowOf(LanguageManager.GetActiveLanguage()).localPosition.Y);
    }

    public override void RefreshPopup() => TextTitle.text = LanguageManager.GetStringUI("Language");

    public override void ButtonClick(string what)
    {
        if (what is "ButtonClose" or "ButtonClose_2")
        {
            HidePopup();
            return;
        }
        LanguageManager.EnumLanguage chosen;
        switch (what)
        {
            case "LanguageEnglish": chosen = LanguageManager.EnumLanguage.English; break;
            case "LanguageGerman": chosen = LanguageManager.EnumLanguage.German; break;
            case "LanguageIndonesia" or "LanguageBahasa": chosen = LanguageManager.EnumLanguage.Indonesia; break;
            // any other button is not a language; it changes nothing
            default: return;
        }
        // Comes before RefreshPopup, so the title is read in the new language.
        LanguageManager.ChangeLanguage(chosen);
        var marker = ImageSelectedLanguage;
        marker.KillTweens();
        // From English to German the marker slides from y -150 to 210; killing the old tween first
        // keeps two quick choices from pulling it both ways.
        marker.MoveTo(new Vector2(marker.localPosition.X, RowOf(chosen).localPosition.Y), MarkerSlideSeconds);
        RefreshPopup();
        SoundManager.playAudio(SoundNames.sfxClick_2);
    }

    public override void HidePopup()
    {
        // The redraw below runs on each close, even when the language did not change, and is
        // skipped while engine is null.
        base.HidePopup();
        // the screens behind were drawn in the old language
        engine?.RefreshAllMedalPrefab();
    }

    /// <summary>
    /// A language without a row of its own falls back to the English row, so the marker has a place
    /// to rest.
    /// </summary>
    private SceneObject RowOf(LanguageManager.EnumLanguage language) => language switch
    {
        LanguageManager.EnumLanguage.German => LanguageGerman,
        LanguageManager.EnumLanguage.Indonesia => LanguageIndonesia,
        _ => LanguageEnglish,
    };
}
