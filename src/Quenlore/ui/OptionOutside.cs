using System.Globalization;

namespace Quenlore.UI;

/// <summary>
/// The options that reach outside the game: the cloud copy when online saving is switched on, rating the game, the
/// online boards and the developer's frame-rate switch. Each says plainly when what it reaches is not there.
/// </summary>
internal static class OptionOutside
{
    /// <summary>
    /// The cloud copy is made by the cloud that is attached; without one the player is told rather than left
    /// believing a copy exists, and a copy the folder refused is said so at once.
    /// </summary>
    public static void SaveToCloudNow(PlayerDatabase pdb)
    {
        if (BossManager.SaveToCloud is not { } save)
        {
            Tell("Online Save", "CloudNotAvailable");
            return;
        }
        if (!CloudSaveManager.IsSaveHook(save))
        {
            save(pdb);
            return;
        }
        if (CloudSaveManager.Instance.SaveToCloud(pdb, waitForDisk: true) == CloudWriteOutcome.Failed) Tell("Online Save", "CloudWriteFailed");
    }

    /// <summary>
    /// The first press pays the rating reward once per record and thanks through the diamond popup; every press
    /// tries the store page, and a page that cannot open is said so rather than passed over.
    /// </summary>
    public static void RateUs(PopupOption options, PlayerDatabase pdb)
    {
        bool opened = StorePage.Open();
        if (!opened) Tell("RATE US", "StorePageMissing");
        if (pdb.hasRateApps) return;
        pdb.hasRateApps = true;
        if (options.engine != null) options.engine.AddDiamond(PopupOption.RateReward);
        else pdb.playerDiamond += PopupOption.RateReward;
        options.textRateUs.gameObject.SetActive(false);
        BossManager.SaveGame();
        // opened last, so the thanks stands over any note about the store page
        if (PopupGetDiamond.sharedPopupGetDiamond is { } thanks) thanks.ShowPopup("ThanksReview", PopupOption.RateReward);
        else PopupInfoText.sharedPopupInfoText?.ShowPopupRawContent(UiKit.IconDiamond, "RATE US",
            LanguageManager.GetStringUI("ThanksReview") + "\n\n+" + PopupOption.RateReward.ToString(CultureInfo.InvariantCulture));
    }

    public static void ShowLeaderboard()
    {
        if (!GoogleManager.sharedGoogleManager.ShowLeaderboard()) Tell("LEADERBOARD", "BoardsNotAvailable");
    }

    public static void ShowAchievementBoard()
    {
        if (!GoogleManager.sharedGoogleManager.ShowAchievementBoard()) Tell("ACHIEVEMENTS", "BoardsNotAvailable");
    }

    /// <summary>A developer's switch: the frame-rate counter, and the advertising facade's test promotion.</summary>
    public static void ToggleFrameCounter(Engine? engine)
    {
        if (!Tuning.DevMode) return;
        if (engine?.TextFpsCounter is { } counter) counter.SetActive(!counter.activeSelf);
        AdsManager.ShowTestPromotion();
    }

    public static void Tell(string title, string text) => PopupInfoText.sharedPopupInfoText?.ShowPopup(title, text);
}
