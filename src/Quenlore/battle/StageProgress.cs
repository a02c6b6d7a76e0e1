namespace Quenlore.Battle;

/// <summary>The stage progress with its moments shown on the screen, for callers that hold the controller.</summary>
public static class StageProgress
{
    /// <summary>Advances one mini-stage on the record and, when a controller is given, lets it show what changed.</summary>
    public static StageChange ProgressMiniStage(this PlayerDatabase pdb, Engine? engine)
    {
        var change = pdb.ProgressMiniStage();
        engine?.OnStageChanged(change);
        return change;
    }
}
