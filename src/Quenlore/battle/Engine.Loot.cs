using System.Numerics;

namespace Quenlore.Battle;

// Medal loot: a boss of every fifth stage may drop one, and it flies to the loot button at the top left.
public sealed partial class Engine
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

    public PopupGetMedal? popupGetMedal;
    public PopupRollMoreMedals? popupRollMoreMedals;

    /// <summary>The picture that flies from a boss to the loot button.</summary>
    public SceneObject? lootFlyer;

    /// <summary>
    /// A boss of a loot stage fell at <paramref name="enemyWorld"/> (battle world units): the loot roll and, on a drop,
    /// the loot token, its flight to the loot button and the arrival. Returns whether a loot dropped.
    /// </summary>
    public bool DropMedalLoot(Vector2 enemyWorld)
    {
        bool eventMedal = false;
        OnEventMedalDrop(ref eventMedal);
        if (eventMedal)
        {
            // the event's own medal goes straight to the collection; it flies to the team button instead
            if (TopLeft.TryGetValue("ButtonReorder", out var reorder))
                FlyDrop(enemyWorld, EffectSpace.WorldPositionOf(reorder.gameObject), AddLootMedalPigEvent);
            else AddLootMedalPigEvent();
            return true;
        }
        if (!pdb.RollMedalLootDrop()) return false;
        pdb.playerMedalLoot += 1;
        FlyDrop(enemyWorld, LootButtonWorldPosition(), AddLootMedal);
        return true;
    }

    // the fight's kill of a boss on a loot stage
    partial void OnKillDropMedalLoot(Monster monster) =>
        DropMedalLoot(selectedEnemyPrefab is { } enemy ? EnemyHitPoint(enemy) : Vector2.Zero);

    /// <summary>
    /// An event that gives its own medal in place of the loot roll (the Lunar New Year pig) adds it and sets
    /// <paramref name="given"/>; the event fills this in.
    /// </summary>
    private void OnEventMedalDrop(ref bool given) => given = Events.AskEventMedalDrop() || given;

    /// <summary>The arrival of a drop at the loot button: the button shows, bursts, and the hero says so.</summary>
    public void AddLootMedal()
    {
        RefreshButtonTopLeft();
        if (TopLeft.TryGetValue("ButtonGetMedal", out var button))
        {
            ParticleManager.CreateAt("ParticleMedalBurst", button.gameObject);
            var o = button.gameObject;
            o.KillTweens();
            o.localScale = Vector2.One;
            o.ScaleTo(LootButtonPunch, LootButtonPunchSeconds, Ease.OutQuad).Then().ScaleTo(1f, LootButtonPunchSeconds, Ease.OutBack);
        }
        numberManager?.ShowMedalGet(HeroNoticePosition());
        SoundManager.playAudio(SoundNames.sfxPop);
    }

    /// <summary>The arrival of the event pig medal at the reorder button.</summary>
    public void AddLootMedalPigEvent()
    {
        if (TopLeft.TryGetValue("ButtonReorder", out var reorder)) ParticleManager.CreateAt("ParticleMedalBurst", reorder.gameObject);
        numberManager?.ShowMedalGet(HeroNoticePosition(), "Get Event Pig Medal");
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

        var flyer = lootFlyer;
        if (flyer == null || flyer.parent == null)
        {
            scene?.Scheduler.Invoke(this, nameof(FlyDrop), arrived, LootFlightSeconds);
            return;
        }
        // the token leaps up off the enemy and then swoops onto the button, shrinking as it goes
        Vector2 start = flyer.parent.CanvasToLocal(EffectSpace.WorldToCanvas(from));
        Vector2 end = flyer.parent.CanvasToLocal(EffectSpace.WorldToCanvas(to));
        Vector2 top = Vector2.Lerp(start, end, LootFlightTurn) - new Vector2(0, LootFlightArc);
        flyer.KillTweens();
        flyer.SetActive(true);
        flyer.SetAsLastSibling();
        flyer.localPosition = start;
        flyer.localScale = Vector2.One;
        flyer.localRotation = 0;
        flyer.alpha = 1f;
        float half = LootFlightSeconds / 2f;
        flyer.MoveTo(top, half, Ease.OutQuad).Then().MoveTo(end, half, Ease.InQuad).OnComplete(() =>
        {
            flyer.SetActive(false);
            arrived();
        });
        flyer.ScaleTo(LootFlyerLandingScale, LootFlightSeconds, Ease.InQuad);
        flyer.RotateTo(360f, LootFlightSeconds, Ease.OutQuad);
    }

    /// <summary>Builds the hidden loot token that flies to the loot button, over the rest of the interface.</summary>
    public static SceneObject BuildLootFlyer(SceneObject canvas)
    {
        var o = Ui.Picture("LootFlyer", canvas, "UI/icon_lootbox", 0, 0, LootFlyerSize, LootFlyerSize).gameObject;
        o.SetActive(false);
        return o;
    }

    // the floating notice rises over the heroine
    private Vector2 HeroNoticePosition() =>
        Hero != null ? EffectSpace.WorldPositionOf(Hero.gameObject) + new Vector2(0, 1.2f) : new Vector2(-2f, 1.5f);

    /// <summary>Medals joined the collection: both attack caches go, and the achievements count the medals owned.</summary>
    public void MedalsObtained()
    {
        pdb.CalculateNewAttack();
        pdb.achievementHaveMedal = pdb.ArrayMedal.Count;
        OnAchievementCounter(enumNumberUsed.achievementHaveMedal);
    }

    /// <summary>
    /// The open-medals popup closed: with more than six medals owned and the reorder step not yet seen, the tutorial
    /// shows the reorder button ("7_medal").
    /// </summary>
    public void MedalPopupClosed()
    {
        if (!pdb.tutorial_7medals && pdb.ArrayMedal.Count > PlayerDatabase.activeMedalCount) ShowTutorialStep("7_medal");
    }
}
