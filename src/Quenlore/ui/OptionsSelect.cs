namespace Quenlore.UI;

/// <summary>The highlight marks of a group of buttons: one shown, the rest hidden.</summary>
public sealed class OptionsSelect : Component
{
    public SceneObject[] selections = Array.Empty<SceneObject>();

    /// <summary>Shows mark <paramref name="i"/> alone; an index outside the group hides them all.</summary>
    public void SelectOption(int i)
    {
        for (int k = 0; k < selections.Length; k++) selections[k].SetActive(k == i);
    }
}
