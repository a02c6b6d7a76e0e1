using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Skills;
using Quenlore.State;

namespace Quenlore.Tests.Medals;

/// <summary>Small players and number helpers shared by the medal and stat tests.</summary>
internal static class MedalFixtures
{
    /// <summary>A fresh record owning one level-0 medal of each kind given, in that order.</summary>
    public static PlayerDatabase Player(params MedalKind[] kinds)
    {
        var pdb = new PlayerDatabase();
        foreach (MedalKind kind in kinds) MedalCollection.AddMedal(pdb, new Medal(kind));
        return pdb;
    }

    public static Medal Owned(PlayerDatabase pdb, MedalKind kind) =>
        pdb.ArrayMedal.Single(m => m.nama == new Medal(kind).nama);

    public static void Learn(Medal medal, Skill.SkillType kind, int level) => medal.getSkill(kind)!.skillLevel = level;

    public static Guardian Guardian(EnumGuardianType type, int level) => new(type) { level = level };

    /// <summary>The number a big value stands for, as a double (for values a double can hold).</summary>
    public static double Value(double_zelto v) => v._Value * Math.Pow(10, v._ZeroCount);

    /// <summary>Asserts <paramref name="actual"/> is <paramref name="expected"/> to nine significant digits.</summary>
    public static void Near(double expected, double_zelto actual)
    {
        double got = Value(actual);
        Assert.True(Math.Abs(got - expected) <= Math.Abs(expected) * 1e-9, $"expected {expected:R}, got {got:R}");
    }
}
