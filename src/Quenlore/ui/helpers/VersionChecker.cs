namespace Quenlore.UI;

/// <summary>Hides a part of a screen meant for a later version of the game than this one.</summary>
public sealed class VersionChecker : Component
{
    public float thisVersion;

    public override void Start() => Check();

    public override void OnEnable() => Check();

    private void Check()
    {
        if (thisVersion > Tuning.gameVersion) gameObject.SetActive(false);
    }
}
