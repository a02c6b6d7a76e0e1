namespace Quenlore.Progression;

/// <summary>The achievements' room: the clearing test, the tab of badges, the detail popup and the banner.</summary>
public static class AchievementRoom
{
    public static void Build(SceneObject canvas, Engine engine)
    {
        AchievementManager.Attach(SceneObject.Create("AchievementManager", canvas), engine);
        AchievementTab.Build(engine.TabPanels[AchievementTab.TabName], engine);
        PopupAchievementView.Build(canvas, engine);
        PopupAchievementClearView.Build(canvas, engine);
    }
}
