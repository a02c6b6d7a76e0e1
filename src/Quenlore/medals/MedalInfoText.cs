using System.Globalization;

namespace Quenlore.Medals;

using static Quenlore.Skills.Skill.SkillType;

/// <summary>
/// The texts and counts of the medal info screen, worked out from the medal alone so they can be checked without
/// the screen: skill descriptions with their numbers filled in, cooldown lines, upgrade counts and captions, the
/// level and stack bonuses, and the set panel.
/// </summary>
public static class MedalInfoText
{
    public const string Highlight = "<color=#FFFF00>";
    public const string OwnedColour = "<color=#00FFFC>";
    public const string MissingColour = "<color=#a0a0a0>";
    public const string EndColour = "</color>";

    // displayed levels per attack doubling band, as the attack rule has them
    private const int levelsPerBand = 50;
    private const int bonusPerBand = 2;

    private static string Plain(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The skill's description with its value (the level-1 value while not learned) in yellow.</summary>
    public static string GetSkillInfo(Skill skill)
    {
        return FillSkillNumbers(LanguageManager.GetStringUI(skill.skillName + " Desc"), skill.getSkillNumber(true));
    }

    /// <summary>Puts the value into a description's slots: "xxx%" and "xxx" as it is, "yyy%" as a tenth of it.</summary>
    public static string FillSkillNumbers(string text, float v)
    {
        return text
            .Replace("xxx%", Highlight + Plain(v) + "%" + EndColour, StringComparison.Ordinal)
            .Replace("xxx", Highlight + Plain(v) + EndColour, StringComparison.Ordinal)
            .Replace("yyy%", Highlight + Plain(v / 10f) + "%" + EndColour, StringComparison.Ordinal);
    }

    /// <summary>"Cooldown : 8 seconds" for an active skill, yellow where the skill's own level shortens it; empty for a passive one.</summary>
    public static string GetSkillCooldown(Skill skill, Medal medal, PlayerDatabase pdb)
    {
        if (skill.skillMaxCooldown == 0) return "";
        string c = Plain(medal.getSkillActiveMaxCooldown(pdb));
        if (Medal.SkillShortensOwnCooldown(skill.skillType)) c = Highlight + c + EndColour;
        return LanguageManager.GetStringUI("Cooldown :") + " " + c + " " + LanguageManager.GetStringUI("seconds");
    }

    public static string GetLearnedStatus(Skill skill) => skill.skillLevel <= 0 ? LanguageManager.GetStringUI("NotLearned") : "";

    /// <summary>Levels one press of a skill's upgrade button buys: the step option in effect, the points and the room left.</summary>
    public static int getUpgradeTimes(Skill skill, Medal medal, int option)
    {
        int p = Medal.EffectiveOption(option) switch
        {
            1 => Math.Min(Tuning.lvlMultiplier, medal.skillPointAvailable),
            2 => medal.skillPointAvailable,
            _ => 1,
        };
        return Math.Max(0, Math.Min(p, skill.getSkillMaxLevel() - skill.skillLevel));
    }

    /// <summary>Whether the skill can take a point now.</summary>
    public static bool CanUpgrade(Skill skill, Medal medal) =>
        skill.skillLevel < skill.getSkillMaxLevel() && medal.skillPointAvailable > 0;

    /// <summary>"UPGRADE", with " x3" when one press buys more than one level.</summary>
    public static string UpgradeCaption(Skill skill, Medal medal, int option)
    {
        string caption = LanguageManager.GetStringUI("UPGRADE");
        if (!CanUpgrade(skill, medal)) return caption;
        int times = getUpgradeTimes(skill, medal, option);
        return times > 1 ? caption + " x" + times.ToString(CultureInfo.InvariantCulture) : caption;
    }

    /// <summary>"Heavy Hit [3/99]".</summary>
    public static string SkillTitle(Skill skill) =>
        string.Format(CultureInfo.InvariantCulture, "{0} [{1}/{2}]", LanguageManager.GetStringUI(skill.skillName), skill.skillLevel, skill.getSkillMaxLevel());

    public static string SkillPoints(Medal medal) =>
        LanguageManager.GetStringUI("Skill Point :") + " " + medal.skillPointAvailable.ToString(CultureInfo.InvariantCulture);

    /// <summary>The attack multiplier of the displayed level: x1 below 50, then x2, x4, x6 ... with thousands separators.</summary>
    public static string LevelBonus(int displayLevel)
    {
        string atk = LanguageManager.GetStringUI("ATK");
        if (displayLevel < levelsPerBand) return atk + " x1";
        return atk + " x" + (bonusPerBand * (displayLevel / levelsPerBand)).ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>The attack multiplier of the copies: 1 for one copy, else 1 + the per-copy share for each extra, to the hundredth.</summary>
    public static string StackBonus(Medal medal)
    {
        string atk = LanguageManager.GetStringUI("ATK");
        if (medal.stack < 2) return atk + " x1";
        double m = Math.Round((medal.getDamageStackMultiplier() * (medal.stack - 1) + 1) * 100.0, MidpointRounding.ToEven);
        return atk + " x" + (m / 100.0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The set panel's texts for a medal's set, counting the listed members the player owns.</summary>
    public static SetPanelText SetPanel(Medal medal, PlayerDatabase pdb)
    {
        string[] names = MedalTuning.getMedalSet(medal.medalSet);
        string title = LanguageManager.GetStringUI(MedalTuning.getSetNameKey(medal.medalSet));
        string atk = LanguageManager.GetStringUI("ATK");
        var lines = new System.Text.StringBuilder();
        int owned = 0;
        foreach (string name in names)
        {
            bool has = pdb.getMedalByName(name) != null;
            if (has) owned++;
            lines.Append("\n     ").Append(has ? OwnedColour : MissingColour).Append(LanguageManager.GetStringUI(name)).Append(EndColour);
        }
        // the attack counts every owned medal of the set (an event medal of the set too), so the panel does the same
        int counted = pdb.CountOwnedMedalsInSet(medal.medalSet);
        int now = MedalTuning.getSetBonusMultiplier(medal.medalSet, counted);
        string setName = title + " [" + owned + "/" + names.Length + "]";
        string listing = setName + lines + "\n" + atk + " x" + now;
        string current = Fill(LanguageManager.GetStringUI("CurrentSetBonus"), atk, now);
        string next = owned < names.Length
            ? Fill(LanguageManager.GetStringUI("NextSetBonus"), atk, MedalTuning.getSetBonusMultiplier(medal.medalSet, counted + 1))
            : "";
        return new SetPanelText(setName, listing, current, next, owned, names);
    }

    // "CURRENT ATK FROM SET: ATK x4": the line's slot takes the localised ATK and the multiplier
    private static string Fill(string text, string atk, int multiplier) =>
        text.Replace("xxx", atk + " x" + multiplier.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
