using System.Numerics;

namespace Quenlore.Events;

/// <summary>
/// The beginners' event ("Event for Beginners"): for thirty days from a save's first start, bosses from stage 50 may
/// drop one of three decorations, live and while away, which six trades turn into a costume, equipment, diamonds,
/// rebirth tokens or whistles; once an hour the player may claim three of each. Its state is the record's
/// <see cref="PlayerDatabase.HalloweenVariables"/>.
/// </summary>
public sealed class HalloweenManager : Component
{
    // positions in HalloweenVariables
    public const int playerPumpkin = 0;
    public const int playerCandy = 1;
    public const int playerWitchHat = 2;
    public const int hasBuyGoldWeapon = 3;
    public const int hasBuyPurpleWeapon = 4;
    public const int hasBuyLittleWitchCostume = 5;
    public const int hasBuyDiamond = 6;
    public const int hasBuyRebirthToken = 7;
    public const int cooldownWatchVideoHalloween = 8;
    public const int hasBuyWhistle = 9;
    public const int VariableCount = 20;

    public const int EventDays = 30;
    public const int FirstDropStage = 50;
    public const int FullChanceStage = 500;
    public const int FullChance = 50;
    public const int MaxCount = 999;
    public const int ClaimCooldownMinutes = StoreRewards.HalloweenVideoCooldownMinutes;
    public const string ClaimRewardName = RewardOffers.HalloweenWatchVideos;

    private const int MinutesPerDay = 24 * 60;

    public static HalloweenManager? sharedHalloweenManager { get => GameServices.Current.Get<HalloweenManager>(); set => GameServices.Current.Set(value); }

    public Engine engine = null!;

    /// <summary>The counts or the trades changed; the window redraws.</summary>
    public event Action? Changed;

    // the first start as a minute stamp, read from the save once rather than parsed at every boss
    private int? firstStartMinute;

    private static PlayerDatabase pdb => BossManager.sharedBossManager!.playerDatabase;

    public override void Awake() => sharedHalloweenManager = this;

    public override void Start()
    {
        Log.Debug("constructor job manager");
        EnsureFirstStart();
        EnsureVariables(pdb);
        engine.Events.BossKilled += OnBossKilled;
        engine.Events.OfflineBossEventDrop += OnOfflineBossEventDrop;
        engine.Events.Second += RefreshButton;
        engine.Events.RecordChanged += OnRecordChanged;
        // the store's reward offer pays the hourly claim (it keeps the hour); the decorations are given here
        packHandler = GivePack;
        StoreRewards.HalloweenPack = packHandler;
        RefreshButton();
    }

    private Action<int>? packHandler;

    public override void OnDestroy()
    {
        engine.Events.BossKilled -= OnBossKilled;
        engine.Events.OfflineBossEventDrop -= OnOfflineBossEventDrop;
        engine.Events.Second -= RefreshButton;
        engine.Events.RecordChanged -= OnRecordChanged;
        if (packHandler != null && StoreRewards.HalloweenPack == packHandler) StoreRewards.HalloweenPack = null;
        if (sharedHalloweenManager == this) sharedHalloweenManager = null;
    }

    private void OnRecordChanged()
    {
        firstStartMinute = null;
        EnsureFirstStart();
        EnsureVariables(pdb);
        RefreshButton();
        Changed?.Invoke();
    }

    private void RefreshButton()
    {
        if (!engine.TopLeft.TryGetValue(EventButtons.Halloween, out var button)) return;
        bool open = IsStillHalloween();
        if (button.gameObject.activeSelf != open) button.gameObject.SetActive(open);
    }

    // ---- the thirty days

    /// <summary>
    /// Writes the first start into the save the first time this save runs the event. A save that has none yet takes
    /// the date this device recorded before, if any, so a player's earlier start is kept.
    /// </summary>
    public void EnsureFirstStart()
    {
        var p = pdb;
        if (string.IsNullOrEmpty(p.DateInitializedHalloween))
        {
            var settings = SettingsStore.Shared;
            string stored = settings.GetString(SettingsKeys.DateInitializedHalloween);
            bool readable = stored.Length > 0 && DateTimeUtility.ToDateTime(stored) != DateTime.MinValue;
            p.DateInitializedHalloween = readable ? stored : DateTimeUtility.ToString(DateTimeUtility.Now);
            if (!settings.HasKey(SettingsKeys.DateInitializedHalloween))
            {
                settings.SetString(SettingsKeys.DateInitializedHalloween, p.DateInitializedHalloween);
                Log.Debug("saved theme start date (halloween): " + p.DateInitializedHalloween);
            }
        }
        firstStartMinute ??= Misc.MinutesStamp(DateTimeUtility.ToDateTime(p.DateInitializedHalloween));
    }

    /// <summary>Whole days since the first start, counted to the latest moment the event has seen.</summary>
    public int DaysPassed()
    {
        EnsureFirstStart();
        var p = pdb;
        int now = Misc.GetCurrentMinutes();
        if (now > p.HalloweenLatestMinute) p.HalloweenLatestMinute = now;
        long passed = (long)p.HalloweenLatestMinute - firstStartMinute!.Value;
        return (int)Math.Clamp(passed / MinutesPerDay, 0, int.MaxValue);
    }

    public bool IsStillHalloween() => DaysPassed() < EventDays;

    // ---- the array

    /// <summary>Makes sure the record's array exists with its twenty places.</summary>
    public static void EnsureVariables(PlayerDatabase p)
    {
        if (p.HalloweenVariables == null || p.HalloweenVariables.Length < VariableCount)
        {
            var grown = new int[VariableCount];
            p.HalloweenVariables?.CopyTo(grown, 0);
            p.HalloweenVariables = grown;
        }
        p.HalloweenIsSet = true;
    }

    public static int getHalloweenDatabase(int i)
    {
        if (sharedHalloweenManager == null || i < 0 || i >= VariableCount) return 0;
        EnsureVariables(pdb);
        return pdb.HalloweenVariables[i];
    }

    public static void setHalloweenDatabase(int i, int v)
    {
        if (sharedHalloweenManager == null || i < 0 || i >= VariableCount) return;
        EnsureVariables(pdb);
        pdb.HalloweenVariables[i] = v;
    }

    public static int getPumpkin() => getHalloweenDatabase(playerPumpkin);
    public static int getCandy() => getHalloweenDatabase(playerCandy);
    public static int getWitchHat() => getHalloweenDatabase(playerWitchHat);
    public static void addPumpkin(int n) => Add(playerPumpkin, n);
    public static void addCandy(int n) => Add(playerCandy, n);
    public static void addWitchHat(int n) => Add(playerWitchHat, n);

    // counts never pass 999 (what would go beyond is lost) and a payment never leaves one below 0
    private static void Add(int position, int n) =>
        setHalloweenDatabase(position, Math.Clamp(getHalloweenDatabase(position) + n, 0, MaxCount));

    // ---- the drops

    /// <summary>The drop chance in percent at a stage: 0 below stage 69, rising to 24 at stage 499, then 50.</summary>
    public static int DropChance(int stage)
    {
        if (stage < FirstDropStage) return 0;
        if (stage >= FullChanceStage) return FullChance;
        return (stage * 35 - 1750) / 650;
    }

    /// <summary>A boss fell: maybe one decoration, with its sound and rising icon when played live.</summary>
    public bool DropHalloweenDecoration(bool canPlaySFX)
    {
        if (!IsStillHalloween())
        {
            Log.Debug("not halloween anymore");
            return false;
        }
        int a = GameRandom.Range(0, 100);
        int stage = pdb.playerCurrentStage;
        if (stage < FirstDropStage)
        {
            Log.Debug("Stage < 50, cannot drop Halloween Decoration");
            return false;
        }
        int chance = DropChance(stage);
        Log.Debug("percentage drop decoration = " + chance);
        if (a >= chance) return false;
        int c = GameRandom.Range(0, 100);
        var (position, icon, pitch) = c < 30 ? (playerCandy, "UI/halloween_candy", 1.2f)
            : c < 60 ? (playerWitchHat, "UI/halloween_witchHat", 1f)
            : (playerPumpkin, "UI/halloween_pumpkin", 0.75f);
        Add(position, 1);
        if (canPlaySFX)
        {
            ShowPlus(icon);
            SoundManager.playAudio("halloween_drop", 1f, pitch, pitch);
        }
        Changed?.Invoke();
        return true;
    }

    public static void ShowPumpkinPlus() => ShowPlus("UI/halloween_pumpkin");
    public static void ShowCandyPlus() => ShowPlus("UI/halloween_candy");
    public static void ShowWitchHatPlus() => ShowPlus("UI/halloween_witchHat");

    // the decoration rises from the heroine without a number
    private static void ShowPlus(string icon)
    {
        var e = sharedHalloweenManager?.engine;
        if (e?.numberManager == null) return;
        var at = e.Hero != null ? EffectSpace.WorldPositionOf(e.Hero.gameObject) + new Vector2(0, 1.2f) : new Vector2(-2f, 1.5f);
        e.numberManager.ShowNumberIcon(icon, "", at);
    }

    private void OnBossKilled(Monster _) => DropHalloweenDecoration(true);

    // while away there are many bosses and no one to hear them: no sound, no icons; the report counts them
    private void OnOfflineBossEventDrop(ref bool dropped)
    {
        if (DropHalloweenDecoration(false)) dropped = true;
    }

    // ---- the hourly claim

    /// <summary>Whether the claim of three of each is open: never claimed, or more than an hour ago.</summary>
    public bool CanClaimDecorations() => StoreRewards.HalloweenReady(pdb, Misc.GetCurrentMinutes());

    /// <summary>The claim is paid: <paramref name="pieces"/> of each decoration, never past 999.</summary>
    public void GivePack(int pieces)
    {
        addPumpkin(pieces);
        addCandy(pieces);
        addWitchHat(pieces);
        Changed?.Invoke();
    }

    // ---- the trades

    public (int pumpkin, int candy, int witchHat) Price(HalloweenTrade trade) =>
        trade.Price(trade.Once ? 0 : getHalloweenDatabase(trade.CounterPosition));

    /// <summary>A once-only trade that has been made.</summary>
    public bool IsClosed(HalloweenTrade trade) => trade.Once && getHalloweenDatabase(trade.CounterPosition) != 0;

    public bool CanTrade(HalloweenTrade trade)
    {
        if (IsClosed(trade)) return false;
        var (p, c, w) = Price(trade);
        return getPumpkin() >= p && getCandy() >= c && getWitchHat() >= w;
    }

    /// <summary>
    /// Makes a trade: checks it first (a closed once-only trade gives and takes nothing), gives, marks it and pays.
    /// Returns the reward-list lines of what it gave, or none when it could not be made.
    /// </summary>
    public List<objectReward>? Trade(HalloweenTrade trade)
    {
        if (!CanTrade(trade)) return null;
        var price = Price(trade);
        var give = new EventRewards(engine);
        List<objectReward> lines = [];
        // marked before the piece is saved, so a save in between never leaves the trade open
        if (trade.Once) setHalloweenDatabase(trade.CounterPosition, 1);
        else setHalloweenDatabase(trade.CounterPosition, getHalloweenDatabase(trade.CounterPosition) + 1);
        switch (trade.keywordItem)
        {
            case "GoldWeaponShop": lines = give.Equipment(enumEquipmentRarity.Legendary); break;
            case "PurpleWeaponShop": lines = give.Equipment(enumEquipmentRarity.Epic); break;
            case "LittleWitchCostumeShop": lines = give.Costume(enumCostumeName.LittleWitch); break;
            case "DiamondHalloweenShop": give.Diamonds(HalloweenCatalogue.DiamondsPerTrade); break;
            case "RebirthTokenHalloweenShop": give.RebirthTokens(HalloweenCatalogue.TokensPerTrade); break;
            case "WhistleShop": give.Whistle(HalloweenCatalogue.WhistlesPerTrade); break;
        }
        addCandy(-price.candy);
        addPumpkin(-price.pumpkin);
        addWitchHat(-price.witchHat);
        BossManager.SaveGame(BossManager.GameSlot);
        Changed?.Invoke();
        return lines;
    }

    /// <summary>
    /// The two equipment trades open again once (setting "updateEquipTradeHalloween"). The save remembers it too,
    /// so clearing the device's settings cannot reopen them again and again.
    /// </summary>
    public void ReopenEquipmentTradesOnce()
    {
        var settings = SettingsStore.Shared;
        if (settings.GetInt(SettingsKeys.UpdateEquipTradeHalloween) != 0 || pdb.HalloweenEquipTradeReopened) return;
        settings.SetInt(SettingsKeys.UpdateEquipTradeHalloween, 1);
        pdb.HalloweenEquipTradeReopened = true;
        setHalloweenDatabase(hasBuyGoldWeapon, 0);
        setHalloweenDatabase(hasBuyPurpleWeapon, 0);
        Log.Debug("updateEquipTradeHalloween");
    }
}
