/*
 * Binds the store's button names to what a press does. Sub-tab presses go to the store tab or the
 * item shop's manager, and reward presses ask GoogleManager for an offer by its kind. Nothing is
 * paid here; StoreRewards registers the payers under those kinds.
 */
namespace Quenlore.Economy;

/// <summary>The store's rows of the main screen's dispatch table: the sub-tabs and the three reward offers.</summary>
public static class StoreButtons
{
    public static readonly (string button, string reward)[] RewardButtons =
    {
        ("ButtonWatchDiamond", RewardOffers.DiamondAds),
        ("ButtonWatchAtkAds", RewardOffers.ATKAds),
        ("ButtonWatchGoldAds", RewardOffers.GoldAds),
    };

    public static void Register(Engine engine, StoreTab tab)
    {
        var b = engine.Buttons;
        for (int i = 0; i < 3; i++)
        {
            // A fresh copy per pass, because a handler capturing i would see 3 by the time it is
            // pressed.
            var sub = (StoreSubTab)i;
            b.Register(StoreTab.SubTabButtons[i], () =>
            {
                tab.ShowSubTab(sub);
                SoundManager.playAudio("sfxClick");
            });
        }
        b.Register(StoreTab.SubTabButtons[(int)StoreSubTab.ShopItem], name => tab.shopItemManager.ButtonClick(name));
        foreach (var (button, reward) in RewardButtons)
            b.Register(button, () => GoogleManager.sharedGoogleManager.ShowRewardAds(reward));
    }
}
