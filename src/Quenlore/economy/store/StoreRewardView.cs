/*
 * Builds the reward sub-tab: the hidden panel, the StoreRewardTab component with its StoreRewards,
 * and three offer cards. Titles, descriptions and button labels start empty; RefreshTexts and
 * RefreshWatchVideo on the tab fill them, so both must run before the cards read properly. Presses
 * are bound by button name in StoreButtons.
 */
namespace Quenlore.Economy;

/// <summary>The look of the reward sub-tab: three cards, each with a picture, a title, a description and a claim button with its ring.</summary>
public static class StoreRewardView
{
    public const float CardHeight = 150f;

    private static readonly Rgba ringShade = new(245, 150, 50, 230);

    public static StoreRewardTab Build(SceneObject root, Engine engine, out SceneObject panel)
    {
        panel = Ui.Node("WatchVideoTab", root, 0, StoreTabView.ContentY, StoreTabView.ContentWidth, StoreTabView.ContentHeight);
        var tab = new StoreRewardTab { engine = engine, rewards = new StoreRewards(engine) };
        // Centre of the first card: 12 of margin plus half of 150 puts it 87 below the panel's top
        // edge. The next two follow in steps of 164.
        float top = -StoreTabView.ContentHeight / 2f + 12 + CardHeight / 2f;
        // The button names must match those in StoreButtons.RewardButtons, or a press finds no
        // reward.
        tab.ButtonWatchDiamond = Card(panel, engine, "ButtonWatchDiamond", "TextWatchVideo", UiKit.IconDiamond, "RewardDiamondTitle", top);
        tab.ButtonWatchVideoATK = Card(panel, engine, "ButtonWatchAtkAds", "TextWatchVideoATK", "UI/store_attack_double", "RewardAtkTitle", top + CardHeight + 14);
        tab.ButtonWatchVideoGold = Card(panel, engine, "ButtonWatchGoldAds", "TextWatchVideoGold", "UI/store_gold_double", "RewardGoldTitle", top + 2 * (CardHeight + 14));
        // Added after the three cards are set and before the panel is hidden; the tab's Awake
        // registers the payers, which must work before the store is opened.
        panel.AddComponent(tab);
        panel.SetActive(false);
        return tab;
    }

    private static RewardOfferCard Card(SceneObject panel, Engine engine, string buttonName, string textName, string icon, string titleKey, float y)
    {
        var card = new RewardOfferCard { titleKey = titleKey };
        var o = Ui.Panel("Offer " + buttonName, panel, 0, y, PrefabShop.Width, CardHeight, UiKit.RowColour, 26, UiKit.PanelInset).gameObject;
        Ui.Panel("IconBacking", o, -430, 0, 128, 128, new Rgba(238, 222, 190), 30);
        Ui.Picture("Icon", o, icon, -430, 0, 116, 116);
        card.title = Ui.Text("TextTitle", o, "", -70, -24, 540, 60, 36, UiKit.TextDark, TextAlign.Left);
        card.title.bold = true;
        // Drops the leading "Text" and puts "TextInfo" in its place, so TextWatchVideoATK gives
        // TextInfoWatchVideoATK. A name shorter than four characters would throw.
        card.info = Ui.Text("TextInfo" + textName["Text".Length..], o, "", -70, 34, 540, 50, 30, new Rgba(130, 100, 70), TextAlign.Left);

        // the ring sweeps away around the clock as the offer comes back
        Ui.Panel("RingTrack", o, 160, 0, 100, 100, new Rgba(238, 222, 190), 50);
        var ring = Ui.Panel(buttonName + "Cooldown", o, 160, 0, 100, 100, ringShade, 50);
        // The tab sets the fill to the part of the cooldown left: 450 seconds into 1800 leaves
        // 0.75 of the circle.
        ring.fillMethod = FillMethod.Radial360;
        card.cooldown = ring;
        var switchObject = Ui.Node("tsWatchAd", o, 160, 0, 64, 64);
        var on = Ui.Picture("On", switchObject, "UI/icon_star", 0, 0, 60, 60).gameObject;
        on.color = UiKit.Gold;
        var off = Ui.Picture("Off", switchObject, "UI/icon_clock", 0, 0, 56, 56).gameObject;
        // The tab switches this on when the offer is ready, for the star, and off while the
        // cooldown runs, for the clock.
        card.ready = switchObject.AddComponent(new ToggleSwitchButton { onState = on, offState = off });

        var button = Ui.Button(buttonName, o, 370, 0, 250, 110, UiKit.Green, sprite: UiKit.ButtonGreen);
        button.engine = engine;
        button.tooltipKey = buttonName + " Tooltip";
        card.button = button;
        card.text = Ui.Text(textName, button.gameObject, "", 0, -4, 236, 96, 34, Rgba.White, outline: 3);
        return card;
    }
}
