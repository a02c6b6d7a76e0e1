/*
 * Composes a 1080 by 1920 picture of a game screen from PNG files that must already exist under
 * the root folder, and saves it as one PNG. Write does the work in a single pass: its local
 * functions load each picture once into a cache and draw it scaled or as nine slices. Later
 * drawing covers earlier drawing, so the order of the sections is the stacking order. Captions,
 * counts and progress values are fixed samples.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>A mock main screen built from the baked pictures, to judge whether they sit well together.</summary>
internal static class Mockup
{
    public static void Write(string root, string place, string costume, string monster, string file)
    {
        using var s = Paint.Surface(1080, 1920);
        var c = s.Canvas;
        c.Clear(Paint.Hex("#3b2f5c"));
        var cache = new Dictionary<string, SKImage>();
        // Paths are relative to the root and carry no extension. The cache owns the images until
        // the end of Write, so a drawing step must not dispose what it gets here.
        SKImage Img(string path) => cache.TryGetValue(path, out var i) ? i : cache[path] = SKImage.FromEncodedData(Path.Combine(root, path + ".png"));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        void Draw(string path, float x, float y, float scale = 1f)
        {
            var img = Img(path);
            c.DrawImage(img, SKRect.Create(x, y, img.Width * scale, img.Height * scale), sampling);
        }
        void Nine(string path, SKRect dest, int border)
        {
            var img = Img(path);
            // The centre rectangle leaves an equal border on the four sides, so corners keep their
            // shape while the middle stretches to the destination.
            c.DrawImageNinePatch(img, new SKRectI(border, border, img.Width - border, img.Height - border), dest, SKFilterMode.Linear, null);
        }
        // battle area: three layers, offset as if scrolled
        foreach (var (layer, top, offset) in new[] { ("_far", 0, 200), ("_mid", 300, 500), ("_near", 600, 800) })
        {
            var img = Img("background/" + place + layer);
            // Two copies side by side imitate scrolling: with an offset of 200 the first starts at
            // -200 and the second at 880, which joins without a gap when the layer is 1080 wide.
            c.DrawImage(img, -offset, top, sampling, null);
            c.DrawImage(img, 1080 - offset, top, sampling, null);
        }
        var feet = 752f;
        Draw("hero/shadow", 250, feet - 18, 1.3f);
        Draw("hero/" + costume, 190, feet - 244 - 4);
        var mon = Img(monster);
        Draw("hero/shadow", 650, feet - 18, 1.6f);
        // The top is worked back from the ground line because monster heights differ: a 224 pixel
        // sprite runs from y 536 to 760.
        c.DrawImage(mon, SKRect.Create(620, feet - mon.Height + 8, mon.Width, mon.Height), sampling);
        // hp bar over the monster
        Nine("UI/bar_frame", new SKRect(600, feet - mon.Height - 50, 880, feet - mon.Height - 6), 24);
        // The fill sits 4 pixels inside the frame and is 196 of the 272 inner pixels wide, so the
        // bar reads about 72 percent.
        Nine("UI/bar_hp_fill", new SKRect(604, feet - mon.Height - 46, 800, feet - mon.Height - 10), 20);
        Lettering.Centred(c, "Slime", new SKPoint(740, feet - mon.Height - 70), 30, SKColors.White, 4);
        // top HUD
        Nine("UI/panel_dark", new SKRect(20, 20, 520, 110), 32);
        Draw("UI/ui_gold", 30, 22);
        Lettering.Centred(c, "12.5b", new SKPoint(220, 66), 44, Paint.Hex("#ffe27a"), 4);
        Nine("UI/panel_dark", new SKRect(560, 20, 900, 110), 32);
        Draw("UI/ui_diamond", 570, 22);
        Lettering.Centred(c, "340", new SKPoint(760, 66), 44, Paint.Hex("#bff4ff"), 4);
        Draw("UI/icon_settings", 960, 18);
        // stage pips and boss button
        for (var i = 0; i < 10; i++)
            Draw(i < 6 ? "UI/pip_done" : i == 6 ? "UI/pip_current" : i == 9 ? "UI/pip_boss" : "UI/pip_empty", 300 + i * 50, 130);
        Lettering.Centred(c, "STAGE 12", new SKPoint(180, 154), 36, SKColors.White, 4);
        // skill buttons
        string[] skills = ["skill_heavyhit", "skill_rapidattack", "skill_roar", "skill_easteregg", "skill_midastouch", "skill_fullmoon"];
        for (var i = 0; i < 6; i++)
        {
            var x = 30 + i * 175;
            if (i == 2) Draw("UI/skill_glow", x - 32, 870 - 32);
            // The icon goes under the frame, which covers its edges, and the cooldown shade goes
            // over both.
            Draw("skill/" + skills[i], x + 16, 886);
            Draw("UI/skill_frame", x, 870);
            if (i == 4)
            {
                Draw("UI/skill_cooldown", x + 16, 886);
                Lettering.Centred(c, "12", new SKPoint(x + 80, 950), 48, SKColors.White, 4);
            }
        }
        // medal rows
        Nine("UI/panel", new SKRect(10, 1050, 1070, 1740), 56);
        string[] medals = ["medal_dog", "medal_cat", "medal_lion", "medal_panda"];
        for (var i = 0; i < medals.Length; i++)
        {
            var y = 1080 + i * 160;
            Nine("UI/panel_inset", new SKRect(40, y, 1040, y + 148), 32);
            Draw("medal/" + medals[i], 50, y - 6);
            Lettering.Centred(c, "Level " + (12 + i * 7), new SKPoint(330, y + 50), 34, Paint.Hex("#5a3a20"));
            Nine("UI/bar_frame", new SKRect(220, y + 86, 560, y + 122), 24);
            // Each row adds 80 pixels, so the fourth reaches 320 of the 332 pixels inside its
            // frame.
            Nine("UI/bar_progress_fill", new SKRect(224, y + 90, 224 + 80 * (i + 1), y + 118), 20);
            Nine(i == 3 ? "_/UI/medal_upgrade_button_disabled" : "_/UI/medal_upgrade_button", new SKRect(640, y + 18, 1020, y + 134), 72);
            Draw("UI/ui_gold", 670, y + 30, 0.6f);
            Lettering.Centred(c, "+" + (3 + i) + ".2m", new SKPoint(860, y + 70), 40, SKColors.White, 4);
        }
        // bottom tabs
        string[] tabs = ["tab_medal", "tab_achievement", "tab_guardian", "tab_equipment", "tab_job", "tab_shop"];
        for (var i = 0; i < 6; i++)
            Draw("_/UI/bottomtab/" + tabs[i] + (i == 0 ? "_selected" : ""), i * 180, 1760);
        // a popup corner
        Draw("UI/icon_close", 960, 1060, 0.9f);
        using var img2 = s.Snapshot();
        using var data = img2.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(file);
        data.SaveTo(f);
        // The images can go only now, after the drawing that used them has been encoded and saved.
        foreach (var i in cache.Values) i.Dispose();
        Console.WriteLine("mockup: " + file);
    }
}
