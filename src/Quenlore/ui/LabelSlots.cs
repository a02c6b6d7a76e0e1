namespace Quenlore.UI;

/// <summary>
/// The slots of the page that outlined labels are drawn into once as pictures (<see cref="Label.cacheAsPicture"/>),
/// so that a floating number is one quad a frame instead of nine passes of text. A label keeps its slot while it is
/// shown; a slot whose label was not shown this frame (a floating number gone back to its pool) is taken over, so a
/// long battle's thousands of numbers go round a fixed set of slots. When every slot is on screen a label gets none
/// and is drawn as text until one frees.
/// </summary>
public sealed class LabelSlots
{
    /// <summary>A little extra resolution so the pop-up bounce of a number stays sharp.</summary>
    public const float Oversample = 1.1f;

    /// <summary>The side of the largest square page the slots tile, in pixels.</summary>
    public const int PageSize = 2048;

    /// <summary>The page starts this size (a quarter of the memory), enough for an ordinary battle's numbers.</summary>
    public const int FirstPageSize = 1024;

    /// <summary>A slot holds a label of up to this many canvas units (a critical hit's number is 86 high with its outline); longer ones stay text.</summary>
    public const float SlotCanvasWidth = 440f;
    public const float SlotCanvasHeight = 115f;

    /// <summary>A label's claim on a slot.</summary>
    public class Holder
    {
        public int Slot { get; internal set; } = -1;
        internal int LastShown = -1;
    }

    private Holder?[] owners = [];
    private int fresh, nextReuse, frame;

    /// <summary>Slots laid out on a page of <paramref name="pageSize"/> pixels for pictures drawn at <paramref name="pixelScale"/> window pixels per canvas unit.</summary>
    public LabelSlots(float pixelScale, int pageSize = PageSize) => Layout(pixelScale, pageSize);

    /// <summary>The side of the page the slots tile now.</summary>
    public int PageSide { get; private set; }

    public int SlotWidth { get; private set; }
    public int SlotHeight { get; private set; }
    public int Columns { get; private set; }
    public int Capacity => owners.Length;

    /// <summary>Slots handed out at least once since the layout: never more than <see cref="Capacity"/>.</summary>
    public int Used => fresh;

    /// <summary>Labels shown this frame that found no slot.</summary>
    public int Refused { get; private set; }

    /// <summary>Lays the slots out afresh (the window changed size, or the page grew): every label loses its slot.</summary>
    public void Layout(float pixelScale, int pageSize)
    {
        foreach (var o in owners)
            if (o != null) o.Slot = -1;
        PageSide = pageSize;
        SlotWidth = Math.Clamp((int)MathF.Ceiling(SlotCanvasWidth * pixelScale), 1, pageSize);
        SlotHeight = Math.Clamp((int)MathF.Ceiling(SlotCanvasHeight * pixelScale), 1, pageSize);
        Columns = pageSize / SlotWidth;
        owners = new Holder?[Columns * (pageSize / SlotHeight)];
        fresh = nextReuse = 0;
    }

    /// <summary>Whether a label of this size in canvas units fits a slot.</summary>
    public bool Fits(float canvasWidth, float canvasHeight, float pixelScale) =>
        canvasWidth * pixelScale <= SlotWidth && canvasHeight * pixelScale <= SlotHeight;

    public void BeginFrame()
    {
        frame++;
        Refused = 0;
    }

    /// <summary>Marks the label as on screen this frame, so its slot is not taken from it.</summary>
    public void Shown(Holder h) => h.LastShown = frame;

    /// <summary>Gives the label a slot if it has none: a fresh one, else one whose label is not on screen. False when every slot is on screen.</summary>
    public bool Take(Holder h)
    {
        if (h.Slot >= 0) return true;
        int slot = fresh < owners.Length ? fresh++ : Unused();
        if (slot < 0)
        {
            Refused++;
            return false;
        }
        if (owners[slot] is { } previous) previous.Slot = -1;
        owners[slot] = h;
        h.Slot = slot;
        return true;
    }

    /// <summary>The labels of the tree that are shown as pictures this frame, in draw order.</summary>
    public static void CollectShown(SceneObject o, List<Label> into)
    {
        if (o.alpha <= ShownAlpha) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Label { enabled: true, cacheAsPicture: true } l && !string.IsNullOrEmpty(l.text)) into.Add(l);
        var children = DrawOrder.Children(o);
        for (int i = 0; i < children.Count; i++)
            if (children[i].activeSelf) CollectShown(children[i], into);
    }

    /// <summary>At or below this opacity an object and what it holds are not drawn.</summary>
    public const float ShownAlpha = 0.004f;

    /// <summary>The slot's top-left pixel on the page.</summary>
    public (int x, int y) Origin(int slot) => (slot % Columns * SlotWidth, slot / Columns * SlotHeight);

    private int Unused()
    {
        for (int i = 0; i < owners.Length; i++)
        {
            int slot = (nextReuse + i) % owners.Length;
            if (owners[slot] is not { } owner || owner.LastShown < frame)
            {
                nextReuse = slot + 1;
                return slot;
            }
        }
        return -1;
    }
}
