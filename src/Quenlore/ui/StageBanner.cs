using System.Globalization;
using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// The stage banner across the top of the battle: three panels of a stage number and its pips, the current one in
/// the middle and the next peeking in at the right. A kill's step into a new stage slides it one panel on; any
/// other setting of the stage redraws it in place. <see cref="BattleView"/> builds its objects.
/// </summary>
public sealed class StageBanner : Component
{
    public const int LevelProgressPanels = 3;
    public const float LevelProgressSpacing = 320f;
    public const float LevelProgressWrapLeft = -200f;
    public const float LevelProgressWrap = 960f;
    public const float LevelProgressMoveSeconds = 0.8f;
    public const float LevelProgressDashMoveSeconds = 0.3f;
    public const string PipDone = "_/UI/battle_level_progress_color";
    public const string PipToDo = "_/UI/battle_level_progress_bw";

    /// <summary>Per panel its stage text and its ten pips, and the parts that scroll.</summary>
    public readonly Label?[] levelProgressTexts = new Label?[LevelProgressPanels];
    public readonly Image[][] levelProgressPips = new Image[LevelProgressPanels][];
    public readonly List<SceneObject> levelProgressParts = new();

    /// <summary>The panel (1 to 3) that shows the current stage.</summary>
    public int CanvasLevelActive = 1;

    /// <summary>The stage and mini-stage last drawn.</summary>
    public int currentLevel = -1;
    public int currentMiniLevel = -1;

    // the grey of a pip still to come (it also tells the pips apart where their pictures are missing)
    private static readonly Rgba PipToDoTint = new(150, 150, 150);

    private readonly float[] levelProgressTargetX = new float[6];
    private Engine engine = null!;
    private GameEvents? events;

    public void Listen(Engine owner)
    {
        engine = owner;
        events = owner.Events;
        events.StageProgressed += OnStageProgressed;
        events.StageSet += OnStageSet;
    }

    public override void OnDestroy()
    {
        if (events == null) return;
        events.StageProgressed -= OnStageProgressed;
        events.StageSet -= OnStageSet;
        events = null;
    }

    private void OnStageProgressed(StageChange change) => Refresh(true);

    private void OnStageSet() => Refresh(false);

    /// <summary>
    /// Shows the stage and its mini-stages. Entering a stage (with <paramref name="canMoveProgress"/>) slides the
    /// banner one panel on, the panel that went out of sight on the left coming back on the right.
    /// </summary>
    public void Refresh(bool canMoveProgress)
    {
        var pdb = engine.pdb;
        if (canMoveProgress && pdb.playerCurrentMiniStage == 1 && levelProgressParts.Count > 0)
        {
            CanvasLevelActive = CanvasLevelActive % LevelProgressPanels + 1;
            float seconds = engine.IsDashing ? LevelProgressDashMoveSeconds : LevelProgressMoveSeconds;
            for (int i = 0; i < levelProgressParts.Count; i++)
            {
                var part = levelProgressParts[i];
                // a slide still under way ends where it was going before the next one starts
                part.KillTweens();
                part.localPosition = new Vector2(levelProgressTargetX[i], part.localPosition.Y);
                TemplateProgressParallax(part);
                levelProgressTargetX[i] = part.localPosition.X - LevelProgressSpacing;
                part.MoveTo(new Vector2(levelProgressTargetX[i], part.localPosition.Y), seconds, Ease.InOutQuad);
            }
        }

        currentLevel = pdb.playerCurrentStage;
        currentMiniLevel = pdb.playerCurrentMiniStage;
        int current = Math.Clamp(CanvasLevelActive, 1, LevelProgressPanels) - 1;
        int next = (current + 1) % LevelProgressPanels;
        SetPanelStage(current, currentLevel);
        SetPanelStage(next, currentLevel + 1);
        for (int p = 0; p < LevelProgressPanels; p++)
        {
            var pips = levelProgressPips[p];
            if (pips == null) continue;
            for (int i = 0; i < pips.Length; i++)
            {
                bool done = p == current && i < currentMiniLevel;
                pips[i].sprite = done ? PipDone : PipToDo;
                pips[i].color = done ? Rgba.White : PipToDoTint;
            }
        }
    }

    /// <summary>A banner part that went out of sight on the left moves to the far right.</summary>
    public static void TemplateProgressParallax(SceneObject obj)
    {
        if (obj.localPosition.X < LevelProgressWrapLeft) obj.localPosition += new Vector2(LevelProgressWrap, 0);
    }

    /// <summary>Records where the banner parts stand as laid out, for the slides that follow.</summary>
    public void InitLevelProgressLayout()
    {
        for (int i = 0; i < levelProgressParts.Count && i < levelProgressTargetX.Length; i++)
            levelProgressTargetX[i] = levelProgressParts[i].localPosition.X;
    }

    private void SetPanelStage(int panel, int stage)
    {
        var t = levelProgressTexts[panel];
        if (t != null) t.text = stage.ToString(CultureInfo.InvariantCulture);
    }
}
