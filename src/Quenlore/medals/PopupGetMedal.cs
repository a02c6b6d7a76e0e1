using System.Globalization;
using System.Numerics;

namespace Quenlore.Medals;

/// <summary>
/// The open-medals popup: a tap anywhere opens the next medal loot and reveals the medal it held; "OPEN ALL" opens
/// every loot at once and lists one row per kind. The game saves after every opening.
/// </summary>
public sealed partial class PopupGetMedal : PopupBase
{
    public const string EmptyMedalArt = "_/medal/medal_empty_push";

    /// <summary>"OPEN ALL" is offered from this many loots on.</summary>
    public const int OpenAllFromLoots = 3;

    /// <summary>Seconds after showing before a tap opens a loot, so the press that opened the popup does not.</summary>
    public const float EnableClickDelay = 0.5f;

    /// <summary>Seconds between "OPEN ANOTHER" and the next tap being taken.</summary>
    public const float NextLootDelay = 0.4f;

    public const float BounceScale = 1.2f;
    public const float BounceSeconds = 0.2f;

    // kinds whose large art is their own picture rather than the "_/" version
    private static readonly string[] ownArtKinds = { "medal_dalmatian", "medal_yangfish", "medal_yinfish" };

    /// <summary>The colours of the "NEW" and "DOUBLE" markers.</summary>
    public static readonly Rgba NewColour = new(90, 190, 70);
    public static readonly Rgba DoubleColour = new(80, 140, 230);

    public Label TextTitle = null!;
    public ParticleEffect ParticleOpen = null!;
    public ParticleEffect ParticleNew = null!;
    public ParticleEffect ParticleOpenAll = null!;
    public Image ImageMedal = null!;
    public SceneObject BgMedal = null!;
    public Label TextMedal = null!;
    public Label TextTapHint = null!;
    public Label TextMedalTag = null!;
    public Image BadgeMedalTag = null!;
    public GenericButtonBehaviour ButtonOpenAnother = null!;
    public Label TextOpenAnother = null!;
    public GenericButtonBehaviour ButtonClose = null!;
    public Label TextClose = null!;
    public GenericButtonBehaviour ButtonOpenAll = null!;
    public Label TextOpenAll = null!;
    public Label TextRewardOpenAll = null!;
    public SceneObject unlockedAllList = null!;
    public readonly List<MedalUnlockRow> medalUnlockRows = new();

    /// <summary>A tap anywhere opens the next loot.</summary>
    public bool canClick;

    /// <summary>Where opened medals come from; tests hand in a fixed sequence.</summary>
    public Func<Medal>? medalSource;

    private Engine game => engine!;
    private PlayerDatabase pdb => game.pdb;

    /// <summary>The run's open-medals popup, opened from the top-left column and the team screen.</summary>
    public static PopupGetMedal? sharedPopupGetMedal { get => GameServices.Current.Get<PopupGetMedal>(); set => GameServices.Current.Set(value); }

    public override void Awake() => sharedPopupGetMedal = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupGetMedal == this) sharedPopupGetMedal = null;
    }

    // the button column hangs lower while the open-all list fills the panel
    public const float ButtonsY = 420f;
    public const float ButtonsYUnderList = 780f;

    /// <summary>The row of the CLOSE button, the same whether one medal, the list or nothing is showing.</summary>
    public const float CloseY = 610f;
    public SceneObject buttonColumn = null!;

    // a tap counts only when it began while taps were taken, and neither began nor ended on one of the buttons
    private bool pressTaken;

    /// <summary>The large picture of a medal in these popups.</summary>
    public static string LargeArt(Medal medal)
    {
        string image = medal.imageName ?? "";
        foreach (var own in ownArtKinds)
            if (image.Contains(own, StringComparison.Ordinal)) return image;
        return "_/" + image;
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        canClick = false;
        pressTaken = false;
        TextTitle.text = LanguageManager.GetStringUI("OPEN MEDALS");
        ImageMedal.sprite = EmptyMedalArt;
        TextTitle.gameObject.parent!.SetActive(true);
        ImageMedal.gameObject.SetActive(true);
        ImageMedal.gameObject.localScale = Vector2.One;
        ButtonOpenAnother.gameObject.SetActive(false);
        TextMedal.gameObject.SetActive(false);
        BadgeMedalTag.gameObject.SetActive(false);
        BgMedal.SetActive(false);
        ParticleNew.Clear();
        ParticleOpen.Clear();
        ParticleOpenAll.Clear();
        RefreshOpenAllButton();
        TextRewardOpenAll.gameObject.SetActive(false);
        ButtonClose.gameObject.SetActive(true);
        ButtonClose.buttonActive = true;
        buttonColumn.localPosition = new Vector2(0, ButtonsY);
        TextClose.text = LanguageManager.GetStringUI("CLOSE");
        ButtonOpenAnother.gameObject.localScale = Vector2.One;
        TextMedal.gameObject.localScale = Vector2.One;
        BgMedal.localScale = Vector2.One;
        ShowTapHint(true);
        HideUnlockedList();

        scene?.Scheduler.CancelInvoke(this);
        scene?.Scheduler.Invoke(this, nameof(enableClick), enableClick, EnableClickDelay);
    }

    public override void HidePopup()
    {
        if (!isShown) return;
        scene?.Scheduler.CancelInvoke(this);
        canClick = false;
        base.HidePopup();
        MedalLoot.PopupClosed(game);
        game.RefreshButtonTopLeft();
    }

    public void enableClick() => canClick = true;

    public override void Update(float deltaTime)
    {
        if (!isShown) return;
        if (Input.pointerDown) pressTaken = canClick && !IsButton(scene?.Pointer.LastHit);
        if (!Input.pointerUp) return;
        bool tap = pressTaken && canClick && !IsButton(scene == null ? null : PointerDispatcher.HitTest(scene.Root, Input.pointerPosition));
        pressTaken = false;
        if (!tap) return;
        canClick = false;
        OpenMedal();
    }

    private static bool IsButton(SceneObject? hit) => hit?.GetComponentInParent<GenericButtonBehaviour>() != null;

    /// <summary>Opens one loot: the medal joins the collection and shows itself.</summary>
    public void OpenMedal()
    {
        if (pdb.playerMedalLoot <= 0) return;
        PlayParticle(ParticleOpen);
        pdb.playerMedalLoot -= 1;
        var medal = DrawMedal();
        bool isNew = MedalCollection.AddMedal(pdb, medal);
        MedalLoot.Obtained(game);
        game.RefreshAllMedalPrefab();
        game.RefreshButtonTopLeft();
        BossManager.SaveGame();

        ShowTapHint(false);
        ImageMedal.sprite = LargeArt(medal);
        var image = ImageMedal.gameObject;
        image.KillTweens();
        image.localScale = new Vector2(0.6f, 0.6f);
        image.ScaleTo(1f, 0.3f, Ease.OutBack);
        BgMedal.SetActive(true);
        SpinRays();
        TextMedal.gameObject.SetActive(true);
        TextMedal.text = LanguageManager.GetStringUI(medal.nama);
        BadgeMedalTag.gameObject.SetActive(true);
        TextMedalTag.text = isNew ? MedalUnlockRow.NewTag : MedalUnlockRow.DoubleTag + "  x" + StackOf(medal.nama).ToString(CultureInfo.InvariantCulture);
        BadgeMedalTag.color = isNew ? NewColour : DoubleColour;
        Bounce(BgMedal);
        Bounce(TextMedal.gameObject);
        Bounce(BadgeMedalTag.gameObject);

        if (pdb.playerMedalLoot > 0)
        {
            ButtonOpenAnother.gameObject.SetActive(true);
            ButtonOpenAnother.buttonActive = true;
            TextOpenAnother.text = LanguageManager.GetStringUI("OPEN ANOTHER") + " (" + pdb.playerMedalLoot.ToString(CultureInfo.InvariantCulture) + ")";
        }
        else
        {
            ButtonOpenAnother.gameObject.SetActive(false);
        }
        ButtonOpenAll.gameObject.SetActive(false);
        SoundManager.playAudio(SoundNames.sfx_openMedal);
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonOpenAnother":
                ButtonOpenAnother.buttonActive = false;
                TextMedal.gameObject.SetActive(false);
                BadgeMedalTag.gameObject.SetActive(false);
                BgMedal.SetActive(false);
                scene?.Scheduler.Invoke(this, nameof(TimerHideButton), TimerHideButton, NextLootDelay);
                PlayParticle(ParticleNew);
                SoundManager.playAudio(SoundNames.sfxClick);
                break;
            case "ButtonClose":
                SoundManager.playAudio(SoundNames.sfxCancel);
                HidePopup();
                break;
            case "ButtonOpenAll":
                OpenAll();
                break;
        }
    }

    /// <summary>Ready for the next loot: the empty medal waits for a tap.</summary>
    public void TimerHideButton()
    {
        canClick = true;
        ImageMedal.sprite = EmptyMedalArt;
        ButtonOpenAnother.gameObject.SetActive(false);
        ShowTapHint(true);
    }

    private Medal DrawMedal() => medalSource?.Invoke() ?? pdb.GetRandomMedalLoot();

    private int StackOf(string nama)
    {
        foreach (var m in pdb.ArrayMedal)
            if (m.nama == nama) return m.stack;
        return 1;
    }

    private void RefreshOpenAllButton()
    {
        bool offered = pdb.playerMedalLoot >= OpenAllFromLoots;
        ButtonOpenAll.gameObject.SetActive(offered);
        if (offered) TextOpenAll.text = LanguageManager.GetStringUI("OPEN ALL") + " (" + pdb.playerMedalLoot.ToString(CultureInfo.InvariantCulture) + ")";
    }

    private void ShowTapHint(bool show)
    {
        var o = TextTapHint.gameObject;
        o.KillTweens();
        o.SetActive(show && pdb.playerMedalLoot > 0);
        if (!o.activeSelf) return;
        TextTapHint.text = LanguageManager.GetStringUI("Tap to open");
        o.alpha = 1f;
        o.FadeTo(0.35f, 0.7f, Ease.InOutQuad).SetLoops(-1, yoyo: true);
    }

    private void HideUnlockedList()
    {
        unlockedAllList.SetActive(false);
        foreach (var row in medalUnlockRows) row.gameObject.SetActive(false);
    }

    // the light behind a revealed medal turns slowly while it shows
    private void SpinRays()
    {
        var rays = BgMedal.FindChild("Rays");
        if (rays == null) return;
        rays.KillTweens();
        rays.localRotation = 0;
        rays.RotateTo(360f, RaysTurnSeconds, Ease.Linear).SetLoops(-1);
    }

    private const float RaysTurnSeconds = 9f;

    private static void Bounce(SceneObject o)
    {
        o.KillTweens();
        o.localScale = Vector2.One;
        o.ScaleTo(BounceScale, BounceSeconds / 2f, Ease.OutQuad).Then().ScaleTo(1f, BounceSeconds / 2f, Ease.InQuad);
    }

    private void PlayParticle(ParticleEffect effect)
    {
        if (!pdb.optionParticle) return;
        effect.gameObject.SetActive(true);
        effect.Play();
    }
}
