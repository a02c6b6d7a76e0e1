namespace Quenlore.Tools.SoundSynth.Effects;

/// <summary>
/// Every effect the game plays, by the exact name it asks for. Seconds is the length the recipe is written for (it
/// may ring on a little, up to 0.8 s, and silence is trimmed); PeakDb sets how loud it lands: soft for what is pressed all the time, fuller for rewards.
/// </summary>
internal static class EffectCatalogue
{
    public static readonly EffectSpec[] All =
    [
        // buttons and menus
        new("sfxClick", 0.08, -6, UiSounds.Click),
        new("sfxClick_2", 0.09, -6, UiSounds.Click2),
        new("sfxCancel", 0.35, -4, UiSounds.Cancel),
        new("sfxMiss", 0.5, -3, UiSounds.Miss),
        new("sfxSelect", 0.25, -5, UiSounds.Select),
        new("sfxPop", 0.12, -4, UiSounds.Pop),
        new("sfxStar", 0.5, -3, UiSounds.Star),
        new("sfxEquip", 0.4, -2, UiSounds.Equip),
        new("sfxLevelSkill", 0.75, -1.5, UiSounds.LevelSkill),
        new("sfxChangeTeam", 0.4, -3, UiSounds.ChangeTeam),
        new("item_drag_start", 0.12, -5, UiSounds.DragStart),
        new("item_drag_end", 0.14, -4, UiSounds.DragEnd),

        // the heroine's hits
        new("sfxAttack_Sword", 0.32, -1, CombatSounds.Sword),
        new("sfxAttack_Kick", 0.32, -1, CombatSounds.Kick),

        // skill casts
        new("sfxSkill_2", 0.65, -2, SkillSounds.Skill2),
        new("sfxSkill_3", 0.8, -2, SkillSounds.Skill3),
        new("sfxSkill_4", 0.7, -2, SkillSounds.Skill4),
        new("sfxSkill_5", 0.75, -2, SkillSounds.Skill5),
        new("sfxSkill_6", 0.6, -2, SkillSounds.Skill6),
        new("sfxSkill_7", 0.75, -1, SkillSounds.Skill7),
        new("sfxSkill_8", 0.8, -2, SkillSounds.Skill8),
        new("sfxSkill_automatron", 0.7, -2, SkillSounds.Automatron),

        // crafting and equipment
        new("sfxStartCrafting", 0.6, -2, RewardSounds.StartCrafting),
        new("sfxCraftComplete", 0.8, -1.5, RewardSounds.CraftComplete),
        new("sfxRefineSelected", 0.25, -4, RewardSounds.RefineSelected),
        new("sfxRefineWeapon", 0.8, -1.5, RewardSounds.RefineWeapon),
        new("sfx_reroll", 0.75, -2, RewardSounds.Reroll),

        // gold, loot and rebirth
        new("sfx_coins", 0.45, -2, RewardSounds.Coins),
        new("sfx_coins_2", 0.6, -2, RewardSounds.Coins2),
        new("sfx_openMedal", 0.8, -1.5, RewardSounds.OpenMedal),
        new("sfx_rebirth", 0.8, -1, RewardSounds.Rebirth),

        // items and seasonal extras
        new("sfx_whistle", 0.58, -5, ItemSounds.Whistle),
        new("sfx_toyitem", 0.36, -3, ItemSounds.ToyItem),
        new("sfx_milk", 0.45, -2, ItemSounds.Milk),
        new("sfx_petfood", 0.45, -3, ItemSounds.PetFood),
        new("sfx_lanternClick", 0.8, -3, ItemSounds.LanternClick),
        new("buy_halloween", 0.75, -2, ItemSounds.BuyHalloween),
        new("halloween_drop", 0.6, -2, ItemSounds.HalloweenDrop),
    ];
}
