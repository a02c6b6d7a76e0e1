/*
 * Tests small independent helpers of the screens. Pure calculations, such as the battle holder's
 * scale, overlapping rectangles and the breathing opacity, are called directly with numbers.
 * Components are attached to scene objects on a HeadlessHost, which runs a set number of frames or
 * seconds before the result is read. Random order is seeded first, so a run can be repeated.
 */
using System.Numerics;
using Quenlore.Platform;
using Quenlore.UI;

namespace Quenlore.Tests.UI;

public class UiHelperTests
{
    [Theory]
    [InlineData(1080, 1920, 1920f / 1080f / 1.6f, -0.3f, 0f)]
    [InlineData(1440, 3040, 1.1f, 0f, 0f)]
    [InlineData(1536, 2048, 1f, 0.3f, 1f)]
    [InlineData(1080, 1728, 1f, 0f, 0f)]
    public void TheBattleHolderFitsTheScreensShape(float width, float height, float scale, float y, float match)
    {
        // The first row is 1920 / 1080 = 1.778 high for its width, and divided by 1.6 that gives a
        // scale of about 1.111. At 1728 the ratio is exactly 1.6 and the scale 1. The much taller
        // 3040 gives 1.1 rather than 1.319, and the squat 2048 stays at 1 but has a match of 1.
        var fit = ScalerHolderGame.Compute(width, height);
        Assert.Equal(scale, fit.scale, 4);
        Assert.Equal(y, fit.worldY, 4);
        Assert.Equal(match, fit.match);
    }

    [Theory]
    [InlineData(0, 0, 100, 100, 50, 50, 100, 100, true)]
    [InlineData(0, 0, 100, 100, 100, 0, 100, 100, false)]
    [InlineData(0, 0, 100, 100, 0, 100, 100, 100, false)]
    [InlineData(0, 0, 100, 100, 99, 99, 100, 100, true)]
    [InlineData(0, 0, 10, 10, 300, 0, 10, 10, false)]
    public void RectanglesThatOnlyTouchDoNotOverlap(float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2, bool overlap)
    {
        Assert.Equal(overlap, ExtensionMethod.rectOverlaps(new Vector2(x1, y1), new Vector2(w1, h1), new Vector2(x2, y2), new Vector2(w2, h2)));
        // The same pair the other way round must give the same answer. Boxes 100 wide and 100
        // apart only touch, while at 99 apart they share a strip of 1 and overlap.
        Assert.Equal(overlap, ExtensionMethod.rectOverlaps(new Vector2(x2, y2), new Vector2(w2, h2), new Vector2(x1, y1), new Vector2(w1, h1)));
    }

    [Theory]
    [InlineData(0.0, 0.2f)]
    [InlineData(0.8, 1f)]
    [InlineData(1.2, 0.6f)]
    [InlineData(1.6, 0.2f)]
    [InlineData(3.2, 0.2f)]
    [InlineData(4.0, 1f)]
    public void BreathingOpacityReturnsToTheLowestEveryRound(double t, float expected)
    {
        // Going from 0.2 to 1 at speed 1 takes 0.8 seconds, so a round lasts 1.6. At 1.2 it has
        // fallen by 0.4 from the top to 0.6; at 4.0 two rounds (3.2) are over and 0.8 more brings
        // it to the top again.
        Assert.Equal(expected, GraduallyFadeinFadeout.Opacity(t, 0.2f, 1f, 1f), 4);
    }

    [Theory]
    [InlineData(1.45f, false)]
    [InlineData(1.44f, true)]
    [InlineData(1.0f, true)]
    public void AVersionGateHidesWhatBelongsToALaterVersion(float version, bool shown)
    {
        var host = new HeadlessHost();
        var o = SceneObject.Create("NewThing", host.Scene.Root);
        o.AddComponent(new VersionChecker { thisVersion = version });
        // The gate acts while the host runs, so one frame must pass before activeSelf is read.
        host.RunFrames(1);
        Assert.Equal(shown, o.activeSelf);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void SpinnersTurnByTimeWhateverTheFrameRate(float step)
    {
        var host = new HeadlessHost(step: step);
        var a = SceneObject.Create("Spinner", host.Scene.Root);
        a.AddComponent(new RotateForever_nonParticle { spd = 2f });
        var b = SceneObject.Create("Coin", host.Scene.Root);
        var rotate = b.AddComponent(new Rotate());
        host.RunSeconds(1.0);
        // two degrees a frame at 60 frames a second is 120 degrees a second
        Assert.InRange(a.localRotation, 118f, 122.5f);
        // The coin keeps its default speed, which comes to about 100 degrees in the second at each
        // of the three frame rates.
        Assert.InRange(rotate.angle.Y, 98f, 102.5f);
    }

    [Fact]
    public void AParticleSpinnerTurnsOnlyWhileItsEffectPlays()
    {
        var host = new HeadlessHost();
        var o = SceneObject.Create("Glow", host.Scene.Root);
        var effect = Quenlore.Battle.ParticleEffect.Attach(o, "ParticleEnemyHit");
        var spin = o.AddComponent(new RotateForever { spd = 1f, useParticle = true, pt = effect });
        host.RunSeconds(0.5);
        // Half a second passes with the effect attached but not played, and the angle must be
        // exactly 0. Only after Play does the same component turn.
        Assert.Equal(0f, o.localRotation);
        effect.Play();
        host.RunSeconds(0.1);
        Assert.True(o.localRotation > 0f);
        Assert.True(spin.enabled);
    }

    [Fact]
    public void AColourBlinkSwitchesEveryDelay()
    {
        var host = new HeadlessHost();
        var o = SceneObject.Create("Blink", host.Scene.Root);
        var image = o.AddComponent(new Image());
        var red = new Rgba(255, 0, 0);
        var blue = new Rgba(0, 0, 255);
        var blink = o.AddComponent(new ChangeColorOvertime { color1 = red, color2 = blue, timeDelay = 0.5f });
        // The readings fall at 0.25, 0.75 and 1.25 seconds, midway between the switches at 0.5 and
        // 1.0, so a frame more or less does not change the colour seen.
        host.RunSeconds(0.25);
        Assert.Equal(new Rgba(255, 0, 0), image.color);
        host.RunSeconds(0.5);
        Assert.Equal(new Rgba(0, 0, 255), image.color);
        Assert.Equal(2, blink.colorState);
        host.RunSeconds(0.5);
        Assert.Equal(new Rgba(255, 0, 0), image.color);
    }

    [Fact]
    public void TheLoadingBarFillsOverSixTenthsOfASecond()
    {
        var host = new HeadlessHost();
        var bar = SceneObject.Create("Bar", host.Scene.Root).AddComponent(new Image());
        SceneObject.Create("Loading", host.Scene.Root).AddComponent(new LoadingScreen { loadingSlider = bar });
        host.RunSeconds(0.3);
        // Half of the 0.6 seconds should fill about half the bar; the range leaves room for whole
        // frames.
        Assert.InRange(bar.fillAmount, 0.4f, 0.6f);
        host.RunSeconds(0.5);
        // By now 0.8 seconds have run, so the bar must also stop at exactly 1 and not run past it.
        Assert.Equal(1f, bar.fillAmount);
    }

    [Fact]
    public void ShufflingKeepsTheElementsAndReachesEveryOrder()
    {
        GameRandom.Seed(5);
        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            ExtensionMethod.Shuffle(list);
            // Sorting the shuffled list must give 1, 2, 3 again, which shows that no element was
            // lost or doubled.
            Assert.Equal(new[] { 1, 2, 3 }, list.Order());
            seen.Add(string.Join(",", list));
        }
        // Three elements have 3 x 2 x 1 = 6 orders, and 200 shuffles leave ample chance for each
        // to turn up.
        Assert.Equal(6, seen.Count);
    }

    [Theory]
    [InlineData(0.02f, "20.0 ms (50 fps)")]
    [InlineData(0.1f, "100.0 ms (10 fps)")]
    public void TheFrameCounterReadsMillisecondsAndFrames(float seconds, string text) => Assert.Equal(text, FPSDisplay.Text(seconds));

    [Fact]
    public void TheSmallRecordsAndTheVectorCopy()
    {
        Assert.Equal(128, new ColorSerializable(255, 0, 0, 128).ToColor().A);
        // A whole number is taken as the alpha itself, while a fraction is scaled: 0.8 x 255 =
        // 204.
        Assert.Equal(204, new ColorSerializable(60, 60, 60, 0.8f).ToColor().A);
        Assert.Equal(new Vector3(1, 9, 3), new Vector3(1, 2, 3).Modify(y: 9));
        var d = new MultiKeyDictionary<string, int, string>();
        Assert.False(d.ContainsKey("a", 1));
        // Reading the first key of a missing entry yields an inner dictionary that can be written
        // to, and what is written stays. ContainsKey just above returned false for the same
        // missing key instead of throwing.
        d["a"][1] = "x";
        Assert.True(d.ContainsKey("a", 1));
        Assert.False(d.ContainsKey("a", 2));
    }

    [Fact]
    public void AnImageTakesThePicturesOwnSize()
    {
        var host = new HeadlessHost();
        var o = SceneObject.Create("Icon", host.Scene.Root);
        var image = o.AddComponent(new Image("UI/tooltip"));
        o.AddComponent(new ImageUIAutoResize());
        host.RunFrames(1);
        Assert.Equal(AssetManager.GetSpriteSize("UI/tooltip"), o.size);
        // Two zero sizes would also be equal, so this makes sure that the picture really has a
        // size.
        Assert.NotEqual(Vector2.Zero, o.size);
        Assert.Equal("UI/tooltip", o.GetComponent<ImageUIAutoResize>()!.thisSpriteName);
        Assert.Same(image, o.GetComponent<Image>());
    }
}
