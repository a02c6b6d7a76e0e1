using BenchmarkDotNet.Attributes;
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Equipments;
using Quenlore.Platform;
using Quenlore.State;

namespace Quenlore.Bench;

/// <summary>
/// A late-game wardrobe: 500 pieces and 5,000 refine stones. Opening the inventory, choosing every stone as
/// refine material, and working out the refine preview with all of it chosen.
/// </summary>
[MemoryDiagnoser]
public class EquipmentBench
{
    private HeadlessHost host = null!;
    private PlayerDatabase pdb = null!;
    private PopupEquipmentInventory inventory = null!;
    private PopupEquipmentInfo info = null!;
    private Equipment target = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new DateTime(2026, 3, 1, 12, 0, 0));
        DataFolder.Use(Path.Combine(Path.GetTempPath(), "quenlore-bench-equipment"));
        Tuning.DevMode = true;
        Tuning.DisableSaveGame = true;
        BossManager.sharedBossManager?.Dispose();
        pdb = BossManager.Create(DataFolder.Path).playerDatabase;
        pdb.tutorial_first_cleared = pdb.tutorial_use_skill = pdb.tutorial_upgrade = pdb.tutorial_loseboss = true;
        pdb.tutorial_equipment = true;
        pdb.achievementHighestStage = 600;
        GameRandom.Seed(7);
        for (int i = 0; i < 500; i++)
        {
            var piece = new Equipment();
            piece.ctr(pdb, 8);
            pdb.arrayInventoryEquipment.Add(piece);
            // stones arrive between the pieces, as drops do
            pdb.AddRefineStone(10);
        }
        target = new Equipment();
        target.ctrGoldEquipment();
        pdb.arrayEquipment[0] = target;
        GameScene.Build(host.Scene);
        host.RunSeconds(3);
        inventory = PopupEquipmentInventory.sharedPopupEquipmentInventory!;
        info = PopupEquipmentInfo.sharedPopupEquipmentInfo!;
        info.ShowPopup(target);
    }

    /// <summary>Sorting the stones to the front (as after new drops) and filling the grid.</summary>
    [Benchmark]
    public int OpenInventory()
    {
        pdb.canReorderInventoryEquipment = true;
        inventory.RefreshPopup();
        return inventory.Entries.Count;
    }

    /// <summary>The refine pane opened afresh and "ALL" pressed: every stone chosen, with its preview.</summary>
    [Benchmark]
    public int SelectAllStones()
    {
        info.ShowRefineMenu();
        info.SelectRefineStones(99999);
        return info.SelectedStones;
    }

    /// <summary>The preview with all 5,000 stones and 500 pieces chosen.</summary>
    [Benchmark]
    public int RefinePreview()
    {
        if (target.RefineMaterials.Count == 0) target.addMaterials(pdb.arrayInventoryEquipment, pdb);
        target.calculateTemporaryLevel(pdb);
        return target.getLevel(true);
    }
}
