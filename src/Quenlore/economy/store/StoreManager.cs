using System.Globalization;

namespace Quenlore.Economy;

/// <summary>How a press on a store row ended.</summary>
public enum StoreBuyResult
{
    Bought,
    /// <summary>The player has not reached the row's stage yet.</summary>
    Locked,
    NotEnoughDiamonds,
    /// <summary>A once-only row already bought: nothing happens.</summary>
    AlreadyOwned,
}

/// <summary>What a purchase gave, for the screen to show: the gold of a heap, the figures of a doubling, the costume.</summary>
public readonly record struct StorePurchase(StoreBuyResult result, double_zelto gold, string before, string after, Costume? costume, bool firstRefineStone)
{
    public static StorePurchase Refused(StoreBuyResult why) => new(why, 0, "", "", null, false);
}

/// <summary>
/// The rules of the diamond and costume rows: whether a row can be bought, and what buying it changes in the record.
/// Every purchase is saved at once. No labels or popups here; the rows show what a purchase returns.
/// </summary>
public sealed class StoreManager
{
    /// <summary>Ordinary kills of the current stage a heap of gold is worth, before the gold bonus and the shop multiplier.</summary>
    public const int LotsGoldKills = 10;

    private readonly Engine engine;

    public StoreManager(Engine engine) => this.engine = engine;

    private PlayerDatabase pdb => engine.pdb;

    public static bool IsLocked(PlayerDatabase pdb, StoreRow row) => pdb.achievementHighestStage < row.levelReq;

    /// <summary>A once-only row is owned by its flag; a costume also when the wardrobe already holds it (given elsewhere).</summary>
    public static bool IsOwned(PlayerDatabase pdb, StoreRow row)
    {
        if (row.owned == null) return false;
        if (row.owned(pdb)) return true;
        return row.kind == StoreRowKind.Costume && pdb.ArrayCostume.Any(c => c.CostumeName == row.costume);
    }

    /// <summary>The gold a heap pays now: ten ordinary kills of the current stage with the gold bonus, times the shop multiplier.</summary>
    public static double_zelto LotsGoldAmount(PlayerDatabase pdb)
    {
        double_zelto gold = Tuning.getFormulaGoldFromHP(pdb.enemyHP, false) * LotsGoldKills;
        gold = gold * new double_zelto(pdb.getMonsterGoldPlus(), 0);
        return gold * Tuning.shopLotsGoldMultiplier;
    }

    public static StoreBuyResult Check(PlayerDatabase pdb, StoreRow row)
    {
        if (IsLocked(pdb, row)) return StoreBuyResult.Locked;
        if (IsOwned(pdb, row)) return StoreBuyResult.AlreadyOwned;
        if (pdb.playerDiamond < row.price) return StoreBuyResult.NotEnoughDiamonds;
        return StoreBuyResult.Bought;
    }

    /// <summary>Buys the row when it can be bought; the diamonds are taken and the record saved. <paramref name="at"/> is where a gold number rises.</summary>
    public StorePurchase Buy(StoreRow row, System.Numerics.Vector2 at = default)
    {
        var check = Check(pdb, row);
        if (check != StoreBuyResult.Bought)
        {
            Analytics.CustomEvent("shop refused " + row.desc + ": " + check);
            return StorePurchase.Refused(check);
        }
        var purchase = row.kind switch
        {
            StoreRowKind.Multiplier => BuyMultiplier(row),
            StoreRowKind.Costume => BuyCostume(row),
            StoreRowKind.MedalPack => BuyPack(row),
            StoreRowKind.RefineStone => BuyRefineStone(row),
            _ => BuyGold(at),
        };
        engine.AddDiamond(-row.price);
        Analytics.CustomEvent("shop bought " + row.desc + " for " + row.price.ToString(CultureInfo.InvariantCulture) + " diamonds");
        BossManager.SaveGame();
        return purchase;
    }

    // the purchase itself sets the flag; the help box that follows only shows the figures
    private StorePurchase BuyMultiplier(StoreRow row)
    {
        string before = MultiplierFigure(row);
        row.setOwned!(pdb);
        pdb.CalculateNewAttack();
        string after = MultiplierFigure(row);
        if (row.desc == "ShopAtkMultiplier") engine.RefreshAllMedalPrefab();
        return new(StoreBuyResult.Bought, 0, before, after, null, false);
    }

    private string MultiplierFigure(StoreRow row) => row.desc switch
    {
        "ShopAtkMultiplier" => pdb.getPlayerDamage().print(),
        "ShopGoldMultiplier" => Percent(pdb.getMonsterGoldPlus()),
        _ => "",
    };

    public static string Percent(float multiplier) => Math.Round(multiplier * 100.0, 2).ToString("0.##", CultureInfo.InvariantCulture);

    private StorePurchase BuyCostume(StoreRow row)
    {
        row.setOwned!(pdb);
        var costume = new Costume(row.costume);
        pdb.ArrayCostume.Add(costume);
        // a new costume is worn at once, so the heroine changes while the player watches
        StoreCostumes.Wear(engine, costume);
        pdb.CalculateNewAttack();
        engine.RefreshAllMedalPrefab();
        return new(StoreBuyResult.Bought, 0, "", "", costume, false);
    }

    private StorePurchase BuyPack(StoreRow row)
    {
        pdb.playerMedalLoot += row.loots;
        engine.RefreshButtonTopLeft();
        return new(StoreBuyResult.Bought, 0, "", "", null, false);
    }

    private StorePurchase BuyRefineStone(StoreRow row)
    {
        pdb.AddRefineStone(1);
        bool first = !pdb.tutorial_refine_stone;
        pdb.tutorial_refine_stone = true;
        return new(StoreBuyResult.Bought, 0, "", "", null, first);
    }

    // the gold number rises from where the player pressed
    private StorePurchase BuyGold(System.Numerics.Vector2 at)
    {
        var gold = LotsGoldAmount(pdb);
        engine.AddGold(gold, at);
        return new(StoreBuyResult.Bought, gold, "", "", null, false);
    }
}
