using System.Numerics;

namespace Quenlore.Core;

/// <summary>
/// The game's clocks for stored time stamps (whole seconds or minutes since 1 January 2017, local time; 0 means
/// never), the safe way to measure time since a stamp, and small colour, sprite and text-size helpers.
/// </summary>
public static class Misc
{
    /// <summary>The moment every stored stamp counts from, on the local wall clock.</summary>
    public static readonly DateTime Epoch = new(2017, 1, 1, 0, 0, 0);

    private const int MaxWarnedStamps = 256;
    private static readonly HashSet<long> warnedStamps = [];

    // ---- time stamps

    /// <summary>Whole seconds from the epoch to now.</summary>
    public static int GetCurrentSeconds() => SecondsStamp(GameClock.Now);

    /// <summary>Whole minutes from the epoch to now.</summary>
    public static int GetCurrentMinutes() => MinutesStamp(GameClock.Now);

    internal static int SecondsStamp(DateTime at) => Saturate((at - Epoch).Ticks / TimeSpan.TicksPerSecond);

    internal static int MinutesStamp(DateTime at) => Saturate((at - Epoch).Ticks / TimeSpan.TicksPerMinute);

    /// <summary>
    /// Seconds from a stored seconds stamp to now, never negative. When the clock has been set back before the
    /// stamp, the gap is <paramref name="whenClockWentBack"/> instead (0: as if no time passed; pass int.MaxValue
    /// where treating the stamp as long expired is the safe side) and the log says so.
    /// </summary>
    public static int SecondsSince(int stamp, int whenClockWentBack = 0) =>
        Gap(stamp, GetCurrentSeconds(), TimeUnit.Seconds, whenClockWentBack);

    /// <summary>Minutes from a stored minutes stamp to now, never negative; see <see cref="SecondsSince"/>.</summary>
    public static int MinutesSince(int stamp, int whenClockWentBack = 0) =>
        Gap(stamp, GetCurrentMinutes(), TimeUnit.Minutes, whenClockWentBack);

    internal enum TimeUnit { Seconds, Minutes }

    internal static int Gap(int stamp, int now, TimeUnit unit, int whenClockWentBack)
    {
        long gap = (long)now - stamp;
        if (gap >= 0) return Saturate(gap);
        WarnClockWentBack(stamp, -gap, unit, whenClockWentBack);
        return whenClockWentBack;
    }

    private static void WarnClockWentBack(int stamp, long behind, TimeUnit unit, int usedInstead)
    {
        // timers ask every second; one line per stamp is enough to tell what happened
        lock (warnedStamps)
        {
            if (warnedStamps.Count >= MaxWarnedStamps) warnedStamps.Clear();
            if (!warnedStamps.Add(((long)stamp << 1) | (long)unit)) return;
        }
        string unitName = unit == TimeUnit.Seconds ? "seconds" : "minutes";
        string treatedAs = usedInstead == 0 ? "no time passed" : usedInstead == int.MaxValue ? "long expired" : $"{usedInstead} {unitName} passed";
        Log.Warning($"the clock is {behind} {unitName} behind the stamp {stamp} (set back?); treating it as {treatedAs}");
    }

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    // ---- colours

    /// <summary>A colour from 0–255 components; the alpha is taken as 0–1 when at most 1, else as 0–255.</summary>
    public static Rgba GetColor(float r, float g, float b, float alpha) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(alpha <= 1f ? alpha * 255f : alpha));

    private static byte ToByte(float component) => (byte)Math.Clamp(MathF.Round(component), 0f, 255f);

    /// <summary>Tints the object's UI image, or else its UI text, or else its sprite; nothing when it has none.</summary>
    public static void SetColor(SceneObject obj, Rgba col)
    {
        if (obj.GetComponent<Image>() is { } image) image.color = col;
        else if (obj.GetComponent<Label>() is { } label) label.color = col;
        else if (obj.GetComponent<SpriteRenderer>() is { } sprite) sprite.tint = col;
    }

    /// <summary>Changes only the alpha, choosing the part as <see cref="SetColor"/> does.</summary>
    public static void SetColorAlpha(SceneObject obj, float number)
    {
        if (obj.GetComponent<Image>() is { } image) image.color = image.color.WithAlpha(number);
        else if (obj.GetComponent<Label>() is { } label) label.color = label.color.WithAlpha(number);
        else if (obj.GetComponent<SpriteRenderer>() is { } sprite) sprite.tint = sprite.tint.WithAlpha(number);
    }

    // ---- sprites and text boxes

    /// <summary>
    /// Loads the picture stored under the resource path <paramref name="idx"/> through the host's loader, logging the
    /// request, and a missing picture as an error. Returns null when there is none.
    /// </summary>
    public static TSprite? GetSprite<TSprite>(string idx, Func<string, TSprite?> load) where TSprite : class
    {
        Log.Debug("icon image name to load: " + idx);
        TSprite? sprite = load(idx);
        if (sprite == null) Log.Error("Misc.GetSprite NULL = '" + idx + "'");
        return sprite;
    }

    /// <summary>Gives the text's box the height its text takes at the box's width, keeping the width.</summary>
    public static void TextContentHeightFitter(Label what)
    {
        SceneObject? box = what.gameObject;
        if (box == null) return;
        float height = PreferredSize(what, what.wrap ? box.size.X : 0f).Y;
        box.size = new Vector2(box.size.X, height);
    }

    /// <summary>Gives the text's box the width its text takes on unbroken lines, keeping the height.</summary>
    public static void TextContentWidthFitter(Label what)
    {
        SceneObject? box = what.gameObject;
        if (box == null) return;
        box.size = new Vector2(PreferredSize(what, 0f).X, box.size.Y);
    }

    private static Vector2 PreferredSize(Label label, float maxWidth) =>
        TextLayout.Build(label.text, label.fontSize, maxWidth, label.richText, label.lineSpacing).Size;
}
