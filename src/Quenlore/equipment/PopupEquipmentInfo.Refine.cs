using System.Numerics;

namespace Quenlore.Equipments;

// Refine mode of the info popup: the inventory as a grid of materials (all refine stones together as one tile, the
// stones applied first), the bulk stone buttons, a live preview of level and bonuses, and the commit.
public sealed partial class PopupEquipmentInfo
{
    /// <summary>One material tile: a piece, or the first stone standing for <paramref name="stones"/> stones.</summary>
    public readonly record struct RefineEntry(Equipment item, int stones);

    public const int BulkStonesNeeded = 20;
    private const float HolderSeconds = 0.2f;

    /// <summary>What the material grid shows, in order.</summary>
    public readonly List<RefineEntry> RefineEntries = new();

    /// <summary>The chosen pieces (stones are counted in <see cref="SelectedStones"/>), in the order they were chosen.</summary>
    public readonly List<Equipment> arrayRefineMaterials = new();

    private readonly HashSet<Equipment> chosen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Equipment> stones = new();

    /// <summary>How many refine stones are chosen: always the first ones of the inventory.</summary>
    public int SelectedStones { get; private set; }

    public int StoneCount => stones.Count;

    public bool IsChosen(Equipment item) => chosen.Contains(item);

    /// <summary>Opens (or, after a commit, renews) the refine pane with nothing chosen.</summary>
    public void ShowRefineMenu()
    {
        if (thisEquipment == null || engine == null) return;
        refineMode = true;
        HolderEquipment.KillTweens();
        HolderEquipment.MoveTo(PopupEquipmentInfoView.HolderRefine, HolderSeconds);
        HolderRefine.SetActive(true);
        HolderButtons.SetActive(false);
        btnClose.SetActive(false);
        TextTitleRefine.text = LanguageManager.GetStringUI("REFINE MATERIALS");
        TextStartRefine.text = LanguageManager.GetStringUI("REFINE");
        TextCancel.text = LanguageManager.GetStringUI("CANCEL");
        SelectLabels[2].text = LanguageManager.GetStringUI("ALL");
        ClearChoice();
        var pdb = engine.pdb;
        if (pdb.arrayInventoryEquipment.Count > 1) pdb.ReorderEquipment();
        stones.Clear();
        RefineEntries.Clear();
        foreach (var item in pdb.arrayInventoryEquipment)
        {
            if (item == null || ReferenceEquals(item, thisEquipment)) continue;
            if (item.isRefineStone) stones.Add(item);
        }
        if (stones.Count > 0) RefineEntries.Add(new RefineEntry(stones[0], stones.Count));
        foreach (var item in pdb.arrayInventoryEquipment)
            if (item != null && !item.isRefineStone && !ReferenceEquals(item, thisEquipment)) RefineEntries.Add(new RefineEntry(item, 0));
        ContentRefine.SetCount(RefineEntries.Count);
        HolderSelectRefineStone.SetActive(stones.Count >= BulkStonesNeeded);
    }

    /// <summary>Back to the normal view; whatever was chosen is put back.</summary>
    public void LeaveRefineMode()
    {
        ClearChoice();
        if (!refineMode) return;
        refineMode = false;
        HolderEquipment.KillTweens();
        if (gameObject.activeInHierarchy) HolderEquipment.MoveTo(PopupEquipmentInfoView.HolderNormal, HolderSeconds);
        else HolderEquipment.localPosition = PopupEquipmentInfoView.HolderNormal;
        HolderRefine.SetActive(false);
        HolderButtons.SetActive(true);
        btnClose.SetActive(true);
    }

    private void ClearChoice()
    {
        arrayRefineMaterials.Clear();
        chosen.Clear();
        SelectedStones = 0;
        thisEquipment?.clearRefineMaterial();
        if (TextLevel != null) SetPreviewColours(false);
    }

    /// <summary>
    /// A tile was tapped: a piece is chosen or put back; the stone tile adds one more stone, and once every stone is
    /// chosen a tap puts them all back.
    /// </summary>
    public void ToggleMaterial(RefineEntry entry, bool select)
    {
        if (entry.stones > 0)
        {
            SelectedStones = SelectedStones >= stones.Count ? 0 : SelectedStones + 1;
            SoundManager.playAudio("sfxRefineSelected", 1f, SelectedStones == 0 ? 0.8f : 1f, SelectedStones == 0 ? 0.8f : 1f);
            ApplyChoice();
            return;
        }
        if (select) addMaterials(entry.item);
        else removeMaterials(entry.item);
    }

    public void addMaterials(Equipment what)
    {
        if (what.isRefineStone)
        {
            SelectRefineStones(SelectedStones + 1);
            return;
        }
        if (chosen.Add(what)) arrayRefineMaterials.Add(what);
        SoundManager.playAudio("sfxRefineSelected");
        ApplyChoice();
    }

    public void removeMaterials(Equipment what)
    {
        if (chosen.Remove(what)) arrayRefineMaterials.Remove(what);
        SoundManager.playAudio("sfxRefineSelected", 1f, 0.8f, 0.8f);
        ApplyChoice();
    }

    /// <summary>At least <paramref name="howMuch"/> stones chosen (all there are, if fewer); chosen ones stay chosen.</summary>
    public void SelectRefineStones(int howMuch)
    {
        SelectedStones = Math.Max(SelectedStones, Math.Min(howMuch, stones.Count));
        ApplyChoice();
    }

    // the piece's own material list follows the choice: the chosen stones first, then the pieces in chosen order
    private void ApplyChoice()
    {
        if (thisEquipment == null || engine == null) return;
        var list = thisEquipment.temporaryEquipmentRefine;
        list.Clear();
        for (int i = 0; i < SelectedStones; i++) list.Add(stones[i]);
        list.AddRange(arrayRefineMaterials);
        thisEquipment.calculateTemporaryLevel(engine.pdb);
        bool any = list.Count > 0;
        SetPreviewColours(any);
        RefreshEquipmentInfo(any);
        ContentRefine.Refresh();
    }

    private void RefineButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonStartRefine":
                StartRefine();
                break;
            case "ButtonCancelRefine":
                LeaveRefineMode();
                RefreshEquipmentInfo(false);
                SoundManager.playAudio("sfxCancel");
                break;
            case "ButtonInfoRefineStone":
                PopupInfoText.sharedPopupInfoText?.ShowPopup("REFINE STONE SELECTOR", "REFINE STONE SELECTOR INFO");
                SoundManager.playAudio("sfxClick");
                break;
            case "ButtonSelect20":
            case "ButtonSelect50":
            case "ButtonSelectAll":
                SelectRefineStones(what switch { "ButtonSelect20" => 20, "ButtonSelect50" => 50, _ => 99999 });
                SoundManager.playAudio("sfxRefineSelected");
                break;
        }
    }

    private void StartRefine()
    {
        if (thisEquipment == null || engine == null || thisEquipment.RefineMaterials.Count == 0) return;
        if (!manager.CommitRefine(thisEquipment)) return;
        SoundManager.playAudio("sfxRefineWeapon");
        ShowRefineMenu();
        RefreshEquipmentInfo(false);
        engine.RefreshAllMedalPrefab();
        EquipmentTab.sharedEquipmentTab?.RefreshTabEquipment();
        ParticleManager.CreateAt("ParticleUpgrade", ImageItem.gameObject);
    }
}
