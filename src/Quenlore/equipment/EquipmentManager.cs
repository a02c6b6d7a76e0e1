namespace Quenlore.Equipments;

/// <summary>The three states of the one craft, all read from the saved start time and length.</summary>
public enum CraftState
{
    Idle,
    Running,
    Finished,
}

/// <summary>
/// The rules of equipment: crafting on the real clock (also while the game is closed), instant finish for diamonds,
/// collecting, equipping, re-rolling and committing a refine, and handing out pieces other rooms give (the shop,
/// the events). It changes the player record and says so through <see cref="Changed"/>; it draws nothing.
/// </summary>
public sealed class EquipmentManager
{
    public const int RerollPrice = 20;
    public const float MaxCraftReduction = 0.9f;
    private const int SecondsPerHour = 3600;

    public static EquipmentManager? sharedEquipmentManager { get => GameServices.Current.Get<EquipmentManager>(); set => GameServices.Current.Set(value); }

    private readonly Engine engine;

    public EquipmentManager(Engine engine) => this.engine = engine;

    private PlayerDatabase pdb => engine.pdb;

    /// <summary>The record changed in a way the equipment screens show.</summary>
    public event Action? Changed;

    /// <summary>A piece was made or given and should be presented: the piece and the title key.</summary>
    public event Action<Equipment, string>? Presented;

    /// <summary>The slot the info popup was opened for (0 to 3, 4 for the fifth slot).</summary>
    public int equipmentChangeIndex;

    /// <summary>Stage each worn slot needs, by index.</summary>
    public static readonly int[] SlotStage =
        [0, Tuning.levelReqEquipmentSlot2, Tuning.levelReqEquipmentSlot3, Tuning.levelReqEquipmentSlot4, Tuning.levelReqEquipmentSlot5];

    public bool IsSlotOpen(int slot) => slot >= 0 && slot < SlotStage.Length && pdb.achievementHighestStage >= SlotStage[slot];

    // ---- crafting ---------------------------------------------------------------------------------------------

    public CraftState State(int now)
    {
        if (pdb.craftingTimeStart <= 0) return CraftState.Idle;
        return Elapsed(now) >= pdb.craftingTimeMaximumSeconds ? CraftState.Finished : CraftState.Running;
    }

    /// <summary>Seconds the craft has run; never negative, so a clock set back only makes the craft wait longer.</summary>
    public int Elapsed(int now) => Math.Max(0, now - pdb.craftingTimeStart);

    public int SecondsLeft(int now) => Math.Max(0, pdb.craftingTimeMaximumSeconds - Elapsed(now));

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float Ratio(int now) => pdb.craftingTimeStart <= 0 ? 0f
        : pdb.craftingTimeMaximumSeconds <= 0 ? 1f : Math.Min(1f, Elapsed(now) / (float)pdb.craftingTimeMaximumSeconds);

    /// <summary>Diamonds to finish now: one per whole minute left; the seconds are free.</summary>
    public int InstantPrice(int now) => Math.Max(0, (int)(SecondsLeft(now) / 60 * Tuning.craftingDiamondCostPerMinute));

    /// <summary>The countdown "mm:ss", or "hh:mm:ss" from an hour on.</summary>
    public static string Countdown(int secondsLeft)
    {
        int h = secondsLeft / SecondsPerHour, m = (secondsLeft - SecondsPerHour * h) / 60, s = secondsLeft % 60;
        return h >= 1 ? $"{h:00}:{m:00}:{s:00}" : $"{m:00}:{s:00}";
    }

    /// <summary>The crafting-time reduction of the worn pieces and High Heat, capped at 90 %.</summary>
    public float CraftReduction() => Math.Min(MaxCraftReduction,
        pdb.getEquipmentStats(enumStatsSkill.CraftingTime) / 100f + pdb.getSkillNumberAccumulative(Skill.SkillType.HighHeat) / 100f);

    /// <summary>Seconds a craft of that many hours takes after the reductions.</summary>
    public static int CraftSeconds(int hours, float reduction)
    {
        int nominal = hours * SecondsPerHour;
        return nominal - (int)(reduction * hours * SecondsPerHour);
    }

    /// <summary>Starts a craft of 1, 4 or 8 hours; false (nothing changes) while another one runs.</summary>
    public bool StartCrafting(int hours)
    {
        if (pdb.craftingTimeStart > 0) return false;
        if (hours is not (1 or 4 or 8)) return false;
        pdb.craftingTimeStart = Misc.GetCurrentSeconds();
        pdb.craftingHour = hours;
        pdb.craftingTimeMaximumSeconds = CraftSeconds(hours, CraftReduction());
        BossManager.SaveGame(0);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Collects a finished craft (the bar's press); none while it still runs or nothing runs.</summary>
    public Equipment? Collect() => State(Misc.GetCurrentSeconds()) == CraftState.Finished ? CompleteCrafting() : null;

    /// <summary>The result of pressing "speed up": what it cost, or why nothing happened.</summary>
    public enum InstantResult
    {
        Done,
        NotEnoughDiamonds,
        NothingRunning,
    }

    /// <summary>Finishes the running craft now for its price in diamonds.</summary>
    public InstantResult InstantCraft()
    {
        int now = Misc.GetCurrentSeconds();
        if (State(now) == CraftState.Idle) return InstantResult.NothingRunning;
        int price = InstantPrice(now);
        if (pdb.playerDiamond < price) return InstantResult.NotEnoughDiamonds;
        engine.AddDiamond(-price);
        CompleteCrafting();
        return InstantResult.Done;
    }

    /// <summary>Makes the crafted piece (rolled now, with the pity counter of now), stores and announces it.</summary>
    public Equipment? CompleteCrafting()
    {
        if (pdb.craftingTimeStart <= 0) return null;
        pdb.craftingTimeStart = 0;
        var piece = new Equipment();
        piece.ctr(pdb, pdb.craftingHour);
        pdb.achievementEquipmentCrafted++;
        if (!pdb.arrayInventoryEquipment.Contains(piece)) pdb.arrayInventoryEquipment.Add(piece);
        Presented?.Invoke(piece, "CRAFTING COMPLETE");
        Changed?.Invoke();
        SoundManager.playAudio("sfxCraftComplete");
        engine.Events.RaiseJobProgress(enumJobName.EquipmentCraft);
        engine.Events.RaiseAchievementCounter(enumNumberUsed.achievementCraftEquipment);
        Log.Debug("platform achievement step: equipment crafted");
        BossManager.SaveGame(0);
        return piece;
    }

    // ---- pieces given by other rooms --------------------------------------------------------------------------

    /// <summary>
    /// Puts a piece the shop or an event gives into the inventory, saves, and presents it in the result popup
    /// under <paramref name="titleKey"/>. Make the piece with <see cref="Equipment.ctrGoldEquipment"/> and its kin.
    /// </summary>
    public void GrantEquipment(Equipment piece, string titleKey = "CRAFTING COMPLETE", bool present = true)
    {
        if (!pdb.arrayInventoryEquipment.Contains(piece)) pdb.arrayInventoryEquipment.Add(piece);
        if (piece.isRefineStone) pdb.canReorderInventoryEquipment = true;
        BossManager.SaveGame(0);
        if (present) Presented?.Invoke(piece, titleKey);
        Changed?.Invoke();
    }

    /// <summary>A Legendary, Epic or Rare reward piece, for the shop and the events.</summary>
    public static Equipment MakeReward(enumEquipmentRarity rarity)
    {
        var piece = new Equipment();
        if (rarity == enumEquipmentRarity.Legendary) piece.ctrGoldEquipment();
        else if (rarity == enumEquipmentRarity.Epic) piece.ctrPurpleEquipment();
        else piece.ctrBlueEquipment();
        return piece;
    }

    // ---- wearing ----------------------------------------------------------------------------------------------

    /// <summary>
    /// Wears an inventory piece in <paramref name="slot"/>: the piece leaves the inventory and the one it replaces,
    /// if any, goes to the inventory's end. False when the piece is not in the inventory or the slot is shut.
    /// </summary>
    public bool Equip(int slot, Equipment piece)
    {
        if (piece.isRefineStone || !IsSlotOpen(slot)) return false;
        int at = pdb.arrayInventoryEquipment.IndexOf(piece);
        if (at < 0) return false;
        var replaced = pdb.GetWornEquipment(slot);
        pdb.arrayInventoryEquipment.RemoveAt(at);
        pdb.SetWornEquipment(slot, piece);
        if (replaced != null) pdb.arrayInventoryEquipment.Add(replaced);
        pdb.CalculateNewAttack();
        BossManager.SaveGame(0);
        Changed?.Invoke();
        return true;
    }

    // ---- re-roll and refine -----------------------------------------------------------------------------------

    public enum RerollResult
    {
        Done,
        NotEnoughDiamonds,
        NothingToRoll,
    }

    /// <summary>New affixes for 20 diamonds; a piece without affixes to roll (Common) is neither rolled nor charged.</summary>
    public RerollResult Reroll(Equipment piece)
    {
        if (!piece.CanReroll) return RerollResult.NothingToRoll;
        if (pdb.playerDiamond < RerollPrice) return RerollResult.NotEnoughDiamonds;
        engine.AddDiamond(-RerollPrice);
        piece.RandomizePrefixSuffix();
        pdb.CalculateNewAttack();
        BossManager.SaveGame(0);
        Changed?.Invoke();
        return RerollResult.Done;
    }

    /// <summary>
    /// Commits the refine preview of <paramref name="target"/>: the chosen materials leave the inventory and the
    /// piece takes the previewed level. False with nothing chosen.
    /// </summary>
    public bool CommitRefine(Equipment target)
    {
        var chosen = target.RefineMaterials;
        if (chosen.Count == 0) return false;
        var consumed = new HashSet<Equipment>(chosen, ReferenceEqualityComparer.Instance);
        consumed.Remove(target);
        pdb.arrayInventoryEquipment.RemoveAll(consumed.Contains);
        target.calculateTemporaryLevel(pdb);
        target.ProcessRefineMaterial();
        pdb.CalculateNewAttack();
        BossManager.SaveGame(0);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Tells the screens to redraw (after a change made elsewhere, such as a new record).</summary>
    public void RaiseChanged() => Changed?.Invoke();
}
