namespace Quenlore.Economy;

/// <summary>
/// What the store hands over to screens that live in other rooms (a new piece to present, the wardrobe, the Halloween
/// pack), set by those rooms when they are built: one set per run, kept by the services.
/// </summary>
public sealed class StoreHooks
{
    public Action<int>? HalloweenPack;
    public Action<Equipment>? ShowCrafted;
    public Action? OpenWardrobe;

    /// <summary>The running game's hooks.</summary>
    public static StoreHooks Run => GameServices.Current.Shared<StoreHooks>();
}
