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

    /// <summary>Whether the scene calls this component each frame: only types with their own Start or Update need it.</summary>
    internal readonly bool takesFrames;

    protected Component() => takesFrames = TakesFrames(GetType());

    private static readonly Dictionary<Type, bool> framedTypes = new();

    // components that only hold what the front end draws (pictures, texts, masks) are left out of the frame's calls
    private static bool TakesFrames(Type type)
    {
        lock (framedTypes)
        {
            if (framedTypes.TryGetValue(type, out bool known)) return known;
            bool own = Declares(type, nameof(Update), [typeof(float)]) || Declares(type, nameof(Start), Type.EmptyTypes);
            framedTypes[type] = own;
            return own;
        }
    }

    private static bool Declares(Type type, string method, Type[] parameters) =>
        type.GetMethod(method, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance, parameters)?.DeclaringType != typeof(Component);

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
