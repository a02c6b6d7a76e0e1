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

    public static PopupTutorial? sharedPopupTutorial;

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

    public static PopupTutorial Build(SceneObject canvas, Engine engine)
    {
        var o = SceneObject.Create("PopupTutorial", canvas, 0, 0, 900, 330);
        o.raycastTarget = true;
        var popup = o.AddComponent(new PopupTutorial { engine = engine });
        o.AddComponent(Ui.Panel());
        var face = Ui.Picture("Guide", o, "medal/medal_parrot", -360, -150, 150, 150);
        face.gameObject.sortingOrder = 1;
        popup.TextTutorial = Ui.Text("TextTutorial", o, "", 40, -20, 740, 230, 40, Ui.Ink);
        popup.TextTutorial.alignment = TextAlign.Left;
        var left = Ui.Button("ButtonLeft", o, -190, 200, 300, 110, UiKit.Orange, "", 46, popup, UiKit.ButtonOrange);
        var right = Ui.Button("ButtonRight", o, 190, 200, 300, 110, UiKit.Blue, "", 46, popup, UiKit.ButtonBlue);
        popup.ButtonLeft = left.gameObject;
        popup.ButtonRight = right.gameObject;
        popup.TextLeft = Ui.Text("Text", left.gameObject, "", 0, -2, 270, 90, 46, Rgba.White, outline: 3);
        popup.TextRight = Ui.Text("Text", right.gameObject, "", 0, -2, 270, 90, 46, Rgba.White, outline: 3);

        // the pointer lives on the canvas so it can sit over any button
        popup.ThisParticle = SceneObject.Create("TutorialPointer", canvas, 0, 0, 110, 110);
        popup.ThisParticle.AddComponent(new Image("UI/icon_arrow_down") { preserveAspect = true });
        popup.ThisParticle.SetActive(false);
        o.SetActive(false);
        return popup;
    }

    public override void Awake() => sharedPopupTutorial = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupTutorial == this) sharedPopupTutorial = null;
    }

    /// <summary>Shows a step by its key; a new step replaces the one showing.</summary>
    public void ShowPopup(string whatTutorial)
    {
        var next = TutorialSteps.Find(whatTutorial);
        if (next == null)
        {
            Log.Warning("no tutorial step " + whatTutorial);
            return;
        }
        PopupMedalInfo.sharedPopupMedalInfo?.HidePopup();
        step = next;
        activeTutorial = next.Key;
        thereTutorial = true;
        closeOnBackdrop = false;
        centre = new Vector2(0, next.BubbleY);
        if (!isShown) base.ShowPopup();
        else
        {
            gameObject.localPosition = centre;
            gameObject.localScale = new Vector2(1.1f, 1.1f);
            gameObject.ScaleTo(1f, 0.15f, Ease.OutBack);
        }
        if (BlackScreenPopup != null) BlackScreenPopup.SetActive(next.Backdrop);
        if (next.Pauses) engine?.SetIsPlaying(false, "tutorial");
        else engine?.SetIsPlaying(true, "tutorial");

        TextTutorial.text = LanguageManager.GetStringUI(next.TextKey);
        bool choice = next.Key == "start_game";
        ButtonLeft.SetActive(choice);
        ButtonRight.SetActive(choice);
        TextLeft.text = LanguageManager.GetStringUI("Cat");
        TextRight.text = LanguageManager.GetStringUI("Dog");
        PointAt(Target(next.Key));

        canClick = false;
        scene?.Scheduler.CancelInvoke(this, nameof(timerCanClick));
        (scene ?? Scene.Current).Scheduler.Invoke(this, nameof(timerCanClick), timerCanClick, ClickDelay);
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
        HidePopup();
    }

    // a tap anywhere ends the steps that end by a tap, once the short guard has passed
    public override void Update(float deltaTime)
    {
        if (step == null || !Input.pointerUp || !canClick || step.FinishedBy != TutorialSteps.Tap) return;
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

    // the back key must not skip a step that wants a choice or a button
    public override void OnBackKey() { }

    public override void HidePopup()
    {
        activeTutorial = "";
        thereTutorial = false;
        step = null;
        engine?.SetIsPlaying(true, "tutorial");
        ThisParticle.KillTweens();
        ThisParticle.SetActive(false);
        base.HidePopup();
    }

    private SceneObject? Target(string key)
    {
        if (engine == null) return null;
        return key switch
        {
            "use_skill" => engine.arraySkillButtons.Count > 0 ? engine.arraySkillButtons[0].gameObject : null,
            "upgrade_medal" => engine.arrayMedalPrefab.Count > 0 ? engine.arrayMedalPrefab[0].ButtonUpgrade.gameObject : null,
            "loseboss_2" => engine.ButtonFightBoss?.gameObject,
            "7_medal" => engine.TopLeft.GetValueOrDefault("ButtonReorder")?.gameObject,
            "rebirth" => engine.TopLeft.GetValueOrDefault("ButtonRebirth")?.gameObject,
            "guardian" => engine.TabButtons.GetValueOrDefault("ButtonTabGuardian")?.gameObject,
            "equipment" => engine.TabButtons.GetValueOrDefault("ButtonTabEquipment")?.gameObject,
            "job" => engine.TabButtons.GetValueOrDefault("ButtonTabJob")?.gameObject,
            _ => null,
        };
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
