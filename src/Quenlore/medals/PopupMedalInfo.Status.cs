namespace Quenlore.Medals;

// The status pane: level, attack and copies with their multipliers, and the medal's set.
public sealed partial class PopupMedalInfo
{
    public void RefreshTabStatus()
    {
        var medal = ActiveMedal;
        SetLine(LevelStatData, "Level", medal.getLevelDisplay().ToString(System.Globalization.CultureInfo.InvariantCulture),
            MedalInfoText.LevelBonus(medal.getLevelDisplay()));
        SetLine(AtkStatData, "ATK", medal.getAttack(pdb).print(), "");
        SetLine(StackStatData, "Stack", medal.stack.ToString(System.Globalization.CultureInfo.InvariantCulture), MedalInfoText.StackBonus(medal));
        Log.Debug("medal " + medal.nama + " stack = " + medal.stack);

        SetPanelText set = MedalInfoText.SetPanel(medal, pdb);
        txtSetName.text = set.SetName;
        TextMedalSet.text = set.Listing;
        txtCurrentSetAtkBonus.text = set.CurrentBonus;
        txtNextMedalAtkBonus.text = set.NextBonus;
        RefreshSetIcons(set);
    }

    private static void SetLine(BaseStatData line, string key, string number, string bonus)
    {
        line.baseStatInfo.text = LanguageManager.GetStringUI(key) + " :";
        line.baseStatNum.text = number;
        line.baseStatBonus.text = bonus;
    }

    // owned members first, then the missing ones greyed, each in the set's own order
    private void RefreshSetIcons(SetPanelText set)
    {
        foreach (var icon in arrPrefabSetMedal) icon.gameObject.SetActive(false);
        int next = 0;
        foreach (string name in set.Members)
        {
            if (next >= arrPrefabSetMedal.Count) break;
            if (pdb.getMedalByName(name) is { } owned) arrPrefabSetMedal[next++].ctr(this, owned);
        }
        foreach (string name in set.Members)
        {
            if (next >= arrPrefabSetMedal.Count) break;
            if (pdb.getMedalByName(name) == null) arrPrefabSetMedal[next++].ctrNotOwned(this, CatalogueMedal(name));
        }
    }

    /// <summary>A fresh medal of the kind with that name, for showing one the player does not own.</summary>
    public static Medal? CatalogueMedal(string nama) => MedalCatalogue.TryFindByName(nama, out MedalKind kind) ? new Medal(kind) : null;
}
