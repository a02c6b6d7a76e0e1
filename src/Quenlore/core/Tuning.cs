using System.Collections.Immutable;

namespace Quenlore.Core;

/// <summary>
/// The game's fixed numbers and its gold formula. Partial so that catalogue tables kept on it (the medal sets)
/// can live in their own file beside this one.
/// </summary>
public static partial class Tuning
{
    // ---- build and developer switches

    public const float gameVersion = 1.44f;

    /// <summary>Set by the host when started with --dev; the run's one flag, kept by <see cref="GameServices"/>.</summary>
    public static bool DevMode
    {
        get => GameServices.Current.DevMode;
        set => GameServices.Current.DevMode = value;
    }

    /// <summary>While on, skills and medal rows take their automatic action every second.</summary>
    public static bool IsDebugMode
    {
        get => GameServices.Current.debugMode && DevMode;
        set => GameServices.Current.debugMode = DeveloperSwitch(nameof(IsDebugMode), value);
    }

    /// <summary>While on, saving is skipped.</summary>
    public static bool DisableSaveGame
    {
        get => GameServices.Current.saveDisabled && DevMode;
        set => GameServices.Current.saveDisabled = DeveloperSwitch(nameof(DisableSaveGame), value);
    }

    /// <summary>While on, start-up does not load the save.</summary>
    public static bool DisableLoadGame
    {
        get => GameServices.Current.loadDisabled && DevMode;
        set => GameServices.Current.loadDisabled = DeveloperSwitch(nameof(DisableLoadGame), value);
    }

    /// <summary>Shows the frame-rate counter.</summary>
    public static bool ShowFPS
    {
        get => GameServices.Current.showFps && DevMode;
        set => GameServices.Current.showFps = DeveloperSwitch(nameof(ShowFPS), value);
    }

    private static bool DeveloperSwitch(string name, bool wanted)
    {
        if (wanted && !DevMode) Log.Warning($"{name} stays off: developer switches need --dev");
        return wanted && DevMode;
    }

    // ---- medals

    public const int numberOfMedals = 24;
    public const int commonDefaultAttack = 1;
    public const int commonDefaultCost = 10;
    public const float multiplierDamageStack = 0.7f;
    /// <summary>Levels per attack step of a medal (attack grows by a power of 1.4 once every this many levels).</summary>
    public const int lvlMultiplier = 5;

    // ---- skills: base values a skill activation adds

    public const int skillRapidAttackCount = 10;
    public const float skillEasterEggDuration = 20f;
    public const float skillGallopDuration = 15f;
    public const int skillBigPunchDuration = 5;
    public const float skillRoarDuration = 10f;
    public const float skillEagleEyeDuration = 10f;
    /// <summary>Critical chance in percent added while Eagle Eye runs.</summary>
    public const int skillEagleEyeCritChance = 30;
    public const float skillPowersurgeDuration = 10f;
    /// <summary>Critical chance in percent added while Huge Impact runs.</summary>
    public const int skillHugeImpactCritChance = 50;

    // ---- equipment and jobs

    /// <summary>Stage from which equipment slot 1 opens; reaching it also unlocks equipment.</summary>
    public const int levelReqEquipmentSlot1 = 80;
    public const int levelReqEquipmentSlot2 = 100;
    public const int levelReqEquipmentSlot3 = 150;
    public const int levelReqEquipmentSlot4 = 200;
    public const int levelReqEquipmentSlot5 = 500;
    /// <summary>Diamonds per remaining minute to finish a craft at once.</summary>
    public const float craftingDiamondCostPerMinute = 1f;
    public const int ExpRefineStone = 20;
    /// <summary>Highest stage reached from which weapon sets count.</summary>
    public const int levelReqEquipmentSet = 125;
    public const string colorEquipmentSetLocked = "#666666";
    /// <summary>Attack bonus in percent of the sharp-weapon set, by step.</summary>
    public static readonly ImmutableArray<int> sharpWeaponSetBonus = [12, 25, 50, 100, 150];
    /// <summary>Monster-gold bonus in percent of the blunt-weapon set, by step.</summary>
    public static readonly ImmutableArray<int> bluntWeaponSetBonus = [10, 20, 40, 80, 120];
    /// <summary>Attack-speed bonus in percent of the pocket-weapon set, by step.</summary>
    public static readonly ImmutableArray<int> pocketWeaponSetBonus = [6, 12, 18, 25, 30];
    public const int levelReqJob = 65;
    /// <summary>Minutes before the job board may be refreshed again.</summary>
    public const int maxCooldownButtonRefreshJob = 480;
    /// <summary>Minutes before the next side-job refresh from the rewards offer.</summary>
    public const int maxCooldownButtonRefreshJobWatchAds = 120;

    // ---- shop, rewards and screen

    /// <summary>Minutes between item-shop refreshes.</summary>
    public const int maxCooldownButtonRefreshShopItem = 300;
    public const int shopLotsGoldMultiplier = 200;
    /// <summary>Seconds a reward offer doubles attack.</summary>
    public const int durationATKAds = 21600;
    /// <summary>Seconds a reward offer doubles gold.</summary>
    public const int durationGoldAds = 21600;
    /// <summary>Tint of a disabled button: dark grey at 80 % opacity.</summary>
    public static readonly Rgba colorButtonDisable = Misc.GetColor(60, 60, 60, 0.8f);

    // ---- battle

    public const float defaultParallaxSpeed = 6f;
    public const float dashParallaxSpeed = 24f;
    /// <summary>Seconds per frame of the hero's animations.</summary>
    public const float animationDelay = 0.14f;
    /// <summary>Seconds between a kill and the next spawn.</summary>
    public const float delayToNewSpawn = 0.6f;
    public const float enemyPositionY = 1.71f;
    public const float BossGoldMultiplier = 2f;
    public const float TreasureChestGoldMultiplier = 10f;

    // ---- gold formula

    /// <summary>Hit points per gold piece of an ordinary enemy.</summary>
    private const int HitPointsPerGold = 15;

    /// <summary>The gold an enemy with this many hit points is worth: a fifteenth of them, twice that for a boss, never below 1.</summary>
    public static double_zelto getFormulaGoldFromHP(double_zelto whatNumber, bool isBoss)
    {
        double_zelto gold = whatNumber / HitPointsPerGold;
        if (isBoss) gold *= BossGoldMultiplier;
        return gold < 1 ? 1 : gold;
    }

    /// <summary>The gold worth of this monster, from its hit points at spawn.</summary>
    public static double_zelto getFormulaGoldFromHP(Monster whatMonster) => getFormulaGoldFromHP(whatMonster.MaxHP, whatMonster.isBoss);

    // ---- play area

    /// <summary>The design canvas every screen is laid out on (portrait 9:16).</summary>
    public const int DesignCanvasWidth = CanvasSize.Width;
    public const int DesignCanvasHeight = CanvasSize.Height;

    private const float WideScreenRatioMin = 1.77f;
    private const float WideScreenRatioMax = 1.78f;
    private const float WideScreenSceneHeight = 360f;
    private const float OtherSceneHeight = 400f;

    /// <summary>Height of the play area for a screen of this size: 360 on a 16:9 screen, 400 otherwise.</summary>
    public static float GetSceneHeight(float screenWidth, float screenHeight)
    {
        float ratio = screenWidth / screenHeight;
        return ratio >= WideScreenRatioMin && ratio <= WideScreenRatioMax ? WideScreenSceneHeight : OtherSceneHeight;
    }

    /// <summary>Height of the play area on the design canvas, which the window letterboxes whatever its own size.</summary>
    public static float GetSceneHeight() => GetSceneHeight(DesignCanvasWidth, DesignCanvasHeight);
}
