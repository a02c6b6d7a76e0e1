namespace Quenlore.Skills;

/// <summary>
/// The six skill buttons under the battle, kept by the bar that built them: button i casts active medal i's skill,
/// and all of them redraw when the fight says the team changed.
/// </summary>
public sealed class SkillBar : Component
{
    private readonly Engine owner;
    private readonly List<ButtonSkill> buttons;

    public SkillBar(Engine owner, List<ButtonSkill> buttons)
    {
        this.owner = owner;
        this.buttons = buttons;
        owner.Events.MedalsChanged += Refresh;
        owner.Events.AutomatronPressed += PressAll;
    }

    /// <summary>The run's skill bar (none without a main screen).</summary>
    public static SkillBar? shared { get => GameServices.Current.Get<SkillBar>(); set => GameServices.Current.Set(value); }

    public IReadOnlyList<ButtonSkill> Buttons => buttons;

    public override void Awake() => shared = this;

    public override void OnDestroy()
    {
        owner.Events.MedalsChanged -= Refresh;
        owner.Events.AutomatronPressed -= PressAll;
        if (shared == this) shared = null;
    }

    private void Refresh(PlayerDatabase pdb)
    {
        for (int i = 0; i < buttons.Count; i++) buttons[i].Ctr(owner, i < pdb.ArrayMedal.Count ? pdb.ArrayMedal[i] : null);
    }

    private void PressAll()
    {
        foreach (var b in buttons) b.ButtonClickAutomatron();
    }
}
