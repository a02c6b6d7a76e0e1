namespace Quenlore;

/// <summary>
/// Puts the game together for a host: chooses the data folder, opens the log and settings, sets the clock and the
/// random source from the launch options, and builds the game's scene. Both the window and the headless host use it.
/// </summary>
public sealed class GameApp
{
    private GameApp(GameHost host, LaunchOptions options)
    {
        Host = host;
        Options = options;
    }

    public GameHost Host { get; }

    public LaunchOptions Options { get; }

    /// <summary>The services of this run, made at start-up and let go at quit.</summary>
    public GameServices Services { get; private init; } = null!;

    /// <summary>Developer keys and debug switches work only when the game was started with --dev.</summary>
    public static bool DevMode => GameServices.Current.DevMode;

    /// <summary>The log's file in the data folder.</summary>
    public const string LogFileName = "quenlore.log";

    public static GameApp Start(GameHost host, LaunchOptions options, bool useSystemClock = true)
    {
        DataFolder.Use(options.DataDir);
        Log.OpenFile(DataFolder.File(LogFileName));
        Log.Debug("---- start ----");
        SettingsStore.Shared = SettingsStore.OpenInDataFolder();
        double_zelto.RefreshNotation();
        if (useSystemClock) GameClock.Source = options.Now is { } now ? new SystemClock(now) : new SystemClock();
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        LanguageManager.Initialise(options.Lang);

        BossManager.PostLoad = MedalCollection.CallForUpdateGame;
        BossManager.LoadScene = _ => RestartGameScene(host.Scene);
        // a new run of the game starts from its save, never from a record left by an earlier run in this process
        BossManager.sharedBossManager?.Dispose();
        var services = GameServices.Begin();
        services.DevMode = options.Dev;
        BossManager.Create();
        var app = new GameApp(host, options) { Services = services };
        GameScene.Build(host.Scene);
        if (options.StressEffects && options.Dev) SceneObject.Create("EffectsStress", host.Scene.Root).AddComponent(new EffectsStress());
        return app;
    }

    // the game screen built again on the record the owner holds now (a copy the player took over): at the next
    // frame's timers, where no press or update is under way, so nothing of the old screen stays
    private static void RestartGameScene(Scene scene) =>
        scene.Scheduler.Invoke(null, nameof(RestartGameScene), () =>
        {
            Log.Debug("the game scene starts again");
            scene.Clear();
            GameScene.Build(scene);
        }, 0f);

    /// <summary>Ends the run the way a player's quit does: the game saves and the log closes.</summary>
    public void Quit()
    {
        Host.Scene.SetPaused(true);
        BossManager.SaveGame();
        BossManager.Flush();
        CloudSaveManager.Instance.Flush();
        // the scene's objects let go of the shared services they subscribed to
        Host.Scene.Clear();
        Services.End();
        Log.Debug("---- quit ----");
        Log.Close();
    }
}
