namespace Quenlore.Platform;

/// <summary>
/// The running tree with its scheduler, tweens and pointer dispatch. One scene is current at a time; game code reaches
/// it through <see cref="Current"/>. Destroys requested during a frame take effect at its end.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> toDestroy = new();
    private readonly List<Component> updateList = new();

    public Scene()
    {
        Root = new SceneObject("Root") { scene = this };
    }

    /// <summary>The scene the game runs in; the host that runs a scene makes it current, a new scene alone does not.</summary>
    public static Scene Current { get; internal set; } = new();

    public SceneObject Root { get; }

    public Scheduler Scheduler { get; } = new();

    public TweenManager Tweens { get; } = new();

    public PointerDispatcher Pointer { get; } = new();

    /// <summary>Whether the app is in the background (minimised or unfocused).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Set when the game asks to quit; the host ends the loop.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public SceneObject? Find(string path) => Root.Find(path);

    /// <summary>Runs one frame: pointer events, timers, component updates (Start first for new ones), tweens, destroys.</summary>
    public void Step(float deltaTime)
    {
        Pointer.Step(this);
        Scheduler.Step(deltaTime);

        updateList.Clear();
        Root.CollectUpdates(updateList);
        for (int i = 0; i < updateList.Count; i++)
        {
            var c = updateList[i];
            if (c.gameObject.isDestroyed || !c.isActiveAndEnabled) continue;
            try
            {
                if (!c.started)
                {
                    c.started = true;
                    c.Start();
                }
                c.Update(deltaTime);
            }
            catch (Exception e)
            {
                // one failing component must not freeze the game
                Log.Error($"{c.GetType().Name} on {c.gameObject.name} failed: {e}");
            }
        }

        Tweens.Step(deltaTime);
        FlushDestroys();
    }

    /// <summary>Tells every active component that the app went to (true) or came back from (false) the background.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Root.NotifyPause(paused);
    }

    /// <summary>Destroys every object of the tree and drops pending timers and tweens: the scene's end.</summary>
    public void Clear()
    {
        foreach (var child in Root.Children.ToArray()) child.DestroyNow();
        toDestroy.Clear();
        Scheduler.Clear();
        Tweens.Clear();
    }

    internal void QueueDestroy(SceneObject o) => toDestroy.Add(o);

    internal void ForgetOwner(SceneObject o)
    {
        Scheduler.CancelOwnedBy(o);
        Tweens.Kill(o);
    }

    private void FlushDestroys()
    {
        if (toDestroy.Count == 0) return;
        var batch = toDestroy.ToArray();
        toDestroy.Clear();
        foreach (var o in batch) o.DestroyNow();
    }
}
