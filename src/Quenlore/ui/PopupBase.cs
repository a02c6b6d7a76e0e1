using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// What every popup shares: it opens centred over a dimmed backdrop that swallows presses meant for the screen
/// behind, with a short springy scale; it goes on the popup stack while open and closes on the back key.
/// Popups fill their texts in <see cref="RefreshPopup"/>, which opening calls.
/// </summary>
public abstract class PopupBase : ClickableGenericButton
{
    public const float OpenStartScale = 0.8f;
    public const float OpenOvershootScale = 1.05f;
    public const float OpenSeconds = 0.12f;
    public const float SettleSeconds = 0.08f;
    public const float CloseSeconds = 0.1f;
    public const float BackdropAlpha = 0.6f;
    public static readonly Rgba BackdropColor = new(10, 12, 24, 255);

    public Engine? engine;

    /// <summary>The dim sheet behind the popup; made on first show.</summary>
    public SceneObject? BlackScreenPopup;

    /// <summary>Where the popup opens, in its parent's units (the parent's centre by default).</summary>
    public Vector2 centre;

    /// <summary>A press on the backdrop closes the popup (off: the backdrop only blocks).</summary>
    public bool closeOnBackdrop;

    public bool isShown => gameObject.activeSelf && GameServices.Current.Popups.Contains(this);

    /// <summary>Opens the popup on top of any already open.</summary>
    public virtual void ShowPopup()
    {
        var o = gameObject;
        GameServices.Current.Popups.Push(this);
        EnsureBackdrop();
        var backdrop = BlackScreenPopup!;
        backdrop.KillTweens();
        backdrop.SetActive(true);
        // the backdrop sits right under its popup, so it dims everything else, popups beneath included
        if (o.parent != null && backdrop.parent == o.parent)
        {
            backdrop.SetAsLastSibling();
            o.SetAsLastSibling();
        }
        backdrop.alpha = 0f;
        backdrop.FadeTo(BackdropAlpha, OpenSeconds);

        o.KillTweens();
        o.SetActive(true);
        o.localPosition = centre;
        o.alpha = 1f;
        o.localScale = new Vector2(OpenStartScale, OpenStartScale);
        o.ScaleTo(OpenOvershootScale, OpenSeconds, Ease.OutBack).Then().ScaleTo(1f, SettleSeconds, Ease.InOutQuad);
        RefreshPopup();
        if (ShowsBannerAd) GoogleManager.sharedGoogleManager.ShowBannerAds();
    }

    /// <summary>The popup asks for the banner advert while it is open (a no-op on the desktop, kept for the facade).</summary>
    protected virtual bool ShowsBannerAd => false;

    /// <summary>Closes the popup with a short shrink and fade.</summary>
    public virtual void HidePopup()
    {
        GameServices.Current.Popups.Remove(this);
        if (ShowsBannerAd) GoogleManager.sharedGoogleManager.HideBannerAds();
        var o = gameObject;
        if (!o.activeSelf) return;
        o.KillTweens();
        o.ScaleTo(0.9f, CloseSeconds, Ease.InQuad);
        o.FadeTo(0f, CloseSeconds).OnComplete(() =>
        {
            o.SetActive(false);
            o.alpha = 1f;
            o.localScale = Vector2.One;
        });
        if (BlackScreenPopup is { } backdrop)
        {
            backdrop.KillTweens();
            backdrop.FadeTo(0f, CloseSeconds).OnComplete(() => backdrop.SetActive(false));
        }
    }

    /// <summary>Fills the popup's texts and pictures from the current state.</summary>
    public virtual void RefreshPopup() { }

    /// <summary>The platform back key while this popup is on top; closes it unless a popup says otherwise.</summary>
    public virtual void OnBackKey() => HidePopup();

    public override void OnDestroy()
    {
        GameServices.Current.Popups.Remove(this);
        if (BlackScreenPopup is { isDestroyed: false } backdrop) backdrop.Destroy();
    }

    private void EnsureBackdrop()
    {
        if (BlackScreenPopup is { isDestroyed: false }) return;
        var parent = gameObject.parent ?? gameObject;
        var backdrop = SceneObject.Create("BlackScreenPopup", parent);
        backdrop.localPosition = parent.CanvasToLocal(new Vector2(CanvasSize.HalfWidth, CanvasSize.HalfHeight));
        var scale = parent.GetWorldTransform().Scale;
        backdrop.size = new Vector2(CanvasSize.Width / Math.Max(0.0001f, MathF.Abs(scale.X)), CanvasSize.Height / Math.Max(0.0001f, MathF.Abs(scale.Y)));
        backdrop.AddComponent(new Image(null, BackdropColor));
        backdrop.raycastTarget = true;
        backdrop.AddComponent(new BackdropPress { popup = this });
        backdrop.SetActive(false);
        BlackScreenPopup = backdrop;
    }
}
