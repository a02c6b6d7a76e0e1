using System.Globalization;

namespace Quenlore.Skills;

using static Quenlore.Skills.Skill.SkillType;

/// <summary>
/// One of the six skill buttons under the battle, bound to the active medal of the same index. It shows the active
/// skill's icon, counts its cooldown down with a clock-sweep shade and the seconds left, glows while the cast's effect
/// runs, and casts when pressed, when its number key is pressed, or when Automatron asks.
/// </summary>
public sealed class ButtonSkill : ClickableGenericButton
{
    public const string PlaceholderIcon = "skill/placeholder";

    // a cooldown above this many seconds shows whole seconds; below it, tenths
    private const float wholeSecondsAbove = 100f;
    private const float glowPulseSpeed = 5f;
    private const float glowPulseScale = 0.05f;
    private static readonly Rgba emptyTint = Rgba.Black.WithAlpha(0.01f);

    public Engine? engine;
    public Image thisImage = null!;
    public Image? ImageCooldown;
    public Label? TextCooldown;
    public Medal? thisMedal;
    public Skill? thisSkill;
    public SceneObject? ParticleON;
    public GenericButtonBehaviour thisButton = null!;
    public Skill.SkillType currentActiveSkillType;
    public bool isautomatronClick;

    /// <summary>The key that casts this button's skill on the desktop; none for no key.</summary>
    public KeyCode hotkey = KeyCode.None;

    /// <summary>Whether the glow is showing.</summary>
    public bool IsGlowing => ParticleON != null && ParticleON.activeSelf;

    public override void Awake()
    {
        thisImage = gameObject.GetComponent<Image>() ?? gameObject.AddComponent(new Image(PlaceholderIcon));
        ImageCooldown = gameObject.FindDeep("ImageCooldown")?.GetComponent<Image>();
        TextCooldown = gameObject.FindDeep("TextCooldown")?.GetComponent<Label>();
        ParticleON = gameObject.FindDeep("ParticleON");
        ParticleON?.SetActive(false);
        thisButton = gameObject.GetComponent<GenericButtonBehaviour>() ?? gameObject.AddComponent(new GenericButtonBehaviour());
        thisButton.clickable = this;
    }

    /// <summary>Binds the button to a medal's active skill, or blanks it for none.</summary>
    public void Ctr(Engine owner, Medal? medal)
    {
        try
        {
            engine = owner;
            thisMedal = medal;
            Skill? before = thisSkill;
            thisSkill = medal?.medalSkill[0];
            if (medal != null && thisSkill != null)
            {
                // the rows are redrawn after every kill; the log only needs to hear about a new binding
                if (thisSkill != before) Log.Debug("icon image name: " + thisSkill.skillIconImage);
                thisImage.sprite = thisSkill.skillIconImage;
                thisImage.color = Rgba.White;
                TextCooldown?.gameObject.SetActive(true);
                ImageCooldown?.gameObject.SetActive(true);
                thisButton.SetButtonState(true);
                thisButton.tooltipKey = thisSkill.skillName;
            }
            else
            {
                thisImage.sprite = PlaceholderIcon;
                thisImage.color = emptyTint;
                TextCooldown?.gameObject.SetActive(false);
                ImageCooldown?.gameObject.SetActive(false);
                thisButton.SetButtonState(false);
                thisButton.tooltipKey = "";
                EndGlowOnly();
            }
        }
        catch (Exception e)
        {
            Log.Error("error initing button skill: " + e.Message + "\n\n" + e.StackTrace);
        }
    }

    public override void ButtonClick(string what) => Cast(fromAutomatron: false);

    /// <summary>A cast on behalf of Automatron: it works while a popup is open; a cooling button does nothing.</summary>
    public void ButtonClickAutomatron() => Cast(fromAutomatron: true);

    private void Cast(bool fromAutomatron)
    {
        if (thisMedal == null || engine == null) return;
        PopupTutorial.Report("ButtonSkill");
        if (engine.TherePopup && !fromAutomatron) return;
        isautomatronClick = fromAutomatron;
        bool wasReady = thisSkill is { skillCooldown: <= 0 };
        engine.CastActiveSkill(this, thisMedal);
        isautomatronClick = false;
        // a cast the player made shows; Automatron's quiet casts do not flash the screen every second
        if (wasReady && !fromAutomatron && thisSkill is { skillCooldown: > 0 } cast) FlashOf()?.Play(CastFlash.ColourOf(cast.skillType));
    }

    private CastFlash? flash;

    private CastFlash? FlashOf() =>
        flash ??= gameObject.scene?.Root.FindDeep("CastFlash")?.GetComponent<CastFlash>();

    /// <summary>Lights the glow while the cast's effect runs, when the player has effects switched on.</summary>
    public void TurnOnParticle()
    {
        if (engine == null || !engine.pdb.optionParticle || ParticleON == null) return;
        ParticleON.SetActive(true);
        ParticleON.FindChild("ParticleON")?.GetComponent<ParticleEffect>()?.Play();
    }

    /// <summary>The effect ran out: the glow goes, and the team's damage is worked out again.</summary>
    public void endOfSkillDuration()
    {
        EndGlowOnly();
        engine?.pdb.CalculateNewAttack();
    }

    private void EndGlowOnly() => ParticleON?.SetActive(false);

    public override void Update(float deltaTime)
    {
        if (engine == null) return;
        RunCooldown(deltaTime);
        CheckGlow();
        if (IsGlowing) PulseGlow();
        if (hotkey != KeyCode.None && Input.GetKeyDown(hotkey)) ButtonClick(gameObject.name);
    }

    // the cooldown runs with the game speed, and faster for the other skills while Gallop runs
    private void RunCooldown(float dt)
    {
        var e = engine!;
        if (thisMedal != null && thisSkill != null && thisSkill.skillCooldown > 0)
        {
            float rate = e.skillGallopDuration > 0 && thisSkill.skillType != Gallop ? 1f + e.skillGallopNumber : 1f;
            thisSkill.skillCooldown -= rate * dt * e.GameSpeed;
            if (TextCooldown != null) TextCooldown.text = FormatCooldown(thisSkill.skillCooldown);
            if (ImageCooldown != null)
            {
                float max = thisMedal.getSkillActiveMaxCooldown(e.pdb);
                ImageCooldown.fillAmount = max > 0 ? Math.Clamp(thisSkill.skillCooldown / max, 0f, 1f) : 0f;
            }
            thisButton.SetButtonState(false);
        }
        else
        {
            if (TextCooldown != null) TextCooldown.text = "";
            if (ImageCooldown != null) ImageCooldown.fillAmount = 0f;
            thisButton.SetButtonState(thisMedal != null);
        }
    }

    private void CheckGlow()
    {
        if (!IsGlowing || thisMedal == null || thisSkill == null) return;
        // a Mimicry button lit for its copy: the copy's effect belongs to the copied kind's own button
        if (thisSkill.skillType != currentActiveSkillType)
        {
            endOfSkillDuration();
            return;
        }
        if (!engine!.IsSkillEffectOver(currentActiveSkillType)) return;
        endOfSkillDuration();
        if (Engine.SkillRaisesMedalAttack(currentActiveSkillType)) engine.RefreshAllMedalPrefab();
    }

    // the glow breathes so a running effect catches the eye
    private void PulseGlow()
    {
        float t = (float)GameTime.time * glowPulseSpeed;
        float s = 1f + glowPulseScale * MathF.Sin(t);
        ParticleON!.localScale = new System.Numerics.Vector2(s, s);
        ParticleON.alpha = 0.8f + 0.2f * MathF.Sin(t);
    }

    /// <summary>Seconds left as the button shows them: whole seconds above 100, tenths below.</summary>
    public static string FormatCooldown(float seconds) =>
        seconds > wholeSecondsAbove
            ? seconds.ToString("0", CultureInfo.InvariantCulture)
            : seconds.ToString("0.0", CultureInfo.InvariantCulture);
}
