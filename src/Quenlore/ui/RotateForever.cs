namespace Quenlore.UI;

/// <summary>
/// Spins its object about the view axis; with <see cref="useParticle"/> only while its particle effect plays.
/// The speed is given per frame at 60 frames a second and applied by time, so a slow or fast display turns alike.
/// </summary>
public sealed class RotateForever : Component
{
    public const float ReferenceFramesPerSecond = 60f;

    /// <summary>Degrees per frame at 60 frames a second.</summary>
    public float spd;

    public bool useParticle;
    public Battle.ParticleEffect? pt;

    public override void Update(float deltaTime)
    {
        if (spd == 0f) return;
        if (useParticle && (pt == null || !pt.isPlaying)) return;
        gameObject.localRotation = (gameObject.localRotation + spd * ReferenceFramesPerSecond * deltaTime) % 360f;
    }
}
