namespace Quenlore.Platform;

/// <summary>Every key the game keeps in the per-device settings store, in one place.</summary>
public static class SettingsKeys
{
    /// <summary>int: 0 letter suffixes (1.23b), 1 scientific (1.23e6).</summary>
    public const string NumberNotation = "NumberNotation";

    /// <summary>int: the chosen language; -1 or absent means never chosen.</summary>
    public const string Language = "bahasa";

    /// <summary>int 0/1: the item shop has been unlocked on this device.</summary>
    public const string HasUnlockedShopItemManager = "hasUnlockedShopItemManager";

    /// <summary>string: when the game was first started on this device, which opens the beginners' event.</summary>
    public const string DateInitializedHalloween = "DateInitializedHalloween";

    /// <summary>int 0/1: the beginners' event's equipment trades were offered again once.</summary>
    public const string UpdateEquipTradeHalloween = "updateEquipTradeHalloween";

    /// <summary>int: the pacing counter of the advertising facade.</summary>
    public const string AdPacingTimer = "xtimer";

    /// <summary>string: the web address of the game's store page, where players rate it; empty in builds without one.</summary>
    public const string StorePage = "storePage";

    /// <summary>float 0..1: how loud the music plays while it is switched on.</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>float 0..1: how loud the sound effects play while they are switched on.</summary>
    public const string EffectsVolume = "EffectsVolume";

    /// <summary>string: the folder the cloud copy is written to on this machine; absent while no cloud is attached.</summary>
    public const string CloudFolder = "CloudFolder";

    public static readonly IReadOnlyList<string> All =
        [NumberNotation, Language, HasUnlockedShopItemManager, DateInitializedHalloween, UpdateEquipTradeHalloween, AdPacingTimer, StorePage,
         MusicVolume, EffectsVolume, CloudFolder];
}
