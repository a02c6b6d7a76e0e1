using System.Globalization;
using System.Numerics;

namespace Quenlore.Companions;

/// <summary>
/// One job tile: what to do, how far along, what it pays, a collect button that lights up when the job is done and
/// a swap button on the eight-hour timer (the swap video when the timer still runs).
/// </summary>
public sealed class PrefabJob : ClickableGenericButton
{
    public const string IconRefineStone = "UI/ui_refinestone";
    public const string IconDiamond = "_/UI/ui_diamond";
    public const string IconGold = "_/UI/ui_gold";

    /// <summary>The floating diamond that rises from the collect button.</summary>
    public const string IconDiamondFloating = "UI/ui_diamond";

    /// <summary>A ratio at or below this shows no bar fill.</summary>
    public const float HiddenBarRatio = 0.004f;

    public static readonly Rgba FinishedTint = new(255, 170, 0);

    // the reward icons, at the tile's scale of the picture sizes the job record names
    private const float IconScale = 3.2f;

    public Engine engine = null!;
    public Label TextTitle = null!;
    public Image ProgressBar = null!;
    public Label TextProgress = null!;
    public Image IconReward = null!;
    public Label TextReward = null!;
    public Job? thisJob;
    public GenericButtonBehaviour ButtonRefreshJob = null!;
    public GenericButtonBehaviour ButtonCollectReward = null!;
    public double_zelto goldNumber;
    public bool jobIsFinished;

    private JobManager? Manager => JobManager.sharedJobManager;

    /// <summary>Draws the tile for <paramref name="whatJob"/>.</summary>
    public void ctr(Engine eng, Job whatJob)
    {
        engine = eng;
        thisJob = whatJob;
        TextTitle.text = whatJob.GetDescription();

        float ratio = whatJob.maxProgressNumber > 0 ? Math.Min(1f, (float)whatJob.currentProgressNumber / whatJob.maxProgressNumber) : 0f;
        ProgressBar.gameObject.SetActive(ratio > HiddenBarRatio);
        ProgressBar.fillAmount = ratio;
        TextProgress.text = whatJob.currentProgressNumber.ToString(CultureInfo.InvariantCulture) + "/" + whatJob.maxProgressNumber.ToString(CultureInfo.InvariantCulture);

        var (icon, w, h) = whatJob.whatReward switch
        {
            Job.RewardRefineStone => (IconRefineStone, 27f, 27f),
            Job.RewardDiamond => (IconDiamond, 31.5f, 24f),
            _ => (IconGold, 27f, 24f),
        };
        IconReward.sprite = icon;
        IconReward.gameObject.size = new Vector2(w, h) * IconScale;
        goldNumber = Manager?.Reward(whatJob) ?? (double_zelto)whatJob.rewardMultiplier;
        TextReward.text = goldNumber.print();

        var collect = ButtonCollectReward.gameObject;
        if (whatJob.IsComplete && !jobIsFinished)
        {
            jobIsFinished = true;
            collect.KillTweens();
            collect.localScale = new Vector2(1.15f, 1.15f);
            collect.ScaleTo(1f, 0.2f, Ease.OutBack);
            SetCollectLook(true);
        }
        else if (!whatJob.IsComplete && jobIsFinished)
        {
            jobIsFinished = false;
            collect.KillTweens();
            collect.localScale = Vector2.One;
            SetCollectLook(false);
        }
    }

    // the green button turns orange when the reward waits; over the green picture a tint alone would look muddy,
    // so the orange picture is shown, or the orange tint on a plain button when the pictures are missing
    private void SetCollectLook(bool finished)
    {
        var image = ButtonCollectReward.gameObject.GetComponent<Image>();
        if (image == null) return;
        image.sprite = finished ? UiKit.ButtonOrange : UiKit.ButtonGreen;
        image.color = AssetManager.GetSprite(image.sprite) != null ? Rgba.White : finished ? FinishedTint : UiKit.Green;
    }

    public override void ButtonClick(string what)
    {
        var manager = Manager;
        if (manager == null || thisJob == null || engine.TherePopup) return;
        switch (what)
        {
            case "ButtonCollectReward":
                Collect(manager);
                break;
            case "ButtonRefresh":
                Swap(manager);
                break;
        }
    }

    private void Collect(JobManager manager)
    {
        var job = thisJob!;
        bool stones = job.whatReward == Job.RewardRefineStone;
        if (!manager.CollectReward(job, EffectSpace.WorldPositionOf(ButtonCollectReward.gameObject)))
        {
            SoundManager.playAudio("sfxCancel");
            return;
        }
        SoundManager.playAudio("sfx_coins_2");
        if (stones && !engine.pdb.tutorial_refine_stone)
        {
            engine.pdb.tutorial_refine_stone = true;
            PopupInfoText.sharedPopupInfoText?.ShowPopup("equipment/refine_stone", "Refine Stone", "Refine Stone Desc");
        }
    }

    private void Swap(JobManager manager)
    {
        if (manager.TryFreeSwap(this))
        {
            SoundManager.playAudio("sfxClick_2");
            return;
        }
        manager.WaitForSwapVideo(this);
        var info = PopupInfoText.sharedPopupInfoText;
        info?.ShowPopup("Refresh Side-Job", "Refresh Side-Job Help");
        info?.ShowButtonRefreshSideJob();
        SoundManager.playAudio("sfxClick");
    }

    /// <summary>The tile's job is replaced by a new one, with a puff of sparkles.</summary>
    public void funcRefreshJob()
    {
        if (thisJob == null) return;
        thisJob.refreshJob(engine.pdb);
        Manager?.RefreshTabJobs();
        ParticleManager.Create("ParticleRefreshJob", EffectSpace.WorldPositionOf(gameObject));
    }
}
