/*
 * Builds the language chooser hidden, with fixed positions measured from the panel's centre and
 * negative y towards the top. The popup component comes first because Row hangs each row under the
 * popup's own object and makes the popup its click target.
 */
using System.Numerics;

namespace Quenlore.UI;

/// <summary>Builds the tree of <see cref="PopupLanguage"/>, top to bottom as it looks; the popup keeps what it changes later.</summary>
internal static class PopupLanguageView
{
    public static PopupLanguage Build(SceneObject canvas)
    {
        var o = SceneObject.Create("PopupLanguage", canvas, 0, 0, PopupLanguage.PanelSize.X, PopupLanguage.PanelSize.Y);
        o.raycastTarget = true;
        var popup = o.AddComponent(new PopupLanguage());
        o.AddComponent(Ui.Panel());

        var title = SceneObject.Create("TextTitle", o, 0, -310, 560, 90);
        popup.TextTitle = title.AddComponent(new Label("", 64) { bold = true, color = Ui.Ink });

        // Created before the rows so that it lies behind them. At 640 by 150 against 600 by 130,
        // it shows as a rim of 20 at the sides and 10 above and below.
        popup.ImageSelectedLanguage = SceneObject.Create("ImageSelectedLanguage", o, 0, 0, 640, 150);
        popup.ImageSelectedLanguage.AddComponent(new Image(null, Ui.Highlight) { cornerRadius = 34 });

        popup.LanguageEnglish = popup.Row("LanguageEnglish", "English", -150);
        popup.LanguageIndonesia = popup.Row("LanguageIndonesia", "Bahasa Indonesia", 30);
        popup.LanguageGerman = popup.Row("LanguageGerman", "Deutsch", 210);

        // Sits 60 in from the top right corner: x 390 - 60 = 330, y -410 + 60 = -350.
        popup.ButtonClose = SceneObject.Create("ButtonClose", o, PopupLanguage.PanelSize.X / 2f - 60, -PopupLanguage.PanelSize.Y / 2f + 60, 100, 100);
        popup.ButtonClose.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));
        popup.ButtonClose.AddComponent(new GenericButtonBehaviour { clickable = popup });

        o.SetActive(false);
        return popup;
    }
}
