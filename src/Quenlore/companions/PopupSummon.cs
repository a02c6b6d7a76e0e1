using System.Numerics;

namespace Quenlore.Companions;

/// <summary>
/// The summon: up to three guardians the player does not own, drawn at random; tapping one shows its name and
/// effect, and "ButtonChoose" buys it at the current price. The choose button takes one press per opening and the
/// purchase checks the tokens and the ownership again, so a double press never buys twice. The tree is built by
/// <see cref="PopupSummonView"/>.
/// </summary>
public sealed class PopupSummon : PopupBase
{
    public const float HolderMoveSeconds = 0.2f;
    public const float SelectScaleSeconds = 0.15f;
    public const float DataDelay = 0.1f;

    /// <summary>Where the offers rise to once one is chosen, from their place at the popup's centre row.</summary>
    public static readonly Vector2 HolderChosenOffset = new(0, -200);

    public static PopupSummon? sharedPopupSummon { get => GameServices.Current.Get<PopupSummon>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!, TextGuardian = null!, TextChoose = null!, TextGuardianName = null!, TextPrice = null!;
    public SceneObject[] Choices = [];
    public Image[] ChoiceImages = [];
    public SceneObject SelectedGuardian = null!, HolderOptions = null!, selectedGuardianData = null!;
    public GenericButtonBehaviour ButtonChoose = null!;
    public OptionsSelect GuardianOptionsSelect = null!;
    public Vector2 holderHome;
    public ParticleEffect? thisParticle;

    /// <summary>The offers of this opening.</summary>
    public readonly List<Guardian> chooseGuardian = new();

    /// <summary>Index of the chosen offer, −1 before a choice.</summary>
    public int varSelected = -1;

    /// <summary>The choose button was pressed during this opening.</summary>
    public bool hasChosen { get; private set; }

    private PlayerDatabase Pdb => engine!.pdb;

    public override void Awake() => sharedPopupSummon = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupSummon == this) sharedPopupSummon = null;
    }

    public override void ShowPopup()
    {
        if (engine == null || !GuardianManager.CanAffordSummon(Pdb)) return;
        varSelected = -1;
        hasChosen = false;
        HolderOptions.KillTweens();
        HolderOptions.localPosition = holderHome;
        selectedGuardianData.SetActive(false);
        SelectedGuardian.SetActive(false);
        ButtonChoose.gameObject.SetActive(false);
        ButtonChoose.buttonActive = true;
        GuardianOptionsSelect.SelectOption(-1);
        LoadGuardianData();
        base.ShowPopup();
        thisParticle = ParticleManager.CreateAt("ParticleOpen", HolderOptions);
    }

    /// <summary>Draws the offers and shows one choice per offer.</summary>
    public void LoadGuardianData()
    {
        chooseGuardian.Clear();
        chooseGuardian.AddRange(GuardianManager.DrawOffers(Pdb, GameRandom.Range));
        for (int i = 0; i < Choices.Length; i++)
        {
            bool shown = i < chooseGuardian.Count;
            Choices[i].SetActive(shown);
            if (shown) ChoiceImages[i].sprite = chooseGuardian[i].SpriteName;
        }
        // fewer offers sit centred
        float spacing = PopupSummonView.ChoiceSpacing;
        for (int i = 0; i < chooseGuardian.Count; i++)
            Choices[i].localPosition = new Vector2((i - (chooseGuardian.Count - 1) / 2f) * spacing, 0);
    }

    public override void RefreshPopup()
    {
        TextTitle.text = LanguageManager.GetStringUI("ChooseGuardian");
        TextChoose.text = LanguageManager.GetStringUI("SUMMON");
        TextPrice.text = Pdb.getCostSummonGuardian().print();
        TextGuardian.text = "";
        if (varSelected >= 0 && varSelected < chooseGuardian.Count)
        {
            TextGuardianName.text = chooseGuardian[varSelected].getGuardianName();
            TextGuardian.text = chooseGuardian[varSelected].getGuardianDesc(1);
        }
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonClose":
                HidePopup();
                SoundManager.playAudio("sfxClick");
                break;
            case "Choice_1":
                ChooseGuardian(1);
                break;
            case "Choice_2":
                ChooseGuardian(2);
                break;
            case "Choice_3":
                ChooseGuardian(3);
                break;
            case "ButtonChoose":
                Choose();
                break;
        }
    }

    /// <summary>Shows offer <paramref name="what"/> (1 to 3) as the one chosen.</summary>
    public void ChooseGuardian(int what)
    {
        int i = what - 1;
        if (hasChosen || i < 0 || i >= chooseGuardian.Count) return;
        varSelected = i;
        HolderOptions.KillTweens();
        HolderOptions.MoveTo(holderHome + HolderChosenOffset, HolderMoveSeconds);
        SelectedGuardian.SetActive(true);
        SelectedGuardian.localPosition = Choices[i].localPosition;
        SelectedGuardian.KillTweens();
        SelectedGuardian.localScale = new Vector2(0.6f, 0.6f);
        SelectedGuardian.ScaleTo(1f, SelectScaleSeconds, Ease.OutBack);
        ButtonChoose.gameObject.SetActive(true);
        GuardianOptionsSelect.SelectOption(i);
        RefreshPopup();
        selectedGuardianData.SetActive(false);
        gameObject.DelayedCall(DataDelay, () => selectedGuardianData.SetActive(true));
        SoundManager.playAudio("sfxSelect");
    }

    // one press per opening; the purchase itself checks the price and that the guardian is still not owned
    private void Choose()
    {
        if (hasChosen || engine == null || varSelected < 0 || varSelected >= chooseGuardian.Count) return;
        hasChosen = true;
        ButtonChoose.buttonActive = false;
        var offer = chooseGuardian[varSelected];
        if (!GuardianManager.Summon(Pdb, offer))
        {
            SoundManager.playAudio("sfxCancel");
            HidePopup();
            return;
        }
        BossManager.SaveGame(BossManager.GameSlot);
        GoogleManager.sharedGoogleManager.achievementIncrement(GameServiceId.GuardiansSummoned);
        GoogleManager.sharedGoogleManager.achievementIncrement(GameServiceId.GuardiansCollected);
        engine.RefreshTabGuardian();
        engine.RefreshAllMedalPrefab();
        engine.RefreshBottomTab();
        HidePopup();
        SoundManager.playAudio("sfx_openMedal");
    }
}
