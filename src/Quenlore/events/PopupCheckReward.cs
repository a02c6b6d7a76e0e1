using System.Globalization;
using System.Numerics;

namespace Quenlore.Events;

/// <summary>The toy factory's reward check: toys collected out of 36 and the twelve rewards with their claims.</summary>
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

    public static PopupCheckReward Build(SceneObject canvas, Engine engine, ChristmasManager manager)
    {
        var panel = Ui.Panel("PopupCheckReward", canvas, 0, 0, PanelWidth, PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupCheckReward { engine = engine, manager = manager, closeOnBackdrop = true };
        var ribbon = Ui.Panel("Ribbon", panel, 0, -PanelHeight / 2f + 10, 720, 150, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 540, 84, 52, Rgba.White, outline: 4);
        popup.TextUnlockedReward = Ui.Text("TextUnlockedReward", panel, "", 0, -PanelHeight / 2f + 130, 760, 60, 40, UiKit.TextDark);
        var track = Ui.Panel("ProgressTrack", panel, 0, -PanelHeight / 2f + 190, BarWidth + 8, 36, new Rgba(40, 30, 40, 200), 18).gameObject;
        // the bar grows from its left edge: its pivot sits there and its scale is the share collected
        var pivot = Ui.Node("ProgressUnlockBar", track, -BarWidth / 2f, 0);
        Ui.Panel("Fill", pivot, BarWidth / 2f, 0, BarWidth, 28, UiKit.Green, 14);
        popup.ProgressUnlockBar = pivot;

        var list = Ui.Node("Rewards", panel, 0, 90, PrefabRewardChristmasEvent.Width, 12 * 106);
        list.AddComponent(new LayoutGroup(LayoutAxis.Vertical, 6f));
        for (int k = 1; k <= ChristmasManager.RewardCount; k++)
            popup.arrayPrefabRewardChristmasEvent.Add(PrefabRewardChristmasEvent.Build(list, manager, popup, k));

        var close = SceneObject.Create("ButtonClose", panel, PanelWidth / 2f - 60, -PanelHeight / 2f + 60, 100, 100);
        close.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));
        close.AddComponent(new GenericButtonBehaviour { clickable = popup });
        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }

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
        ProgressUnlockBar.localScale = new Vector2((float)collected / ChristmasManager.ToyKinds, 1f);
        foreach (var row in arrayPrefabRewardChristmasEvent) row.Ctr();
    }

    public override void ButtonClick(string what)
    {
        if (what is not ("ButtonClose" or "PopupCheckReward")) return;
        HidePopup();
        SoundManager.playAudio("sfxClick");
    }
}
