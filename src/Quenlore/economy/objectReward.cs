namespace Quenlore.Economy;

/// <summary>One line of a reward list on screen: an icon with a name and amount, or a ready text. Never saved.</summary>
public sealed class objectReward
{
    public int quantity;
    public string itemImage = "";
    public string itemName = "";
    public string itemString = "";

    public objectReward() { }

    /// <summary>A line of <paramref name="quantity"/> pieces, its name looked up from the key <paramref name="itemName"/>.</summary>
    public objectReward(int quantity, string itemImage, string itemName)
    {
        this.quantity = quantity;
        this.itemImage = itemImage;
        this.itemName = LanguageManager.GetStringUI(itemName);
    }

    /// <summary>A line that shows <paramref name="stringText"/> as it stands instead of a name and amount.</summary>
    public static objectReward objectReward_DailyOffer(string itemImage, string stringText) =>
        new() { quantity = 0, itemImage = itemImage, itemString = stringText };
}
