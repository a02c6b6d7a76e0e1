/*
 * Walks the tutorial steps in a headless game, where Prepare puts the record into the state a step
 * needs and the test then shows that step by its key. The tutorial popup is reached through a
 * static shared reference, so it is read after a fixture has started and read again once a second
 * fixture replaces the first. Showing, closing and pressing take effect over frames, which is why
 * the host runs for a fraction of a second between an action and its checks. The two tests about
 * saved games run two fixtures one after the other on one folder.
 */
using System.Numerics;
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Progression;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Progression;

/// <summary>Every step is walked as a player meets it: it shows only when its button can act, never over it.</summary>
public class TutorialWalkTests
{
    /// <summary>
    /// Clears the step's done flag and sets up what its button needs, all before the redraw at the
    /// end. A key without a case gets the medal, the redraw and the closed popup and nothing else.
    /// </summary>
    private static void Prepare(GameFixture game, string key)
    {
        var pdb = game.Pdb;
        // The use_skill case resets cooldowns on owned medals, so an empty collection would leave
        // it nothing to make ready.
        if (pdb.ArrayMedal.Count == 0) game.Engine.AddMedal(new Medal(MedalKind.Dog));
        switch (key)
        {
            case "use_skill":
                pdb.tutorial_use_skill = false;
                game.Engine.HolderSkill?.SetActive(true);
                // Zero is the ready state of a skill. The pattern passes over a medal whose active
                // slot is empty.
                foreach (var m in pdb.ArrayMedal) if (m.medalSkill[0] is { } skill) skill.skillCooldown = 0;
                break;
            case "upgrade_medal":
                pdb.tutorial_upgrade = false;
                pdb.playerGold = new double_zelto(1, 9);
                break;
            case "7_medal":
                pdb.tutorial_7medals = false;
                foreach (var kind in new[] { MedalKind.Cat, MedalKind.Parrot, MedalKind.Bunny, MedalKind.Horse, MedalKind.Panda, MedalKind.Eagle, MedalKind.Lion })
                    game.Engine.AddMedal(new Medal(kind));
                break;
            case "rebirth":
                pdb.tutorial_rebirth = false;
                Tutorials.MakeRebirthAvailable(game);
                break;
            case "guardian":
                pdb.tutorial_guardian = false;
                pdb.playerRebirthToken = 1;
                break;
            // Both gear steps hang on the same done flag, so one case serves the two keys.
            case "equipment" or "equipment_2":
                pdb.tutorial_equipment = false;
                // Max can raise the highest stage to the slot's requirement but cannot lower a
                // record that is already past it.
                pdb.achievementHighestStage = Math.Max(pdb.achievementHighestStage, Tuning.levelReqEquipmentSlot1);
                pdb.hasUnlockedEquipments = true;
                break;
            case "job":
                pdb.tutorial_job = false;
                pdb.hasUnlockedJob = true;
                break;
        }
        // The redraw comes after the state changes so the screen reflects them. Hiding the popup
        // afterwards clears any step on show, and the short run lets that settle before the test
        // shows its own.
        game.Engine.RefreshMainScreen();
        PopupTutorial.sharedPopupTutorial!.HidePopup();
        game.Host.RunSeconds(0.3);
    }

    /// <summary>
    /// Steps that do not end by a button are left out, because the theory finishes a step by
    /// pressing its target.
    /// </summary>
    public static TheoryData<string> ButtonSteps()
    {
        var data = new TheoryData<string>();
        foreach (var step in TutorialSteps.All)
            if (TutorialTargets.EndsByButton(step)) data.Add(step.Key);
        return data;
    }

    [Theory]
    [MemberData(nameof(ButtonSteps))]
    public void AStepShowsOnlyWhenItsButtonCanActAndAPressOnThatButtonEndsIt(string key)
    {
        using var game = new GameFixture().Started();
        Prepare(game, key);
        // The second gear step is shown with the equipment tab already open; the other keys stay
        // on the tab the game started with.
        if (key == "equipment_2") game.Engine.ChangeTab("ButtonTabEquipment");
        var tutorial = PopupTutorial.sharedPopupTutorial!;
        tutorial.ShowPopup(key);
        game.Host.RunSeconds(0.6);

        var target = TutorialTargets.Find(game.Engine, key);
        // A step that stays hidden is a valid outcome, provided its target is missing or cannot
        // finish it and no popup is left open. The test returns there, so the checks below run
        // just for steps that did appear.
        if (tutorial.activeTutorial != key)
        {
            // a step that cannot be finished yet must not hold the game
            Assert.True(target == null || !TutorialTargets.CanFinish(game.Engine, TutorialSteps.Find(key)!, game.Pdb));
            Assert.False(game.Engine.TherePopup);
            return;
        }
        Assert.NotNull(target);
        Assert.True(target!.activeInHierarchy);
        Assert.False(Overlaps(tutorial.gameObject, target), key + ": the bubble covers its own button");

        // The check after the press asks for a different key and not for an empty one, so a
        // following step may already be showing.
        Press.On(game.Host, target);
        game.Host.RunSeconds(0.2);
        Assert.NotEqual(key, tutorial.activeTutorial);
    }

    [Fact]
    public void AStepDueOverAnotherPopupWaitsForItToClose()
    {
        // ShowPopup over the open stats popup leaves activeTutorial empty and parks the key in
        // WaitingStep. No second ShowPopup is made: closing the stats and letting frames run must
        // be enough to bring the step up.
        using var game = new GameFixture().Started();
        Prepare(game, "rebirth");
        var stats = PopupTolvaStats.sharedPopupTolvaStats!;
        stats.ShowPopup();
        var tutorial = PopupTutorial.sharedPopupTutorial!;
        tutorial.ShowPopup("rebirth");
        Assert.Equal("", tutorial.activeTutorial);
        Assert.Equal("rebirth", tutorial.WaitingStep);

        stats.HidePopup();
        game.Host.RunSeconds(0.5);
        Assert.Equal("rebirth", tutorial.activeTutorial);
    }

    [Fact]
    public void EscapeSetsAButtonStepAsideAndHidesItsBubble()
    {
        using var game = new GameFixture().Started();
        Prepare(game, "job");
        var tutorial = PopupTutorial.sharedPopupTutorial!;
        tutorial.ShowPopup("job");
        Assert.Equal("job", tutorial.activeTutorial);

        game.Host.TapKey(KeyCode.Escape);
        game.Host.RunSeconds(0.3);
        Assert.Equal("", tutorial.activeTutorial);
        Assert.False(tutorial.gameObject.activeSelf);
        Assert.False(tutorial.ThisParticle.activeSelf);
        Assert.False(game.Engine.TherePopup);
        // Setting a step aside is not finishing it, so its done flag stays false. The redraw that
        // follows must still not bring it back.
        Assert.False(game.Pdb.tutorial_job);

        // not again in this run, however often the tabs redraw
        game.Engine.RefreshBottomTab();
        Assert.Equal("", tutorial.activeTutorial);
    }

    [Fact]
    public void AGameSavedOnTheGearTabWithTheCraftingStepDueStartsPlayable()
    {
        string dir = Directory.CreateTempSubdirectory("quenlore-trap-").FullName;
        // The block disposes the first game before the second one starts on the same folder, so
        // the second begins from what the first left there.
        using (var first = new GameFixture(dataDir: dir).Started())
        {
            Prepare(first, "equipment_2");
            first.Pdb.playerCurrentStage = 80;
            first.Engine.ChangeTab("ButtonTabEquipment");
            Assert.Equal("ButtonTabEquipment", first.Pdb.activeTab);
        }
        using var game = new GameFixture(dataDir: dir).Started();
        // Finishing all tutorials and then reopening one leaves the gear step as the one that can
        // come due.
        GameFixture.FinishTutorials(game.Pdb);
        game.Pdb.tutorial_equipment = false;
        game.Host.RunSeconds(2);
        var tutorial = PopupTutorial.sharedPopupTutorial!;
        // Either ending counts as playable: the step is up and its target is visible, or nothing
        // is up and a tab button works.
        if (tutorial.activeTutorial == "equipment_2")
        {
            var target = TutorialTargets.Find(game.Engine, "equipment_2")!;
            Assert.True(target.activeInHierarchy);
        }
        else
        {
            Assert.False(game.Engine.TherePopup);
            game.Engine.ButtonClick("ButtonTabMedal");
            Assert.Equal("ButtonTabMedal", game.Pdb.activeTab);
        }
    }

    [Fact]
    public void AStarterMedalTakenBeforeTheGameClosedIsNotOfferedAgain()
    {
        string dir = Directory.CreateTempSubdirectory("quenlore-starter-").FullName;
        using (var first = new GameFixture(dataDir: dir, tutorials: true).Started())
        {
            // Pressing the right button takes the starter medal and moves on to start_game_2. The
            // second game must resume at that step with the button hidden and one medal owned, not
            // two.
            Press.On(first.Host, PopupTutorial.sharedPopupTutorial!.gameObject.FindDeep("ButtonRight")!);
            Assert.Equal("start_game_2", PopupTutorial.sharedPopupTutorial!.activeTutorial);
        }
        using var game = new GameFixture(dataDir: dir, tutorials: true).Started();
        var tutorial = PopupTutorial.sharedPopupTutorial!;
        Assert.Equal("start_game_2", tutorial.activeTutorial);
        Assert.False(tutorial.ButtonRight.activeSelf);
        Assert.Single(game.Pdb.ArrayMedal);
    }

    /// <summary>
    /// Compares two upright rectangles, taking the bubble's position as its centre. The absolute
    /// scale keeps the half size positive for a mirrored object: width 80 at scale -0.5 gives a
    /// half width of 20, so a bubble at x 100 spans 80 to 120. The comparisons are strict, so a
    /// target starting at exactly 120 does not overlap.
    /// </summary>
    private static bool Overlaps(SceneObject bubble, SceneObject target)
    {
        var (tMin, tMax) = TutorialTargets.GuardedArea(target, 0);
        var b = bubble.GetWorldTransform();
        Vector2 half = bubble.size * new Vector2(MathF.Abs(b.Scale.X), MathF.Abs(b.Scale.Y)) / 2f;
        Vector2 bMin = b.Position - half, bMax = b.Position + half;
        return bMin.X < tMax.X && bMax.X > tMin.X && bMin.Y < tMax.Y && bMax.Y > tMin.Y;
    }
}
