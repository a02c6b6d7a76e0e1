using System.Globalization;

namespace Quenlore.Events;

/// <summary>
/// The toy factory's rules: production on the real clock, the reveal of toys, the collection of 36 kinds and the
/// twelve rewards that every three kinds unlock. Its whole state is one saved string of 70 numbers, kept here as an
/// array while the game runs.
/// </summary>
public sealed class ChristmasManager : Component
{
    public const int VariableCount = 70;
    public const int ToyKinds = 36;
    public const int RewardCount = 12;
    public const int KindsPerReward = 3;
    public const int ProducingTimeStart = 40;
    public const int ProducingLongTime = 41;
    public const int ClaimRewardStartIndex = 50;

    /// <summary>How far the developer key moves a running production's start back (11 hours and 58 minutes).</summary>
    public const int DevHurryMinutes = 660 + 58;

    private static readonly int[] ValidLengths = [0, 120, 240, 480, 720];

    public static ChristmasManager? sharedChristmasManager { get => GameServices.Current.Get<ChristmasManager>(); set => GameServices.Current.Set(value); }

    public Engine engine = null!;

    // the record's owner; the managers start before the controller has taken the record
    private static PlayerDatabase pdb => BossManager.sharedBossManager!.playerDatabase;

    public int[] ChristmasVariables = new int[VariableCount];

    /// <summary>Production, the collection or a claim changed; open screens redraw.</summary>
    public event Action? Changed;

    public override void Awake() => sharedChristmasManager = this;

    public override void OnDestroy()
    {
        engine.Events.Second -= RefreshButton;
        engine.Events.RecordChanged -= OnRecordChanged;
        if (sharedChristmasManager == this) sharedChristmasManager = null;
    }

    public override void Start()
    {
        Log.Debug("constructor christmas manager");
        LoadVariable();
        var today = GameClock.Now;
        Log.Debug("hari = " + today.Day + " || bulan = " + today.Month);
        engine.Events.Second += RefreshButton;
        engine.Events.RecordChanged += OnRecordChanged;
        RefreshButton();
    }

    public override void Update(float deltaTime)
    {
        if (GameApp.DevMode && Input.GetKeyDown(KeyCode.Y)) DevHurryProduction();
    }

    public static bool IsStillChristmas() => EventCalendar.IsOpen(EventSeason.Christmas);

    // the event button shows while the event runs, also for a game left open over the first or last midnight
    private void RefreshButton()
    {
        if (!engine.TopLeft.TryGetValue(EventButtons.Christmas, out var button)) return;
        bool open = IsStillChristmas();
        if (button.gameObject.activeSelf != open) button.gameObject.SetActive(open);
    }

    private void OnRecordChanged()
    {
        LoadVariable();
        Changed?.Invoke();
    }

    // ---- the saved string

    public void LoadVariable()
    {
        ChristmasVariables = Parse(pdb.ChristmasVariables, out bool repaired);
        if (repaired) pdb.ChristmasVariables = Format(ChristmasVariables);
    }

    public void SaveVariable()
    {
        pdb.ChristmasVariables = Format(ChristmasVariables);
        BossManager.SaveGame(BossManager.GameSlot);
    }

    public static string Format(int[] values) => string.Join(",", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Reads the saved string. Empty is a fresh event. A damaged string is mended rather than refused: values that
    /// do not read become 0, extra values are dropped, missing ones are 0, counts below 0 become 0, claims read as
    /// claimed or not, and a production of a length the factory does not offer is cancelled.
    /// </summary>
    public static int[] Parse(string? stored, out bool repaired)
    {
        var values = new int[VariableCount];
        repaired = false;
        if (string.IsNullOrEmpty(stored)) return values;
        string[] parts = stored.Split(',');
        if (parts.Length != VariableCount) repaired = true;
        for (int i = 0; i < Math.Min(parts.Length, VariableCount); i++)
        {
            if (int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) values[i] = v;
            else repaired = true;
        }
        for (int kind = 1; kind <= ToyKinds; kind++)
            if (values[kind] < 0) { values[kind] = 0; repaired = true; }
        for (int k = 1; k <= RewardCount; k++)
        {
            int at = ClaimRewardStartIndex + k;
            if (values[at] is not (0 or 1)) { values[at] = values[at] > 0 ? 1 : 0; repaired = true; }
        }
        if (!ValidLengths.Contains(values[ProducingLongTime]) || values[ProducingTimeStart] < 0 || (values[ProducingLongTime] == 0 && values[ProducingTimeStart] != 0))
        {
            values[ProducingLongTime] = 0;
            values[ProducingTimeStart] = 0;
            repaired = true;
        }
        if (repaired) Log.Warning("the toy factory's saved state was damaged and has been mended: '" + Shorten(stored) + "'");
        return values;
    }

    private static string Shorten(string text) => text.Length <= 120 ? text : text[..120] + "…";

    // ---- the collection and the rewards

    public int HowManyHasUnlocked()
    {
        int n = 0;
        for (int kind = 1; kind <= ToyKinds; kind++)
            if (ChristmasVariables[kind] > 0) n++;
        return n;
    }

    public bool IsCollected(int kind) => kind >= 1 && kind <= ToyKinds && ChristmasVariables[kind] > 0;

    public int GetHasClaimReward(int whatIndex) => ChristmasVariables[ClaimRewardStartIndex + whatIndex];

    public void SetHasClaimReward(int whatIndex) => ChristmasVariables[ClaimRewardStartIndex + whatIndex] = 1;

    /// <summary>Whether reward <paramref name="index"/> is unlocked by the kinds collected and not yet claimed.</summary>
    public bool CanClaim(int index) =>
        ChristmasCatalogue.Get(index) is { } reward && GetHasClaimReward(index) == 0 && HowManyHasUnlocked() >= reward.KindsNeeded;

    /// <summary>Gives reward <paramref name="index"/> once and saves; none when it cannot be claimed.</summary>
    public List<objectReward>? ClaimReward(int index)
    {
        if (!CanClaim(index)) return null;
        var reward = ChristmasCatalogue.Get(index)!;
        // the claim is marked before anything is given, so no path can give it twice
        SetHasClaimReward(index);
        var give = new EventRewards(engine);
        var lines = reward.Kind switch
        {
            ChristmasRewardKind.MedalLoot => give.MedalLoot(reward.Amount),
            ChristmasRewardKind.Diamond => give.Diamonds(reward.Amount),
            ChristmasRewardKind.RefineStone => give.RefineStones(reward.Amount),
            ChristmasRewardKind.BlueEquipment => give.Equipment(enumEquipmentRarity.Rare),
            ChristmasRewardKind.PurpleEquipment => give.Equipment(enumEquipmentRarity.Epic),
            ChristmasRewardKind.MedalItems => give.MedalItems(DrawMedalItems(reward.Amount)),
            ChristmasRewardKind.QuickRebirthTicket => give.QuickRebirthTickets(reward.Amount),
            ChristmasRewardKind.Costume => give.Costume(enumCostumeName.SnowWinter),
            _ => [],
        };
        SaveVariable();
        Changed?.Invoke();
        return lines;
    }

    private static List<enumItemMedalType> DrawMedalItems(int count)
    {
        var draws = new List<enumItemMedalType>(count);
        for (int i = 0; i < count; i++) draws.Add((enumItemMedalType)GameRandom.Range(0, ChristmasCatalogue.MedalItemKinds));
        return draws;
    }

    // ---- production

    public int ProductionStart => ChristmasVariables[ProducingTimeStart];
    public int ProductionLength => ChristmasVariables[ProducingLongTime];

    /// <summary>Minutes the production has run; a clock set back before its start counts none.</summary>
    public int MinutesProduced => ProductionLength <= 0 ? 0 : Math.Min(Misc.MinutesSince(ProductionStart), ProductionLength);

    /// <summary>The share of the production done, 0 to 1.</summary>
    public float Progress => ProductionLength <= 0 ? 0f : (float)MinutesProduced / ProductionLength;

    public int MinutesLeft => Math.Max(0, ProductionLength - MinutesProduced);

    public ProductionState State =>
        ProductionLength <= 0 ? ProductionState.Idle : MinutesProduced >= ProductionLength ? ProductionState.Finished : ProductionState.Running;

    /// <summary>Starts a production of 2, 4, 8 or 12 hours; false while one runs or for another length.</summary>
    public bool StartProduceToys(int howManyHour)
    {
        if (State != ProductionState.Idle || !ChristmasCatalogue.Productions.Any(p => p.hours == howManyHour)) return false;
        ChristmasVariables[ProducingLongTime] = howManyHour * 60;
        ChristmasVariables[ProducingTimeStart] = Misc.GetCurrentMinutes();
        SaveVariable();
        Changed?.Invoke();
        return true;
    }

    /// <summary>
    /// Collects a finished production: the toys are drawn, counted and saved at once (the reveal only shows them),
    /// so quitting during the reveal can neither lose them nor collect them twice. None while unfinished.
    /// </summary>
    public int[]? CollectToys()
    {
        Log.Debug("percentage = " + Progress.ToString(CultureInfo.InvariantCulture));
        if (State != ProductionState.Finished) return null;
        int[] toys = new int[ChristmasCatalogue.ToysFor(ProductionLength)];
        for (int i = 0; i < toys.Length; i++)
        {
            toys[i] = GameRandom.Range(1, ToyKinds + 1);
            ChristmasVariables[toys[i]] += 1;
        }
        ChristmasVariables[ProducingTimeStart] = 0;
        ChristmasVariables[ProducingLongTime] = 0;
        SaveVariable();
        Changed?.Invoke();
        return toys;
    }

    private void DevHurryProduction()
    {
        if (ProductionLength <= 0) return;
        ChristmasVariables[ProducingTimeStart] -= DevHurryMinutes;
        Changed?.Invoke();
    }
}
