/*
 * Tests the rewards a player can claim in the store: what each pays, how its cooldown holds back a
 * second claim, and how the store shows it. Claims arrive by a press on a card or by a direct call
 * to GoogleManager.ShowRewardAds, and both must obey the same cooldown. A claim stamps its time in
 * the player database, in seconds for the three store cards and in minutes for the side job, and
 * that stamp drives the labels and buttons. Callbacks for some offers are held statically, so
 * tests that set one must remove it again.
 */
using Quenlore.Core;
using Quenlore.Economy;
using Quenlore.Platform;
using Quenlore.Services;
using Quenlore.State;
using Quenlore.UI;

namespace Quenlore.Tests.Store;

public class RewardOfferTests
{
    /// <summary>
    /// Any name but the first two gives the gold card, in step with the default branch of the
    /// switch in the test below.
    /// </summary>
    private static RewardOfferCard Card(StoreGame s, string button) => button switch
    {
        "ButtonWatchDiamond" => s.Tab.rewardTab.ButtonWatchDiamond,
        "ButtonWatchAtkAds" => s.Tab.rewardTab.ButtonWatchVideoATK,
        _ => s.Tab.rewardTab.ButtonWatchVideoGold,
    };

    [Theory]
    [InlineData("ButtonWatchDiamond")]
    [InlineData("ButtonWatchAtkAds")]
    [InlineData("ButtonWatchGoldAds")]
    public void EachOfferPaysOncePerCooldownHoweverOftenItIsPressed(string button)
    {
        using var s = new StoreGame(diamonds: 0);
        s.PressButton("ButtonWatchVideosTab");
        var card = Card(s, button);
        Assert.Equal(LanguageManager.GetStringUI("Claim Reward"), card.text.text);
        Assert.True(card.ready.CurrentState);
        Assert.False(card.cooldown.gameObject.activeSelf);
        // Damage and time are both taken before the claim. The boost is then checked as exactly
        // twice this damage, and the stamp as no earlier than this second.
        var damage = s.Pdb.getPlayerDamage();
        int now = Misc.GetCurrentSeconds();

        s.Press(card.button.gameObject);
        // the button is dead now, and a request that reaches the handler anyway pays nothing more
        GoogleManager.sharedGoogleManager.ShowRewardAds(StoreButtons.RewardButtons.Single(b => b.button == button).reward);
        // Lets the store redraw. The upper limit of two seconds on the stamps below leaves room
        // for this wait.
        s.Host.RunSeconds(1.2);

        switch (button)
        {
            case "ButtonWatchDiamond":
                // The balance started at 0, so a second payment would show here as double the
                // reward.
                Assert.Equal(StoreRewards.DiamondReward, s.Pdb.playerDiamond);
                Assert.InRange(s.Pdb.shopCooldownWatchVideo, now, now + 2);
                Assert.True(PopupGetDiamond.sharedPopupGetDiamond!.isShown);
                Assert.Equal("+20", PopupGetDiamond.sharedPopupGetDiamond.TextDiamond.text);
                break;
            case "ButtonWatchAtkAds":
                Assert.InRange(s.Pdb.ads_double_attack, now, now + 2);
                Assert.True(s.Pdb.GetIsAttackAdsActive());
                Assert.Equal(damage * 2, s.Pdb.getPlayerDamage());
                break;
            default:
                Assert.InRange(s.Pdb.ads_double_gold, now, now + 2);
                Assert.True(s.Pdb.GetIsGoldAdsActive());
                break;
        }
        Assert.False(card.button.buttonActive);
        Assert.False(card.ready.CurrentState);
        Assert.True(card.cooldown.gameObject.activeSelf);
        // The cooldown has only just begun, so the dial must still be nearly full.
        Assert.InRange(card.cooldown.fillAmount, 0.9f, 1f);
        // the reward is saved at once
        var saved = s.Saved();
        Assert.Equal((s.Pdb.playerDiamond, s.Pdb.ads_double_attack, s.Pdb.ads_double_gold), (saved.playerDiamond, saved.ads_double_attack, saved.ads_double_gold));
    }

    /// <summary>
    /// The offer stays shut through the 1800th second and opens only after it: 1799 seconds leave
    /// 00:01, 1800 leave 00:00 but still no claim, and 1801 make it ready.
    /// </summary>
    [Theory]
    [InlineData(0, "30:00", false)]
    [InlineData(1799, "00:01", false)]
    [InlineData(1800, "00:00", false)]
    [InlineData(1801, "Claim Reward", true)]
    public void TheDiamondOfferCountsDownItsHalfHour(int secondsLater, string label, bool ready)
    {
        using var s = new StoreGame();
        int now = Misc.GetCurrentSeconds();
        // The field holds the moment of the last claim, not the moment the wait ends.
        s.Pdb.shopCooldownWatchVideo = now - secondsLater;
        s.Tab.rewardTab.RefreshWatchVideo();
        var card = s.Tab.rewardTab.ButtonWatchDiamond;
        // Only the ready label is a text key to look up. A countdown is compared as it stands.
        Assert.Equal(ready ? LanguageManager.GetStringUI(label) : label, card.text.text);
        Assert.Equal(ready, card.button.buttonActive);
    }

    /// <summary>
    /// Above one hour only the whole hours are shown, so 10801 seconds read "&gt;3h". Exactly 3600
    /// is not above an hour and still reads as minutes, "60:00".
    /// </summary>
    [Theory]
    [InlineData(10801, ">3h")]
    [InlineData(3601, ">1h")]
    [InlineData(3600, "60:00")]
    [InlineData(599, "09:59")]
    [InlineData(65, "01:05")]
    public void TheCooldownLabelReads(int remaining, string label) => Assert.Equal(label, StoreRewardTab.CooldownLabel(remaining));

    [Fact]
    public void ASpentBoostIsClearedByTheNextRefreshAndOfferedAgain()
    {
        using var s = new StoreGame();
        int now = Misc.GetCurrentSeconds();
        // One second beyond the full duration, so both boosts have just run out.
        s.Pdb.ads_double_attack = now - Tuning.durationATKAds - 1;
        s.Pdb.ads_double_gold = now - Tuning.durationGoldAds - 1;
        s.Pdb.shopCooldownWatchVideo = 0;
        // Opening the tab refreshes it, and that refresh sets the spent stamps back to 0.
        s.PressButton("ButtonWatchVideosTab");
        Assert.Equal((0, 0), (s.Pdb.ads_double_attack, s.Pdb.ads_double_gold));
        Assert.True(s.Tab.rewardTab.ButtonWatchVideoATK.button.buttonActive);
        Assert.True(s.Tab.rewardTab.ButtonWatchDiamond.button.buttonActive);
    }

    [Fact]
    public void ABoostOrClaimDatedInTheFutureCountsAsRunOut()
    {
        using var s = new StoreGame();
        int now = Misc.GetCurrentSeconds();
        // the clock was set back a day after claiming
        s.Pdb.ads_double_attack = now + 86_400;
        s.Pdb.ads_double_gold = now + 86_400;
        s.Pdb.shopCooldownWatchVideo = now + 86_400;
        // Simple subtraction would give a negative age here, which looks younger than any
        // duration. Such a stamp has to count as expired, or the boost would last a day too long.
        Assert.False(s.Pdb.GetIsAttackAdsActive(now));
        Assert.False(s.Pdb.GetIsGoldAdsActive(now));
        s.PressButton("ButtonWatchVideosTab");
        Assert.True(s.Tab.rewardTab.ButtonWatchDiamond.button.buttonActive);
        Assert.Equal((0, 0), (s.Pdb.ads_double_attack, s.Pdb.ads_double_gold));

        int diamonds = s.Pdb.playerDiamond;
        s.Press(s.Tab.rewardTab.ButtonWatchDiamond.button.gameObject);
        // The claim must really pay, not merely look ready.
        Assert.Equal(diamonds + 20, s.Pdb.playerDiamond);
    }

    [Fact]
    public void ANameThatIsNoOfferPaysTheDiamondOfferWithItsCooldown()
    {
        using var s = new StoreGame(diamonds: 0);
        // An unknown name is treated as the diamond offer. The second call falls within the
        // cooldown that the first one started, so the total stays at 20 and does not reach 40.
        GoogleManager.sharedGoogleManager.ShowRewardAds("NoSuchReward");
        GoogleManager.sharedGoogleManager.ShowRewardAds("NoSuchReward");
        Assert.Equal(20, s.Pdb.playerDiamond);
        // a known offer nobody pays right now pays nothing
        Assert.False(GoogleManager.sharedGoogleManager.ShowRewardAds(RewardOffers.UnlockMedalTeam));
        Assert.Equal(20, s.Pdb.playerDiamond);
    }

    [Fact]
    public void TheSideJobSwapIsPaidOncePerCooldown()
    {
        int swaps = 0;
        // Kept in a variable so that Unregister is given the same delegate that was registered.
        Action swap = () => swaps++;
        using var s = new StoreGame();
        RewardOffers.Register(RewardOffers.SkipSideJob, swap);
        try
        {
            Assert.True(GoogleManager.sharedGoogleManager.ShowRewardAds(RewardOffers.SkipSideJob));
            Assert.False(GoogleManager.sharedGoogleManager.ShowRewardAds(RewardOffers.SkipSideJob));
            Assert.Equal(1, swaps);
            // This cooldown is stamped in minutes, unlike the seconds used by the store cards.
            Assert.Equal(Misc.GetCurrentMinutes(), s.Pdb.cooldownRefreshJobWatchAds);
            // One minute more than the cooldown, so the test does not rest on the exact boundary.
            s.Host.Clock.Advance(TimeSpan.FromMinutes(Tuning.maxCooldownButtonRefreshJobWatchAds + 1));
            Assert.True(GoogleManager.sharedGoogleManager.ShowRewardAds(RewardOffers.SkipSideJob));
            Assert.Equal(2, swaps);
        }
        finally
        {
            // The registration outlives this game, so it is removed even when an assertion fails.
            RewardOffers.Unregister(RewardOffers.SkipSideJob, swap);
        }
    }

    [Fact]
    public void TheHalloweenPackGivesThreeOfEachOncePerHour()
    {
        var given = new List<int>();
        using var s = new StoreGame();
        StoreRewards.HalloweenPack = n => given.Add(n);
        try
        {
            GoogleManager.sharedGoogleManager.ShowRewardAds(RewardOffers.HalloweenWatchVideos);
            GoogleManager.sharedGoogleManager.ShowRewardAds(RewardOffers.HalloweenWatchVideos);
            // One entry of 3 means the second request was refused by the cooldown.
            Assert.Equal(new[] { 3 }, given);
            var list = PopupRewardList.sharedPopupRewardList!;
            Assert.True(list.isShown);
            Assert.Equal(LanguageManager.GetStringUI("HALLOWEEN VIDEO REWARD"), list.TextTitle.text);
            Assert.Equal(3, list.arrayPrefabReward.Count(o => o.activeSelf));
            Assert.False(StoreRewards.HalloweenReady(s.Pdb, Misc.GetCurrentMinutes()));
            // Readiness takes the time as an argument, so the hour can be tested without moving
            // the clock.
            Assert.True(StoreRewards.HalloweenReady(s.Pdb, Misc.GetCurrentMinutes() + 61));
        }
        finally
        {
            StoreRewards.HalloweenPack = null;
        }
    }

    [Fact]
    public void EveryRewardRedrawsTheStoreAndSaves()
    {
        using var s = new StoreGame(diamonds: 0);
        s.PressButton("ButtonWatchVideosTab");
        // the daily offer is paid by its own popup; the store still follows
        s.Game.Engine.AddDiamond(500);
        GoogleManager.sharedGoogleManager.ShowRewardAds(RewardOffers.GoldAds);
        // The diamonds were added before the gold claim and are found in the save afterwards, so
        // the claim stores the whole record and not just its own field.
        Assert.Equal(500, s.Saved().playerDiamond);
        // No game time has passed since the claim, so the card has to be redrawn by the claim
        // itself.
        Assert.False(s.Tab.rewardTab.ButtonWatchVideoGold.button.buttonActive);
    }
}
