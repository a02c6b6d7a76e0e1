namespace Quenlore.Core;

/// <summary>A text box as the size fitters see it: its size and the size its text would like at that size.</summary>
public interface ITextBox
{
    float Width { get; set; }
    float Height { get; set; }
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}
