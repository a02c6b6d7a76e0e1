/*
 * Parses the command line and then runs one of three modes: a mockup from baked art, a preview of
 * named icons, or a bake of picture groups. The first two return early, so they never reach the
 * code that deletes or writes baked art. A bake shares one writer among the chosen groups, and
 * that writer's counts and paths feed the closing report and the optional sheet. Exit code 2 means
 * an unknown argument or no matching group.
 */
using ArtBaker;
using SkiaSharp;

// Bakes every picture of the game into assets/art. See README.md for the command.
var repo = FindRepoRoot();
Lettering.RepoRoot = repo;
var iconRoot = "/tmp/icons/node_modules/@iconify-json";
var outDir = Path.Combine(repo, "assets", "art");
string? only = null;
string? sheet = null;
string? preview = null;
string? mockup = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The increment consumes the option's value, so the loop goes on at the next option; a
        // repeated option keeps its last value.
        case "--icons": iconRoot = args[++i]; break;
        case "--out": outDir = args[++i]; break;
        case "--only": only = args[++i]; break;
        case "--sheet": sheet = args[++i]; break;
        case "--preview": preview = args[++i]; break;
        case "--mockup": mockup = args[++i]; break;
        default:
            Console.Error.WriteLine($"unknown argument {args[i]}; use --icons DIR, --out DIR, --only GROUP[,GROUP], --sheet FILE, --preview names");
            return 2;
    }
}

if (mockup is not null)
{
    // --mockup place,costume_frame,monster_path (reads already baked art)
    var m = mockup.Split(',');
    Mockup.Write(outDir, m[0], m[1], m[2], sheet ?? "/tmp/mockup.png");
    return 0;
}

var icons = new IconLibrary(iconRoot);
if (preview is not null)
{
    Previews.EmojiSheet(icons, preview.Split(','), sheet ?? "/tmp/preview.png");
    return 0;
}

var groups = Groups.All;
// Names match exactly, including case. Groups run in the order of Groups.All, whatever order was
// typed, and an unknown name is ignored as long as another one matches.
var chosen = only is null ? groups : groups.Where(g => only.Split(',').Contains(g.Name)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine("no such group; groups are: " + string.Join(", ", groups.Select(g => g.Name)));
    return 2;
}
// With --only nothing is deleted, as the other groups' pictures would not be baked again.
if (only is null && Directory.Exists(outDir))
{
    // a full bake starts clean, so renamed pictures leave nothing stale behind
    foreach (var f in Directory.EnumerateFiles(outDir, "*.png", SearchOption.AllDirectories)) File.Delete(f);
    foreach (var f in Directory.EnumerateFiles(outDir, "*.json", SearchOption.AllDirectories)) File.Delete(f);
}
var writer = new ArtWriter(outDir);
var context = new ArtContext(icons, writer);
foreach (var group in chosen)
{
    var before = writer.Count;
    group.Bake(context);
    Console.WriteLine($"{group.Name,-14} {writer.Count - before,4} pictures");
}
// After a partial bake the writer has seen only the chosen groups, so a manifest from it would
// omit the rest.
if (only is null)
{
    writer.WriteManifest();
    Credits.Write(icons, Path.Combine(outDir, "icons-used.txt"));
}
Console.WriteLine($"total {writer.Count} pictures, {writer.TotalBytes / 1024} KiB");
// Has to follow the bake, because the sheet reads the PNG files back from outDir; it shows this
// run's pictures only.
if (sheet is not null)
    Previews.ContactSheet(outDir, writer.Paths.ToList(), sheet);
return 0;

static string FindRepoRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Quenlore.slnx")))
        dir = dir.Parent;
    // If no parent folder holds the solution file, the current directory is used.
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}
