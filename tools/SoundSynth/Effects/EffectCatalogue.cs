namespace Quenlore.Tools.SoundSynth.Effects;

/// <summary>
/// Every effect the game plays, by the exact name it asks for. Seconds is the length the recipe is written for (it
/// may ring on a little, up to 0.8 s, and silence is trimmed); LoudnessDb sets how loud it lands
/// (its loudest tenth of a second): soft for what is pressed all the time, fuller for rewards.
/// </summary>
internal static class EffectCatalogue
{
    public static readonly EffectRecipe[] All =
    [
        // buttons and menus
        new("sfxClick", 0.08, -20, UiSounds.Click),
        new("sfxClick_2", 0.09, -20, UiSounds.Click2),
        new("sfxCancel", 0.35, -18, UiSounds.Cancel),
        new("sfxMiss", 0.5, -15, UiSounds.Miss),
        new("sfxSelect", 0.25, -18, UiSounds.Select),
        new("sfxPop", 0.12, -18, UiSounds.Pop),
        new("sfxStar", 0.5, -15, UiSounds.Star),
        new("sfxEquip", 0.4, -15, UiSounds.Equip),
        new("sfxLevelSkill", 0.75, -13, UiSounds.LevelSkill),
        new("sfxChangeTeam", 0.4, -16, UiSounds.ChangeTeam),
        new("item_drag_start", 0.12, -19, UiSounds.DragStart),
        new("item_drag_end", 0.14, -18, UiSounds.DragEnd),

        // the heroine's hits
        new("sfxAttack_Sword", 0.32, -12, CombatSounds.Sword),
        new("sfxAttack_Kick", 0.32, -12, CombatSounds.Kick),

        // skill casts
        new("sfxSkill_2", 0.65, -13, SkillSounds.Skill2),
        new("sfxSkill_3", 0.8, -13, SkillSounds.Skill3),
        new("sfxSkill_4", 0.7, -13, SkillSounds.Skill4),
        new("sfxSkill_5", 0.75, -13, SkillSounds.Skill5),
        new("sfxSkill_6", 0.6, -13, SkillSounds.Skill6),
        new("sfxSkill_7", 0.75, -12, SkillSounds.Skill7),
        new("sfxSkill_8", 0.8, -13, SkillSounds.Skill8),
        new("sfxSkill_automatron", 0.7, -13, SkillSounds.Automatron),

        // crafting and equipment
        new("sfxStartCrafting", 0.6, -14, RewardSounds.StartCrafting),
        new("sfxCraftComplete", 0.8, -13, RewardSounds.CraftComplete),
        new("sfxRefineSelected", 0.25, -17, RewardSounds.RefineSelected),
        new("sfxRefineWeapon", 0.8, -13, RewardSounds.RefineWeapon),
        new("sfx_reroll", 0.75, -14, RewardSounds.Reroll),

        // gold, loot and rebirth
        new("sfx_coins", 0.45, -13, RewardSounds.Coins),
        new("sfx_coins_2", 0.6, -13, RewardSounds.Coins2),
        new("sfx_openMedal", 0.8, -12, RewardSounds.OpenMedal),
        new("sfx_rebirth", 0.8, -12, RewardSounds.Rebirth),

        // items and seasonal extras
        new("sfx_whistle", 0.58, -15, ItemSounds.Whistle),
        new("sfx_toyitem", 0.36, -15, ItemSounds.ToyItem),
        new("sfx_milk", 0.45, -15, ItemSounds.Milk),
        new("sfx_petfood", 0.45, -15, ItemSounds.PetFood),
        new("sfx_lanternClick", 0.8, -15, ItemSounds.LanternClick),
        new("buy_halloween", 0.75, -13, ItemSounds.BuyHalloween),
        new("halloween_drop", 0.6, -13, ItemSounds.HalloweenDrop),
    ];
}
