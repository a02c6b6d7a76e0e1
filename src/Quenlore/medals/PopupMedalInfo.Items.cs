/*
 * Fills the strip of medal items and spends them on the medal being shown. RefreshItemUI binds the
 * inventory to reusable cells, SelectItem keeps the chosen cell in selectedPrefabItem and shows
 * its text and use button, and UseSelectedItem spends from that cell. RefreshUseButton enables or
 * greys the button, so it runs on selection and again after a use. A use lowers the stock first,
 * then applies the effect, redraws the open pane and saves last.
 */
namespace Quenlore.Medals;

// The item strip: the inventory of items that can be used on the medal.
public sealed partial class PopupMedalInfo
{
    /// <summary>
    /// Cells are reused between refreshes: with 3 items and 5 cells, the last two are bound to
    /// null, while a sixth item would add one cell.
    /// </summary>
    public void RefreshItemUI()
    {
        TextUse.text = LanguageManager.GetStringUI("USE");
        int count = Math.Max(pdb.ArrayItemMedal.Count, arrayPrefabItem.Count);
        SelectItem(null);
        for (int i = 0; i < count; i++)
        {
            if (i >= arrayPrefabItem.Count) arrayPrefabItem.Add(makeItemCell(ContentScrollViewItems));
            arrayPrefabItem[i].ctr(this, i < pdb.ArrayItemMedal.Count ? pdb.ArrayItemMedal[i] : null, false);
        }
        PopupMedalInfoView.FitItemStrip(ContentScrollViewItems);
    }

    public void SelectItem(PrefabItem? what)
    {
        selectedPrefabItem?.toggleSelected(false);
        selectedPrefabItem = what;
        if (what?.thisItemMedal == null)
        {
            ButtonUse.gameObject.SetActive(false);
            TextItemDescription.text = "";
            return;
        }
        what.toggleSelected(true);
        ButtonUse.gameObject.SetActive(true);
        RefreshUseButton();
        var item = what.thisItemMedal;
        string description = item.getDescription();
        if (item.itemType == enumItemMedalType.PetFood) description = description.Replace("ke level ", "ke level\n", StringComparison.Ordinal);
        TextItemDescription.text = "<color=white>" + LanguageManager.GetStringUI(item.nama) + "</color>\n" + description;
    }

    private void RefreshUseButton()
    {
        var item = selectedPrefabItem?.thisItemMedal;
        bool usable = item != null && !IsViewOnly && MedalItemUse.CanTakeEffect(item, ActiveMedal);
        ButtonUse.SetButtonState(usable);
        ButtonUse.gameObject.color = usable ? Rgba.White : UiKit.ButtonDisabled;
    }

    private void UseSelectedItem()
    {
        var cell = selectedPrefabItem;
        var item = cell?.thisItemMedal;
        if (cell == null || item == null || item.quantity <= 0) return;
        // an unfit toy, or a Whistle on a skill already at the highest level, is kept
        if (IsViewOnly || !MedalItemUse.CanTakeEffect(item, ActiveMedal) || !MedalItemUse.TryGet(item.itemType, out var use)) return;

        pdb.ReduceItemMedal(item.itemType, 1);
        cell.ctr(this, item, true);
        // A used-up item loses its selection here, which is why the steps below work from the
        // local item and check selectedPrefabItem for null.
        if (item.quantity <= 0) SelectItem(null);

        float now = (float)GameTime.time;
        // Measured from the previous use, quiet or not, so steady tapping stays quiet: after a use
        // at 10.0, uses at 10.6 and 11.2 both skip the tab switch, effect and sound.
        bool quiet = now - lastItemUsed < QuietItemSeconds;
        use.Apply(ActiveMedal);
        // the use may have taken the item's last chance on this medal (a Whistle reaching the cap)
        if (selectedPrefabItem != null) RefreshUseButton();
        if (item.itemType == enumItemMedalType.Whistle)
        {
            if (!quiet && ActiveTab != SkillTab) ToggleTab(SkillTab);
            if (ActiveTab == SkillTab) LoadAllSkillData();
            SelectSkill(1);
        }
        else
        {
            RefreshTabStatus();
            if (ActiveTab == SkillTab) LoadAllSkillData();
        }
        if (!quiet)
        {
            var at = item.itemType == enumItemMedalType.Whistle ? skillIcons[1] : ImageIcon.gameObject;
            if (ParticleManager.CreateAt(use.Particle, at) is { } effect) effect.gameObject.color = use.Tint;
            SoundManager.playAudio(use.Sound);
        }
        if (use.ChangesAttack)
        {
            pdb.CalculateNewAttack();
            engine!.RefreshAllMedalPrefab();
        }
        lastItemUsed = now;
        // the item is gone and its effect is in: both are saved together
        BossManager.SaveGame();
    }
}
