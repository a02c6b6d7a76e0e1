/*
 * Redraws the toy count, the progress bar and the reward rows from the manager, keeping nothing of
 * its own but the widgets. Awake subscribes to the manager's Changed event, so manager must be set
 * before the component starts, and OnDestroy unsubscribes. A change redraws the window only while
 * it is shown.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Events;

/// <summary>
/// The toy factory's reward check: toys collected out of 36 and the twelve rewards with their claims. The tree is
/// built by <see cref="PopupCheckRewardView"/>.
/// </summary>
public sealed class PopupCheckReward : PopupBase
{
    public const float PanelWidth = 920f;
    public const float PanelHeight = 1600f;
    public const float BarWidth = 760f;

    public ChristmasManager manager = null!;
    public Label TextTitle = null!;
    public Label TextUnlockedReward = null!;
    public SceneObject ProgressUnlockBar = null!;
    public readonly List<PrefabRewardChristmasEvent> arrayPrefabRewardChristmasEvent = new();

    public override void Awake() => manager.Changed += OnChanged;

    public override void OnDestroy()
    {
        base.OnDestroy();
        manager.Changed -= OnChanged;
    }

    private void OnChanged()
    {
        if (isShown) RefreshPopup();
    }

    public override void RefreshPopup()
    {
        TextTitle.text = LanguageManager.GetStringUI("Check Reward");
        int collected = manager.HowManyHasUnlocked();
        TextUnlockedReward.text = LanguageManager.GetStringUI("Toys unlocked text").Replace("xxx", collected.ToString(CultureInfo.InvariantCulture));
        // The cast keeps the fraction: 9 toys of 36 give a scale of 0.25, where integer division
        // would give 0 until the set is complete.
        ProgressUnlockBar.localScale = new Vector2((float)collected / ChristmasManager.ToyKinds, 1f);
        foreach (var row in arrayPrefabRewardChristmasEvent) row.Ctr();
    }

    public override void ButtonClick(string what)
    {
        // Other names return before the click sound.
        if (what is not ("ButtonClose" or "PopupCheckReward")) return;
        HidePopup();
        SoundManager.playAudio("sfxClick");
    }
}
