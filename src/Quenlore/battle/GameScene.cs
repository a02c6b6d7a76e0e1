using System.Numerics;

namespace Quenlore.Battle;

/// <summary>Builds the game screen's object tree: the battle world above, the interface canvas over it.</summary>
public static class GameScene
{
    /// <summary>Canvas units per world unit of the battle.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Where the battle world's origin sits on the 1080×1920 canvas.</summary>
    public static readonly Vector2 WorldOrigin = new(540f, 640f);

    public static Engine Build(Scene scene)
    {
        var root = scene.Root;
        if (BossManager.sharedBossManager == null) BossManager.Create();

        var world = SceneObject.Create("World", root, WorldOrigin.X, WorldOrigin.Y);
        world.yUp = true;
        world.localScale = new Vector2(PixelsPerUnit, PixelsPerUnit);

        var canvas = SceneObject.Create("Canvas", root, 540, 960, 1080, 1920);
        var engineObject = SceneObject.Create("Engine", root);
        var engine = new Engine();

        BuildLandscape(world, engine);

        BattleView.Build(world, canvas, engine);
        MainScreen.Build(canvas, engine);

        engineObject.AddComponent(engine);
        return engine;
    }

    // two tiles per layer alternate; the ground layer is the one the battle's scrolling rules move
    private static void BuildLandscape(SceneObject world, Engine engine)
    {
        var landscape = SceneObject.Create("Landscape", world);
        var layers = new (string name, float factor, float y, float height)[]
        {
            ("far", 0.15f, 3.2f, 6.4f),
            ("mid", 0.45f, 1.8f, 4.8f),
            ("near", 1f, -0.6f, 3.2f),
        };
        foreach (var (name, factor, y, height) in layers)
        {
            for (int i = 0; i < 2; i++)
            {
                var tile = SceneObject.Create($"Background {name} {i + 1}", landscape, i * Engine.TileWidth, y, Engine.TileWidth + 0.02f, height);
                tile.AddComponent(new SpriteRenderer($"background/Forest_{name}"));
                if (factor >= 1f) engine.ArrayBackground.Add(tile);
                else engine.ArrayParallaxLayers.Add((tile, factor));
            }
        }
    }
}
