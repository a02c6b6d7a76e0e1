/*
 * Tests AtlasPlan, which gives each picture a rectangle on a page of one of several sheets,
 * against the shipped manifest and a few invented pictures. The plan is built from the manifest
 * and can then take more pictures through Place, so both routes are checked for the right sheet,
 * page bounds and overlaps. The last test turns to AssetManager and its error log.
 */
using System.Text.Json;
using Quenlore.Platform;
using Quenlore.UI;

namespace Quenlore.Tests.UI;

/// <summary>The atlas layout of the shipped art: every picture placed, on its screen's sheet, clear of every other.</summary>
public class AtlasPlanTests
{
    private static List<ArtManifestEntry> ShippedPictures()
    {
        var file = Path.Combine(Assets.Root, "art", "manifest.json");
        var manifest = JsonSerializer.Deserialize(File.ReadAllBytes(file), AssetJsonContext.Default.ArtManifest)!;
        return manifest.pictures;
    }

    [Fact]
    public void EveryManifestPictureHasASlotOnItsSheetInsideThePage()
    {
        var pictures = ShippedPictures();
        var plan = AtlasPlan.FromManifest(pictures);
        Assert.NotEmpty(pictures);
        foreach (var p in pictures)
        {
            Assert.True(plan.TryGet(p.path, out var slot), $"{p.path} has no slot");
            Assert.Equal(AtlasPlan.SheetOf(p.path), slot.sheet);
            Assert.Equal((p.width, p.height), (slot.width, slot.height));
            // Both bounds are inclusive and keep a gutter free at either edge: with a gutter of 2,
            // a page of 1000 and a picture 100 wide, x may run from 2 to 898.
            Assert.InRange(slot.x, AtlasPlan.Gutter, AtlasPlan.PageWidthOf(slot.sheet) - AtlasPlan.Gutter - slot.width);
            Assert.InRange(slot.y, AtlasPlan.Gutter, AtlasPlan.PageHeightOf(slot.sheet) - AtlasPlan.Gutter - slot.height);
        }
        // the art is packed into a few pages per sheet, not a page per picture
        foreach (var sheet in Enum.GetValues<AtlasSheet>()) Assert.InRange(plan.PageCount(sheet), 0, 12);
    }

    [Fact]
    public void NoTwoPicturesShareAPixelGuttersIncluded()
    {
        var plan = AtlasPlan.FromManifest(ShippedPictures());
        // A late picture joins the plan first, so the overlap check also covers one placed outside
        // the manifest's own layout.
        plan.Place("newroom/late_picture", 300, 200);
        var slots = plan.Slots.Select(kv => (kv.Key, Grown(kv.Value))).ToList();
        // the white block the shapes draw from is a slot too
        slots.Add(("white block", new AtlasSlot(AtlasSheet.Interface, 0, 0, 0, AtlasPlan.WhiteBlock + 2 * AtlasPlan.Gutter, AtlasPlan.WhiteBlock + 2 * AtlasPlan.Gutter)));
        // Coordinates only clash within the same page of the same sheet, so each page is compared
        // by itself, every pair once.
        foreach (var page in slots.GroupBy(s => (s.Item2.sheet, s.Item2.page)))
        {
            var onPage = page.ToList();
            for (int i = 0; i < onPage.Count; i++)
                for (int j = i + 1; j < onPage.Count; j++)
                    Assert.False(onPage[i].Item2.Overlaps(onPage[j].Item2), $"{onPage[i].Key} overlaps {onPage[j].Key}");
        }
    }

    /// <summary>
    /// Widens a slot by one gutter on all four sides, so two pictures whose gutters run into each
    /// other count as overlapping too.
    /// </summary>
    private static AtlasSlot Grown(AtlasSlot s) =>
        s with { x = s.x - AtlasPlan.Gutter, y = s.y - AtlasPlan.Gutter, width = s.width + 2 * AtlasPlan.Gutter, height = s.height + 2 * AtlasPlan.Gutter };

    /// <summary>
    /// The first folder of the path decides the sheet; newroom, a folder without a sheet of its
    /// own, ends up with the popups.
    /// </summary>
    [Theory]
    [InlineData("newroom/late_picture", AtlasSheet.Popups)]
    [InlineData("enemy/late_monster", AtlasSheet.Battle)]
    [InlineData("UI/late_button", AtlasSheet.Interface)]
    [InlineData("particles/late_spark", AtlasSheet.Effects)]
    [InlineData("background/late_layer", AtlasSheet.Landscape)]
    public void APictureAddedAfterTheManifestIsPlacedOnTheFlyOnItsSheet(string path, AtlasSheet sheet)
    {
        var plan = AtlasPlan.FromManifest(ShippedPictures());
        var slot = plan.Place(path, 120, 90);
        Assert.NotNull(slot);
        Assert.Equal(sheet, slot!.Value.sheet);
        // Placing the same path again must hand back the first slot, not use up more room.
        Assert.Equal(slot, plan.Place(path, 120, 90));
    }

    [Fact]
    public void APictureLargerThanAPageGetsNoSlot()
    {
        var plan = new AtlasPlan();
        // One unit narrower than the page is still too wide, because the gutters need room as
        // well.
        Assert.Null(plan.Place("background/huge", AtlasPlan.LandscapePageWidth - 1, 10));
        Assert.NotNull(plan.Place("background/canvas_wide", 1080, 864));
        Assert.Null(plan.Place("particles/huge", AtlasPlan.EffectsPageSize, 10));
        // The same size was refused on the effects sheet just above: the limit depends on the
        // sheet's own page size.
        Assert.NotNull(plan.Place("UI/wide", AtlasPlan.EffectsPageSize, 10));
        Assert.Null(plan.Place("UI/empty", 0, 10));
        // A refused picture must leave no entry behind.
        Assert.False(plan.TryGet("background/huge", out _));
    }

    [Fact]
    public void AMissingPictureIsReportedOnce()
    {
        // The name must be one that no other test looks up: a miss already in the cache could use
        // up the single report and leave the count at zero.
        const string missing = "UI/no_such_picture_for_the_atlas";
        int reports = 0;
        void Count(string message)
        {
            if (message.Contains(missing)) reports++;
        }
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on counting after this test.
        Log.ErrorLogged += Count;
        try
        {
            for (int i = 0; i < 3; i++) Assert.Null(AssetManager.GetSprite(missing));
        }
        finally
        {
            Log.ErrorLogged -= Count;
        }
        Assert.Equal(1, reports);
    }
}
