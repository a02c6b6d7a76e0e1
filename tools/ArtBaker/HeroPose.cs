namespace ArtBaker;

/// <summary>One frame of the heroine: joint angles in degrees (0 = limb straight down, positive = forward), offsets in pixels and effects.</summary>
internal sealed record HeroPose
{
    public float Lean { get; init; }
    public float Lift { get; init; }
    public float Bob { get; init; }
    public float Shift { get; init; }
    public float HeadTilt { get; init; }
    public float FrontThigh { get; init; } = 6;
    public float FrontShin { get; init; } = -4;
    public float BackThigh { get; init; } = -8;
    public float BackShin { get; init; } = -2;
    public float FrontUpper { get; init; } = 20;
    public float FrontFore { get; init; } = 40;
    public float BackUpper { get; init; } = -12;
    public float BackFore { get; init; } = 20;
    /// <summary>Blade direction, degrees clockwise from straight up.</summary>
    public float Sword { get; init; } = 35;
    public float HairSwing { get; init; }
    public float SquashX { get; init; } = 1;
    public float SquashY { get; init; } = 1;
    public Face Face { get; init; } = Face.Smile;
    /// <summary>Swoosh arc of the swing, from and to in degrees clockwise from up, 0 alpha when none.</summary>
    public float SwooshFrom { get; init; }
    public float SwooshTo { get; init; }
    public float SwooshAlpha { get; init; }
    public float SpeedLines { get; init; }
    public float Impact { get; init; }
    public float ImpactX { get; init; } = 210;
    public float ImpactY { get; init; } = 170;
}
