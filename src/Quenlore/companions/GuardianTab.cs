/*
 * Builds the tab's widgets once and afterwards only refills them from the player record. Build
 * creates the header and the scrolling grid, then subscribes to the events that call
 * RefreshTabGuardian; OnDestroy undoes those subscriptions. A refresh reads the tokens and
 * guardians from engine.pdb, asks GuardianManager which button to show, and reuses one tile per
 * list position, making more only when the list has outgrown them. Presses are handled elsewhere,
 * through the buttons' registered names.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Companions;

/// <summary>
/// The guardian tab: the token balance with the attack its unspent tokens add, the summon button with its price (or,
/// once all nineteen are owned and at their caps, the phase-two button), and a scrolling grid of the owned guardians.
/// It redraws when it opens, after a rebirth, a summon or an upgrade, and when the language changes.
/// </summary>
public sealed class GuardianTab : Component
{
    public const string TabName = "ButtonTabGuardian";
    public const int Columns = 6;
    public const float Cell = 170f;
    public const float TileSize = 150f;
    public const float HeaderHeight = 150f;
    /// <summary>
    /// Used here only for the label: 3 unspent tokens show as +30%.
    /// </summary>
    public const int AttackPercentPerToken = 10;

    public static readonly Rgba SummonDisabled = new(118, 118, 118);

    public static GuardianTab? sharedGuardianTab { get => GameServices.Current.Get<GuardianTab>(); set => GameServices.Current.Set(value); }

    /// <summary>
    /// Build fills these fields; a tab made any other way would fail on null at its first refresh.
    /// </summary>
    public Engine engine = null!;
    public Label TextRebirthToken = null!, TextDamageRebirth = null!, TextSummon = null!, TextSummonCost = null!;
    public Label TextPhaseTwo = null!, TextEmpty = null!;
    public GenericButtonBehaviour ButtonSummon = null!, ButtonPhaseTwo = null!;
    public SceneObject ContentGuardian = null!, SummonCostIcon = null!;
    public ScrollView scroll = null!;
    /// <summary>
    /// Tile i shows entry i of the record's guardian list; the list only grows, and spare tiles are
    /// hidden.
    /// </summary>
    public readonly List<PrefabGuardian> tiles = new();

    /// <summary>
    /// Leaves the labels blank; the text arrives with the first refresh, which one of the
    /// subscribed events must trigger.
    /// </summary>
    public static GuardianTab Build(SceneObject panel, Engine engine)
    {
        var tab = new GuardianTab { engine = engine };
        float w = panel.size.X, h = panel.size.Y;
        var header = Ui.Panel("Header", panel, 0, -h / 2f + HeaderHeight / 2f + 8f, w - 40, HeaderHeight, UiKit.RowColour, 22, UiKit.PanelInset).gameObject;
        Ui.Picture("IconToken", header, UiKit.IconToken, -440, 0, 100, 100);
        tab.TextRebirthToken = Ui.Text("TextRebirthToken", header, "", -210, -26, 340, 70, 58, UiKit.Gold, TextAlign.Left, outline: 4);
        tab.TextDamageRebirth = Ui.Text("TextDamageRebirth", header, "", -210, 36, 340, 50, 34, new Rgba(150, 70, 40), TextAlign.Left);
        tab.TextDamageRebirth.bold = true;

        tab.ButtonSummon = Ui.Button("ButtonSummon", header, 290, 0, 400, 124, UiKit.Green, sprite: UiKit.ButtonGreen);
        tab.ButtonSummon.engine = engine;
        var summon = tab.ButtonSummon.gameObject;
        tab.TextSummon = Ui.Text("Text", summon, "", 0, -24, 370, 56, 42, Rgba.White, outline: 3);
        tab.SummonCostIcon = Ui.Picture("IconToken", summon, UiKit.IconToken, -60, 30, 50, 50).gameObject;
        tab.TextSummonCost = Ui.Text("TextSummonCost", summon, "", 40, 30, 200, 50, 38, Rgba.White, outline: 3);

        // Shares the summon button's place and size; a refresh shows at most one of the two, since
        // they need opposite answers from AllOwned.
        tab.ButtonPhaseTwo = Ui.Button("ButtonPhaseTwo", header, 290, 0, 400, 124, UiKit.Red, sprite: UiKit.ButtonOrange);
        tab.ButtonPhaseTwo.engine = engine;
        tab.TextPhaseTwo = Ui.Text("Text", tab.ButtonPhaseTwo.gameObject, "", 0, -4, 370, 100, 52, Rgba.White, outline: 3);

        // Y grows downward. The header spans 8 to 158 from the panel's top and the view ends 6
        // above its bottom, so a height of h - 180 starts the view at 174, leaving a gap of 16.
        float viewHeight = h - HeaderHeight - 30f;
        var view = Ui.Node("ScrollGuardian", panel, 0, h / 2f - viewHeight / 2f - 6f, Columns * Cell + 16f, viewHeight);
        // Rounds up: 19 guardians in 6 columns give (19 + 5) / 6 = 4 rows, so the content is 4 ×
        // 170 + 16 = 696 high.
        int rows = (Guardian.maxGuardian + Columns - 1) / Columns;
        tab.ContentGuardian = Ui.Node("ContentGuardian", view, 0, 0, Columns * Cell, rows * Cell + 16f);
        tab.scroll = view.AddComponent(new ScrollView { content = tab.ContentGuardian });
        tab.TextEmpty = Ui.Text("TextEmpty", view, "", 0, -viewHeight / 2f + 90, 900, 120, 38, UiKit.TextDark);

        panel.AddComponent(tab);
        engine.TabChanged += tab.OnTabChanged;
        engine.Events.RecordChanged += tab.RefreshTabGuardian;
        engine.Events.Rebirth += tab.RefreshTabGuardian;
        LanguageManager.LanguageChanged += tab.OnLanguageChanged;
        sharedGuardianTab = tab;
        return tab;
    }

    /// <summary>
    /// Mirrors the subscriptions in Build; a handler added there must be removed here, or the
    /// events, one of them static, would keep calling a destroyed tab.
    /// </summary>
    public override void OnDestroy()
    {
        engine.TabChanged -= OnTabChanged;
        engine.Events.RecordChanged -= RefreshTabGuardian;
        engine.Events.Rebirth -= RefreshTabGuardian;
        LanguageManager.LanguageChanged -= OnLanguageChanged;
        // Clears the shared reference only if it is still this tab, so a newer one stays
        // registered.
        if (sharedGuardianTab == this) sharedGuardianTab = null;
    }

    private void OnTabChanged(string tab)
    {
        if (tab == TabName) RefreshTabGuardian();
    }

    private void OnLanguageChanged(LanguageManager.EnumLanguage _) => RefreshTabGuardian();

    /// <summary>Redraws the balance, the summon or phase-two button and the grid from the record.</summary>
    public void RefreshTabGuardian()
    {
        var pdb = engine.pdb;
        if (pdb == null) return;
        double_zelto tokens = pdb.playerRebirthToken;
        TextRebirthToken.text = tokens.print();
        TextDamageRebirth.text = LanguageManager.GetStringUI("ATK") + " +" + (tokens * AttackPercentPerToken).print() + "%";

        TextSummon.text = LanguageManager.GetStringUI("SUMMON");
        TextSummonCost.text = pdb.getCostSummonGuardian().print();
        // Must follow the price text, because the layout is measured from it.
        FitCost();
        bool allOwned = GuardianManager.AllOwned(pdb);
        ButtonSummon.gameObject.SetActive(!allOwned);
        // Also false when all kinds are owned, not only when the tokens fall short.
        bool affordable = GuardianManager.CanAffordSummon(pdb);
        ButtonSummon.buttonActive = affordable;
        ButtonSummon.gameObject.color = affordable ? Rgba.White : SummonDisabled;
        SetAlpha(ButtonSummon.gameObject, affordable ? 1f : 0.5f);
        ButtonPhaseTwo.gameObject.SetActive(allOwned && GuardianManager.CanUnlockPhaseTwo(pdb));
        TextPhaseTwo.text = LanguageManager.GetStringUI("PHASE 2");

        for (int i = 0; i < pdb.ArrayGuardian.Count; i++)
        {
            if (i >= tiles.Count) tiles.Add(MakeTile(i));
            tiles[i].ctr(engine, pdb.ArrayGuardian[i]);
        }
        // Tiles left over from a longer guardian list are hidden and kept for reuse.
        for (int i = pdb.ArrayGuardian.Count; i < tiles.Count; i++) tiles[i].gameObject.SetActive(false);
        TextEmpty.text = pdb.ArrayGuardian.Count == 0 ? LanguageManager.GetStringUI("Guardian Tab Empty") : "";
    }

    // the labels of a disabled summon fade to half
    private static void SetAlpha(SceneObject button, float alpha)
    {
        // Reaches direct children that carry a Label, so the token picture keeps its colour. Half
        // alpha becomes 127, as the cast drops the fraction; passing 1 restores 255.
        foreach (var child in button.Children)
            if (child.GetComponent<Label>() is { } label) label.color = label.color with { A = (byte)(255 * alpha) };
    }

    // the price and its token picture sit centred together under the caption
    private void FitCost()
    {
        float width = TextMetrics.Size(TextSummonCost.text, TextSummonCost.fontSize).X;
        float iconWidth = SummonCostIcon.size.X;
        // Left edge of the icon, a gap of 10 and the text, taken as one centred group. With text
        // 60 wide and an icon of 50, left is -60, the icon's centre -35 and the text's centre 30,
        // so the group ends at 60.
        float left = -(width + iconWidth + 10f) / 2f;
        SummonCostIcon.localPosition = new Vector2(left + iconWidth / 2f, SummonCostIcon.localPosition.Y);
        TextSummonCost.gameObject.localPosition = new Vector2(left + iconWidth + 10f + width / 2f, TextSummonCost.gameObject.localPosition.Y);
        TextSummonCost.gameObject.size = new Vector2(Math.Max(width + 8f, 40f), TextSummonCost.gameObject.size.Y);
    }

    /// <summary>Centre of tile <paramref name="i"/> in the grid, in the content's units.</summary>
    public Vector2 TilePosition(int i)
    {
        // Positions count from the content's centre, row by row. In content of 1020 by 696, tile 7
        // is column 1, row 1: x = -510 + 170 × 1.5 = -255 and y = -348 + 8 + 255 = -85.
        var size = ContentGuardian.size;
        return new Vector2(-size.X / 2f + Cell * (i % Columns + 0.5f), -size.Y / 2f + 8f + Cell * (i / Columns + 0.5f));
    }

    /// <summary>
    /// Called with i equal to the tile count, so the fixed grid position matches the list index;
    /// scroll and ContentGuardian must be set by then.
    /// </summary>
    private PrefabGuardian MakeTile(int i)
    {
        var p = TilePosition(i);
        var frame = Ui.Panel("PrefabGuardian " + i.ToString(CultureInfo.InvariantCulture), ContentGuardian, p.X, p.Y, TileSize, TileSize, new Rgba(70, 48, 80, 230), 28).gameObject;
        var image = Ui.Picture("Image", frame, null, 0, -8, TileSize - 24, TileSize - 24);
        var level = Ui.Text("TextLevel", frame, "", 0, TileSize / 2f - 18f, TileSize, 40, 28, Rgba.White, outline: 3);
        var tile = frame.AddComponent(new PrefabGuardian { image = image, TextLevel = level });
        frame.AddComponent(new GenericButtonBehaviour { clickable = tile, scrollRect = scroll, clickOnMouseUp = true });
        return tile;
    }
}
