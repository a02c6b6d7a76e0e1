/*
 * Creates the scene objects of the medal popup and hands them to a PopupMedalInfo through its
 * fields. Build makes the panel and calls one builder per region; each builder places its parts at
 * fixed offsets and stores those that are redrawn later. Texts start mostly empty and are filled
 * by the popup's refresh methods. Two members also serve after building: BuildItemCell makes
 * further inventory cells on demand, and FitItemStrip rescales the strip whenever its items are
 * refreshed. Offsets are measured between centres, and a negative y lies higher on the screen.
 */
using System.Numerics;

namespace Quenlore.Medals;

/// <summary>
/// Builds the medal info screen, top down as it looks: the header with the medal, the two tabs, the status pane with
/// the set panel, the skill pane with its four rows, and the inventory strip.
/// </summary>
public static class PopupMedalInfoView
{
    public const float PanelWidth = 960f;
    public const float PanelHeight = 1400f;
    /// <summary>
    /// Also the most set members the status pane can show, since RefreshSetIcons stops when the
    /// icons run out.
    /// </summary>
    public const int SetIconCount = 5;

    private static readonly Rgba paneColour = new(255, 250, 238);
    private static readonly Rgba lineColour = new(246, 234, 210);
    private static readonly Rgba setBoxColour = new(58, 46, 78);
    private static readonly Rgba tabIdle = new(205, 180, 140);
    private static readonly Rgba tabSelected = new(255, 196, 80);
    private static readonly Rgba subtle = new(150, 110, 80);
    private static readonly Rgba activeRowColour = new(92, 66, 112);
    private static readonly Rgba skillRowColour = new(66, 52, 88);
    private static readonly Rgba iconBacking = new(40, 30, 56);
    private static readonly Rgba lightText = new(240, 236, 250);
    private static readonly Rgba lightSubtle = new(190, 180, 215);
    private static readonly Rgba markerColour = new(255, 200, 40);

    /// <summary>
    /// Indexed by skill slot, as are the upgrade names below. PopupMedalInfo.ButtonClick switches
    /// on these exact strings, so a rename has to be made in both places.
    /// </summary>
    private static readonly string[] skillIconNames = { "ImageActiveSkill", "SkillPassive_1", "SkillPassive_2", "SkillPassive_3" };
    private static readonly string[] upgradeNames = { "ButtonMUpgrade", "ButtonS1Upgrade", "ButtonS2Upgrade", "ButtonS3Upgrade" };

    public static PopupMedalInfo Build(SceneObject canvas, Engine engine)
    {
        // the popup is its edge colour; the body sits first inside it so every part draws over the body
        var panel = Ui.Panel("PopupMedalInfo", canvas, 0, 0, PanelWidth + 16, PanelHeight + 16, UiKit.PanelEdge, 48).gameObject;
        panel.raycastTarget = true;
        // The panel is 16 units larger each way, which leaves an 8-unit border of edge colour
        // around the body.
        Ui.Panel("Body", panel, 0, 0, PanelWidth, PanelHeight, UiKit.PanelColour, 42);
        var p = new PopupMedalInfo { engine = engine };

        BuildHeader(panel, p);
        // Tabs and panes share this holder so that RefreshPopup can raise them together by
        // InventoryLift when the item strip is shown. The header and the strip hang on the panel
        // itself and stay put.
        var holder = Ui.Node("HolderMedalInfo", panel, 0, 0, PanelWidth, PanelHeight);
        p.HolderMedalInfo = holder;
        BuildTabs(holder, p);
        p.TabStatus = BuildStatusPane(holder, p);
        p.TabSkill = BuildSkillPane(holder, p);
        BuildInventory(panel, p);

        // Attached once the builders have filled the fields; the component's Awake publishes it as
        // the shared popup and hides the panel.
        panel.AddComponent(p);
        return p;
    }

    private static void BuildHeader(SceneObject panel, PopupMedalInfo p)
    {
        Ui.Panel("IconBacking", panel, -340, -590, 170, 170, new Rgba(238, 214, 170), 85);
        p.ImageIcon = Ui.Picture("ImageIcon", panel, null, -340, -590, 176, 176);
        p.TextNama = Ui.Text("TextNama", panel, "", 90, -618, 600, 72, 52, UiKit.TextDark, TextAlign.Left, outline: 0);
        p.TextSkillPoint = Ui.Text("TextSkillPoint", panel, "", 90, -548, 600, 46, 34, subtle, TextAlign.Left);
        // Takes the same spot as the skill points: RefreshSkillPointText shows one or the other,
        // depending on whether the medal is owned.
        p.TextViewOnly = Ui.Text("TextViewOnly", panel, "", 90, -548, 600, 46, 32, UiKit.Grey, TextAlign.Left);
        var close = Ui.Button("ButtonClose", panel, 410, -630, 96, 96, UiKit.Red, "X", 48, p, "UI/icon_close");
        close.gameObject.GetComponent<Image>()!.color = MedalTabView.ArtTint("UI/icon_close", UiKit.Red);
        // A white tint leaves the icon in its own colours, and the X caption is then hidden so the
        // two don't overlap.
        if (MedalTabView.ArtTint("UI/icon_close", UiKit.Red) == Rgba.White) Ui.Caption(close)!.gameObject.SetActive(false);
    }

    private static void BuildTabs(SceneObject holder, PopupMedalInfo p)
    {
        p.ToggleStatus = Ui.Button("ToggleStatus", holder, -222, -410, 430, 84, tabIdle, "STATUS", 38, p);
        p.tabBGStatus = Ui.Panel("tabBGStatus", p.ToggleStatus.gameObject, 0, 0, 430, 84, tabSelected, 25).gameObject;
        // The highlight is as large as the button, so it has to be the first child or it would
        // cover the caption. ToggleTab shows it on the chosen tab only.
        p.tabBGStatus.SetAsFirstSibling();
        p.ToggleSkill = Ui.Button("ToggleSkill", holder, 222, -410, 430, 84, tabIdle, "SKILL", 38, p);
        p.tabBGSkill = Ui.Panel("tabBGSkill", p.ToggleSkill.gameObject, 0, 0, 430, 84, tabSelected, 25).gameObject;
        p.tabBGSkill.SetAsFirstSibling();
    }

    // ---- status ---------------------------------------------------------------------------------------------

    private static SceneObject BuildStatusPane(SceneObject holder, PopupMedalInfo p)
    {
        // Same place and size as the skill pane; ToggleTab keeps just one of them active.
        var pane = Ui.Panel("TabStatus", holder, 0, 40, 900, 820, paneColour, 28).gameObject;
        // The lines are 70 high and 82 apart (-340, -258, -176), which leaves gaps of 12.
        BuildStatLine(pane, "LevelStat", -340, p.LevelStatData, bonusIsButton: false, p);
        BuildStatLine(pane, "AtkStat", -258, p.AtkStatData, bonusIsButton: false, p);
        BuildStatLine(pane, "StackStat", -176, p.StackStatData, bonusIsButton: true, p);

        var box = Ui.Panel("SetPanel", pane, 0, 148, 860, 500, setBoxColour, 28).gameObject;
        p.txtSetName = Ui.Text("txtSetName", box, "", 0, -200, 800, 60, 42, UiKit.Gold, outline: 2);
        var icons = Ui.Node("HolderSetMedal", box, 0, -60, 800, 150);
        icons.AddComponent(new LayoutGroup(LayoutAxis.Horizontal, 26f) { centerAlong = true });
        // Five icons of 130 with four gaps of 26 need 754 of the holder's 800 units. A smaller set
        // is centred by the layout.
        for (int i = 0; i < SetIconCount; i++) p.arrPrefabSetMedal.Add(BuildSetIcon(icons, i));
        p.txtCurrentSetAtkBonus = Ui.Text("txtCurrentSetAtkBonus", box, "", 0, 95, 800, 52, 34, Rgba.White, outline: 1.5f);
        p.txtNextMedalAtkBonus = Ui.Text("txtNextMedalAtkBonus", box, "", 0, 160, 800, 46, 30, new Rgba(200, 200, 220));
        // the coloured listing says what the icons show; it is kept for screens that list instead
        p.TextMedalSet = Ui.Text("TextMedalSet", box, "", 0, 0, 800, 400, 28, Rgba.White);
        // Hidden, yet it must exist: RefreshTabStatus writes the listing to it on each redraw.
        p.TextMedalSet.gameObject.SetActive(false);
        return pane;
    }

    /// <summary>
    /// Fills the three labels of the given data object, which the popup already owns. With
    /// bonusIsButton the bonus label sits inside a button that opens the help on attack bonuses.
    /// </summary>
    private static void BuildStatLine(SceneObject pane, string name, float y, BaseStatData data, bool bonusIsButton, PopupMedalInfo p)
    {
        var line = Ui.Panel(name, pane, 0, y, 860, 70, lineColour, 20).gameObject;
        data.baseStatInfo = Ui.Text("baseStatInfo", line, "", -300, 0, 220, 60, 34, subtle, TextAlign.Left);
        data.baseStatNum = Ui.Text("baseStatNum", line, "", -20, 0, 320, 60, 40, UiKit.TextDark, TextAlign.Left);
        if (!bonusIsButton)
        {
            data.baseStatBonus = Ui.Text("baseStatBonus", line, "", 290, 0, 240, 60, 32, UiKit.Orange, TextAlign.Right);
            return;
        }
        // Alpha 0 keeps the button's own face invisible, so only the bonus text and the info icon
        // are seen.
        var button = Ui.Button("TextStackBonus", line, 290, 0, 240, 60, new Rgba(255, 255, 255, 0), owner: p);
        button.tooltipKey = "helpATKBonuses";
        // Shifted left and narrowed to clear the icon: the text spans -120 to 80 inside the
        // button, and the icon starts at 87.
        data.baseStatBonus = Ui.Text("baseStatBonus", button.gameObject, "", -20, 0, 200, 60, 32, UiKit.Orange, TextAlign.Right);
        Ui.Picture("Info", button.gameObject, "UI/icon_info", 104, 0, 34, 34);
    }

    private static PrefabSetMedal BuildSetIcon(SceneObject parent, int i)
    {
        var o = Ui.Node("PrefabSetMedal " + (i + 1), parent, 0, 0, 130, 130);
        o.AddComponent(new Image(null) { preserveAspect = true });
        o.AddComponent(new GenericButtonBehaviour());
        Ui.Text("TextStack", o, "", 40, 48, 80, 36, 28, Rgba.White, TextAlign.Right, outline: 2.5f);
        var icon = o.AddComponent(new PrefabSetMedal());
        // Stays hidden until RefreshSetIcons has a medal for it.
        o.SetActive(false);
        return icon;
    }

    // ---- skills ---------------------------------------------------------------------------------------------

    private static SceneObject BuildSkillPane(SceneObject holder, PopupMedalInfo p)
    {
        var pane = Ui.Panel("TabSkill", holder, 0, 40, 900, 820, paneColour, 28).gameObject;
        // Same slot order as in LoadAllSkillData, so row n shows medalSkill[n].
        SkillData[] rows = { p.mainSkillData, p.subSkill1Data, p.subSkill2Data, p.subSkill3Data };
        var icons = new SceneObject[rows.Length];
        // Row centres fall at -305, -102, 101 and 304. Rows 192 high leave gaps of 11, and the
        // last ends at 400, inside the pane's lower edge at 410.
        for (int slot = 0; slot < rows.Length; slot++)
            icons[slot] = BuildSkillRow(pane, slot, -305 + slot * 203, rows[slot], p);
        p.skillIcons = icons;
        p.ImageActiveSkillSelected = Marker("ImageActiveSkillSelected", icons[0]);
        // The three passive skills share this one marker. It starts on slot 1, and ShowMarker
        // moves it to whichever passive icon is selected.
        p.ImagePassiveSkillSelected = Marker("ImagePassiveSkillSelected", icons[1]);
        return pane;
    }

    /// <summary>
    /// Returns the round icon button and not the row, because the selection markers are attached to
    /// the icon.
    /// </summary>
    private static SceneObject BuildSkillRow(SceneObject pane, int slot, float y, SkillData row, PopupMedalInfo p)
    {
        // the rows are dark so the yellow numbers in the descriptions stand out
        var o = Ui.Panel("SkillRow " + slot, pane, 0, y, 880, 192, slot == 0 ? activeRowColour : skillRowColour, 24).gameObject;
        var icon = Ui.Button(skillIconNames[slot], o, -372, -10, 112, 112, iconBacking, owner: p);
        // Half of the 112-unit side, which makes the square button a circle.
        icon.gameObject.GetComponent<Image>()!.cornerRadius = 56;
        row.skillIcon = Ui.Picture("Icon", icon.gameObject, null, 0, 0, 104, 104);
        string kind = slot == 0 ? "ACTIVE" : "PASSIVE";
        Ui.Text("Kind", o, LanguageManager.GetStringUI(kind), -372, 70, 150, 30, 22, lightSubtle);

        row.skillName = Ui.Text("skillName", o, "", -40, -62, 520, 44, 32, UiKit.Gold, TextAlign.Left);
        row.skillInfo = Ui.Text("skillInfo", o, "", -40, 4, 520, 84, 28, lightText, TextAlign.Left);
        row.skillCooldown = Ui.Text("skillCooldown", o, "", -40, 66, 520, 32, 23, lightSubtle, TextAlign.Left);
        row.skillLearnedStatus = Ui.Text("skillLearnedStatus", o, "", 330, -58, 200, 32, 22, lightSubtle);
        var upgrade = Ui.Button(upgradeNames[slot], o, 330, 18, 210, 86, UiKit.Gold, "UPGRADE", 28, p, PopupMedalInfo.UpgradeSprite);
        row.buttonUpgrade = upgrade;
        row.txtButtonUpgrade = Ui.Caption(upgrade)!;
        row.txtButtonUpgrade.outlineWidth = 0;
        return icon.gameObject;
    }

    private static SceneObject Marker(string name, SceneObject over)
    {
        // At 128 across with radius 64, the disc reaches 8 units past the 112-unit icon on every
        // side and shows as a rim.
        var ring = Ui.Panel(name, over, 0, 0, 128, 128, markerColour.WithAlpha(0.55f), 64).gameObject;
        ring.SetAsFirstSibling();
        ring.localScale = new Vector2(1f, 1f);
        ring.SetActive(false);
        return ring;
    }

    // ---- inventory ------------------------------------------------------------------------------------------

    private static void BuildInventory(SceneObject panel, PopupMedalInfo p)
    {
        // Begins hidden; RefreshPopup shows it only for an owned medal with at least one item in
        // stock.
        var inv = Ui.Panel("HolderInventory", panel, 0, 572, 900, 210, setBoxColour, 28).gameObject;
        p.HolderInventory = inv;
        var content = Ui.Node("ContentScrollViewItems", inv, -120, -45, ItemStripWidth, 96);
        content.AddComponent(new LayoutGroup(LayoutAxis.Horizontal, 8f) { padding = 4 });
        p.ContentScrollViewItems = content;
        p.TextItemDescription = Ui.Text("TextItemDescription", inv, "", -120, 55, 620, 90, 27, new Rgba(220, 220, 235), TextAlign.Left);
        p.ButtonUse = Ui.Button("ButtonUse", inv, 335, 0, 190, 96, UiKit.Green, "USE", 38, p);
        p.TextUse = Ui.Caption(p.ButtonUse)!;
        // RefreshItemUI calls this when the inventory has more entries than there are cells, so no
        // cell is built here.
        p.makeItemCell = BuildItemCell;
        inv.SetActive(false);
    }

    private const float ItemStripWidth = 620f;
    /// <summary>
    /// Font size and box height at full scale. FitItemStrip multiplies these constants and not the
    /// current values, so repeated calls don't add up.
    /// </summary>
    private const float QuantityFontSize = 32f;
    private const float QuantityBoxHeight = 36f;

    // how much a shrunken strip may enlarge its counts, so they stay readable on the smaller cells
    private const float MaxQuantityBoost = 1.6f;

    /// <summary>One inventory cell, as the strip makes them when it needs more.</summary>
    public static PrefabItem BuildItemCell(SceneObject content)
    {
        // a button owns its scale (press and hover feedback), so the cell is drawn at its full size
        var o = Ui.Panel("PrefabItem", content, 0, 0, 120, 120, new Rgba(255, 250, 238), 22).gameObject;
        o.AddComponent(new GenericButtonBehaviour { clickOnMouseUp = true });
        // Six units wider than the cell on each side, so a rim shows around it when the item is
        // selected.
        var selected = Ui.Panel("ImageSelected", o, 0, 0, 132, 132, markerColour, 28).gameObject;
        selected.SetAsFirstSibling();
        selected.SetActive(false);
        Ui.Picture("ImageIcon", o, null, 0, -6, 96, 96);
        // FitItemStrip finds this label by its name; without a match the count would keep its size
        // on a shrunken strip.
        Ui.Text("TextQuantity", o, "", 22, 36, 70, QuantityBoxHeight, QuantityFontSize, Rgba.White, TextAlign.Right, outline: 3f);
        return o.AddComponent(new PrefabItem());
    }

    /// <summary>
    /// Shrinks the strip as a whole when more items are shown than it holds, so none runs off the panel; its left
    /// edge stays where it is.
    /// </summary>
    public static void FitItemStrip(SceneObject content)
    {
        // With cells of 120, padding 4 and spacing 8, four items need 8 + 480 + 24 = 512 and stay
        // at full size. Ten need 8 + 1200 + 72 = 1280, so the scale becomes 620 / 1280, about
        // 0.48.
        var layout = content.GetComponent<LayoutGroup>();
        float needed = 2 * (layout?.padding ?? 0f);
        int shown = 0;
        foreach (var c in content.Children)
        {
            // Inactive cells take up no room, so spare ones left from a fuller inventory must not
            // shrink the strip.
            if (!c.activeSelf) continue;
            needed += c.size.X;
            shown++;
        }
        // There is one gap fewer than there are cells; Math.Max keeps an empty strip from counting
        // minus one gap.
        needed += Math.Max(0, shown - 1) * (layout?.spacing ?? 0f);
        // The inner Math.Max prevents a division by zero when nothing is shown and there is no
        // padding. The outer Math.Min means the strip is never enlarged.
        float scale = Math.Min(1f, ItemStripWidth / Math.Max(1f, needed));
        content.localScale = new Vector2(scale, scale);
        // Widened by as much as the scale shrinks it, so the drawn width remains 620 and the left
        // edge does not move.
        content.size = new Vector2(ItemStripWidth / scale, content.size.Y);
        // Undoes the shrinking for the counts up to the limit: at scale 0.48 the full correction
        // would be about 2.06, so 1.6 applies and the font becomes 51.2.
        float boost = Math.Min(MaxQuantityBoost, 1f / scale);
        foreach (var c in content.Children)
            if (c.FindChild("TextQuantity") is { } count && count.GetComponent<Label>() is { } label)
            {
                label.fontSize = QuantityFontSize * boost;
                count.size = new Vector2(count.size.X, QuantityBoxHeight * boost);
            }
        // Comes last because the layout has to place the cells within the new width.
        layout?.Rebuild();
    }
}
