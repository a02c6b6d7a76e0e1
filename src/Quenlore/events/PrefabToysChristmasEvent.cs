using System.Numerics;

namespace Quenlore.Events;

/// <summary>One toy slot: in the collection grid (collected or not yet) or in the reveal of a production.</summary>
public sealed class PrefabToysChristmasEvent : Component
{
    public const float Size = 100f;
    public const string ToySprite = "toys/toy_";

    public Image ImageToy = null!;
    public Label TextUnknown = null!;

    /// <summary>The toy kind this slot shows (1 to 36).</summary>
    public int thisIndexReward;

    /// <summary>Whether the toy was last shown as collected.</summary>
    public bool prevState = true;

    public static PrefabToysChristmasEvent Build(SceneObject parent, string name, int kind)
    {
        var frame = Ui.Panel(name, parent, 0, 0, Size, Size, UiKit.RowColour, 22, UiKit.PanelInset).gameObject;
        var slot = new PrefabToysChristmasEvent { thisIndexReward = kind };
        slot.TextUnknown = Ui.Text("TextUnknown", frame, "?", 0, 0, Size, Size, 52, UiKit.Grey);
        slot.ImageToy = Ui.Picture("ImageToy", frame, kind > 0 ? ToySprite + kind : null, 0, 0, Size - 12, Size - 12);
        frame.AddComponent(slot);
        return slot;
    }

    /// <summary>Shows the toy when collected; a toy that has just joined the collection bounces.</summary>
    public void Ctr(bool isUnlocked)
    {
        if (isUnlocked && !prevState) gameObject.ScaleTo(1.15f, 0.15f, Ease.OutBack).Then().ScaleTo(1f, 0.1f);
        ImageToy.gameObject.SetActive(isUnlocked);
        TextUnknown.gameObject.SetActive(!isUnlocked);
        prevState = isUnlocked;
    }

    /// <summary>Shows toy <paramref name="index"/> appearing after <paramref name="delay"/> seconds, then runs <paramref name="shown"/>.</summary>
    public void AnimateThisAsReward(int index, float delay, Action shown)
    {
        thisIndexReward = index;
        var o = gameObject;
        o.KillTweens();
        ImageToy.gameObject.KillTweens();
        ImageToy.sprite = ToySprite + index;
        ImageToy.gameObject.SetActive(true);
        TextUnknown.gameObject.SetActive(false);
        o.localScale = new Vector2(0.9f, 0.9f);
        o.alpha = 0f;
        o.DelayedCall(delay, () =>
        {
            o.FadeTo(1f, 0.25f);
            o.ScaleTo(1.1f, 0.125f, Ease.OutBack).Then().ScaleTo(1f, 0.1f);
            SoundManager.playAudio("sfxPop");
            shown();
        });
    }
}
