/*
 * Writes four running-skill bonuses to a save, then opens a second manager on the same folder and
 * checks that all four come back as zero.
 */
using Quenlore.State;
using Quenlore.Tests.State;

namespace Quenlore.Tests.SkillEffects;

[Collection(SaveSlotsCollection.Name)]
public sealed class SkillEffectLoadTests
{
    [Fact]
    public void Skill_bonuses_saved_mid_effect_are_gone_after_loading_since_their_timers_are_not_saved()
    {
        using var folder = new TempFolder();
        using (var first = BossManager.CreateDetached(folder.Path))
        {
            var pdb = first.playerDatabase;
            pdb.skillRoarNumber = 1.5f;
            pdb.skillFullMoonNumber = 2f;
            pdb.skillEnhancedWeaponsNumber = 10f;
            pdb.skillPowersurgeNumber = 3f;
            first.Save(0);
            // Flushing finishes the pending write, so the file is complete before the second
            // manager reads the folder.
            first.FlushSaves();
        }

        using var second = BossManager.CreateDetached(folder.Path);
        var loaded = second.playerDatabase;

        Assert.Equal((0f, 0f, 0f, 0f),
            (loaded.skillRoarNumber, loaded.skillFullMoonNumber, loaded.skillEnhancedWeaponsNumber, loaded.skillPowersurgeNumber));
    }
}
