using System.Numerics;

namespace Quenlore.Progression;

/// <summary>
/// The speech bubble that guides the first steps and announces features as they open. A step shows once, when its
/// trigger first fires, and ends by a tap or by pressing the very button it points at; its flag then keeps it away.
/// The first step lets the player choose the first medal.
/// </summary>
public sealed class PopupTutorial : PopupBase
{
    public const float ClickDelay = 0.5f;
    private const float PointerBob = 24f;

    public static PopupTutorial? sharedPopupTutorial { get => GameServices.Current.Get<PopupTutorial>(); set => GameServices.Current.Set(value); }

    public Label TextTutorial = null!;
    public SceneObject ButtonLeft = null!;
    public SceneObject ButtonRight = null!;
    public Label TextLeft = null!;
    public Label TextRight = null!;
    public SceneObject ThisParticle = null!;

    public bool thereTutorial;
    public bool canClick;
    public string activeTutorial = "";

    private TutorialStep? step;
    private PlayerDatabase Pdb => BossManager.sharedBossManager!.playerDatabase;

    public static PopupTutorial Build(SceneObject canvas, Engine engine) => PopupTutorialView.Build(canvas, engine);

    public override void Awake() => sharedPopupTutorial = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupTutorial == this) sharedPopupTutorial = null;
    }

    /// <summary>
    /// Shows a step by its key; a new step replaces the one showing. A step waits while another popup is open, is
    /// skipped (to return at its next trigger) while its button cannot act, and never covers what it points at.
    /// </summary>
    public void ShowPopup(string whatTutorial)
    {
        // the first medal is taken once: a run that closed after the choice goes on from the thanks
        if (whatTutorial == "start_game" && Pdb.ArrayMedal.Count > 0) whatTutorial = "start_game_2";
        var next = TutorialSteps.Find(whatTutorial);
        if (next == null)
        {
            Log.Warning("no tutorial step " + whatTutorial);
            return;
        }
        if (setAside.Contains(next.Key) || engine == null) return;
        if (OtherPopupOpen())
        {
            waiting = next.Key;
            var sched = (scene ?? Scene.Current).Scheduler;
            if (!sched.IsInvoking(this, nameof(ShowWaitingStep)))
                sched.InvokeRepeating(this, nameof(ShowWaitingStep), ShowWaitingStep, WaitCheckSeconds, WaitCheckSeconds);
            return;
        }
        if (next.Key == "upgrade_medal" && Pdb.activeTab != "ButtonTabMedal") engine.ChangeTab("ButtonTabMedal");
        if (!TutorialTargets.CanFinish(engine, next, Pdb))
        {
            Log.Debug("tutorial step " + next.Key + " waits: its button cannot act yet");
            return;
        }
        Show(next);
    }

    private void Show(TutorialStep next)
    {
        waiting = null;
        PopupMedalInfo.sharedPopupMedalInfo?.HidePopup();
        step = next;
        activeTutorial = next.Key;
        thereTutorial = true;
        closeOnBackdrop = false;
        var target = engine == null ? null : TutorialTargets.Find(engine, next.Key);
        var guarded = target is { activeInHierarchy: true } ? TutorialTargets.GuardedArea(target, PointerRoom) : ((Vector2, Vector2)?)null;
        centre = new Vector2(0, TutorialTargets.BubbleRow(next.BubbleY, gameObject.size.Y, guarded));
        if (!isShown) base.ShowPopup();
        else
        {
            gameObject.localPosition = centre;
            gameObject.localScale = new Vector2(1.1f, 1.1f);
            gameObject.ScaleTo(1f, 0.15f, Ease.OutBack);
        }
        if (BlackScreenPopup != null) BlackScreenPopup.SetActive(next.Backdrop);
        if (next.Pauses) engine?.SetIsPlaying(false, PauseReason);
        else engine?.SetIsPlaying(true, PauseReason);

        TextTutorial.text = LanguageManager.GetStringUI(next.TextKey);
        bool choice = next.Key == "start_game";
        ButtonLeft.SetActive(choice);
        ButtonRight.SetActive(choice);
        TextLeft.text = LanguageManager.GetStringUI("Cat");
        TextRight.text = LanguageManager.GetStringUI("Dog");
        PointAt(target is { activeInHierarchy: true } ? target : null);

        canClick = false;
        scene?.Scheduler.CancelInvoke(this, nameof(timerCanClick));
        (scene ?? Scene.Current).Scheduler.Invoke(this, nameof(timerCanClick), timerCanClick, ClickDelay);
    }

    /// <summary>The pause the tutorial asks for; it lets go of its own reason only.</summary>
    public const string PauseReason = "tutorial";

    // room above a target for the bobbing pointer, which the bubble must not hide either
    private const float PointerRoom = 110f + PointerBob;

    // the steps the player set aside with the back key, and the ones that end without a flag: not again this run
    private readonly HashSet<string> setAside = new(StringComparer.Ordinal);

    // a step whose trigger fired while another popup was open; it shows when that popup closes
    private string? waiting;

    /// <summary>The step waiting for the open popup to close, if any.</summary>
    public string? WaitingStep => waiting;

    private bool OtherPopupOpen()
    {
        foreach (var p in GameServices.Current.Popups.Open)
            if (p != this && p.isShown) return true;
        return false;
    }

    public void timerCanClick() => canClick = true;

    /// <summary>The shared tutorial's answer to a forwarded button name, when there is a tutorial.</summary>
    public static void Report(string what) => sharedPopupTutorial?.ButtonClick(what);

    public override void ButtonClick(string what)
    {
        if (step == null) return;
        if (what is "ButtonRight" or "ButtonLeft")
        {
            if (step.Key != "start_game") return;
            var medal = new Medal(what == "ButtonRight" ? MedalKind.Dog : MedalKind.Cat);
            engine?.AddMedal(medal);
            SoundManager.playAudio("sfx_openMedal");
            ShowPopup("start_game_2");
            Pdb.CalculateNewAttack();
            engine?.RefreshAllMedalPrefab();
            engine?.RefreshButtonTopLeft();
            return;
        }
        if (step.FinishedBy == null || step.FinishedBy.Length == 0 || what != step.FinishedBy) return;
        step.SetFlag?.Invoke(Pdb);
        // a step without a flag of its own (the Gear tab's announcement) is not repeated in this run
        if (step.SetFlag == null) setAside.Add(step.Key);
        HidePopup();
    }

    private const float WaitCheckSeconds = 0.25f;

    // a waiting step shows once the popup in its way has closed (the bubble is hidden meanwhile, so this is a timer)
    private void ShowWaitingStep()
    {
        if (waiting == null)
        {
            scene?.Scheduler.CancelInvoke(this, nameof(ShowWaitingStep));
            return;
        }
        if (OtherPopupOpen()) return;
        string key = waiting;
        waiting = null;
        scene?.Scheduler.CancelInvoke(this, nameof(ShowWaitingStep));
        if (step == null || step.Key != key) ShowPopup(key);
    }

    // a tap anywhere ends the steps that end by a tap, once the short guard has passed
    public override void Update(float deltaTime)
    {
        if (step == null || !Input.pointerUp || !canClick || step.FinishedBy != TutorialSteps.Tap) return;
        FinishByTap();
    }

    private void FinishByTap()
    {
        if (step == null) return;
        step.SetFlag?.Invoke(Pdb);
        if (step.Next != null) ShowPopup(step.Next);
        else
        {
            if (step.Key == "start_game_2")
            {
                engine?.HolderSkill?.SetActive(Pdb.tutorial_use_skill);
                BossManager.SaveGame(0);
            }
            HidePopup();
        }
    }

    /// <summary>
    /// The back key ends a step that ends by a tap as a tap would, and sets a button step aside until the next start
    /// (its flag stays unset). Only the first medal's choice stays: without a medal there is no game.
    /// </summary>
    public override void OnBackKey()
    {
        if (step == null || step.FinishedBy == TutorialSteps.Choice) return;
        if (step.FinishedBy == TutorialSteps.Tap)
        {
            FinishByTap();
            return;
        }
        setAside.Add(step.Key);
        HidePopup();
    }

    public override void HidePopup()
    {
        activeTutorial = "";
        thereTutorial = false;
        step = null;
        engine?.SetIsPlaying(true, PauseReason);
        ThisParticle.KillTweens();
        ThisParticle.SetActive(false);
        base.HidePopup();
    }

    private void PointAt(SceneObject? target)
    {
        var pointer = ThisParticle;
        pointer.KillTweens();
        if (target == null || pointer.parent == null)
        {
            pointer.SetActive(false);
            return;
        }
        pointer.SetActive(true);
        pointer.SetAsLastSibling();
        Vector2 at = pointer.parent.CanvasToLocal(target.CanvasPosition()) - new Vector2(0, target.size.Y / 2f + 50f);
        pointer.localPosition = at;
        pointer.MoveTo(at + new Vector2(0, PointerBob), 0.4f, Ease.InOutSine).SetLoops(-1, yoyo: true);
    }
}
