namespace Quenlore.UI;

/// <summary>
/// The popups open now, the latest on top; one per run, owned by <see cref="GameServices"/>. The back key closes the top one, and the main screen ignores its own
/// buttons while any is open, however deeply popups open over each other.
/// </summary>
public sealed class PopupStack
{
    private readonly List<PopupBase> open = new();

    // a screen that is not one of the popups (or a test standing in for one) holding the main screen in this scene
    private Scene? heldIn;

    /// <summary>The popups open, and one more while <see cref="Held"/>: whether any is open is this count alone.</summary>
    public int Count
    {
        get
        {
            Prune();
            return open.Count + (Held ? 1 : 0);
        }
    }

    /// <summary>Holds the main screen as an open popup would, in the current scene only, until released.</summary>
    public bool Held
    {
        get => heldIn != null && heldIn == Scene.Current;
        set => heldIn = value ? Scene.Current : null;
    }

    public PopupBase? Top
    {
        get
        {
            Prune();
            return open.Count > 0 ? open[^1] : null;
        }
    }

    public IReadOnlyList<PopupBase> Open => open;

    /// <summary>Puts a popup on top; one already open moves up.</summary>
    public void Push(PopupBase popup)
    {
        open.Remove(popup);
        open.Add(popup);
    }

    public void Remove(PopupBase popup) => open.Remove(popup);

    public bool Contains(PopupBase popup) => open.Contains(popup);

    /// <summary>Closes the topmost popup as the back key does; false when none is open.</summary>
    public bool CloseTop()
    {
        var top = Top;
        if (top == null) return false;
        top.OnBackKey();
        // a popup that refuses to close must not trap the key for ever
        if (Top == top) Remove(top);
        return true;
    }

    public void Clear()
    {
        open.Clear();
        heldIn = null;
    }

    // popups of a scene that was torn down, or destroyed ones, are no longer open
    private void Prune() =>
        open.RemoveAll(p => p.gameObject == null || p.gameObject.isDestroyed || p.gameObject.scene != Scene.Current || !p.gameObject.activeInHierarchy);
}
