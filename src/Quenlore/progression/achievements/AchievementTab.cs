/*
 * Build lays out the header and an empty scrolling grid, then subscribes to tab, clear, record and
 * language events. Those handlers end in RefreshTabAchievement, which returns at once unless the
 * tab is open, so changes made while it is closed are picked up at the next tab switch. The first
 * refresh that passes creates the badges; later ones reuse them. OnDestroy undoes the
 * subscriptions.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Progression;

/// <summary>
/// The achievement tab: a scrolling grid of the 93 badges under a header with the count cleared. The badges are
/// made the first time the tab shows and redrawn only while it is the open tab.
/// </summary>
public sealed class AchievementTab : Component
{
    public const int Columns = 8;
    public const float Cell = 128f;
    public const float BadgeSize = 112f;
    public const float HeaderHeight = 76f;

    public static AchievementTab? sharedAchievementTab { get => GameServices.Current.Get<AchievementTab>(); set => GameServices.Current.Set(value); }

    public Engine engine = null!;
    public SceneObject ContentAchievement = null!;
    public ScrollView scroll = null!;
    public Label TextHeader = null!;
    public Label TextCount = null!;
    public readonly List<PrefabAchievement> arrayPrefabAchievement = new();
    public bool hasInitAchievement;

    public const string TabName = "ButtonTabAchievement";

    public static AchievementTab Build(SceneObject panel, Engine engine)
    {
        var tab = new AchievementTab { engine = engine };
        float w = panel.size.X, h = panel.size.Y;
        // Y grows downward from the panel's centre, so -h / 2 is the top edge and the header
        // starts 8 units below it.
        var header = Ui.Panel("Header", panel, 0, -h / 2f + HeaderHeight / 2f + 8f, w - 40, HeaderHeight, UiKit.RowColour, 22, UiKit.PanelInset).gameObject;
        tab.TextHeader = Ui.Text("TextHeader", header, "", -150, 0, 600, HeaderHeight - 16, 38, UiKit.TextDark, TextAlign.Left);
        tab.TextHeader.bold = true;
        tab.TextCount = Ui.Text("TextCount", header, "", 330, 0, 300, HeaderHeight - 16, 36, new Rgba(150, 70, 40), TextAlign.Right);

        // The view ends 6 units above the panel's bottom and starts 100 below its top, which
        // leaves 16 units under the header.
        float viewHeight = h - HeaderHeight - 30f;
        var view = Ui.Node("ScrollAchievement", panel, 0, h / 2f - viewHeight / 2f - 6f, Columns * Cell + 16f, viewHeight);
        // Division rounded up: 93 badges give (93 + 7) / 8 = 12 rows, the last holding 5. The
        // extra 16 units of content height are the 8-unit margins above and below the grid.
        int rows = (Achievement.AchievementCount + Columns - 1) / Columns;
        tab.ContentAchievement = Ui.Node("ContentAchievement", view, 0, 0, Columns * Cell, rows * Cell + 16f);
        tab.scroll = view.AddComponent(new ScrollView { content = tab.ContentAchievement });

        panel.AddComponent(tab);
        engine.TabChanged += tab.OnTabChanged;
        engine.Events.AchievementCleared += tab.OnCleared;
        engine.Events.RecordChanged += tab.OnRecordChanged;
        LanguageManager.LanguageChanged += tab.OnLanguageChanged;
        sharedAchievementTab = tab;
        return tab;
    }

    public override void OnDestroy()
    {
        engine.TabChanged -= OnTabChanged;
        engine.Events.AchievementCleared -= OnCleared;
        engine.Events.RecordChanged -= OnRecordChanged;
        // This event is static, so a tab left subscribed would stay referenced and keep being
        // called after its destruction.
        LanguageManager.LanguageChanged -= OnLanguageChanged;
        if (sharedAchievementTab == this) sharedAchievementTab = null;
    }

    /// <summary>
    /// Reads the record's activeTab, not the event's argument, so activeTab must be set before
    /// TabChanged is raised or the refresh does nothing.
    /// </summary>
    private bool IsOpen => engine.pdb != null && engine.pdb.activeTab == TabName && gameObject.activeInHierarchy;

    private void OnTabChanged(string tab)
    {
        if (tab == TabName) RefreshTabAchievement();
    }

    private void OnCleared(Achievement _) => RefreshTabAchievement();

    private void OnLanguageChanged(LanguageManager.EnumLanguage _) => RefreshTabAchievement();

    private void OnRecordChanged()
    {
        // Runs even while the tab is closed: the badges drop their old records now, and the next
        // refresh that passes looks them up again.
        foreach (var b in arrayPrefabAchievement) b.Forget();
        RefreshTabAchievement();
    }

    /// <summary>Makes the badges the first time, then redraws them; nothing while another tab is open.</summary>
    public void RefreshTabAchievement()
    {
        if (!IsOpen) return;
        if (!hasInitAchievement)
        {
            hasInitAchievement = true;
            for (int i = 0; i < Achievement.AchievementCount; i++) arrayPrefabAchievement.Add(MakeBadge(i));
        }
        int cleared = 0;
        foreach (var b in arrayPrefabAchievement)
        {
            // Only a badge without a record is set up again, after Forget or when the earlier
            // lookup found nothing.
            if (b.thisAchievement == null) b.Ctr();
            b.RefreshImage();
            if (b.thisAchievement is { cleared: true }) cleared++;
        }
        TextHeader.text = LanguageManager.GetStringUI("ACHIEVEMENTS");
        TextCount.text = cleared.ToString(CultureInfo.InvariantCulture) + " / " + Achievement.AchievementCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Centre of badge <paramref name="i"/> in the grid, in the content's units.</summary>
    public Vector2 BadgePosition(int i)
    {
        // With content of 1024 by 1552, badge 9 is in column 1, row 1: x = -512 + 128 * 1.5 = -320
        // and y = -776 + 8 + 128 * 1.5 = -576.
        var size = ContentAchievement.size;
        return new Vector2(-size.X / 2f + Cell * (i % Columns + 0.5f), -size.Y / 2f + 8f + Cell * (i / Columns + 0.5f));
    }

    private PrefabAchievement MakeBadge(int i)
    {
        var p = BadgePosition(i);
        var picture = Ui.Picture("PrefabAchievement " + i, ContentAchievement, null, p.X, p.Y, BadgeSize, BadgeSize);
        // The index doubles as the achievement id, and engine and image must be set before Ctr,
        // which uses both.
        var badge = picture.gameObject.AddComponent(new PrefabAchievement { engine = engine, image = picture, typeAchievement = (enumAchievement)i });
        picture.gameObject.AddComponent(new GenericButtonBehaviour { clickable = badge, scrollRect = scroll, clickOnMouseUp = true });
        badge.Ctr();
        return badge;
    }
}
