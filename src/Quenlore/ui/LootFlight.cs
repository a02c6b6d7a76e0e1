using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// The flight of a medal loot from the boss that dropped it to the loot button at the top left (or, for an event's
/// own medal, to the team button), and the button's burst on arrival. The fight reports the drop; this shows it.
/// It owns the token that flies, built over the rest of the interface.
/// </summary>
public sealed class LootFlight : Component
{
    /// <summary>Seconds the drop takes from the enemy to the loot button.</summary>
    public const float LootFlightSeconds = 0.4f;

    // the loot box leaves the enemy large and lands at the button's size, rising in an arc on the way
    private const float LootFlyerSize = 150f;
    private const float LootFlyerLandingScale = 0.55f;
    private const float LootFlightArc = 160f;
    private const float LootFlightTurn = 0.35f;
    private const float LootButtonPunch = 1.25f;
    private const float LootButtonPunchSeconds = 0.12f;

    /// <summary>The picture that flies from a boss to the loot button.</summary>
    public SceneObject? flyer;

    private Engine engine = null!;
    private GameEvents? events;

    private IReadOnlyDictionary<string, GenericButtonBehaviour> TopLeft => engine.TopLeft;

    /// <summary>Builds the hidden token over the rest of the interface and starts listening for drops.</summary>
    public static LootFlight Build(SceneObject canvas, Engine engine)
    {
        var flight = SceneObject.Create("LootFlight", canvas).AddComponent(new LootFlight { engine = engine });
        var o = Ui.Picture("LootFlyer", canvas, "UI/icon_lootbox", 0, 0, LootFlyerSize, LootFlyerSize).gameObject;
        o.SetActive(false);
        flight.flyer = o;
        flight.events = engine.Events;
        flight.events.MedalLootDropped += flight.OnMedalLootDropped;
        if (engine.Hud != null) engine.Hud.Loot = flight;
        return flight;
    }

    public override void OnDestroy()
    {
        if (events == null) return;
        events.MedalLootDropped -= OnMedalLootDropped;
        events = null;
    }

    private void OnMedalLootDropped(Vector2 enemyWorld, bool eventMedal)
    {
        if (!eventMedal) FlyDrop(enemyWorld, LootButtonWorldPosition(), AddLootMedal);
        // the event's own medal went straight to the collection; it flies to the team button instead
        else if (TopLeft.TryGetValue("ButtonReorder", out var reorder))
            FlyDrop(enemyWorld, EffectSpace.WorldPositionOf(reorder.gameObject), AddLootMedalPigEvent);
        else AddLootMedalPigEvent();
    }

    /// <summary>The arrival of a drop at the loot button: the button shows, bursts, and the hero says so.</summary>
    public void AddLootMedal()
    {
        engine.RefreshButtonTopLeft();
        if (TopLeft.TryGetValue("ButtonGetMedal", out var button))
        {
            ParticleManager.CreateAt("ParticleMedalBurst", button.gameObject);
            var o = button.gameObject;
            o.KillTweens();
            o.localScale = Vector2.One;
            o.ScaleTo(LootButtonPunch, LootButtonPunchSeconds, Ease.OutQuad).Then().ScaleTo(1f, LootButtonPunchSeconds, Ease.OutBack);
        }
        engine.numberManager?.ShowMedalGet(HeroNoticePosition());
        SoundManager.playAudio(SoundNames.sfxPop);
    }

    /// <summary>The arrival of the event pig medal at the reorder button.</summary>
    public void AddLootMedalPigEvent()
    {
        if (TopLeft.TryGetValue("ButtonReorder", out var reorder)) ParticleManager.CreateAt("ParticleMedalBurst", reorder.gameObject);
        engine.numberManager?.ShowMedalGet(HeroNoticePosition(), "Get Event Pig Medal");
    }

    /// <summary>
    /// Where the loot button stands, in battle world units. The column is laid out with the button present, since
    /// it may still be hidden while this is the first loot; its visibility is put back afterwards.
    /// </summary>
    public Vector2 LootButtonWorldPosition()
    {
        if (!TopLeft.TryGetValue("ButtonGetMedal", out var button)) return Vector2.Zero;
        var o = button.gameObject;
        bool wasShown = o.activeSelf;
        o.SetActive(true);
        o.parent?.GetComponent<LayoutGroup>()?.Rebuild();
        o.parent?.GetComponent<ColumnFit>()?.Fit();
        var at = EffectSpace.WorldPositionOf(o);
        o.SetActive(wasShown);
        o.parent?.GetComponent<LayoutGroup>()?.Rebuild();
        o.parent?.GetComponent<ColumnFit>()?.Fit();
        return at;
    }

    private void FlyDrop(Vector2 from, Vector2 to, Action arrived)
    {
        var sparks = ParticleManager.Create("ParticleMedalDrop", from, true);
        if (sparks != null)
        {
            var layer = sparks.gameObject.parent!;
            sparks.gameObject.MoveTo(EffectSpace.WorldToLayer(layer, to), LootFlightSeconds, Ease.InQuad);
        }

        var token = flyer;
        if (token == null || token.parent == null)
        {
            scene?.Scheduler.Invoke(this, nameof(FlyDrop), arrived, LootFlightSeconds);
            return;
        }
        // the token leaps up off the enemy and then swoops onto the button, shrinking as it goes
        Vector2 start = token.parent.CanvasToLocal(EffectSpace.WorldToCanvas(from));
        Vector2 end = token.parent.CanvasToLocal(EffectSpace.WorldToCanvas(to));
        Vector2 top = Vector2.Lerp(start, end, LootFlightTurn) - new Vector2(0, LootFlightArc);
        token.KillTweens();
        token.SetActive(true);
        token.SetAsLastSibling();
        token.localPosition = start;
        token.localScale = Vector2.One;
        token.localRotation = 0;
        token.alpha = 1f;
        float half = LootFlightSeconds / 2f;
        token.MoveTo(top, half, Ease.OutQuad).Then().MoveTo(end, half, Ease.InQuad).OnComplete(() =>
        {
            token.SetActive(false);
            arrived();
        });
        token.ScaleTo(LootFlyerLandingScale, LootFlightSeconds, Ease.InQuad);
        token.RotateTo(360f, LootFlightSeconds, Ease.OutQuad);
    }

    // the floating notice rises over the heroine
    private Vector2 HeroNoticePosition() =>
        engine.Hero != null ? EffectSpace.WorldPositionOf(engine.Hero.gameObject) + new Vector2(0, 1.2f) : new Vector2(-2f, 1.5f);
}
