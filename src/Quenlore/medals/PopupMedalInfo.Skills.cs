/*
 * Draws the four skill rows, marks the selected one and turns skill points into skill levels.
 * RefreshTabSkill is the full redraw: point text, then rows, then marker. CheckUpgradeSkill
 * changes the medal first and then calls it, so the pane shows the new levels before attack is
 * recalculated and the game saved. The selected slot is kept on the medal itself, in
 * popupSkillSelected, so each medal reopens on its own choice.
 */
using System.Numerics;

namespace Quenlore.Medals;

// The skill pane: the four skills, the marker on the selected one, and spending skill points.
public sealed partial class PopupMedalInfo
{
    public void RefreshTabSkill()
    {
        RefreshSkillPointText();
        LoadAllSkillData();
        SelectSkill(ActiveMedal.popupSkillSelected);
    }

    public void LoadAllSkillData()
    {
        // The order here is the slot order of medalSkill, with the main skill at 0, and it must
        // match the rows laid out by the view.
        SkillData[] rows = { mainSkillData, subSkill1Data, subSkill2Data, subSkill3Data };
        for (int slot = 0; slot < rows.Length; slot++)
        {
            if (ActiveMedal.medalSkill[slot] is { } skill) UpdateSkillData(rows[slot], skill);
        }
    }

    private void UpdateSkillData(SkillData row, Skill skill)
    {
        row.skillName.text = MedalInfoText.SkillTitle(skill);
        row.skillInfo.text = MedalInfoText.GetSkillInfo(skill);
        row.skillCooldown.text = MedalInfoText.GetSkillCooldown(skill, ActiveMedal, pdb);
        row.skillLearnedStatus.text = MedalInfoText.GetLearnedStatus(skill);
        row.skillIcon.sprite = skill.DisplayIcon;
        SetUpgradeButton(row.buttonUpgrade, row.txtButtonUpgrade, skill);
    }

    private void SetUpgradeButton(GenericButtonBehaviour button, Label caption, Skill skill)
    {
        bool active = !IsViewOnly && MedalInfoText.CanUpgrade(skill, ActiveMedal);
        button.SetButtonState(active);
        if (button.gameObject.GetComponent<Image>() is { } image)
        {
            image.sprite = active ? UpgradeSprite : UpgradeDisabledSprite;
            image.color = MedalTabView.ArtTint(image.sprite, active ? UiKit.Gold : UiKit.Grey);
        }
        caption.color = active ? captionEnabled : captionDisabled;
        caption.text = MedalInfoText.UpgradeCaption(skill, ActiveMedal, pdb.optionMedalLevelup);
    }

    /// <summary>Marks skill slot <paramref name="n"/> as the selected one.</summary>
    public void SelectSkill(int n)
    {
        // Out-of-range slots are pulled to the nearest icon: with four icons, 7 becomes 3 and -1
        // becomes 0.
        n = Math.Clamp(n, 0, skillIcons.Length - 1);
        ActiveMedal.popupSkillSelected = n;
        bool active = n == 0;
        ShowMarker(ImageActiveSkillSelected, active, skillIcons[0]);
        ShowMarker(ImagePassiveSkillSelected, !active, skillIcons[n]);
    }

    private static void ShowMarker(SceneObject marker, bool show, SceneObject over)
    {
        // Read before SetActive and the move change it. A redraw over the same icon then skips the
        // fade, while a move from slot 2 to slot 3 fades in again.
        bool wasShown = marker.activeSelf && marker.parent == over;
        marker.SetActive(show);
        if (!show) return;
        if (marker.parent != over) over.AddChild(marker);
        marker.localPosition = Vector2.Zero;
        if (wasShown) return;
        marker.alpha = 0f;
        marker.FadeTo(1f, MarkerFadeSeconds);
    }

    /// <summary>Spends the medal's points on a skill, as many as one press buys; nothing without points or room.</summary>
    public void CheckUpgradeSkill(Skill skill)
    {
        if (IsViewOnly || ActiveMedal.skillPointAvailable <= 0 || skill.skillLevel >= skill.getSkillMaxLevel()) return;
        // Worked out before the points and level change, because it depends on both; the same k is
        // then taken from one and added to the other.
        int k = MedalInfoText.getUpgradeTimes(skill, ActiveMedal, pdb.optionMedalLevelup);
        if (k <= 0) return;
        ActiveMedal.skillPointAvailable -= k;
        skill.skillLevel += k;
        ParticleManager.Create("ParticleSkillUpgrade", skillUpgradeEffectAt);
        RefreshTabSkill();
        pdb.CalculateNewAttack();
        engine!.RefreshAllMedalPrefab();
        BossManager.SaveGame();
        SoundManager.playAudio(SoundNames.sfxLevelSkill);
    }
}
