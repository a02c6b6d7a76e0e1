using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// The heroine on the battle field: a small state machine of picture animations. Her swing deals the hit on its
/// first frame; a lunge and a squash are laid over the pictures by hand so she reads well at a glance.
/// </summary>
public sealed class HeroPrefab : Component
{
    public enum animationEnum
    {
        Idle = 0,
        Running = 1,
        Attack = 2,
        Dash = 3,
        DashAttack = 4,
    }

    public const int FramesPerCycle = 3;
    public const float AttackSoundVolume = 0.7f;
    public const float AttackSoundPitchMin = 0.7f;
    public const float AttackSoundPitchMax = 1.3f;

    /// <summary>Draws of 0 to 99 up to this give the sword swing, above it the kick.</summary>
    public const int SwordSwingMaxRoll = 50;

    public const string SoundSword = SoundNames.sfxAttack_Sword;
    public const string SoundKick = SoundNames.sfxAttack_Kick;

    // hand-laid motion over the pictures, in world units
    private const float LungeDistance = 0.16f;
    private static readonly Vector2 DashSquash = new(1.06f, 0.95f);

    public Engine? engine;
    public animationEnum animationState;

    /// <summary>The picture of the heroine, on the body child that the lunge moves.</summary>
    public SpriteRenderer spriteRenderer = null!;

    public float countAnimation;
    public int frameAnimation = 1;
    public int attackAnimationVariation = 1;
    public SceneObject? ParticleDoubleAtkAds;
    public bool isShownParticleDoubleatkAds;

    /// <summary>Where the body child rests; the lunge and squash return it here.</summary>
    public Vector2 bodyRest;

    private string frameSet = "";
    private string idleFrame = "";
    private string dashFrame = "";
    private readonly string[] runFrames = new string[FramesPerCycle + 1];
    private readonly string[] swordFrames = new string[FramesPerCycle + 1];
    private readonly string[] kickFrames = new string[FramesPerCycle + 1];

    public void ChangeAnimation(animationEnum what)
    {
        animationState = what;
        frameAnimation = 0;
        countAnimation = Tuning.animationDelay;
        if (what != animationEnum.Attack) return;
        int roll = GameRandom.Range(0, 100);
        attackAnimationVariation = roll <= SwordSwingMaxRoll ? 1 : 2;
        SoundManager.playAudio(attackAnimationVariation == 1 ? SoundSword : SoundKick, AttackSoundVolume, AttackSoundPitchMin, AttackSoundPitchMax);
    }

    /// <summary>Runs the per-frame step once, so a new costume shows at once.</summary>
    public void ForceUpdate() => Step(0f);

    public override void Update(float deltaTime) => Step(deltaTime);

    private void Step(float dt)
    {
        if (engine?.pdb == null) return;
        RefreshFrameNames(engine.pdb.getPlayerCostume().heroSpriteName);
        var body = spriteRenderer.gameObject;
        body.localPosition = bodyRest;
        body.localScale = Vector2.One;

        switch (animationState)
        {
            case animationEnum.Idle:
                spriteRenderer.sprite = idleFrame;
                break;
            case animationEnum.Running:
                // a stopped game stops her mid-stride
                if (engine.IsPlaying && Advance(dt)) frameAnimation = frameAnimation >= FramesPerCycle ? 1 : frameAnimation + 1;
                spriteRenderer.sprite = runFrames[Math.Max(1, frameAnimation)];
                break;
            case animationEnum.Attack:
                StepAttack(dt, body);
                break;
            case animationEnum.Dash:
            case animationEnum.DashAttack:
                spriteRenderer.sprite = dashFrame;
                body.localScale = DashSquash;
                break;
        }
        ShowAttackBoost();
    }

    private void StepAttack(float dt, SceneObject body)
    {
        // a stopped game holds the swing where it is: no hit lands while play is stopped
        if (engine!.IsPlaying && Advance(dt))
        {
            frameAnimation++;
            if (frameAnimation > FramesPerCycle)
            {
                ChangeAnimation(animationEnum.Idle);
                spriteRenderer.sprite = idleFrame;
                return;
            }
            if (frameAnimation == 1) engine.DamageEnemy();
        }
        int n = Math.Max(1, frameAnimation);
        spriteRenderer.sprite = (attackAnimationVariation == 1 ? swordFrames : kickFrames)[n];
        // she steps into the blow on its first frame and draws back over the next two
        float lunge = n == 1 ? 1f : n == 2 ? 0.5f : 0.15f;
        body.localPosition = bodyRest + new Vector2(LungeDistance * lunge, 0);
    }

    // counts the frame clock; true when the next picture is due
    private bool Advance(float dt)
    {
        countAnimation += dt;
        if (countAnimation < Tuning.animationDelay) return false;
        countAnimation = Math.Min(countAnimation - Tuning.animationDelay, Tuning.animationDelay);
        return true;
    }

    // picture names are built once per costume, not every frame
    private void RefreshFrameNames(string costume)
    {
        if (costume == frameSet) return;
        frameSet = costume;
        string prefix = "hero/" + costume;
        idleFrame = prefix + "_idle_1";
        dashFrame = prefix + "_dash";
        for (int n = 1; n <= FramesPerCycle; n++)
        {
            runFrames[n] = prefix + "_run_" + n;
            swordFrames[n] = prefix + "_attack_1_" + n;
            kickFrames[n] = prefix + "_attack_2_" + n;
        }
    }

    private void ShowAttackBoost()
    {
        var pdb = engine!.pdb;
        bool running = pdb.ads_double_attack > 0 && pdb.GetIsAttackAdsActive();
        if (running && !isShownParticleDoubleatkAds)
        {
            isShownParticleDoubleatkAds = true;
            engine.RefreshDamageText();
            BattleView.ShowEffect(ParticleDoubleAtkAds, pdb.optionParticle);
        }
        else if (!running && isShownParticleDoubleatkAds)
        {
            isShownParticleDoubleatkAds = false;
            ParticleDoubleAtkAds?.SetActive(false);
            engine.RefreshDamageText();
        }
    }
}
