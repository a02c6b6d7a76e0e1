using Quenlore.Fixtures;
using Quenlore.Platform;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.UI;

/// <summary>
/// Every text on every screen of a late game and of a young one fits its box in each language, measured with the window's own font.
/// </summary>
public class TextFitTests
{
    // the Christmas event and the beginners' event both run then, so their screens are part of the walk
    private static readonly DateTime EventDay = new(2018, 12, 15, 10, 0, 0);

    [Theory]
    [InlineData("en", true)]
    [InlineData("de", true)]
    [InlineData("id", true)]
    [InlineData("en", false)]
    [InlineData("de", false)]
    [InlineData("id", false)]
    public void EveryScreenFitsItsTexts(string lang, bool lateGame)
    {
        using var font = RealFont.Install();
        string data = Directory.CreateTempSubdirectory("quenlore-fit-").FullName;
        // a late game has every list full and the longest numbers; a player a few stages in sees the locks and offers
        SaveFixtures.Write(lateGame ? LateGameRecord.Build() : SaveFixtures.MidGame(), data);
        using var game = new GameFixture(start: EventDay, dataDir: data, lang: lang).Started();
        var crawl = new ScreenCrawl(game);
        crawl.Run();
        Assert.True(crawl.Visited.Count > 100, "the walk saw only " + crawl.Visited.Count + " screens");
        // a key a screen asked for that some language lacks shows English (or nothing) there
        var lacking = new List<string>();
        foreach (var (key, screen) in crawl.KeysAsked)
            foreach (var language in Enum.GetValues<LanguageManager.EnumLanguage>())
                if (key.Length > 0 && !LanguageManager.Defines(language, key))
                    lacking.Add($"\"{key}\" (asked for by {screen}) is missing from {TextKeyTests.WordFiles(language)}");
        Assert.True(crawl.KeysAsked.Count > 200, "the walk asked for only " + crawl.KeysAsked.Count + " keys");
        Assert.True(lacking.Count == 0, string.Join("\n", lacking));
        var misfits = crawl.Misfits.ToList();
        Assert.True(misfits.Count == 0, $"{misfits.Count} texts do not fit ({lang}):\n" + string.Join("\n", misfits));
        // the late game reaches every popup there is, so a new popup joins the walk or fails here
        if (!lateGame) return;
        var unseen = typeof(PopupBase).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(PopupBase)) && !t.IsAbstract && !crawl.PopupsSeen.Contains(t)).Select(t => t.Name).Order().ToList();
        Assert.True(unseen.Count == 0, "popups the walk never opened: " + string.Join(", ", unseen));
    }

    [Theory]
    [InlineData(400, 50, true, true, null)]
    [InlineData(100, 40, false, true, "wide in a box 100 wide")]
    [InlineData(100, 40, true, true, "drawn at")]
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
