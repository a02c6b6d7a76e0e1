/*
 * Turns the whole loot count into medals in one pass, tallying repeats in the popup's prebuilt
 * rows. The single-medal view gives way to the list first; then each draw joins the collection,
 * and the game refreshes and saves before the rows animate in.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Medals;

// "OPEN ALL": every loot opened at once, listed one row per kind.
public sealed partial class PopupGetMedal
{
    /// <summary>Opens every loot at once and lists what came, one row per kind.</summary>
    public void OpenAll()
    {
        int loots = pdb.playerMedalLoot;
        if (loots <= 0) return;
        canClick = false;
        TextTitle.gameObject.parent!.SetActive(false);
        ImageMedal.gameObject.SetActive(false);
        BgMedal.SetActive(false);
        TextMedal.gameObject.SetActive(false);
        BadgeMedalTag.gameObject.SetActive(false);
        ButtonOpenAll.gameObject.SetActive(false);
        ButtonOpenAnother.gameObject.SetActive(false);
        ShowTapHint(false);
        buttonColumn.localPosition = new Vector2(0, ButtonsYUnderList);
        TextRewardOpenAll.gameObject.SetActive(true);
        TextRewardOpenAll.text = LanguageManager.GetStringUI("OpenAllReward").Replace("xxx", loots.ToString(CultureInfo.InvariantCulture));

        // Both the number of rows filled and the index of the next free one: draws A, B, A leave
        // it at 2, with rows x2 and x1.
        int used = 0;
        for (int i = 0; i < loots; i++)
        {
            var medal = DrawMedal();
            bool isNew = MedalCollection.AddMedal(pdb, medal);
            var row = RowOf(medal.nama, used);
            if (row != null)
            {
                // The tag stays as the first copy set it, so a new kind drawn twice still reads
                // NEW.
                row.AddQty(1);
            }
            else if (used < medalUnlockRows.Count)
            {
                // Once the rows run out, a further kind still joins the collection but is not
                // listed.
                medalUnlockRows[used++].Init(medal, isNew);
            }
        }
        pdb.playerMedalLoot = 0;
        MedalLoot.Obtained(game);
        game.RefreshAllMedalPrefab();
        game.RefreshButtonTopLeft();
        BossManager.SaveGame();

        unlockedAllList.SetActive(true);
        for (int i = 0; i < used; i++)
        {
            var o = medalUnlockRows[i].gameObject;
            o.SetActive(true);
            // the rows drop in one after another
            o.KillTweens();
            o.localScale = Vector2.Zero;
            // Row 0 starts at once, row 10 after 0.3 seconds.
            o.ScaleTo(1f, 0.22f, Ease.OutBack, delay: 0.03f * i);
        }
        unlockedAllList.GetComponent<LayoutGroup>()?.Rebuild();
        SoundManager.playAudio(SoundNames.sfx_openMedal);
        PlayParticle(ParticleOpenAll);
    }

    /// <summary>The row already counting this kind in the current batch, or none.</summary>
    private MedalUnlockRow? RowOf(string nama, int used)
    {
        // Stops at used because hiding the list leaves the names of an earlier batch in the rows.
        for (int i = 0; i < used; i++)
            if (medalUnlockRows[i].nama == nama) return medalUnlockRows[i];
        return null;
    }
}
