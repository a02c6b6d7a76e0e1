namespace Quenlore.Economy;

/// <summary>
/// Where the store hands over to the wardrobe: wearing a costume and opening the costume inventory. The wardrobe
/// screen lives with the costumes; while a build has none, the store's change button puts the row's costume on.
/// </summary>
public static class StoreCostumes
{
    /// <summary>Opens the wardrobe; set by the costume screen when it is built. Without it the change button wears the row's costume.</summary>
    public static Action? OpenWardrobe { get => StoreHooks.Run.OpenWardrobe; set => StoreHooks.Run.OpenWardrobe = value; }

    /// <summary>Puts the costume on and redraws the heroine at once.</summary>
    public static void Wear(Engine engine, Costume costume)
    {
        engine.pdb.playerCostume = costume;
        engine.Hero?.ForceUpdate();
        Analytics.CustomEvent("costume worn " + costume.nama);
    }

    /// <summary>The change button of an owned costume row.</summary>
    public static void Change(Engine engine, enumCostumeName costume)
    {
        if (OpenWardrobe != null)
        {
            OpenWardrobe();
            return;
        }
        var owned = engine.pdb.ArrayCostume.FirstOrDefault(c => c.CostumeName == costume);
        if (owned == null) return;
        Wear(engine, owned);
        BossManager.SaveGame();
    }
}
