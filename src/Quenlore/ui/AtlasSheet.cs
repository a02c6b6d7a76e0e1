namespace Quenlore.UI;

/// <summary>
/// The large pictures the art is packed into, one family per kind of screen, so that a screen draws from few
/// textures and a screen that never opens never loads its pictures.
/// </summary>
public enum AtlasSheet
{
    Battle,
    /// <summary>The landscape's layers, as wide as the canvas: a page of their width wastes no memory beside them.</summary>
    Landscape,
    Interface,
    Popups,
    Effects,
}
