/*
 * Pairs batch names with the painters' Bake methods. The list stores delegates, so building it
 * draws nothing; a batch is drawn when its Bake is invoked, and a new painter needs an entry here.
 */
namespace ArtBaker;

/// <summary>Every batch the baker knows, in baking order.</summary>
internal static class Groups
{
    public static readonly List<Group> All =
    [
        new("medals", MedalPainter.Bake),
        new("hero", HeroPainter.Bake),
        new("landscapes", LandscapePainter.Bake),
        new("ui", UiKitPainter.Bake),
        new("icons", IconPainter.Bake),
        new("skills", SkillPainter.Bake),
        new("monsters", MonsterPainter.Bake),
        new("guardians", GuardianPainter.Bake),
        new("items", ItemPainter.Bake),
        new("achievements", AchievementPainter.Bake),
        new("particles", ParticlePainter.Bake),
        new("events", EventPainter.Bake),
    ];
}
