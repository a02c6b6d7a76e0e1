namespace Quenlore.UI;

/// <summary>
/// The main screen's own rows of the dispatch table: the bottom tabs and the top-left buttons that open the core
/// popups. The rebirth and the events' buttons are their rooms' rows.
/// </summary>
public static class MainScreenButtons
{
    /// <summary>Every bottom tab's name starts so.</summary>
    public const string TabPrefix = "ButtonTab";

    public static void Register(Engine engine)
    {
        var rows = engine.Buttons;
        rows.RegisterPrefix(TabPrefix, name =>
        {
            engine.ChangeTab(name);
            SoundManager.playAudio(SoundNames.sfxClick_2);
        });
        rows.Register(ButtonNames.ButtonGetMedal, () => Open(() => PopupGetMedal.sharedPopupGetMedal?.ShowPopup()));
        rows.Register(ButtonNames.ButtonReorder, () => Open(() =>
        {
            if (engine.pdb.ArrayMedal.Count > PlayerDatabase.activeMedalCount) PopupReorder.sharedPopupReorder?.ShowPopup();
            else PopupFeatureLocked.sharedPopupFeatureLocked?.ShowPopup("ReorderLockedText");
        }));
        rows.Register(ButtonNames.ButtonOption, () => Open(() => PopupOption.sharedPopupOption?.ShowPopup(engine)));
        rows.Register(ButtonNames.ButtonStats, () => Open(() => PopupTolvaStats.sharedPopupTolvaStats?.ShowPopup()));
        // the gift plays its own sound
        rows.Register(ButtonNames.ButtonDailyOffer, name => PopupDailyGift.sharedPopupDailyGift?.ButtonClick(name));
    }

    private static void Open(Action show)
    {
        show();
        SoundManager.playAudio(SoundNames.sfxClick);
    }
}
