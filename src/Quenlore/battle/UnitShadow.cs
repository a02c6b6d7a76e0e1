namespace Quenlore.Battle;

/// <summary>Keeps a shadow showing the same picture as its owner, so the shadow has the owner's outline.</summary>
public sealed class UnitShadow : Component
{
    public SpriteRenderer? SpriteReference;
    public string thisSpriteName = "";

    private SpriteRenderer? own;

    public override void Awake() => own = gameObject.GetComponent<SpriteRenderer>();

    public override void Update(float deltaTime)
    {
        if (SpriteReference == null) return;
        string name = SpriteReference.sprite ?? "";
        if (ReferenceEquals(name, thisSpriteName) || name == thisSpriteName) return;
        thisSpriteName = name;
        if (own != null) own.sprite = name.Length == 0 ? null : name;
    }
}
