namespace Quenlore.Platform;

/// <summary>A stretch of text with one style; a run with <see cref="LineBreak"/> ends its line.</summary>
public readonly record struct TextRun(string Text, Rgba? Color, bool Bold, bool Italic, float SizeScale, bool LineBreak);
