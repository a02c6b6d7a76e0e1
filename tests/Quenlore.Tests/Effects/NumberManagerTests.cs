/*
 * Checks the floating texts that NumberManager shows over the battle: damage, gold, medal notices,
 * skill banners, notices and icons. Every Show call takes a free text from the pool of its kind or
 * adds one, sets its look and starts a timed rise and fade. The tests move time forward on a
 * headless host and then read the pools, so their waits are chosen against the length of these
 * animations.
 */
using System.Numerics;
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Platform;
using Quenlore.State;

namespace Quenlore.Tests.Effects;

public class NumberManagerTests
{
    /// <summary>
    /// Builds the manager on a bare host without a game. A new PlayerDatabase is attached because
    /// the option that switches numbers off is read from there.
    /// </summary>
    private static (HeadlessHost host, NumberManager numbers, PlayerDatabase pdb) Fixture()
    {
        var host = new HeadlessHost();
        var numbers = NumberManager.Build(host.Scene.Root, "NumberManager");
        var pdb = new PlayerDatabase();
        numbers.pdb = pdb;
        return (host, numbers, pdb);
    }

    private static readonly Vector2 Enemy = new(1f, 0.5f);

    [Fact]
    public void HitsThatOverlapTakeSeparateTextsAndAFadedOneIsReused()
    {
        var (host, numbers, _) = Fixture();
        numbers.ShowDamageNumber(100, Enemy);
        host.RunSeconds(0.2);
        numbers.ShowDamageNumber(200, Enemy);
        Assert.Equal(2, numbers.arrayDamageNumber.Count);
        Assert.NotSame(numbers.arrayDamageNumber[0], numbers.arrayDamageNumber[1]);

        // The first text is now 0.7 seconds old and has faded, so the third hit takes it over at
        // index 0 and the pool stays at two.
        host.RunSeconds(0.5);
        numbers.ShowDamageNumber(300, Enemy);
        Assert.Equal(2, numbers.arrayDamageNumber.Count);
        Assert.Equal("300", numbers.arrayDamageNumber[0].text);
    }

    [Theory]
    [InlineData(NumberManager.damageNumberModifier.None, "42", 255, 255, 255)]
    [InlineData(NumberManager.damageNumberModifier.HeavyHit, "42", 255, 0, 0)]
    [InlineData(NumberManager.damageNumberModifier.Critical, "42!!", 255, 200, 30)]
    [InlineData(NumberManager.damageNumberModifier.SecondHand, "42", 255, 0, 255)]
    public void EachKindHasItsTextAndColourEvenOnAReusedText(NumberManager.damageNumberModifier kind, string text, byte r, byte g, byte b)
    {
        var (host, numbers, _) = Fixture();
        // the pooled text showed a red heavy hit before; a critical must not inherit that
        numbers.ShowDamageNumber(7, Enemy, NumberManager.damageNumberModifier.HeavyHit);
        // One second outlasts the fade, so the next call must reuse the text. Assert.Single below
        // fails if a second one was made instead.
        host.RunSeconds(1.0);
        numbers.ShowDamageNumber(42, Enemy, kind);
        var label = Assert.Single(numbers.arrayDamageNumber);
        Assert.Equal(text, label.text);
        Assert.Equal(new Rgba(r, g, b), label.color);
    }

    [Fact]
    public void ADamageNumberStartsOverTheEnemyAndDriftsUpAndRightThenFades()
    {
        var (host, numbers, _) = Fixture();
        numbers.ShowDamageNumber(5, Enemy);
        var o = numbers.arrayDamageNumber[0].gameObject;
        // The start point is the enemy's world position turned into canvas coordinates, before any
        // frame has moved the text.
        Assert.Equal(EffectSpace.WorldToCanvas(Enemy), o.CanvasPosition());
        host.RunSeconds(0.2);
        Assert.True(o.localScale.X > 1.1f, "the number pops while it rises");
        host.RunSeconds(0.3);
        var moved = o.CanvasPosition() - EffectSpace.WorldToCanvas(Enemy);
        Assert.InRange(moved.X, 40f, 89f);
        // Canvas y grows downwards, so the sign is turned to measure the rise as a positive
        // number.
        Assert.InRange(-moved.Y, 15f, 49f);
        Assert.True(o.alpha <= 0f);
    }

    [Fact]
    public void WithNumbersOffOnlyTheMedalNoticeAndFloatingTextsShow()
    {
        var (_, numbers, pdb) = Fixture();
        // The option holds back damage and gold before a text is made, so their pools stay empty
        // rather than holding hidden texts.
        pdb.optionShowNumber = false;
        numbers.ShowDamageNumber(5, Enemy);
        numbers.ShowGoldNumber(5, Enemy);
        numbers.ShowMedalGet(Enemy);
        numbers.ShowFloatingText("hello", Enemy);
        Assert.Empty(numbers.arrayDamageNumber);
        Assert.Empty(numbers.arrayGoldNumber);
        Assert.Single(numbers.arrayMedalDrop);
        Assert.Single(numbers.arrayFloatingText);
    }

    [Fact]
    public void ASecondSkillBannerRestartsTheSameOne()
    {
        var (host, numbers, _) = Fixture();
        numbers.ShowSkillText("Heavy Hit");
        host.RunSeconds(0.8);
        var banner = numbers.arraySkillText[0].gameObject;
        Assert.True(banner.alpha < 1f, "the first banner is fading");
        numbers.ShowSkillText("Roar");
        Assert.Single(numbers.arraySkillText);
        Assert.Equal("Roar", numbers.arraySkillText[0].text);
        // The first banner would be 1.3 seconds old here and gone. Full alpha shows that its old
        // fade was stopped and the timing began again with the second call.
        host.RunSeconds(0.5);
        Assert.Equal(1f, banner.alpha);
        host.RunSeconds(0.5);
        Assert.True(banner.alpha <= 0f);
    }

    [Fact]
    public void ATextWhoseFadeWasKilledHalfWayIsFreeAgain()
    {
        var (host, numbers, _) = Fixture();
        numbers.ShowGoldNumber(10, Enemy);
        host.RunSeconds(0.2);
        var first = numbers.arrayGoldNumber[0];
        // Stops the fade at 0.2 seconds, so the text stays partly visible and no animation will
        // ever finish it. The next call must still see it as free and set its alpha back to 1.
        first.gameObject.KillTweens();
        host.RunSeconds(0.1);
        numbers.ShowGoldNumber(20, Enemy);
        Assert.Single(numbers.arrayGoldNumber);
        Assert.Equal(1f, first.gameObject.alpha);

        numbers.ShowFloatingText("one", Enemy);
        host.RunSeconds(0.5);
        // Killed at 0.5 seconds, before the animation reaches the end at which a notice frees
        // itself, so the pool must recognise it without that step.
        numbers.arrayFloatingText[0].gameObject.KillTweens();
        numbers.ShowFloatingText("two", Enemy);
        Assert.Single(numbers.arrayFloatingText);
        Assert.Equal("two", numbers.arrayFloatingText[0].text.text);
    }

    [Fact]
    public void FloatingNoticesAndIconsRiseHalfAUnitThenFreeThemselves()
    {
        var (host, numbers, _) = Fixture();
        numbers.ShowFloatingText("Press once more to quit..", Enemy);
        numbers.ShowNumberIcon("UI/icon_star", "+20", Enemy);
        var notice = numbers.arrayFloatingText[0];
        var icon = numbers.arrayNumberIcon[0];
        Assert.False(notice.isavailable);
        Assert.False(icon.isavailable);
        Assert.Equal("UI/icon_star", icon.thisSpriteName);

        // The notice is free and switched off after 0.85 seconds; the icon is given until 1.05
        // seconds.
        host.RunSeconds(0.85);
        Assert.True(notice.isavailable);
        Assert.False(notice.gameObject.activeSelf);
        // World y grows upwards, so the rise of half a unit is added before the change to canvas
        // coordinates.
        Assert.Equal(EffectSpace.WorldToCanvas(Enemy + new Vector2(0, 0.5f)), notice.gameObject.CanvasPosition());
        host.RunSeconds(0.2);
        Assert.True(icon.isavailable);

        numbers.ShowFloatingText("again", Enemy);
        numbers.ShowNumberIcon("UI/icon_star", "+5", Enemy);
        Assert.Single(numbers.arrayFloatingText);
        Assert.Single(numbers.arrayNumberIcon);
    }

    [Fact]
    public void ClearMemoryHidesOnlyTheNumbersThatHaveFaded()
    {
        var (host, numbers, _) = Fixture();
        numbers.ShowDamageNumber(1, Enemy);
        numbers.ShowGoldNumber(1, Enemy);
        host.RunSeconds(1.0);
        // The 2 takes over the faded text of the 1, and the 3 needs a second one. Both are live
        // when clearMemory runs, while the gold text has faded and gets hidden.
        numbers.ShowDamageNumber(2, Enemy);
        numbers.ShowDamageNumber(3, Enemy);
        numbers.clearMemory();
        Assert.Equal(new[] { true, true }, numbers.arrayDamageNumber.Select(l => l.gameObject.activeSelf));
        Assert.False(numbers.arrayGoldNumber[0].gameObject.activeSelf);
    }

    [Fact]
    public void GoldShowsAPlusTheAmountAndTheWord()
    {
        var (_, numbers, _) = Fixture();
        numbers.ShowGoldNumber(1500, Enemy);
        // Only the start and the end of the text are checked, so the way 1500 is shortened is left
        // open.
        Assert.StartsWith("+1", numbers.arrayGoldNumber[0].text);
        Assert.EndsWith(" " + Quenlore.UI.LanguageManager.GetStringUI("Gold"), numbers.arrayGoldNumber[0].text);
    }
}
