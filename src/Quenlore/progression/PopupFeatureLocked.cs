namespace Quenlore.Progression;

/// <summary>Answers a tap on a feature that is not open yet: what unlocks it, or the stage that does.</summary>
public sealed class PopupFeatureLocked : PopupBase
{
    public const float ClickDelay = 0.5f;

    public static PopupFeatureLocked? sharedPopupFeatureLocked { get => GameServices.Current.Get<PopupFeatureLocked>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!;
    public Label TextInfo = null!;
    public bool canClick;

    public static PopupFeatureLocked Build(SceneObject canvas, Engine engine) => PopupFeatureLockedView.Build(canvas, engine);

    public override void Awake() => sharedPopupFeatureLocked = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupFeatureLocked == this) sharedPopupFeatureLocked = null;
    }

    /// <summary>The text form: what unlocks the feature, by text key.</summary>
    public void ShowPopup(string keyword) => Open(LanguageManager.GetStringUI(keyword));

    /// <summary>The stage form: the stage that unlocks the feature.</summary>
    public void ShowPopup(int levelUnlocked) =>
        Open(LanguageManager.GetStringUI("LockedInfo") + levelUnlocked.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void Open(string info)
    {
        TextInfo.text = info;
        TextTitle.text = LanguageManager.GetStringUI("LOCKED");
        canClick = false;
        var scheduler = (scene ?? Scene.Current).Scheduler;
        scheduler.CancelInvoke(this, nameof(timerCanClick));
        scheduler.Invoke(this, nameof(timerCanClick), timerCanClick, ClickDelay);
        if (!isShown) ShowPopup();
        SoundManager.playAudio("sfxCancel");
    }

    public void timerCanClick() => canClick = true;

    public override void ButtonClick(string what) { }

    // a release anywhere after the short guard closes it
    public override void Update(float deltaTime)
    {
        if (isShown && canClick && Input.pointerUp) HidePopup();
    }
}
