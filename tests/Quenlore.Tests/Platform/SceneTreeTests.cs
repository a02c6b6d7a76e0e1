/*
 * Checks the scene tree: the order of component callbacks, how activation spreads to children,
 * lookups, world positions and hit areas. Awake and OnEnable run as soon as a component is added,
 * while Start and Update wait for a host frame, so tests that run no frame see only the first two.
 * A Probe component writes down each callback in order, which makes a missing, repeated or
 * misplaced call visible.
 */
using System.Numerics;
using Quenlore.Platform;

namespace Quenlore.Tests.Platform;

public class SceneTreeTests
{
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
        public override void Awake() => Calls.Add("awake");
        public override void Start() => Calls.Add("start");
        public override void Update(float deltaTime) => Calls.Add("update");
        public override void OnEnable() => Calls.Add("enable");
        public override void OnDisable() => Calls.Add("disable");
        public override void OnApplicationPause(bool paused) => Calls.Add(paused ? "pause" : "resume");
        public override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void LifecycleRunsInOrder()
    {
        var host = new HeadlessHost();
        var o = SceneObject.Create("O", host.Scene.Root);
        var p = o.AddComponent(new Probe());
        host.RunFrames(1);
        o.SetActive(false);
        host.RunFrames(1); // inactive: no update
        o.SetActive(true);
        host.Scene.SetPaused(true);
        host.Scene.SetPaused(false);
        // Destroy does not act at once: the next frame still gives the probe one update, and only
        // then come disable and destroy. Enabling it again earlier added neither a second awake
        // nor a second start.
        o.Destroy();
        host.RunFrames(1);
        Assert.Equal(new[] { "awake", "enable", "start", "update", "disable", "enable", "pause", "resume", "update", "disable", "destroy" }, p.Calls);
    }

    [Fact]
    public void ParentActivationReachesChildren()
    {
        var host = new HeadlessHost();
        var parent = SceneObject.Create("P", host.Scene.Root);
        var child = SceneObject.Create("C", parent);
        var p = child.AddComponent(new Probe());
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // Hiding the parent leaves the child's own flag alone, which is why showing the parent
        // again is enough to enable the child.
        Assert.True(child.activeSelf);
        parent.SetActive(true);
        Assert.Equal(new[] { "awake", "enable", "disable", "enable" }, p.Calls);
    }

    [Fact]
    public void FindsByPathAndByName()
    {
        var root = new SceneObject("Root");
        var panel = SceneObject.Create("Panel", root);
        var close = SceneObject.Create("ButtonClose", panel);
        // Find follows a slash-separated path from the object and gives null when a step is
        // missing; FindDeep needs only the name, at whatever depth.
        Assert.Same(close, root.Find("Panel/ButtonClose"));
        Assert.Null(root.Find("Panel/Missing"));
        Assert.Same(close, root.FindDeep("ButtonClose"));
    }

    [Fact]
    public void YUpWorldFlipsPositionsButNotScale()
    {
        var root = new SceneObject("Root");
        var world = SceneObject.Create("World", root, 540, 640);
        world.yUp = true;
        world.localScale = new Vector2(100, 100);
        var hero = SceneObject.Create("Hero", world, -2f, 1f);
        // X is 540 - 2 * 100 = 340. Y counts upwards inside the world, so it is 640 - 1 * 100 =
        // 540. The scale stays at +100, otherwise sprites would be drawn upside down.
        var t = hero.GetWorldTransform();
        Assert.Equal(340f, t.Position.X, 3);
        Assert.Equal(540f, t.Position.Y, 3);
        Assert.Equal(100f, t.Scale.Y, 3);
    }

    [Fact]
    public void RotatedRectangleHitTest()
    {
        var root = new SceneObject("Root");
        var bar = SceneObject.Create("Bar", root, 100, 100, 200, 20);
        // The bar spans X 0 to 200 and Y 90 to 110. After a quarter turn the spans swap, so (190,
        // 100) falls outside and (100, 190) inside.
        Assert.True(bar.ContainsPoint(new Vector2(190, 100)));
        bar.localRotation = 90f;
        Assert.False(bar.ContainsPoint(new Vector2(190, 100)));
        Assert.True(bar.ContainsPoint(new Vector2(100, 190)));
    }

    /// <summary>
    /// Code that reads Scene.Current depends on this: building a spare scene must not redirect it
    /// away from the host's.
    /// </summary>
    [Fact]
    public void TheHostMakesItsSceneCurrentAndANewSceneAloneDoesNot()
    {
        var host = new HeadlessHost();
        Assert.Same(host.Scene, Scene.Current);
        var other = new Scene();
        Assert.NotSame(other, Scene.Current);
        Assert.Same(host.Scene, Scene.Current);
    }
}
