using System.Numerics;

namespace Quenlore;

/// <summary>
/// The composition root of the game screen: builds its object tree (the battle world above, the interface canvas over
/// it) and hands the controller the pieces. <see cref="GameApp"/> beside it sets up the run and calls this.
/// </summary>
public static class GameScene
{
    /// <summary>Canvas units per world unit of the battle.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Where the battle world's origin sits on the 1080×1920 canvas.</summary>
    public static readonly Vector2 WorldOrigin = new(CanvasSize.HalfWidth, 640f);

    public static Engine Build(Scene scene)
    {
        var root = scene.Root;
        if (BossManager.sharedBossManager == null) BossManager.Create();

        var world = SceneObject.Create("World", root, WorldOrigin.X, WorldOrigin.Y);
        world.yUp = true;
        world.localScale = new Vector2(PixelsPerUnit, PixelsPerUnit);

        var canvas = SceneObject.Create("Canvas", root, CanvasSize.HalfWidth, CanvasSize.HalfHeight, CanvasSize.Width, CanvasSize.Height);
        var engineObject = SceneObject.Create("Engine", root);
        var engine = new Engine();

        Landscape.Build(world, engine);

        BattleView.Build(world, canvas, engine);
        MainScreen.Build(canvas, engine);
        LootFlight.Build(canvas, engine);
        PopupGetMedalView.Build(canvas, engine);
        PopupRollMoreMedals.Build(canvas, engine);
        PopupOfflineIncome.Build(canvas, engine);

        // battle numbers and effects lie over the main screen but under any popup; interface notices and the tooltip over all
        engine.numberManager = NumberManager.Build(canvas, "NumberManager");
        engine.numberManager.ListenTo(engine.Events);
        ParticleManager.Build(canvas);
        engine.numberManager2 = NumberManager.Build(root, "NumberManager2");
        TooltipComponent.Build(root);

        engineObject.AddComponent(engine);
        return engine;
    }
}
