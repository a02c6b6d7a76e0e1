/*
 * Shows the key list as a popup whose rows are built once and then shown, hidden and placed on
 * each opening. KeysHotkey calls Toggle, Open goes through ShowPopup, and that calls RefreshPopup
 * to fill the rows and size the panel. PopupKeysView must have filled the rows list before then.
 * Update closes the popup on a release once AllowClose has set canClick.
 */
namespace Quenlore.UI;

/// <summary>
/// The keys overlay: F1 opens it over anything and closes it again, as do Escape and a tap after a short guard.
/// It lists <see cref="GameKeys"/> in the current language.
/// The tree is built by <see cref="PopupKeysView"/>.
/// </summary>
public sealed class PopupKeys : PopupBase
{
    public const float ClickDelay = 0.3f;
    internal const float RowHeight = 62f;

    public static PopupKeys? sharedPopupKeys { get => GameServices.Current.Get<PopupKeys>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!;
    internal readonly List<(Label key, Label text)> rows = new();
    private bool canClick;

    public override void Awake() => sharedPopupKeys = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupKeys == this) sharedPopupKeys = null;
    }

    public void Toggle()
    {
        // HidePopup leaves the popup stack before its fade ends, so isShown is already false
        // during the fade and F1 then opens the overlay again.
        if (isShown) HidePopup();
        else Open();
    }

    private void Open()
    {
        gameObject.SetAsLastSibling();
        ShowPopup();
        canClick = false;
        var scheduler = (scene ?? Scene.Current).Scheduler;
        // Drops a timer left from an earlier opening; otherwise closing and reopening within 0.3
        // seconds would let the old timer end the new guard early.
        scheduler.CancelInvoke(this, nameof(AllowClose));
        scheduler.Invoke(this, nameof(AllowClose), AllowClose, ClickDelay);
        SoundManager.playAudio("sfxClick");
    }

    private void AllowClose() => canClick = true;

    public override void RefreshPopup()
    {
        TextTitle.text = LanguageManager.GetStringUI("KeysTitle");
        var shown = GameKeys.Shown(GameApp.DevMode).ToList();
        // the panel fits the rows this run shows
        float height = 200f + shown.Count * RowHeight;
        // With 5 keys the height is 200 + 5 * 62 = 510, so the top edge is at -255, the title at
        // -185 and the rows run from -105 to 143.
        gameObject.size = new System.Numerics.Vector2(gameObject.size.X, height);
        TextTitle.gameObject.localPosition = new System.Numerics.Vector2(0, -height / 2f + 70f);
        for (int i = 0; i < rows.Count; i++)
        {
            bool on = i < shown.Count;
            // The key label sits inside its cap, so switching the cap hides both; the description
            // is a sibling and is switched separately.
            var cap = rows[i].key.gameObject.parent!;
            cap.SetActive(on);
            rows[i].text.gameObject.SetActive(on);
            // Leaves before shown[i] is read, which would be out of range for a spare row.
            if (!on) continue;
            float y = -height / 2f + 150f + i * RowHeight;
            cap.localPosition = new System.Numerics.Vector2(cap.localPosition.X, y);
            rows[i].text.gameObject.localPosition = new System.Numerics.Vector2(rows[i].text.gameObject.localPosition.X, y);
            rows[i].key.text = shown[i].Key;
            rows[i].text.text = LanguageManager.GetStringUI(shown[i].TextKey);
        }
    }

    public override void ButtonClick(string what) { }

    public override void Update(float deltaTime)
    {
        if (canClick && Input.pointerUp) HidePopup();
    }

    internal sealed class KeysHotkey : Component
    {
        public PopupKeys popup = null!;

        public override void Update(float deltaTime)
        {
            if (Input.GetKeyDown(KeyCode.F1)) popup.Toggle();
        }
    }
}
