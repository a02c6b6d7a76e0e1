namespace Quenlore.Battle;

/// <summary>Where a particle effect layer lets its particles appear.</summary>
public enum ParticleEffectShape
{
    /// <summary>Anywhere inside a circle of the layer's radius.</summary>
    Circle,
    /// <summary>On the rim of the circle, flying outwards.</summary>
    Ring,
    /// <summary>Anywhere inside a box of the layer's size.</summary>
    Box,
}
