namespace Quenlore.UI;

/// <summary>An on/off switch drawn as two objects, one of which shows.</summary>
public sealed class ToggleSwitchButton : Component
{
    public SceneObject onState = null!;
    public SceneObject offState = null!;

    public bool CurrentState => onState.activeInHierarchy;

    public void ToggleSwitchState(bool state)
    {
        onState.SetActive(state);
        offState.SetActive(!state);
    }
}
