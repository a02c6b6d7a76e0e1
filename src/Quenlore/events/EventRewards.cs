namespace Quenlore.Events;

/// <summary>
/// Gives the events' rewards and says what was given as reward-list lines. The pieces that have their own screen
/// (equipment, costumes) are also shown there when it exists; otherwise they get a line of their own.
/// </summary>
public sealed class EventRewards(Engine engine)
{
    public const string MedalLootImage = "UI/store_small_pack";
    public const string DiamondImage = "UI/halloween_diamond_trade";
    public const string RefineStoneImage = "UI/store_refinestone";
    public const string TicketImage = "UI/ticket_quick_rebirth";

    private static PlayerDatabase pdb => BossManager.sharedBossManager!.playerDatabase;

    public List<objectReward> MedalLoot(int count)
    {
        pdb.playerMedalLoot += count;
        // the loot button shows as soon as there is loot to open
        engine.RefreshButtonTopLeft();
        return [new objectReward(count, MedalLootImage, "random medals")];
    }

    public List<objectReward> Diamonds(int count)
    {
        engine.AddDiamond(count);
        return [new objectReward(count, DiamondImage, "Diamond")];
    }

    public List<objectReward> RefineStones(int count)
    {
        pdb.AddRefineStone(count);
        return [new objectReward(count, RefineStoneImage, "Refine Stone")];
    }

    public List<objectReward> QuickRebirthTickets(int count)
    {
        pdb.quickRebirthTicket += count;
        return [new objectReward(count, TicketImage, "Quick Rebirth Ticket")];
    }

    public void RebirthTokens(int count)
    {
        pdb.playerRebirthToken += count;
        // tokens raise every medal's attack
        pdb.CalculateNewAttack();
        engine.RefreshAllMedalPrefab();
    }

    /// <summary>One piece of an item kind per draw; one line per kind drawn, in the order first drawn.</summary>
    public List<objectReward> MedalItems(IReadOnlyList<enumItemMedalType> draws)
    {
        var counts = new List<(enumItemMedalType kind, int count)>();
        foreach (var kind in draws)
        {
            pdb.AddItemMedal(kind, 1);
            int at = counts.FindIndex(c => c.kind == kind);
            if (at < 0) counts.Add((kind, 1));
            else counts[at] = (kind, counts[at].count + 1);
        }
        var lines = new List<objectReward>(counts.Count);
        foreach (var (kind, count) in counts)
        {
            var item = ItemMedal.Create(kind, count);
            lines.Add(new objectReward(count, item.SpriteName, item.nama));
        }
        return lines;
    }

    /// <summary>A new equipment piece of the rarity in the inventory, saved at once so it cannot be lost.</summary>
    public List<objectReward> Equipment(enumEquipmentRarity rarity)
    {
        var piece = new Equipment();
        switch (rarity)
        {
            case enumEquipmentRarity.Legendary: piece.ctrGoldEquipment(engine); break;
            case enumEquipmentRarity.Epic: piece.ctrPurpleEquipment(engine); break;
            default: piece.ctrBlueEquipment(engine); break;
        }
        pdb.arrayInventoryEquipment.Add(piece);
        pdb.canReorderInventoryEquipment = true;
        BossManager.SaveGame(BossManager.GameSlot);
        return [new objectReward(1, piece.SpriteName, Quenlore.Equipments.Equipment.RarityWordKey(rarity))];
    }

    /// <summary>A costume joins the wardrobe; one already owned is not given twice.</summary>
    public List<objectReward> Costume(enumCostumeName what)
    {
        var costume = new Costume(what);
        if (pdb.ArrayCostume.Exists(c => c.CostumeName == what)) Log.Warning("costume " + what + " is owned already; not added twice");
        else pdb.ArrayCostume.Add(costume);
        pdb.CalculateNewAttack();
        engine.RefreshAllMedalPrefab();
        return [new objectReward(1, costume.SpriteName, costume.nama)];
    }

    public void Whistle(int count) => pdb.AddItemMedal(enumItemMedalType.Whistle, count);
}
