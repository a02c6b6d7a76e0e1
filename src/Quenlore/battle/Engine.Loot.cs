using System.Numerics;
using Quenlore.Medals;

namespace Quenlore.Battle;

// Medal loot's named operation, forwarded to the medals room (MedalLoot).
public sealed partial class Engine
{
    /// <summary>A boss of a loot stage fell at <paramref name="enemyWorld"/>: see <see cref="MedalLoot.Drop"/>.</summary>
    public bool DropMedalLoot(Vector2 enemyWorld) => MedalLoot.Drop(this, enemyWorld);
}
