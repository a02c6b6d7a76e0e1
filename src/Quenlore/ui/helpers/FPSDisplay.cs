using System.Globalization;
using System.Numerics;

namespace Quenlore.UI;

/// <summary>The frame-time counter in the top-left corner: a smoothed frame time in milliseconds and the frames a second.</summary>
public sealed class FPSDisplay : Component
{
    public const float Smoothing = 0.1f;

    /// <summary>The smoothed frame time in seconds.</summary>
    public float deltaTime;

    private Label label = null!;

    public override void Awake()
    {
        var o = gameObject;
        label = o.GetComponent<Label>() ?? o.AddComponent(new Label("", CanvasSize.Height * 2f / 100f, TextAlign.TopLeft));
        label.alignment = TextAlign.TopLeft;
        label.color = Rgba.White;
        label.wrap = false;
        label.richText = false;
        label.outlineWidth = 2f;
        if (o.size == Vector2.Zero) o.size = new Vector2(CanvasSize.Width, CanvasSize.Height - 590);
    }

    public override void Update(float frameTime)
    {
        this.deltaTime += (frameTime - this.deltaTime) * Smoothing;
        label.text = Text(this.deltaTime);
    }

    public static string Text(float smoothedSeconds)
    {
        float fps = smoothedSeconds > 0f ? 1f / smoothedSeconds : 0f;
        return string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", smoothedSeconds * 1000f, fps);
    }
}
