/*
 * Drives one window through three looks: the choice of production, the running or finished bar,
 * and the reveal of collected toys. RefreshHolderProduceProcess picks between the first two from
 * manager.State; it runs when the window is refreshed, when the manager announces a change and on
 * a timer. Pressing the bar calls Reveal, which collects from the manager and raises
 * isShowingRewardToy; until EndReveal lowers it, the ordinary redraws stand aside and the grid
 * fills from the reveal's callbacks. manager must be set before Awake, which subscribes to it.
 */
using System.Globalization;

namespace Quenlore.Events;

/// <summary>
/// The toy factory's window: choose a production, watch it run, press the finished production to reveal its toys,
/// and see the collection grid of 36 toys. The tree is built by <see cref="PopupChristmasEventView"/>.
/// </summary>
public sealed class PopupChristmasEvent : PopupBase
{
    /// <summary>Seconds between redraws of the running production (the dots grow at this pace).</summary>
    public const float RefreshSeconds = 3f;
    public const float RevealFirstDelay = 0.4f;
    public const float RevealStepDelay = 0.15f;
    public static readonly Rgba FinishedColour = Misc.GetColor(30, 255, 0, 1);

    public ChristmasManager manager = null!;
    public PopupCheckReward popupCheckReward = null!;

    public Label TextTitleChristmasEvent = null!;
    public Label TextProduceToys = null!;
    public Label TextCheckReward = null!;
    public Label TextCollected = null!;
    public SceneObject HolderProduce = null!;
    public readonly List<Label> TextTimeProduce = new();
    public readonly List<Label> TextToyProduce = new();
    public SceneObject HolderProcess = null!;
    public Label TextProducing = null!;
    public Image producing_bar = null!;
    public Label TextTimeProcess = null!;
    public SceneObject HolderRewardToy = null!;
    public Label TextOkayProduce = null!;
    public readonly List<PrefabToysChristmasEvent> arrayRewardToys = new();
    public readonly List<PrefabToysChristmasEvent> arrayPrefabToysChristmasEvent = new();

    /// <summary>
    /// Raised just before the toys are collected and lowered by EndReveal. While it is true
    /// OnChanged and RefreshHolderProduceProcess return early, so a path that leaves the reveal
    /// without lowering it would stop the production area from redrawing.
    /// </summary>
    public bool isShowingRewardToy;
    /// <summary>
    /// Counts redraws, not seconds: those caused by a change advance it too.
    /// </summary>
    public int counterLoop;
    private float refreshTimer;

    public override void Awake() => manager.Changed += OnChanged;

    public override void OnDestroy()
    {
        base.OnDestroy();
        manager.Changed -= OnChanged;
    }

    // the reveal redraws the grid toy by toy as they appear, so it is left alone meanwhile
    private void OnChanged()
    {
        if (!isShown || isShowingRewardToy) return;
        RefreshHolderProduceProcess();
        RefreshPrefabToys();
    }

    public override void Update(float deltaTime)
    {
        if (!isShown) return;
        refreshTimer += deltaTime;
        if (refreshTimer < RefreshSeconds) return;
        // Subtracting keeps the surplus: a frame that takes the timer to 3.2 leaves 0.2 towards
        // the next redraw, so the pace does not drift.
        refreshTimer -= RefreshSeconds;
        RefreshHolderProduceProcess();
    }

    public override void RefreshPopup()
    {
        TextTitleChristmasEvent.text = LanguageManager.GetStringUI("CHRISTMAS EVENT");
        TextCheckReward.text = LanguageManager.GetStringUI("Check Reward");
        TextOkayProduce.text = LanguageManager.GetStringUI("OK");
        refreshTimer = 0f;
        RefreshHolderProduceProcess();
        RefreshPrefabToys();
    }

    /// <summary>Shows the choice of production, the running production or nothing while a reveal shows.</summary>
    public void RefreshHolderProduceProcess()
    {
        if (isShowingRewardToy) return;
        // Past the guard no reveal is running, so its toys and button are put away before one of
        // the other two holders shows.
        HolderRewardToy.SetActive(false);
        var state = manager.State;
        HolderProduce.SetActive(state == ProductionState.Idle);
        HolderProcess.SetActive(state != ProductionState.Idle);
        TextProduceToys.text = state == ProductionState.Idle ? LanguageManager.GetStringUI("ChristmasEventHelp") : "";
        if (state == ProductionState.Idle)
        {
            for (int i = 0; i < ChristmasCatalogue.Productions.Length; i++)
            {
                // Labels are matched to productions by index, so both lists need an entry for each
                // production, in catalogue order.
                TextTimeProduce[i].text = LanguageManager.GetStringUI(ChristmasCatalogue.Productions[i].timeKey);
                TextToyProduce[i].text = LanguageManager.GetStringUI(ChristmasCatalogue.Productions[i].toysKey);
            }
        }
        else if (state == ProductionState.Finished)
        {
            TextProducing.text = LanguageManager.GetStringUI("Finish");
            producing_bar.fillAmount = 1f;
            producing_bar.color = FinishedColour;
            TextTimeProcess.text = LanguageManager.GetStringUI("COMPLETE");
        }
        else
        {
            // counterLoop values 0, 1, 2 and 3 give one, two, three and again one dot.
            TextProducing.text = LanguageManager.GetStringUI("Producing") + new string('.', counterLoop % 3 + 1);
            producing_bar.fillAmount = manager.Progress;
            producing_bar.color = Rgba.White;
            // Hours are not split into days: 1500 minutes would read 25 : 00.
            TextTimeProcess.text = RemainingText(manager.MinutesLeft);
        }
        counterLoop++;
    }

    /// <summary>Hours and minutes left, as "07 : 05".</summary>
    public static string RemainingText(int minutes) =>
        (minutes / 60).ToString("00", CultureInfo.InvariantCulture) + " : " + (minutes % 60).ToString("00", CultureInfo.InvariantCulture);

    public void RefreshPrefabToys()
    {
        for (int kind = 1; kind <= ChristmasManager.ToyKinds; kind++)
            arrayPrefabToysChristmasEvent[kind - 1].Ctr(manager.IsCollected(kind));
        RefreshCollectedText();
    }

    // counts what the grid shows, so during a reveal the number grows with the toys as they appear
    private void RefreshCollectedText()
    {
        int shown = arrayPrefabToysChristmasEvent.Count(t => t.prevState);
        TextCollected.text = LanguageManager.GetStringUI("Toys unlocked text").Replace("xxx", shown.ToString(CultureInfo.InvariantCulture));
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonInfoChristmasEvent":
                PopupInfoText.sharedPopupInfoText?.ShowPopup("CHRISTMAS EVENT", "CHRISTMAS EVENT HELP");
                break;
            case "ButtonCloseChristmasEvent" or "buttonCloseChristmasEvent":
                EndReveal();
                HidePopup();
                break;
            case "ButtonProduce1" or "ButtonProduce2" or "ButtonProduce3" or "ButtonProduce4":
                // The last character gives the index: "ButtonProduce3" yields '3' - '1' = 2, the
                // third production. This holds for single digits only.
                int choice = what[^1] - '1';
                // A refused start ends here, with neither the bounce nor a sound. A successful one
                // returns below, because it plays its own sound in place of the click.
                if (!manager.StartProduceToys(ChristmasCatalogue.Productions[choice].hours)) return;
                HolderProcess.localScale = new System.Numerics.Vector2(0.95f, 0.95f);
                HolderProcess.ScaleTo(1.08f, 0.1f, Ease.OutBack).Then().ScaleTo(1f, 0.08f);
                SoundManager.playAudio("sfxStartCrafting");
                return;
            case "producing_bg":
                if (!Reveal()) return;
                break;
            case "ButtonOkayProduce":
                // The reveal has to end first: with the flag still up, the next call would return
                // at once and leave the reveal on screen.
                EndReveal();
                RefreshHolderProduceProcess();
                RefreshPrefabToys();
                break;
            case "ButtonCheckReward":
                popupCheckReward.ShowPopup();
                break;
            default:
                return;
        }
        SoundManager.playAudio("sfxClick");
    }

    public override void OnBackKey()
    {
        EndReveal();
        HidePopup();
    }

    // the toys are already counted and saved when the reveal starts; it only shows them
    private bool Reveal()
    {
        // marked first, so the change the collection announces leaves the grid to the reveal
        isShowingRewardToy = true;
        // Null means there was nothing to collect. The flag must then drop again, as no reveal
        // follows to lower it.
        var toys = manager.CollectToys();
        if (toys == null)
        {
            isShowingRewardToy = false;
            return false;
        }
        HolderProduce.SetActive(false);
        HolderProcess.SetActive(false);
        HolderRewardToy.SetActive(true);
        for (int i = 0; i < arrayRewardToys.Count; i++)
        {
            var slot = arrayRewardToys[i];
            slot.gameObject.SetActive(i < toys.Length);
            // A slot beyond the last toy is only hidden; going on would read past the end of the
            // array.
            if (i >= toys.Length) continue;
            // Declared inside the loop, so each callback keeps the kind of its own slot. The slots
            // start one after another: 0.4, 0.55 and 0.7 seconds for the first three.
            int kind = toys[i];
            slot.AnimateThisAsReward(kind, RevealFirstDelay + RevealStepDelay * i, () =>
            {
                arrayPrefabToysChristmasEvent[kind - 1].Ctr(true);
                RefreshCollectedText();
            });
        }
        SoundManager.playAudio("sfxCraftComplete");
        return true;
    }

    private void EndReveal()
    {
        if (!isShowingRewardToy) return;
        isShowingRewardToy = false;
        foreach (var slot in arrayRewardToys) slot.gameObject.KillTweens(complete: true);
        // Sets the whole grid from the manager, so toys whose turn had not come when the reveal
        // was cut short are shown too.
        RefreshPrefabToys();
    }
}
