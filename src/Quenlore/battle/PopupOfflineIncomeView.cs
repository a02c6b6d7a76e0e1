/*
 * Creates the panel, labels, buttons and gold effect of the offline income popup and hands them to
 * the popup component, which PopupOfflineIncome.Build then subscribes to the engine's event. Most
 * labels start empty because ShowPopup fills them in the current language each time.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Battle;

/// <summary>Builds the tree of <see cref="PopupOfflineIncome"/>, top to bottom as it looks; the popup keeps what it changes later.</summary>
internal static class PopupOfflineIncomeView
{
    public static PopupOfflineIncome Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupOfflineIncome", canvas, 0, 0, 900, 1000, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupOfflineIncome { engine = engine };
        // The panel's top edge lies at -500, so a ribbon 156 high centred at -488 sticks out 66
        // units above it.
        var ribbon = Ui.Panel("Ribbon", panel, 0, -488, 720, 156, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 540, 90, 54, Rgba.White, outline: 4);

        popup.TextInfo = Ui.Text("TextInfo", panel, "", 0, -318, 780, 120, 40, UiKit.TextDark);

        var gold = Ui.Panel("GoldReward", panel, 0, -160, 760, 170, new Rgba(255, 236, 190), 30, UiKit.PanelInset).gameObject;
        var heap = Ui.Picture("IconGold", gold, "UI/store_lots_gold", -270, -6, 190, 190);
        // This effect loops, so it runs from ShowPopup until HidePopup clears it.
        popup.ParticleGold = ParticleEffect.Attach(heap.gameObject, "ParticleDoubleGold");
        popup.TextGoldReward = Ui.Text("TextGoldReward", gold, "", 90, 0, 520, 130, 88, UiKit.Gold, outline: 5);
        popup.TextGoldReward.outlineColor = new Rgba(120, 70, 20, 230);

        popup.TextPlus = Ui.Text("TextPlus", panel, "", 0, -30, 100, 70, 64, UiKit.Green, outline: 3);
        popup.TextAdditionalReward = Ui.Text("TextAdditionalReward", panel, "", 0, 60, 780, 120, 40, UiKit.TextDark);

        // ButtonClick switches on this same string, so keep the two equal.
        popup.ButtonWatchAds = Ui.Button("ButtonWatchAds", panel, 0, 220, 600, 136, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
        popup.ButtonWatchAds.clickOnMouseUp = true;
        popup.TextWatchAds = Ui.Text("Text", popup.ButtonWatchAds.gameObject, "", -40, -4, 440, 110, 46, Rgba.White, outline: 3);
        // Being a child of the button, the badge disappears with it once the gold is doubled.
        var badge = Ui.Panel("BadgeDouble", popup.ButtonWatchAds.gameObject, 220, -4, 110, 86, UiKit.Orange, 43).gameObject;
        Ui.Text("Text", badge, "x2", 0, -2, 100, 76, 48, Rgba.White, outline: 3);

        popup.ButtonThanks = Ui.Button("ButtonThanks", panel, 0, 375, 440, 120, UiKit.Blue, "", owner: popup, sprite: UiKit.ButtonBlue);
        popup.ButtonThanks.clickOnMouseUp = true;
        popup.TextThanks = Ui.Text("Text", popup.ButtonThanks.gameObject, "", 0, -4, 400, 100, 46, Rgba.White, outline: 3);

        // Added last, so the popup's fields are filled before its Awake publishes it as the shared
        // popup.
        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }
}
