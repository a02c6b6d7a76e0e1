using System.Numerics;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Reorder;

/// <summary>The whole game with a chosen medal collection, and the pointer moves a player makes on the reorder screens.</summary>
internal sealed class ReorderGame : IDisposable
{
    public readonly GameFixture Game = new GameFixture().Started();

    public HeadlessHost Host => Game.Host;
    public PlayerDatabase Pdb => Game.Pdb;
    public PopupReorder Reorder => PopupReorder.sharedPopupReorder!;
    public PopupMedalSquad Squad => Reorder.popupMedalSquad!;

    /// <summary>The first ten kinds of the tests' collections, then the six a squad names.</summary>
    public static readonly MedalKind[] Sixteen =
    {
        MedalKind.Bunny, MedalKind.Chicken, MedalKind.Cow, MedalKind.Crocodile, MedalKind.Dalmatian,
        MedalKind.Elephant, MedalKind.Giraffe, MedalKind.Hamster, MedalKind.Horse, MedalKind.Panda,
        MedalKind.Dog, MedalKind.Cat, MedalKind.Bear, MedalKind.Lion, MedalKind.Wolf, MedalKind.Eagle,
    };

    public ReorderGame(int owned = 16)
    {
        SaveFixtures.Give(Pdb);
        Pdb.ArrayMedal.Clear();
        foreach (var kind in Sixteen.Take(owned)) MedalCollection.AddMedal(Pdb, new Medal(kind));
        Pdb.CalculateNewAttack();
        Game.Engine.RefreshAllMedalPrefab();
    }

    public string[] Names => Pdb.ArrayMedal.Select(m => m.nama).ToArray();

    public void OpenReorder()
    {
        Game.Engine.ButtonClick("ButtonReorder");
        Settle();
    }

    public void OpenSquads()
    {
        OpenReorder();
        Press.On(Host, Reorder.ButtonEditTeam!.gameObject);
        Settle();
    }

    public void Settle() => Host.RunSeconds(0.5);

    public void Click(SceneObject o)
    {
        Press.On(Host, o);
        Host.RunFrames(2);
    }

    /// <summary>Presses on <paramref name="from"/>, moves in small steps to the point and lets go there.</summary>
    public void Drag(SceneObject from, Vector2 to)
    {
        var start = from.CanvasPosition();
        Input.BeginFrame(start, true);
        Host.Frame(Host.Step);
        const int steps = 8;
        for (int i = 1; i <= steps; i++)
        {
            Input.BeginFrame(Vector2.Lerp(start, to, i / (float)steps), true);
            Host.Frame(Host.Step);
        }
        Input.BeginFrame(to, false);
        Host.Frame(Host.Step);
        Host.RunFrames(2);
    }

    public void Drag(SceneObject from, SceneObject onto) => Drag(from, onto.CanvasPosition() + new Vector2(10, 8));

    /// <summary>The record as the save file on disk holds it now.</summary>
    public PlayerDatabase Saved()
    {
        BossManager.Flush();
        return SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), Game.DataDir)!;
    }

    public void Dispose() => Game.Dispose();
}
