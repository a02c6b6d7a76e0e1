using System.Globalization;
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Progression;
using Quenlore.State;

namespace Quenlore.Sim;

/// <summary>
/// The real game on a headless host, played by <see cref="SimPolicy"/> at the game's own frame step. Its save and
/// log go to a data folder of its own, so a player's saves are never touched.
/// </summary>
public sealed class Simulation : IDisposable
{
    /// <summary>Seconds of play between two decisions of the policy.</summary>
    public const double DecisionSeconds = 0.5;

    private readonly bool ownsDataDir;
    private readonly SimPolicy policy;
    private double seconds;

    /// <param name="rebirths">The player rebirths and buys guardians (see <see cref="SimPrestige"/>).</param>
    /// <param name="startStage">Above 1: the run starts as a player who just reached that stage, with six medals
    /// levelled by the gold of <see cref="StartKills"/> kills there.</param>
    public Simulation(int seed, string? dataDir = null, DateTime? start = null, bool rebirths = false, int startStage = 1)
    {
        ownsDataDir = dataDir == null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("quenlore-sim-").FullName;
        Host = new HeadlessHost(start ?? new DateTime(2026, 3, 2, 10, 0, 0), seed);
        var args = new[] { "--data-dir", DataDir, "--seed", seed.ToString(CultureInfo.InvariantCulture) };
        App = GameApp.Start(Host, LaunchOptions.Parse(args, out _)!, useSystemClock: false);
        Engine = Engine.sharedEngine!;
        // nobody listens, so nothing is kept of the sounds asked for
        Audio.Shared = new MuteAudio();
        policy = new SimPolicy(this);
        prestige = rebirths ? new SimPrestige(this) : null;

        // past the controller's start-up delays, into the running game
        Advance(2.0);
        GiveFirstMedalAsTheOpeningTutorialDoes();
        if (startStage > 1) StartAt(startStage);
    }

    /// <summary>Kills' worth of gold a player who reaches the starting stage has spent on the team.</summary>
    public const int StartKills = 2000;

    private static readonly MedalKind[] StartTeam = { MedalKind.Dog, MedalKind.Cat, MedalKind.Lion, MedalKind.Bunny, MedalKind.Eagle, MedalKind.Panda };

    private readonly SimPrestige? prestige;

    // a player who has just reached the stage: the six-medal team levelled with the gold the climb paid
    private void StartAt(int stage)
    {
        var pdb = Pdb;
        foreach (var kind in StartTeam)
            if (pdb.getMedalByName(new Medal(kind).nama) == null) Engine.AddMedal(new Medal(kind));
        pdb.playerCurrentStage = stage;
        pdb.achievementHighestStage = stage;
        pdb.playerCurrentMiniStage = 1;
        pdb.playerGold = Tuning.getFormulaGoldFromHP(PlayerDatabase.BaseHitPoints(stage), false) * StartKills;
        pdb.getEnemyHP();
        policy.Decide();
        Engine.RefreshMainScreen();
    }

    public string DataDir { get; }
    public HeadlessHost Host { get; }
    public GameApp App { get; }
    public Engine Engine { get; }
    public PlayerDatabase Pdb => BossManager.sharedBossManager!.playerDatabase;

    /// <summary>Game time played so far, in seconds, start-up included.</summary>
    public double Seconds => seconds;

    /// <summary>Bosses whose timer ran out; the policy counts them as it sees the game drop back to farming.</summary>
    public int BossesLost => policy.BossesLost;

    /// <summary>
    /// The opening tutorial's choice: a new game owns no medal until the player picks the dog (the right button) or
    /// the cat. The simulated player picks the dog in the tutorial bubble itself, taps its second step away, and
    /// from then on knows the game: every later step counts as seen, so no bubble stops the run.
    /// </summary>
    private void GiveFirstMedalAsTheOpeningTutorialDoes()
    {
        var pdb = Pdb;
        if (pdb.ArrayMedal.Count == 0 && PopupTutorial.sharedPopupTutorial is { } tutorial)
        {
            Advance(PopupTutorial.ClickDelay + 0.1);
            tutorial.ButtonClick("ButtonRight");
            Advance(PopupTutorial.ClickDelay + 0.1);
            Host.Click(GameScene.WorldOrigin.X, GameScene.WorldOrigin.Y);
        }
        // a build without the bubble, or one whose choice failed, still starts with the dog
        if (pdb.ArrayMedal.Count == 0) Engine.AddMedal(new Medal(MedalKind.Dog));
        pdb.tutorial_first_cleared = pdb.tutorial_use_skill = pdb.tutorial_upgrade = pdb.tutorial_loseboss = true;
        pdb.tutorial_7medals = pdb.tutorial_rebirth = pdb.tutorial_guardian = pdb.tutorial_equipment = pdb.tutorial_job = true;
        PopupTutorial.sharedPopupTutorial?.HidePopup();
        // the skill bar the opening hides comes back with the skill step, which this player has seen
        Engine.HolderSkill?.SetActive(true);
        // nobody watches: the floating numbers and particles are switched off in the options, as a player can
        pdb.optionShowNumber = false;
        pdb.optionParticle = false;
    }

    /// <summary>Plays <paramref name="minutes"/> of game time, reporting a row every <paramref name="everyMinutes"/> and at the end.</summary>
    public List<SimRow> Run(double minutes, double everyMinutes, Action<SimRow>? onRow = null)
    {
        var rows = new List<SimRow>();
        double end = seconds + minutes * 60;
        double nextRow = seconds;
        while (seconds < end)
        {
            if (seconds >= nextRow)
            {
                rows.Add(Report(rows, onRow));
                nextRow += everyMinutes * 60;
            }
            policy.Decide();
            prestige?.Decide();
            Advance(Math.Min(DecisionSeconds, end - seconds));
        }
        rows.Add(Report(rows, onRow));
        return rows;
    }

    private SimRow Report(List<SimRow> rows, Action<SimRow>? onRow)
    {
        var row = Snapshot();
        onRow?.Invoke(row);
        return row;
    }

    public SimRow Snapshot()
    {
        var pdb = Pdb;
        int levels = 0;
        foreach (var m in pdb.ArrayMedal) levels += m.level;
        return new SimRow(
            seconds / 60,
            pdb.playerCurrentStage,
            pdb.achievementHighestStage,
            pdb.playerCurrentMiniStage,
            pdb.playerGold.print(),
            pdb.getPlayerDamage().print(),
            pdb.achievementBeatEnemies + pdb.achievementBeatBosses,
            pdb.achievementBeatBosses,
            policy.BossesLost,
            levels,
            prestige?.Rebirths ?? 0,
            pdb.playerRebirthToken.print(),
            SimPrestige.Guardians(pdb));
    }

    /// <summary>Runs the game for whole frames covering <paramref name="s"/> seconds.</summary>
    public void Advance(double s)
    {
        int frames = Math.Max(1, (int)Math.Round(s / Host.Step));
        Host.RunFrames(frames);
        seconds += frames * Host.Step;
    }

    public void Dispose()
    {
        App.Quit();
        BossManager.Flush();
        BossManager.sharedBossManager?.Dispose();
        if (!ownsDataDir) return;
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // a temporary folder left behind is harmless
        }
    }
}
