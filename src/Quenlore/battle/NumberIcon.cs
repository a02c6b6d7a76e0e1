using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// A picture with a number beside it ("+20" by a diamond): it rises half a world unit, bounces and fades, then
/// offers itself for reuse.
/// </summary>
public sealed class NumberIcon : Component
{
    public const float RiseSeconds = 1f;
    public const float FadeDelay = 0.5f;
    public const float FadeSeconds = 0.5f;
    public const float BounceScale = 1.2f;
    public const float BounceSeconds = 0.5f;
    public const float Gap = 8f;

    private Tween? move;
    private Tween? fade;
    private Tween? bounce;

    public Label text = null!;
    public Image image = null!;

    /// <summary>Free for the next icon: set at construction and when the last one has faded.</summary>
    public bool isavailable = true;

    /// <summary>The picture the icon shows now.</summary>
    public string thisSpriteName = "";

    /// <summary>Free, or its fade was killed half-way.</summary>
    public bool IsFree => isavailable || (fade != null && fade.IsKilled);

    public static NumberIcon Make(SceneObject parent)
    {
        var o = SceneObject.Create("PrefabNumberIcon", parent);
        var imageObject = SceneObject.Create("Image", o);
        var textObject = SceneObject.Create("Text", o);
        var icon = o.AddComponent(new NumberIcon());
        icon.image = imageObject.AddComponent(new Image());
        icon.text = textObject.AddComponent(NumberManager.MakeLabel(46f));
        return icon;
    }

    public void ctr(string whatImage, string whatText, Vector2 from, Vector2 to)
    {
        move?.Kill();
        fade?.Kill();
        bounce?.Kill();
        var o = gameObject;
        o.SetActive(true);
        isavailable = false;

        var picture = UI.AssetManager.GetSprite(whatImage);
        thisSpriteName = whatImage;
        image.sprite = picture?.name;
        image.color = Rgba.White;
        Vector2 iconSize = picture?.size ?? Vector2.Zero;
        image.gameObject.size = iconSize;
        image.gameObject.SetActive(picture != null);

        text.text = whatText;
        text.color = Rgba.White;
        // the text box is as wide as its text, so icon and number sit side by side, centred together
        Vector2 textSize = TextMetrics.Size(whatText, text.fontSize);
        text.gameObject.size = textSize;
        float gap = picture != null ? Gap : 0f;
        float total = iconSize.X + gap + textSize.X;
        image.gameObject.localPosition = new Vector2(-total / 2f + iconSize.X / 2f, 0);
        text.gameObject.localPosition = new Vector2(-total / 2f + iconSize.X + gap + textSize.X / 2f, 0);

        o.alpha = 1f;
        o.localScale = Vector2.One;
        o.localPosition = from;
        move = o.MoveTo(to, RiseSeconds, Ease.OutQuad);
        bounce = o.ScaleTo(BounceScale, BounceSeconds / 2f, Ease.OutQuad);
        bounce.Then().ScaleTo(1f, BounceSeconds / 2f, Ease.InQuad);
        fade = o.FadeTo(0f, FadeSeconds, Ease.Linear, FadeDelay).OnComplete(Finish);
    }

    private void Finish()
    {
        isavailable = true;
        gameObject.SetActive(false);
    }
}
