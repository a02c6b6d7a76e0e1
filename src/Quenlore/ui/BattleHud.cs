using System.Globalization;
using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// What the main screen shows of the fight: the monster's name over its hit-point bar, the attack line, the boss
/// clock with its bar and the run-away button, the "Fight Boss" button and the stage banner. The fight reports
/// spawns, hits, the boss clock and the offer of the boss as events and this redraws from them, so the fight names
/// no label. <see cref="BattleView"/> builds it and its objects; it lets go of the events when the screen goes.
/// </summary>
public sealed class BattleHud : Component
{
    public const float FightBossSlide = 60f;
    public const float FightBossSlideSeconds = 0.6f;
    public const float HpBarFullRatio = 0.98f;
    public const float HpWhiteQuickSeconds = 0.01f;
    public const float HpWhiteSeconds = 0.1f;
    public const float HpWhiteDelay = 0.3f;
    public const float MonsterNameBounce = 1.1f;
    public const float MonsterNameBounceSeconds = 0.2f;

    public Label? TextMonsterName;
    public Label? TextMonsterHP;
    public Image? BarHP;
    public TrailingBar? BarHPWhite;
    public Label? TextDamage;
    public SceneObject? ImageClock;
    public Label? TextBossTimer;
    public SceneObject? BossTimerBar;
    public Image? BossTimerFill;
    public GenericButtonBehaviour? ButtonRunBoss;
    public GenericButtonBehaviour? ButtonFightBoss;

    /// <summary>Where the "Fight Boss" button stands when shown; hidden, it waits 60 units above.</summary>
    public Vector2 fightBossHome;

    /// <summary>The stage and its mini-stages across the top of the battle.</summary>
    public StageBanner? Banner;

    private Engine engine = null!;
    private GameEvents? events;
    private bool bossUIShown;
    private int bossSecondsShown = -1;

    // the monster whose hit points the text is due to show; a kill clears the selection before the text is drawn
    private Monster? hpTextMonster;
    private bool hpTextDirty;

    /// <summary>Starts listening to the fight of <paramref name="owner"/>, which from then on forwards its screen operations here.</summary>
    public void Listen(Engine owner)
    {
        engine = owner;
        owner.BattleHud = this;
        events = owner.Events;
        events.MonsterSpawned += OnMonsterSpawned;
        events.MonsterHit += OnMonsterHit;
        events.BossFightShown += ShowBossClock;
        events.BossClock += OnBossClock;
        events.BossOffered += OnBossOffered;
    }

    public override void OnDestroy()
    {
        if (events == null) return;
        events.MonsterSpawned -= OnMonsterSpawned;
        events.MonsterHit -= OnMonsterHit;
        events.BossFightShown -= ShowBossClock;
        events.BossClock -= OnBossClock;
        events.BossOffered -= OnBossOffered;
        events = null;
        if (engine.BattleHud == this) engine.BattleHud = null;
    }

    // many hits can land in one frame: the text under the bar is written once, at the next frame
    public override void Update(float deltaTime)
    {
        if (!hpTextDirty) return;
        hpTextDirty = false;
        RefreshHpText();
    }

    // ---- the monster

    private void OnMonsterSpawned(Monster m)
    {
        if (TextMonsterName != null)
        {
            // a name the word lists do not know yet shows as it is written in the catalogue
            string shown = LanguageManager.GetStringUI(m.nama);
            TextMonsterName.text = shown.Length > 0 ? shown : m.nama;
            BounceMonsterName(TextMonsterName.gameObject);
        }
        // the team may have grown since the last enemy
        RefreshDamageText();
    }

    private static void BounceMonsterName(SceneObject o)
    {
        o.KillTweens();
        o.localScale = Vector2.One;
        o.ScaleTo(MonsterNameBounce, MonsterNameBounceSeconds / 2f, Ease.OutQuad).Then().ScaleTo(1f, MonsterNameBounceSeconds / 2f, Ease.InQuad);
    }

    // the bar follows the enemy's hit points against the stage's; the text follows once a frame
    private void OnMonsterHit(Monster m)
    {
        float ratio = Math.Clamp((float)Engine.PlainValue(m.HP / engine.pdb.getEnemyHP()), 0f, 1f);
        if (BarHP != null) BarHP.fillAmount = ratio;
        if (BarHPWhite != null)
        {
            if (ratio >= HpBarFullRatio) BarHPWhite.Follow(ratio, 0f, HpWhiteQuickSeconds);
            else BarHPWhite.Follow(ratio, HpWhiteDelay, HpWhiteSeconds);
        }
        hpTextMonster = m;
        hpTextDirty = true;
    }

    /// <summary>Writes the hit points of the enemy last hit or spawned into the text under the bar.</summary>
    public void RefreshHpText()
    {
        var m = hpTextMonster ?? engine.selectedEnemyPrefab?.thisMonster;
        if (m == null || TextMonsterHP == null) return;
        TextMonsterHP.text = LanguageManager.GetStringUI("HP :") + " " + m.HP.print();
    }

    /// <summary>Blanks the name and the hit points and fills both bars, as before the first enemy.</summary>
    public void ClearMonster()
    {
        TextMonsterName?.SetText("");
        TextMonsterHP?.SetText("");
        if (BarHP != null) BarHP.fillAmount = 1f;
        BarHPWhite?.Snap(1f);
    }

    public void RefreshDamageText()
    {
        if (TextDamage != null) TextDamage.text = LanguageManager.GetStringUI("ATK") + " : " + engine.pdb.getPlayerDamage().print();
    }

    // ---- the boss

    /// <summary>Shows or hides the boss clock, its bar and the run-away button.</summary>
    public void ShowBossClock(bool showit)
    {
        if (showit == bossUIShown) return;
        bossUIShown = showit;
        ImageClock?.SetActive(showit);
        BossTimerBar?.SetActive(showit);
        ButtonRunBoss?.gameObject.SetActive(showit);
        bossSecondsShown = -1;
        if (!showit) return;
        if (ButtonRunBoss != null) ButtonRunBoss.gameObject.localScale = Vector2.One;
        string label = LanguageManager.GetStringUI("Fight Boss");
        if (label.Length > 0 && ButtonFightBoss != null && Ui.Caption(ButtonFightBoss) is { } caption) caption.text = label;
    }

    // the seconds are written only when they change; the bar empties smoothly
    private void OnBossClock(float secondsLeft, float seconds)
    {
        if (!bossUIShown) return;
        int shown = (int)MathF.Round(Math.Max(0f, secondsLeft));
        if (shown != bossSecondsShown && TextBossTimer != null)
        {
            bossSecondsShown = shown;
            TextBossTimer.text = shown.ToString(CultureInfo.InvariantCulture);
        }
        if (BossTimerFill != null) BossTimerFill.fillAmount = seconds > 0 ? Math.Clamp(secondsLeft / seconds, 0f, 1f) : 0f;
    }

    private void OnBossOffered(BossOffer offer)
    {
        if (ButtonFightBoss == null) return;
        var o = ButtonFightBoss.gameObject;
        o.KillTweens();
        switch (offer)
        {
            case BossOffer.Shown:
                o.SetActive(true);
                ButtonFightBoss.buttonActive = true;
                o.alpha = 1f;
                o.localPosition = fightBossHome - new Vector2(0, FightBossSlide);
                o.MoveTo(fightBossHome, FightBossSlideSeconds, Ease.OutBack);
                break;
            case BossOffer.Withdrawn:
                o.MoveTo(fightBossHome - new Vector2(0, FightBossSlide), FightBossSlideSeconds, Ease.InQuad);
                o.FadeTo(0f, FightBossSlideSeconds).OnComplete(() =>
                {
                    if (!engine.buttonFightBossVisible) o.SetActive(false);
                });
                break;
            case BossOffer.WithdrawnAtOnce:
                o.localPosition = fightBossHome - new Vector2(0, FightBossSlide);
                o.SetActive(false);
                break;
        }
    }
}
