using System.Numerics;
using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>
/// Collects a frame's drawing between two clip changes and hands it to raylib grouped by texture: a draw moves back
/// to join the last earlier group with its texture and blending when nothing it would jump over overlaps it, so
/// what the player sees is exactly the draw order's picture, with far fewer texture changes. Counts the texture
/// changes and draw batches of each frame for the frame report.
/// </summary>
internal sealed class DrawBatcher
{
    // how many groups back a draw looks for its texture; beyond that the search costs more than a change
    private const int Lookback = 24;

    private enum Kind { Quad, NinePatch, Radial, Text, Rect, RoundedRect, RotatedRect, CircleSector, CircleGradient }

    private struct Command
    {
        public Kind Kind;
        public uint TextureId;
        public bool Additive;
        public Rectangle Bounds;
        public Texture2D Texture;
        public Rectangle Source, Target;
        public Vector2 Origin;
        public float Rotation, Value;
        public Color Tint;
        public NPatchInfo Patch;
        public Font Font;
        public string? Text;
        public int Next; // the next command of the same group, −1 at its end
    }

    private struct Group
    {
        public uint TextureId;
        public bool Additive;
        public Rectangle Bounds;
        public int First, Last;
    }

    private Command[] commands = new Command[1024];
    private Group[] groups = new Group[256];
    private int commandCount, groupCount;
    private uint emittedTexture;
    private bool emittedAdditive;
    private uint shapesTexture;

    /// <summary>Texture changes this frame.</summary>
    public int TextureSwitches { get; private set; }

    /// <summary>Batches handed to the GPU this frame: one per run of one texture, blending and clip.</summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame(uint shapes)
    {
        shapesTexture = shapes;
        TextureSwitches = 0;
        DrawCalls = 0;
        emittedTexture = uint.MaxValue;
        emittedAdditive = false;
        commandCount = groupCount = 0;
    }

    public void Quad(Texture2D texture, Rectangle source, Rectangle target, Vector2 origin, float rotation, Color tint, bool additive)
    {
        ref var c = ref Add(Kind.Quad, texture.Id, additive, QuadBounds(target, origin, rotation));
        c.Texture = texture;
        c.Source = source;
        c.Target = target;
        c.Origin = origin;
        c.Rotation = rotation;
        c.Tint = tint;
    }

    public void NinePatch(Texture2D texture, NPatchInfo patch, Rectangle target, Vector2 origin, float rotation, Color tint, bool additive)
    {
        ref var c = ref Add(Kind.NinePatch, texture.Id, additive, QuadBounds(target, origin, rotation));
        c.Texture = texture;
        c.Patch = patch;
        c.Target = target;
        c.Origin = origin;
        c.Rotation = rotation;
        c.Tint = tint;
    }

    /// <summary>A clock sweep of the picture's rectangle, <paramref name="fill"/> of the full turn.</summary>
    public void Radial(Texture2D texture, Rectangle source, Vector2 centre, Vector2 size, float fill, Color tint, bool additive)
    {
        ref var c = ref Add(Kind.Radial, texture.Id, additive, new Rectangle(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y));
        c.Texture = texture;
        c.Source = source;
        c.Origin = centre;
        c.Target = new Rectangle(0, 0, size.X, size.Y);
        c.Value = fill;
        c.Tint = tint;
    }

    /// <summary>One line of text; <paramref name="bounds"/> is where its glyphs may fall.</summary>
    public void Text(Font font, string text, Vector2 position, float size, float spacing, Color tint, Rectangle bounds)
    {
        ref var c = ref Add(Kind.Text, font.Texture.Id, false, bounds);
        c.Font = font;
        c.Text = text;
        c.Origin = position;
        c.Value = size;
        c.Rotation = spacing;
        c.Tint = tint;
    }

    public void Rect(Rectangle rect, Color tint, bool additive)
    {
        ref var c = ref Add(Kind.Rect, shapesTexture, additive, rect);
        c.Target = rect;
        c.Tint = tint;
    }

    public void RoundedRect(Rectangle rect, float roundness, Color tint, bool additive)
    {
        ref var c = ref Add(Kind.RoundedRect, shapesTexture, additive, rect);
        c.Target = rect;
        c.Value = roundness;
        c.Tint = tint;
    }

    public void RotatedRect(Rectangle rect, Vector2 origin, float rotation, Color tint, bool additive)
    {
        ref var c = ref Add(Kind.RotatedRect, shapesTexture, additive, QuadBounds(rect, origin, rotation));
        c.Target = rect;
        c.Origin = origin;
        c.Rotation = rotation;
        c.Tint = tint;
    }

    /// <summary>A pie slice from <paramref name="startAngle"/> to <paramref name="endAngle"/> degrees.</summary>
    public void CircleSector(Vector2 centre, float radius, float startAngle, float endAngle, Color tint, bool additive)
    {
        ref var c = ref Add(Kind.CircleSector, shapesTexture, additive, new Rectangle(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius));
        c.Origin = centre;
        c.Value = radius;
        c.Source = new Rectangle(startAngle, endAngle, 0, 0);
        c.Tint = tint;
    }

    public void CircleGradient(Vector2 centre, float radius, Color inner, bool additive)
    {
        ref var c = ref Add(Kind.CircleGradient, shapesTexture, additive, new Rectangle(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius));
        c.Origin = centre;
        c.Value = radius;
        c.Tint = inner;
    }

    private ref Command Add(Kind kind, uint textureId, bool additive, Rectangle bounds)
    {
        if (commandCount == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        int index = commandCount++;
        ref var c = ref commands[index];
        c = default;
        c.Kind = kind;
        c.TextureId = textureId;
        c.Additive = additive;
        c.Bounds = bounds;
        c.Next = -1;
        // a mirrored rectangle has a negative size; the overlap test wants it upright
        if (bounds.Width < 0) bounds = bounds with { X = bounds.X + bounds.Width, Width = -bounds.Width };
        if (bounds.Height < 0) bounds = bounds with { Y = bounds.Y + bounds.Height, Height = -bounds.Height };
        c.Bounds = bounds;
        Join(index, textureId, additive, bounds);
        return ref c;
    }

    // the earliest group the draw may join without passing over anything it overlaps; a new group otherwise
    private void Join(int index, uint textureId, bool additive, Rectangle bounds)
    {
        int stop = Math.Max(0, groupCount - Lookback);
        for (int g = groupCount - 1; g >= stop; g--)
        {
            ref var group = ref groups[g];
            if (group.TextureId == textureId && group.Additive == additive)
            {
                commands[group.Last].Next = index;
                group.Last = index;
                group.Bounds = Union(group.Bounds, bounds);
                return;
            }
            if (Overlap(group.Bounds, bounds)) break;
        }
        if (groupCount == groups.Length) Array.Resize(ref groups, groups.Length * 2);
        groups[groupCount++] = new Group { TextureId = textureId, Additive = additive, Bounds = bounds, First = index, Last = index };
    }

    /// <summary>Draws what was collected, group by group; call before the clip or the camera changes.</summary>
    public void Flush()
    {
        if (commandCount == 0) return;
        // a clip change ends raylib's batch, so the next texture starts a new draw whatever it is
        emittedTexture = uint.MaxValue;
        for (int g = 0; g < groupCount; g++)
        {
            ref var group = ref groups[g];
            if (group.TextureId != emittedTexture || group.Additive != emittedAdditive)
            {
                if (group.TextureId != emittedTexture) TextureSwitches++;
                if (group.Additive != emittedAdditive)
                {
                    if (group.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
                    else Raylib.EndBlendMode();
                    emittedAdditive = group.Additive;
                }
                emittedTexture = group.TextureId;
                DrawCalls++;
            }
            for (int i = group.First; i >= 0; i = commands[i].Next) Emit(ref commands[i]);
        }
        if (emittedAdditive)
        {
            Raylib.EndBlendMode();
            emittedAdditive = false;
        }
        commandCount = groupCount = 0;
    }

    private static void Emit(ref Command c)
    {
        switch (c.Kind)
        {
            case Kind.Quad: Raylib.DrawTexturePro(c.Texture, c.Source, c.Target, c.Origin, c.Rotation, c.Tint); break;
            case Kind.NinePatch: Raylib.DrawTextureNPatch(c.Texture, c.Patch, c.Target, c.Origin, c.Rotation, c.Tint); break;
            case Kind.Radial: RadialFill.Draw(c.Texture, c.Source, c.Origin, new Vector2(c.Target.Width, c.Target.Height), c.Value, c.Tint); break;
            case Kind.Text: Raylib.DrawTextEx(c.Font, c.Text!, c.Origin, c.Value, c.Rotation, c.Tint); break;
            case Kind.Rect: Raylib.DrawRectangleRec(c.Target, c.Tint); break;
            case Kind.RoundedRect: Raylib.DrawRectangleRounded(c.Target, c.Value, 8, c.Tint); break;
            case Kind.RotatedRect: Raylib.DrawRectanglePro(c.Target, c.Origin, c.Rotation, c.Tint); break;
            case Kind.CircleSector: Raylib.DrawCircleSector(c.Origin, c.Value, c.Source.X, c.Source.Y, 48, c.Tint); break;
            case Kind.CircleGradient: Raylib.DrawCircleGradient((int)c.Origin.X, (int)c.Origin.Y, c.Value, c.Tint, c.Tint with { A = 0 }); break;
        }
    }

    // where a rotated quad may reach: its own rectangle when upright, else the circle round its pivot
    private static Rectangle QuadBounds(Rectangle target, Vector2 origin, float rotation)
    {
        if (rotation == 0f) return new Rectangle(target.X - origin.X, target.Y - origin.Y, target.Width, target.Height);
        float dx = Math.Max(Math.Abs(origin.X), Math.Abs(target.Width - origin.X));
        float dy = Math.Max(Math.Abs(origin.Y), Math.Abs(target.Height - origin.Y));
        float r = MathF.Sqrt(dx * dx + dy * dy);
        return new Rectangle(target.X - r, target.Y - r, 2 * r, 2 * r);
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x1 = Math.Min(a.X, b.X), y1 = Math.Min(a.Y, b.Y);
        float x2 = Math.Max(a.X + a.Width, b.X + b.Width), y2 = Math.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x1, y1, x2 - x1, y2 - y1);
    }
}
