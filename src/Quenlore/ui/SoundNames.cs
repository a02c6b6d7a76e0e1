/*
 * Holds the sound names as compile-time string constants, plus one list, built when the class is
 * initialised, that repeats them for code needing to walk the whole set. Nothing links the two: a
 * constant added without an entry in the list still compiles and can be used, but a walk over the
 * list passes it by. The constants are copied into the code that uses them, so an assembly built
 * against an old value keeps it until it is rebuilt.
 */
namespace Quenlore.UI;

/// <summary>
/// Every sound the game plays, by the name it is asked for (its file under "SFX/" in the sounds folder). Code names
/// a sound through these constants, and the tests walk <see cref="All"/> to check each one is there.
/// </summary>
public static class SoundNames
{
    /// <summary>
    /// The one constant whose identifier differs from its value: a hyphen cannot stand in a C#
    /// identifier, so a search for the file's name finds this string and not the uses of the
    /// constant.
    /// </summary>
    public const string MainMusic = "DST-PortTown";
    /// <summary>
    /// From here down each identifier equals its string, letter case included. Renaming the
    /// identifier alone leaves the requested name as it was; changing the string changes which file
    /// is asked for.
    /// </summary>
    public const string buy_halloween = "buy_halloween";
    public const string halloween_drop = "halloween_drop";
    public const string item_drag_end = "item_drag_end";
    public const string item_drag_start = "item_drag_start";
    public const string sfxAttack_Kick = "sfxAttack_Kick";
    public const string sfxAttack_Sword = "sfxAttack_Sword";
    public const string sfxCancel = "sfxCancel";
    public const string sfxChangeTeam = "sfxChangeTeam";
    public const string sfxClick = "sfxClick";
    public const string sfxClick_2 = "sfxClick_2";
    public const string sfxCraftComplete = "sfxCraftComplete";
    public const string sfxEquip = "sfxEquip";
    public const string sfxLevelSkill = "sfxLevelSkill";
    public const string sfxMiss = "sfxMiss";
    public const string sfxPop = "sfxPop";
    public const string sfxRefineSelected = "sfxRefineSelected";
    public const string sfxRefineWeapon = "sfxRefineWeapon";
    public const string sfxSelect = "sfxSelect";
    /// <summary>
    /// The numbers run from 2 to 8 with no 1, so a name put together from a number is listed here
    /// only within that range.
    /// </summary>
    public const string sfxSkill_2 = "sfxSkill_2";
    public const string sfxSkill_3 = "sfxSkill_3";
    public const string sfxSkill_4 = "sfxSkill_4";
    public const string sfxSkill_5 = "sfxSkill_5";
    public const string sfxSkill_6 = "sfxSkill_6";
    public const string sfxSkill_7 = "sfxSkill_7";
    public const string sfxSkill_8 = "sfxSkill_8";
    public const string sfxSkill_automatron = "sfxSkill_automatron";
    public const string sfxStar = "sfxStar";
    public const string sfxStartCrafting = "sfxStartCrafting";
    /// <summary>
    /// The names stand in ordinal order, where an underscore sorts after capitals, which puts the
    /// "sfx_" names after "sfxStartCrafting".
    /// </summary>
    public const string sfx_coins = "sfx_coins";
    public const string sfx_coins_2 = "sfx_coins_2";
    public const string sfx_lanternClick = "sfx_lanternClick";
    public const string sfx_milk = "sfx_milk";
    public const string sfx_openMedal = "sfx_openMedal";
    public const string sfx_petfood = "sfx_petfood";
    public const string sfx_rebirth = "sfx_rebirth";
    public const string sfx_reroll = "sfx_reroll";
    public const string sfx_toyitem = "sfx_toyitem";
    public const string sfx_whistle = "sfx_whistle";

    /// <summary>Every name above, the music first.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        MainMusic, buy_halloween, halloween_drop, item_drag_end, item_drag_start, sfxAttack_Kick, sfxAttack_Sword,
        sfxCancel, sfxChangeTeam, sfxClick, sfxClick_2, sfxCraftComplete, sfxEquip, sfxLevelSkill, sfxMiss, sfxPop,
        sfxRefineSelected, sfxRefineWeapon, sfxSelect, sfxSkill_2, sfxSkill_3, sfxSkill_4, sfxSkill_5, sfxSkill_6,
        sfxSkill_7, sfxSkill_8, sfxSkill_automatron, sfxStar, sfxStartCrafting, sfx_coins, sfx_coins_2,
        sfx_lanternClick, sfx_milk, sfx_openMedal, sfx_petfood, sfx_rebirth, sfx_reroll, sfx_toyitem, sfx_whistle,
    ];
}
