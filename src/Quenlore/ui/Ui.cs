using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// Small builders for interface objects, so a screen's tree reads top to bottom like the screen. Positions are the
/// centre of the object relative to its parent's centre, in canvas units (y down).
/// </summary>
public static class Ui
{
    public static SceneObject Node(string name, SceneObject parent, float x, float y, float width = 0, float height = 0) =>
        SceneObject.Create(name, parent, x, y, width, height);

    /// <summary>A plain rounded panel of colour, or a picture when one is given.</summary>
    public static Image Panel(string name, SceneObject parent, float x, float y, float width, float height, Rgba colour, float radius = 24f, string? sprite = null)
    {
        var o = SceneObject.Create(name, parent, x, y, width, height);
        return o.AddComponent(new Image(sprite, colour) { cornerRadius = radius, plainWhenMissing = true, nineSlice = Borders(sprite) });
    }

    /// <summary>The nine-slice borders the art manifest gives a picture, or none.</summary>
    public static Vector4 Borders(string? sprite) => sprite == null ? Vector4.Zero : AssetManager.GetSprite(sprite)?.border ?? Vector4.Zero;

    public static Image Picture(string name, SceneObject parent, string? sprite, float x, float y, float width, float height, bool preserveAspect = true)
    {
        var o = SceneObject.Create(name, parent, x, y, width, height);
        return o.AddComponent(new Image(sprite) { preserveAspect = preserveAspect });
    }

    public static Label Text(string name, SceneObject parent, string text, float x, float y, float width, float height, float size = 40f, Rgba? colour = null, TextAlign align = TextAlign.Center, float outline = 0f)
    {
        var o = SceneObject.Create(name, parent, x, y, width, height);
        return o.AddComponent(new Label(text, size, align) { color = colour ?? UiKit.TextDark, outlineWidth = outline });
    }

    /// <summary>A pressable rounded button with an optional caption; its object's name is what its owner receives.</summary>
    public static GenericButtonBehaviour Button(string name, SceneObject parent, float x, float y, float width, float height, Rgba colour, string caption = "", float textSize = 38f, ClickableGenericButton? owner = null, string? sprite = null)
    {
        var o = SceneObject.Create(name, parent, x, y, width, height);
        o.AddComponent(new Image(sprite, sprite != null ? Rgba.White : colour) { cornerRadius = Math.Min(height, width) * 0.3f, plainWhenMissing = true, nineSlice = Borders(sprite) });
        if (caption.Length > 0)
            Text("Text", o, caption, 0, -2, width - 24, height - 12, textSize, UiKit.TextLight, outline: 2.5f);
        return o.AddComponent(new GenericButtonBehaviour { clickable = owner });
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    public static Label? Caption(GenericButtonBehaviour button) => button.gameObject.FindChild("Text")?.GetComponent<Label>();

    /// <summary>A horizontal bar: a dark track and a fill image that fills from the left.</summary>
    public static Image Bar(string name, SceneObject parent, float x, float y, float width, float height, Rgba fill)
    {
        var track = Panel(name, parent, x, y, width, height, new Rgba(40, 30, 40, 200), height / 2f);
        var f = SceneObject.Create(name + " fill", track.gameObject, 0, 0, width - 8, height - 8);
        return f.AddComponent(new Image(null, fill) { fillMethod = FillMethod.Horizontal, fillAmount = 1f, cornerRadius = (height - 8) / 2f });
    }

    // the kit's shared colours and pictures, so every popup looks of one family
    public const string PanelSprite = "UI/panel";
    public const string CloseIcon = "UI/icon_close";
    public const string TooltipSprite = "UI/tooltip";

    public static readonly Rgba Ink = new(70, 48, 30);
    public static readonly Rgba Paper = new(255, 246, 228);
    public static readonly Rgba ButtonColour = new(80, 150, 235);
    public static readonly Rgba Highlight = new(255, 214, 90);
    public static readonly Rgba Danger = new(235, 90, 80);

    /// <summary>A picture when it is baked, else a round patch of <paramref name="fallback"/> in its place.</summary>
    public static Image Icon(string sprite, Rgba fallback, float radius)
    {
        var picture = AssetManager.GetSprite(sprite);
        return picture == null ? new Image(null, fallback) { cornerRadius = radius } : new Image(picture.name) { preserveAspect = true };
    }

    /// <summary>A panel background: the kit's nine-slice panel when it is baked, else a rounded sheet of paper colour.</summary>
    public static Image Panel()
    {
        var picture = AssetManager.GetSprite(PanelSprite);
        if (picture == null) return new Image(null, Paper) { cornerRadius = 48 };
        return new Image(picture.name) { nineSlice = picture.border };
    }
}
