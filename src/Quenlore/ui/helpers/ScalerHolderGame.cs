using System.Numerics;
using System.Globalization;

namespace Quenlore.UI;

/// <summary>
/// Fits the battle holder to the screen's shape: taller screens get a slightly larger battle and a different height,
/// tablets a smaller one, and the canvases listed match the screen's height or width. The window is letterboxed to
/// the design canvas, so by default the screen is the canvas itself.
/// </summary>
public sealed class ScalerHolderGame : Component
{
    /// <summary>Width and height of the screen being fitted: the design canvas.</summary>
    public static readonly Vector2 screenSize = CanvasSize.Size;

    /// <summary>Set to fit again on the next frame.</summary>
    public bool UpdateScreen;

    /// <summary>The canvases whose width-or-height match follows the screen's shape.</summary>
    public readonly List<SceneObject> CanvasUpdate = new();

    /// <summary>The match the canvases got: 1 matches height, 0 width.</summary>
    public float matchWidthOrHeight;

    public readonly record struct Fit(float scale, float worldY, float match);

    public override void Start() => Apply();

    public override void Update(float deltaTime)
    {
        if (!UpdateScreen) return;
        UpdateScreen = false;
        Apply();
    }

    /// <summary>The scale, vertical world position and canvas match for a screen of this size.</summary>
    public static Fit Compute(float width, float height)
    {
        float r = height / width;
        Log.Debug("Player Ratio = " + r.ToString(CultureInfo.InvariantCulture));
        float scale;
        if (r >= 1.99f)
        {
            Log.Debug("16:8 ratio screens");
            scale = 1.1f;
        }
        else
        {
            scale = Math.Max(r / 1.6f, 1f);
        }
        float y = r >= 1.77f && r <= 1.78f ? -0.3f : r / 1.6f < 1f ? 0.3f : 0f;
        return new Fit(scale, y, r <= 1.5f ? 1f : 0f);
    }

    private void Apply()
    {
        var fit = Compute(screenSize.X, screenSize.Y);
        var o = gameObject;
        // the holder scales from its own units: the battle world keeps its hundred canvas units per world unit
        if (baseScale == 0f) baseScale = Math.Abs(o.localScale.X);
        o.localScale = new Vector2(baseScale * fit.scale, baseScale * fit.scale);
        var canvasPoint = Battle.EffectSpace.WorldToCanvas(new Vector2(0, fit.worldY));
        float y = o.parent == null ? canvasPoint.Y : o.parent.CanvasToLocal(canvasPoint).Y;
        o.localPosition = new Vector2(o.localPosition.X, y);
        matchWidthOrHeight = fit.match;
    }

    private float baseScale;
}
