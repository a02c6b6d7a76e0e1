namespace Quenlore.Battle;

/// <summary>The heroine's actor. Placeholder until the battle actors land.</summary>
public sealed class HeroPrefab : Component
{
    public Engine? engine;
}
