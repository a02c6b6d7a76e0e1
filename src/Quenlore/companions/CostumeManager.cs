namespace Quenlore.Companions;

/// <summary>
/// The wardrobe's rules: which costume is worn, how costumes are gained, and where each one comes from. Every costume
/// owned beyond the first adds a tenth to medal attack (applied in the medal's attack); which one is worn changes
/// nothing but the heroine's look.
/// </summary>
public sealed class CostumeManager
{
    /// <summary>Where a costume comes from.</summary>
    public enum Source
    {
        Default,
        Wardrobe,
        DiamondShop,
        Halloween,
        Christmas,
        SeasonalGift,
    }

    /// <summary>Each costume's source, indexed by <see cref="enumCostumeName"/>.</summary>
    public static readonly Source[] Sources =
    [
        Source.Default,       // Pink Tolva: the starting costume
        Source.DiamondShop,   // Beater
        Source.Wardrobe,      // Blue Jacket: always there to take in the costume popup, free
        Source.DiamondShop,   // Last Girls
        Source.DiamondShop,   // Yamabuki
        Source.DiamondShop,   // Pinky Soldier (free of charge)
        Source.DiamondShop,   // Red Cell
        Source.Halloween,     // Little Witch: the decoration trade
        Source.SeasonalGift,  // Red Santa: a present for playing on Christmas Day or in the days after
        Source.Christmas,     // Snow Winter: the toy factory's reward
        Source.DiamondShop,   // Small Ninja
        Source.SeasonalGift,  // Lucky Fighter: a present for playing at the Lunar New Year
    ];

    /// <summary>The seasonal presents: a costume, and the month and days of the month that give it.</summary>
    public static readonly (enumCostumeName costume, int month, int firstDay, int lastDay)[] SeasonalGifts =
    [
        (enumCostumeName.RedSanta, 12, 25, 31),
        (enumCostumeName.LuckyFighter, 1, 28, 31),
    ];

    public static CostumeManager? sharedCostumeManager { get => GameServices.Current.Get<CostumeManager>(); set => GameServices.Current.Set(value); }

    private readonly Engine engine;

    public CostumeManager(Engine engine) => this.engine = engine;

    /// <summary>The wardrobe changed (a costume worn or gained).</summary>
    public event Action? Changed;

    public bool Owns(enumCostumeName what) => engine.pdb.ArrayCostume.Exists(c => c != null && c.CostumeName == what && !string.IsNullOrEmpty(c.nama));

    /// <summary>
    /// Adds a costume the shop or an event gives and saves; a costume already owned is not added twice (each
    /// record counts toward the attack bonus). Returns the owned record.
    /// </summary>
    public Costume GrantCostume(enumCostumeName what)
    {
        var pdb = engine.pdb;
        pdb.getPlayerCostume();
        var owned = pdb.ArrayCostume.Find(c => c != null && c.CostumeName == what && !string.IsNullOrEmpty(c.nama));
        if (owned != null) return owned;
        var costume = new Costume(what);
        pdb.ArrayCostume.Add(costume);
        pdb.CalculateNewAttack();
        engine.RefreshAllMedalPrefab();
        BossManager.SaveGame(0);
        Changed?.Invoke();
        return costume;
    }

    /// <summary>Wears an owned record; the heroine changes at once.</summary>
    public void Wear(Costume costume)
    {
        var pdb = engine.pdb;
        if (!pdb.ArrayCostume.Contains(costume)) return;
        pdb.playerCostume = costume;
        engine.Hero?.ForceUpdate();
        BossManager.SaveGame(0);
        Changed?.Invoke();
    }

    /// <summary>The seasonal present due on <paramref name="today"/> that the player does not own yet, if any.</summary>
    public enumCostumeName? DueSeasonalGift(DateTime today)
    {
        foreach (var (costume, month, first, last) in SeasonalGifts)
            if (today.Month == month && today.Day >= first && today.Day <= last && !Owns(costume)) return costume;
        return null;
    }

    /// <summary>Gives the seasonal present of today, once; true when one was given.</summary>
    public bool GiveSeasonalGift(DateTime today)
    {
        if (DueSeasonalGift(today) is not { } costume) return false;
        GrantCostume(costume);
        return true;
    }
}
