using System.Numerics;

namespace Quenlore.Events;

/// <summary>
/// The Lunar New Year: two decorations hang over the road and swing out while the heroine dashes, and bosses from
/// stage 200 may give the year's pig medal in place of their ordinary medal loot. Nothing of it is saved beyond
/// the medal itself.
/// </summary>
public sealed class LunarNewYearManager : Component
{
    public const int FirstDropStage = 200;
    public const int MinimumChance = 2;
    public const int MaximumChance = 48;
    public const int ChanceScale = 1000;

    public const float SwingAngle = -35f;
    public const float SwingSeconds = 0.5f;
    public const float SwingDelay = 1f;

    // where the decorations hang in the battle world (units; y up): under the boss bar, clear of the button column
    private static readonly Vector2[] HangPoints = [new(-2.3f, 3.3f), new(3.7f, 3.3f)];
    private const float DecorationWidth = 1.25f;
    private const float DecorationHeight = 2f;

    public static LunarNewYearManager? sharedLunarNewYearManager { get => GameServices.Current.Get<LunarNewYearManager>(); set => GameServices.Current.Set(value); }

    public Engine engine = null!;
    public SceneObject HolderLunarDecoration = null!;
    public SceneObject LunarDecoration_1 = null!;
    public SceneObject LunarDecoration_2 = null!;

    /// <summary>The decorations are swung out (or on their way).</summary>
    public bool rotateState;

    /// <summary>Builds the hidden decorations in the battle world and the manager that drives them.</summary>
    public static LunarNewYearManager Build(SceneObject world, Engine engine)
    {
        // the manager's own object stays active, so it keeps listening while the decorations are hidden
        var root = SceneObject.Create("LunarNewYearManager", world);
        var holder = SceneObject.Create("HolderLunarDecoration", root);
        var manager = new LunarNewYearManager { engine = engine, HolderLunarDecoration = holder };
        manager.LunarDecoration_1 = Decoration(holder, 1);
        manager.LunarDecoration_2 = Decoration(holder, 2);
        holder.SetActive(false);
        root.AddComponent(manager);
        return manager;
    }

    // the hook is the pivot: the picture hangs below it, so a rotation swings it like a lantern on a cord
    private static SceneObject Decoration(SceneObject holder, int number)
    {
        var at = HangPoints[number - 1];
        var hook = SceneObject.Create("LunarDecoration_" + number, holder, at.X, at.Y);
        var picture = SceneObject.Create("Picture", hook, 0, -DecorationHeight / 2f, DecorationWidth, DecorationHeight);
        picture.AddComponent(new SpriteRenderer("UI/lunar_decoration_" + number));
        return hook;
    }

    public override void Awake() => sharedLunarNewYearManager = this;

    public override void Start()
    {
        Log.Debug("constructor LunarNewYear manager");
        engine.Events.DashChanged += ChangeDashState;
        engine.Events.EventMedalDrop += OnEventMedalDrop;
        engine.Events.Second += RefreshShown;
        RefreshShown();
    }

    public override void OnDestroy()
    {
        engine.Events.DashChanged -= ChangeDashState;
        engine.Events.EventMedalDrop -= OnEventMedalDrop;
        engine.Events.Second -= RefreshShown;
        if (sharedLunarNewYearManager == this) sharedLunarNewYearManager = null;
    }

    public static bool IsStillLunarNewYear() => EventCalendar.IsOpen(EventSeason.LunarNewYear);

    // a game left running into the first day (or past the last) shows or hides them without a restart
    private void RefreshShown()
    {
        bool open = IsStillLunarNewYear();
        if (HolderLunarDecoration.activeSelf != open) HolderLunarDecoration.SetActive(open);
    }

    /// <summary>
    /// The heroine started (true) or stopped dashing. The swing out waits a second, so a dash that ends within that
    /// second cancels it: the pending tweens die before the swing back starts.
    /// </summary>
    public void ChangeDashState(bool what)
    {
        if (what && !rotateState)
        {
            rotateState = true;
            Swing(SwingAngle, SwingDelay);
        }
        else if (!what && rotateState)
        {
            rotateState = false;
            Swing(0f, 0f);
        }
    }

    private void Swing(float angle, float delay)
    {
        foreach (var decoration in new[] { LunarDecoration_1, LunarDecoration_2 })
        {
            decoration.KillTweens();
            decoration.RotateTo(angle, SwingSeconds, Ease.InOutQuad, delay);
        }
    }

    /// <summary>The drop chance in parts per thousand at a stage: 0 below stage 200, then 11 rising to 48.</summary>
    public static int PigMedalChance(int stage)
    {
        if (stage < FirstDropStage) return 0;
        return (int)Math.Min((long)stage * MaximumChance / ChanceScale + MinimumChance, MaximumChance);
    }

    /// <summary>Whether the boss just beaten gives the pig medal: only while the event runs and from stage 200.</summary>
    public bool canPlayerGetEventPigMedal()
    {
        if (!IsStillLunarNewYear()) return false;
        int stage = BossManager.sharedBossManager!.playerDatabase.playerCurrentStage;
        if (stage < FirstDropStage) return false;
        int chance = PigMedalChance(stage);
        Log.Debug("Lunar drop chance = " + chance);
        return GameRandom.Range(0, ChanceScale) < chance;
    }

    // asked before a guarded boss's loot roll: the pig medal goes to the collection and the roll is skipped
    private void OnEventMedalDrop(ref bool given)
    {
        if (given || !canPlayerGetEventPigMedal()) return;
        engine.AddMedal(new Medal(MedalKind.EventPig));
        given = true;
    }
}
