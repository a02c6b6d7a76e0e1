namespace Quenlore.Medals;

/// <summary>One row of the medal tab. Placeholder until the medal rows land.</summary>
public sealed class MedalPrefab : ClickableGenericButton
{
    public override void ButtonClick(string what) { }

    public void ButtonClickAutomatron() { }
}
