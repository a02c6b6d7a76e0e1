/*
 * Pairs a fixed table of achievement definitions with a mutable record that a save can hold. The
 * constructor taking an id copies the matching row into the record's public fields, while the
 * parameterless one leaves the field defaults for the loader to overwrite. A record names the
 * counter to watch, the number to reach and the diamonds to give, but it neither holds the
 * counter's value nor compares it with the goal. SpriteFor reads the same table by id without
 * needing a record, so table position and enum value must stay in step.
 */
namespace Quenlore.Progression;

/// <summary>
/// One achievement's progress record. All 93 live in the player record in id order; clearing, the banner and the
/// achievement tab live with the achievement screens.
/// </summary>
public sealed class Achievement
{
    /// <summary>
    /// A copy taken at construction, like the other fields filled from the row. Editing the table
    /// therefore changes records built afterwards, but not those already in memory or filled from a
    /// save.
    /// </summary>
    public string nama = "";
    /// <summary>
    /// Folder and sprite id joined, for example achievements/level_up_1 for id 0. This is a stored
    /// copy, whereas SpriteFor works the path out from the table on each call, so a record loaded
    /// with an older path can differ from what SpriteFor returns for the same id.
    /// </summary>
    public string SpriteName = "";
    /// <summary>
    /// Neither constructor assigns this, so a new record starts as false, and no method here
    /// changes it when a goal is reached.
    /// </summary>
    public bool cleared;
    /// <summary>
    /// Holds the id the record was built for, even one outside the table. After the parameterless
    /// constructor it is the enum's zero value, which is also the index of the first row, so it
    /// identifies nothing until the loader has filled it.
    /// </summary>
    public enumAchievement typeAchievement;
    /// <summary>
    /// A big number because the gold goals climb to 5e74. From the third gold row, 5e20, they
    /// already exceed what a long can hold, about 9.2e18.
    /// </summary>
    public double_zelto goalNumber;
    /// <summary>
    /// Selects the counter that goalNumber is measured against. Rows sharing a counter have rising
    /// goals, so one counter serves several records at once: a rebirthCounter of 5 has reached the
    /// goals 1, 3 and 5 of ids 45, 46 and 47.
    /// </summary>
    public enumNumberUsed numberUsedAchievement;
    /// <summary>
    /// The initializer runs before either constructor body, so an empty record or an id outside the
    /// table keeps 10. A matching row replaces it with its own value, which ranges from 10 to 100.
    /// </summary>
    public int diamondReward = DefaultDiamondReward;

    private const int DefaultDiamondReward = 10;
    /// <summary>
    /// Ends in a slash because the sprite id is appended directly, both in SpriteFor and in the
    /// constructor.
    /// </summary>
    private const string SpriteFolder = "achievements/";

    /// <summary>Number of achievements the game has (ids 0 to 92).</summary>
    public const int AchievementCount = (int)enumAchievement.lastAchievement;

    /// <summary>
    /// The arguments are positional, and the compiler will not catch every mix-up: the name and
    /// sprite id are both strings, and a whole-number goal such as 100 can trade places with the
    /// diamonds and still compile. Goal is a double so that rows can hold values such as 5e74.
    /// </summary>
    private readonly record struct Row(string Nama, string SpriteId, enumNumberUsed Counter, double Goal, int Diamonds);

    // indexed by enumAchievement; goals are written as doubles and enter the big number through its conversion
    private static readonly Row[] Catalogue =
    [
        new("Guide", "level_up_1", enumNumberUsed.achievementMedalLevelUP, 100, 10),
        new("Coach", "level_up_2", enumNumberUsed.achievementMedalLevelUP, 300, 10),
        new("Teacher", "level_up_3", enumNumberUsed.achievementMedalLevelUP, 700, 10),
        new("Mentor", "level_up_4", enumNumberUsed.achievementMedalLevelUP, 2000, 10),
        new("Senior", "level_up_5", enumNumberUsed.achievementMedalLevelUP, 5000, 10),
        new("Headmaster", "level_up_6", enumNumberUsed.achievementMedalLevelUP, 15000, 30),
        new("Role Model", "level_up_7", enumNumberUsed.achievementMedalLevelUP, 50000, 50),
        new("Junior Hunter", "beat_enemies_1", enumNumberUsed.achievementBeatEnemies, 100, 10),
        new("Intermediate Hunter", "beat_enemies_2", enumNumberUsed.achievementBeatEnemies, 500, 10),
        new("Senior Hunter", "beat_enemies_3", enumNumberUsed.achievementBeatEnemies, 1000, 10),
        new("Big Game Hunter", "beat_enemies_4", enumNumberUsed.achievementBeatEnemies, 2000, 10),
        new("Junior Assassin", "beat_enemies_5", enumNumberUsed.achievementBeatEnemies, 4000, 15),
        new("Intermediate Assassin", "beat_enemies_6", enumNumberUsed.achievementBeatEnemies, 8000, 20),
        new("Senior Assassin", "beat_enemies_7", enumNumberUsed.achievementBeatEnemies, 15000, 30),
        new("Big Game Assassin", "beat_enemies_8", enumNumberUsed.achievementBeatEnemies, 30000, 40),
        new("Mastermind", "beat_enemies_9", enumNumberUsed.achievementBeatEnemies, 80000, 50),
        new("Boss Hunter", "beat_bosses_1", enumNumberUsed.achievementBeatBosses, 10, 10),
        new("Boss Exterminator", "beat_bosses_2", enumNumberUsed.achievementBeatBosses, 100, 10),
        new("Boss Tracker", "beat_bosses_3", enumNumberUsed.achievementBeatBosses, 1000, 10),
        new("Boss Assassin", "beat_bosses_4", enumNumberUsed.achievementBeatBosses, 10000, 30),
        new("Boss Slaughter", "beat_bosses_5", enumNumberUsed.achievementBeatBosses, 100000, 50),
        new("Stage Explorer", "reach_stage_1", enumNumberUsed.achievementHighestStage, 10, 10),
        new("Stage Warrior", "reach_stage_2", enumNumberUsed.achievementHighestStage, 25, 10),
        new("Stage Master", "reach_stage_3", enumNumberUsed.achievementHighestStage, 50, 10),
        new("Stage Lord", "reach_stage_4", enumNumberUsed.achievementHighestStage, 100, 10),
        new("Stage King", "reach_stage_5", enumNumberUsed.achievementHighestStage, 120, 10),
        new("Stage God", "reach_stage_6", enumNumberUsed.achievementHighestStage, 140, 10),
        new("Stage Owner", "reach_stage_7", enumNumberUsed.achievementHighestStage, 160, 10),
        new("Stage Pro", "reach_stage_8", enumNumberUsed.achievementHighestStage, 1200, 30),
        new("Stage Crusher", "reach_stage_9", enumNumberUsed.achievementHighestStage, 1400, 30),
        new("Stage Annihilator", "reach_stage_10", enumNumberUsed.achievementHighestStage, 1600, 30),
        new("Stage Walker", "reach_stage_11", enumNumberUsed.achievementHighestStage, 1800, 30),
        new("Stage Runner", "reach_stage_12", enumNumberUsed.achievementHighestStage, 2000, 30),
        new("Stage Diver", "reach_stage_13", enumNumberUsed.achievementHighestStage, 2200, 30),
        new("Stage Reacher", "reach_stage_14", enumNumberUsed.achievementHighestStage, 2400, 30),
        new("Stage Player", "reach_stage_15", enumNumberUsed.achievementHighestStage, 2600, 30),
        new("Stage Gamer", "reach_stage_16", enumNumberUsed.achievementHighestStage, 2800, 30),
        new("Stage Superb", "reach_stage_17", enumNumberUsed.achievementHighestStage, 3000, 40),
        new("You Serious?", "reach_stage_18", enumNumberUsed.achievementHighestStage, 3200, 40),
        new("Have you been here?", "reach_stage_19", enumNumberUsed.achievementHighestStage, 3400, 40),
        new("You play this far?", "reach_stage_20", enumNumberUsed.achievementHighestStage, 3600, 50),
        new("You got this!", "reach_stage_21", enumNumberUsed.achievementHighestStage, 4000, 50),
        new("C'mon Keep Playing!", "reach_stage_22", enumNumberUsed.achievementHighestStage, 5000, 50),
        new("Almost There!", "reach_stage_23", enumNumberUsed.achievementHighestStage, 7500, 60),
        new("End of the Line!", "reach_stage_24", enumNumberUsed.achievementHighestStage, 10000, 100),
        new("Game Tester", "rebirth_1", enumNumberUsed.rebirthCounter, 1, 10),
        new("Restarter", "rebirth_2", enumNumberUsed.rebirthCounter, 3, 10),
        new("Adventurer", "rebirth_3", enumNumberUsed.rebirthCounter, 5, 10),
        new("Game Expert", "rebirth_4", enumNumberUsed.rebirthCounter, 10, 10),
        new("Long Journey", "rebirth_5", enumNumberUsed.rebirthCounter, 25, 10),
        new("Time Traveller", "rebirth_6", enumNumberUsed.rebirthCounter, 50, 10),
        new("Licensed Roller", "rebirth_7", enumNumberUsed.rebirthCounter, 100, 20),
        new("Rare Adventure", "rebirth_8", enumNumberUsed.rebirthCounter, 250, 30),
        new("Clicker Player", "use_skills_1", enumNumberUsed.achievementUseSkills, 50, 10),
        new("Active Player", "use_skills_2", enumNumberUsed.achievementUseSkills, 200, 10),
        new("Diligent Player", "use_skills_3", enumNumberUsed.achievementUseSkills, 500, 10),
        new("Expert Player", "use_skills_4", enumNumberUsed.achievementUseSkills, 1000, 10),
        new("Rapid Clicker", "use_skills_5", enumNumberUsed.achievementUseSkills, 2500, 10),
        new("Multitask Clicker", "use_skills_6", enumNumberUsed.achievementUseSkills, 5000, 10),
        new("Pro Clicker", "use_skills_7", enumNumberUsed.achievementUseSkills, 10000, 10),
        new("Master Clicker", "use_skills_8", enumNumberUsed.achievementUseSkills, 20000, 20),
        new("Pro Master Clicker!", "use_skills_9", enumNumberUsed.achievementUseSkills, 40000, 40),
        new("Finders", "have_medals_1", enumNumberUsed.achievementHaveMedal, 3, 10),
        new("Medal Hunter", "have_medals_2", enumNumberUsed.achievementHaveMedal, 6, 10),
        new("Inventor", "have_medals_3", enumNumberUsed.achievementHaveMedal, 10, 10),
        new("Museum Curator", "have_medals_4", enumNumberUsed.achievementHaveMedal, 15, 10),
        new("The Collector", "have_medals_5", enumNumberUsed.achievementHaveMedal, 20, 10),
        new("Gold Beggar", "gold_1", enumNumberUsed.achievementCollectGold, 5e5, 10),
        new("Gold Worker", "gold_2", enumNumberUsed.achievementCollectGold, 5e15, 10),
        new("Gold Manager", "gold_3", enumNumberUsed.achievementCollectGold, 5e20, 10),
        new("Gold CEO", "gold_4", enumNumberUsed.achievementCollectGold, 5e25, 10),
        new("Gold Owner", "gold_5", enumNumberUsed.achievementCollectGold, 5e31, 10),
        new("Gold Super Boss", "gold_6", enumNumberUsed.achievementCollectGold, 5e38, 10),
        new("Gold Gates", "gold_7", enumNumberUsed.achievementCollectGold, 5e44, 10),
        new("Gold City", "gold_8", enumNumberUsed.achievementCollectGold, 5e50, 10),
        new("Gold Island", "gold_9", enumNumberUsed.achievementCollectGold, 5e56, 10),
        new("Gold Country", "gold_10", enumNumberUsed.achievementCollectGold, 5e62, 20),
        new("Gold World", "gold_11", enumNumberUsed.achievementCollectGold, 5e68, 30),
        new("Gold Universe", "gold_12", enumNumberUsed.achievementCollectGold, 5e74, 40),
        new("Junior Blacksmith", "craft_equipment_1", enumNumberUsed.achievementCraftEquipment, 5, 10),
        new("Intermediate Blacksmith", "craft_equipment_2", enumNumberUsed.achievementCraftEquipment, 15, 10),
        new("Experienced Blacksmith", "craft_equipment_3", enumNumberUsed.achievementCraftEquipment, 40, 10),
        new("Expert Blacksmith", "craft_equipment_4", enumNumberUsed.achievementCraftEquipment, 90, 10),
        new("Master Blacksmith", "craft_equipment_5", enumNumberUsed.achievementCraftEquipment, 200, 20),
        new("Boss Blacksmith", "craft_equipment_6", enumNumberUsed.achievementCraftEquipment, 500, 30),
        new("Legendary Blacksmith", "craft_equipment_7", enumNumberUsed.achievementCraftEquipment, 1500, 40),
        new("Freelancer", "sidejob_1", enumNumberUsed.achievementClearSideJob, 20, 10),
        new("Office Worker", "sidejob_2", enumNumberUsed.achievementClearSideJob, 50, 10),
        new("Headhunter", "sidejob_3", enumNumberUsed.achievementClearSideJob, 100, 15),
        new("Manager", "sidejob_4", enumNumberUsed.achievementClearSideJob, 350, 20),
        new("Senior Coordinator", "sidejob_5", enumNumberUsed.achievementClearSideJob, 600, 20),
        new("Big Boss", "sidejob_6", enumNumberUsed.achievementClearSideJob, 1250, 30),
        new("Company Owner", "sidejob_7", enumNumberUsed.achievementClearSideJob, 3000, 40),
    ];

    /// <summary>The badge picture of an achievement id; the folder alone for an id outside the catalogue.</summary>
    public static string SpriteFor(enumAchievement what) =>
        SpriteFolder + ((uint)what < (uint)Catalogue.Length ? Catalogue[(int)what].SpriteId : "");

    /// <summary>For the save loader: an empty record whose fields the file fills.</summary>
    public Achievement() { }

    /// <summary>The achievement <paramref name="what"/>, not cleared; an id outside the catalogue has no name and goal 0.</summary>
    public Achievement(enumAchievement what)
    {
        string spriteId = "";
        // The unsigned cast checks both ends of the range in one comparison. A negative id such as
        // -1 wraps to 4294967295 and fails, and 93 fails because it equals the row count, so only
        // 0 to 92 read the table. Failing ids raise no exception; they keep the field defaults.
        if ((uint)what < (uint)Catalogue.Length)
        {
            // The id is used directly as the row index: id 5 gives Headmaster with sprite
            // level_up_6, goal 15000 and 30 diamonds. Inserting or reordering rows without the
            // same change in the enum would give every shifted id another achievement's data.
            var row = Catalogue[(int)what];
            nama = row.Nama;
            spriteId = row.SpriteId;
            numberUsedAchievement = row.Counter;
            goalNumber = row.Goal;
            diamondReward = row.Diamonds;
        }
        // Set outside the range check, so a record made from an unknown id still tells which id
        // was asked for.
        typeAchievement = what;
        // Also runs for every id. With a matching row it gives the same path as SpriteFor, for
        // example achievements/beat_enemies_1 for id 7, so a change to how paths are formed has to
        // be made in both places.
        SpriteName = SpriteFolder + spriteId;
    }
}
