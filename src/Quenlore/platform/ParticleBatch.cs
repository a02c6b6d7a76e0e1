namespace Quenlore.Platform;

/// <summary>
/// A pool of particles drawn with one picture, relative to the object. Whoever owns the batch moves the particles;
/// the front end only draws the first <see cref="count"/> of them.
/// </summary>
public sealed class ParticleBatch : Component
{
    public ParticleBatch(string sprite, int capacity)
    {
        this.sprite = sprite;
        particles = new ParticleSprite[capacity];
    }

    public string sprite;
    public ParticleSprite[] particles;
    public int count;
    public bool additive = true;
}
