namespace Quenlore.UI;

/// <summary>Spins its object about the view axis for ever; the speed is per frame at 60 frames a second, applied by time.</summary>
public sealed class RotateForever_nonParticle : Component
{
    /// <summary>Degrees per frame at 60 frames a second.</summary>
    public float spd;

    public override void Update(float deltaTime)
    {
        if (spd == 0f) return;
        gameObject.localRotation = (gameObject.localRotation + spd * RotateForever.ReferenceFramesPerSecond * deltaTime) % 360f;
    }
}
