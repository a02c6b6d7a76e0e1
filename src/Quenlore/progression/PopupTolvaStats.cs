/*
 * Turns the player's record into one ordered list of StatLine and shows it twice: as rows of label
 * and value, and as a single text. RefreshPopup builds the list and matches it by index with
 * LabelPairs, so BuildLines and LabelPairs must keep the same order and length. ShowPane swaps the
 * rows for the progress chart, and a refresh always returns to the rows. BuildLines and StatsText
 * are static and work without an open popup.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Progression;

/// <summary>
/// The hero's statistics: her picture in the worn costume with the weapon of the first slot, every number behind her
/// power and her lifetime counters. It only reads the record. The tree is built by <see cref="PopupTolvaStatsView"/>.
/// </summary>
public sealed class PopupTolvaStats : PopupBase
{
    /// <summary>Where the lifetime counters begin; the text version leaves an empty line before it.</summary>
    public const string FirstCounterKey = "Monster Killed";

    /// <summary>
    /// Kept in GameServices.Current instead of a static field; Awake fills it and OnDestroy empties
    /// it, so it is null while no popup exists.
    /// </summary>
    public static PopupTolvaStats? sharedPopupTolvaStats { get => GameServices.Current.Get<PopupTolvaStats>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!;
    /// <summary>
    /// Holds the text version of the same lines, written in the same refresh as the rows.
    /// </summary>
    public Label TextStats = null!;
    public Image queen = null!;
    public Image ImageCostume = null!;
    public Image ImageEquipment = null!;

    /// <summary>
    /// The fields below are not in screen order; LabelPairs sets that. Some names differ from the
    /// keys they show: TextEnemyGold carries "Monster Gold" and TextSideJobFinished carries
    /// "JobDone".
    /// </summary>
    public Label TextATK = null!, TextATKValue = null!;
    public Label TextAttackSpeed = null!, TextAttackSpeedValue = null!;
    public Label TextAverageDPS = null!, TextAverageDPSValue = null!;
    public Label TextCriticalDamage = null!, TextCriticalDamageValue = null!;
    public Label TextCriticalChance = null!, TextCriticalChanceValue = null!;
    public Label TextEnemyGold = null!, TextEnemyGoldValue = null!;
    public Label TextTreasureChestGold = null!, TextTreasureChestGoldValue = null!;
    public Label TextTreasureChestrate = null!, TextTreasureChestrateValue = null!;
    public Label TextBossTimer = null!, TextBossTimerValue = null!;
    public Label TextChance10xGold = null!, TextChance10xGoldValue = null!;
    public Label TextOfflineGold = null!, TextOfflineGoldValue = null!;
    public Label TextMonsterKilled = null!, TextMonsterKilledValue = null!;
    public Label TextEquipmentCrafted = null!, TextEquipmentCraftedValue = null!;
    public Label TextBossKilled = null!, TextBossKilledValue = null!;
    public Label TextUniqueMedals = null!, TextUniqueMedalsValue = null!;
    public Label TextHighestStage = null!, TextHighestStageValue = null!;
    public Label TextSideJobFinished = null!, TextSideJobFinishedValue = null!;
    public Label TextRebirthTimes = null!, TextRebirthTimesValue = null!;

    /// <summary>One line of the screen: its label key, the value as shown, and the value as the text version writes it.</summary>
    public readonly record struct StatLine(string key, string value, string textLine);

    public override void Awake() => sharedPopupTolvaStats = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the slot only if it still holds this popup, so destroying an old one does not
        // remove a newer one that has registered since.
        if (sharedPopupTolvaStats == this) sharedPopupTolvaStats = null;
    }

    /// <summary>The rows of numbers, and the chart that takes their place.</summary>
    public SceneObject rowsPane = null!;
    public ProgressChart chart = null!;
    public Label TextProgressButton = null!;

    /// <summary>
    /// Read from the chart object itself, so there is no separate flag that could disagree with
    /// what is on screen.
    /// </summary>
    public bool ShowsChart => chart.gameObject.activeSelf;

    public override void ButtonClick(string what)
    {
        if (what == "ButtonProgress")
        {
            ShowPane(chart: !ShowsChart);
            SoundManager.playAudio("sfxClick_2");
            return;
        }
        if (what != "ButtonClose") return;
        HidePopup();
        SoundManager.playAudio("sfxClick");
    }

    /// <summary>
    /// The parameter hides the field of the same name, which is why the chart is reached through
    /// this.
    /// </summary>
    private void ShowPane(bool chart)
    {
        this.chart.gameObject.SetActive(chart);
        rowsPane.SetActive(!chart);
        // The button names the pane it leads to, not the one on show.
        TextProgressButton.text = LanguageManager.GetStringUI(chart ? "ChartBackToStats" : "ChartButton");
        // The chart is filled only when it is opened, so it shows the record as it stands at that
        // moment; switching back to the rows skips the work.
        if (chart && engine != null) this.chart.Refresh(engine.pdb);
    }

    public override void RefreshPopup()
    {
        if (engine == null) return;
        TextTitle.text = LanguageManager.GetStringUI("TOLVA STATS");
        var lines = BuildLines(engine.pdb, engine);
        var pairs = LabelPairs();
        for (int i = 0; i < lines.Count; i++)
        {
            // The colon is added here for the rows only; the text version brings its own separator
            // in textLine.
            pairs[i].label.text = LanguageManager.GetStringUI(lines[i].key) + ":";
            pairs[i].value.text = lines[i].value;
        }
        TextStats.text = StatsText(lines);
        RefreshPictures(engine.pdb);
        ShowPane(chart: false);
    }

    /// <summary>
    /// Every line in screen order. Attack speed is read with the running Rapid Attack counted but not spent: looking
    /// at the numbers must not use up the hero's charges.
    /// </summary>
    public static List<StatLine> BuildLines(PlayerDatabase pdb, Engine? engine)
    {
        // Both values go on as plain copies, so the reads below cannot lower the engine's own
        // count. Without an engine they are zero and the lines show the speed with no Rapid Attack
        // running.
        int rapidCount = engine?.skillRapidAttackCount ?? 0;
        float rapidNumber = engine?.skillRapidAttackNumber ?? 0f;
        double_zelto damage = pdb.getPlayerDamage();
        string speed = Percent(pdb.getPercentageAttackSpeed(rapidCount, rapidNumber) * 100f);
        // Damage is divided by the attack speed, so that number acts as the time per attack: 100
        // damage at 0.5 gives 200. No term for critical hits is added here.
        string dps = (damage / new double_zelto(pdb.getPlayerAttackSpeed(rapidCount, rapidNumber), 0)).print();
        // The chance is kept per thousand: 125 becomes 12.5%.
        string chance = Percent(pdb.getPlayerCriticalChance() / 10f);
        string critical = "x" + General(pdb.getPlayerCriticalDamage());
        string monsterGold = Percent(pdb.getMonsterGoldPlus() * 100f);
        // the chance is kept per ten thousand; shown as it stands it would read a hundred times too high
        string chestRate = Percent(pdb.getTreasureChestChance() / 100f);
        string chestGold = Percent(pdb.getTreasureChestGoldPlus() * 100f);
        string bossTimer = pdb.getBossTimer().ToString(CultureInfo.InvariantCulture);
        // Per ten thousand, like the chest chance: 250 becomes 2.5%.
        string fortuna = Percent(pdb.getFortunaChance() / 100f);
        // The bonus is a multiplier, so the 1 that stands for plain gold comes off first: 1.25
        // becomes 25%.
        string offline = Percent((pdb.getOfflineGoldBonus() - 1f) * 100f);
        // The total comes from Tuning, not from the length of the medal array.
        string medals = OwnedMedals(pdb).ToString(CultureInfo.InvariantCulture) + "/" + Tuning.numberOfMedals.ToString(CultureInfo.InvariantCulture);
        // A new line needs its pair at the same index in LabelPairs, or RefreshPopup writes values
        // beside the wrong labels or runs past the end of the pairs. The two value forms may
        // differ: the chest lines have a plus only in the text, and the boss timer is "sec" on
        // screen but "seconds" there.
        return new List<StatLine>
        {
            new("ATK", damage.print(), " : " + damage.print()),
            new("Attack Speed", speed, " : " + speed),
            new("Average DPS", dps, " : " + dps),
            new("Critical Chance", chance, " : " + chance),
            new("Critical Damage", critical, " : " + critical),
            new("Monster Gold", monsterGold, " : " + monsterGold),
            new("Treasure Chest rate", chestRate, " : +" + chestRate),
            new("Treasure Chest Gold", chestGold, " : +" + chestGold),
            new("Boss Timer", bossTimer + " sec", " : " + bossTimer + " seconds"),
            new("Chance to get 10x Gold", fortuna, " : " + fortuna),
            new("Offline Gold", "+" + offline, " : +" + offline),
            Counter(FirstCounterKey, pdb.achievementBeatEnemies),
            Counter("Boss Killed", pdb.achievementBeatBosses),
            Counter("Highest Stage", pdb.achievementHighestStage),
            Counter("Equipment Crafted", pdb.achievementEquipmentCrafted),
            Counter("JobDone", pdb.achievementJobFinish),
            Counter("Rebirth Times", pdb.rebirthCounter),
            new("Unique Medals", medals, " : " + medals),
        };
    }

    /// <summary>The lines as one text, label keys localised, with an empty line before the lifetime counters.</summary>
    public static string StatsText(IReadOnlyList<StatLine> lines)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < lines.Count; i++)
        {
            // Separators go before a line, never after, so the text has no trailing break, and an
            // empty list gives an empty text.
            if (i > 0) text.Append(lines[i].key == FirstCounterKey ? "\n\n" : "\n");
            text.Append(LanguageManager.GetStringUI(lines[i].key)).Append(lines[i].textLine);
        }
        return text.ToString();
    }

    /// <summary>The label and value texts in the order of <see cref="BuildLines"/>.</summary>
    public (Label label, Label value)[] LabelPairs() =>
    [
        (TextATK, TextATKValue), (TextAttackSpeed, TextAttackSpeedValue), (TextAverageDPS, TextAverageDPSValue),
        (TextCriticalChance, TextCriticalChanceValue), (TextCriticalDamage, TextCriticalDamageValue),
        (TextEnemyGold, TextEnemyGoldValue), (TextTreasureChestrate, TextTreasureChestrateValue),
        (TextTreasureChestGold, TextTreasureChestGoldValue), (TextBossTimer, TextBossTimerValue),
        (TextChance10xGold, TextChance10xGoldValue), (TextOfflineGold, TextOfflineGoldValue),
        (TextMonsterKilled, TextMonsterKilledValue), (TextBossKilled, TextBossKilledValue),
        (TextHighestStage, TextHighestStageValue), (TextEquipmentCrafted, TextEquipmentCraftedValue),
        (TextSideJobFinished, TextSideJobFinishedValue), (TextRebirthTimes, TextRebirthTimesValue),
        (TextUniqueMedals, TextUniqueMedalsValue),
    ];

    private void RefreshPictures(PlayerDatabase pdb)
    {
        var costume = pdb.getPlayerCostume();
        queen.sprite = "hero/" + costume.heroSpriteName + "_run_1";
        ImageCostume.sprite = costume.SpriteName;
        // An empty array, an empty slot and an item without a nama all count as no weapon. The
        // picture is then hidden and keeps its old sprite, which is why the sprite is set only
        // when shown is true.
        var weapon = pdb.arrayEquipment.Length > 0 ? pdb.arrayEquipment[0] : null;
        bool shown = weapon != null && !string.IsNullOrEmpty(weapon.nama);
        ImageEquipment.gameObject.SetActive(shown);
        if (shown) ImageEquipment.sprite = weapon!.SpriteName;
    }

    private static int OwnedMedals(PlayerDatabase pdb)
    {
        int n = 0;
        foreach (var medal in pdb.ArrayMedal)
        {
            // A null entry is a medal not owned, so the array's length alone would count too many.
            if (medal != null) n++;
        }
        return n;
    }

    private static StatLine Counter(string key, int value)
    {
        // Groups thousands with commas and drops decimals: 1234567 becomes 1,234,567.
        string text = value.ToString("N0", CultureInfo.InvariantCulture);
        return new StatLine(key, text, " : " + text);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot whatever the device's language. Nothing
    /// is rounded, so 12.5 stays 12.5 and 150 has no decimals.
    /// </summary>
    private static string General(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Percent(float value) => General(value) + "%";
}
