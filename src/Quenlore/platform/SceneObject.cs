using System.Numerics;

namespace Quenlore.Platform;

/// <summary>
/// A named node of the scene tree with a local transform, an alpha and colour that multiply down the tree, a size
/// (its rectangle, centred on its position) and attached components. Children draw after their parent, in order.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool isActiveSelf = true;

    public SceneObject(string name = "GameObject") => this.name = name;

    public string name { get; set; }

    public SceneObject? parent { get; private set; }

    /// <summary>The scene whose tree holds this object, once it is attached under a scene root.</summary>
    public Scene? scene { get; internal set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public Vector2 localPosition;
    public Vector2 localScale = Vector2.One;

    /// <summary>Rotation in degrees: clockwise on screen in the canvas, counter-clockwise under a y-up parent.</summary>
    public float localRotation;

    /// <summary>Opacity of this object and everything under it.</summary>
    public float alpha = 1f;

    /// <summary>Tint of this object and everything under it.</summary>
    public Rgba color = Rgba.White;

    /// <summary>Width and height of the object's rectangle in its own units; zero means it has no area.</summary>
    public Vector2 size;

    /// <summary>Whether pointer presses stop at this object's rectangle.</summary>
    public bool raycastTarget;

    /// <summary>When set, children read their positions with y growing upwards (world space of the battle).</summary>
    public bool yUp;

    /// <summary>Objects with a higher order draw later (on top) among their siblings.</summary>
    public int sortingOrder;

    /// <summary>Free slot for the owner's data, such as a list row's index.</summary>
    public object? tag;

    public bool activeSelf => isActiveSelf;

    public bool activeInHierarchy => isActiveSelf && (parent == null || parent.activeInHierarchy);

    internal bool destroyed;

    public bool isDestroyed => destroyed;

    public static SceneObject Create(string name, SceneObject? parent = null, float x = 0, float y = 0, float width = 0, float height = 0)
    {
        var o = new SceneObject(name) { localPosition = new Vector2(x, y), size = new Vector2(width, height) };
        parent?.AddChild(o);
        return o;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.gameObject = this;
        components.Add(component);
        component.Awake();
        if (activeInHierarchy && scene != null) component.OnEnable();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
        foreach (var child in children) child.GetComponentsInChildren(into);
    }

    public void AddChild(SceneObject child)
    {
        if (child.parent == this) return;
        bool wasActive = child.activeInHierarchy && child.scene != null;
        child.parent?.children.Remove(child);
        child.parent = this;
        children.Add(child);
        child.AttachTo(scene);
        if (!wasActive && child.activeInHierarchy && child.scene != null) child.NotifyEnabled(true);
    }

    public void SetParent(SceneObject? newParent)
    {
        if (newParent != null) { newParent.AddChild(this); return; }
        if (parent == null) return;
        if (activeInHierarchy) NotifyEnabled(false);
        parent.children.Remove(this);
        parent = null;
        AttachTo(null);
    }

    /// <summary>Moves this object to the end of its parent's children, so it draws on top.</summary>
    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(0, this);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetActive(bool value)
    {
        if (isActiveSelf == value) return;
        bool before = activeInHierarchy;
        isActiveSelf = value;
        bool after = activeInHierarchy;
        if (before != after && scene != null) NotifyEnabled(after);
    }

    /// <summary>Finds a descendant by a path of names ("Panel/ButtonClose"), or none.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current == null) return null;
        }
        return current;
    }

    public SceneObject? FindChild(string childName)
    {
        foreach (var c in children)
            if (c.name == childName) return c;
        return null;
    }

    /// <summary>The first descendant with this name, searched depth first.</summary>
    public SceneObject? FindDeep(string objectName)
    {
        foreach (var c in children)
        {
            if (c.name == objectName) return c;
            var found = c.FindDeep(objectName);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Removes the object at the end of the frame (immediately when it is not in a scene).</summary>
    public void Destroy()
    {
        if (destroyed) return;
        if (scene != null) scene.QueueDestroy(this);
        else DestroyNow();
    }

    internal void DestroyNow()
    {
        if (destroyed) return;
        if (activeInHierarchy && scene != null) NotifyEnabled(false);
        destroyed = true;
        foreach (var c in children.ToArray()) c.DestroyNow();
        foreach (var c in components) c.OnDestroy();
        scene?.ForgetOwner(this);
        parent?.children.Remove(this);
        parent = null;
        scene = null;
    }

    /// <summary>Position of the object's centre in canvas units, and its accumulated scale and rotation.</summary>
    public WorldTransform GetWorldTransform()
    {
        if (parent == null) return new WorldTransform(localPosition, localScale, localRotation, yUp);
        var p = parent.GetWorldTransform();
        return p.Compose(this);
    }

    /// <summary>Whether a canvas point lies inside this object's rotated, scaled rectangle.</summary>
    public bool ContainsPoint(Vector2 canvasPoint)
    {
        if (size.X <= 0 || size.Y <= 0) return false;
        var t = GetWorldTransform();
        Vector2 d = canvasPoint - t.Position;
        if (t.Rotation != 0)
        {
            // undo the object's rotation so the test is against an upright rectangle
            float r = t.Rotation * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            d = new Vector2(d.X * c + d.Y * s, -d.X * s + d.Y * c);
        }
        float hw = size.X * MathF.Abs(t.Scale.X) * 0.5f, hh = size.Y * MathF.Abs(t.Scale.Y) * 0.5f;
        return MathF.Abs(d.X) <= hw && MathF.Abs(d.Y) <= hh;
    }

    /// <summary>The combined alpha of this object and its ancestors.</summary>
    public float WorldAlpha()
    {
        float a = alpha;
        for (var p = parent; p != null; p = p.parent) a *= p.alpha;
        return a;
    }

    public override string ToString() => parent == null ? name : parent + "/" + name;

    private void AttachTo(Scene? newScene)
    {
        if (scene == newScene) return;
        scene = newScene;
        foreach (var c in children) c.AttachTo(newScene);
    }

    internal void NotifyEnabled(bool enabledNow)
    {
        foreach (var c in components)
        {
            if (!c.enabled) continue;
            if (enabledNow) c.OnEnable(); else c.OnDisable();
        }
        foreach (var child in children)
            if (child.activeSelf) child.NotifyEnabled(enabledNow);
    }

    internal void NotifyPause(bool paused)
    {
        if (!activeInHierarchy) return;
        foreach (var c in components)
            if (c.enabled) c.OnApplicationPause(paused);
        foreach (var child in children.ToArray()) child.NotifyPause(paused);
    }

    internal void CollectUpdates(List<Component> into)
    {
        if (!activeSelf) return;
        foreach (var c in components)
            if (c.enabled && c.takesFrames) into.Add(c);
        foreach (var child in children) child.CollectUpdates(into);
    }
}
