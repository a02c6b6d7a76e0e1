namespace Quenlore.Events;

/// <summary>
/// The look of the Christmas rewards: the collected share as a bar over the list of the twelve rewards.
/// </summary>
public static class PopupCheckRewardView
{
    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupCheckReward Build(SceneObject canvas, Engine engine, ChristmasManager manager)
    {
        var panel = Ui.Panel("PopupCheckReward", canvas, 0, 0, PopupCheckReward.PanelWidth, PopupCheckReward.PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupCheckReward { engine = engine, manager = manager, closeOnBackdrop = true };
        var ribbon = Ui.Panel("Ribbon", panel, 0, -PopupCheckReward.PanelHeight / 2f + 10, 720, 150, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 540, 84, 52, Rgba.White, outline: 4);
        popup.TextUnlockedReward = Ui.Text("TextUnlockedReward", panel, "", 0, -PopupCheckReward.PanelHeight / 2f + 130, 760, 60, 40, UiKit.TextDark);
        var track = Ui.Panel("ProgressTrack", panel, 0, -PopupCheckReward.PanelHeight / 2f + 190, PopupCheckReward.BarWidth + 8, 36, new Rgba(40, 30, 40, 200), 18).gameObject;
        // the bar grows from its left edge: its pivot sits there and its scale is the share collected
        var pivot = Ui.Node("ProgressUnlockBar", track, -PopupCheckReward.BarWidth / 2f, 0);
        Ui.Panel("Fill", pivot, PopupCheckReward.BarWidth / 2f, 0, PopupCheckReward.BarWidth, 28, UiKit.Green, 14);
        popup.ProgressUnlockBar = pivot;

        var list = Ui.Node("Rewards", panel, 0, 90, PrefabRewardChristmasEvent.Width, 12 * 106);
        list.AddComponent(new LayoutGroup(LayoutAxis.Vertical, 6f));
        for (int k = 1; k <= ChristmasManager.RewardCount; k++)
            popup.arrayPrefabRewardChristmasEvent.Add(PrefabRewardChristmasEvent.Build(list, manager, popup, k));

        var close = SceneObject.Create("ButtonClose", panel, PopupCheckReward.PanelWidth / 2f - 60, -PopupCheckReward.PanelHeight / 2f + 60, 100, 100);
        close.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));
        close.AddComponent(new GenericButtonBehaviour { clickable = popup });
        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }
}
