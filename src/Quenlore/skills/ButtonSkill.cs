namespace Quenlore.Skills;

/// <summary>One of the six skill buttons. Placeholder until the skill bar lands.</summary>
public sealed class ButtonSkill : ClickableGenericButton
{
    public override void ButtonClick(string what) { }

    public void ButtonClickAutomatron() { }
}
