namespace Quenlore.Medals;

/// <summary>
/// The medal tab's six rows, kept by the tab that built them: row i shows active medal i, and all of them redraw
/// when the fight says the team changed.
/// </summary>
public sealed class MedalRows : Component
{
    private readonly Engine owner;
    private readonly List<MedalPrefab> rows;

    public MedalRows(Engine owner, List<MedalPrefab> rows)
    {
        this.owner = owner;
        this.rows = rows;
        owner.Events.MedalsChanged += Refresh;
        owner.Events.AutomatronPressed += PressAll;
    }

    /// <summary>The run's medal rows (none without a main screen).</summary>
    public static MedalRows? shared { get => GameServices.Current.Get<MedalRows>(); set => GameServices.Current.Set(value); }

    public IReadOnlyList<MedalPrefab> Rows => rows;

    public override void Awake() => shared = this;

    public override void OnDestroy()
    {
        owner.Events.MedalsChanged -= Refresh;
        owner.Events.AutomatronPressed -= PressAll;
        if (shared == this) shared = null;
    }

    /// <summary>Row i of the open medal tab shows its level-up burst.</summary>
    public void ShowLevelUp(int i)
    {
        if (owner.pdb.activeTab == ButtonNames.ButtonTabMedal && i < rows.Count) rows[i].ShowLevelUpEffect();
    }

    // rows past the owned medals are hidden and blanked
    private void Refresh(PlayerDatabase pdb)
    {
        for (int i = 0; i < rows.Count; i++) rows[i].ctr(owner, i < pdb.ArrayMedal.Count ? pdb.ArrayMedal[i] : null);
    }

    private void PressAll()
    {
        foreach (var row in rows) row.ButtonClickAutomatron();
    }
}
