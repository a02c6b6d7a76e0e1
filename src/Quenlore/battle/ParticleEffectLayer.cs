using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// One emitter of a particle effect: what it draws, how many particles it lets out and how each one moves, turns,
/// grows and fades over its life. Distances are in the effect layer's units (canvas units), angles in degrees with
/// 90 pointing up, times in seconds.
/// </summary>
public sealed record ParticleEffectLayer
{
    /// <summary>Picture of every particle of the layer, under the art folder.</summary>
    public string sprite { get; init; } = ParticleEffectCatalogue.Spark;
    public int maxParticles { get; init; } = 24;

    /// <summary>Particles let out at once when a cycle begins.</summary>
    public int burst { get; init; }

    /// <summary>Particles per second while the cycle runs.</summary>
    public float rate { get; init; }

    /// <summary>Length of one emission cycle.</summary>
    public float duration { get; init; } = 0.5f;

    /// <summary>Cycles repeat until the effect is stopped.</summary>
    public bool looping { get; init; }

    public float startDelay { get; init; }

    public float lifeMin { get; init; } = 0.4f;
    public float lifeMax { get; init; } = 0.8f;

    public float speedMin { get; init; }
    public float speedMax { get; init; }
    public float direction { get; init; } = 90f;
    public float spread { get; init; } = 360f;

    /// <summary>Acceleration in units per second squared; negative y pulls down.</summary>
    public Vector2 gravity { get; init; }

    /// <summary>Share of its speed a particle loses per second.</summary>
    public float drag { get; init; }

    public ParticleEffectShape shape { get; init; }
    public float radius { get; init; }
    public Vector2 box { get; init; }

    public float sizeMin { get; init; } = 20f;
    public float sizeMax { get; init; } = 30f;

    /// <summary>Size at the end of life as a share of the starting size.</summary>
    public float sizeEnd { get; init; } = 1f;

    /// <summary>Share of the life spent popping up from nothing to full size.</summary>
    public float growIn { get; init; }

    public Rgba colorStart { get; init; } = Rgba.White;
    public Rgba colorEnd { get; init; } = Rgba.White;

    /// <summary>Shares of the life spent fading in at the start and out at the end.</summary>
    public float fadeIn { get; init; }
    public float fadeOut { get; init; } = 0.4f;

    public float rotationMin { get; init; }
    public float rotationMax { get; init; }
    public float spinMin { get; init; }
    public float spinMax { get; init; }

    /// <summary>Each particle points along its flight (streaks and sparks); spin is then ignored.</summary>
    public bool alignToVelocity { get; init; }

    public bool additive { get; init; } = true;
}
