/*
 * Steps tweens from two lists: running holds those being advanced, added holds those waiting for
 * the next Step. Start and Add touch only added, so completion callbacks and chained followers can
 * join during the loop without changing the list it walks.
 */
namespace Quenlore.Platform;

/// <summary>Runs every live tween once a frame; tweens of a destroyed object die with it.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> running = new();
    private readonly List<Tween> added = new();

    public int Count => running.Count + added.Count;

    internal void Add(Tween t) => added.Add(t);

    internal Tween Start(SceneObject target, TweenProperty property, System.Numerics.Vector4 to, float duration, Ease ease, float delay)
    {
        var t = new Tween(this, target, property, to, duration, ease, delay);
        added.Add(t);
        return t;
    }

    /// <summary>Kills every tween on the object (its queued followers too); returns how many were running.</summary>
    public int Kill(SceneObject target, bool complete = false)
    {
        int n = 0;
        foreach (var list in new[] { running, added })
            foreach (var t in list)
                if (t.Target == target && !t.IsKilled)
                {
                    // Queued followers are in neither list, so they are not counted; Kill on their
                    // predecessor reaches them.
                    n++;
                    if (complete) t.Finish();
                    t.Kill();
                }
        return n;
    }

    public bool IsTweening(SceneObject target)
    {
        // A finishing tween stays listed until Step ends, so its own completion callback still
        // sees true.
        foreach (var t in running)
            if (t.Target == target && !t.IsKilled) return true;
        foreach (var t in added)
            if (t.Target == target && !t.IsKilled) return true;
        return false;
    }

    public void Clear()
    {
        running.Clear();
        added.Clear();
    }

    internal void Step(float deltaTime)
    {
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.Target.isDestroyed) t.Kill();
            // Step also returns true for killed tweens, so the second test keeps their callbacks
            // from running.
            if (t.Step(deltaTime) && !t.IsKilled) t.Finish();
        }
        running.RemoveAll(t => t.IsKilled || t.IsComplete);
    }
}
