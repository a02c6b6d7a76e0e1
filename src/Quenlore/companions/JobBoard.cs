/*
 * Shows the jobs of the player's record and turns three signals (a job change, a tab change, a
 * language change) into redraws. Build lays out the tiles empty and hidden, and hands the red dot
 * to the manager, whose RefreshTabJobs switches it on and off. Opening the tab calls that same
 * method, which raises Changed and so leads back to OnJobsChanged, where the drawing is done. The
 * board keeps no copy of the jobs: it reads engine.pdb at each redraw.
 */
using System.Numerics;

namespace Quenlore.Companions;

/// <summary>
/// The job tab: three tiles, top down, and the red dot on the tab button. The tiles redraw only while the tab shows;
/// opening the tab redraws them from the record.
/// </summary>
public sealed class JobBoard : Component
{
    public const string TabName = "ButtonTabJob";
    public const float TileWidth = 1040f;
    public const float TileHeight = 186f;
    public const float TileGap = 12f;

    private static readonly Rgba tileColour = new(255, 250, 238);
    private static readonly Rgba rewardBacking = new(246, 230, 196);

    public Engine engine = null!;
    public JobManager manager = null!;
    /// <summary>
    /// Filled by Build with one tile per slot; the tile at index i shows the job at index i of the
    /// record.
    /// </summary>
    public readonly List<PrefabJob> ArrayPrefabJob = new();

    /// <summary>How often the tiles were drawn, for the tests that check they rest while hidden.</summary>
    public int redraws;

    public static JobBoard Build(SceneObject panel, Engine engine, JobManager manager)
    {
        var board = panel.AddComponent(new JobBoard { engine = engine, manager = manager });
        // The stack is centred on y = 0: 3 * 186 + 2 * 12 = 582, so top is -291 and the tile
        // centres fall at -198, 0 and 198.
        float top = -(JobManager.JobSlots * TileHeight + (JobManager.JobSlots - 1) * TileGap) / 2f;
        for (int i = 0; i < JobManager.JobSlots; i++)
            board.ArrayPrefabJob.Add(BuildTile(panel, i, top + TileHeight / 2f + i * (TileHeight + TileGap), engine));

        // Without that tab button no dot is handed over, and the manager skips its dot step while
        // RedNotification is null; the tiles work all the same.
        if (engine.TabButtons.TryGetValue(TabName, out var tab))
        {
            var dot = Ui.Panel("RedNotification", tab.gameObject, 62, -50, 38, 38, UiKit.Red, 19).gameObject;
            Ui.Text("Text", dot, "!", 0, -1, 30, 32, 28, Rgba.White, outline: 1.5f).bold = true;
            dot.SetActive(false);
            manager.RedNotification = dot;
        }
        manager.Changed += board.OnJobsChanged;
        engine.TabChanged += board.OnTabChanged;
        LanguageManager.LanguageChanged += board.OnLanguageChanged;
        return board;
    }

    public override void OnDestroy()
    {
        // Mirrors the subscriptions in Build. LanguageChanged is static, so a handler left on it
        // would keep a destroyed board reachable and still called.
        manager.Changed -= OnJobsChanged;
        engine.TabChanged -= OnTabChanged;
        LanguageManager.LanguageChanged -= OnLanguageChanged;
    }

    /// <summary>
    /// The record is tested for null first because the engine may not have taken it yet.
    /// </summary>
    public bool IsOpen => engine.pdb != null && engine.pdb.activeTab == TabName && gameObject.activeInHierarchy;

    private void OnTabChanged(string tab)
    {
        // Goes through the manager rather than straight to OnJobsChanged, so the red dot is
        // brought up to date as well. Before the manager is ready the call does nothing.
        if (tab == TabName) manager.RefreshTabJobs();
    }

    private void OnLanguageChanged(LanguageManager.EnumLanguage _) => OnJobsChanged();

    private void OnJobsChanged()
    {
        // Nothing is remembered for later here; a change missed while hidden appears because
        // opening the tab redraws all tiles.
        if (!IsOpen) return;
        redraws++;
        var jobs = engine.pdb.ArrayJob;
        for (int i = 0; i < ArrayPrefabJob.Count; i++)
        {
            // A record with fewer jobs than tiles, such as one whose jobs are still locked, leaves
            // the remaining tiles hidden.
            bool has = i < jobs.Count;
            ArrayPrefabJob[i].gameObject.SetActive(has);
            if (has) ArrayPrefabJob[i].ctr(engine, jobs[i]);
        }
    }

    private static PrefabJob BuildTile(SceneObject panel, int index, float y, Engine engine)
    {
        var row = Ui.Panel("PrefabJob " + (index + 1), panel, 0, y, TileWidth, TileHeight, tileColour, 26).gameObject;
        var tile = new PrefabJob { engine = engine };

        Ui.Panel("RewardBacking", row, -430, 0, 150, 150, rewardBacking, 24);
        tile.IconReward = Ui.Picture("IconReward", row, PrefabJob.IconGold, -430, -22, 86, 77);
        tile.TextReward = Ui.Text("TextReward", row, "", -430, 46, 146, 44, 32, new Rgba(150, 70, 40), outline: 0);
        tile.TextReward.bold = true;

        tile.TextTitle = Ui.Text("TextTitle", row, "", -80, -42, 520, 84, 34, UiKit.TextDark, TextAlign.Left);
        tile.TextTitle.bold = true;
        var track = Ui.Bar("ProgressBar", row, -80, 46, 520, 46, UiKit.Green);
        tile.ProgressBar = track;
        // Hung on the parent of the object Ui.Bar returns, so its 0, 0 is measured from that
        // parent.
        tile.TextProgress = Ui.Text("TextProgress", track.gameObject.parent!, "", 0, 0, 500, 40, 30, Rgba.White, outline: 2.5f);

        tile.ButtonRefreshJob = Ui.Button("ButtonRefresh", row, 262, 0, 150, 130, UiKit.Blue, "", owner: tile, sprite: UiKit.ButtonBlue);
        tile.ButtonRefreshJob.tooltipKey = "Refresh Side-Job";
        Ui.Picture("Icon", tile.ButtonRefreshJob.gameObject, "UI/icon_clock", 0, -22, 54, 54);
        Ui.Text("Text", tile.ButtonRefreshJob.gameObject, LanguageManager.GetStringUI("JobSwap"), 0, 30, 140, 40, 28, Rgba.White, outline: 2.5f)
            .gameObject.AddComponent(new LocalisedText("JobSwap"));

        tile.ButtonCollectReward = Ui.Button("ButtonCollectReward", row, 425, 0, 160, 130, UiKit.Green, "", owner: tile, sprite: UiKit.ButtonGreen);
        Ui.Text("Text", tile.ButtonCollectReward.gameObject, LanguageManager.GetStringUI("Claim"), 0, -4, 150, 100, 34, Rgba.White, outline: 2.5f)
            .gameObject.AddComponent(new LocalisedText("Claim"));

        row.AddComponent(tile);
        // Stays hidden until a redraw finds a job for this index, so the empty labels are not
        // shown.
        row.SetActive(false);
        return tile;
    }
}
