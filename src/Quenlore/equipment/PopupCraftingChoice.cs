using System.Globalization;
using System.Text;

namespace Quenlore.Equipments;

/// <summary>The four odds labels of one crafting duration: Epic, Rare, Uncommon and Common, in that order.</summary>
public readonly record struct CraftingRewardData(Label txtPurplePer, Label txtBluePer, Label txtGreenPer, Label txtWhitePer);

/// <summary>
/// The choice of a craft's length: 1, 4 or 8 hours, each column with the odds of its rarities at today's pity
/// counter. The odds come from the same bands the roll uses, so what is shown is what is rolled.
/// The tree is built by <see cref="PopupCraftingChoiceView"/>.
/// </summary>
public sealed class PopupCraftingChoice : PopupBase
{
    public static PopupCraftingChoice? sharedPopupCraftingChoice { get => GameServices.Current.Get<PopupCraftingChoice>(); set => GameServices.Current.Set(value); }

    internal static readonly int[] Hours = [1, 4, 8];
    private static readonly string[] HourKeys = ["1 Hour", "4 Hour", "8 Hour"];
    private static readonly string[] InfoTitles = ["Craft 1 hour", "Craft 4 hours", "Craft 8 hours"];
    private static readonly (string tag, string word)[] OddsLines =
        [("<color=#CC00E3>", "Purple Equipment"), ("<color=#00B1AA>", "Blue Equipment"), ("<color=#33AA00>", "Green Equipment"), ("", "White Equipment")];

    public Label TextTitle = null!, TextInfo = null!, TextHour1 = null!, TextHour4 = null!, TextHour8 = null!;
    public CraftingRewardData Hour1Data, Hour4Data, Hour8Data;

    public override void Awake() => sharedPopupCraftingChoice = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupCraftingChoice == this) sharedPopupCraftingChoice = null;
    }

    protected override bool ShowsBannerAd => true;

    public override void RefreshPopup()
    {
        TextTitle.text = LanguageManager.GetStringUI("CRAFTING");
        TextInfo.text = LanguageManager.GetStringUI("craftingInfo");
        TextHour1.text = LanguageManager.GetStringUI(HourKeys[0]);
        TextHour4.text = LanguageManager.GetStringUI(HourKeys[1]);
        TextHour8.text = LanguageManager.GetStringUI(HourKeys[2]);
        int pity = engine?.pdb.pityTimerEpic ?? 0;
        Fill(Hour1Data, pity, 1);
        Fill(Hour4Data, pity, 4);
        Fill(Hour8Data, pity, 8);
    }

    private static void Fill(CraftingRewardData column, int pity, int hours)
    {
        var (epic, rare, uncommon, common) = Equipment.CraftOdds(pity, hours);
        column.txtPurplePer.text = Percent(epic);
        column.txtBluePer.text = Percent(rare);
        column.txtGreenPer.text = Percent(uncommon);
        column.txtWhitePer.text = Percent(common);
        // an 8-hour craft is never Common: its row stays out of the way (two levels above the label)
        if (hours == 8) column.txtWhitePer.gameObject.parent!.parent!.SetActive(false);
    }

    private static string Percent(int value) => string.Format(CultureInfo.InvariantCulture, "{0}%", value);

    /// <summary>The odds of one duration as the info popup lists them, a line per rarity that can come out.</summary>
    public static string OddsText(int pity, int hours)
    {
        var (epic, rare, uncommon, common) = Equipment.CraftOdds(pity, hours);
        int[] values = [epic, rare, uncommon, common];
        var text = new StringBuilder("\n");
        for (int i = 0; i < 4; i++)
        {
            if (i == 0 && hours == 1 && pity <= 0) continue;
            if (i == 3 && hours == 8) continue;
            var (tag, word) = OddsLines[i];
            text.Append(tag).Append(LanguageManager.GetStringUI(word)).Append(tag.Length > 0 ? "</color>: " : ": ")
                .Append(values[i].ToString(CultureInfo.InvariantCulture)).Append("%\n");
        }
        return text.ToString();
    }

    public override void ButtonClick(string what)
    {
        for (int i = 0; i < Hours.Length; i++)
        {
            if (what == "ButtonHour" + Hours[i])
            {
                StartCrafting(Hours[i]);
                return;
            }
            if (what == "ButtonPercentage_" + Hours[i] + "hour")
            {
                PopupInfoText.sharedPopupInfoText?.ShowPopupRawContent(InfoTitles[i], OddsText(engine?.pdb.pityTimerEpic ?? 0, Hours[i]));
                SoundManager.playAudio("sfxClick");
                return;
            }
        }
        if (what == "ButtonClose")
        {
            HidePopup();
            SoundManager.playAudio("sfxCancel");
        }
    }

    /// <summary>Starts the craft, closes the choice and marks the start on the tab's bar.</summary>
    public void StartCrafting(int whatHour)
    {
        var manager = EquipmentManager.sharedEquipmentManager;
        if (manager == null || !manager.StartCrafting(whatHour)) return;
        HidePopup();
        var tab = EquipmentTab.sharedEquipmentTab;
        tab?.RefreshTabEquipment();
        if (tab != null) ParticleManager.CreateAt("ParticleStartCraftingEquipment", tab.HolderProgressCrafting);
        SoundManager.playAudio("sfxStartCrafting");
    }
}
