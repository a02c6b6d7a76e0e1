using System.Numerics;

namespace Quenlore.Medals;

/// <summary>
/// One row of the medal tab, showing an active medal: picture, name, level, attack, the progress to its next attack
/// step, and the upgrade button that buys levels with gold by the purchase step in effect (it repeats while held).
/// Tapping the picture opens the medal's info screen.
/// </summary>
public sealed class MedalPrefab : ClickableGenericButton
{
    public const string UpgradeSprite = "_/UI/medal_upgrade_button";
    public const string UpgradeDisabledSprite = "_/UI/medal_upgrade_button_disabled";

    private const float layoutSettleSeconds = 0.1f;
    // the level-up sparkle plays a little right of the picture, in battle units
    private static readonly Vector2 levelUpEffectOffset = new(0.3f, 0f);
    private const float disabledPlusAlpha = 0.5f;
    // a little room either side of the cost so the coin and the number never touch
    private const float goldTextSlack = 8f;

    // the skill-point badge is a round dot for short counts and stretches leftwards into a pill for long ones
    private const float badgeSize = 40f;
    private const float badgeRightEdge = 54f;
    private const float badgePadding = 14f;

    public Engine? engine;
    public Medal? thisMedal;
    public Image MedalIcon = null!;
    public SceneObject? SkillPointBg;
    public Label? TextSkillPoint;
    public Label? TextNama;
    public Label? TextLevel;
    public Label? TextAttack;
    public Label? TextProgress;
    public Image? MedalProgress;
    public Label? TextRewardProgress;
    public GenericButtonBehaviour ButtonUpgrade = null!;
    public LayoutGroup? layoutHorizontalUpgrade;
    public Label? TextGold;
    public Label? TextPlus;
    public bool isautomatronClick;

    /// <summary>Colours of the upgrade button and its cost, enabled and disabled, when its picture is missing.</summary>
    public static readonly Rgba UpgradeColour = UiKit.Green;
    public static readonly Rgba UpgradeDisabledColour = new(128, 128, 128);
    public static readonly Rgba GoldShortColour = new(255, 150, 140);

    /// <summary>Whether the upgrade button takes presses: the gold covers the next purchase.</summary>
    public bool CanUpgrade => ButtonUpgrade.buttonActive;

    public override void Awake()
    {
        var o = gameObject;
        var icon = o.FindChild("MedalIcon")!;
        MedalIcon = icon.GetComponent<Image>()!;
        SkillPointBg = icon.FindChild("SkillPointBg");
        TextSkillPoint = SkillPointBg?.FindChild("TextSkillPoint")?.GetComponent<Label>();
        TextNama = o.FindChild("TextNama")?.GetComponent<Label>();
        TextLevel = o.FindChild("TextLevel")?.GetComponent<Label>();
        TextAttack = o.FindChild("TextAttack")?.GetComponent<Label>();
        TextProgress = o.FindChild("TextProgress")?.GetComponent<Label>();
        TextRewardProgress = o.FindChild("TextRewardProgress")?.GetComponent<Label>();
        MedalProgress = o.FindChild("MedalProgress")?.FindChild("medal progress fill")?.GetComponent<Image>();
        var upgrade = o.FindChild("ButtonUpgrade")!;
        ButtonUpgrade = upgrade.GetComponent<GenericButtonBehaviour>()!;
        var goldRow = upgrade.FindChild("GameObject");
        layoutHorizontalUpgrade = goldRow?.GetComponent<LayoutGroup>();
        TextGold = goldRow?.FindChild("TextGold")?.GetComponent<Label>();
        TextPlus = upgrade.FindChild("TextPlus")?.GetComponent<Label>();

        // the cost's width follows its text, so the coin stays beside it
        if (TextGold != null) TextGold.shrinkToFit = false;
        TextRewardProgress?.gameObject.SetActive(false);
        ButtonUpgrade.clickable = this;
        if (icon.GetComponent<GenericButtonBehaviour>() is { } iconButton) iconButton.clickable = this;
    }

    /// <summary>Shows the medal in this row, or hides the row for none.</summary>
    public void ctr(Engine owner, Medal? what)
    {
        engine = owner;
        thisMedal = what;
        gameObject.SetActive(what != null);
        if (what != null) RefreshUI();
    }

    public void RefreshUI()
    {
        if (engine == null || thisMedal == null) return;
        var pdb = engine.pdb;
        var medal = thisMedal;
        MedalIcon.sprite = medal.imageName;

        string name = LanguageManager.GetStringUI(medal.nama);
        if (medal.stack > 1) name += " +" + medal.stack;
        TextNama?.SetText(name);
        TextLevel?.SetText(LanguageManager.GetStringUI("Level") + " " + medal.getLevelDisplay());
        TextAttack?.SetText(LanguageManager.GetStringUI("ATK") + " : " + medal.getAttack(pdb).print());

        // the price comes first: with the "as many as affordable" step it also settles how many levels the gain counts
        MedalPurchase next = medal.PreviewUpgrade(pdb);
        if (TextGold != null)
        {
            TextGold.text = next.Price.print();
            FitWidth(TextGold);
        }
        TextPlus?.SetText("+" + medal.getAttackNextLevelWithBonus(pdb).print());
        if (layoutHorizontalUpgrade != null)
        {
            layoutHorizontalUpgrade.enabled = false;
            scene?.Scheduler.CancelInvoke(this, nameof(SetLayoutHorizontalEnable));
            scene?.Scheduler.Invoke(this, nameof(SetLayoutHorizontalEnable), SetLayoutHorizontalEnable, layoutSettleSeconds);
            layoutHorizontalUpgrade.Rebuild();
        }

        bool hasPoints = medal.skillPointAvailable > 0;
        SkillPointBg?.SetActive(hasPoints);
        if (hasPoints && TextSkillPoint != null)
        {
            TextSkillPoint.SetText(medal.skillPointAvailable.ToString(System.Globalization.CultureInfo.InvariantCulture));
            FitBadge(SkillPointBg!, TextSkillPoint);
        }

        int step = medal.getStepProgress();
        TextProgress?.SetText(step + " / " + Tuning.lvlMultiplier);
        if (MedalProgress != null) MedalProgress.fillAmount = medal.getStepProgressFill();

        SetUpgradeLook(next.Affordable);
    }

    private void SetUpgradeLook(bool affordable)
    {
        ButtonUpgrade.SetButtonState(affordable);
        if (ButtonUpgrade.gameObject.GetComponent<Image>() is { } image)
        {
            image.sprite = affordable ? UpgradeSprite : UpgradeDisabledSprite;
            image.color = MedalTabView.ArtTint(image.sprite, affordable ? UpgradeColour : UpgradeDisabledColour);
        }
        if (TextPlus != null) TextPlus.gameObject.alpha = affordable ? 1f : disabledPlusAlpha;
        if (TextGold != null) TextGold.color = affordable ? Rgba.White : GoldShortColour;
    }

    /// <summary>Lets the cost row lay itself out again once the new texts have their widths.</summary>
    public void SetLayoutHorizontalEnable()
    {
        if (layoutHorizontalUpgrade == null) return;
        layoutHorizontalUpgrade.enabled = true;
        layoutHorizontalUpgrade.Rebuild();
    }

    private static void FitBadge(SceneObject badge, Label label)
    {
        float width = Math.Max(badgeSize, TextMetrics.Size(label.text, label.fontSize).X + badgePadding);
        badge.size = new Vector2(width, badgeSize);
        badge.localPosition = new Vector2(badgeRightEdge - width / 2f, badge.localPosition.Y);
        label.gameObject.size = new Vector2(width - 2f, label.gameObject.size.Y);
    }

    private static void FitWidth(Label label)
    {
        float width = TextMetrics.Size(label.text, label.fontSize).X + goldTextSlack;
        label.gameObject.size = new Vector2(width, label.gameObject.size.Y);
    }

    public override void ButtonClick(string what)
    {
        PopupTutorial.Report("ButtonUpgradeMedal");
        if (engine == null) return;
        switch (what)
        {
            case "ButtonUpgrade":
            case "ButtonUpgradeWithoutSound":
                Upgrade(withEffects: what == "ButtonUpgrade");
                break;
            case "MedalIcon":
                if (engine.TherePopup || thisMedal == null) return;
                PopupMedalInfo.sharedPopupMedalInfo?.ShowPopup(thisMedal);
                SoundManager.playAudio(SoundNames.sfxClick);
                break;
        }
    }

    /// <summary>Automatron's purchase: silent, and it goes through while a popup is open.</summary>
    public void ButtonClickAutomatron()
    {
        isautomatronClick = true;
        ButtonClick("ButtonUpgradeWithoutSound");
        isautomatronClick = false;
    }

    private void Upgrade(bool withEffects)
    {
        var e = engine!;
        if ((e.TherePopup && !isautomatronClick) || thisMedal == null) return;
        MedalPurchase bought = thisMedal.BuyUpgrade(e.pdb);
        if (!bought.Affordable) return;
        if (bought.SkillPoints > 0) e.ReportAchievementCounter(enumNumberUsed.achievementMedalLevelUP);
        // the job counts purchases, one per press however many levels or skill points it bought
        e.Events.RaiseJobProgress(enumJobName.LevelUpMedal);
        if (withEffects && e.pdb.activeTab == "ButtonTabMedal") ShowLevelUpEffect();
        e.RefreshAllMedalPrefab();
        e.RefreshGold();
        // a purchase is progress the player paid for; the writer folds a held button's many saves into few
        BossManager.SaveGame();
        if (withEffects) SoundManager.playAudio(SoundNames.sfxStar);
    }

    /// <summary>A sparkle beside the picture and a short bounce of it, the row's sign that its medal went up.</summary>
    public void ShowLevelUpEffect()
    {
        var icon = MedalIcon.gameObject;
        ParticleManager.Create("ParticleMedalLevelUp", EffectSpace.WorldPositionOf(icon) + levelUpEffectOffset);
        icon.KillTweens();
        icon.localScale = Vector2.One;
        icon.ScaleTo(1.15f, 0.08f).Then().ScaleTo(1f, 0.12f);
    }
}
