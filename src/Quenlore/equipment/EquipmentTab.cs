/*
 * Builds the gear tab's tree once and then redraws it from the player's data and the crafting
 * clock. Build makes the objects with empty texts, hands the engine to the buttons and attaches
 * the tab, which registers itself as the shared instance that popups look up after a craft, a swap
 * or a refine. RefreshTabEquipment is the full redraw: it goes through the slots, then shows
 * either the start button or the progress holder, and passes on to RefreshTimerCrafting when a
 * craft exists. ShowNotice works apart from these redraws and touches only the notice label.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Equipments;

/// <summary>
/// The Gear tab: the five worn slots (shut ones show a lock and their stage), the costume slot, and the crafting
/// controls — "CRAFT NEW" while idle, else the bar that fills on the real clock with its countdown and the
/// "SPEED UP" button with its diamond price. Its presses go through the main screen's dispatch table.
/// </summary>
public sealed class EquipmentTab : Component
{
    public const string SlotLock = "UI/equipment_slot_lock", SlotBg = "UI/equipment_slot_bg";
    private const float SlotSize = 150f, SlotStep = 172f, SlotRowY = -105f, CraftRowY = 160f;
    private static readonly Rgba CostumeFrame = new(255, 196, 222);
    private static readonly Rgba BarFill = new(96, 200, 80);

    public static EquipmentTab? sharedEquipmentTab { get => GameServices.Current.Get<EquipmentTab>(); set => GameServices.Current.Set(value); }

    public Engine engine = null!;
    public Label TextTitle = null!, TextCraftNew = null!, TextSpeedUp = null!, TextTimerCraft = null!, TextDiamondInstant = null!, TextNotice = null!;
    public SceneObject ButtonStartCrafting = null!, HolderProgressCrafting = null!, ProgressGreen = null!, ButtonInstantCraft = null!, CostumeSlot = null!;
    public Image ProgressFill = null!, ImageCostume = null!;
    /// <summary>
    /// Slots and slotCaptions run in parallel: index 0 to 4 is the slot number that
    /// EquipmentManager and the player's data take as well.
    /// </summary>
    public readonly SceneObject[] Slots = new SceneObject[5];
    private readonly Label[] slotCaptions = new Label[5];

    /// <summary>
    /// The null check is silenced here, so a method must test sharedEquipmentManager before reading
    /// this; RefreshPrefabEquipment leaves that test to its caller.
    /// </summary>
    private EquipmentManager manager => EquipmentManager.sharedEquipmentManager!;

    public static EquipmentTab Build(SceneObject panel, Engine engine)
    {
        var tab = new EquipmentTab { engine = engine };
        tab.TextTitle = Ui.Text("TextTitle", panel, "", 0, -250, 900, 70, 52, UiKit.TextDark, outline: 0);
        for (int i = 0; i < 5; i++)
        {
            // Six cells share the row, centred on 0: the gear slots fall at -430, -258, -86, 86
            // and 258, and the costume slot takes the last place at 430.
            float x = -SlotStep * 2.5f + SlotStep * i;
            // Object names count from 1 while the arrays count from 0, so "PrefabEquipment 1" is
            // Slots[0].
            var slot = Ui.Panel("PrefabEquipment " + (i + 1), panel, x, SlotRowY, SlotSize, SlotSize, Rgba.White, 20, SlotBg).gameObject;
            slot.AddComponent(new GenericButtonBehaviour { tooltipKey = "EQUIPMENT" });
            Ui.Picture("ImageWeapon", slot, null, 0, 0, SlotSize - 40, SlotSize - 40);
            tab.slotCaptions[i] = Ui.Text("TextSlot", slot, "", 0, SlotSize / 2f + 24f, SlotStep, 36, 26, UiKit.TextDark);
            tab.Slots[i] = slot;
        }
        var costume = Ui.Panel("CostumeSlot", panel, SlotStep * 2.5f, SlotRowY, SlotSize, SlotSize, CostumeFrame, 20, SlotBg).gameObject;
        costume.AddComponent(new GenericButtonBehaviour { tooltipKey = "CHANGE COSTUME" });
        tab.ImageCostume = Ui.Picture("ImageCostume", costume, null, 0, 0, SlotSize - 30, SlotSize - 30);
        tab.CostumeSlot = costume;

        // The start button and the progress holder sit on the same spot, so only one may be active
        // at a time; RefreshTabEquipment switches them as a pair.
        var start = Ui.Button("ButtonStartCrafting", panel, 0, CraftRowY, 560, 130, UiKit.Green, sprite: UiKit.ButtonGreen);
        tab.TextCraftNew = Ui.Text("Text", start.gameObject, "", 0, -4, 520, 110, 52, Rgba.White, outline: 3);
        tab.ButtonStartCrafting = start.gameObject;

        var holder = Ui.Node("HolderProgressCrafting", panel, 0, CraftRowY, 1040, 140);
        tab.HolderProgressCrafting = holder;
        var bar = Ui.Panel("ProgressGreen", holder, -170, 0, 640, 100, new Rgba(40, 30, 40, 200), 50).gameObject;
        bar.AddComponent(new GenericButtonBehaviour { tooltipKey = "CraftingFinished" });
        tab.ProgressGreen = bar;
        var fill = SceneObject.Create("ProgressFill", bar, 0, 0, 628, 88);
        // The fill is 12 units smaller than the bar each way, which leaves a 6-unit rim, and its
        // radius of 44 is half its height, so the ends stay round. Its width is driven by
        // fillAmount, from 0 to 1.
        tab.ProgressFill = fill.AddComponent(new Image(null, BarFill) { fillMethod = FillMethod.Horizontal, fillAmount = 0f, cornerRadius = 44f });
        tab.TextTimerCraft = Ui.Text("TextTimerCraft", bar, "", 0, 0, 600, 80, 46, Rgba.White, outline: 3);
        var instant = Ui.Button("ButtonInstantCraft", holder, 340, 0, 320, 120, UiKit.Orange, sprite: UiKit.ButtonOrange);
        tab.ButtonInstantCraft = instant.gameObject;
        tab.TextSpeedUp = Ui.Text("TextSpeedUp", instant.gameObject, "", 0, -24, 290, 50, 36, Rgba.White, outline: 2.5f);
        Ui.Picture("IconDiamond", instant.gameObject, UiKit.IconDiamond, -50, 24, 46, 46);
        tab.TextDiamondInstant = Ui.Text("TextDiamondInstant", instant.gameObject, "", 30, 24, 140, 46, 38, UiKit.Diamond, TextAlign.Left, outline: 2.5f);
        // This places the label just above the speed-up button (160 - 95 = 65, as y grows
        // downwards), but ShowNotice sets the position anew on each call.
        tab.TextNotice = Ui.Text("TextNotice", panel, "", 340, CraftRowY - 95, 600, 50, 34, Rgba.White, outline: 3);
        tab.TextNotice.gameObject.SetActive(false);

        // the tab's presses go to the main screen's dispatch
        var buttons = new List<GenericButtonBehaviour>();
        // This search has to follow the creation of the buttons above: one added to the panel
        // later would not be given the engine here.
        panel.GetComponentsInChildren(buttons);
        foreach (var b in buttons) b.engine = engine;
        // Attached last, so that the labels, slots and engine are already set when the component
        // joins the tree.
        panel.AddComponent(tab);
        return tab;
    }

    public override void Awake() => sharedEquipmentTab = this;

    public override void OnDestroy()
    {
        // Clears the registration only if it is still this tab's own, so that destroying an old
        // tab can't unregister a newer one.
        if (sharedEquipmentTab == this) sharedEquipmentTab = null;
    }

    /// <summary>Redraws the whole tab while it is the open one.</summary>
    public void RefreshTabEquipment()
    {
        // Callers may ask for a redraw at any time; without loaded data, with another tab open or
        // with no manager the call does nothing.
        if (engine.pdb == null || engine.pdb.activeTab != "ButtonTabEquipment" || EquipmentManager.sharedEquipmentManager == null) return;
        TextTitle.text = LanguageManager.GetStringUI("EQUIPMENT");
        TextCraftNew.text = LanguageManager.GetStringUI("CRAFT NEW");
        TextSpeedUp.text = LanguageManager.GetStringUI("SPEED UP");
        for (int i = 0; i < Slots.Length; i++) RefreshPrefabEquipment(i);
        // Idle is the only state that offers a new craft. A finished one still counts as not idle,
        // so the bar stays up and reads as complete.
        bool idle = manager.State(Misc.GetCurrentSeconds()) == CraftState.Idle;
        ButtonStartCrafting.SetActive(idle);
        HolderProgressCrafting.SetActive(!idle);
        if (!idle) RefreshTimerCrafting();
        ImageCostume.sprite = engine.pdb.getPlayerCostume().SpriteName;
    }

    /// <summary>One slot: a lock and its stage while shut, else the worn piece on a frame of its rarity's colour.</summary>
    public void RefreshPrefabEquipment(int slot)
    {
        var o = Slots[slot];
        var bg = o.GetComponent<Image>()!;
        var weapon = o.FindChild("ImageWeapon")!;
        var caption = slotCaptions[slot];
        // Both branches set the frame's sprite and colour and the picture's visibility, because
        // the same object is reused when a slot opens or its piece changes.
        if (!manager.IsSlotOpen(slot))
        {
            bg.sprite = SlotLock;
            bg.color = Rgba.White;
            weapon.SetActive(false);
            caption.text = LanguageManager.GetStringUI("Stage") + " " + EquipmentManager.SlotStage[slot].ToString(CultureInfo.InvariantCulture);
            return;
        }
        bg.sprite = SlotBg;
        var piece = engine.pdb.GetWornEquipment(slot);
        weapon.SetActive(piece != null);
        // An empty open slot gets a white frame, no picture and an empty caption.
        bg.color = piece?.getRarityColor() ?? Rgba.White;
        if (piece != null) weapon.GetComponent<Image>()!.sprite = piece.SpriteName;
        caption.text = piece == null ? "" : LanguageManager.GetStringUI("Level") + " " + piece.level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The countdown, the price and the bar, from the clock now.</summary>
    public void RefreshTimerCrafting()
    {
        // A start time of zero or less means there is no craft to count down, so the old texts are
        // left alone. Unlike the full redraw, this doesn't check which tab is open.
        if (EquipmentManager.sharedEquipmentManager == null || engine.pdb == null || engine.pdb.craftingTimeStart <= 0) return;
        int now = Misc.GetCurrentSeconds();
        if (manager.State(now) == CraftState.Finished)
        {
            ProgressFill.fillAmount = 1f;
            // The fill may still be hidden from the start of the craft, when the ratio was under
            // 0.001, so it is switched on again here.
            ProgressFill.gameObject.SetActive(true);
            TextDiamondInstant.text = "0";
            TextTimerCraft.text = LanguageManager.GetStringUI("CraftingFinished");
            return;
        }
        TextTimerCraft.text = EquipmentManager.Countdown(manager.SecondsLeft(now));
        TextDiamondInstant.text = manager.InstantPrice(now).ToString(CultureInfo.InvariantCulture);
        float ratio = manager.Ratio(now);
        // Below a thousandth the fill would be about 0.6 of its 628 units wide, so it is hidden
        // instead.
        ProgressFill.gameObject.SetActive(ratio >= 0.001f);
        ProgressFill.fillAmount = ratio;
    }

    /// <summary>A short notice over the speed-up button ("Not enough diamonds", the new attack) that fades.</summary>
    public void ShowNotice(string text, SceneObject? near = null)
    {
        var o = TextNotice.gameObject;
        // Stops the fade of an earlier notice, which would otherwise go on dimming the new text.
        o.KillTweens();
        TextNotice.text = text;
        // Without an anchor the notice goes to a fixed place near the top. A direct child of the
        // panel already shares its coordinates, so a slot at (-430, -105) gives (-430, -200);
        // anything nested deeper, such as the speed-up button, is converted through canvas
        // coordinates first.
        o.localPosition = near == null ? new Vector2(0, -190) : near.parent == gameObject ? near.localPosition - new Vector2(0, 95)
            : gameObject.CanvasToLocal(near.CanvasPosition()) - new Vector2(0, 95);
        // The last fade left alpha at 0, so it is restored before showing. The text then holds for
        // 1.5 seconds, fades over 0.5 and is switched off.
        o.alpha = 1f;
        o.SetActive(true);
        o.FadeTo(0f, 0.5f, delay: 1.5f).OnComplete(() => o.SetActive(false));
    }
}
