/*
 * Checks that word files in a language's subfolder are merged into that language's main table.
 */
using Quenlore.UI;

namespace Quenlore.Tests.UI;

public class FeatureWordFileTests
{
    [Fact]
    public void FeatureFilesAddTheirKeysAndNeverOverrideTheMainFile()
    {
        // Gold keeps the main file's text, and the cut-off en/zz adds nothing and spoils nothing,
        // which leaves two keys.
        using var _ = new LanguageFixture(files: new Dictionary<string, string>
        {
            ["en"] = """{ "Gold": "Gold" }""",
            ["en/shop"] = """{ "ShopTitle": "Store", "Gold": "Coins" }""",
            ["en/zz"] = """{ "broken": """,
        });
        var table = LanguageManager.Table(LanguageManager.EnumLanguage.English);
        Assert.True(table.TryGet("ShopTitle", out var title));
        Assert.Equal("Store", title);
        Assert.True(table.TryGet("Gold", out var gold));
        Assert.Equal("Gold", gold);
        Assert.Equal(2, table.Count);
    }
}
