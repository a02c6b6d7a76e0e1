namespace Quenlore.UI;

/// <summary>Owner of buttons other than the main screen's: popups, list rows and event managers.</summary>
public abstract class ClickableGenericButton : Component
{
    /// <summary>A button owned by this object was pressed; <paramref name="what"/> is the button object's name.</summary>
    public abstract void ButtonClick(string what);
}
