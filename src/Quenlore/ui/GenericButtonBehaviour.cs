using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// Makes its object pressable. A press reports the object's name to its owner (a popup or row, else the game
/// controller); the button dips in scale while held, can fire on release only, and can repeat while held, ever faster.
/// </summary>
public sealed class GenericButtonBehaviour : Component, IPointerHandler
{
    public const float PressScale = 0.9f;
    public const float PressTweenSeconds = 0.12f;
    public const float RepeatSeconds = 0.4f;
    public const float RepeatAcceleration = 0.1f;
    public const float MaxRepeatSpeed = 8f;
    public const float ClickSlopPixels = 4f;
    private const float HoverScale = 1.04f;

    public Engine? engine;
    public ClickableGenericButton? clickable;
    public bool buttonActive = true;
    public bool disableScaleAnimation;
    public bool canHoldDownMouse;
    public bool clickOnMouseUp;
    public ScrollView? scrollRect;
    public bool isHoldingDownMouse;
    public float counterHoldDownMouse;
    public float speedHoldDown = 1f;
    public Vector2 mousedownPosition;

    /// <summary>Tooltip text key shown after hovering half a second (desktop only); empty for none.</summary>
    public string tooltipKey = "";

    /// <summary>Raised whenever the button fires, after its owner was told (tests and tutorials listen).</summary>
    public static event Action<string>? Fired
    {
        add => GameServices.Current.Shared<Listeners>().fired += value;
        remove => GameServices.Current.Shared<Listeners>().fired -= value;
    }

    // the listeners of the run, let go with its services
    private sealed class Listeners
    {
        public Action<string>? fired;
    }

    private bool hovered;

    public void SetButtonState(bool isactive) => buttonActive = isactive;

    public override void Awake() => gameObject.raycastTarget = true;

    public override void OnEnable()
    {
        gameObject.localScale = Vector2.One;
        counterHoldDownMouse = 0;
        isHoldingDownMouse = false;
    }

    public override void OnDisable()
    {
        // a held button that disappears must not leave the main screen thinking a press is still under way
        if (isHoldingDownMouse && engine != null) engine.IsClickingButton = false;
        isHoldingDownMouse = false;
        hovered = false;
        if (scrollRect != null) scrollRect.enabled = true;
    }

    // the press and hover feedback stop only their own scale, so a button that slides or fades away under a
    // resting pointer still finishes its move and fade (a killed fade once left half a button in the sky)
    private Tween? pressTween;

    private void PressScaleTo(float scale, float seconds)
    {
        pressTween?.Kill();
        pressTween = gameObject.ScaleTo(scale, seconds);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!buttonActive) return;
        if (!disableScaleAnimation)
        {
            PressScaleTo(PressScale, PressTweenSeconds);
        }
        mousedownPosition = e.position;
        isHoldingDownMouse = true;
        counterHoldDownMouse = 0;
        speedHoldDown = 1f;
        if (canHoldDownMouse && scrollRect != null) scrollRect.enabled = false;
        if (!clickOnMouseUp) Fire();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!disableScaleAnimation)
        {
            PressScaleTo(hovered ? HoverScale : 1f, PressTweenSeconds);
        }
        bool wasHeld = isHoldingDownMouse;
        isHoldingDownMouse = false;
        if (canHoldDownMouse && scrollRect != null) scrollRect.enabled = true;
        float moved = Vector2.Distance(mousedownPosition, e.position) / Math.Max(0.0001f, Input.canvasUnitsPerPixel);
        if (clickOnMouseUp && wasHeld && buttonActive && moved < ClickSlopPixels && !e.dragging) Fire();
        if (engine != null) engine.IsClickingButton = false;
        Engine.ReleaseAnyButton();
    }

    public void OnPointerEnter()
    {
        hovered = true;
        if (!disableScaleAnimation && buttonActive && !isHoldingDownMouse)
        {
            PressScaleTo(HoverScale, 0.08f);
        }
        if (tooltipKey.Length > 0) Tooltip.Hover(this);
    }

    public void OnPointerExit()
    {
        hovered = false;
        if (!disableScaleAnimation && !isHoldingDownMouse)
        {
            PressScaleTo(1f, 0.08f);
        }
        Tooltip.Leave(this);
    }

    public override void Update(float deltaTime)
    {
        if (!canHoldDownMouse || !isHoldingDownMouse) return;
        counterHoldDownMouse += deltaTime * speedHoldDown;
        if (counterHoldDownMouse < RepeatSeconds) return;
        counterHoldDownMouse = 0;
        Fire();
        speedHoldDown = Math.Min(MaxRepeatSpeed, speedHoldDown + RepeatAcceleration);
    }

    /// <summary>Reports the press to the owner, as touching the button would.</summary>
    public void Fire()
    {
        string what = gameObject.name ?? "";
        if (clickable != null)
        {
            clickable.ButtonClick(what);
        }
        else if (engine != null && !engine.IsClickingButton)
        {
            engine.IsClickingButton = true;
            engine.ButtonClick(what);
        }
        else
        {
            return;
        }
        AttributionManager.Instance.LogCustomEvent(what);
        GameServices.Current.Get<Listeners>()?.fired?.Invoke(what);
    }
}
