using System.Globalization;

namespace Quenlore.UI;

/// <summary>
/// The game numbers some texts quote ("for 20 seconds", "gives +20 exp"). A text writes "{name}" and the loader puts
/// the number from <see cref="Tuning"/> in, culture-invariant: integers as digits, fractions in their shortest form (0.7, not 0,7).
/// </summary>
public static class LanguageConstants
{
    private static readonly Dictionary<string, string> Values = new(StringComparer.Ordinal)
    {
        [nameof(Tuning.skillRapidAttackCount)] = Text(Tuning.skillRapidAttackCount),
        [nameof(Tuning.skillEasterEggDuration)] = Text(Tuning.skillEasterEggDuration),
        [nameof(Tuning.skillGallopDuration)] = Text(Tuning.skillGallopDuration),
        [nameof(Tuning.skillBigPunchDuration)] = Text(Tuning.skillBigPunchDuration),
        [nameof(Tuning.skillRoarDuration)] = Text(Tuning.skillRoarDuration),
        [nameof(Tuning.skillEagleEyeDuration)] = Text(Tuning.skillEagleEyeDuration),
        [nameof(Tuning.skillEagleEyeCritChance)] = Text(Tuning.skillEagleEyeCritChance),
        [nameof(Tuning.skillPowersurgeDuration)] = Text(Tuning.skillPowersurgeDuration),
        [nameof(Tuning.skillHugeImpactCritChance)] = Text(Tuning.skillHugeImpactCritChance),
        [nameof(Tuning.ExpRefineStone)] = Text(Tuning.ExpRefineStone),
        [nameof(Tuning.levelReqEquipmentSet)] = Text(Tuning.levelReqEquipmentSet),
        [nameof(Tuning.multiplierDamageStack)] = Text(Tuning.multiplierDamageStack),
    };

    public static IEnumerable<string> Names => Values.Keys;

    public static bool TryGet(string name, out string value) => Values.TryGetValue(name, out value!);

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    // "R" keeps a float's shortest round-trip digits: 20 stays 20, 0.7 stays 0.7
    public static string Text(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Puts the numbers into every "{name}" of a text; an unknown name is left as it stands and reported.</summary>
    public static string Fill(string text, string key, Action<string>? report = null)
    {
        int open = text.IndexOf('{');
        if (open < 0) return text;
        var sb = new System.Text.StringBuilder(text.Length + 8);
        int at = 0;
        while (open >= 0)
        {
            int close = text.IndexOf('}', open + 1);
            if (close < 0) break;
            string name = text.Substring(open + 1, close - open - 1);
            sb.Append(text, at, open - at);
            if (TryGet(name, out var value)) sb.Append(value);
            else
            {
                sb.Append(text, open, close - open + 1);
                report?.Invoke($"text \"{key}\" names an unknown number {{{name}}}");
            }
            at = close + 1;
            open = text.IndexOf('{', at);
        }
        sb.Append(text, at, text.Length - at);
        return sb.ToString();
    }
}
