using System.Numerics;

namespace Quenlore.Medals;

/// <summary>The look of the open-medals popup: the medal on its glow, the name and marker, the open-all list, the buttons.</summary>
public static class PopupGetMedalView
{
    // one row per kind that can come from a loot; the event pig never does, but a full table keeps the rule simple
    private const int UnlockRowCount = 24;
    private const int UnlockColumns = 3;

    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupGetMedal Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupGetMedal", canvas, 0, 0, 940, 1380, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupGetMedal { engine = engine };
        var ribbon = Ui.Panel("Ribbon", panel, 0, -668, 720, 156, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 520, 90, 56, Rgba.White, outline: 4);

        popup.BgMedal = Ui.Node("BgMedal", panel, 0, -300, 700, 700);
        var glow = Ui.Picture("Glow", popup.BgMedal, ParticleEffectCatalogue.Glow, 0, 0, 700, 700, false);
        glow.color = new Rgba(255, 214, 90, 210);
        glow.additive = true;
        var rays = Ui.Picture("Rays", popup.BgMedal, ParticleEffectCatalogue.Star, 0, 0, 660, 660, false);
        rays.color = new Rgba(255, 240, 170, 120);
        rays.additive = true;
        popup.ImageMedal = Ui.Picture("ImageMedal", panel, PopupGetMedal.EmptyMedalArt, 0, -300, 470, 470);
        popup.ParticleOpen = ParticleEffect.Attach(popup.ImageMedal.gameObject, "ParticleOpen");
        popup.ParticleNew = ParticleEffect.Attach(popup.ImageMedal.gameObject, "ParticleNew");

        popup.TextTapHint = Ui.Text("TextTapHint", panel, "", 0, 0, 760, 70, 40, UiKit.TextDark);
        popup.TextMedal = Ui.Text("TextMedal", panel, "", 0, 10, 820, 90, 66, UiKit.Gold, outline: 5);
        popup.BadgeMedalTag = Ui.Panel("BadgeMedalTag", panel, 0, 100, 280, 60, PopupGetMedal.NewColour, 30);
        popup.TextMedalTag = Ui.Text("TextMedalTag", popup.BadgeMedalTag.gameObject, "", 0, -2, 260, 54, 36, Rgba.White, outline: 2.5f);

        popup.TextRewardOpenAll = Ui.Text("TextRewardOpenAll", panel, "", 0, -560, 820, 70, 46, UiKit.TextDark);
        popup.unlockedAllList = Ui.Node("unlockedAllList", panel, 0, -60, 860, 920);
        popup.unlockedAllList.AddComponent(new LayoutGroup(LayoutAxis.Grid, 10f)
        {
            columns = UnlockColumns,
            cellSize = new Vector2(MedalUnlockRow.Width, MedalUnlockRow.Height),
        });
        for (int i = 0; i < UnlockRowCount; i++) popup.medalUnlockRows.Add(MedalUnlockRow.Build(popup.unlockedAllList, i));
        popup.ParticleOpenAll = ParticleEffect.Attach(panel, "ParticleOpenAll");
        popup.ParticleOpenAll.gameObject.localPosition = new Vector2(0, -700);
        // paper confetti over the light panel keeps its colours only when drawn normally, not as light
        var confetti = new List<ParticleBatch>();
        popup.ParticleOpenAll.gameObject.GetComponentsInChildren(confetti);
        foreach (var batch in confetti) batch.additive = false;

        // the buttons stack from the top of their column, closing up when one is hidden
        var buttons = popup.buttonColumn = Ui.Node("Buttons", panel, 0, PopupGetMedal.ButtonsY, 700, 460);
        buttons.AddComponent(new LayoutGroup(LayoutAxis.Vertical, 22f));
        popup.ButtonOpenAnother = Ui.Button("ButtonOpenAnother", buttons, 0, 0, 640, 136, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
        popup.TextOpenAnother = Ui.Text("Text", popup.ButtonOpenAnother.gameObject, "", 0, -4, 600, 110, 46, Rgba.White, outline: 3);
        popup.ButtonOpenAll = Ui.Button("ButtonOpenAll", buttons, 0, 0, 640, 136, UiKit.Orange, "", owner: popup, sprite: UiKit.ButtonOrange);
        popup.TextOpenAll = Ui.Text("Text", popup.ButtonOpenAll.gameObject, "", 0, -4, 600, 110, 46, Rgba.White, outline: 3);
        // CLOSE keeps one place in every state of the popup, below where the others can stack
        popup.ButtonClose = Ui.Button("ButtonClose", panel, 0, PopupGetMedal.CloseY, 440, 120, UiKit.Blue, "", owner: popup, sprite: UiKit.ButtonBlue);
        popup.TextClose = Ui.Text("Text", popup.ButtonClose.gameObject, "", 0, -4, 400, 100, 44, Rgba.White, outline: 3);

        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }
}
