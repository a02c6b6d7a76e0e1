/*
 * Checks how popups stack, animate, block presses behind them and switch language, using a
 * headless host and a canvas built afresh for each test. ShowPopup puts a popup on the shared
 * stack in GameServices, and CloseTop or the popup's own close button takes it off again.
 * Animations advance only as the host runs frames, so tests run about 0.3 seconds before reading
 * the settled state. The stack outlives a test, so it is cleared both before and after.
 */
using System.Numerics;
using Quenlore.Platform;
using Quenlore.UI;
using Lang = Quenlore.UI.LanguageManager.EnumLanguage;

namespace Quenlore.Tests.UI;

// set up and torn down in its constructor and Dispose, outside the test's hold on the globals: it runs alone
[Collection(Quenlore.Tests.Core.CoreGlobalsCollection.Name)]
public sealed class PopupTests : IDisposable
{
    /// <summary>
    /// Records clicks and refreshes, so a test can see what reached the popup without any real
    /// content.
    /// </summary>
    private sealed class PlainPopup : PopupBase
    {
        public readonly List<string> Clicks = new();
        public int Refreshed;
        public override void ButtonClick(string what) => Clicks.Add(what);
        public override void RefreshPopup() => Refreshed++;
    }

    /// <summary>
    /// Field initialisers run in order before the constructor body, so the language is set up
    /// before the host and the canvas exist.
    /// </summary>
    private readonly LanguageFixture language = new(Lang.English);
    private readonly HeadlessHost host = new();
    private readonly SceneObject canvas;

    public PopupTests()
    {
        GameServices.Current.Popups.Clear();
        canvas = SceneObject.Create("Canvas", host.Scene.Root, 540, 960, 1080, 1920);
    }

    public void Dispose()
    {
        GameServices.Current.Popups.Clear();
        language.Dispose();
    }

    private PlainPopup Plain(string name)
    {
        var o = SceneObject.Create(name, canvas, 0, 0, 600, 400);
        // Hidden before the component is added, so the popup first appears through ShowPopup.
        o.SetActive(false);
        return o.AddComponent(new PlainPopup());
    }

    [Fact]
    public void NestedPopupsCloseFromTheTopWithTheBackKey()
    {
        var outer = Plain("PopupOuter");
        var inner = Plain("PopupInner");
        outer.ShowPopup();
        inner.ShowPopup();
        host.RunSeconds(0.3);
        Assert.Equal(2, GameServices.Current.Popups.Count);
        Assert.Same(inner, GameServices.Current.Popups.Top);
        // Opening the inner popup does not refresh the outer one again.
        Assert.Equal(1, outer.Refreshed);

        Assert.True(GameServices.Current.Popups.CloseTop());
        host.RunSeconds(0.3);
        Assert.False(inner.gameObject.activeSelf);
        Assert.True(outer.gameObject.activeSelf);
        Assert.Equal(1, GameServices.Current.Popups.Count);

        Assert.True(GameServices.Current.Popups.CloseTop());
        // The stack is already empty although the closing animation has not run yet, so a second
        // back press finds nothing to close.
        Assert.False(GameServices.Current.Popups.CloseTop());
        host.RunSeconds(0.3);
        Assert.False(outer.gameObject.activeSelf);
        Assert.False(outer.BlackScreenPopup!.activeSelf);
    }

    [Fact]
    public void APopupOpensWithASpringAndSettlesAtFullSize()
    {
        var p = Plain("PopupSpring");
        p.ShowPopup();
        Assert.Equal(PopupBase.OpenStartScale, p.gameObject.localScale.X);
        // The overshoot falls somewhere between the start and the settled size, so the peak is
        // tracked frame by frame.
        float highest = 0;
        for (int i = 0; i < 20; i++)
        {
            host.RunFrames(1);
            highest = Math.Max(highest, p.gameObject.localScale.X);
        }
        Assert.True(highest > 1.02f, "the popup overshoots a little");
        Assert.Equal(1f, p.gameObject.localScale.X, 3);
    }

    [Fact]
    public void TheBackdropKeepsPressesFromTheScreenBehind()
    {
        var pressed = new List<string>();
        var behind = SceneObject.Create("ButtonBehind", canvas, -400, 700, 200, 120);
        var owner = Plain("Owner");
        behind.AddComponent(new GenericButtonBehaviour { clickable = owner });
        // The canvas centre (540, 960) plus the button's offset (-400, 700) gives (140, 1660).
        // This first click proves that the button can be reached before the popup covers it.
        host.Click(140, 1660);
        Assert.Single(owner.Clicks);

        var p = Plain("PopupFront");
        p.ShowPopup();
        host.RunSeconds(0.3);
        host.Click(140, 1660);
        // The count is still one, so the second click was stopped, and it did not close the popup
        // either.
        Assert.Single(owner.Clicks);
        Assert.True(p.gameObject.activeSelf);
    }

    [Fact]
    public void TheLanguagePopupChangesLanguageOnlyFromItsThreeRows()
    {
        var popup = PopupLanguage.Build(canvas);
        popup.ShowPopup();
        host.RunSeconds(0.3);
        Assert.Equal("Language", popup.TextTitle.text);
        Assert.Equal(popup.LanguageEnglish.localPosition.Y, popup.ImageSelectedLanguage.localPosition.Y);

        popup.ButtonClick("LanguageGerman");
        host.RunSeconds(0.3);
        Assert.Equal(Lang.German, LanguageManager.currentLanguage);
        Assert.Equal(2, language.Settings.GetInt(LanguageManager.SettingKey));
        // The title follows the new language while the popup stays open.
        Assert.Equal("Sprache", popup.TextTitle.text);
        Assert.Equal(popup.LanguageGerman.localPosition.Y, popup.ImageSelectedLanguage.localPosition.Y, 1);

        // A name that is not a language row must leave the choice as it was.
        popup.ButtonClick("ButtonSomethingElse");
        Assert.Equal(Lang.German, LanguageManager.currentLanguage);

        popup.ButtonClick("LanguageIndonesia");
        Assert.Equal(Lang.Indonesia, LanguageManager.currentLanguage);
        Assert.Equal("Bahasa", popup.TextTitle.text);

        popup.ButtonClick("ButtonClose");
        host.RunSeconds(0.3);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(0, GameServices.Current.Popups.Count);
    }

    [Fact]
    public void PressingALanguageRowReachesThePopup()
    {
        var popup = PopupLanguage.Build(canvas);
        popup.ShowPopup();
        host.RunSeconds(0.3);
        // Clicks the row where it lies on the canvas, which also tests the wiring that direct
        // ButtonClick calls skip.
        Vector2 row = popup.LanguageGerman.CanvasPosition();
        host.Click(row.X, row.Y);
        Assert.Equal(Lang.German, LanguageManager.currentLanguage);
    }
}
