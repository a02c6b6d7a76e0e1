/*
 * Shows one guardian and buys levels for it with rebirth tokens. ShowPopup stores the guardian,
 * and RefreshPopup asks GuardianManager.PlanUpgrade for the number of levels and their cost before
 * writing the labels and the button's state. A press leads to Upgrade, where GuardianManager makes
 * the purchase; only on success is the game saved and the screen, the guardian tab and the medal
 * prefabs redrawn. The popup's own fields hold just the guardian and the last plan, while level
 * and tokens are read afresh at each refresh.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Companions;

/// <summary>
/// A guardian's upgrade screen: its level and cap, the effect now and at the next level, the tokens held and the
/// cost of the levels one press buys (one, up to five, or as many as affordable, by the multi-level option). The
/// tree is built by <see cref="PopupGuardianView"/>.
/// </summary>
public sealed class PopupGuardian : PopupBase
{
    public const byte DisabledShade = 110;
    public const float DisabledLabelAlpha = 0.5f;
    private static readonly Vector2 UpgradeEffectAt = new(0, -0.4f);

    public static PopupGuardian? sharedPopupGuardian { get => GameServices.Current.Get<PopupGuardian>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!, TextNamaGuardian = null!, TextLevel = null!;
    public Label TextCurrentLevel = null!, TextCurrentEffect = null!, TextNextLevel = null!, TextNextEffect = null!;
    public Label TextYour = null!, TextYourToken = null!, TextCost = null!, TextCostToken = null!, TextUpgrade = null!;
    public Image ImageGuardian = null!;
    public GenericButtonBehaviour ButtonUpgrade = null!, ButtonClose = null!;

    /// <summary>
    /// Null until the first ShowPopup; the refresh, the planning and the upgrade each return early
    /// while it is.
    /// </summary>
    public Guardian? thisGuardian;
    /// <summary>
    /// The last plan, kept for the labels and the button's state. The purchase does not take these
    /// values: GuardianManager.Upgrade receives only the record and the guardian.
    /// </summary>
    public int timesUpgrade = 1;
    public double_zelto costUpgrade = 0;

    private PlayerDatabase Pdb => engine!.pdb;

    public override void Awake() => sharedPopupGuardian = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupGuardian == this) sharedPopupGuardian = null;
    }

    public void ShowPopup(Guardian whatGuardian)
    {
        // Set before the popup is shown, so that a refresh from then on draws this guardian and
        // not the previous one.
        thisGuardian = whatGuardian;
        ShowPopup();
        GoogleManager.sharedGoogleManager.ShowBannerAds();
    }

    public override void HidePopup()
    {
        base.HidePopup();
        // Counterpart of the ShowBannerAds call in ShowPopup; a new way of closing should come
        // through here, or the banner stays.
        GoogleManager.sharedGoogleManager.HideBannerAds();
    }

    /// <summary>Works out the levels one press buys and their cost.</summary>
    public void calculateUpgradeTimes()
    {
        if (thisGuardian == null) return;
        var plan = GuardianManager.PlanUpgrade(Pdb, thisGuardian);
        timesUpgrade = plan.Levels;
        costUpgrade = plan.Cost;
    }

    public override void RefreshPopup()
    {
        var g = thisGuardian;
        if (g == null || engine == null) return;
        // Comes before the labels because the cost text, the button's state and the level count
        // below all use the plan.
        calculateUpgradeTimes();
        TextTitle.text = Text("Guardian");
        TextNamaGuardian.text = g.getGuardianName();
        ImageGuardian.sprite = g.SpriteName;
        TextLevel.text = string.Format(CultureInfo.InvariantCulture, "{0} [{1}/{2}]", Text("Level"), g.level, g.maxLevel);
        TextCurrentLevel.text = Text("Current Level");
        TextCurrentEffect.text = g.getGuardianDesc(g.level);
        TextNextLevel.text = Text("Next Level");
        TextNextEffect.text = g.getGuardianDesc(g.level + 1);
        TextYour.text = Text("Your");
        TextYourToken.text = " : " + Pdb.playerRebirthToken.print();
        TextCost.text = Text("Cost");
        TextCostToken.text = g.level < g.maxLevel ? " : " + costUpgrade.print() : " : -";
        // Tokens equal to the cost are enough. The level test is separate, so a guardian at its
        // cap, say 10 of 10, stays disabled however many tokens are held, with " : -" as its cost
        // and the MAX label.
        bool can = Pdb.playerRebirthToken >= costUpgrade && g.level < g.maxLevel;
        ButtonUpgrade.buttonActive = can;
        byte shade = can ? (byte)255 : DisabledShade;
        // The same value goes to red, green and blue, so the button is darkened without a change
        // of hue: 255 leaves it as it is, 110 dims it.
        ButtonUpgrade.gameObject.color = new Rgba(shade, shade, shade);
        TextUpgrade.color = Rgba.White.WithAlpha(can ? 1f : DisabledLabelAlpha);
        TextUpgrade.text = g.level < g.maxLevel
            ? Text("UPGRADE") + " x" + timesUpgrade.ToString(CultureInfo.InvariantCulture)
            : Text("MAX");
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonClose":
                HidePopup();
                SoundManager.playAudio("sfxClick");
                break;
            case "ButtonUpgrade":
                Upgrade();
                break;
        }
    }

    private void Upgrade()
    {
        if (thisGuardian == null || engine == null) return;
        calculateUpgradeTimes();
        // A refused purchase ends here, with no save, redraw, effect or sound.
        if (!GuardianManager.Upgrade(Pdb, thisGuardian)) return;
        BossManager.SaveGame(BossManager.GameSlot);
        // Level and tokens have changed, so the next plan, its cost and the button's state must be
        // worked out again.
        RefreshPopup();
        engine.RefreshTabGuardian();
        engine.RefreshAllMedalPrefab();
        ParticleManager.Create("ParticleSkillUpgrade", UpgradeEffectAt);
        SoundManager.playAudio("sfxLevelSkill");
    }

    private static string Text(string key) => LanguageManager.GetStringUI(key);
}
