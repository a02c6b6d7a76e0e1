namespace Quenlore.Companions;

/// <summary>The side-jobs' room: the rules and the board on the job tab.</summary>
public static class JobRoom
{
    public static void Build(SceneObject canvas, Engine engine)
    {
        var manager = JobManager.Attach(SceneObject.Create("JobManager", canvas), engine);
        JobBoard.Build(engine.TabPanels[JobBoard.TabName], engine, manager);
    }
}
