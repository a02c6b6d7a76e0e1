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
    ];
}
