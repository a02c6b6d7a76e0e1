/*
 * Draws one squad card from its text entry in the player's team list and acts on taps. The entry
 * is either the locked marker or medal names joined by a separator, and is read again on each use.
 * ctr must run first, because the entry is reached through engine. A tap then applies a full
 * squad, opens the editor or, on a locked card, asks for a reward ad; unlockThis opens the entry,
 * redraws and saves.
 */
using System.Globalization;

namespace Quenlore.Medals;

/// <summary>
/// One saved squad card: locked until a reward opens it, then its team name, its six medals (the empty picture for
/// a slot without a medal the player owns) and its edit button.
/// </summary>
public sealed class PrefabMedalSquad : ClickableGenericButton
{
    public const string Locked = PlayerDatabase.SquadLocked;
    public const string Open = PlayerDatabase.SquadOpen;
    public const int FullSquad = 6;

    public static readonly Rgba LockedColour = new(92, 64, 10);
    public static readonly Rgba[] SquadColours = { new(255, 25, 25), new(255, 155, 25), new(52, 255, 25), new(25, 75, 255) };

    public Engine? engine;
    public PopupMedalSquad? popupMedalSquad;
    public int index;
    public Label TextLocked = null!;
    public readonly List<Image> arrayImage = new();
    public bool isLocked;
    public GenericButtonBehaviour ButtonEdit = null!;
    public Label TextEdit = null!;
    public Label TextTeamName = null!;
    public Image card = null!;

    private PlayerDatabase pdb => engine!.pdb;
    /// <summary>
    /// An index past the end of the list reads as locked instead of throwing; unlockThis returns
    /// early for such a card, so it stays locked.
    /// </summary>
    private string squad => index < pdb.arrayStringMedalTeam.Count ? pdb.arrayStringMedalTeam[index] : Locked;

    public void ctr(PopupMedalSquad popupMedal, Engine game)
    {
        popupMedalSquad = popupMedal;
        engine = game;
        Refresh();
    }

    public void Refresh()
    {
        string team = squad;
        Log.Debug("refreshUI = " + team);
        isLocked = team == Locked;
        TextLocked.gameObject.SetActive(isLocked);
        ButtonEdit.gameObject.SetActive(!isLocked);
        foreach (var image in arrayImage) image.gameObject.SetActive(!isLocked);
        if (isLocked)
        {
            TextLocked.text = LanguageManager.GetStringUI("LOCKED");
            TextTeamName.text = "";
            card.color = LockedColour;
            return;
        }
        TextTeamName.text = LanguageManager.GetStringUI("TEAM") + " " + (index + 1).ToString(CultureInfo.InvariantCulture);
        // Cards past the fourth share the last colour: index 5 gives Min(5, 3) = 3.
        card.color = SquadColours[Math.Min(index, SquadColours.Length - 1)];
        TextEdit.text = LanguageManager.GetStringUI("EDIT");
        string[] names = team.Split(PopupMedalSquad.NameSeparator);
        for (int i = 0; i < arrayImage.Count; i++)
        {
            string name = i < names.Length ? names[i] : "";
            // A name with no match in ArrayMedal shows the empty picture, but stays in the entry.
            var medal = name.Length > 0 ? pdb.ArrayMedal.FirstOrDefault(m => m.nama == name) : null;
            arrayImage[i].sprite = medal?.imageName ?? PrefabMedalDraggable.EmptySprite;
        }
    }

    public override void ButtonClick(string what)
    {
        if (popupMedalSquad == null || engine == null) return;
        if (what == "ButtonEdit")
        {
            if (isLocked) return;
            Log.Debug("editThis");
            popupMedalSquad.ChangeTeam(this);
            SoundManager.playAudio(SoundNames.sfxClick_2);
            return;
        }
        Log.Debug("call here = " + index);
        if (isLocked)
        {
            Log.Debug("Medal Squad Locked = " + index);
            // Set before the ad is requested and cleared if the request returns false, so no card
            // is left waiting for a reward.
            popupMedalSquad.squadToUnlock = this;
            if (!GoogleManager.sharedGoogleManager.ShowRewardAds(PopupMedalSquad.UnlockRewardName))
            {
                popupMedalSquad.squadToUnlock = null;
                engine.numberManager2?.ShowFloatingText(LanguageManager.GetStringUI("NoAds"), EffectSpace.WorldPositionOf(gameObject));
            }
            return;
        }
        string[] names = squad.Split(PopupMedalSquad.NameSeparator);
        // Split keeps empty parts, so this counts places, not owned medals; three names give 3 < 6
        // and open the editor instead.
        if (names.Length >= FullSquad)
        {
            Log.Debug("names = " + names.Length);
            popupMedalSquad.ApplySquad(names);
            return;
        }
        ButtonClick("ButtonEdit");
    }

    /// <summary>
    /// Call this for a locked card only: it replaces the entry, saved names included. The entry
    /// must change before Refresh, which reads it.
    /// </summary>
    public void unlockThis()
    {
        if (engine == null || index >= pdb.arrayStringMedalTeam.Count) return;
        pdb.arrayStringMedalTeam[index] = Open;
        ParticleManager.CreateAt("ParticleOpenTeam", gameObject);
        Refresh();
        BossManager.SaveGame();
    }
}
