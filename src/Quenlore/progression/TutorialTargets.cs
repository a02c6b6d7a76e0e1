using System.Numerics;

namespace Quenlore.Progression;

/// <summary>
/// What each tutorial step points at, and whether pressing it can finish the step right now. A step whose button
/// is missing, hidden or cannot act is not shown: its flag stays unset, so it returns at its next trigger instead of
/// leaving the player before a button that does nothing.
/// </summary>
public static class TutorialTargets
{
    /// <summary>The object a step points at; none for the steps that end by a tap or a choice.</summary>
    public static SceneObject? Find(Engine engine, string key) => key switch
    {
        "use_skill" => engine.arraySkillButtons.Count > 0 ? engine.arraySkillButtons[0].gameObject : null,
        "upgrade_medal" => engine.arrayMedalPrefab.Count > 0 ? engine.arrayMedalPrefab[0].ButtonUpgrade.gameObject : null,
        "loseboss_2" => engine.BattleHud?.ButtonFightBoss?.gameObject,
        "7_medal" => engine.TopLeft.GetValueOrDefault("ButtonReorder")?.gameObject,
        "rebirth" => engine.TopLeft.GetValueOrDefault("ButtonRebirth")?.gameObject,
        "guardian" => engine.TabButtons.GetValueOrDefault("ButtonTabGuardian")?.gameObject,
        "equipment" => engine.TabButtons.GetValueOrDefault("ButtonTabEquipment")?.gameObject,
        "equipment_2" => engine.TabPanels.GetValueOrDefault("ButtonTabEquipment")?.FindDeep("ButtonStartCrafting"),
        "job" => engine.TabButtons.GetValueOrDefault("ButtonTabJob")?.gameObject,
        _ => null,
    };

    /// <summary>Whether the step can be shown and finished now; a step that ends by a tap always can.</summary>
    public static bool CanFinish(Engine engine, TutorialStep step, PlayerDatabase pdb)
    {
        if (!EndsByButton(step)) return true;
        var target = Find(engine, step.Key);
        if (target == null || !target.activeInHierarchy || target.alpha <= 0.05f) return false;
        return step.Key switch
        {
            "use_skill" => engine.arraySkillButtons[0] is { thisMedal: not null, thisSkill: { skillCooldown: <= 0 } },
            "upgrade_medal" => engine.arrayMedalPrefab[0].thisMedal is { } medal && medal.CanAffordUpgrade(pdb)
                && engine.TabLockReason("ButtonTabMedal") == null,
            "7_medal" => pdb.ArrayMedal.Count > PlayerDatabase.activeMedalCount,
            // the rebirth button does something only once a screen has taken it over
            "rebirth" => pdb.playerCurrentStage >= Engine.RebirthStage && engine.Buttons.Handles("ButtonRebirth"),
            "guardian" or "equipment" or "job" => engine.TabLockReason(TabOf(step)) == null,
            _ => true,
        };
    }

    /// <summary>Steps that end when the player presses the button they point at.</summary>
    public static bool EndsByButton(TutorialStep step) =>
        !string.IsNullOrEmpty(step.FinishedBy) && step.FinishedBy != TutorialSteps.Choice;

    private static string TabOf(TutorialStep step) => step.FinishedBy!;

    /// <summary>The target's rectangle in canvas units, with room above it for the bobbing pointer.</summary>
    public static (Vector2 min, Vector2 max) GuardedArea(SceneObject target, float pointerRoom)
    {
        var t = target.GetWorldTransform();
        Vector2 half = new(target.size.X * MathF.Abs(t.Scale.X) / 2f, target.size.Y * MathF.Abs(t.Scale.Y) / 2f);
        return (t.Position - half - new Vector2(0, pointerRoom), t.Position + half);
    }

    /// <summary>
    /// The bubble's row (canvas centre = 0, down positive): the step's own row unless the bubble would cover the target,
    /// else just below it, or just above it where below does not fit.
    /// </summary>
    public static float BubbleRow(float preferred, float bubbleHeight, (Vector2 min, Vector2 max)? guarded)
    {
        const float canvasHalf = 960f, gap = 24f;
        if (guarded is not { } g) return preferred;
        float top = g.min.Y - canvasHalf, bottom = g.max.Y - canvasHalf, half = bubbleHeight / 2f;
        bool covers = preferred + half > top && preferred - half < bottom;
        if (!covers) return preferred;
        float below = bottom + gap + half;
        if (below + half <= canvasHalf - MainScreen.TabBarHeight) return below;
        return top - gap - half;
    }
}
