using Quenlore.Battle;
using Quenlore.Platform;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Effects;

public class LabelSlotsTests
{
    // large pictures, so the page holds few slots: 2 columns of 880 px, 8 rows of 230 px
    private const float BigScale = 2f;

    private static LabelSlots.Holder[] Holders(int count) => Enumerable.Range(0, count).Select(_ => new LabelSlots.Holder()).ToArray();

    private static void ShowFrame(LabelSlots slots, IEnumerable<LabelSlots.Holder> shown)
    {
        slots.BeginFrame();
        var list = shown.ToList();
        foreach (var h in list) slots.Shown(h);
        foreach (var h in list) slots.Take(h);
    }

    [Fact]
    public void ALabelOnScreenKeepsItsSlotAndAFullPageRefusesNewcomersWithoutStealing()
    {
        var slots = new LabelSlots(BigScale);
        Assert.Equal(16, slots.Capacity);
        var onScreen = Holders(slots.Capacity);
        ShowFrame(slots, onScreen);
        int[] first = onScreen.Select(h => h.Slot).ToArray();
        Assert.Equal(Enumerable.Range(0, slots.Capacity), first.Order());

        var newcomer = new LabelSlots.Holder();
        ShowFrame(slots, onScreen.Append(newcomer));
        Assert.Equal(-1, newcomer.Slot);
        Assert.Equal(1, slots.Refused);
        Assert.Equal(first, onScreen.Select(h => h.Slot));

        // one label leaves the screen for a frame: the newcomer takes its slot over, and it has none when it comes back
        ShowFrame(slots, onScreen.Skip(1).Append(newcomer));
        Assert.Equal(first[0], newcomer.Slot);
        Assert.Equal(-1, onScreen[0].Slot);
        Assert.Equal(0, slots.Refused);
        Assert.Equal(slots.Capacity, slots.Used);
    }

    [Fact]
    public void ANewLayoutTakesEverySlotBack()
    {
        var slots = new LabelSlots(BigScale);
        var labels = Holders(3);
        ShowFrame(slots, labels);
        slots.Layout(LabelSlots.Oversample * 0.5f, LabelSlots.PageSize);
        Assert.All(labels, h => Assert.Equal(-1, h.Slot));
        Assert.Equal(0, slots.Used);
        Assert.True(slots.Capacity > 16);
        // the first, smaller page holds an ordinary battle's numbers at the default window
        Assert.True(new LabelSlots(LabelSlots.Oversample * 0.5f, LabelSlots.FirstPageSize).Capacity >= 48);
    }

    [Fact]
    public void TenSecondsOfABusyBattleGoRoundTheSlotsOfTheDefaultWindowWithNoNumberLeftAsText()
    {
        // a floating number once kept its slot for good, so the page filled within seconds and every later number
        // was drawn as nine passes of outlined text
        using var game = new GameFixture(dev: true).Started();
        SceneObject.Create("EffectsStress", game.Host.Scene.Root).AddComponent(new EffectsStress());
        var slots = new LabelSlots(0.5f * LabelSlots.Oversample);
        var holders = new System.Runtime.CompilerServices.ConditionalWeakTable<Label, LabelSlots.Holder>();
        var shown = new List<Label>();
        var lastText = new Dictionary<Label, string>();
        int numbers = 0;
        int mostShown = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            game.Host.RunFrames(1);
            shown.Clear();
            LabelSlots.CollectShown(game.Host.Scene.Root, shown);
            ShowFrame(slots, shown.Select(holders.GetOrCreateValue));
            Assert.Equal(0, slots.Refused);
            Assert.All(shown, l => Assert.True(holders.GetOrCreateValue(l).Slot >= 0));
            Assert.Equal(shown.Count, shown.Select(l => holders.GetOrCreateValue(l).Slot).Distinct().Count());
            mostShown = Math.Max(mostShown, shown.Count);
            foreach (var l in shown)
                if (!lastText.TryGetValue(l, out var was) || was != l.text)
                {
                    lastText[l] = l.text;
                    numbers++;
                }
        }
        Assert.InRange(mostShown, EffectsStress.LiveNumbers / 2, slots.Capacity);
        Assert.True(numbers > 10 * slots.Capacity, $"{numbers} numbers shown");
        Assert.InRange(slots.Used, mostShown, slots.Capacity);
        Assert.InRange(game.Engine.numberManager!.arrayDamageNumber.Count, mostShown / 2, slots.Capacity);
    }
}
