/*
 * Build assembles the guardian tab and both popups and ties the names of the tab's two buttons to
 * handlers; each handler asks GuardianManager first and does nothing when it refuses.
 */
using System.Numerics;

namespace Quenlore.Companions;

/// <summary>The guardian feature: the tab, the summon and upgrade screens, and the tab's two buttons.</summary>
public static class GuardianRoom
{
    public const float PhaseTwoPopupDelay = 1f;
    private static readonly Vector2 PhaseTwoEffectAt = new(0, -1.7f);

    public static void Build(SceneObject canvas, Engine engine)
    {
        // The panel is looked up by tab name, so TabPanels must already hold it when this runs.
        GuardianTab.Build(engine.TabPanels[GuardianTab.TabName], engine);
        var summon = PopupSummonView.Build(canvas, engine);
        PopupGuardianView.Build(canvas, engine);
        engine.Buttons.Register("ButtonSummon", () => OnSummon(engine, summon));
        engine.Buttons.Register("ButtonPhaseTwo", () => OnPhaseTwo(engine));
    }

    private static void OnSummon(Engine engine, PopupSummon summon)
    {
        if (!GuardianManager.CanAffordSummon(engine.pdb)) return;
        summon.ShowPopup();
        SoundManager.playAudio("sfxClick");
    }

    private static void OnPhaseTwo(Engine engine)
    {
        // This call both checks and raises the caps; a second press gets false, as the unlock flag
        // is then set.
        if (!GuardianManager.UnlockPhaseTwo(engine.pdb)) return;
        BossManager.SaveGame(BossManager.GameSlot);
        ParticleManager.Create("ParticlePhaseTwo", PhaseTwoEffectAt);
        engine.gameObject.DelayedCall(PhaseTwoPopupDelay, engine.showPopupGuardian);
        SoundManager.playAudio("sfxClick");
        // With the flag set, the redraw hides the phase-two button.
        engine.RefreshTabGuardian();
    }
}
