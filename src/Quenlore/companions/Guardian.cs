namespace Quenlore.Companions;

/// <summary>
/// One owned guardian. The record is saved with its values (level and cap included, since the phase-two unlock
/// raises caps per record); the catalogue below only fills a fresh one. Summoning, upgrading and the screens
/// live with the guardian tab.
/// </summary>
public sealed class Guardian
{
    public const int maxGuardian = 19;

    public EnumGuardianType guardianType;
    public int level = 1;
    public int maxLevel = DefaultMaxLevel;
    public string keyword = "";
    public string SpriteName = "";
    public int cost_formula;

    private const int DefaultMaxLevel = 255;

    /// <summary>The cap every phase-two guardian gets at the one-time unlock.</summary>
    public const int PhaseTwoMaxLevel = 999;

    /// <param name="NumberPerLevel">the bonus at level L is NumberPerLevel × L</param>
    private readonly record struct Row(string Keyword, string Sprite, int MaxLevel, int CostFormula, float NumberPerLevel, bool PhaseTwo);

    // indexed by EnumGuardianType
    private static readonly Row[] Catalogue =
    [
        new("NinjaFox", "guardian/guardian_ninjafox", 100, 1, 1f, false),
        new("Twice", "guardian/guardian_twice", 60, 1, 0.5f, false),
        new("Bhaal", "guardian/guardian_bhaal", 255, 0, 20f, true),
        new("Henmez", "guardian/guardian_henmez", 30, 0, 1f, false),
        new("Plutus", "guardian/guardian_plutus", 255, 0, 15f, true),
        new("Tenjin", "guardian/guardian_tenzin", 50, 0, 1f, false),
        new("Nergal", "guardian/guardian_nergal", 50, 0, 1f, false),
        new("LuckyCat", "guardian/guardian_luckycat", 50, 0, 25f, false),
        new("Greedalor", "guardian/guardian_greedalor", 50, 0, 50f, true),
        new("Ares", "guardian/guardian_ares", 255, 0, 100f, true),
        new("Cupid", "guardian/guardian_cupid", 255, 0, 100f, true),
        new("Artemis", "guardian/guardian_artemis", 255, 0, 100f, true),
        new("Atlas", "guardian/guardian_atlas", 255, 0, 100f, true),
        new("Chrono", "guardian/guardian_chrono", 50, 1, 1f, false),
        new("Goldia", "guardian/guardian_goldia", 255, 0, 35f, true),
        new("Valkyrie", "guardian/guardian_valkyrie", 150, 0, 10f, true),
        new("Virtue", "guardian/guardian_virtue", 50, 1, 1f, false),
        new("Grecow", "guardian/guardian_mamamoo", 255, 0, 100f, true),
        new("Luna", "guardian/guardian_tsukuyomi", 255, 0, 100f, true),
    ];

    /// <summary>For the save loader: an empty record whose fields the file fills.</summary>
    public Guardian() { }

    /// <summary>A freshly summoned level-1 guardian of that kind; a kind outside the catalogue keeps the defaults.</summary>
    public Guardian(EnumGuardianType _type)
    {
        guardianType = _type;
        if (!TryRow(_type, out var row)) return;
        keyword = row.Keyword;
        SpriteName = row.Sprite;
        maxLevel = row.MaxLevel;
        cost_formula = row.CostFormula;
    }

    /// <summary>The bonus at <paramref name="whatLevel"/> (0 = the current level); 0 for a kind outside the catalogue.</summary>
    public float getGuardianNumber(int whatLevel = 0)
    {
        if (!TryRow(guardianType, out var row)) return 0f;
        int l = whatLevel == 0 ? level : whatLevel;
        return row.NumberPerLevel * l;
    }

    /// <summary>The guardian's name in the player's language.</summary>
    public string getGuardianName() => LanguageManager.GetStringUI(keyword);

    /// <summary>
    /// The effect at <paramref name="whatLevel"/> (0 = the current level) in the player's language, "xxx" filled with
    /// the bonus in its shortest form; "-" past the cap.
    /// </summary>
    public string getGuardianDesc(int whatLevel = 0)
    {
        if (whatLevel > maxLevel) return "-";
        string number = getGuardianNumber(whatLevel).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return LanguageManager.GetStringUI(keyword + "Desc").Replace("xxx", number);
    }

    /// <summary>The tokens that raise the guardian from its current level by one.</summary>
    public double_zelto getGuardianUpgradeCost() => getGuardianUpgradeCost(level);

    /// <summary>
    /// The tokens from <paramref name="whatLevel"/> to the next level: L + 1, or (L + 1)² for the quadratic kinds;
    /// past level 255 (only phase-two caps go there) times ((L − 255) div 35 + 2).
    /// </summary>
    public double_zelto getGuardianUpgradeCost(int whatLevel)
    {
        double next = whatLevel + 1.0;
        double c = cost_formula == QuadraticCost ? next * next : next;
        if (whatLevel >= PhaseTwoCostFromLevel) c *= (whatLevel - PhaseTwoCostBase) / PhaseTwoCostStep + PhaseTwoCostOffset;
        return c;
    }

    public const int LinearCost = 0;
    public const int QuadraticCost = 1;
    private const int PhaseTwoCostFromLevel = 256;
    private const int PhaseTwoCostBase = 255;
    private const int PhaseTwoCostStep = 35;
    private const int PhaseTwoCostOffset = 2;

    /// <summary>Whether the phase-two unlock raises this kind's cap.</summary>
    public static bool IsRaisedByPhaseTwo(EnumGuardianType type) => TryRow(type, out var row) && row.PhaseTwo;

    private static bool TryRow(EnumGuardianType type, out Row row)
    {
        int i = (int)type;
        if ((uint)i < (uint)Catalogue.Length)
        {
            row = Catalogue[i];
            return true;
        }
        row = default;
        return false;
    }
}
