namespace Quenlore.Progression;

/// <summary>
/// The steps of the tutorial. A step ends by a tap when <see cref="TutorialStep.FinishedBy"/> is none, else by
/// pressing the named button; the bubble sits at the given canvas row (measured from the canvas centre).
/// </summary>
public static class TutorialSteps
{
    public const string Tap = "";

    /// <summary>The first step ends by choosing the first medal on the bubble's own buttons.</summary>
    public const string Choice = "ButtonChoice";

    public static readonly TutorialStep[] All =
    {
        new("start_game", "TutorialStart", -300, true, true, Choice, "start_game_2", null),
        new("start_game_2", "TutorialStart_2", -300, true, true, Tap, null, p => p.tutorial_first_cleared = true),
        new("use_skill", "TutorialUseSkill", -60, false, true, "ButtonSkill", null, p => p.tutorial_use_skill = true),
        new("upgrade_medal", "TutorialUpgrade", 40, false, true, "ButtonUpgradeMedal", null, p => p.tutorial_upgrade = true),
        new("loseboss", "TutorialBossLose", -300, false, true, Tap, "loseboss_2", null),
        new("loseboss_2", "TutorialBossLose_2", -300, false, true, Tap, null, p => p.tutorial_loseboss = true),
        new("7_medal", "TutorialReorder", -350, false, false, "ButtonReorder", null, p => p.tutorial_7medals = true),
        new("rebirth", "TutorialRebirth", -350, false, false, "ButtonRebirth", null, p => p.tutorial_rebirth = true),
        new("guardian", "TutorialGuardian", 560, false, false, "ButtonTabGuardian", null, p => p.tutorial_guardian = true),
        new("equipment", "TutorialEquipment", 560, false, false, "ButtonTabEquipment", null, null),
        new("equipment_2", "TutorialEquipment_2", 300, false, false, "ButtonStartCrafting", null, p => p.tutorial_equipment = true),
        new("job", "TutorialJob", 560, false, false, "ButtonTabJob", null, p => p.tutorial_job = true),
    };

    public static TutorialStep? Find(string key)
    {
        foreach (var s in All)
            if (s.Key == key) return s;
        return null;
    }
}
