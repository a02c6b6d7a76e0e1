namespace ArtBaker;

/// <summary>A named batch of pictures baked together (medals, monsters, UI, ...).</summary>
internal sealed record Group(string Name, Action<ArtContext> Bake);
