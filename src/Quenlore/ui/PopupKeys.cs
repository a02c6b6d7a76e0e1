namespace Quenlore.UI;

/// <summary>
/// The keys overlay: F1 opens it over anything and closes it again, as do Escape and a tap after a short guard.
/// It lists <see cref="GameKeys"/> in the current language.
/// </summary>
public sealed class PopupKeys : PopupBase
{
    public const float ClickDelay = 0.3f;
    private const float RowHeight = 62f;

    public static PopupKeys? sharedPopupKeys { get => GameServices.Current.Get<PopupKeys>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!;
    private readonly List<(Label key, Label text)> rows = new();
    private bool canClick;

    public static PopupKeys Build(SceneObject canvas, Engine engine)
    {
        int count = GameKeys.All.Length;
        float height = 200f + count * RowHeight;
        var o = SceneObject.Create("PopupKeys", canvas, 0, 0, 860, height);
        o.raycastTarget = true;
        var popup = o.AddComponent(new PopupKeys { engine = engine });
        o.AddComponent(Ui.Panel());
        popup.TextTitle = Ui.Text("TextTitle", o, "", 0, -height / 2f + 70f, 700, 80, 54, Ui.Ink);
        popup.TextTitle.bold = true;
        for (int i = 0; i < count; i++)
        {
            float y = -height / 2f + 150f + i * RowHeight;
            var cap = Ui.Panel("KeyCap " + i, o, -290, y, 190, 50, new Rgba(60, 44, 70), 12).gameObject;
            var key = Ui.Text("Key", cap, "", 0, -1, 180, 46, 32, Rgba.White);
            key.bold = true;
            var text = Ui.Text("Text " + i, o, "", 110, y, 560, 56, 32, Ui.Ink, TextAlign.Left);
            popup.rows.Add((key, text));
        }
        o.SetActive(false);
        // the overlay answers F1 even while it is hidden, so the key lives on an object that is always active
        SceneObject.Create("KeysHotkey", canvas).AddComponent(new KeysHotkey { popup = popup });
        return popup;
    }

    public override void Awake() => sharedPopupKeys = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupKeys == this) sharedPopupKeys = null;
    }

    public void Toggle()
    {
        if (isShown) HidePopup();
        else Open();
    }

    private void Open()
    {
        gameObject.SetAsLastSibling();
        ShowPopup();
        canClick = false;
        var scheduler = (scene ?? Scene.Current).Scheduler;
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
        gameObject.size = new System.Numerics.Vector2(gameObject.size.X, height);
        TextTitle.gameObject.localPosition = new System.Numerics.Vector2(0, -height / 2f + 70f);
        for (int i = 0; i < rows.Count; i++)
        {
            bool on = i < shown.Count;
            var cap = rows[i].key.gameObject.parent!;
            cap.SetActive(on);
            rows[i].text.gameObject.SetActive(on);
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

    private sealed class KeysHotkey : Component
    {
        public PopupKeys popup = null!;

        public override void Update(float deltaTime)
        {
            if (Input.GetKeyDown(KeyCode.F1)) popup.Toggle();
        }
    }
}
