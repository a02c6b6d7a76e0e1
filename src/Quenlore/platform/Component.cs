namespace Quenlore.Platform;

/// <summary>
/// Behaviour attached to a scene object. The scene calls the lifecycle hooks: Awake when attached, Start before the
/// first update, Update every frame while active, OnEnable/OnDisable on activation changes, OnApplicationPause when
/// the app goes to or returns from the background, OnDestroy when the object is removed.
/// </summary>
public abstract class Component
{
    private bool isEnabled = true;
    internal bool started;

    public SceneObject gameObject { get; internal set; } = null!;

    /// <summary>The scene this component's object belongs to, if it is in one.</summary>
    public Scene? scene => gameObject?.scene;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (gameObject != null && gameObject.activeInHierarchy)
            {
                if (value) OnEnable(); else OnDisable();
            }
        }
    }

    /// <summary>True when the component runs: enabled and its object active up the tree.</summary>
    public bool isActiveAndEnabled => isEnabled && gameObject != null && gameObject.activeInHierarchy;

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update(float deltaTime) { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnDestroy() { }
}
