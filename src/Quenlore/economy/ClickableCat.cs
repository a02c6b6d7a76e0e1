using System.Numerics;

namespace Quenlore.Economy;

/// <summary>
/// A cat that pops up in the sky now and then from stage 36 on and pays a handful of kills' gold when tapped. It
/// waits one to ten minutes between visits and stays until tapped; its timing is not saved.
/// </summary>
public sealed class ClickableCat : Component, IPointerHandler
{
    public const int FirstStage = 36;
    public const float ShortestWaitSeconds = 60f;
    public const float LongestWaitSeconds = 600f;
    public const int FewestKills = 10;
    public const int MostKillsExcluded = 20;
    public const float SpriteSize = 1.28f;

    /// <summary>Where the cat waits, far off screen, in world units.</summary>
    public static readonly Vector2 HiddenPosition = new(999f, 999f);

    // where in the sky it may appear, in world units
    private const float SkyHalfWidth = 2.1f;
    private const float SkyLow = 1.5f;
    private const float SkyHigh = 2.9f;

    public Engine? engine;
    public SpriteRenderer? thisSpriteRenderer;
    public SceneObject? thisParticle;

    /// <summary>Whether the cat is in the sky waiting for a tap.</summary>
    public bool isShown { get; private set; }

    /// <summary>Builds the cat, hidden, under the battle world.</summary>
    public static ClickableCat Build(SceneObject world, Engine engine)
    {
        var o = SceneObject.Create("ClickableCat", world, HiddenPosition.X, HiddenPosition.Y, SpriteSize, SpriteSize);
        o.AddComponent(new SpriteRenderer("UI/clickable_cat"));
        o.raycastTarget = true;
        var particle = SceneObject.Create("Particle", o);
        return o.AddComponent(new ClickableCat { engine = engine, thisParticle = particle });
    }

    public override void Start()
    {
        thisSpriteRenderer = gameObject.GetComponent<SpriteRenderer>();
        Hide();
        ScheduleNext();
    }

    private void ScheduleNext()
    {
        float delay = GameRandom.Range(ShortestWaitSeconds, LongestWaitSeconds);
        Log.Debug("showClickable = " + delay.ToString(System.Globalization.CultureInfo.InvariantCulture) + " seconds");
        scene?.Scheduler.Invoke(this, nameof(Appear), Appear, delay);
    }

    private void Appear()
    {
        if (engine == null || engine.pdb.playerCurrentStage < FirstStage)
        {
            ScheduleNext();
            return;
        }
        var o = gameObject;
        o.KillTweens();
        o.localPosition = new Vector2(GameRandom.Range(-SkyHalfWidth, SkyHalfWidth), GameRandom.Range(SkyLow, SkyHigh));
        o.localScale = Vector2.One;
        o.ScaleTo(1.1f, 0.2f).Then().ScaleTo(1f, 0.08f);
        bool mirrored = GameRandom.Range(0, 100) < 50;
        if (thisSpriteRenderer != null) thisSpriteRenderer.flipX = mirrored;
        if (thisParticle != null) thisParticle.localScale = new Vector2(mirrored ? -1f : 1f, 1f);
        o.localRotation = 0f;
        o.RotateTo(360f, 0.3f);
        isShown = true;
    }

    public void OnPointerDown(PointerEvent e) => Tap();

    /// <summary>Pays for the tap and sends the cat away; a tap while it is away pays nothing.</summary>
    public void Tap()
    {
        if (!isShown || engine == null) return;
        var at = gameObject.localPosition;
        // hidden first, so a second tap in the same moment finds no cat
        Hide();
        var pdb = engine.pdb;
        int kills = GameRandom.Range(FewestKills, MostKillsExcluded);
        double_zelto gold = Tuning.getFormulaGoldFromHP(pdb.enemyHP, false) * kills * new double_zelto(pdb.getMonsterGoldPlus(), 0);
        engine.AddGold(gold, at);
        SoundManager.playAudio("sfx_coins");
        ParticleManager.Create("ParticleCatClicked", at);
        ScheduleNext();
    }

    private void Hide()
    {
        isShown = false;
        gameObject.KillTweens();
        gameObject.localPosition = HiddenPosition;
    }
}
