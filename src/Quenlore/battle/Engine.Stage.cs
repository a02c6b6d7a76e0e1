using System.Globalization;
using System.Numerics;

namespace Quenlore.Battle;

// What the fight shows: the hit-point bar, the stage banner, the boss clock and its buttons, the landscape of the
// location; and the moments a stage brings (a new record, a new location, jobs and equipment opening).
public sealed partial class Engine
{
    public const int LevelProgressPanels = 3;
    public const float LevelProgressSpacing = 320f;
    public const float LevelProgressWrapLeft = -200f;
    public const float LevelProgressWrap = 960f;
    public const float LevelProgressMoveSeconds = 0.8f;
    public const float LevelProgressDashMoveSeconds = 0.3f;
    public const string PipDone = "_/UI/battle_level_progress_color";
    public const string PipToDo = "_/UI/battle_level_progress_bw";

    public const float FightBossSlide = 60f;
    public const float FightBossSlideSeconds = 0.6f;
    public const float HpBarFullRatio = 0.98f;
    public const float HpWhiteQuickSeconds = 0.01f;
    public const float HpWhiteSeconds = 0.1f;
    public const float HpWhiteDelay = 0.3f;
    public const float MonsterNameBounce = 1.1f;
    public const float MonsterNameBounceSeconds = 0.2f;

    public Image? BarHP;
    public TrailingBar? BarHPWhite;
    public Label? TextDamage;
    public SceneObject? ImageClock;
    public Label? TextBossTimer;
    public SceneObject? BossTimerBar;
    public Image? BossTimerFill;
    public GenericButtonBehaviour? ButtonRunBoss;

    /// <summary>Where the "Fight Boss" button stands when shown; hidden, it waits 60 units above.</summary>
    public Vector2 fightBossHome;

    /// <summary>The stage banner: per panel its stage text and its ten pips, and the two parts that scroll.</summary>
    public readonly Label?[] levelProgressTexts = new Label?[LevelProgressPanels];
    public readonly Image[][] levelProgressPips = new Image[LevelProgressPanels][];
    public readonly List<SceneObject> levelProgressParts = new();

    private bool bossUIShown;
    private int bossSecondsShown = -1;
    private readonly float[] levelProgressTargetX = new float[6];
    private enumLocation shownLocation = enumLocation.EndLocation;

    // ---- hit points

    /// <summary>Redraws the bar from the enemy's hit points against the stage's; the text follows once a frame.</summary>
    public void RefreshBarHP()
    {
        var m = selectedEnemyPrefab?.thisMonster;
        if (m == null) return;
        if (m.HP < 0) m.HP = 0;
        float ratio = Math.Clamp((float)PlainValue(m.HP / pdb.getEnemyHP()), 0f, 1f);
        if (BarHP != null) BarHP.fillAmount = ratio;
        if (BarHPWhite != null)
        {
            if (ratio >= HpBarFullRatio) BarHPWhite.Follow(ratio, 0f, HpWhiteQuickSeconds);
            else BarHPWhite.Follow(ratio, HpWhiteDelay, HpWhiteSeconds);
        }
        hpTextMonster = m;
        battleTimers?.RequestHpTextRefresh();
        if (battleTimers == null) RefreshHpText();
    }

    // the monster whose hit points the text is due to show; a kill clears the selection before the text is drawn
    private Monster? hpTextMonster;

    /// <summary>Writes the hit points of the enemy last hit or spawned into the text under the bar.</summary>
    public void RefreshHpText()
    {
        var m = hpTextMonster ?? selectedEnemyPrefab?.thisMonster;
        if (m == null || TextMonsterHP == null) return;
        TextMonsterHP.text = LanguageManager.GetStringUI("HP :") + " " + m.HP.print();
    }

    /// <summary>Both bars full, as at the start of a fight.</summary>
    public void ResetHPBars()
    {
        if (BarHP != null) BarHP.fillAmount = 1f;
        BarHPWhite?.Snap(1f);
    }

    public void RefreshDamageText()
    {
        if (TextDamage != null) TextDamage.text = LanguageManager.GetStringUI("ATK") + " : " + pdb.getPlayerDamage().print();
    }

    /// <summary>The value itself, with its zeros applied (ratios and fills read it so).</summary>
    public static double PlainValue(double_zelto x) =>
        x._ZeroCount == 0 ? x._Value : x._Value * Math.Pow(10, x._ZeroCount);

    private void BounceMonsterName()
    {
        var o = TextMonsterName!.gameObject;
        o.KillTweens();
        o.localScale = Vector2.One;
        o.ScaleTo(MonsterNameBounce, MonsterNameBounceSeconds / 2f, Ease.OutQuad).Then().ScaleTo(1f, MonsterNameBounceSeconds / 2f, Ease.InQuad);
    }

    // ---- the boss

    /// <summary>Shows or hides the boss clock, its bar and the run-away button; shown, they follow the countdown.</summary>
    public void ToggleBossUI(bool showit)
    {
        if (showit != bossUIShown)
        {
            bossUIShown = showit;
            ImageClock?.SetActive(showit);
            BossTimerBar?.SetActive(showit);
            ButtonRunBoss?.gameObject.SetActive(showit);
            bossSecondsShown = -1;
            if (showit)
            {
                if (ButtonRunBoss != null) ButtonRunBoss.gameObject.localScale = Vector2.One;
                string label = LanguageManager.GetStringUI("Fight Boss");
                if (label.Length > 0 && ButtonFightBoss != null && Ui.Caption(ButtonFightBoss) is { } caption) caption.text = label;
            }
        }
        if (!showit) return;
        int seconds = (int)MathF.Round(Math.Max(0f, bossCountdown));
        if (seconds != bossSecondsShown && TextBossTimer != null)
        {
            bossSecondsShown = seconds;
            TextBossTimer.text = seconds.ToString(CultureInfo.InvariantCulture);
        }
        if (BossTimerFill != null) BossTimerFill.fillAmount = bossMaxCountdown > 0 ? Math.Clamp(bossCountdown / bossMaxCountdown, 0f, 1f) : 0f;
    }

    /// <summary>The boss fight was lost (or left unfinished): back to farming the ninth mini-stage.</summary>
    public void ContinueGameAfterBossFail(bool canSpawnEnemy)
    {
        Log.Debug("ContinueGameAfterBossFail");
        selectedEnemyPrefab = null;
        SetIsPlaying(true, "boss countdown");
        pdb.autoProgress = false;
        pdb.playerCurrentMiniStage = PlayerDatabase.BossMiniStage - 1;
        bossCountdown = 0;
        ToggleBossUI(false);
        RefreshLevelProgress(false);
        ShowButtonFightBoss("ContinueGameAfterBossFail");
        if (!pdb.tutorial_loseboss) ShowTutorialStep("loseboss");
        if (canSpawnEnemy) SpawnNewEnemy();
    }

    public void ShowButtonFightBoss(string what)
    {
        if (buttonFightBossVisible) return;
        buttonFightBossVisible = true;
        Log.Debug("ShowButtonFightBoss = " + what);
        if (ButtonFightBoss == null) return;
        var o = ButtonFightBoss.gameObject;
        o.KillTweens();
        o.SetActive(true);
        ButtonFightBoss.buttonActive = true;
        o.alpha = 1f;
        o.localPosition = fightBossHome - new Vector2(0, FightBossSlide);
        o.MoveTo(fightBossHome, FightBossSlideSeconds, Ease.OutBack);
    }

    public void HideButtonFightBoss()
    {
        if (!buttonFightBossVisible) return;
        buttonFightBossVisible = false;
        if (ButtonFightBoss == null) return;
        var o = ButtonFightBoss.gameObject;
        o.KillTweens();
        o.MoveTo(fightBossHome - new Vector2(0, FightBossSlide), FightBossSlideSeconds, Ease.InQuad);
        o.FadeTo(0f, FightBossSlideSeconds).OnComplete(() =>
        {
            if (!buttonFightBossVisible) o.SetActive(false);
        });
    }

    /// <summary>Hides the button at once, waiting above its place for the slide in.</summary>
    public void HideButtonFightBossImmediately()
    {
        buttonFightBossVisible = false;
        if (ButtonFightBoss == null) return;
        var o = ButtonFightBoss.gameObject;
        o.KillTweens();
        o.localPosition = fightBossHome - new Vector2(0, FightBossSlide);
        o.SetActive(false);
    }

    // ---- the stage banner

    /// <summary>
    /// Shows the stage and its mini-stages. Entering a stage (with <paramref name="canMoveProgress"/>) slides the
    /// banner one panel on, the panel that went out of sight on the left coming back on the right.
    /// </summary>
    public void RefreshLevelProgress(bool canMoveProgress)
    {
        if (canMoveProgress && pdb.playerCurrentMiniStage == 1 && levelProgressParts.Count > 0)
        {
            CanvasLevelActive = CanvasLevelActive % LevelProgressPanels + 1;
            float seconds = IsDashing ? LevelProgressDashMoveSeconds : LevelProgressMoveSeconds;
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

    // the grey of a pip still to come (it also tells the pips apart where their pictures are missing)
    private static readonly Rgba PipToDoTint = new(150, 150, 150);

    /// <summary>A banner part that went out of sight on the left moves to the far right.</summary>
    public void TemplateProgressParallax(SceneObject obj)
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

    // ---- the landscape

    /// <summary>Every landscape tile shows its layer of the current location's picture.</summary>
    public void RefreshBackground()
    {
        var where = pdb.playerLocation;
        // the picture names are put together only when the location changes
        if (where == shownLocation) return;
        shownLocation = where;
        Landscape.Show(this, where);
    }

    // ---- moments of a new stage

    /// <summary>Shows and announces what a step of the stage progress changed, in the order it happened.</summary>
    public void OnStageChanged(StageChange change)
    {
        if ((change & StageChange.HighestStage) != 0) OnNewHighestStage(pdb.playerCurrentStage);
        if ((change & StageChange.Location) != 0) RefreshBackground();
        if ((change & StageChange.JobsUnlocked) != 0) OnJobsUnlocked();
        if ((change & StageChange.EquipmentUnlocked) != 0) OnEquipmentUnlocked();
    }

    /// <summary>The stage is the highest ever reached.</summary>
    public void OnNewHighestStage(int stage)
    {
        OnAchievementCounter(enumNumberUsed.achievementHighestStage);
        OnPlatformStage(stage);
    }

    /// <summary>The jobs opened this moment.</summary>
    public void OnJobsUnlocked()
    {
        FillJobSlots();
        if (!pdb.tutorial_job) ShowTutorialStep("job");
        BossManager.SaveGame();
    }

    /// <summary>The equipment opened this moment.</summary>
    public void OnEquipmentUnlocked()
    {
        if (!pdb.tutorial_equipment) ShowTutorialStep("equipment");
        RefreshEquipmentTab();
        BossManager.SaveGame();
    }
}
