using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// One enemy actor of the pool: it shows a monster, flinches when hit, fades out when killed and runs off when a
/// boss wins. Its motions are timed by the actor itself rather than by tweens, so preparing it for a new enemy
/// (<see cref="ctr"/>) ends whatever it was still doing, and a kill costs no allocation.
/// </summary>
public sealed class EnemyPrefab : Component
{
    public const float SpawnX = 5.5f;
    public const float DeathFadeSeconds = 0.2f;
    public const float AvailableDelay = 0.12f;
    public const float RunAwayRise = 5f;
    public const float RunAwaySeconds = 0.5f;
    public const float RunAwaySqueezeSeconds = 0.3f;
    public static readonly Vector2 RunAwaySqueeze = new(0.1f, 1.3f);
    public static readonly Vector2 OutOfSight = new(100f, 5f);
    public const float OutOfSightSeconds = 1f;
    public const float FlinchSeconds = 0.06f;
    public const float FlinchSquash = 0.94f;
    public const float FlinchKnock = 0.04f;

    // a soft ellipse on the ground under the feet, a little behind the monster, as wide as most of it
    private const float ShadowOffsetX = 0.2f;
    private const float ShadowWidth = 0.8f;
    private const float ShadowHeight = 0.2f;

    private enum Phase { Free, Alive, Dying, Vanishing, RunningAway, OutOfSight }

    public Engine? engine;
    public bool isalive;
    public SceneObject? ParticleDead;
    public SceneObject? ParticleDoubleGold;

    /// <summary>The picture of the monster, on the body child so the shadow can draw behind it.</summary>
    public SpriteRenderer spriteRenderer = null!;

    public Monster thisMonster = new();
    public SceneObject? thisShadow;
    public bool ctrcalled;

    private Phase phase;
    private float phaseClock;
    private float flinchClock;
    private Vector2 flinchHome;
    private Vector2 runAwayFrom;

    /// <summary>Picture size by kind of enemy, in world units; the chest is small, bosses are large.</summary>
    public static Vector2 PictureSize(Monster m) =>
        m.isTreasureChest ? new Vector2(1.8f, 1.8f) : m.isBoss ? new Vector2(3.3f, 3.3f) : new Vector2(2.3f, 2.3f);

    public override void Start()
    {
        if (!ctrcalled) Initialise();
    }

    private void Initialise()
    {
        ctrcalled = true;
        thisMonster ??= new Monster();
        gameObject.SetActive(false);
    }

    public bool IsAvailable() => !isalive;

    /// <summary>Full width of the monster's picture in world units.</summary>
    public float getSpriteWidth() => spriteRenderer.gameObject.size.X;

    /// <summary>Prepares the actor for the next enemy: a new monster, shown at the right edge of the field.</summary>
    public void ctr()
    {
        if (!ctrcalled)
        {
            Log.Debug("ctr = " + gameObject.name);
            Initialise();
        }
        phase = Phase.Alive;
        phaseClock = 0;
        flinchClock = 0;
        // the puff of the last death on this spot may still be fading; it goes when it is done
        if (ParticleDead != null && ParticleDead.GetComponent<ParticleEffect>() is not { isPlaying: true }) ParticleDead.SetActive(false);

        gameObject.SetActive(true);
        gameObject.alpha = 1f;
        gameObject.localScale = Vector2.One;
        isalive = true;

        if (engine != null) thisMonster.ctr(engine);
        var body = spriteRenderer.gameObject;
        Vector2 size = PictureSize(thisMonster);
        body.size = size;
        // the actor's position is the monster's front edge, so big and small monsters meet the heroine alike
        body.localPosition = new Vector2(size.X / 2f, 0);
        spriteRenderer.sprite = thisMonster.SpriteName;
        float half = size.Y / 2f;
        gameObject.localPosition = new Vector2(SpawnX, Tuning.enemyPositionY + half);
        if (thisShadow != null)
        {
            thisShadow.SetActive(true);
            thisShadow.alpha = 1f;
            thisShadow.size = new Vector2(size.X * ShadowWidth, size.X * ShadowHeight);
            thisShadow.localPosition = new Vector2(size.X / 2f + ShadowOffsetX, -half);
        }

        if (ParticleDoubleGold != null)
        {
            bool boost = engine != null && engine.pdb.GetIsGoldAdsActive();
            ParticleDoubleGold.localPosition = body.localPosition;
            BattleView.ShowEffect(ParticleDoubleGold, boost && engine!.pdb.optionParticle);
        }
    }

    /// <summary>The kill: the actor fades out, then frees itself.</summary>
    public void AnimateDead()
    {
        phase = Phase.Dying;
        phaseClock = 0;
        flinchClock = 0;
        if (ParticleDead != null && engine != null && engine.pdb.optionParticle)
        {
            ParticleDead.localPosition = gameObject.localPosition + new Vector2(getSpriteWidth() / 2f, 0);
            ParticleDead.SetActive(true);
            ParticleDead.GetComponent<ParticleEffect>()?.Play();
        }
    }

    /// <summary>The boss won: it leaps up and away, and the game goes back to farming.</summary>
    public void BossRunAway()
    {
        Log.Debug("BossRunAway");
        phase = Phase.RunningAway;
        phaseClock = 0;
        flinchClock = 0;
        gameObject.KillTweens();
        runAwayFrom = gameObject.localPosition;
    }

    /// <summary>Puts the fled boss out of sight and lets the controller carry on after the lost fight.</summary>
    public void continueGame()
    {
        gameObject.localPosition += OutOfSight;
        phase = Phase.OutOfSight;
        phaseClock = 0;
        engine?.ContinueGameAfterBossFail(true);
    }

    public void setAvailable()
    {
        thisShadow?.SetActive(false);
        phase = Phase.Vanishing;
        phaseClock = 0;
    }

    public void timerAvailable()
    {
        phase = Phase.Free;
        isalive = false;
        gameObject.SetActive(false);
    }

    /// <summary>The hit it survived: a quick squash and a knock to the right, back where it stands.</summary>
    public void Flinch(Vector2 home)
    {
        flinchHome = home;
        flinchClock = FlinchSeconds;
        gameObject.localScale = Vector2.One;
        gameObject.localPosition = home;
    }

    public override void Update(float deltaTime)
    {
        if (flinchClock > 0f) StepFlinch(deltaTime);
        switch (phase)
        {
            case Phase.Dying:
                phaseClock += deltaTime;
                gameObject.alpha = Math.Max(0f, 1f - phaseClock / DeathFadeSeconds);
                if (phaseClock >= DeathFadeSeconds) setAvailable();
                break;
            case Phase.Vanishing:
                phaseClock += deltaTime;
                if (phaseClock >= AvailableDelay) timerAvailable();
                break;
            case Phase.RunningAway:
                phaseClock += deltaTime;
                float rise = Easing.Apply(Ease.OutQuad, Math.Min(1f, phaseClock / RunAwaySeconds));
                float squeeze = Easing.Apply(Ease.OutQuad, Math.Min(1f, phaseClock / RunAwaySqueezeSeconds));
                gameObject.localPosition = runAwayFrom + new Vector2(0, RunAwayRise * rise);
                gameObject.localScale = Vector2.Lerp(Vector2.One, RunAwaySqueeze, squeeze);
                if (phaseClock >= RunAwaySeconds) continueGame();
                break;
            case Phase.OutOfSight:
                phaseClock += deltaTime;
                if (phaseClock >= OutOfSightSeconds) setAvailable();
                break;
        }
    }

    private void StepFlinch(float dt)
    {
        flinchClock = Math.Max(0f, flinchClock - dt);
        // there and back: 0 → 1 → 0 over the flinch
        float t = 1f - flinchClock / FlinchSeconds;
        float k = 1f - Math.Abs(2f * t - 1f);
        gameObject.localScale = new Vector2(1f - (1f - FlinchSquash) * k, 1f);
        // the landscape does not move during a fight, so the home spot is still where the enemy stands
        gameObject.localPosition = new Vector2(flinchHome.X + FlinchKnock * k, flinchHome.Y);
    }
}
