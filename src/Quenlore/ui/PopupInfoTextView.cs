/*
 * Creates the help box once, hidden, and hands its labels, picture and video button to the
 * PopupInfoText that fills them on opening. The popup component is added before the children
 * because the button needs it as its click target. Children are created at zero because the
 * vertical LayoutGroup places them when FitToText rebuilds it.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.UI;

/// <summary>Builds the tree of <see cref="PopupInfoText"/>, top to bottom as it looks; the popup keeps what it changes later.</summary>
internal static class PopupInfoTextView
{
    public static PopupInfoText Build(SceneObject canvas, Engine engine)
    {
        var o = SceneObject.Create("PopupInfoText", canvas, 0, 0, PopupInfoText.PanelWidth, 400);
        o.raycastTarget = true;
        var popup = o.AddComponent(new PopupInfoText { engine = engine });
        popup.ImageBg = o.AddComponent(Ui.Panel());
        popup.LayoutGroup = o.AddComponent(new LayoutGroup(LayoutAxis.Vertical, PopupInfoText.Spacing) { padding = PopupInfoText.Padding, fitContent = true });

        popup.ImageIcon = Ui.Picture("ImageIcon", o, null, 0, 0, PopupInfoText.IconSize, PopupInfoText.IconSize);
        popup.TextTitle = Ui.Text("TextTitle", o, "", 0, 0, PopupInfoText.TextWidth, 76, PopupInfoText.TitleSize, Ui.Ink);
        popup.TextTitle.bold = true;
        popup.TextInfo = Ui.Text("TextInfo", o, "", 0, 0, PopupInfoText.TextWidth, 100, PopupInfoText.TextSize, Ui.Ink);

        var video = Ui.Button("ButtonRefreshSideJob", o, 0, 0, 560, 130, UiKit.Green, "", 36, popup, UiKit.ButtonGreen);
        // The name must stay "Text": ShowButtonRefreshSideJob finds the caption by it and sets no
        // caption when the child is missing.
        Ui.Text("Text", video.gameObject, "", 0, -4, 500, 104, 36, UiKit.TextLight, outline: 2.5f);
        popup.ButtonRefreshSideJob = video.gameObject;
        popup.ButtonRefreshSideJob.SetActive(false);

        o.SetActive(false);
        return popup;
    }
}
