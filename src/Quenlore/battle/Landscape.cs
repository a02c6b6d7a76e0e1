namespace Quenlore.Battle;

/// <summary>
/// The layered landscape behind the battle: a far, a middle and a near (ground) layer per location, each two tiles
/// wide that alternate as they scroll. The ground layer is the one the controller's scrolling rules move; the
/// others drift slower for depth.
/// </summary>
public static class Landscape
{
    // canvas heights of the layers' pictures at the tile width; their bottoms sit at these canvas rows
    private static readonly (string layer, float factor, float bottomCanvasY, float pictureAspect)[] Layers =
    {
        ("far", 0.15f, 1000f, 864f / 1080f),
        ("mid", 0.45f, 985f, 564f / 1080f),
        ("near", 1f, 1080f, 264f / 1080f),
    };

    /// <summary>The picture name stem of a location ("background/forest").</summary>
    public static string Stem(enumLocation location) => "background/" + location switch
    {
        enumLocation.OldTemple => "old_temple",
        enumLocation.Plain => "plains",
        enumLocation.ColdLand => "cold_land",
        enumLocation.City => "city",
        _ => "forest",
    };

    public static SceneObject Build(SceneObject world, Engine engine)
    {
        var landscape = SceneObject.Create("Landscape", world);
        foreach (var (layer, factor, bottom, aspect) in Layers)
        {
            float height = Engine.TileWidth * aspect;
            // world y is up from the world origin, which sits at canvas row GameScene.WorldOrigin.Y
            float centreY = (GameScene.WorldOrigin.Y - bottom) / GameScene.PixelsPerUnit + height / 2f;
            for (int i = 0; i < 2; i++)
            {
                // a hair wider than the step, so the seam between twins never opens
                var tile = SceneObject.Create($"Background {layer} {i + 1}", landscape, i * Engine.TileWidth, centreY, Engine.TileWidth + 0.03f, height);
                tile.AddComponent(new SpriteRenderer(Stem(enumLocation.Forest) + "_" + layer));
                tile.tag = layer;
                if (factor >= 1f) engine.ArrayBackground.Add(tile);
                else engine.ArrayParallaxLayers.Add((tile, factor));
            }
        }
        return landscape;
    }

    /// <summary>Shows the landscape of <paramref name="location"/> on every tile.</summary>
    public static void Show(Engine engine, enumLocation location)
    {
        string stem = Stem(location);
        foreach (var tile in engine.ArrayBackground) SetLayer(tile, stem);
        foreach (var (tile, _) in engine.ArrayParallaxLayers) SetLayer(tile, stem);
    }

    private static void SetLayer(SceneObject tile, string stem)
    {
        if (tile.GetComponent<SpriteRenderer>() is { } s && tile.tag is string layer) s.sprite = stem + "_" + layer;
    }

    /// <summary>Moves the landscape left by <paramref name="step"/>: the ground at full speed, the far layers slower.</summary>
    public static void Scroll(Engine engine, float step)
    {
        var ground = engine.ArrayBackground;
        for (int i = 0; i < ground.Count; i++) ScrollTile(ground[i], step);
        var layers = engine.ArrayParallaxLayers;
        for (int i = 0; i < layers.Count; i++)
        {
            var (tile, factor) = layers[i];
            ScrollTile(tile, step * factor);
        }
    }

    /// <summary>Moves a landscape tile left; one that leaves the screen jumps ahead of its twin.</summary>
    public static void ScrollTile(SceneObject tile, float step)
    {
        float x = tile.localPosition.X - step;
        if (x <= -Engine.TileWidth) x += Engine.TileWrap;
        tile.localPosition = new System.Numerics.Vector2(x, tile.localPosition.Y);
    }
}
