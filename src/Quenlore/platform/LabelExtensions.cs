/*
 * Wraps assignment to a label's text field in an extension method call.
 */
namespace Quenlore.Platform;

public static class LabelExtensions
{
    public static void SetText(this Label label, string text) => label.text = text;
}
