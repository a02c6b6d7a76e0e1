/*
 * Builds the whole object tree of PopupRebirth in one call and returns the popup hidden. Build
 * creates the popup object before its widgets, because the buttons take it as their owner; the
 * helpers then add one section each and fill the popup's fields with the labels, buttons and
 * holders it changes later. The labels start empty and get their words from RefreshPopup and
 * ShowHidden. Object names matter here: PopupRebirth.ButtonClick picks its action by strings that
 * match the button names given in this tree.
 */
namespace Quenlore.Progression;

/// <summary>
/// The look of the rebirth screen: a ribbon title (pressing it opens the quick rebirth), two tab headers, the rebirth
/// body with the payout, its bonus lines and the preview, the instant body, one bottom button per tab, the hidden
/// quick-rebirth panel, and, beside the popup, the full-screen sheet of the rebirth fade.
/// </summary>
public static class PopupRebirthView
{
    private const float PanelWidth = 920f;
    private const float PanelHeight = 1420f;
    /// <summary>
    /// Offsets count from the panel's centre with y growing downwards, so the panel reaches from
    /// -710 to 710. The tabs, 110 high, take -615 to -505 and the bottom buttons, 150 high, take
    /// 485 to 635, which leaves the space between for the bodies.
    /// </summary>
    private const float TabY = -560f;
    private const float BottomY = 560f;
    private const float BodyWidth = 800f;

    /// <summary>The fade's sheet: a warm white.</summary>
    public static readonly Rgba ScreenColour = new(255, 250, 228);

    public static PopupRebirth Build(SceneObject canvas, Engine engine, RebirthManager manager)
    {
        var panel = Ui.Panel("PopupRebirth", canvas, 0, 0, PanelWidth, PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        // Made early so that the buttons can name it as owner, but attached to the panel only at
        // the end, once its widget fields are filled.
        var popup = new PopupRebirth { engine = engine, manager = manager };

        var ribbon = Ui.Panel("Ribbon", panel, 0, -PanelHeight / 2f - 8f, 700, 156, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        var title = Ui.Button("TextTitle", ribbon, 0, -14, 540, 100, Rgba.Clear, owner: popup);
        // With the button's own image off, only the ribbon and the words show. The name TextTitle
        // is what ButtonClick answers by opening the hidden panel.
        title.gameObject.GetComponent<Image>()!.enabled = false;
        popup.TextTitle = Ui.Text("Text", title.gameObject, "", 0, 0, 520, 90, 58, Rgba.White, outline: 4);

        BuildTabs(panel, popup);
        // The place in the list is the tab number: 0 is RebirthTab, 1 is InstantRebirthTab.
        // SelectTab passes one number to the bodies, the bottom buttons and the tab marks, so a
        // swap in just one of the three lists would mix the parts of two tabs.
        popup.tabContentsSelect = panel.AddComponent(new OptionsSelect { selections = [BuildRebirthBody(panel), BuildInstantBody(panel, popup)] });
        popup.tabFinalBtnSelect = panel.AddComponent(new OptionsSelect { selections = [BuildRebirthButton(panel, popup), BuildInstantButtons(panel, popup)] });

        // Sits 60 in from the top right corner: 920 / 2 - 60 = 400 across and -1420 / 2 + 60 =
        // -650 down.
        var close = SceneObject.Create("ButtonClose", panel, PanelWidth / 2f - 60, -PanelHeight / 2f + 60, 100, 100);
        close.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));
        popup.ButtonClose = close.AddComponent(new GenericButtonBehaviour { clickable = popup });

        // Comes after the tabs, bodies and close button because later siblings are drawn on top,
        // and this panel has to cover them.
        popup.popupHidden = BuildHidden(panel, popup);
        popup.ScreenRebirth = BuildScreen(canvas);

        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;

        // the bodies fill the popup's fields as they are built
        SceneObject BuildRebirthBody(SceneObject parent)
        {
            var body = Ui.Node("BodyRebirth", parent, 0, 0, PanelWidth, PanelHeight);
            popup.TextInfo0 = Ui.Text("TextInfo0", body, "", 0, -465, BodyWidth, 100, 40, UiKit.TextDark);
            popup.TextInfo0.bold = true;
            popup.TextInfo = Ui.Text("TextInfo", body, "", 0, -335, BodyWidth, 150, 34, UiKit.TextDark);
            // RefreshPopup writes the same payout into this number and into the one on the instant
            // tab, then centres both holders.
            popup.HolderRebirthPoin = BuildHolder(body, "HolderRebirthPoin", -190, out popup.TextRebirthPoin);
            var bonusBox = Ui.Panel("BonusBox", body, 0, -10, BodyWidth, 200, UiKit.RowColour, 24, UiKit.PanelInset).gameObject;
            popup.TextBonus = Ui.Text("TextBonus", bonusBox, "", 0, 0, BodyWidth - 60, 180, 36, new Rgba(60, 130, 60));
            popup.TextBonus.bold = true;
            var preview = Ui.Panel("PreviewBox", body, 0, 260, BodyWidth, 250, new Rgba(255, 238, 200), 24, UiKit.PanelInset).gameObject;
            // Has to hold the three lines of PreviewText: tokens, attack and starting stage.
            popup.TextPreview = Ui.Text("TextPreview", preview, "", 0, 0, BodyWidth - 60, 220, 36, new Rgba(150, 70, 40));
            return body;
        }

        SceneObject BuildInstantBody(SceneObject parent, PopupRebirth owner)
        {
            var body = Ui.Node("BodyInstantRebirth", parent, 0, 0, PanelWidth, PanelHeight);
            owner.TextInstantInfo = Ui.Text("TextInstantInfo", body, "", 0, -330, BodyWidth, 300, 38, UiKit.TextDark);
            // Needs no field on the popup, which never changes it; a press is told apart by the
            // name alone.
            var info = Ui.Button("ButtonInfoInstant", body, 330, -470, 90, 90, UiKit.Blue, owner: owner, sprite: UiKit.RoundBlue);
            Ui.Picture("Icon", info.gameObject, "UI/icon_info", 0, 0, 56, 56);
            owner.HolderRebirthPoin2 = BuildHolder(body, "HolderRebirthPoin2", -60, out owner.TextRebirthPoin2);
            Ui.Picture("Ticket", body, "UI/ticket_quick_rebirth", -120, 200, 180, 180);
            // RefreshInstantButtons writes the count as "x3", and as "x0" when there are no
            // tickets, so the line stays in view either way.
            owner.TextTicketCount = Ui.Text("TextTicketCount", body, "", 60, 200, 200, 90, 56, UiKit.TextDark, TextAlign.Left, outline: 0);
            owner.TextTicketCount.bold = true;
            return body;
        }
    }

    private static void BuildTabs(SceneObject panel, PopupRebirth popup)
    {
        var marks = new SceneObject[2];
        string[] names = ["TabRebirth", "TabInstantRebirth"];
        for (int i = 0; i < 2; i++)
        {
            // Tabs are 400 wide and 410 apart: index 0 stands at -205 and index 1 at 205, with a
            // gap of 10 between them.
            var tab = Ui.Button(names[i], panel, -205 + 410 * i, TabY, 400, 110, UiKit.Grey, owner: popup, sprite: "UI/tab");
            marks[i] = Ui.Panel("Selected", tab.gameObject, 0, 0, 400, 110, UiKit.Gold, 24, "UI/tab_selected").gameObject;
            // Added after the mark, so the gold of the selected tab lies under the words.
            var caption = Ui.Text("Text", tab.gameObject, "", 0, -2, 370, 90, 36, Rgba.White, outline: 3);
            if (i == 0) popup.TextTabRebirth = caption;
            else popup.TextTabInstantRebirth = caption;
        }
        popup.tabOptionsSelect = panel.AddComponent(new OptionsSelect { selections = marks });
    }

    // the big token number with its picture
    private static SceneObject BuildHolder(SceneObject parent, string name, float y, out Label number)
    {
        var holder = Ui.Panel(name, parent, 0, y, 640, 150, new Rgba(70, 48, 80, 230), 40).gameObject;
        // CentreHolder finds this picture by the name "Icon" and returns without moving anything
        // if it is missing. Both x positions here last only until the first refresh: for a number
        // 200 wide, half is (200 + 110 + 16) / 2 = 163, which puts the picture at -108 and the
        // number at 63.
        Ui.Picture("Icon", holder, UiKit.IconToken, -120, 0, 110, 110);
        number = Ui.Text("TextRebirthPoin", holder, "", 60, 0, 460, 120, 80, UiKit.Gold, outline: 5);
        number.shrinkToFit = true;
        return holder;
    }

    private static SceneObject BuildRebirthButton(SceneObject panel, PopupRebirth popup)
    {
        var holder = Ui.Node("BottomRebirth", panel, 0, BottomY, PanelWidth, 160);
        popup.ButtonRebirth = Ui.Button("ButtonRebirth", holder, 0, 0, 560, 150, UiKit.Green, owner: popup, sprite: UiKit.ButtonGreen);
        popup.TextRebirth = Ui.Text("Text", popup.ButtonRebirth.gameObject, "", 0, -4, 520, 120, 60, Rgba.White, outline: 4);
        return holder;
    }

    private static SceneObject BuildInstantButtons(SceneObject panel, PopupRebirth popup)
    {
        var holder = Ui.Node("BottomInstantRebirth", panel, 0, BottomY, PanelWidth, 160);
        // Shares its place and size with the ticket button below. RefreshInstantButtons keeps one
        // of the two active: this one without tickets, the other with at least one.
        popup.ButtonInstantRebirth = Ui.Button("ButtonInstantRebirth", holder, 0, 0, 640, 150, UiKit.Orange, owner: popup, sprite: UiKit.ButtonOrange);
        var d = popup.ButtonInstantRebirth.gameObject;
        // The colour is only a start; each refresh sets this label and the price again, depending
        // on whether the diamonds suffice.
        popup.TextInstantRebirth = Ui.Text("Text", d, "", 70, -28, 460, 60, 38, PopupRebirth.InstantEnabledLabel);
        popup.TextInstantRebirth.bold = true;
        Ui.Picture("Icon", d, UiKit.IconDiamond, -30, 28, 60, 60);
        popup.TextInstantPrice = Ui.Text("TextPrice", d, "", 90, 28, 160, 60, 44, PopupRebirth.InstantEnabledLabel, TextAlign.Left);
        popup.TextInstantPrice.bold = true;
        Ui.Picture("Token", d, UiKit.IconToken, -230, 0, 100, 100);

        popup.ButtonRebirthTicket = Ui.Button("ButtonRebirthTicket", holder, 0, 0, 640, 150, UiKit.Blue, owner: popup, sprite: UiKit.ButtonBlue);
        var t = popup.ButtonRebirthTicket.gameObject;
        Ui.Picture("Icon", t, "UI/ticket_quick_rebirth", -230, 0, 110, 110);
        popup.TextRebirthTicket = Ui.Text("Text", t, "", 50, -4, 480, 120, 46, Rgba.White, outline: 3);
        return holder;
    }

    private static SceneObject BuildHidden(SceneObject panel, PopupRebirth popup)
    {
        var hidden = Ui.Node("popupHidden", panel, 0, 0, PanelWidth, PanelHeight);
        // The sheet goes in before the box, so it lies behind it and a press beside the box closes
        // the panel. It is as large as a whole panel, hence no scale animation on press.
        var sheet = Ui.Panel("BgCloseHidden", hidden, 0, 0, PanelWidth, PanelHeight, new Rgba(10, 12, 24, 170), 40).gameObject;
        sheet.AddComponent(new GenericButtonBehaviour { clickable = popup, disableScaleAnimation = true });
        var box = Ui.Panel("PopupHidden", hidden, 0, 0, 780, 760, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        box.raycastTarget = true;
        popup.TextTitleQuickRebirth = Ui.Text("TextTitleQuickRebirth", box, "", 0, -290, 640, 80, 52, Ui.Ink);
        popup.TextTitleQuickRebirth.bold = true;
        popup.TextInfoQuickRebirth = Ui.Text("TextInfoQuickRebirth", box, "", 0, -40, 680, 380, 36, UiKit.TextDark);
        var go = Ui.Button("ButtonQuickRebirth", box, 0, 270, 480, 130, UiKit.Green, owner: popup, sprite: UiKit.ButtonGreen);
        popup.TextContinue = Ui.Text("Text", go.gameObject, "", 0, -4, 440, 100, 50, Rgba.White, outline: 3);
        // The box is 780 by 760, so its top right corner is at 390, -380; 56 inwards from there
        // gives 334, -324.
        var close = SceneObject.Create("ButtonCloseHidden", box, 390 - 56, -380 + 56, 90, 90);
        close.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 45));
        close.AddComponent(new GenericButtonBehaviour { clickable = popup });
        hidden.SetActive(false);
        return hidden;
    }

    // the sheet covers the whole screen and swallows presses while it shows
    private static SceneObject BuildScreen(SceneObject canvas)
    {
        // Hangs on the canvas and not on the panel, because StartNormalRebirth hides the popup
        // while the fade still has to run.
        var screen = Ui.Panel("ScreenRebirth", canvas, 0, 0, 1080 * 3, 1920 * 3, ScreenColour, 0).gameObject;
        screen.raycastTarget = true;
        screen.SetActive(false);
        return screen;
    }
}
