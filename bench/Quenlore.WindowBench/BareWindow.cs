using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Quenlore.WindowBench;

/// <summary>
/// The yardstick: a bare raylib window of the game's size drawing 500 moving sprites (a dozen pictures of the
/// game, each its own texture) and 50 lines of text in the game's font, as fast as it can. With effects it also
/// draws what the game's effects stress keeps on screen in the cheapest way raylib has: 200 ready number pictures in
/// the band over the monster and 2000 small additive sparks, so the game's full-effects figure has a floor to be
/// read against.
/// </summary>
internal static class BareWindow
{
    private const int Sprites = 500;
    private const int Texts = 50;
    private const int Numbers = 200;
    private const int Particles = 2000;
    private static readonly string[] pictures =
    [
        "enemy/bat", "enemy/blue_bird", "UI/bar_frame", "UI/bar_blue_fill", "UI/icon_star", "UI/icon_lootbox",
        "medal/medal_bear", "medal/medal_cat", "particles/spark", "particles/coin", "skill/skill_bigpunch", "items/milk",
    ];

    public static int Run(string assets, int frames, bool capped, bool effects = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(capped ? ConfigFlags.VSyncHint : 0);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.SetTargetFPS(capped ? 60 : 0);
        var textures = new List<Texture2D>();
        foreach (var p in pictures)
        {
            string file = Path.Combine(assets, "art", p + ".png");
            if (File.Exists(file)) textures.Add(Raylib.LoadTexture(file));
        }
        if (textures.Count == 0) textures.Add(Raylib.LoadTextureFromImage(Raylib.GenImageChecked(64, 64, 8, 8, Color.White, Color.Gray)));
        var font = Raylib.LoadFontEx(Path.Combine(assets, "fonts", "Quicksand-Medium.ttf"), 72, null, 0);

        var random = new Random(500);
        var positions = new Vector2[Sprites];
        var speeds = new Vector2[Sprites];
        for (int i = 0; i < Sprites; i++)
        {
            positions[i] = new Vector2(random.Next(540), random.Next(960));
            speeds[i] = new Vector2(random.Next(-60, 60), random.Next(-60, 60));
        }

        var number = effects ? NumberPicture(font) : default;
        var spark = effects ? Raylib.LoadTexture(Path.Combine(assets, "art", "particles", "spark.png")) : default;
        var sparks = new Vector2[Particles];
        var sparkSpeeds = new Vector2[Particles];
        var sparkAges = new float[Particles];
        for (int i = 0; i < Particles; i++) sparkAges[i] = random.NextSingle();

        double firstFrameMs = -1;
        var frameTimes = new List<double>();
        for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            float dt = Raylib.GetFrameTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(18, 22, 34, 255));
            for (int i = 0; i < Sprites; i++)
            {
                positions[i] += speeds[i] * dt;
                if (positions[i].X < 0 || positions[i].X > 540) speeds[i].X = -speeds[i].X;
                if (positions[i].Y < 0 || positions[i].Y > 960) speeds[i].Y = -speeds[i].Y;
                // sprites of one picture after one another, as any sensible renderer batches them
                var t = textures[i * textures.Count / Sprites];
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(positions[i].X, positions[i].Y, 48, 48), new Vector2(24, 24), 0f, Color.White);
            }
            for (int i = 0; i < Texts; i++)
                Raylib.DrawTextEx(font, "Gold 1.23b  Stage 42  x" + i, new Vector2(20, 18 * i + 10), 22, 0.4f, Color.White);
            if (effects)
            {
                DrawSparks(spark, sparks, sparkSpeeds, sparkAges, random, dt);
                DrawNumbers(number, frame);
            }
            Raylib.EndDrawing();
            if (firstFrameMs < 0) firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            if (frame >= 60) frameTimes.Add(Raylib.GetFrameTime() * 1000.0);
        }
        double mean = frameTimes.Count > 0 ? frameTimes.Average() : double.NaN;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames {frameTimes.Count}: frame time mean {mean:F2} ms ({1000.0 / mean:F1} fps)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first frame {firstFrameMs:F0} ms after start; resident memory {Resident():F0} MB"));
        foreach (var t in textures) Raylib.UnloadTexture(t);
        if (effects)
        {
            Raylib.UnloadTexture(number);
            Raylib.UnloadTexture(spark);
        }
        Raylib.UnloadFont(font);
        Raylib.CloseWindow();
        return 0;
    }

    // one outlined damage number, made once: the game draws each number as such a picture
    private static Texture2D NumberPicture(Font font)
    {
        var image = Raylib.GenImageColor(220, 58, Color.Blank);
        for (int dx = -2; dx <= 2; dx += 2)
            for (int dy = -2; dy <= 2; dy += 2)
                Raylib.ImageDrawTextEx(ref image, font, "2.66b!!", new Vector2(8 + dx, 4 + dy), 48, 1f, Color.Black);
        Raylib.ImageDrawTextEx(ref image, font, "2.66b!!", new Vector2(8, 4), 48, 1f, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    // 200 numbers rising over seven columns and three rows above the monster, as the stress places them
    private static void DrawNumbers(Texture2D number, int frame)
    {
        for (int i = 0; i < Numbers; i++)
        {
            float age = (i + frame * 2.5f) % Numbers / Numbers;
            var at = new Vector2(60 + i % 7 * 60, 240 - i % 3 * 25 - age * 60);
            var tint = (i % 3) switch { 0 => Color.White, 1 => Color.Gold, _ => Color.Red };
            Raylib.DrawTexturePro(number, new Rectangle(0, 0, number.Width, number.Height), new Rectangle(at.X, at.Y, 220, 58), Vector2.Zero, 0f, tint);
        }
    }

    // twenty streams of a hundred sparks thrown up from the battle line and falling back
    private static void DrawSparks(Texture2D spark, Vector2[] at, Vector2[] speed, float[] age, Random random, float dt)
    {
        Raylib.BeginBlendMode(BlendMode.Additive);
        var source = new Rectangle(0, 0, spark.Width, spark.Height);
        for (int i = 0; i < Particles; i++)
        {
            age[i] += dt;
            if (age[i] >= 1f)
            {
                age[i] -= 1f;
                at[i] = new Vector2(45 + i % 20 * 23.5f, 420);
                speed[i] = new Vector2(random.Next(-150, 150), -random.Next(50, 150));
            }
            speed[i] += new Vector2(0, 200) * dt;
            at[i] += speed[i] * dt;
            float size = 12f * (1f - 0.7f * age[i]);
            Raylib.DrawTexturePro(spark, source, new Rectangle(at[i].X, at[i].Y, size, size), new Vector2(size / 2, size / 2), age[i] * 90f, new Color(255, 220, 120, 255));
        }
        Raylib.EndBlendMode();
    }

    private static double Resident()
    {
        foreach (var line in File.Exists("/proc/self/status") ? File.ReadLines("/proc/self/status") : [])
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)
                && double.TryParse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double kb))
                return kb / 1024.0;
        return Environment.WorkingSet / (1024.0 * 1024.0);
    }
}
