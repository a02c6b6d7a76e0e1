using System.Numerics;

namespace Quenlore.Medals;

/// <summary>
/// Builds the six medal rows of the medal tab, one per active medal, top down; the tab keeps them (<see cref="MedalRows"/>).
/// </summary>
public static class MedalTabView
{
    public const int RowCount = 6;
    public const float RowWidth = 1060f;
    public const float RowHeight = 96f;
    public const float RowGap = 5f;

    private static readonly Rgba rowColour = new(255, 250, 238);
    private static readonly Rgba iconBacking = new(238, 214, 170);
    private static readonly Rgba levelColour = new(150, 96, 48);
    private static readonly Rgba progressFill = new(120, 200, 80);

    public static void Build(SceneObject tab, Engine engine)
    {
        var rows = new List<MedalPrefab>(RowCount);
        for (int i = 0; i < RowCount; i++)
        {
            var row = BuildRow(tab, i, RowPosition(i).Y);
            rows.Add(row.AddComponent(new MedalPrefab()));
            row.SetActive(false);
        }
        tab.AddComponent(new MedalRows(engine, rows));
    }

    private static SceneObject BuildRow(SceneObject tab, int index, float y)
    {
        var row = Ui.Panel("MedalPrefab " + (index + 1), tab, 0, y, RowWidth, RowHeight, rowColour, 22).gameObject;

        Ui.Panel("IconBacking", row, -465, 0, 86, 86, iconBacking, 43);
        var icon = Ui.Picture("MedalIcon", row, null, -465, 0, 92, 92);
        icon.gameObject.AddComponent(new GenericButtonBehaviour { tooltipKey = "MedalIcon Tooltip" });
        var badge = Ui.Panel("SkillPointBg", icon.gameObject, 34, -32, 40, 40, UiKit.Red, 20).gameObject;
        Ui.Text("TextSkillPoint", badge, "0", 0, 0, 38, 36, 26, Rgba.White, outline: 1.5f);

        Ui.Text("TextNama", row, "", -250, -27, 320, 40, 32, UiKit.TextDark, TextAlign.Left);
        Ui.Text("TextLevel", row, "", 80, -27, 170, 40, 28, levelColour, TextAlign.Right);
        Ui.Text("TextAttack", row, "", -160, 5, 500, 36, 28, UiKit.TextDark, TextAlign.Left);
        var bar = Ui.Bar("MedalProgress", row, -265, 34, 290, 18, progressFill);
        bar.gameObject.name = "medal progress fill";
        bar.fillAmount = 0f;
        Ui.Text("TextProgress", row, "", -70, 34, 80, 26, 22, levelColour);
        Ui.Text("TextRewardProgress", row, "", 80, 34, 170, 26, 22, levelColour);

        var upgrade = Ui.Button("ButtonUpgrade", row, 350, 0, 330, 84, MedalPrefab.UpgradeColour, sprite: MedalPrefab.UpgradeSprite);
        upgrade.canHoldDownMouse = true;
        upgrade.tooltipKey = "ButtonUpgrade Tooltip";
        Ui.Text("TextPlus", upgrade.gameObject, "", 0, -18, 300, 36, 30, Rgba.White, outline: 2.5f);
        var goldRow = Ui.Node("GameObject", upgrade.gameObject, 0, 17, 300, 40);
        goldRow.AddComponent(new LayoutGroup(LayoutAxis.Horizontal, 6f) { centerAlong = true });
        // a plain gold disc stands in while the coin picture is missing
        Ui.Panel("IconGold", goldRow, 0, 0, 34, 34, ArtTint(UiKit.IconGold, UiKit.Gold), 17, UiKit.IconGold);
        var gold = Ui.Text("TextGold", goldRow, "", 0, 0, 120, 40, 34, Rgba.White, outline: 2.5f);
        gold.wrap = false;
        return row;
    }

    /// <summary>
    /// The tint an image needs: white over its picture, or the kit colour standing in when the picture is missing
    /// (a plain colour rectangle is drawn then).
    /// </summary>
    public static Rgba ArtTint(string? sprite, Rgba fallback)
    {
        if (sprite == null) return fallback;
        return AssetManager.GetSprite(sprite) != null ? Rgba.White : fallback;
    }

    /// <summary>Centre of row <paramref name="index"/> in the tab; the six rows fill it top down.</summary>
    public static Vector2 RowPosition(int index)
    {
        float top = -(RowCount * RowHeight + (RowCount - 1) * RowGap) / 2f;
        return new Vector2(0, top + RowHeight / 2f + index * (RowHeight + RowGap));
    }
}
