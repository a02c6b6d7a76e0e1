namespace ArtBaker;

/// <summary>What every painter needs: the icon sets and the writer.</summary>
internal sealed class ArtContext(IconLibrary icons, ArtWriter writer)
{
    public IconLibrary Icons { get; } = icons;

    public ArtWriter Writer { get; } = writer;
}
