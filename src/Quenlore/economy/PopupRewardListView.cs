namespace Quenlore.Economy;

/// <summary>The look of the reward list: a ribbon, a column of reward lines, and the thanks button.</summary>
public static class PopupRewardListView
{
    private const float PanelWidth = 860f;
    private const float LineSpacing = 16f;

    // room above the list for the ribbon and below it for the thanks button
    private const float ListTop = 130f;
    private const float ListMargin = ListTop + 250f;

    // the tallest card that leaves the screen's edges clear; a longer list shrinks to fit in it
    private const float MaxPanelHeight = CanvasSize.Height - 160f;

    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupRewardList Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupRewardList", canvas, 0, 0, PanelWidth, 1100, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupRewardList { engine = engine };
        var ribbon = Ui.Panel("Ribbon", panel, 0, 0, 720, 156, UiKit.Orange, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 580, 90, 52, Rgba.White, outline: 4);

        popup.HolderRewardList = Ui.Node("HolderRewardList", panel, 0, 0, PopupRewardList.LineWidth, 760);
        popup.HolderRewardList.AddComponent(new LayoutGroup(LayoutAxis.Vertical, LineSpacing) { centerAlong = true });

        var thanks = Ui.Button("ButtonThanks", panel, 0, 0, 480, 130, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
        popup.TextThanks = Ui.Text("Text", thanks.gameObject, "", 0, -4, 440, 104, 50, Rgba.White, outline: 3);

        panel.AddComponent(popup);
        Fit(popup, 1);
        panel.SetActive(false);
        return popup;
    }

    /// <summary>Sizes the panel to <paramref name="lines"/> lines, so a short list sits in a short card.</summary>
    public static void Fit(PopupRewardList popup, int lines)
    {
        float fullHeight = Math.Max(1, lines) * (PopupRewardList.LineHeight + LineSpacing) - LineSpacing;
        float scale = Math.Min(1f, (MaxPanelHeight - ListMargin) / fullHeight);
        float listHeight = fullHeight * scale;
        float height = listHeight + ListMargin;
        var panel = popup.gameObject;
        panel.size = new System.Numerics.Vector2(PanelWidth, height);
        float top = -height / 2f;
        popup.TextTitle.gameObject.parent!.localPosition = new System.Numerics.Vector2(0, top - 8f);
        popup.HolderRewardList.size = new System.Numerics.Vector2(PopupRewardList.LineWidth, fullHeight);
        popup.HolderRewardList.localScale = new System.Numerics.Vector2(scale, scale);
        popup.HolderRewardList.localPosition = new System.Numerics.Vector2(0, top + ListTop + listHeight / 2f);
        panel.FindChild("ButtonThanks")!.localPosition = new System.Numerics.Vector2(0, height / 2f - 120f);
    }

    /// <summary>One reward line: its icon in the child "Image" and its words in the child "Text".</summary>
    public static SceneObject BuildLine(SceneObject holder)
    {
        var line = Ui.Panel("PrefabReward", holder, 0, 0, PopupRewardList.LineWidth, PopupRewardList.LineHeight, UiKit.RowColour, 28, UiKit.PanelInset).gameObject;
        Ui.Picture("Image", line, null, -PopupRewardList.LineWidth / 2f + 80f, 0, 96, 96);
        Ui.Text("Text", line, "", 60, 0, PopupRewardList.LineWidth - 200f, PopupRewardList.LineHeight - 20f, 50, UiKit.TextDark, outline: 0);
        line.localScale = System.Numerics.Vector2.One;
        return line;
    }
}
