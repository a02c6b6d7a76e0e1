namespace Quenlore.UI;

/// <summary>
/// A one-line box the player types into (a folder or a file name): focused by a press on it, it takes the typed
/// characters, Backspace (held, it repeats) and a paste; Enter hands the text to <see cref="Submitted"/>. While it
/// has the keys the game's letter keys stay silent. A text too long for the box shows its end, where a path
/// differs. Shows a hint in a paler colour while empty.
/// </summary>
public sealed class TextField : Component
{
    public const int MaxLength = 1024;
    public const float RepeatDelay = 0.45f;
    public const float RepeatSeconds = 0.04f;
    public const float CaretBlinkSeconds = 0.5f;
    private const string Ellipsis = "…";
    private const float SidePadding = 24f;

    private static readonly Rgba hintColour = new(160, 140, 120);

    /// <summary>The field that has the keys; none while the player is not typing.</summary>
    public static TextField? Focused { get; private set; }

    public Label label = null!;
    public Rgba textColour = UiKit.TextDark;

    /// <summary>Shown while the text is empty.</summary>
    public string hint = "";

    /// <summary>Raised with the text when the player presses Enter.</summary>
    public event Action<string>? Submitted;

    private string value = "";
    private float backspaceHeld;
    private float repeatIn;
    private float blink;

    public string text
    {
        get => value;
        set
        {
            this.value = value.Length > MaxLength ? value[..MaxLength] : value;
            Redraw();
        }
    }

    public bool isFocused => Focused == this;

    public void Focus()
    {
        Focused = this;
        Input.textFocus = this;
        blink = 0f;
        Redraw();
    }

    public void Unfocus()
    {
        if (Focused != this) return;
        Focused = null;
        Input.textFocus = null;
        Redraw();
    }

    public override void OnDisable() => Unfocus();

    public override void OnDestroy() => Unfocus();

    public override void Update(float deltaTime)
    {
        if (!isFocused) return;
        string typed = Input.typed;
        bool changed = false;
        foreach (char c in typed)
        {
            // line breaks and other control characters have no place in a name
            if (char.IsControl(c) || value.Length >= MaxLength) continue;
            value += c;
            changed = true;
        }
        if (Input.GetKeyDown(KeyCode.Backspace))
        {
            changed |= DeleteLast();
            backspaceHeld = 0f;
            repeatIn = RepeatDelay;
        }
        else if (Input.GetKey(KeyCode.Backspace))
        {
            backspaceHeld += deltaTime;
            repeatIn -= deltaTime;
            while (repeatIn <= 0f)
            {
                changed |= DeleteLast();
                repeatIn += RepeatSeconds;
            }
        }
        if (Input.GetKeyDown(KeyCode.Enter))
        {
            Unfocus();
            Submitted?.Invoke(value);
            return;
        }
        blink += deltaTime;
        if (changed || blink >= CaretBlinkSeconds)
        {
            if (blink >= 2 * CaretBlinkSeconds) blink = 0f;
            Redraw();
        }
    }

    private bool DeleteLast()
    {
        if (value.Length == 0) return false;
        int cut = value.Length - 1;
        // a letter outside the basic plane is two chars: remove both
        if (cut > 0 && char.IsLowSurrogate(value[cut]) && char.IsHighSurrogate(value[cut - 1])) cut--;
        value = value[..cut];
        return true;
    }

    private void Redraw()
    {
        if (label == null) return;
        bool caret = isFocused && blink < CaretBlinkSeconds;
        if (value.Length == 0 && !isFocused)
        {
            label.text = hint;
            label.color = hintColour;
            return;
        }
        label.color = textColour;
        label.text = FitTail(value, label.fontSize, gameObject.size.X - 2 * SidePadding) + (caret ? "|" : " ");
    }

    // the end of the text that fits the box, with an ellipsis in front when the start had to go
    private static string FitTail(string text, float fontSize, float width)
    {
        if (TextMetrics.Size(text + "|", fontSize).X <= width) return text;
        // the first start whose tail fits; the tails only shrink as the start moves on, so halve the range
        int low = 1, high = text.Length;
        while (low < high)
        {
            int mid = (low + high) / 2;
            if (TextMetrics.Size(Ellipsis + text[mid..] + "|", fontSize).X <= width) high = mid;
            else low = mid + 1;
        }
        return Ellipsis + text[low..];
    }
}
