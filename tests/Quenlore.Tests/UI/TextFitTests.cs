using Quenlore.Fixtures;
using Quenlore.Platform;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.UI;

/// <summary>
/// Every text on every screen of a late game fits its box in each language, measured with the window's own font.
/// </summary>
public class TextFitTests
{
    // the Christmas event and the beginners' event both run then, so their screens are part of the walk
    private static readonly DateTime EventDay = new(2018, 12, 15, 10, 0, 0);

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("id")]
    public void EveryScreenOfALateGameFitsItsTexts(string lang)
    {
        using var font = RealFont.Install();
        string data = Directory.CreateTempSubdirectory("quenlore-fit-").FullName;
        SaveFixtures.Write(LateGameRecord.Build(), data);
        using var game = new GameFixture(start: EventDay, dataDir: data, lang: lang).Started();
        var crawl = new ScreenCrawl(game);
        crawl.Run();
        Assert.True(crawl.Visited.Count > 100, "the walk saw only " + crawl.Visited.Count + " screens");
        var unseen = typeof(PopupBase).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(PopupBase)) && !t.IsAbstract && !crawl.PopupsSeen.Contains(t)).Select(t => t.Name).Order().ToList();
        Assert.True(unseen.Count == 0, "popups the walk never opened: " + string.Join(", ", unseen));
        var misfits = crawl.Misfits.ToList();
        Assert.True(misfits.Count == 0, $"{misfits.Count} texts do not fit ({lang}):\n" + string.Join("\n", misfits));
    }

    [Theory]
    [InlineData(400, 50, true, true, null)]
    [InlineData(100, 40, false, true, "wide in a box 100 wide")]
    [InlineData(100, 40, true, true, "shrunk to")]
    [InlineData(200, 200, true, true, null)]
    [InlineData(400, 30, false, true, "tall in a box 30 tall")]
    public void TheCheckerFindsATextPastItsBoxOrShrunkTooFar(float width, float height, bool shrink, bool wrap, string? problem)
    {
        using var font = RealFont.Install();
        var o = SceneObject.Create("Label", null, CanvasSize.HalfWidth, CanvasSize.HalfHeight, width, height);
        var label = o.AddComponent(new Label("Nicht genug Diamanten", 40f) { shrinkToFit = shrink, wrap = wrap });
        string? found = TextFit.Problem(label);
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found ?? "(fits)");
    }
}
