using System.Numerics;
using Quenlore.Platform;
using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>
/// The window: runs the game's frames at 60 fps, feeds it the mouse and keys in canvas units, draws the scene
/// letterboxed at the window's size, and treats a minimised or unfocused window as the app going to the background.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    public const int CanvasWidth = CanvasSize.Width;
    public const int CanvasHeight = CanvasSize.Height;

    private readonly GameHost host = new();
    private readonly TextureCache textures;
    private readonly FontSet fonts;
    private readonly SceneRenderer renderer;
    private readonly RaylibAudio? audio;
    private readonly LaunchOptions options;
    private readonly Task<GameApp> appStart;
    private readonly GarbageBudget garbage = new();
    private GameApp? app;

    public DesktopHost(LaunchOptions options)
    {
        this.options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // opening the window is a sixth of a second the game would otherwise wait through: meanwhile workers draw
        // the fonts' letters and build the scene (the game library never draws, and text is measured without GL)
        fonts = new FontSet();
        TextMetrics.Measure = (text, size) => fonts.Measure(text, size);
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            audio = new RaylibAudio();
            Audio.Shared = audio;
        }
        else
        {
            Audio.Shared = new SilentAudio();
        }
        appStart = Task.Run(() => GameApp.Start(host, options));

        Raylib.SetConfigFlags(options.Uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(CanvasSize.Width / 2, CanvasSize.Height / 2, "Quenlore");
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetTargetFPS(options.Uncapped ? 0 : 60);
        Raylib.SetExitKey(KeyboardKey.Null);
        SetWindowIcon();

        // atlas pages and the fonts' textures are textures: the window's GL context must exist first
        textures = new TextureCache();
        fonts.Upload();
        renderer = new SceneRenderer(textures, fonts);
    }

    public int Run()
    {
        app = appStart.GetAwaiter().GetResult();
        // the options' fullscreen switch asks the window through this hook, the same toggle as F11
        WindowMode.ToggleFullscreen = ToggleFullscreen;
        WindowMode.IsFullscreen = () => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!Raylib.IsAudioDeviceReady()) Log.Warning("no sound device: playing silently");
        int frame = 0;
        bool paused = false;
        var report = options.StressEffects || options.FrameReport ? new FrameReport() : null;
        var watch = new System.Diagnostics.Stopwatch();
        while (!Raylib.WindowShouldClose() && !host.Scene.QuitRequested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();

            bool background = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
            // a screenshot run has no focus under a virtual display, and must still play
            if (options.Screenshot != null || options.FrameReport) background = false;
            if (background != paused)
            {
                paused = background;
                host.Scene.SetPaused(paused);
            }

            watch.Restart();
            var (scale, offset) = Letterbox();
            FeedInput(scale, offset);
            host.Frame(Raylib.GetFrameTime());
            audio?.Update();

            // the first screen's pictures are read together rather than one by one as the frame meets them
            if (frame == 0) renderer.Preload(host.Scene.Root, scale, offset);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(18, 22, 34, 255));
            renderer.Draw(host.Scene.Root, scale, offset, CanvasWidth, CanvasHeight);
            Rlgl.DrawRenderBatchActive();
            double workMs = watch.Elapsed.TotalMilliseconds;
            Raylib.EndDrawing();
            report?.FramePresented(frame, workMs, Raylib.GetFrameTime() * 1000.0, renderer.TextureSwitches, renderer.DrawCalls, renderer.LabelsAsText);

            frame++;
            garbage.Frame(frame);
            if (frame == 2 || frame % TrimEveryFrames == 0) NativeHeap.Trim();
            if (options.Screenshot != null && frame >= options.Frames)
            {
                SaveScreenshot(options.Screenshot, scale, offset);
                break;
            }
            if (options.FrameReport && options.Screenshot == null && frame >= options.Frames) break;
        }
        report?.Print(textures.PageCount);
        app.Quit();
        return 0;
    }

    public void Dispose()
    {
        WindowMode.ToggleFullscreen = null;
        WindowMode.IsFullscreen = () => false;
        audio?.Dispose();
        renderer.Dispose();
        textures.Dispose();
        fonts.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }

    // the loot box stands for the game in the task bar
    private static void SetWindowIcon()
    {
        string file = Assets.Art("UI/icon_lootbox");
        if (!File.Exists(file)) return;
        var icon = Raylib.LoadImage(file);
        if (icon.Width > 0)
        {
            Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(icon);
        }
        Raylib.UnloadImage(icon);
    }

    private static (float scale, Vector2 offset) Letterbox()
    {
        float w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        float scale = Math.Min(w / CanvasWidth, h / CanvasHeight);
        var offset = new Vector2((w - CanvasWidth * scale) / 2f, (h - CanvasHeight * scale) / 2f);
        return (scale, offset);
    }

    private static void FeedInput(float scale, Vector2 offset)
    {
        Vector2 mouse = Raylib.GetMousePosition();
        float dpi = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        Vector2 canvas = (mouse * dpi - offset) / scale;
        bool inside = canvas.X >= 0 && canvas.Y >= 0 && canvas.X <= CanvasWidth && canvas.Y <= CanvasHeight && Raylib.IsCursorOnScreen();
        Input.canvasUnitsPerPixel = 1f / Math.Max(0.0001f, scale / dpi);
        Input.BeginFrame(canvas, Raylib.IsMouseButtonDown(MouseButton.Left), inside, Raylib.GetMouseWheelMove());
        foreach (var (key, code) in KeyMap.Keys)
        {
            if (Raylib.IsKeyPressed(key)) Input.SetKey(code, true);
            else if (Raylib.IsKeyReleased(key)) Input.SetKey(code, false);
        }
        FeedTyping();
    }

    // the characters typed this frame, and a paste (Ctrl+V) as typed text, for a text box that has the keys
    private static void FeedTyping()
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) Input.Type(char.ConvertFromUtf32(c));
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V) && Input.textFocus != null) Input.Type(Raylib.GetClipboardText_() ?? "");
    }

    // freed buffers of the start's pictures and fonts are handed back after the first frames, and once a minute
    private const int TrimEveryFrames = 3600;

    private static void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
    }

    private void SaveScreenshot(string path, float scale, Vector2 offset)
    {
        // draw the last frame again into the back buffer and read it before it is presented
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(18, 22, 34, 255));
        renderer.Draw(host.Scene.Root, scale, offset, CanvasWidth, CanvasHeight);
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (!Raylib.ExportImage(image, full)) Console.Error.WriteLine($"could not write {full}");
        Raylib.UnloadImage(image);
    }
}
