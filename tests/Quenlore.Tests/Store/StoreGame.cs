using Quenlore.Economy;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Store;

/// <summary>A started game with the store tab open and a player who can shop.</summary>
public sealed class StoreGame : IDisposable
{
    public StoreGame(int diamonds = 5000, int stage = 200, int rebirths = 2, DateTime? start = null, string? dataDir = null, int seed = 1, string lang = "en")
    {
        Game = new GameFixture(start: start, dataDir: dataDir, seed: seed, lang: lang).Started();
        Pdb.playerDiamond = diamonds;
        Pdb.achievementHighestStage = stage;
        Pdb.rebirthCounter = rebirths;
        Game.Engine.RefreshDiamond();
        Support.Press.On(Game.Host, Game.Engine.TabButtons["ButtonTabShop"].gameObject);
        Game.Host.RunSeconds(0.3);
    }

    public GameFixture Game { get; }
    public PlayerDatabase Pdb => Game.Pdb;
    public HeadlessHost Host => Game.Host;
    public StoreTab Tab => StoreTab.shared!;

    public PrefabShop Row(string desc) => Tab.rows.Single(r => r.desc == desc);

    /// <summary>Presses a main-screen button of the store (a sub-tab or a reward offer) with the mouse.</summary>
    public void PressButton(string name)
    {
        var target = Find(Tab.gameObject, name) ?? throw new InvalidOperationException("no " + name);
        Support.Press.On(Host, target);
        Host.RunSeconds(0.3);
    }

    public void Press(SceneObject o)
    {
        Support.Press.On(Host, o);
        Host.RunSeconds(0.3);
    }

    /// <summary>Shows a row of a scrolling list, then presses its buy button as a player would.</summary>
    public void Buy(string desc)
    {
        var row = Row(desc);
        ScrollTo(row);
        Press(row.ButtonBuy);
    }

    public void ScrollTo(PrefabShop row)
    {
        var list = row.gameObject.parent!.parent!.GetComponent<ScrollView>()!;
        float top = -row.gameObject.parent!.size.Y / 2f;
        list.offset = Math.Clamp(row.gameObject.localPosition.Y - top - row.gameObject.size.Y / 2f - 6, 0, list.MaxOffset);
        Host.RunFrames(2);
    }

    public static SceneObject? Find(SceneObject root, string name)
    {
        if (root.name == name) return root;
        foreach (var c in root.Children)
            if (Find(c, name) is { } hit) return hit;
        return null;
    }

    /// <summary>The record as it was last written to slot 0.</summary>
    public PlayerDatabase Saved()
    {
        BossManager.Flush();
        return SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), Game.DataDir) ?? throw new InvalidOperationException("nothing saved");
    }

    public void Dispose() => Game.Dispose();
}
