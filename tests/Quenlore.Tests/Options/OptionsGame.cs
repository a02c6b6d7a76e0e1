using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Services;
using Quenlore.Progression;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Options;

/// <summary>
/// A started game with one medal, past the guided first steps unless asked for them, with the options popup one
/// press away. The number notation, the
/// language and the store page opener are process-wide, so they are put back afterwards.
/// </summary>
internal sealed class OptionsGame : IDisposable
{
    private readonly Action<Uri> savedLauncher = StorePage.Launcher;
    private readonly Action<PlayerDatabase>? savedCloud = BossManager.SaveToCloud;
    private readonly Action? savedToggle = WindowMode.ToggleFullscreen;
    private readonly Func<bool> savedIsFullscreen = WindowMode.IsFullscreen;

    /// <param name="cloud">Attach a cloud that takes copies (they land in <see cref="CloudCopies"/>), so online saving can be switched on.</param>
    public OptionsGame(bool dev = false, Action<string>? beforeStart = null, bool tutorials = false, bool cloud = true)
    {
        BossManager.SaveToCloud = cloud ? CloudCopies.Add : null;
        string? dataDir = null;
        if (beforeStart != null)
        {
            dataDir = Directory.CreateTempSubdirectory("quenlore-options-").FullName;
            beforeStart(dataDir);
        }
        Game = new GameFixture(dev: dev, dataDir: dataDir, tutorials: tutorials).Started();
        if (!tutorials) Game.Engine.AddMedal(new Medal(MedalKind.Dog));
        Opened.Clear();
        StorePage.Launcher = uri => Opened.Add(uri);
        // a window that only counts how often it was asked to flip
        WindowMode.ToggleFullscreen = () =>
        {
            Fullscreen = !Fullscreen;
            FullscreenToggles++;
        };
        WindowMode.IsFullscreen = () => Fullscreen;
    }

    /// <summary>The stand-in window's state, and how often the game flipped it.</summary>
    public bool Fullscreen { get; set; }

    public int FullscreenToggles { get; private set; }

    public GameFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public PlayerDatabase Pdb => Game.Pdb;

    public PopupOption Options => PopupOption.sharedPopupOption!;

    public PopupInfoText Info => PopupInfoText.sharedPopupInfoText!;

    /// <summary>Records the attached cloud was given.</summary>
    public List<PlayerDatabase> CloudCopies { get; } = new();

    /// <summary>Store pages the game asked the system to open.</summary>
    public List<Uri> Opened { get; } = new();

    /// <summary>Picks the first medal and taps the opening's last bubble away.</summary>
    public OptionsGame PastOpening()
    {
        var tutorial = PopupTutorial.sharedPopupTutorial!;
        tutorial.ButtonClick("ButtonRight");
        Host.RunSeconds(0.6);
        Press.Tap(Host);
        Host.RunSeconds(0.3);
        return this;
    }

    /// <summary>Presses the main screen's options button and lets the popup settle.</summary>
    public OptionsGame OpenOptions()
    {
        Press.On(Host, Game.Engine.TopLeft["ButtonOption"].gameObject);
        Host.RunSeconds(0.4);
        return this;
    }

    /// <summary>Presses a button of the options popup where it is drawn, as a player would.</summary>
    public void PressOption(string name)
    {
        var button = Options.gameObject.FindDeep(name) ?? throw new InvalidOperationException("no option button " + name);
        Press.On(Host, button);
        Host.RunSeconds(0.3);
    }

    /// <summary>The record as it was last written to slot 0.</summary>
    public PlayerDatabase Saved()
    {
        BossManager.Flush();
        return SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), Game.DataDir) ?? throw new InvalidOperationException("nothing saved");
    }

    public void Dispose()
    {
        StorePage.Launcher = savedLauncher;
        BossManager.SaveToCloud = savedCloud;
        WindowMode.ToggleFullscreen = savedToggle;
        WindowMode.IsFullscreen = savedIsFullscreen;
        SettingsStore.Shared.DeleteKey(SettingsKeys.MusicVolume);
        SettingsStore.Shared.DeleteKey(SettingsKeys.EffectsVolume);
        SettingsStore.Shared.SetInt(SettingsKeys.NumberNotation, 0);
        Quenlore.Core.double_zelto.RefreshNotation();
        Game.Dispose();
        LanguageManager.Reset();
    }
}
