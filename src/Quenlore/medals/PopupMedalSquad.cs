/*
 * Shows the saved squads as cards and runs the editor that fills one of them. ChangeTeam opens the
 * editor for a card and loads its saved names into the icons; drags and taps then move medals
 * between icons without touching the player's list, and closing through CloseEditSquad writes the
 * names back and saves. ApplySquad works in the opposite direction, reordering ArrayMedal by a
 * squad's names and having the reorder screen redraw. Icons with an index below ActiveCount are
 * squad slots and the later ones are the reserve, a split that loading, swapping and writing
 * depend on.
 */
namespace Quenlore.Medals;

/// <summary>
/// The saved squads: four cards of six medals each. Tapping a full squad puts its medals into the active places;
/// its editor takes medals dragged (or tapped) from the reserve into the squad's six slots.
/// </summary>
public sealed class PopupMedalSquad : PopupReorder
{
    public const string UnlockRewardName = "Unlock Medal Team";
    public const char NameSeparator = ',';

    public readonly List<PrefabMedalSquad> arrPrefabMedalSquad = new();
    /// <summary>
    /// Set by ChangeTeam and kept after the editor closes. It is null until a squad is first
    /// edited, and writeTeam then does nothing.
    /// </summary>
    public PrefabMedalSquad? activePrefabMedalSquad;
    public SceneObject popupEditMedalSquad = null!;

    /// <summary>The locked card waiting for its reward.</summary>
    public PrefabMedalSquad? squadToUnlock;

    /// <summary>
    /// Guards Collect, which appends: a second run would list each icon twice, and the repeats
    /// would overwrite the squad slots as if they were reserve icons.
    /// </summary>
    private bool hasInitSquadIcons;

    public PopupReorder? popupReorder;

    protected override void ShowScreen()
    {
        HelperDrag.gameObject.SetActive(false);
        popupEditMedalSquad.SetActive(false);
        RewardOffers.Register(UnlockRewardName, PayUnlock);
        foreach (var card in arrPrefabMedalSquad) card.ctr(this, game);
    }

    public override void HidePopup()
    {
        if (!isShown) return;
        RewardOffers.Unregister(UnlockRewardName, PayUnlock);
        Deselect();
        base.HidePopup();
    }

    // a screen that goes away while open must not leave its payer behind
    public override void OnDestroy()
    {
        RewardOffers.Unregister(UnlockRewardName, PayUnlock);
        base.OnDestroy();
    }

    public override void OnBackKey()
    {
        // the back key closes the editor first, keeping what was placed
        if (popupEditMedalSquad.activeSelf) ButtonClick("CloseEditSquad");
        else HidePopup();
    }

    /// <summary>
    /// Redraws the cards in place of the base version, which would fill the draggable icons
    /// straight from ArrayMedal; here those icons belong to the editor.
    /// </summary>
    public override void RefreshUI()
    {
        foreach (var card in arrPrefabMedalSquad) card.ctr(this, game);
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonClose":
                HidePopup();
                SoundManager.playAudio(SoundNames.sfxClick);
                break;
            case "ButtonSquadInfo":
                PopupInfoText.sharedPopupInfoText?.ShowPopup("Edit Team", "Edit Team Desc");
                break;
            case "CloseEditSquad":
                Deselect();
                popupEditMedalSquad.SetActive(false);
                // The names are stored before the card is set up again, so the card can pick up
                // the new squad.
                writeTeam();
                activePrefabMedalSquad?.ctr(this, game);
                SoundManager.playAudio(SoundNames.sfxClick_2);
                break;
        }
    }

    public void ChangeTeam(PrefabMedalSquad whatSquad)
    {
        activePrefabMedalSquad = whatSquad;
        Deselect();
        var panel = popupEditMedalSquad;
        panel.KillTweens();
        panel.SetActive(true);
        panel.localScale = new System.Numerics.Vector2(1.1f, 1.1f);
        panel.ScaleTo(1f, 0.1f);
        string number = (whatSquad.index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (TextEditTeam != null) TextEditTeam.text = LanguageManager.GetStringUI("EDIT TEAM TITLE") + " " + number;
        TextActive.text = LanguageManager.GetStringUI("TEAM") + " " + number;
        TextReserve.text = LanguageManager.GetStringUI("Reserve Medal");
        TextHelpReorder.text = LanguageManager.GetStringUI("Edit Team Help");
        if (!hasInitSquadIcons)
        {
            hasInitSquadIcons = true;
            Collect(HolderMedals, arrPrefabDraggable);
            if (HolderMedals.FindChild("HolderReserve") is { } reserveHolder) Collect(reserveHolder, arrPrefabDraggable);
        }

        string[] names = pdb.arrayStringMedalTeam[whatSquad.index].Split(NameSeparator);
        // A copy, so that taking placed medals out of the reserve leaves the player's own list
        // whole.
        var reserve = new List<Medal>(pdb.ArrayMedal);
        // With two names saved and ten medals owned, slots 0 and 1 are filled, 2 to 5 are empty,
        // icons 6 to 13 show the eight medals left over, and later icons get null.
        for (int slot = 0; slot < arrPrefabDraggable.Count; slot++)
        {
            var icon = arrPrefabDraggable[slot];
            if (slot < ActiveCount)
            {
                // A blank name, or one not found among the medals still in the reserve, leaves its
                // slot empty.
                var medal = slot < names.Length && names[slot].Length > 0 ? reserve.FirstOrDefault(m => m.nama == names[slot]) : null;
                if (medal != null)
                {
                    icon.ctr(this, game, medal, slot);
                    reserve.Remove(medal);
                }
                else icon.ctrNull(this, game, slot);
                continue;
            }
            int k = slot - ActiveCount;
            icon.ctr(this, game, k < reserve.Count ? reserve[k] : null, slot);
        }
    }

    public override void CheckSwap(PrefabMedalDraggable what)
    {
        Log.Debug("CheckSwap");
        var target = DropTarget(what);
        // Letting go over the reserve changes nothing, even when the dragged medal came from a
        // slot.
        if (target == null || target.thisIndex >= ActiveCount) return;
        Exchange(what, target);
    }

    protected override void Swap(PrefabMedalDraggable what, PrefabMedalDraggable target)
    {
        // a tap pair may name the squad slot second or first; the medal always lands in the slot
        if (target.thisIndex < ActiveCount) Exchange(what, target);
        else if (what.thisIndex < ActiveCount) Exchange(target, what);
    }

    private void Exchange(PrefabMedalDraggable what, PrefabMedalDraggable target)
    {
        // Both medals are read first, because Show replaces what an icon holds.
        Medal? whatMedal = what.thisMedal;
        Medal? targetMedal = target.thisMedal;
        Show(what, targetMedal);
        Show(target, whatMedal);
        // An icon that gave its medal to an empty slot received nothing back, so it gets no
        // effect.
        if (targetMedal != null) ParticleManager.CreateAt("ParticleMedalSwap", what.gameObject);
        ParticleManager.CreateAt("ParticleMedalSwap", target.gameObject);
    }

    /// <summary>
    /// The icon keeps its index and changes its medal. An empty squad slot goes through ctrNull, an
    /// empty reserve icon through ctr with null, as in ChangeTeam.
    /// </summary>
    private void Show(PrefabMedalDraggable icon, Medal? medal)
    {
        if (medal == null && icon.thisIndex < ActiveCount) icon.ctrNull(this, game, icon.thisIndex);
        else icon.ctr(this, game, medal, icon.thisIndex);
    }

    public void writeTeam()
    {
        if (activePrefabMedalSquad == null) return;
        var names = new List<string>();
        // Empty slots are skipped, so the names close up: medals in slots 0, 2 and 5 come back in
        // slots 0, 1 and 2. A medal name must not contain NameSeparator, or ChangeTeam would split
        // it.
        for (int i = 0; i < ActiveCount && i < arrPrefabDraggable.Count; i++)
            if (arrPrefabDraggable[i].thisMedal is { } medal) names.Add(medal.nama);
        string team = string.Join(NameSeparator, names);
        Log.Debug("strTeam = " + team);
        pdb.arrayStringMedalTeam[activePrefabMedalSquad.index] = team;
        BossManager.SaveGame();
    }

    /// <summary>Puts a full squad's medals into the six active places, in squad order.</summary>
    public void ApplySquad(string[] names)
    {
        var medals = pdb.ArrayMedal;
        // Swapping keeps the list complete. With A, B, C, D and the names C, A, the first step
        // gives C, B, A, D and the second C, A, B, D. A name that is not owned is passed over
        // without a swap.
        for (int k = 0; k < names.Length && k < medals.Count; k++)
        {
            int from = medals.FindIndex(m => m.nama == names[k]);
            if (from < 0 || from == k) continue;
            (medals[k], medals[from]) = (medals[from], medals[k]);
        }
        AfterTeamChange();
        HidePopup();
        popupReorder?.RefreshUI();
        popupReorder?.spawnParticleEditTeam();
        SoundManager.playAudio(SoundNames.sfxChangeTeam);
    }

    private void PayUnlock()
    {
        var card = squadToUnlock;
        // Cleared before unlocking, so a further payment with no new card waiting does nothing.
        squadToUnlock = null;
        card?.unlockThis();
    }
}
