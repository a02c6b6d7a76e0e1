namespace Quenlore.Platform;

/// <summary>
/// Text in its object's rectangle. With rich text on, the tags &lt;color=#rrggbb&gt;, &lt;b&gt;, &lt;i&gt; and
/// &lt;size=n&gt; and line breaks are honoured. Wrapping breaks at spaces to the rectangle's width; shrink-to-fit
/// lowers the size until the text fits.
/// </summary>
public sealed class Label : Component
{
    public Label(string text = "", float fontSize = 40f, TextAlign alignment = TextAlign.Center)
    {
        this.text = text;
        this.fontSize = fontSize;
        this.alignment = alignment;
    }

    public string text;
    public float fontSize;
    public TextAlign alignment;
    public Rgba color = Rgba.White;

    /// <summary>Draws the whole text in the bold face, as if wrapped in &lt;b&gt;.</summary>
    public bool bold;

    public bool wrap = true;
    public bool richText = true;
    public bool shrinkToFit = true;

    /// <summary>Outline around each letter, in the object's units; zero for none.</summary>
    public float outlineWidth;
    public Rgba outlineColor = new(0, 0, 0, 200);

    /// <summary>A soft shadow offset below the text; zero for none.</summary>
    public float shadowOffset;

    public float lineSpacing = 1.1f;

    /// <summary>
    /// The front end may draw the text once into a picture and show that while the text stays the same: for the many
    /// short-lived outlined labels such as floating numbers. The label's colour then tints the picture.
    /// </summary>
    public bool cacheAsPicture;
}
