using System.Numerics;

namespace Quenlore.Platform;

/// <summary>
/// Draws a picture centred on its object: the object's size (or <see cref="drawSize"/>) in its own units, tinted,
/// optionally flipped and animated through a list of frames.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private float frameClock;

    public SpriteRenderer(string? sprite = null) => this.sprite = sprite;

    /// <summary>Picture path under the art folder, without extension ("medal/medal_dog"); none draws nothing.</summary>
    public string? sprite;

    public Rgba tint = Rgba.White;
    public bool flipX;
    public bool flipY;

    /// <summary>Size to draw at; zero uses the object's size.</summary>
    public Vector2 drawSize;

    /// <summary>Frames played in turn; empty for a still picture.</summary>
    public string[] frames = Array.Empty<string>();
    public float framesPerSecond = 10f;
    public bool loop = true;
    public int frameIndex;

    public Action? onAnimationEnd;

    public Vector2 Size => drawSize != Vector2.Zero ? drawSize : gameObject.size;

    /// <summary>Plays a list of frames from the first.</summary>
    public void Play(string[] newFrames, float fps, bool looping = true)
    {
        frames = newFrames;
        framesPerSecond = fps;
        loop = looping;
        frameIndex = 0;
        frameClock = 0;
        if (frames.Length > 0) sprite = frames[0];
    }

    public override void Update(float deltaTime)
    {
        if (frames.Length < 2 || framesPerSecond <= 0) return;
        frameClock += deltaTime;
        float step = 1f / framesPerSecond;
        while (frameClock >= step)
        {
            frameClock -= step;
            if (frameIndex + 1 < frames.Length) frameIndex++;
            else if (loop) frameIndex = 0;
            else
            {
                onAnimationEnd?.Invoke();
                frameClock = 0;
                break;
            }
        }
        sprite = frames[frameIndex];
    }
}
