namespace Quenlore.Platform;

/// <summary>How an image is cut when it is only partly filled.</summary>
public enum FillMethod
{
    None,
    /// <summary>Filled from the left edge.</summary>
    Horizontal,
    /// <summary>Filled from the bottom edge.</summary>
    Vertical,
    /// <summary>A clock sweep clockwise from twelve o'clock.</summary>
    Radial360,
}
