using System.Globalization;

namespace Quenlore.Economy;

/// <summary>
/// The item shop's rules without a screen: when a new set of three offers is due, drawing them, and the countdown
/// to the next set.
/// </summary>
public static class ShopItemDraw
{
    public const int OffersPerSet = 3;

    /// <summary>Chances of the draw's five outcomes: gold, purple and blue equipment, a medal item, refine stones.</summary>
    public static readonly float[] Weights = { 0.005f, 0.02f, 0.05f, 0.5f, 0.07f };

    private const int GoldEquipment = 0, PurpleEquipment = 1, BlueEquipment = 2, MedalItem = 3;

    /// <summary>The medal items the draw picks from, each as likely (milk is never sold).</summary>
    public static readonly enumItemMedalType[] MedalItems =
    {
        enumItemMedalType.Whistle, enumItemMedalType.PetFood, enumItemMedalType.ToyBone, enumItemMedalType.ToyCrab,
        enumItemMedalType.ToyClaw, enumItemMedalType.ToyLeaf, enumItemMedalType.ToyLight, enumItemMedalType.ToyMeat,
    };

    public const int MaxWhistles = 7;
    public const int MaxPetFood = 5;
    public const int MaxToys = 3;
    public const int MaxRefineStones = 4;

    /// <summary>
    /// Walks the weights with <paramref name="random01"/> (0 to 1) scaled by their sum: the first index whose weight
    /// exceeds what is left, the last index past the end.
    /// </summary>
    public static int Choose(float[] weights, double random01)
    {
        double left = weights.Sum(w => (double)w) * random01;
        for (int i = 0; i < weights.Length; i++)
        {
            if (left < weights[i]) return i;
            left -= weights[i];
        }
        return weights.Length - 1;
    }

    /// <summary>One offer from the game's random source.</summary>
    public static ItemMedal DrawOne()
    {
        int index = Choose(Weights, GameRandom.NextDouble());
        switch (index)
        {
            case GoldEquipment: return ItemMedal.Create(enumItemMedalType.EquipGold, 1);
            case PurpleEquipment: return ItemMedal.Create(enumItemMedalType.EquipPurple, 1);
            case BlueEquipment: return ItemMedal.Create(enumItemMedalType.EquipBlue, 1);
            case MedalItem:
                var type = MedalItems[GameRandom.Range(0, MedalItems.Length)];
                int most = type switch
                {
                    enumItemMedalType.Whistle => MaxWhistles,
                    enumItemMedalType.PetFood => MaxPetFood,
                    _ => MaxToys,
                };
                return ItemMedal.Create(type, GameRandom.Range(1, most + 1));
            default:
                return ItemMedal.Create(enumItemMedalType.RefineStone, GameRandom.Range(1, MaxRefineStones + 1));
        }
    }

    /// <summary>Three offers of different kinds.</summary>
    public static List<ItemMedal> DrawSet()
    {
        var set = new List<ItemMedal>(OffersPerSet);
        while (set.Count < OffersPerSet)
        {
            var item = DrawOne();
            if (set.All(s => s.itemType != item.itemType)) set.Add(item);
        }
        return set;
    }

    /// <summary>A new set is due when none was ever drawn or more than the refresh time has passed.</summary>
    public static bool IsDue(int stamp, int nowMinutes) => stamp == 0 || nowMinutes - stamp > Tuning.maxCooldownButtonRefreshShopItem;

    /// <summary>
    /// Draws a new set into the record when one is due; true when it did. A stamp in the future (the clock was set
    /// back) is brought back to now, so the next set still comes within the refresh time rather than after the jump.
    /// </summary>
    public static bool RefreshIfDue(PlayerDatabase pdb, int nowMinutes)
    {
        if (pdb.ArrayShopItem == null)
        {
            pdb.ArrayShopItem = new();
            pdb.cooldownRefreshShopItem = 0;
        }
        if (pdb.cooldownRefreshShopItem > nowMinutes) pdb.cooldownRefreshShopItem = nowMinutes;
        if (!IsDue(pdb.cooldownRefreshShopItem, nowMinutes)) return false;
        pdb.cooldownRefreshShopItem = nowMinutes;
        pdb.ArrayShopItem.Clear();
        pdb.ArrayShopItem.AddRange(DrawSet());
        return true;
    }

    /// <summary>Minutes until the next set, as the countdown counts them.</summary>
    public static int MinutesLeft(int stamp, int nowMinutes) => Tuning.maxCooldownButtonRefreshShopItem + Math.Min(stamp, nowMinutes) - nowMinutes;

    /// <summary>"hh:mm" of the countdown; the last minute reads 00:01, never 00:00.</summary>
    public static string Clock(int minutesLeft)
    {
        int left = Math.Max(0, minutesLeft);
        int hours = left / 60, minutes = left % 60;
        if (minutes <= 0 && left < 60) minutes = 1;
        return "0" + hours.ToString(CultureInfo.InvariantCulture) + ":" + (minutes < 10 ? "0" : "") + minutes.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The countdown line, blinking between yellow and orange from one tick to the next.</summary>
    public static string CountdownText(int minutesLeft, int tick) =>
        LanguageManager.GetStringUI("Next items on") + (tick % 2 == 0 ? " <color=#ffff00>" : " <color=#ff9922>") + Clock(minutesLeft) + "</color>";

    /// <summary>The row title: the item's name, then its description on a new line (equipment, stones) or after a dash.</summary>
    public static string Title(ItemMedal item)
    {
        bool ownLine = item.itemType is enumItemMedalType.EquipGold or enumItemMedalType.EquipPurple or enumItemMedalType.EquipBlue or enumItemMedalType.RefineStone;
        // a description's own line break would split the title's line, so it becomes a space here
        string description = item.getDescription().Replace("\n", " ");
        return LanguageManager.GetStringUI(item.nama) + (ownLine ? "\n" : " - ") + description;
    }
}
