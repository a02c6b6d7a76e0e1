/*
 * Builds the window's tree once and hands its labels, holders and slots to a PopupChristmasEvent,
 * which later fills and toggles them. Build creates the popup first, because the buttons need it
 * as their owner, then lets the helpers add the choice, process and reveal holders, which share
 * one place on the panel and are shown in turn, and the grid below them. The names given to
 * buttons are the strings ButtonClick switches on, so the two must change together.
 */
namespace Quenlore.Events;

/// <summary>The look of the toy factory: the production area on top, the 36-toy grid, the reward check below.</summary>
public static class PopupChristmasEventView
{
    public const float PanelWidth = 960f;
    public const float PanelHeight = 1560f;
    /// <summary>
    /// Here y grows downwards from the panel's centre, so negative values lie in its upper half.
    /// </summary>
    private const float AreaY = -400f;
    /// <summary>
    /// A float so that the centring below can give half columns; the row number needs whole
    /// division and casts it back to int.
    /// </summary>
    private const float GridColumns = 9;
    private const float GridStep = 100f;

    public static PopupChristmasEvent Build(SceneObject canvas, Engine engine, ChristmasManager manager, PopupCheckReward check)
    {
        var panel = Ui.Panel("PopupChristmasEvent", canvas, 0, 0, PanelWidth, PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        // The manager is set here, before the popup is added to the panel, because Awake
        // subscribes to it. The component is added last, once the fields it redraws are filled.
        var popup = new PopupChristmasEvent { engine = engine, manager = manager, popupCheckReward = check };
        var ribbon = Ui.Panel("Ribbon", panel, 0, -PanelHeight / 2f + 10, 740, 150, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitleChristmasEvent = Ui.Text("TextTitleChristmasEvent", ribbon, "", 0, -14, 560, 84, 52, Rgba.White, outline: 4);
        Corner(panel, "ButtonInfoChristmasEvent", -1, Ui.Icon("UI/icon_info", UiKit.Blue, 50), popup);
        Corner(panel, "ButtonCloseChristmasEvent", 1, Ui.Icon(Ui.CloseIcon, Ui.Danger, 50), popup);
        popup.TextProduceToys = Ui.Text("TextProduceToys", panel, "", 0, AreaY - 230, 840, 60, 40, UiKit.TextDark);

        BuildChoice(panel, popup);
        BuildProcess(panel, popup);
        BuildReveal(panel, popup);
        BuildGrid(panel, popup);

        var checkButton = Ui.Button("ButtonCheckReward", panel, 0, PanelHeight / 2f - 110, 520, 120, UiKit.Orange, "", owner: popup, sprite: UiKit.ButtonOrange);
        popup.TextCheckReward = Ui.Text("Text", checkButton.gameObject, "", 0, -4, 480, 96, 46, Rgba.White, outline: 3);

        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }

    private static void Corner(SceneObject panel, string name, int side, Image look, ClickableGenericButton owner)
    {
        // side is -1 for the left corner and 1 for the right: with a width of 960 the button's
        // centre lies at -420 or 420, and 60 below the top edge.
        var o = SceneObject.Create(name, panel, side * (PanelWidth / 2f - 60), -PanelHeight / 2f + 60, 100, 100);
        o.AddComponent(look);
        o.AddComponent(new GenericButtonBehaviour { clickable = owner });
    }

    // four choices of production, two by two: hours above, toys below
    private static void BuildChoice(SceneObject panel, PopupChristmasEvent popup)
    {
        var holder = Ui.Node("HolderProduce", panel, 0, AreaY, 860, 340);
        popup.HolderProduce = holder;
        for (int i = 0; i < ChristmasCatalogue.Productions.Length; i++)
        {
            // Indexes 0 to 3 land at (-210, -85), (210, -85), (-210, 85) and (210, 85). The layout
            // holds four: index 4 would fall on the same spot as index 2.
            float x = (i % 2 == 0 ? -1 : 1) * 210f, y = (i < 2 ? -1 : 1) * 85f;
            // Numbered from 1, while the catalogue and the label lists count from 0; ButtonClick
            // takes the one off again.
            var b = Ui.Button("ButtonProduce" + (i + 1), holder, x, y, 400, 150, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
            Ui.Picture("Icon", b.gameObject, "UI/icon_clock", -150, -6, 64, 64);
            popup.TextTimeProduce.Add(Ui.Text("TextTimeProduce", b.gameObject, "", 30, -28, 290, 56, 44, Rgba.White, outline: 3));
            popup.TextToyProduce.Add(Ui.Text("TextToyProduce", b.gameObject, "", 30, 26, 290, 46, 34, new Rgba(255, 246, 200), outline: 2.5f));
        }
    }

    // the running production: a pressable bar that collects once it is full
    private static void BuildProcess(SceneObject panel, PopupChristmasEvent popup)
    {
        var holder = Ui.Node("HolderProcess", panel, 0, AreaY, 860, 340);
        popup.HolderProcess = holder;
        Ui.Picture("Factory", holder, "UI/icon_christmas_event", 0, -110, 130, 130);
        popup.TextProducing = Ui.Text("TextProducing", holder, "", 0, -10, 760, 60, 46, UiKit.TextDark);
        // The press goes to the bar's background, so the whole width answers even while the fill
        // is short.
        var bg = Ui.Panel("producing_bg", holder, 0, 70, 760, 76, new Rgba(40, 30, 40, 200), 38).gameObject;
        bg.AddComponent(new GenericButtonBehaviour { clickable = popup });
        var fill = SceneObject.Create("producing_bar", bg, 0, 0, 744, 60);
        popup.producing_bar = fill.AddComponent(new Image(null, Rgba.White) { fillMethod = FillMethod.Horizontal, fillAmount = 0f, cornerRadius = 30 });
        popup.TextTimeProcess = Ui.Text("TextTimeProcess", bg, "", 0, 0, 700, 60, 42, UiKit.TextDark, outline: 0);
        popup.TextTimeProcess.outlineWidth = 3f;
        popup.TextTimeProcess.outlineColor = Rgba.White;
    }

    // up to twelve toys in two rows, then the button that ends the reveal
    private static void BuildReveal(SceneObject panel, PopupChristmasEvent popup)
    {
        var holder = Ui.Node("HolderRewardToy", panel, 0, AreaY, 860, 340);
        popup.HolderRewardToy = holder;
        // Reveal walks these slots rather than the toys, so their number is the most it can show
        // at once.
        for (int i = 0; i < 12; i++)
        {
            // Kind 0 is none of the 36 toys, which start at 1; the reveal gives each slot its kind
            // when it plays.
            var slot = PrefabToysChristmasEvent.Build(holder, "RewardToy " + (i + 1), 0);
            // Six columns 124 apart, centred on 0: x runs from -310 to 310. The seventh slot, i =
            // 6, starts the second row at (-310, 10).
            slot.gameObject.localPosition = new System.Numerics.Vector2(-5 * 62f + (i % 6) * 124f, -110 + (i / 6) * 120f);
            popup.arrayRewardToys.Add(slot);
        }
        var ok = Ui.Button("ButtonOkayProduce", holder, 0, 130, 300, 100, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
        popup.TextOkayProduce = Ui.Text("Text", ok.gameObject, "", 0, -4, 260, 80, 46, Rgba.White, outline: 3);
        holder.SetActive(false);
    }

    private static void BuildGrid(SceneObject panel, PopupChristmasEvent popup)
    {
        popup.TextCollected = Ui.Text("TextCollected", panel, "", 0, -60, 840, 56, 40, UiKit.TextDark);
        var board = Ui.Panel("CollectionBoard", panel, 0, 200, 920, 440, new Rgba(120, 84, 52, 40), 30).gameObject;
        for (int kind = 1; kind <= ChristmasManager.ToyKinds; kind++)
        {
            int i = kind - 1;
            var slot = PrefabToysChristmasEvent.Build(board, "Toy " + kind, kind);
            // Nine columns centred on 0, and four rows for 36 toys. Kind 11 has i = 10, so column
            // 1 and row 1: x = (1 - 4) * 100 = -300 and y = -150 + 100 = -50.
            slot.gameObject.localPosition = new System.Numerics.Vector2((i % GridColumns - (GridColumns - 1) / 2f) * GridStep, -150 + (i / (int)GridColumns) * GridStep);
            slot.gameObject.size = new System.Numerics.Vector2(GridStep - 8, GridStep - 8);
            // Added in order of kind, because the popup finds a toy's slot at index kind - 1.
            popup.arrayPrefabToysChristmasEvent.Add(slot);
        }
    }
}
