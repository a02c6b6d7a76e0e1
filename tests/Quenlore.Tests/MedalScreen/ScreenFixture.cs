using Quenlore.Battle;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Skills;
using Quenlore.State;
using Quenlore.Tests.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.MedalScreen;

/// <summary>
/// The real game screen in the headless host, started and settled, on a fresh record in a temporary save folder,
/// with the sounds it plays recorded by name.
/// </summary>
internal sealed class ScreenFixture : IDisposable
{
    private readonly TempFolder folder = new();

    public ScreenFixture(Action<PlayerDatabase>? setUp = null)
    {
        BossManager.sharedBossManager?.Dispose();
        // texts in English whatever an earlier test or the machine chose
        LanguageManager.Initialise("en");
        SettingsStore.Shared = new SettingsStore(null);
        Quenlore.Core.double_zelto.RefreshNotation();
        BossManager.Create(folder.Path);
        Pdb = BossManager.sharedBossManager!.playerDatabase;
        // a record past the guided first steps, so no tutorial bubble holds the screen
        GameFixture.FinishTutorials(Pdb);
        setUp?.Invoke(Pdb);
        Host = new HeadlessHost();
        Audio.Shared = Sounds;
        Engine = GameScene.Build(Host.Scene);
        // the controller starts its screens 0.6 s in
        Host.RunSeconds(1.2);
        Sounds.Played.Clear();
    }

    public HeadlessHost Host { get; }
    public Engine Engine { get; }
    public PlayerDatabase Pdb { get; }
    public RecordingAudio Sounds { get; } = new();
    public string SaveFolder => folder.Path;

    public PopupMedalInfo Popup => PopupMedalInfo.sharedPopupMedalInfo!;

    public MedalPrefab Row(int i) => Engine.arrayMedalPrefab[i];

    public ButtonSkill SkillButton(int i) => Engine.arraySkillButtons[i];

    /// <summary>A record owning one level-0 medal of each kind, in that order.</summary>
    public static Action<PlayerDatabase> Owning(params MedalKind[] kinds) => pdb =>
    {
        foreach (var kind in kinds) MedalCollection.AddMedal(pdb, new Medal(kind));
    };

    public Medal Medal(int i) => Pdb.ArrayMedal[i];

    /// <summary>Redraws the rows and buttons after a test changed the record behind them.</summary>
    public void Refresh() => Engine.RefreshAllMedalPrefab();

    /// <summary>Taps the pointer on the middle of an object, as the player would (two frames).</summary>
    public void Click(SceneObject o)
    {
        var at = o.GetWorldTransform().Position;
        Host.Click(at.X, at.Y);
    }

    public void Click(GenericButtonBehaviour button) => Click(button.gameObject);

    public static GenericButtonBehaviour ButtonOf(SceneObject o, string name) =>
        o.FindDeep(name)!.GetComponent<GenericButtonBehaviour>()!;

    public void Dispose()
    {
        BossManager.Flush();
        BossManager.sharedBossManager?.Dispose();
        Input.Reset();
        folder.Dispose();
    }
}
