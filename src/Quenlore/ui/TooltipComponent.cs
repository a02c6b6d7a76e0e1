using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// The one tooltip bubble: a short text beside the pointer. It shows the text of a button the pointer has rested on
/// for half a second (the button's tooltip key) and anything a screen asks for; it stays inside the screen, to the
/// right of the pointer unless that would leave the screen, and never takes a press.
/// </summary>
public sealed class TooltipComponent : Component
{
    public const float DefaultWidth = 420f;
    public const float FontSize = 34f;
    public const float Padding = 22f;
    public const float PointerGap = 28f;
    public const float ScreenMargin = 8f;
    public const int HideFrames = 2;

    public static TooltipComponent? sharedTooltipComponent { get => GameServices.Current.Tooltip; set => GameServices.Current.Tooltip = value; }

    public Label TextContent = null!;

    /// <summary>Canvas bounds the bubble keeps within: the lower-right corner (the upper-left is the origin).</summary>
    public Vector2 maxsize = CanvasSize.Size;

    public bool followMousePosition = true;
    public bool isActive;
    public int countdownHide;

    private GenericButtonBehaviour? shownFor;

    /// <summary>Builds the bubble, hidden, on top of <paramref name="canvas"/>.</summary>
    public static TooltipComponent Build(SceneObject canvas)
    {
        var o = Ui.Node("TooltipComponent", canvas, 0, 0, DefaultWidth, 100);
        o.AddComponent(new Image("UI/tooltip", Rgba.White) { cornerRadius = 24, plainWhenMissing = true, nineSlice = Ui.Borders("UI/tooltip") });
        var text = Ui.Text("TextContent", o, "", 0, 0, DefaultWidth - 2 * Padding, 60, FontSize, UiKit.TextDark);
        text.shrinkToFit = false;
        return o.AddComponent(new TooltipComponent { TextContent = text });
    }

    public override void Awake() => sharedTooltipComponent = this;

    public override void OnEnable()
    {
        Log.Debug("OnEnable tooltip");
        sharedTooltipComponent = this;
    }

    public override void OnDestroy()
    {
        if (sharedTooltipComponent == this) sharedTooltipComponent = null;
    }

    public override void Start()
    {
        TextContent ??= gameObject.FindChild("TextContent")?.GetComponent<Label>()!;
        // a screen may have asked for a text before the first frame
        if (!isActive) Conceal();
    }

    public void ShowTextTooltip(string what) => ShowTextTooltip(what, true, 0f);

    public void ShowTextTooltip(string what, bool followMouse) => ShowTextTooltip(what, followMouse, 0f);

    /// <summary>Shows a text, beside the pointer or where the bubble was placed, <paramref name="width"/> wide (0: the usual width).</summary>
    public void ShowTextTooltip(string what, bool followMouse, float width)
    {
        isActive = true;
        followMousePosition = followMouse;
        float w = width > 0f ? width : DefaultWidth;
        TextContent.text = what;
        var layout = TextLayout.Build(what, FontSize, w - 2 * Padding, true, TextContent.lineSpacing);
        TextContent.gameObject.size = new Vector2(w - 2 * Padding, layout.Size.Y + 4f);
        gameObject.size = new Vector2(w, layout.Size.Y + 2 * Padding);
        gameObject.KillTweens();
        gameObject.alpha = 1f;
        gameObject.SetAsLastSibling();
        if (followMousePosition) Follow();
    }

    public void HideTextTooltip()
    {
        isActive = false;
        countdownHide = HideFrames;
    }

    public override void Update(float deltaTime)
    {
        FollowHover();
        if (isActive)
        {
            if (followMousePosition) Follow();
            return;
        }
        if (countdownHide > 0 && --countdownHide == 0) Conceal();
    }

    // buttons with a tooltip key speak once the pointer has rested on them
    private void FollowHover()
    {
        var due = Tooltip.Due;
        if (due == shownFor) return;
        if (due != null)
        {
            string text = LanguageManager.GetStringUI(due.tooltipKey);
            if (text.Length > 0) ShowTextTooltip(text);
        }
        else if (shownFor != null)
        {
            HideTextTooltip();
        }
        shownFor = due;
    }

    /// <summary>Places the bubble beside the pointer, flipped left near the right edge, and inside the screen.</summary>
    private void Follow()
    {
        Vector2 p = Input.pointerPosition;
        Vector2 size = gameObject.size;
        bool right = p.X + PointerGap + size.X <= maxsize.X - ScreenMargin;
        float x = right ? p.X + PointerGap + size.X / 2f : p.X - PointerGap - size.X / 2f;
        float y = p.Y + PointerGap + size.Y / 2f;
        if (y + size.Y / 2f > maxsize.Y - ScreenMargin) y = p.Y - PointerGap - size.Y / 2f;
        x = Math.Clamp(x, ScreenMargin + size.X / 2f, Math.Max(ScreenMargin + size.X / 2f, maxsize.X - ScreenMargin - size.X / 2f));
        y = Math.Clamp(y, ScreenMargin + size.Y / 2f, Math.Max(ScreenMargin + size.Y / 2f, maxsize.Y - ScreenMargin - size.Y / 2f));
        var parent = gameObject.parent;
        gameObject.localPosition = parent == null ? new Vector2(x, y) : parent.CanvasToLocal(new Vector2(x, y));
    }

    private void Conceal()
    {
        gameObject.alpha = 0f;
        shownFor = null;
    }
}
