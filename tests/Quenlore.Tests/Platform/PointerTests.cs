/*
 * Checks which scene object receives a press, a drag or the wheel. A hit test picks the topmost
 * active object marked as raycastTarget under the pointer, and the event then climbs from there to
 * the nearest parent with a fitting handler. The small recorder components count what reaches
 * them. Positions are centres, so a 100 wide object at 100 spans 50 to 150.
 */
using System.Numerics;
using Quenlore.Platform;

namespace Quenlore.Tests.Platform;

public class PointerTests
{
    private sealed class Recorder : Component, IPointerHandler
    {
        public int Downs, Ups;
        public void OnPointerDown(PointerEvent e) => Downs++;
        public void OnPointerUp(PointerEvent e) => Ups++;
    }

    private sealed class DragRecorder : Component, IDragHandler
    {
        public int Begins, Drags, Ends;
        public float Scrolled;
        public void OnBeginDrag(PointerEvent e) => Begins++;
        public void OnDrag(PointerEvent e) => Drags++;
        public void OnEndDrag(PointerEvent e) => Ends++;
        public void OnScroll(float amount) => Scrolled += amount;
    }

    /// <summary>
    /// Both squares cover the same spot, so order decides: the sibling created later lies on top.
    /// Once it is inactive the lower one receives the click, moving the counts from (0, 1) to (1,
    /// 1).
    /// </summary>
    [Fact]
    public void TopmostActiveTargetTakesThePress()
    {
        var host = new HeadlessHost();
        var below = SceneObject.Create("Below", host.Scene.Root, 100, 100, 100, 100);
        below.raycastTarget = true;
        var a = below.AddComponent(new Recorder());
        var above = SceneObject.Create("Above", host.Scene.Root, 100, 100, 100, 100);
        above.raycastTarget = true;
        var b = above.AddComponent(new Recorder());

        host.Click(100, 100);
        Assert.Equal((0, 1), (a.Downs, b.Downs));

        above.SetActive(false);
        host.Click(100, 100);
        Assert.Equal((1, 1), (a.Downs, b.Downs));
    }

    [Fact]
    public void ObjectsThatAreNotTargetsLetPressesThrough()
    {
        var host = new HeadlessHost();
        var button = SceneObject.Create("Button", host.Scene.Root, 100, 100, 100, 100);
        button.raycastTarget = true;
        var r = button.AddComponent(new Recorder());
        // The glow is drawn over the button and spans -50 to 250 but is no raycast target. A press
        // at 100 passes through it to the button, and at 240, where only the glow lies, nothing is
        // hit.
        var decoration = SceneObject.Create("Glow", host.Scene.Root, 100, 100, 300, 300);
        Assert.Same(button, PointerDispatcher.HitTest(host.Scene.Root, new Vector2(100, 100)));
        host.Click(100, 100);
        Assert.Equal(1, r.Downs);
        Assert.Null(PointerDispatcher.HitTest(host.Scene.Root, new Vector2(240, 240)));
        _ = decoration;
    }

    [Fact]
    public void ChildWithoutHandlerBubblesToItsParent()
    {
        var host = new HeadlessHost();
        var row = SceneObject.Create("Row", host.Scene.Root, 200, 200, 400, 100);
        var r = row.AddComponent(new Recorder());
        // The icon's centre is at 200 - 100 = 100, so the click lands on it. It has no handler,
        // and the row receives both events although the row itself is no raycast target.
        var icon = SceneObject.Create("Icon", row, -100, 0, 80, 80);
        icon.raycastTarget = true;
        host.Click(100, 200);
        Assert.Equal(1, r.Downs);
        Assert.Equal(1, r.Ups);
    }

    [Fact]
    public void DragPastThresholdGoesToTheDragHandlerAndWheelScrolls()
    {
        var host = new HeadlessHost();
        var list = SceneObject.Create("List", host.Scene.Root, 500, 500, 400, 400);
        var d = list.AddComponent(new DragRecorder());
        var item = SceneObject.Create("Item", list, 0, 0, 400, 100);
        item.raycastTarget = true;

        // Input is set before each frame because the frame is what dispatches it. The press starts
        // on the item, then five frames move it up by 10 each, 50 in total.
        Input.BeginFrame(new Vector2(500, 500), true);
        host.Frame(host.Step);
        for (int i = 1; i <= 5; i++)
        {
            Input.BeginFrame(new Vector2(500, 500 - i * 10), true);
            host.Frame(host.Step);
        }
        Input.BeginFrame(new Vector2(500, 450), false);
        host.Frame(host.Step);
        Assert.Equal(1, d.Begins);
        // At least four of the five moves count as drags, which leaves room for one spent before
        // the threshold is passed.
        Assert.True(d.Drags >= 4);
        Assert.Equal(1, d.Ends);

        // With the button up, the wheel amount must still climb from the item to the list and
        // arrive with its sign unchanged.
        Input.BeginFrame(new Vector2(500, 500), false, true, -2f);
        host.Frame(host.Step);
        Assert.Equal(-2f, d.Scrolled);
    }
}
