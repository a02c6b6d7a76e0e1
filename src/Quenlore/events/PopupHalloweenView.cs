/*
 * Assembles the halloween popup's object tree in code and hands back the PopupHalloween that
 * drives it. Build creates the popup object first, because the trade rows and buttons take a
 * reference to it, then stores the labels it will need in its fields. Most texts start empty and
 * the finished panel is left inactive, so the popup has to fill and activate it before anything
 * shows.
 */
namespace Quenlore.Events;

/// <summary>The look of the beginners' event: lanterns on the ribbon, the counts, the six trades, the claim.</summary>
public static class PopupHalloweenView
{
    public const float PanelWidth = 960f;
    public const float PanelHeight = 1640f;

    public static PopupHalloween Build(SceneObject canvas, Engine engine, HalloweenManager manager)
    {
        var panel = Ui.Panel("PopupHalloween", canvas, 0, 0, PanelWidth, PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupHalloween { engine = engine, manager = manager };
        // Positions are centres measured from the panel's middle with y growing downward, so the
        // top edge is -1640 / 2 = -820.
        float top = -PanelHeight / 2f;
        PrefabGlowLantern.Build(panel, "PrefabGlowLantern 1", -PanelWidth / 2f + 110, top + 190);
        PrefabGlowLantern.Build(panel, "PrefabGlowLantern 2", PanelWidth / 2f - 110, top + 190);
        var ribbon = Ui.Panel("Ribbon", panel, 0, top + 10, 740, 150, UiKit.Orange, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 560, 84, 50, Rgba.White, outline: 4);
        popup.TextInfo = Ui.Text("TextInfo", panel, "", 0, top + 150, 560, 100, 36, UiKit.TextDark);

        var counts = Ui.Panel("Counts", panel, 0, top + 270, 700, 100, UiKit.RowColour, 30, UiKit.PanelInset).gameObject;
        popup.TextPumpkin = Count(counts, "UI/halloween_pumpkin", -220);
        popup.TextCandy = Count(counts, "UI/halloween_candy", 0);
        popup.TextWitchHat = Count(counts, "UI/halloween_witchHat", 220);

        // Each slot is 160 high: a row of 150 plus the layout's gap of 10. Six slots make 960,
        // centred at -820 + 340 + 480 = 0. The height is fixed at six, so a change in the number
        // of trades needs a change here too.
        var list = Ui.Node("Trades", panel, 0, top + 340 + 6 * 160 / 2f, PrefabHalloweenReward.Width, 6 * 160);
        list.AddComponent(new LayoutGroup(LayoutAxis.Vertical, 10f));
        foreach (var trade in HalloweenCatalogue.Trades)
            popup.arrayPrefabHalloweenReward.Add(PrefabHalloweenReward.Build(list, manager, popup, trade));

        var watch = Ui.Button("ButtonWatchHalloween", panel, 0, PanelHeight / 2f - 110, 760, 120, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
        popup.ButtonWatchHalloween = watch.gameObject;
        popup.TextWatchHalloween = Ui.Text("Text", watch.gameObject, "", 0, -4, 720, 96, 38, Rgba.White, outline: 3);
        // Has the same centre as ButtonWatchHalloween, so the two overlap if both are active.
        popup.TextClaimWait = Ui.Text("TextClaimWait", panel, "", 0, PanelHeight / 2f - 110, 760, 80, 36, UiKit.TextDark);

        Corner(panel, "ButtonInfo", -1, Ui.Icon("UI/icon_info", UiKit.Blue, 50), popup);
        Corner(panel, "ButtonClose", 1, Ui.Icon(Ui.CloseIcon, Ui.Danger, 50), popup);
        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }

    private static Label Count(SceneObject row, string icon, float x)
    {
        Ui.Picture("Icon", row, icon, x - 60, 0, 80, 80);
        return Ui.Text("Count", row, "0", x + 30, 0, 110, 70, 46, UiKit.TextDark, TextAlign.Left);
    }

    /// <summary>
    /// A side of -1 gives x = -420, the left corner, and 1 gives 420, the right one.
    /// </summary>
    private static void Corner(SceneObject panel, string name, int side, Image look, ClickableGenericButton owner)
    {
        var o = SceneObject.Create(name, panel, side * (PanelWidth / 2f - 60), -PanelHeight / 2f + 60, 100, 100);
        o.AddComponent(look);
        o.AddComponent(new GenericButtonBehaviour { clickable = owner });
    }
}
