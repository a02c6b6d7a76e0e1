namespace Quenlore.UI;

/// <summary>Keeps its object the size of the picture it shows, in the picture's own pixels.</summary>
public sealed class ImageUIAutoResize : Component
{
    /// <summary>The picture last sized for.</summary>
    public string thisSpriteName = "";

    private Image image = null!;

    public override void Start() => image = gameObject.GetComponent<Image>() ?? gameObject.AddComponent(new Image());

    public override void Update(float deltaTime)
    {
        string? sprite = image.sprite;
        if (sprite == null || sprite == thisSpriteName) return;
        thisSpriteName = sprite;
        var size = AssetManager.GetSpriteSize(sprite);
        if (size != System.Numerics.Vector2.Zero) gameObject.size = size;
    }
}
