namespace Quenlore.Economy;

/// <summary>
/// The common "you received" screen: a title and one line per reward, icon and text. Its line objects are pooled,
/// grown when a longer list comes and never shrunk. The tree is built by <see cref="PopupRewardListView"/>.
/// </summary>
public sealed class PopupRewardList : PopupBase
{
    public const float LineWidth = 680f;
    public const float LineHeight = 120f;

    public static PopupRewardList? sharedPopupRewardList { get => GameServices.Current.Get<PopupRewardList>(); set => GameServices.Current.Set(value); }

    public readonly List<SceneObject> arrayPrefabReward = new();
    public Label TextTitle = null!;
    public Label TextThanks = null!;
    public SceneObject HolderRewardList = null!;

    private string titleKey = "";

    public override void Awake() => sharedPopupRewardList = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupRewardList == this) sharedPopupRewardList = null;
    }

    /// <summary>Opens the list titled by the text key <paramref name="whatTitle"/>, over whatever is open.</summary>
    public void ShowPopup(string whatTitle, IReadOnlyList<objectReward> arrayObjectReward)
    {
        titleKey = whatTitle ?? "";
        int count = Math.Max(arrayObjectReward.Count, arrayPrefabReward.Count);
        for (int i = 0; i < count; i++)
        {
            if (i >= arrayPrefabReward.Count) arrayPrefabReward.Add(PopupRewardListView.BuildLine(HolderRewardList));
            var line = arrayPrefabReward[i];
            if (i >= arrayObjectReward.Count)
            {
                line.SetActive(false);
                continue;
            }
            line.SetActive(true);
            var reward = arrayObjectReward[i];
            line.FindChild("Image")!.GetComponent<Image>()!.sprite = reward.itemImage;
            line.FindChild("Text")!.GetComponent<Label>()!.text = LineText(reward);
        }
        PopupRewardListView.Fit(this, arrayObjectReward.Count);
        HolderRewardList.GetComponent<LayoutGroup>()?.Rebuild();
        ShowPopup();
    }

    /// <summary>The ready text when there is one, else the name with its amount when it has one.</summary>
    public static string LineText(objectReward reward)
    {
        if (!string.IsNullOrEmpty(reward.itemString)) return reward.itemString;
        if (reward.quantity > 0) return reward.itemName + " x" + reward.quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return reward.itemName;
    }

    public override void RefreshPopup()
    {
        TextTitle.text = LanguageManager.GetStringUI(titleKey);
        TextThanks.text = LanguageManager.GetStringUI("THANKS");
    }

    public override void ButtonClick(string what)
    {
        if (what != "ButtonThanks") return;
        HidePopup();
        SoundManager.playAudio("sfxClick");
    }
}
