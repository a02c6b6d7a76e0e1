namespace Quenlore.UI;

/// <summary>Hides a helper object that is only there while building screens.</summary>
public sealed class DisableOnPlay : Component
{
    public override void Start() => gameObject.SetActive(false);
}
