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
    public const float DeathFadeSeconds = 0.35f;
    public const float AvailableDelay = 0.12f;
    public const float RunAwaySeconds = 0.5f;
    public const float RunAwaySqueezeSeconds = 0.3f;
    public static readonly Vector2 OutOfSight = new(100f, 5f);
    public const float OutOfSightSeconds = 1f;
    public const float FlinchSeconds = 0.06f;
    public const float FlinchSquash = 0.94f;
    public const float FlinchKnock = 0.04f;

    // a living enemy breathes: its picture stretches a little and back, each actor in its own rhythm
    public const float BreathSeconds = 1.6f;
    public const float BreathStretch = 0.035f;
    public const float BossBreathSeconds = 2.2f;

    // a hit flashes the picture warm for a moment
    public const float HitFlashSeconds = 0.1f;
    public static readonly Rgba HitFlashTint = new(255, 150, 140);

    // the killed enemy tips over backwards and sinks while it fades
    public const float DeathTipDegrees = -38f;
    public const float DeathShrink = 0.75f;

    // a boss enters by growing from the ground with a springy overshoot, and runs off to the right when it wins
    public const float BossEntranceSeconds = 0.45f;
    public const float RunAwayDistance = 9f;
    public const float RunAwayHop = 0.8f;

    public const string AuraPicture = "particles/glow";
    public static readonly Rgba AuraTint = new(255, 170, 40, 255);
    public const float AuraScale = 1.7f;
    public const float AuraPulseSeconds = 1.3f;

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

    /// <summary>The halo shown behind a boss.</summary>
    public SceneObject? bossAura;
    public bool ctrcalled;

    private Phase phase;
    private float phaseClock;
    private float flinchClock;
    private Vector2 flinchHome;
    private Vector2 runAwayFrom;
    private float aliveClock;
    private float flashClock;
    private float breathPhase;

    // counts spawns to spread the breathing phases; the seeded random draws of the fight are left alone
    private static int spawnCount;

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
        aliveClock = 0;
        flashClock = 0;
        // each actor breathes out of step with the others
        breathPhase = spawnCount++ * 0.618f % 1f;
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
        spriteRenderer.flipX = false;
        body.localScale = Vector2.One;
        body.localRotation = 0f;
        body.color = Rgba.White;
        float half = size.Y / 2f;
        if (bossAura != null)
        {
            bossAura.SetActive(thisMonster.isBoss);
            bossAura.size = size * AuraScale;
            bossAura.localPosition = body.localPosition;
            bossAura.alpha = 1f;
        }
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
        flashClock = HitFlashSeconds;
        bossAura?.SetActive(false);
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
        // it turns its back and leaves along the road; its shadow and halo go at once, so nothing smears behind it
        spriteRenderer.flipX = true;
        thisShadow?.SetActive(false);
        bossAura?.SetActive(false);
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
        flashClock = HitFlashSeconds;
        gameObject.localScale = Vector2.One;
        gameObject.localPosition = home;
    }

    public override void Update(float deltaTime)
    {
        if (flinchClock > 0f) StepFlinch(deltaTime);
        StepFlash(deltaTime);
        switch (phase)
        {
            case Phase.Alive:
                aliveClock += deltaTime;
                StepBody();
                break;
            case Phase.Dying:
                phaseClock += deltaTime;
                float d = Math.Min(1f, phaseClock / DeathFadeSeconds);
                gameObject.alpha = Math.Max(0f, 1f - d * d);
                StepDeath(d);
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
                float hop = MathF.Abs(MathF.Sin(phaseClock / RunAwaySeconds * MathF.PI * 3f)) * RunAwayHop;
                gameObject.localPosition = runAwayFrom + new Vector2(RunAwayDistance * rise, hop);
                gameObject.alpha = 1f - squeeze * 0.3f;
                if (phaseClock >= RunAwaySeconds) continueGame();
                break;
            case Phase.OutOfSight:
                phaseClock += deltaTime;
                if (phaseClock >= OutOfSightSeconds) setAvailable();
                break;
        }
    }

    // breathing, and for a boss its entrance and the halo's pulse; the feet stay on the ground
    private void StepBody()
    {
        var body = spriteRenderer.gameObject;
        float period = thisMonster.isBoss ? BossBreathSeconds : BreathSeconds;
        float wave = MathF.Sin((aliveClock / period + breathPhase) * MathF.Tau);
        float sy = 1f + BreathStretch * wave, sx = 1f - BreathStretch * 0.5f * wave;
        if (thisMonster.isBoss && aliveClock < BossEntranceSeconds)
        {
            float grow = Easing.Apply(Ease.OutBack, aliveClock / BossEntranceSeconds);
            sx *= grow;
            sy *= grow;
        }
        body.localScale = new Vector2(sx, sy);
        float half = body.size.Y / 2f;
        body.localPosition = new Vector2(body.size.X / 2f, half * (sy - 1f));
        if (bossAura is { activeSelf: true } aura)
        {
            float pulse = 1f + 0.08f * MathF.Sin(aliveClock / AuraPulseSeconds * MathF.Tau);
            aura.localScale = new Vector2(pulse * sx, pulse * sy);
        }
    }

    private void StepDeath(float d)
    {
        var body = spriteRenderer.gameObject;
        float tip = Easing.Apply(Ease.OutQuad, d);
        body.localRotation = DeathTipDegrees * tip;
        float s = 1f - (1f - DeathShrink) * tip;
        body.localScale = new Vector2(s, s);
        float half = body.size.Y / 2f;
        body.localPosition = new Vector2(body.size.X / 2f, -half * (1f - s));
    }

    private void StepFlash(float dt)
    {
        if (flashClock <= 0f) return;
        flashClock = Math.Max(0f, flashClock - dt);
        spriteRenderer.gameObject.color = Rgba.Lerp(Rgba.White, HitFlashTint, flashClock / HitFlashSeconds);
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
