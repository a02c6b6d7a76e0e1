/*
 * Paints one frame of the heroine by turning a pose's angles into joint positions and layering
 * parts from back to front. Draw sets the squash and shift, then runs speed lines, the outlined
 * Body, the swoosh and the impact star. Body works out hip, neck, head and shoulders and passes
 * them to the part painters, which hold no state of their own: the look supplies colours and
 * options, the pose supplies angles. Part painters that turn the canvas save and restore it, so a
 * tilt doesn't leak into the next part.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>
/// Draws the heroine from parts (hair, head, body, limbs, sword) for one look and one pose.
/// Design space is 256 x 256 with the feet on y = 244 and the figure facing right.
/// </summary>
internal static class HeroFigure
{
    public const float Ground = 244f;
    /// <summary>
    /// At rest the hip is at 197 and the leg is 22 + 21 long, so a straight leg puts the ankle at y
    /// = 240, with the shoe reaching down past Ground. Changing one of these lengths moves the feet
    /// off the ground unless HipY changes with it.
    /// </summary>
    private const float HipX = 122f;
    private const float HipY = 197f;
    private const float Thigh = 22f, Shin = 21f, LegWidth = 12.5f;
    private const float UpperArm = 16f, ForeArm = 15f, ArmWidth = 10f;
    private const float HeadR = 42f;

    /// <summary>
    /// Limb angles are in degrees, with 0 straight down and positive toward +x, the way she faces.
    /// A 22 long thigh at 90 degrees therefore ends 22 to the right of the hip at the same height.
    /// </summary>
    private static float Rad(float deg) => deg * MathF.PI / 180f;

    /// <summary>End of a limb segment from a joint, angle measured from straight down toward +x.</summary>
    private static SKPoint Down(SKPoint from, float deg, float len) =>
        new(from.X + len * MathF.Sin(Rad(deg)), from.Y + len * MathF.Cos(Rad(deg)));

    /// <summary>Point rotated about a pivot, clockwise degrees on screen.</summary>
    private static SKPoint Rotate(SKPoint p, SKPoint pivot, float deg)
    {
        // Since y grows downward, this form of the rotation turns clockwise for positive degrees,
        // the same sense as SKCanvas.RotateDegrees. Body relies on that match: joints computed
        // here must land where the rotated Torso canvas draws them.
        float c = MathF.Cos(Rad(deg)), s = MathF.Sin(Rad(deg));
        var dx = p.X - pivot.X;
        var dy = p.Y - pivot.Y;
        return new SKPoint(pivot.X + dx * c - dy * s, pivot.Y + dx * s + dy * c);
    }

    /// <summary>
    /// With effects false only the outlined figure is drawn, whatever the pose asks for. Otherwise
    /// each effect appears when its own pose value is above zero. Speed lines go behind the body,
    /// the swoosh and impact star in front.
    /// </summary>
    public static void Draw(SKCanvas c, HeroLook look, HeroPose pose, bool effects = true)
    {
        c.Save();
        // squash and stretch about the feet
        c.Scale(pose.SquashX, pose.SquashY, HipX, Ground);
        // Coming after the scale, the shift is itself scaled: a Shift of 10 with SquashX 1.1 moves
        // the figure by 11. The effects are drawn under the same transform and move along with the
        // body.
        c.Translate(pose.Shift, 0);

        if (effects && pose.SpeedLines > 0) SpeedLines(c, pose);
        // The whole body is one callback, so the outline is applied to the figure as a unit and
        // the effects stay outside it.
        Paint.Outlined(c, 3.2f, Paint.Ink, cv => Body(cv, look, pose), shadow: 0f);
        if (effects && pose.SwooshAlpha > 0) Swoosh(c, look, pose);
        if (effects && pose.Impact > 0) ImpactStar(c, pose);
        c.Restore();
    }

    /// <summary>
    /// Computes the joints once, then paints from the far side to the near side. The call order is
    /// the depth order: moving a call changes which part covers which.
    /// </summary>
    private static void Body(SKCanvas c, HeroLook look, HeroPose pose)
    {
        // Lift raises the hip and Bob lowers it. The other joints are derived from this point, so
        // the feet leave the ground along with the rest.
        var hip = new SKPoint(HipX, HipY - pose.Lift + pose.Bob);
        // With Lean 10 and the hip at (122, 197), the neck goes from (125, 149) to about (133.3,
        // 150.2): a positive lean tips the body forward.
        var neck = Rotate(new SKPoint(hip.X + 3, hip.Y - 48), hip, pose.Lean);
        // The head follows only 0.7 of the lean and is tilted by 0.3 of it below. A lean of 10
        // carries the head through 7 degrees but turns the face by 3, so it stays more upright
        // than the torso.
        var headCentre = Rotate(new SKPoint(hip.X + 5, hip.Y - 48 - 40), hip, pose.Lean * 0.7f);
        var frontShoulder = Rotate(new SKPoint(hip.X + 9, hip.Y - 40), hip, pose.Lean);
        var backShoulder = Rotate(new SKPoint(hip.X - 7, hip.Y - 41), hip, pose.Lean);
        // The hips sit 6 either side of the centre and aren't rotated, so leaning bends the body
        // at the waist and leaves the legs in place.
        var frontHip = new SKPoint(hip.X + 6, hip.Y);
        var backHip = new SKPoint(hip.X - 6, hip.Y);
        var headTilt = pose.Lean * 0.3f + pose.HeadTilt;

        BackHair(c, look, headCentre, headTilt, pose.HairSwing);
        if (look.Scarf is { } scarf) ScarfTail(c, scarf, neck, pose);
        // The back arm paints its own hand because nothing has to come between them, so its hand
        // position is discarded.
        Arm(c, look, backShoulder, pose.BackUpper + pose.Lean, pose.BackFore, back: true, out _);
        Leg(c, look, backHip, pose.BackThigh, pose.BackShin, back: true);
        if (look.CoatTail is { } coat) CoatTail(c, coat, hip, pose);
        Torso(c, look, hip, pose.Lean);
        Leg(c, look, frontHip, pose.FrontThigh, pose.FrontShin, back: false);
        if (look.Scarf is { } scarf2) ScarfWrap(c, scarf2, neck, pose.Lean);
        Head(c, look, headCentre, headTilt, pose);
        // The front arm returns its hand position instead of painting the hand. The sword is
        // placed there first and the hand is drawn over the grip, so she appears to hold it.
        Arm(c, look, frontShoulder, pose.FrontUpper + pose.Lean, pose.FrontFore, back: false, out var hand);
        Sword(c, look, hand, pose.Sword);
        Hand(c, look, hand);
    }

    // ---- limbs ----

    private static void Capsule(SKCanvas c, SKPoint a, SKPoint b, float width, SKColor colour)
    {
        using var p = Paint.Stroke(colour, width);
        c.DrawLine(a, b, p);
    }

    /// <summary>
    /// The shin angle is relative to the thigh: thigh 30 and shin -30 give a lower leg that hangs
    /// straight down. The back leg uses darker colours to set it apart from the front one.
    /// </summary>
    private static void Leg(SKCanvas c, HeroLook look, SKPoint hip, float thigh, float shin, bool back)
    {
        var knee = Down(hip, thigh, Thigh);
        var foot = Down(knee, thigh + shin, Shin);
        var legs = back ? Paint.Darken(look.Legs, 0.12f) : look.Legs;
        var skinTone = back ? look.SkinShade : look.Skin;
        // bare thigh under the skirt, stocking below the knee (or trousers all the way)
        Capsule(c, hip, knee, LegWidth, look.Shorts ? Paint.Darken(look.Skirt, back ? 0.15f : 0f) : skinTone);
        Capsule(c, knee, foot, LegWidth - 1, legs);
        // Without shorts the stocking also covers the lower 45 percent of the thigh, painted over
        // the skin. That is about 10 of its 22 units, which leaves the bare part between it and
        // the skirt.
        if (!look.Shorts)
            Capsule(c, Lerp(hip, knee, 0.55f), knee, LegWidth, legs);
        // shoe points along the ground, tipping with the shin
        var shoeColour = back ? Paint.Darken(look.Shoes, 0.15f) : look.Shoes;
        c.Save();
        // Negated because the canvas turns clockwise while limb angles grow the other way. Only
        // half the leg's angle is used, so a leg at 40 degrees tips the shoe by 20.
        c.RotateDegrees(-(thigh + shin) * 0.5f, foot.X, foot.Y);
        // Longer on the +x side of the ankle, 12 against 7, so the toe points the way she faces.
        var shoe = new SKRect(foot.X - 7, foot.Y - 4, foot.X + 12, foot.Y + 5.5f);
        using var sp = Paint.Fill(shoeColour);
        c.DrawRoundRect(shoe, 5, 5, sp);
        using var sole = Paint.Fill(Paint.Darken(shoeColour, 0.35f));
        c.DrawRoundRect(new SKRect(shoe.Left, shoe.Bottom - 2.5f, shoe.Right, shoe.Bottom), 1.5f, 1.5f, sole);
        using var shine = Paint.Fill(Paint.WithAlpha(SKColors.White, 0.45f));
        c.DrawOval(new SKRect(foot.X + 2, foot.Y - 2.5f, foot.X + 8, foot.Y + 0.5f), shine);
        c.Restore();
    }

    /// <summary>
    /// The forearm angle is relative to the upper arm, like shin and thigh. The hand position comes
    /// back through the out parameter and is set for both arms, though only the front one needs it.
    /// </summary>
    private static void Arm(SKCanvas c, HeroLook look, SKPoint shoulder, float upper, float fore, bool back, out SKPoint hand)
    {
        var elbow = Down(shoulder, upper, UpperArm);
        hand = Down(elbow, upper + fore, ForeArm);
        var sleeve = back ? Paint.Darken(look.Top, 0.15f) : look.Top;
        var skin = back ? look.SkinShade : look.Skin;
        Capsule(c, shoulder, elbow, ArmWidth + 1.5f, sleeve);
        Capsule(c, elbow, hand, ArmWidth - 0.5f, look.LongSleeves ? sleeve : skin);
        if (look.LongSleeves)
        {
            // cuff in the trim colour
            var cuffFrom = Lerp(elbow, hand, 0.62f);
            // Slightly wider than the sleeve, 10.5 against 9.5, so the trim stands out at both
            // edges. It stops at 0.8 of the forearm, leaving the wrist end to the hand circle.
            Capsule(c, cuffFrom, Lerp(elbow, hand, 0.8f), ArmWidth + 0.5f, look.Trim);
        }
        if (back) Hand(c, look, hand, shade: true);
    }

    private static void Hand(SKCanvas c, HeroLook look, SKPoint hand, bool shade = false)
    {
        using var p = Paint.Fill(shade ? look.SkinShade : look.Skin);
        c.DrawCircle(hand, 6.2f, p);
    }

    /// <summary>
    /// t = 0 gives a and t = 1 gives b; values outside that range aren't clamped and run past the
    /// ends.
    /// </summary>
    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    // ---- body ----

    private static void Torso(SKCanvas c, HeroLook look, SKPoint hip, float lean)
    {
        c.Save();
        // The same angle and pivot that Body uses for the neck and shoulders. From here on the
        // parts are placed as if she stood upright, and the arms and head still meet the torso
        // when she leans.
        c.RotateDegrees(lean, hip.X, hip.Y);
        var x = hip.X;
        var y = hip.Y;
        // skirt or shorts
        var skirtRect = new SKRect(x - 27, y - 16, x + 29, y + 11);
        if (look.Shorts)
        {
            using var sh = Paint.Vertical(skirtRect, look.Skirt, Paint.Darken(look.Skirt, 0.2f));
            using var shorts = Paint.RoundRect(new SKRect(x - 17, y - 14, x + 19, y + 6), 6);
            c.DrawPath(shorts, sh);
        }
        else
        {
            var b = new SKPathBuilder();
            b.MoveTo(x - 15, y - 16);
            b.LineTo(x + 17, y - 16);
            // The outline runs from the waist down the right side, along the hem from right to
            // left, and back up the left side. The hem loop must begin at this end point, x + 31,
            // y + 9.
            b.QuadTo(x + 27, y - 2, x + 31, y + 9);
            // scalloped hem
            var hemLeft = x - 29f;
            var hemRight = x + 31f;
            var n = 5;
            for (var i = 0; i < n; i++)
            {
                // The hem is 60 wide and cut into five scallops of 12, the first from x + 31 to x
                // + 19. The control point at y + 15 pulls each curve down to y + 12 in its middle.
                var x0 = hemRight - (hemRight - hemLeft) * i / n;
                var x1 = hemRight - (hemRight - hemLeft) * (i + 1) / n;
                b.QuadTo((x0 + x1) / 2, y + 15, x1, y + 9);
            }
            b.QuadTo(x - 25, y - 2, x - 15, y - 16);
            b.Close();
            using var skirt = b.Detach();
            using var sp = Paint.Vertical(skirtRect, Paint.Lighten(look.Skirt, 0.1f), Paint.Darken(look.Skirt, 0.18f));
            c.DrawPath(skirt, sp);
            // pleats
            using var pleat = Paint.Stroke(Paint.WithAlpha(Paint.Darken(look.Skirt, 0.35f), 0.5f), 1.6f);
            for (var i = 1; i < n; i++)
            {
                // Pleats start at the joins between scallops, so i skips both outer edges. Their
                // tops are drawn in to 0.35 of the distance from x: the first goes from x + 6.65
                // at the waist to x + 19 at the hem.
                var px = hemRight - (hemRight - hemLeft) * i / n;
                c.DrawLine(x + (px - x) * 0.35f, y - 12, px, y + 9, pleat);
            }
            using var hem = Paint.Stroke(look.Trim, 2.2f);
            // Traces the scallops as an open path, so the trim is stroked along the hem and not up
            // the sides of the skirt.
            using var hemPath = HemLine(x, y, hemLeft, hemRight, n);
            c.DrawPath(hemPath, hem);
        }

        // bodice
        var top = new SKRect(x - 15, y - 50, x + 19, y - 12);
        using var bodice = Paint.RoundRect(top, 11);
        using var tp = Paint.Vertical(top, Paint.Lighten(look.Top, 0.08f), Paint.Darken(look.Top, 0.12f));
        // Painted after the skirt and reaching down to y - 12, it overlaps the skirt's top at y -
        // 16. The belt or sash then goes over that join.
        c.DrawPath(bodice, tp);
        // collar
        var collar = new SKPathBuilder();
        collar.MoveTo(x - 9, y - 50);
        collar.LineTo(x + 13, y - 50);
        collar.LineTo(x + 3, y - 40);
        collar.Close();
        using var collarPath = collar.Detach();
        using var cp = Paint.Fill(look.Trim);
        c.DrawPath(collarPath, cp);
        if (look.Ribbon is { } ribbon) Bow(c, new SKPoint(x + 3, y - 41), 6.5f, ribbon);
        if (look.Belt is { } belt)
        {
            using var bp = Paint.Fill(belt);
            c.DrawRoundRect(new SKRect(x - 15, y - 18, x + 19, y - 12), 2, 2, bp);
            using var buckle = Paint.Fill(Paint.Hex("#ffd34d"));
            c.DrawRoundRect(new SKRect(x + 6, y - 19, x + 12, y - 11), 1.5f, 1.5f, buckle);
        }
        else
        {
            using var sash = Paint.Fill(look.Trim);
            c.DrawRoundRect(new SKRect(x - 15, y - 17, x + 19, y - 13), 2, 2, sash);
        }
        // neck
        using var neckPaint = Paint.Fill(look.SkinShade);
        // Centred on x + 3 with its lower end at y - 48, the same offset from the hip that Body
        // uses for the neck joint that anchors the scarf.
        c.DrawRoundRect(new SKRect(x - 2, y - 56, x + 8, y - 48), 3, 3, neckPaint);
        c.Restore();
    }

    /// <summary>
    /// Repeats the hem formula from Torso. Both must change together or the trim will leave the
    /// skirt's edge. The caller disposes the returned path.
    /// </summary>
    private static SKPath HemLine(float x, float y, float left, float right, int n)
    {
        var b = new SKPathBuilder();
        b.MoveTo(right, y + 9);
        for (var i = 0; i < n; i++)
        {
            var x0 = right - (right - left) * i / n;
            var x1 = right - (right - left) * (i + 1) / n;
            b.QuadTo((x0 + x1) / 2, y + 15, x1, y + 9);
        }
        return b.Detach();
    }

    private static void CoatTail(SKCanvas c, SKColor coat, SKPoint hip, HeroPose pose)
    {
        c.Save();
        c.RotateDegrees(pose.Lean, hip.X, hip.Y);
        // The coat shares the hair's swing. At HairSwing 10 the flutter is 8, which moves the near
        // hem corner from hip.X - 6 to hip.X - 14 and the far one from hip.X - 22 to hip.X - 33.2,
        // so the tail spreads as it blows back.
        var flutter = pose.HairSwing * 0.8f;
        var b = new SKPathBuilder();
        b.MoveTo(hip.X - 12, hip.Y - 20);
        b.LineTo(hip.X + 8, hip.Y - 20);
        b.QuadTo(hip.X + 4, hip.Y + 20, hip.X - 6 - flutter, hip.Y + 36);
        b.LineTo(hip.X - 22 - flutter * 1.4f, hip.Y + 32 - flutter * 0.3f);
        b.QuadTo(hip.X - 24, hip.Y + 4, hip.X - 12, hip.Y - 20);
        b.Close();
        using var path = b.Detach();
        using var p = Paint.Vertical(new SKRect(hip.X - 24, hip.Y - 20, hip.X + 8, hip.Y + 36), coat, Paint.Darken(coat, 0.3f));
        c.DrawPath(path, p);
        c.Restore();
    }

    private static void ScarfWrap(SKCanvas c, SKColor scarf, SKPoint neck, float lean)
    {
        c.Save();
        // The pivot is the neck joint, which Body has already moved for the lean, so this only
        // turns the wrap to match the shoulders.
        c.RotateDegrees(lean, neck.X, neck.Y);
        using var p = Paint.Fill(scarf);
        c.DrawRoundRect(new SKRect(neck.X - 14, neck.Y - 5, neck.X + 14, neck.Y + 6), 5.5f, 5.5f, p);
        using var stripe = Paint.Stroke(Paint.WithAlpha(Paint.Darken(scarf, 0.3f), 0.6f), 1.5f);
        c.DrawLine(neck.X - 10, neck.Y + 1, neck.X + 10, neck.Y + 1, stripe);
        c.Restore();
    }

    /// <summary>
    /// Hangs from the back of the neck and is shaped by the swing alone; the lean reaches it only
    /// through the neck position. At swing 10 the upper tip moves from 30 behind and 20 below the
    /// start to 48 behind and 10 below, so it streams out and rises.
    /// </summary>
    private static void ScarfTail(SKCanvas c, SKColor scarf, SKPoint neck, HeroPose pose)
    {
        var swing = pose.HairSwing;
        var b = new SKPathBuilder();
        var start = new SKPoint(neck.X - 8, neck.Y - 2);
        b.MoveTo(start.X, start.Y - 4);
        b.CubicTo(start.X - 14 - swing * 0.6f, start.Y - 6 + swing * 0.1f, start.X - 22 - swing * 1.2f, start.Y + 10 - swing * 0.6f,
            start.X - 30 - swing * 1.8f, start.Y + 20 - swing * 1.0f);
        b.LineTo(start.X - 26 - swing * 1.8f, start.Y + 28 - swing * 0.9f);
        b.CubicTo(start.X - 18 - swing * 1.1f, start.Y + 16 - swing * 0.5f, start.X - 8 - swing * 0.5f, start.Y + 8, start.X, start.Y + 6);
        b.Close();
        using var path = b.Detach();
        using var p = Paint.Fill(Paint.Darken(scarf, 0.08f));
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Two triangles meet at the given point and the dark knot covers where they touch. Each wing
    /// reaches 1.3 times size sideways, so size 6 makes a bow about 15.6 wide.
    /// </summary>
    private static void Bow(SKCanvas c, SKPoint at, float size, SKColor colour)
    {
        using var p = Paint.Fill(colour);
        using var dark = Paint.Fill(Paint.Darken(colour, 0.25f));
        var left = new SKPathBuilder();
        left.MoveTo(at);
        left.LineTo(at.X - size * 1.3f, at.Y - size * 0.8f);
        left.LineTo(at.X - size * 1.3f, at.Y + size * 0.8f);
        left.Close();
        var right = new SKPathBuilder();
        right.MoveTo(at);
        right.LineTo(at.X + size * 1.3f, at.Y - size * 0.8f);
        right.LineTo(at.X + size * 1.3f, at.Y + size * 0.8f);
        right.Close();
        using var l = Paint.Rounded(left.Detach(), size * 0.35f);
        using var r = Paint.Rounded(right.Detach(), size * 0.35f);
        c.DrawPath(l, p);
        c.DrawPath(r, p);
        c.DrawCircle(at, size * 0.42f, dark);
    }

    // ---- head ----

    private static void BackHair(SKCanvas c, HeroLook look, SKPoint h, float tilt, float swing)
    {
        c.Save();
        // The pivot near the chin must be the same as in Head. The two are painted at different
        // times, and a different pivot would let the hair slide off the face when the head tilts.
        c.RotateDegrees(tilt, h.X, h.Y + 30);
        var hair = look.Hair;
        var shade = Paint.Darken(hair, 0.18f);
        using var p = Paint.Vertical(new SKRect(h.X - 60, h.Y - 50, h.X + 50, h.Y + 90), hair, shade);
        // Each style only adds shapes behind the skull circle that follows, so a value without a
        // case would still give her a covered head.
        switch (look.Style)
        {
            case HairStyle.TwinTails:
                // one tail on each side of the head, swinging back together
                Tail(c, p, new SKPoint(h.X + 40, h.Y - 20), 16, 60, -16 + swing * 0.7f, look);
                Tail(c, p, new SKPoint(h.X - 36, h.Y - 22), 20, 72, 20 + swing, look);
                break;
            case HairStyle.Ponytail:
                Tail(c, p, new SKPoint(h.X - 30, h.Y - 30), 19, 68, 34 + swing, look);
                break;
            case HairStyle.Long:
                using (var longHair = LongHair(h, swing))
                    c.DrawPath(longHair, p);
                break;
            case HairStyle.Bob:
                c.DrawRoundRect(new SKRect(h.X - HeadR - 5, h.Y - 20, h.X + HeadR + 1, h.Y + 34), 18, 18, p);
                break;
            case HairStyle.Buns:
                // The bun bands in HeadwearFront are placed on these same centres, (-24, -40) and
                // (22, -43) from the head, and have to move with them.
                c.DrawCircle(h.X - 24, h.Y - 40, 15, p);
                c.DrawCircle(h.X + 22, h.Y - 43, 14, p);
                break;
            case HairStyle.Short:
                // Only the points that reach past the skull circle add to the outline, which
                // leaves short tufts at the back.
                using (var spikes = Paint.Star(new SKPoint(h.X - 22, h.Y + 4), 5, 34, 22, 150))
                    c.DrawPath(spikes, p);
                break;
        }
        // the back of the head
        c.DrawCircle(h.X - 2, h.Y - 4, HeadR + 5, p);
        c.Restore();
    }

    /// <summary>
    /// The swing grows down the back edge, with factors 0.4, 1.2 and 1.6, while the front edge
    /// stays put. The hair bends from the head and doesn't slide as a block. The caller disposes
    /// the returned path.
    /// </summary>
    private static SKPath LongHair(SKPoint h, float swing)
    {
        var b = new SKPathBuilder();
        b.MoveTo(h.X - HeadR - 4, h.Y - 6);
        b.CubicTo(h.X - HeadR - 10 - swing * 0.4f, h.Y + 40, h.X - HeadR - 8 - swing * 1.2f, h.Y + 70, h.X - HeadR + 2 - swing * 1.6f, h.Y + 86);
        b.QuadTo(h.X - 6 - swing, h.Y + 92 - swing * 0.3f, h.X + 12 - swing * 0.6f, h.Y + 78);
        b.QuadTo(h.X + HeadR + 6, h.Y + 58, h.X + HeadR + 4, h.Y - 6);
        b.Close();
        return b.Detach();
    }

    private static void Tail(SKCanvas c, SKPaint p, SKPoint root, float width, float length, float swing, HeroLook look)
    {
        var b = new SKPathBuilder();
        // A stronger swing in either direction lifts the tip by a quarter of its size, as a
        // swinging tail would. The ponytail at rest has swing 34 and length 68, so its tip is 34
        // behind the root and 59.5 below it.
        var tip = new SKPoint(root.X - swing, root.Y + length - Math.Abs(swing) * 0.25f);
        b.MoveTo(root.X - width * 0.4f, root.Y);
        b.CubicTo(root.X - width * 1.3f - swing * 0.3f, root.Y + length * 0.3f, tip.X - width * 0.9f, tip.Y - length * 0.3f, tip.X, tip.Y);
        b.CubicTo(tip.X + width * 0.9f, tip.Y - length * 0.35f, root.X + width * 1.1f - swing * 0.2f, root.Y + length * 0.25f, root.X + width * 0.5f, root.Y);
        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, p);
        using var strand = Paint.Stroke(Paint.WithAlpha(Paint.Darken(look.Hair, 0.3f), 0.5f), 1.6f);
        var s = new SKPathBuilder();
        s.MoveTo(root.X, root.Y + 6);
        s.QuadTo(root.X - width * 0.5f - swing * 0.3f, root.Y + length * 0.5f, tip.X + 2, tip.Y - 8);
        using var sp = s.Detach();
        c.DrawPath(sp, strand);
        // hair tie
        if (look.Ribbon is { } r)
        {
            Bow(c, new SKPoint(root.X, root.Y + 2), 6, r);
        }
        else
        {
            using var tie = Paint.Fill(look.Trim);
            c.DrawCircle(root.X, root.Y + 2, 5, tie);
        }
    }

    /// <summary>
    /// Layers the face from skin to headwear under one tilt. The fringe follows the eyes so its
    /// tips can hang over them, and the hat follows the fringe so it sits on the hair.
    /// </summary>
    private static void Head(SKCanvas c, HeroLook look, SKPoint h, float tilt, HeroPose pose)
    {
        c.Save();
        c.RotateDegrees(tilt, h.X, h.Y + 30);
        // face
        var faceRect = new SKRect(h.X - HeadR, h.Y - HeadR, h.X + HeadR, h.Y + HeadR * 0.96f);
        using var skin = Paint.Radial(new SKPoint(h.X + 10, h.Y - 4), HeadR * 1.2f, look.Skin, Paint.Lerp(look.Skin, look.SkinShade, 0.6f));
        c.DrawOval(faceRect, skin);

        Eyes(c, look, h, pose.Face);
        Mouth(c, h, pose.Face);
        using var blush = Paint.Fill(Paint.WithAlpha(Paint.Hex("#ff7f9f"), 0.45f));
        // The cheeks are uneven like the eyes: features are shifted toward +x and the far cheek is
        // narrower, which makes the face look turned to the right.
        c.DrawOval(new SKRect(h.X - 12, h.Y + 17, h.X + 0, h.Y + 23), blush);
        c.DrawOval(new SKRect(h.X + 30, h.Y + 16, h.X + 40, h.Y + 22), blush);

        Bangs(c, look, h);
        HeadwearFront(c, look, h, pose.HairSwing);
        c.Restore();
    }

    /// <summary>
    /// Draws the nearer, larger eye at h.X + 4 and the farther, smaller one at h.X + 27. Comparing
    /// x with h.X + 15 tells them apart in the mirrored steps. Blink and Shout replace the whole
    /// eye and skip the rest of the loop; Smile and Determined share the open eye.
    /// </summary>
    private static void Eyes(SKCanvas c, HeroLook look, SKPoint h, Face face)
    {
        (float x, float y, float w, float hgt)[] eyes = [(h.X + 4, h.Y + 7, 11.5f, 17f), (h.X + 27, h.Y + 6, 10.5f, 16f)];
        using var lash = Paint.Stroke(Paint.Hex("#3a2430"), 3.2f);
        foreach (var (x, y, w, hh) in eyes)
        {
            var r = new SKRect(x - w / 2, y - hh / 2, x + w / 2, y + hh / 2);
            if (face == Face.Blink)
            {
                var b = new SKPathBuilder();
                b.MoveTo(r.Left, y + 2);
                b.QuadTo(x, y + 6, r.Right, y + 2);
                using var closed = b.Detach();
                c.DrawPath(closed, lash);
                continue;
            }
            if (face == Face.Shout)
            {
                // squeezed shut with effort: > <
                var b = new SKPathBuilder();
                // The near eye gets 1 and points right, the far eye -1 and points left, so both
                // corners aim at the nose.
                var dir = x < h.X + 15 ? 1 : -1;
                b.MoveTo(x - w / 2 * dir, y - 4);
                b.LineTo(x + w / 2 * dir, y + 1);
                b.LineTo(x - w / 2 * dir, y + 5);
                using var squint = b.Detach();
                c.DrawPath(squint, lash);
                continue;
            }
            using var white = Paint.Fill(SKColors.White);
            c.DrawOval(r, white);
            var iris = new SKRect(r.Left + 1, r.Top + 2, r.Right - 0.5f, r.Bottom);
            using var ip = Paint.Vertical(iris, Paint.Darken(look.Eyes, 0.45f), Paint.Lighten(look.Eyes, 0.25f));
            c.DrawOval(iris, ip);
            using var pupil = Paint.Fill(Paint.Darken(look.Eyes, 0.7f));
            c.DrawOval(new SKRect(x - 2.6f, y - 3, x + 3, y + 4), pupil);
            using var hi = Paint.Fill(SKColors.White);
            c.DrawCircle(x + 1.8f, y - 3.2f, 2.6f, hi);
            c.DrawCircle(x - 2.2f, y + 4.2f, 1.3f, hi);
            // upper lash line, heavier for a determined look
            var lb = new SKPathBuilder();
            var lift = face == Face.Determined ? 2.5f : 0f;
            // Determined shifts the start of the lash by 0.75, up on the near eye and down on the
            // far one. The near eye, 17 high, then starts at y - 5 instead of y - 4.25.
            lb.MoveTo(r.Left - 1.5f, y - hh * 0.25f + (x < h.X + 15 ? -lift : lift) * 0.3f);
            lb.QuadTo(x, r.Top - 2.5f, r.Right + 1, y - hh * 0.3f);
            using var lp = lb.Detach();
            c.DrawPath(lp, lash);
            if (face == Face.Determined)
            {
                using var brow = Paint.Stroke(Paint.Darken(look.Hair, 0.45f), 2.4f);
                // The inner end is the one beside the nose and lies 3.5 lower than the outer end,
                // which gives both brows a frown.
                var inner = x < h.X + 15 ? r.Right : r.Left;
                var outer = x < h.X + 15 ? r.Left : r.Right;
                c.DrawLine(outer, r.Top - 5, inner, r.Top - 1.5f, brow);
            }
        }
    }

    private static void Mouth(SKCanvas c, SKPoint h, Face face)
    {
        // Set at h.X + 17, close to the midpoint between the eyes, to keep to the turned face.
        var m = new SKPoint(h.X + 17, h.Y + 25);
        using var ink = Paint.Stroke(Paint.Hex("#5a2a35"), 1.8f);
        switch (face)
        {
            case Face.Shout:
            {
                var b = new SKPathBuilder();
                b.MoveTo(m.X - 5, m.Y - 2);
                b.LineTo(m.X + 5, m.Y - 2);
                b.QuadTo(m.X + 4, m.Y + 7, m.X, m.Y + 7);
                b.QuadTo(m.X - 4, m.Y + 7, m.X - 5, m.Y - 2);
                b.Close();
                using var path = b.Detach();
                using var fill = Paint.Fill(Paint.Hex("#b8384f"));
                c.DrawPath(path, fill);
                using var tongue = Paint.Fill(Paint.Hex("#ff8fa0"));
                c.DrawOval(new SKRect(m.X - 3, m.Y + 2.5f, m.X + 3, m.Y + 6.5f), tongue);
                // The outline follows the fill and tongue so neither covers the line.
                c.DrawPath(path, ink);
                break;
            }
            case Face.Determined:
                c.DrawLine(m.X - 3.5f, m.Y + 1, m.X + 3.5f, m.Y, ink);
                break;
            // Smile and Blink both come here, so the mouth doesn't change while the eyes close.
            default:
            {
                // a small cat-like smile
                var b = new SKPathBuilder();
                b.MoveTo(m.X - 5, m.Y - 1);
                b.QuadTo(m.X - 2.5f, m.Y + 3, m.X, m.Y);
                b.QuadTo(m.X + 2.5f, m.Y + 3, m.X + 5, m.Y - 1);
                using var path = b.Detach();
                c.DrawPath(path, ink);
                break;
            }
        }
    }

    private static void Bangs(SKCanvas c, HeroLook look, SKPoint h)
    {
        var hair = look.Hair;
        using var p = Paint.Vertical(new SKRect(h.X - HeadR, h.Y - HeadR - 6, h.X + HeadR, h.Y + 10), Paint.Lighten(hair, 0.1f), hair);
        var b = new SKPathBuilder();
        b.MoveTo(h.X - HeadR - 5, h.Y + 14);
        // One curve goes over the skull from the back edge to the front. The tips then return from
        // right to left, where a larger y hangs lower on the forehead, and Close joins the last
        // tip to the start.
        b.CubicTo(h.X - HeadR - 8, h.Y - HeadR, h.X + HeadR * 0.4f, h.Y - HeadR - 16, h.X + HeadR + 5, h.Y - 4);
        // fringe tips across the forehead, back to the far side
        (float x, float y)[] tips = [(h.X + 38, h.Y + 4), (h.X + 32, h.Y - 8), (h.X + 24, h.Y + 0), (h.X + 16, h.Y - 12), (h.X + 9, h.Y - 1),
            (h.X + 0, h.Y - 14), (h.X - 8, h.Y - 2), (h.X - 16, h.Y - 14), (h.X - 26, h.Y + 0), (h.X - 32, h.Y - 6), (h.X - 38, h.Y + 18)];
        foreach (var (x, y) in tips)
            b.LineTo(x, y);
        b.Close();
        using var raw = b.Detach();
        // Rounding softens the sharp zigzag into locks of hair.
        using var bangs = Paint.Rounded(raw, 3.5f);
        c.DrawPath(bangs, p);
        // side lock in front of the ear
        var lockB = new SKPathBuilder();
        lockB.MoveTo(h.X + HeadR - 4, h.Y - 6);
        lockB.QuadTo(h.X + HeadR + 6, h.Y + 18, h.X + HeadR - 1, h.Y + 34);
        lockB.QuadTo(h.X + HeadR - 7, h.Y + 16, h.X + HeadR - 10, h.Y + 2);
        lockB.Close();
        using var lockPath = lockB.Detach();
        c.DrawPath(lockPath, p);
        var lockL = new SKPathBuilder();
        lockL.MoveTo(h.X - HeadR + 6, h.Y - 4);
        // The lock on the near side is longer, ending at h.Y + 40 against h.Y + 34 for the other.
        lockL.QuadTo(h.X - HeadR - 6, h.Y + 20, h.X - HeadR + 4, h.Y + 40);
        lockL.QuadTo(h.X - HeadR + 8, h.Y + 18, h.X - HeadR + 16, h.Y + 2);
        lockL.Close();
        using var lockLeft = lockL.Detach();
        c.DrawPath(lockLeft, p);
        // shine band
        using var shine = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.45f), 3f);
        var sb = new SKPathBuilder();
        sb.MoveTo(h.X - 20, h.Y - 30);
        sb.QuadTo(h.X + 2, h.Y - 40, h.X + 22, h.Y - 30);
        using var shinePath = sb.Detach();
        // Dashes of 7 with gaps of 5 break the highlight into separate glints. The effect has to
        // be set before the path is drawn.
        shine.PathEffect = SKPathEffect.CreateDash([7f, 5f], 0);
        c.DrawPath(shinePath, shine);
    }

    /// <summary>
    /// Runs inside Head's rotated canvas, so coordinates assume an upright head and hats tilt with
    /// it. The swing moves the loose pieces only: the witch hat's tip, the Santa hat's tip and the
    /// headband's tails.
    /// </summary>
    private static void HeadwearFront(SKCanvas c, HeroLook look, SKPoint h, float swing)
    {
        var hat = look.HatColour;
        var trim = look.HatTrim;
        switch (look.Hat)
        {
            case Headwear.WitchHat:
            {
                using var brim = Paint.Fill(Paint.Darken(hat, 0.2f));
                c.DrawOval(new SKRect(h.X - 56, h.Y - 46, h.X + 54, h.Y - 24), brim);
                var b = new SKPathBuilder();
                b.MoveTo(h.X - 32, h.Y - 38);
                b.QuadTo(h.X - 18, h.Y - 72, h.X - 40 - swing * 0.5f, h.Y - 94);
                b.QuadTo(h.X + 8, h.Y - 78, h.X + 32, h.Y - 38);
                b.Close();
                using var cone = b.Detach();
                using var cp = Paint.Vertical(new SKRect(h.X - 34, h.Y - 94, h.X + 32, h.Y - 38), Paint.Lighten(hat, 0.1f), hat);
                c.DrawPath(cone, cp);
                using var band = Paint.Fill(trim);
                // Laid over the foot of the cone, it hides the join with the brim.
                c.DrawRoundRect(new SKRect(h.X - 31, h.Y - 47, h.X + 31, h.Y - 38), 3, 3, band);
                using var star = Paint.SoftStar(new SKPoint(h.X + 4, h.Y - 60), 5, 7, 3);
                using var sp = Paint.Fill(Paint.Hex("#ffd84a"));
                c.DrawPath(star, sp);
                break;
            }
            case Headwear.SantaHat:
            {
                // a soft cone that flops backward, pom-pom at the tip
                var tip = new SKPoint(h.X - 52 - swing * 0.6f, h.Y - 30 + swing * 0.2f);
                var b = new SKPathBuilder();
                b.MoveTo(h.X - 40, h.Y - 28);
                b.CubicTo(h.X - 36, h.Y - 70, h.X + 6, h.Y - 82, h.X + 24, h.Y - 56);
                b.QuadTo(h.X + 36, h.Y - 42, h.X + 40, h.Y - 30);
                b.LineTo(h.X - 6, h.Y - 40);
                b.QuadTo(h.X - 30, h.Y - 58, tip.X + 4, tip.Y - 4);
                b.LineTo(tip.X - 2, tip.Y + 4);
                b.QuadTo(h.X - 44, h.Y - 40, h.X - 40, h.Y - 28);
                b.Close();
                using var cone = b.Detach();
                using var cp = Paint.Vertical(new SKRect(h.X - 50, h.Y - 82, h.X + 40, h.Y - 26), Paint.Lighten(hat, 0.12f), Paint.Darken(hat, 0.1f));
                c.DrawPath(cone, cp);
                using var fur = Paint.Fill(trim);
                c.Save();
                c.RotateDegrees(-6, h.X, h.Y - 30);
                // The fur covers the cone's lower edge, so it must follow the cone.
                c.DrawRoundRect(new SKRect(h.X - 46, h.Y - 40, h.X + 44, h.Y - 25), 7.5f, 7.5f, fur);
                c.Restore();
                c.DrawCircle(tip, 8.5f, fur);
                break;
            }
            case Headwear.Beret:
            {
                c.Save();
                c.RotateDegrees(-12, h.X, h.Y - 36);
                using var bp = Paint.Vertical(new SKRect(h.X - 44, h.Y - 58, h.X + 40, h.Y - 30), Paint.Lighten(hat, 0.12f), hat);
                c.DrawOval(new SKRect(h.X - 44, h.Y - 58, h.X + 40, h.Y - 30), bp);
                using var badge = Paint.Fill(trim);
                c.DrawCircle(h.X + 22, h.Y - 42, 5, badge);
                c.Restore();
                break;
            }
            case Headwear.Cap:
            {
                var dome = new SKRect(h.X - 40, h.Y - 58, h.X + 38, h.Y - 14);
                using var dp = Paint.Vertical(dome, Paint.Lighten(hat, 0.12f), Paint.Darken(hat, 0.1f));
                c.Save();
                using var clip = Paint.RoundRect(new SKRect(h.X - 60, h.Y - 70, h.X + 60, h.Y - 26), 0);
                // Cuts the oval off at h.Y - 26 to give the cap a flat lower edge. The clip is
                // lifted before the visor, which reaches down to h.Y - 24 and would lose its
                // bottom strip.
                c.ClipPath(clip, antialias: true);
                c.DrawOval(dome, dp);
                c.Restore();
                using var visor = Paint.Fill(Paint.Darken(hat, 0.25f));
                c.DrawRoundRect(new SKRect(h.X + 8, h.Y - 32, h.X + 56, h.Y - 24), 4, 4, visor);
                using var badge = Paint.Fill(trim);
                c.DrawCircle(h.X + 12, h.Y - 42, 6, badge);
                break;
            }
            case Headwear.Earmuffs:
            {
                using var band = Paint.Stroke(Paint.Darken(hat, 0.15f), 5);
                var b = new SKPathBuilder();
                b.MoveTo(h.X - 32, h.Y + 2);
                // The control point lies far above the head because a quadratic curve only goes
                // halfway toward it; the band's top comes out near h.Y - 42.
                b.QuadTo(h.X - 4, h.Y - 82, h.X + 40, h.Y - 4);
                using var arc = b.Detach();
                c.DrawPath(arc, band);
                using var muff = Paint.Radial(new SKPoint(h.X - 32, h.Y + 4), 14, Paint.Lighten(hat, 0.4f), hat);
                c.DrawCircle(h.X - 32, h.Y + 6, 12, muff);
                using var pom = Paint.Fill(trim);
                c.DrawCircle(h.X - 34, h.Y + 3, 5, pom);
                break;
            }
            case Headwear.Headband:
            {
                using var band = Paint.Fill(hat);
                c.Save();
                c.RotateDegrees(-8, h.X, h.Y - 20);
                c.DrawRoundRect(new SKRect(h.X - 44, h.Y - 26, h.X + 44, h.Y - 17), 3, 3, band);
                using var plate = Paint.Vertical(new SKRect(h.X + 6, h.Y - 28, h.X + 26, h.Y - 15), Paint.Hex("#f2f5ff"), Paint.Hex("#a9b4cc"));
                c.DrawRoundRect(new SKRect(h.X + 6, h.Y - 28, h.X + 26, h.Y - 15), 2, 2, plate);
                // The tails are drawn after the tilt is undone, so they hang from the back of the
                // band at the head's own angle.
                c.Restore();
                // knot tails flutter behind
                var tb = new SKPathBuilder();
                tb.MoveTo(h.X - 42, h.Y - 18);
                tb.QuadTo(h.X - 58 - swing * 0.6f, h.Y - 20, h.X - 70 - swing, h.Y - 4 - swing * 0.4f);
                tb.LineTo(h.X - 64 - swing, h.Y + 2 - swing * 0.3f);
                tb.QuadTo(h.X - 54 - swing * 0.5f, h.Y - 12, h.X - 42, h.Y - 12);
                tb.Close();
                using var tail = tb.Detach();
                c.DrawPath(tail, band);
                break;
            }
            default:
                // Reached when no headwear is worn. The bow is drawn for loose hair, a bob, buns
                // or short hair; tails already carry the ribbon at their roots.
                if (look.Ribbon is { } r && look.Style is not HairStyle.TwinTails and not HairStyle.Ponytail)
                    Bow(c, new SKPoint(h.X + 22, h.Y - 36), 8, r);
                break;
        }
        // Outside the switch, so the bands appear with any headwear.
        if (look.Style == HairStyle.Buns)
        {
            // gold bands at the foot of each bun
            using var band = Paint.Stroke(look.Trim, 4);
            // Skia measures arcs clockwise from +x, so 40 plus a sweep of 100 covers the bottom of
            // the circle, centred on straight down.
            c.DrawArc(new SKRect(h.X - 37, h.Y - 52, h.X - 11, h.Y - 28), 40, 100, false, band);
            c.DrawArc(new SKRect(h.X + 10, h.Y - 55, h.X + 34, h.Y - 31), 40, 100, false, band);
        }
    }

    // ---- sword and effects ----

    private static void Sword(SKCanvas c, HeroLook look, SKPoint hand, float angle)
    {
        c.Save();
        c.Translate(hand.X, hand.Y);
        // After moving the origin to the hand, 0 points the blade straight up and positive turns
        // it clockwise, so 90 points it forward. This differs from limb angles, and neither the
        // arm's angle nor the lean is added: the pose gives the sword's direction outright.
        c.RotateDegrees(angle);
        // grip below the hand, blade above (local "up" is -y)
        using var grip = Paint.Fill(look.Grip);
        c.DrawRoundRect(new SKRect(-3, -6, 3, 12), 2.5f, 2.5f, grip);
        using var pommel = Paint.Fill(look.Guard);
        c.DrawCircle(0, 13, 4, pommel);
        var guardRect = new SKRect(-11, -11, 11, -5.5f);
        using var guard = Paint.Vertical(guardRect, Paint.Lighten(look.Guard, 0.3f), Paint.Darken(look.Guard, 0.2f));
        c.DrawRoundRect(guardRect, 3, 3, guard);
        var b = new SKPathBuilder();
        // The blade starts at the guard's upper edge, y = -11, keeps nearly its full width to -68
        // and closes to a point at -78.
        b.MoveTo(-5, -11);
        b.LineTo(5, -11);
        b.LineTo(4.5f, -68);
        b.LineTo(0, -78);
        b.LineTo(-4.5f, -68);
        b.Close();
        using var blade = b.Detach();
        // The shading runs across the blade, light on one edge and dark on the other, in local
        // coordinates, so it turns with the sword.
        using var bp = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(-5, 0), new SKPoint(5, 0),
                [Paint.Lighten(look.Blade, 0.6f), look.Blade, Paint.Darken(look.Blade, 0.3f)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawPath(blade, bp);
        using var fuller = Paint.Stroke(Paint.WithAlpha(Paint.Darken(look.Blade, 0.35f), 0.6f), 1.4f);
        // Ends at -62, before the blade narrows to its point.
        c.DrawLine(0, -14, 0, -62, fuller);
        using var gem = Paint.Fill(Paint.Hex("#4fd1ff"));
        c.DrawCircle(0, -8.2f, 2.4f, gem);
        c.Restore();
    }

    private static void Swoosh(SKCanvas c, HeroLook look, HeroPose pose)
    {
        // a crescent around the shoulder, bright at the leading edge
        var centre = new SKPoint(HipX + 18, HipY - 40 - pose.Lift + pose.Bob);
        var outer = 92f;
        var inner = 64f;
        // The pose counts these angles like the sword's, from straight up, while Skia counts from
        // +x, hence the 90. A swing from -30 to 100 becomes -120 to 10, a sweep of 130. A backward
        // swing gives a negative sweep.
        var from = pose.SwooshFrom - 90;
        var to = pose.SwooshTo - 90;
        var sweep = to - from;
        var b = new SKPathBuilder();
        b.ArcTo(new SKRect(centre.X - outer, centre.Y - outer, centre.X + outer, centre.Y + outer), from, sweep, true);
        // Goes back along the inner circle from the leading end. It stops at 0.92 of the sweep,
        // 119.6 of 130 degrees, so the trailing end is closed with a slant.
        b.ArcTo(new SKRect(centre.X - inner, centre.Y - inner, centre.X + inner, centre.Y + inner), to, -sweep * 0.92f, false);
        b.Close();
        using var path = b.Detach();
        var edge = Paint.Lighten(look.Blade, 0.5f);
        using var shader = SKShader.CreateSweepGradient(centre,
            [Paint.WithAlpha(edge, 0), Paint.WithAlpha(edge, 0.35f * pose.SwooshAlpha), Paint.WithAlpha(SKColors.White, 0.95f * pose.SwooshAlpha)],
            [0, 0.6f, 1],
            SKShaderTileMode.Clamp, Math.Min(from, to), Math.Max(from, to));
        // Gradient stops run from the smaller angle to the larger, which puts the bright end at
        // the leading edge only for a positive sweep. A backward swing needs the reversed colours.
        using var p = new SKPaint { IsAntialias = true, Shader = sweep < 0 ? ReverseSweep(centre, from, to, edge, pose.SwooshAlpha) : shader };
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The same colours in opposite order, with the middle stop mirrored from 0.6 to 0.4, so white
    /// falls on the smaller angle, which is where a backward swing ends.
    /// </summary>
    private static SKShader ReverseSweep(SKPoint centre, float from, float to, SKColor edge, float alpha) =>
        SKShader.CreateSweepGradient(centre,
            [Paint.WithAlpha(SKColors.White, 0.95f * alpha), Paint.WithAlpha(edge, 0.35f * alpha), Paint.WithAlpha(edge, 0)],
            [0, 0.4f, 1], SKShaderTileMode.Clamp, Math.Min(from, to), Math.Max(from, to));

    /// <summary>
    /// The strength counts twice, because Skia multiplies the paint's alpha into the shader. The
    /// bright end reaches about 0.77 opacity at SpeedLines 1 but only about 0.19 at 0.5, so the
    /// lines fade quickly.
    /// </summary>
    private static void SpeedLines(SKCanvas c, HeroPose pose)
    {
        using var p = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.85f * pose.SpeedLines), 4f);
        (float y, float x0, float len)[] lines = [(120, 52, 44), (150, 30, 58), (178, 44, 40), (205, 24, 60), (230, 50, 34), (95, 40, 30)];
        foreach (var (y, x0, len) in lines)
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(x0, y), new SKPoint(x0 + len, y),
                [Paint.WithAlpha(SKColors.White, 0), Paint.WithAlpha(SKColors.White, 0.9f * pose.SpeedLines)], SKShaderTileMode.Clamp);
            // Each line needs its own gradient because the fade is fixed to its end points, clear
            // at the back and bright toward the figure. The shared paint gets a new shader before
            // each draw.
            p.Shader = shader;
            c.DrawLine(x0, y, x0 + len, y, p);
        }
    }

    /// <summary>
    /// Impact scales the glow and star but not the rim: at 1 the glow radius is 30 and the points
    /// reach 26, at 0.5 they are 15 and 13. ImpactX and ImpactY are in design space and move with
    /// the squash and shift.
    /// </summary>
    private static void ImpactStar(SKCanvas c, HeroPose pose)
    {
        var at = new SKPoint(pose.ImpactX, pose.ImpactY);
        using var glow = Paint.Radial(at, 30 * pose.Impact, Paint.WithAlpha(Paint.Hex("#fff6b0"), 0.9f), Paint.WithAlpha(Paint.Hex("#ffcf40"), 0));
        c.DrawCircle(at, 30 * pose.Impact, glow);
        using var star = Paint.Star(at, 8, 26 * pose.Impact, 9 * pose.Impact, -90);
        using var sp = Paint.Fill(Paint.Hex("#fffbe0"));
        using var rim = Paint.Stroke(Paint.Hex("#ffb52e"), 2.5f);
        // Stroked before the fill, so the star covers the inner half and about 1.25 of the 2.5
        // wide rim stays visible.
        c.DrawPath(star, rim);
        c.DrawPath(star, sp);
    }
}
