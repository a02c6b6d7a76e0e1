using System.Numerics;

namespace Quenlore.Medals;

/// <summary>
/// The reorder screen: every owned medal in the order of <c>ArrayMedal</c>, the first six being the active team and
/// the rest the reserve, then the kinds not owned yet greyed. Dropping one medal onto another swaps their places.
/// </summary>
public class PopupReorder : PopupBase
{
    public const int ActiveCount = 6;

    /// <summary>From this many owned medals the saved squads open.</summary>
    public const int SquadsFromMedals = 10;

    public static readonly Rgba EditTeamLockedColour = new(160, 160, 160);

    /// <summary>One medal of every kind, in the order the not-owned icons walk.</summary>
    public static readonly List<Medal> All24Medals = new();

    private static readonly MedalKind[] catalogueOrder =
    {
        MedalKind.Bear, MedalKind.Bunny, MedalKind.Cat, MedalKind.Chicken, MedalKind.Cow, MedalKind.Crocodile,
        MedalKind.Dalmatian, MedalKind.Dog, MedalKind.Eagle, MedalKind.Elephant, MedalKind.Pig, MedalKind.Giraffe,
        MedalKind.Hamster, MedalKind.Horse, MedalKind.Lion, MedalKind.Panda, MedalKind.Parrot, MedalKind.EventPig,
        MedalKind.Sheep, MedalKind.Tortoise, MedalKind.Whale, MedalKind.Wolf, MedalKind.YangFish, MedalKind.YinFish,
    };

    public static PopupReorder? sharedPopupReorder { get => GameServices.Current.Get<PopupReorder>(); set => GameServices.Current.Set(value); }

    public bool canClick;
    public Label TextTitle = null!;
    public Label TextActive = null!;
    public Label TextReserve = null!;
    public Label TextHelpReorder = null!;
    public SceneObject HolderMedals = null!;
    public SceneObject? HolderReserve;
    public Image HelperDrag = null!;
    public GenericButtonBehaviour? ButtonEditTeam;
    public Label? TextEditTeam;
    public PopupMedalSquad? popupMedalSquad;
    public SceneObject? HolderNotReceivedMedals;
    public readonly List<PrefabMedalDraggable> arrPrefabNotDraggable = new();
    public readonly List<PrefabMedalDraggable> arrPrefabDraggable = new();
    public bool hasInitDraggable;
    public readonly List<string> unlockedMedals = new();

    /// <summary>Where reserve icon k stands; the layout hands it in so the not-owned icons can close up behind.</summary>
    public Func<int, Vector2>? reserveSlot;

    /// <summary>The icon picked by a first tap, waiting for the second.</summary>
    public PrefabMedalDraggable? selected;

    protected Engine game => engine!;
    protected PlayerDatabase pdb => game.pdb;

    public override void Awake()
    {
        if (GetType() != typeof(PopupReorder)) return;
        sharedPopupReorder = this;
        if (All24Medals.Count == 0)
            foreach (var kind in catalogueOrder) All24Medals.Add(new Medal(kind));
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupReorder == this) sharedPopupReorder = null;
    }

    /// <summary>The catalogue medal of that name, or none.</summary>
    public static Medal? GetMedalByName(string medalName) => All24Medals.FirstOrDefault(m => m.nama == medalName);

    public override void ShowPopup()
    {
        base.ShowPopup();
        ShowScreen();
    }

    /// <summary>Fills the screen once it is open; the squad screen fills its own.</summary>
    protected virtual void ShowScreen()
    {
        HelperDrag.gameObject.SetActive(false);
        TextTitle.text = LanguageManager.GetStringUI("Reorder Medal");
        TextActive.text = LanguageManager.GetStringUI("Active Medal");
        TextReserve.text = LanguageManager.GetStringUI("Reserve Medal");
        TextHelpReorder.text = LanguageManager.GetStringUI("HelpReorder");
        if (!hasInitDraggable)
        {
            hasInitDraggable = true;
            Collect(HolderMedals, arrPrefabDraggable);
            if (HolderNotReceivedMedals != null) Collect(HolderNotReceivedMedals, arrPrefabNotDraggable);
        }
        RefreshUI();
        GoogleManager.sharedGoogleManager.ShowBannerAds();
    }

    protected static void Collect(SceneObject holder, List<PrefabMedalDraggable> into)
    {
        foreach (var child in holder.Children)
            if (child.GetComponent<PrefabMedalDraggable>() is { } icon) into.Add(icon);
    }

    public override void HidePopup()
    {
        if (!isShown) return;
        Deselect();
        base.HidePopup();
        GoogleManager.sharedGoogleManager.HideBannerAds();
    }

    public virtual void RefreshUI()
    {
        Deselect();
        var owned = pdb.ArrayMedal;
        for (int i = 0; i < arrPrefabDraggable.Count; i++)
            arrPrefabDraggable[i].ctr(this, game, i < owned.Count ? owned[i] : null, i);
        if (ButtonEditTeam?.gameObject.GetComponent<Image>() is { } edit)
            edit.color = owned.Count >= SquadsFromMedals ? Rgba.White : EditTeamLockedColour;
        if (TextEditTeam != null) TextEditTeam.text = LanguageManager.GetStringUI("Edit Team");
        unlockedMedals.Clear();
        foreach (var m in owned) unlockedMedals.Add(m.nama);

        foreach (var icon in arrPrefabNotDraggable) icon.gameObject.SetActive(false);
        int next = 0;
        int reserveShown = Math.Max(0, Math.Min(owned.Count, arrPrefabDraggable.Count) - ActiveCount);
        foreach (var medal in All24Medals)
        {
            if (unlockedMedals.Contains(medal.nama) || next >= arrPrefabNotDraggable.Count) continue;
            var icon = arrPrefabNotDraggable[next];
            // the not-owned kinds close up right behind the reserve
            if (reserveSlot != null) icon.gameObject.localPosition = reserveSlot(reserveShown + next);
            icon.ctrNotOwned(this, game, medal, next);
            next++;
        }
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonClose":
                HidePopup();
                SoundManager.playAudio(SoundNames.sfxClick);
                break;
            case "ButtonEditTeam":
                if (pdb.ArrayMedal.Count < SquadsFromMedals)
                {
                    PopupInfoText.sharedPopupInfoText?.ShowPopup("Edit Team Locked", "Edit Team Info");
                    return;
                }
                popupMedalSquad?.ShowPopup();
                SoundManager.playAudio(SoundNames.sfxClick);
                break;
        }
    }

    /// <summary>A dragged icon was let go: swap it with the shown icon it was dropped on, if any.</summary>
    public virtual void CheckSwap(PrefabMedalDraggable what)
    {
        var target = DropTarget(what);
        if (target != null) Swap(what, target);
    }

    /// <summary>A tap on an icon: the first selects, a tap on another swaps the two, a tap on the same opens its info.</summary>
    public void TapIcon(PrefabMedalDraggable icon)
    {
        if (selected == null)
        {
            if (icon.thisMedal == null || !icon.draggable)
            {
                icon.CheckDetails();
                return;
            }
            selected = icon;
            icon.SetSelected(true);
            SoundManager.playAudio("item_drag_start");
            return;
        }
        var first = selected;
        Deselect();
        if (first == icon)
        {
            icon.CheckDetails();
            return;
        }
        if (!arrPrefabDraggable.Contains(icon) || !icon.draggable && !icon.isEmptySlot)
        {
            icon.CheckDetails();
            return;
        }
        Swap(first, icon);
        SoundManager.playAudio("item_drag_end");
    }

    public void Deselect()
    {
        if (selected != null && !selected.gameObject.isDestroyed) selected.SetSelected(false);
        selected = null;
    }

    /// <summary>Exchanges the medals of two icons.</summary>
    protected virtual void Swap(PrefabMedalDraggable what, PrefabMedalDraggable target)
    {
        var medals = pdb.ArrayMedal;
        if (what.thisIndex >= medals.Count || target.thisIndex >= medals.Count) return;
        (medals[what.thisIndex], medals[target.thisIndex]) = (medals[target.thisIndex], medals[what.thisIndex]);
        what.ctr(this, game, medals[what.thisIndex], what.thisIndex);
        target.ctr(this, game, medals[target.thisIndex], target.thisIndex);
        AfterTeamChange();
        ParticleManager.CreateAt("ParticleMedalSwap", what.gameObject);
        ParticleManager.CreateAt("ParticleMedalSwap", target.gameObject);
    }

    /// <summary>The active team changed: new attack, redrawn rows and skill buttons, and a save.</summary>
    protected void AfterTeamChange()
    {
        pdb.CalculateNewAttack();
        game.RefreshAllMedalPrefab();
        BossManager.SaveGame();
    }

    /// <summary>The shown icon, other than <paramref name="what"/>, overlapping the drag picture and nearest to it.</summary>
    protected PrefabMedalDraggable? DropTarget(PrefabMedalDraggable what)
    {
        var helper = HelperDrag.gameObject;
        var (hc, hs) = CanvasRect(helper);
        PrefabMedalDraggable? best = null;
        float bestDistance = float.MaxValue;
        foreach (var icon in arrPrefabDraggable)
        {
            var o = icon.gameObject;
            if (!o.activeInHierarchy || o.name == what.gameObject.name) continue;
            var (c, s) = CanvasRect(o);
            bool overlaps = MathF.Abs(c.X - hc.X) * 2 < s.X + hs.X && MathF.Abs(c.Y - hc.Y) * 2 < s.Y + hs.Y;
            if (!overlaps) continue;
            float d = Vector2.Distance(c, hc);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = icon;
            }
        }
        return best;
    }

    private static (Vector2 centre, Vector2 size) CanvasRect(SceneObject o)
    {
        var t = o.GetWorldTransform();
        return (t.Position, new Vector2(o.size.X * MathF.Abs(t.Scale.X), o.size.Y * MathF.Abs(t.Scale.Y)));
    }

    public void spawnParticleEditTeam()
    {
        for (int i = 0; i < ActiveCount && i < arrPrefabDraggable.Count; i++)
            if (arrPrefabDraggable[i].gameObject.activeInHierarchy) ParticleManager.CreateAt("ParticleMedalSwap", arrPrefabDraggable[i].gameObject);
    }

    public void OpenRollMoreMedals() => PopupRollMoreMedals.sharedPopupRollMoreMedals?.ShowPopup();
}
