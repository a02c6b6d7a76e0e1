namespace Quenlore.Medals;

/// <summary>One skill row of the skill tab: name with level, description, cooldown, learned status, icon and upgrade button.</summary>
public sealed class SkillData
{
    public Label skillName = null!;
    public Label skillInfo = null!;
    public Label skillCooldown = null!;
    public Label skillLearnedStatus = null!;
    public Image skillIcon = null!;
    public GenericButtonBehaviour buttonUpgrade = null!;
    public Label txtButtonUpgrade = null!;
}
