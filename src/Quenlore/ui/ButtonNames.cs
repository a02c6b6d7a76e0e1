namespace Quenlore.UI;

/// <summary>
/// The names of the main screen's buttons: each is the name of its scene object and the key it is dispatched by
/// (<see cref="Engine.ButtonClick"/>, <see cref="ButtonTable"/>). Screens build them, features register them, and
/// the tests walk these lists.
/// </summary>
public static class ButtonNames
{
    // the bottom tabs, in their order on screen
    public const string ButtonTabMedal = "ButtonTabMedal";
    public const string ButtonTabAchievement = "ButtonTabAchievement";
    public const string ButtonTabGuardian = "ButtonTabGuardian";
    public const string ButtonTabEquipment = "ButtonTabEquipment";
    public const string ButtonTabJob = "ButtonTabJob";
    public const string ButtonTabShop = "ButtonTabShop";

    // the top-left column, top down; the ones that come and go (the loot, the daily gift, the events) go last
    public const string ButtonOption = "ButtonOption";
    public const string ButtonStats = "ButtonStats";
    public const string ButtonRebirth = "ButtonRebirth";
    public const string ButtonReorder = "ButtonReorder";
    public const string ButtonGetMedal = "ButtonGetMedal";
    public const string ButtonDailyOffer = "ButtonDailyOffer";
    public const string ButtonChristmasEvent = "ButtonChristmasEvent";
    public const string ButtonHalloween = "ButtonHalloween";

    // the fight
    public const string ButtonFightBoss = "ButtonFightBoss";
    public const string ButtonRunBoss = "ButtonRunBoss";

    /// <summary>The six skill buttons are this prefix and their number, 1 to 6; they cast on their own.</summary>
    public const string ButtonSkillPrefix = "ButtonSkill";

    public static readonly IReadOnlyList<string> Tabs =
        [ButtonTabMedal, ButtonTabAchievement, ButtonTabGuardian, ButtonTabEquipment, ButtonTabJob, ButtonTabShop];

    public static readonly IReadOnlyList<string> TopLeft =
        [ButtonOption, ButtonStats, ButtonRebirth, ButtonReorder, ButtonGetMedal, ButtonDailyOffer, ButtonChristmasEvent, ButtonHalloween];

    public static readonly IReadOnlyList<string> Fight = [ButtonFightBoss, ButtonRunBoss];

    /// <summary>Every main-screen button dispatched by name.</summary>
    public static readonly IReadOnlyList<string> All = [.. Tabs, .. TopLeft, .. Fight];
}
