namespace Quenlore.UI;

/// <summary>The interface kit's shared colours and pictures, so every popup looks of one family.</summary>
public static class Ui
{
    public const string PanelSprite = "UI/panel";
    public const string CloseIcon = "UI/icon_close";
    public const string TooltipSprite = "UI/tooltip";

    public static readonly Rgba Ink = new(70, 48, 30);
    public static readonly Rgba Paper = new(255, 246, 228);
    public static readonly Rgba Button = new(80, 150, 235);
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
