/*
 * Feeds ProgressHistory from the engine's Second event: Start subscribes and seeds a missing or
 * empty history at once, OnSecond counts ticks between samples, and OnDestroy unsubscribes.
 */
namespace Quenlore.Progression;

/// <summary>Counts seconds of play from the fight's once-a-second moment and takes a sample every ten minutes.</summary>
public sealed class ProgressRecorder : Component
{
    public Engine engine = null!;
    private int seconds;

    public static void Build(SceneObject canvas, Engine engine) =>
        SceneObject.Create("ProgressRecorder", canvas).AddComponent(new ProgressRecorder { engine = engine });

    public override void Start()
    {
        engine.Events.Second += OnSecond;
        var pdb = engine.pdb;
        if (pdb != null && (pdb.progressHistory == null || pdb.progressHistory.Count == 0)) ProgressHistory.Sample(pdb, Misc.GetCurrentMinutes());
    }

    public override void OnDestroy() => engine.Events.Second -= OnSecond;

    private void OnSecond()
    {
        // Incrementing before the comparison makes the tick that reaches SampleEverySeconds take
        // the sample itself; earlier ticks only count.
        if (++seconds < ProgressHistory.SampleEverySeconds) return;
        seconds = 0;
        ProgressHistory.Sample(engine.pdb, Misc.GetCurrentMinutes());
    }
}
