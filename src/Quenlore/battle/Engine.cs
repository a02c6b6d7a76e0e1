using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// The controller of the battle screen: starts the screen in a fixed order, then each frame runs the skill timers,
/// hands the frame to the fight (the approach, the heroine's attacks, the boss clock), fires the once-a-second
/// automatic actions, and handles the back key and the developer keys. It owns the pieces (the <see cref="Fight"/>,
/// the screen's HUD, the button table, the events) and forwards the named operations to them; the forwarders of the
/// fight, paying, casts and the screen live in the partial files beside this one.
/// </summary>
public sealed partial class Engine : Component
{
    public const float TileWidth = 13.3f;
    public const float TileWrap = 26.6f;
    public const float BattlePointX = -0.4f;
    public const float BackupSpawnSeconds = Fight.BackupSpawnSeconds;
    public const float BackQuitWindow = 1.5f;
    public const float TimerStartDelay = 0.6f;

    /// <summary>The controller of the running scene.</summary>
    public static Engine? sharedEngine { get => GameServices.Current.Engine; private set => GameServices.Current.Engine = value; }

    public BossManager bossManager = null!;
    public GoogleManager? googleManager;
    public PlayerDatabase pdb = null!;
    public HeroPrefab? Hero;

    /// <summary>The streak of sparks and fading copies behind the heroine while she dashes.</summary>
    public SceneObject? ParticleDash;
    public List<SceneObject> ArrayBackground = new();

    /// <summary>Far and middle landscape layers; they drift slower than the ground for depth.</summary>
    public List<(SceneObject tile, float factor)> ArrayParallaxLayers = new();

    /// <summary>Floating numbers over the battle field, and over the interface.</summary>
    public NumberManager? numberManager;
    public NumberManager? numberManager2;

    // why play is stopped: several pausers (nested tutorial steps, rebirth, an expired boss timer) can overlap, and
    // play resumes only when the last of them lets go
    private readonly HashSet<string> pauseReasons = new(StringComparer.Ordinal);

    /// <summary>The loop runs the battle only while this is true. Setting it directly overrides every pause reason.</summary>
    public bool IsPlaying
    {
        get => pauseReasons.Count == 0;
        set
        {
            pauseReasons.Clear();
            if (!value) pauseReasons.Add("");
        }
    }
    public float GameSpeed = 1f;
    public float loopCounter;
    public float countdownBack;
    public bool enableGamePausedSaveTime;
    /// <summary>A popup is open: the popup stack is the one place that knows; setting it holds the stack.</summary>
    public bool TherePopup
    {
        get => GameServices.Current.Popups.Count > 0;
        set => GameServices.Current.Popups.Held = value;
    }

    public bool IsClickingButton;


    /// <summary>What happens in the fight, for the features that listen (jobs, achievements, events).</summary>
    public readonly GameEvents Events = new();

    /// <summary>The main screen's button rows; each feature registers its own.</summary>
    public readonly ButtonTable Buttons = new();

    // the fight is made with its controller, so that every piece built after it finds it
    public Engine() => fight = new Fight(this);

    /// <summary>Whether the start-up delay has passed and <see cref="TimerStart"/> ran.</summary>
    public bool HasStarted { get; private set; }

    public override void Awake()
    {
        sharedEngine = this;
    }

    public override void OnDestroy()
    {
        BossManager.DatabaseReplaced -= OnDatabaseReplaced;
        LanguageManager.LanguageChanged -= OnLanguageChanged;
        if (sharedEngine == this) sharedEngine = null;
    }

    /// <summary>Clears the main screen's press lock; any button release does this.</summary>
    public static void ReleaseAnyButton()
    {
        if (sharedEngine != null) sharedEngine.IsClickingButton = false;
    }

    public override void Start()
    {
        bossManager = BossManager.sharedBossManager ?? BossManager.Create();
        pdb = bossManager.playerDatabase;
        BossManager.DatabaseReplaced += OnDatabaseReplaced;
        LanguageManager.LanguageChanged += OnLanguageChanged;

        // a stored gold counter that became infinite or NaN would poison every sum it joins
        if (!double.IsFinite(pdb.achievementCollectGold._Value)) pdb.achievementCollectGold._Value = 10;

        googleManager ??= GoogleManager.sharedGoogleManager;
        googleManager.engine = this;
        Hud?.popupLoading?.SetActive(true);
        googleManager.AuthenticateGPGS();
        scene!.Scheduler.Invoke(this, nameof(TimerStart), TimerStart, TimerStartDelay);
        ShowRatePopup();
    }

    // every text the screen drew in the old language is drawn again
    private void OnLanguageChanged(LanguageManager.EnumLanguage _)
    {
        if (pdb != null && HasStarted) RefreshMainScreen();
    }

    // the main screen redraws itself from the new record when it hears of it
    private void OnDatabaseReplaced(PlayerDatabase replaced)
    {
        pdb = replaced;
        Events.RaiseRecordChanged();
    }

    /// <summary>Runs 0.6 s after start-up: refreshes every screen, pays offline income and starts the fight.</summary>
    public void TimerStart()
    {
        HasStarted = true;
        if (Hero != null) Hero.engine = this;
        ParticleDash?.SetActive(false);

        RefreshMainScreen();

        BattleHud?.ClearMonster();
        ToggleBossUI(false);
        HideButtonFightBossImmediately();
        RefreshBackground();

        pdb.skillFullMoonNumber = 0;
        pdb.skillRoarNumber = 0;
        previousSkill = null;

        ActivationStep();
        numberManager?.ctr(this);
        numberManager2?.ctr(this);
        scene!.Scheduler.Invoke(this, nameof(SpawnNewEnemy), SpawnNewEnemy, 0.5f);
        IsPlaying = true;
        SoundManager.playMusic(SoundManager.MainMusic);
        scene.Scheduler.Invoke(this, nameof(TimerGoogleBanner), TimerGoogleBanner, 0.5f);
        if (!pdb.tutorial_first_cleared) StartFirstTutorial();
        scene.Scheduler.Invoke(this, nameof(TimerChangeTab), TimerChangeTab, 1f);
        Hud?.popupLoading?.SetActive(false);

        if (pdb.playerCurrentMiniStage <= 8 && !pdb.autoProgress)
        {
            pdb.setAutoProgress(true);
            HideButtonFightBossImmediately();
            RefreshLevelProgress(false);
        }
        ShowStoreStartTab();
        googleManager?.LoginGooglePlay();
    }

    /// <summary>
    /// The review prompt routine. The desktop has no in-app review service, so it ends at once rather than asking
    /// every frame for a prompt that can never come.
    /// </summary>
    public void ShowRatePopup()
    {
        if (!CanShowRatePopup || !ReviewPrompt.IsAvailable) return;
        showCount++;
        ReviewPrompt.Show(ShowRatePopup);
    }

    public int showCount;

    public bool CanShowRatePopup => showCount < 2;

    /// <summary>The activation step: resumes an unfinished boss fight as farming and pays the time away.</summary>
    public void ActivationStep()
    {
        Log.Debug("On Enable");
        if (pdb == null) return;
        if (pdb.playerCurrentMiniStage > 9) ContinueGameAfterBossFail(false);
        countingOffline();
        if (!pdb.autoProgress && pdb.playerCurrentMiniStage == 9) ShowButtonFightBoss("OnEnable, auto progress FALSE");
    }

    /// <summary>Sets 0.5 s after start-up: from then on going to the background stamps the time and coming back pays it.</summary>
    public void TimerGoogleBanner()
    {
        enableGamePausedSaveTime = true;
        AdsManager.PrepareBanner();
    }

    public override void OnApplicationPause(bool pauseStatus)
    {
        Log.Debug("pauseStatus = " + (pauseStatus ? "True" : "False"));
        if (!enableGamePausedSaveTime) return;
        if (pauseStatus)
        {
            RenewPlayStamp();
            BossManager.SaveGame();
        }
        else
        {
            countingOffline();
            BossManager.SaveGame();
        }
    }

    /// <summary>
    /// Stops or resumes play for one reason. Resuming lets go of that reason only: a step that never paused (a
    /// tutorial bubble that lets the fight run) cannot end a pause another caller holds, such as the rebirth fade.
    /// </summary>
    public void SetIsPlaying(bool what, string source)
    {
        if (!what) pauseReasons.Add(source);
        else pauseReasons.Remove(source);
        Log.Debug("Source = " + source);
    }

    /// <summary>Whether play is stopped for <paramref name="source"/> (among possibly others).</summary>
    public bool IsPausedFor(string source) => pauseReasons.Contains(source);

    public bool GetIsPlaying() => IsPlaying;

    public override void Update(float deltaTime)
    {
        if (pdb == null) return;
        FollowPlayTime(deltaTime);
        if (IsPlaying)
        {
            RunSkillTimers(deltaTime);
            fight.Update(deltaTime);
        }
        RunAutomaticActions(deltaTime);
        RunOnceASecond(deltaTime);
        HandleBackKey(deltaTime);
        if (GameApp.DevMode) HandleDeveloperKeys();
    }

    // run the skill timers; the bonuses on the record that end take the attack cache with them
    private void RunSkillTimers(float dt)
    {
        if (SkillEffects.Tick(dt, pdb)) OnTimedBonusEnded();
    }

    // a timed bonus that ends changes the team's damage, so the cached sum must go
    private void OnTimedBonusEnded()
    {
        pdb.InvalidateAttack();
        RefreshAllMedalPrefab();
    }

    private void RunAutomaticActions(float dt)
    {
        if (!Tuning.IsDebugMode && skillAutomatron <= 0f) return;
        loopCounter += dt;
        while (loopCounter >= 1f)
        {
            loopCounter -= 1f;
            Events.RaiseAutomatronPressed();
        }
    }

    private float secondCounter;

    // boost stamps run out by the clock; clearing them here keeps the stat getters free of side effects
    private void RunOnceASecond(float dt)
    {
        secondCounter += dt;
        if (secondCounter < 1f) return;
        secondCounter -= 1f;
        pdb.ClearExpiredBoosts();
        Events.RaiseSecond();
    }

    private void HandleBackKey(float dt)
    {
        if (Input.backPressed)
        {
            if (countdownBack > 0f)
            {
                Quit();
            }
            else if (!CloseTopPopup())
            {
                countdownBack = BackQuitWindow;
                numberManager2?.ShowFloatingText(LanguageManager.GetStringUI("QuitNotification"), new Vector2(0, -1));
            }
        }
        if (countdownBack > 0f) countdownBack -= dt;
    }

    /// <summary>Saves, then asks the host to end the game.</summary>
    public void Quit()
    {
        RenewPlayStamp();
        BossManager.SaveGame();
        scene?.RequestQuit();
    }
}
