namespace Quenlore.Progression;

/// <summary>
/// What a rebirth would pay, worked out once when the rebirth screen opens and paid as shown: the tokens before the
/// percentage bonuses, each bonus with its text key, and the rounded total.
/// </summary>
public sealed class RebirthPayout
{
    /// <summary>One percentage bonus: its text key (or the already localised text for the shop line) and its value in percent.</summary>
    public readonly record struct Bonus(string Key, float Percent);

    public RebirthPayout(double_zelto baseTokens, IReadOnlyList<Bonus> bonuses, double_zelto total)
    {
        BaseTokens = baseTokens;
        Bonuses = bonuses;
        Total = total;
    }

    /// <summary>Tokens from the stage and the medal levels, before the bonuses.</summary>
    public double_zelto BaseTokens { get; }

    /// <summary>The bonuses above zero, in the order the screen lists them.</summary>
    public IReadOnlyList<Bonus> Bonuses { get; }

    /// <summary>The whole payout, a whole number.</summary>
    public double_zelto Total { get; }

    /// <summary>The sum of the bonuses as a fraction (0.5 = +50 %).</summary>
    public float BonusFraction
    {
        get
        {
            float g = 0f;
            foreach (var b in Bonuses) g += b.Percent / 100f;
            return g;
        }
    }
}
