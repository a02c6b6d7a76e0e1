using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// The short-lived texts of one screen layer: damage numbers over the enemy, gold payments, the medal drop notice,
/// the skill banner, free notices and numbers with an icon. Each kind has a pool that only grows; a faded object is
/// reused, so a long battle makes only as many as are ever on screen at once. Positions are battle world positions
/// (see <see cref="EffectSpace"/>); the offsets the texts drift by are in layer units (canvas units, y up).
/// </summary>
public sealed class NumberManager : Component
{
    public enum damageNumberModifier
    {
        None = 0,
        HeavyHit = 1,
        Critical = 2,
        SecondHand = 3,
    }

    /// <summary>What a damage number of one kind looks like and how it moves.</summary>
    public readonly record struct DamageStyle(Rgba color, string suffix, float bounce, float seconds, float offsetFactor, float fontSize);

    // the kinds differ in colour and in size, so a critical or a heavy hit reads at a glance over any landscape
    public static readonly IReadOnlyDictionary<damageNumberModifier, DamageStyle> DamageStyles = new Dictionary<damageNumberModifier, DamageStyle>
    {
        [damageNumberModifier.None] = new(Rgba.White, "", 1.3f, 0.45f, 1f, 64f),
        [damageNumberModifier.HeavyHit] = new(new Rgba(255, 0, 0), "", 1.35f, 0.5f, 1f, 76f),
        // a critical hit has a colour of its own rather than whatever the reused text showed last
        [damageNumberModifier.Critical] = new(new Rgba(255, 200, 30), "!!", 1.5f, 0.55f, 1f, 86f),
        [damageNumberModifier.SecondHand] = new(new Rgba(255, 0, 255), "", 1.3f, 0.8f, 2f, 58f),
    };

    public static readonly Rgba GoldColor = new(255, 220, 70);
    public static readonly Rgba MedalDropColor = new(255, 170, 60);
    public static readonly Rgba SkillTextColor = new(255, 245, 200);

    public const float GoldSeconds = 0.6f;
    public const float MedalSeconds = 1f;
    public const float SkillShrinkSeconds = 0.2f;
    public const float SkillHoldSeconds = 0.7f;
    public const float SkillFadeSeconds = 0.2f;
    public const float SkillRise = 10f;
    public static readonly Vector2 SkillTextPosition = new(0, 122);

    public const float DamageFontSize = 58f;
    public const float GoldFontSize = 46f;
    public const float MedalFontSize = 50f;
    public const float SkillFontSize = 60f;

    // the running tweens of a pooled text, kept on its object so reuse can stop exactly those
    private sealed class Motion
    {
        public Tween? move, fade, scale;

        public void Kill()
        {
            move?.Kill();
            fade?.Kill();
            scale?.Kill();
        }
    }

    public readonly List<Label> arrayDamageNumber = new();
    public readonly List<Label> arrayGoldNumber = new();
    public readonly List<Label> arrayMedalDrop = new();
    public readonly List<Label> arraySkillText = new();
    public readonly List<FloatingText> arrayFloatingText = new();
    public readonly List<NumberIcon> arrayNumberIcon = new();

    public Engine? engine;
    public PlayerDatabase? pdb;

    /// <summary>Makes a number layer under <paramref name="parent"/>, lying over the battle world.</summary>
    public static NumberManager Build(SceneObject parent, string name)
    {
        var o = SceneObject.Create(name, parent);
        o.yUp = true;
        o.localPosition = parent.CanvasToLocal(GameScene.WorldOrigin);
        return o.AddComponent(new NumberManager());
    }

    // the fight whose hits, gold and casts this layer shows; none for a layer that only shows what it is handed
    private GameEvents? fight;

    /// <summary>Shows the fight's damage, gold and skill notices as they are reported, until this layer is destroyed.</summary>
    public void ListenTo(GameEvents events)
    {
        StopListening();
        fight = events;
        events.DamageDealt += ShowDamageNumber;
        events.GoldGained += ShowGoldNumber;
        events.FloatingNumbersCleared += clearMemory;
        events.SkillNotice += ShowSkillText;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        StopListening();
    }

    private void StopListening()
    {
        if (fight == null) return;
        fight.DamageDealt -= ShowDamageNumber;
        fight.GoldGained -= ShowGoldNumber;
        fight.FloatingNumbersCleared -= clearMemory;
        fight.SkillNotice -= ShowSkillText;
        fight = null;
    }

    public void ctr(Engine e)
    {
        engine = e;
        pdb = e.pdb;
    }

    public override void Start() => gameObject.SetAsLastSibling();

    private bool NumbersShown
    {
        get
        {
            var db = pdb ?? engine?.pdb;
            return db == null || db.optionShowNumber;
        }
    }

    public void ShowDamageNumber(double_zelto what, Vector2 post) => ShowDamageNumber(what, post, damageNumberModifier.None);

    public void ShowDamageNumber(double_zelto what, Vector2 post, damageNumberModifier mod)
    {
        if (!NumbersShown) return;
        var style = DamageStyles[mod];
        var label = TakeText(arrayDamageNumber, "PrefabDamageText", DamageFontSize);
        int dx = GameRandom.Range(40, 90), dy = GameRandom.Range(15, 50);
        label.text = what.print() + style.suffix;
        label.color = style.color;
        label.fontSize = style.fontSize;
        var o = label.gameObject;
        Place(o, post);
        var m = Restart(o);
        m.move = o.MoveBy(new Vector2(dx, dy * Up) * style.offsetFactor, style.seconds, Ease.OutQuad);
        m.fade = o.FadeTo(0f, style.seconds, Ease.InQuad);
        m.scale = o.ScaleTo(style.bounce, style.seconds / 2f, Ease.OutQuad);
        m.scale.Then().ScaleTo(1f, style.seconds / 2f, Ease.InQuad);
    }

    public void ShowGoldNumber(double_zelto what, Vector2 post)
    {
        if (!NumbersShown) return;
        var label = TakeText(arrayGoldNumber, "PrefabGoldText", GoldFontSize);
        label.text = "+" + what.print() + " " + LanguageManager.GetStringUI("Gold");
        label.color = GoldColor;
        Rise(label.gameObject, post, GameRandom.Range(40, 50), GoldSeconds);
    }

    public void ShowMedalGet(Vector2 post) => ShowMedalGet(post, "Medal Drop!!");

    /// <summary>A notice by text key that rises over a point; shown whatever the number option says.</summary>
    public void ShowMedalGet(Vector2 post, string whatWord)
    {
        var label = TakeText(arrayMedalDrop, "PrefabMedalDropText", MedalFontSize);
        label.text = LanguageManager.GetStringUI(whatWord);
        label.color = MedalDropColor;
        Rise(label.gameObject, post, GameRandom.Range(20, 30), MedalSeconds);
    }

    /// <summary>The banner naming the skill just cast; a new one restarts the banner already showing.</summary>
    public void ShowSkillText(string txt)
    {
        Label label;
        if (arraySkillText.Count > 0)
        {
            label = arraySkillText[0];
        }
        else
        {
            label = MakeText(arraySkillText, "PrefabSkillText", SkillFontSize);
            label.color = SkillTextColor;
        }
        var o = label.gameObject;
        o.SetActive(true);
        label.text = txt;
        o.localPosition = new Vector2(SkillTextPosition.X, SkillTextPosition.Y * Up);
        o.alpha = 1f;
        o.localScale = new Vector2(1.1f, 1.1f);
        var m = Restart(o);
        m.scale = o.ScaleTo(1f, SkillShrinkSeconds, Ease.OutQuad);
        m.move = o.MoveBy(new Vector2(0, SkillRise * Up), SkillFadeSeconds, Ease.OutQuad, SkillHoldSeconds);
        m.fade = o.FadeTo(0f, SkillFadeSeconds, Ease.Linear, SkillHoldSeconds);
    }

    public void ShowFloatingText(string whatText, Vector2 post) => ShowFloatingText(whatText, post, gameObject);

    public void ShowFloatingText(string whatText, Vector2 post, SceneObject parent)
    {
        FloatingText? f = null;
        foreach (var candidate in arrayFloatingText)
            if (candidate.IsFree && !candidate.gameObject.isDestroyed) { f = candidate; break; }
        if (f == null)
        {
            f = FloatingText.Make(parent);
            arrayFloatingText.Add(f);
        }
        if (f.gameObject.parent != parent) parent.AddChild(f.gameObject);
        f.gameObject.localScale = Vector2.One;
        f.ctr(whatText, EffectSpace.WorldToLayer(parent, post), EffectSpace.WorldToLayer(parent, post + new Vector2(0, FloatingText.RiseWorldUnits)));
    }

    public void ShowNumberIcon(string whatImage, string whatText, Vector2 post) => ShowNumberIcon(whatImage, whatText, post, gameObject);

    public void ShowNumberIcon(string whatImage, string whatText, Vector2 post, SceneObject parent)
    {
        NumberIcon? icon = null;
        foreach (var candidate in arrayNumberIcon)
            if (candidate.IsFree && !candidate.gameObject.isDestroyed) { icon = candidate; break; }
        if (icon == null)
        {
            icon = NumberIcon.Make(parent);
            arrayNumberIcon.Add(icon);
        }
        if (icon.gameObject.parent != parent) parent.AddChild(icon.gameObject);
        icon.gameObject.localScale = Vector2.One;
        icon.ctr(whatImage, whatText, EffectSpace.WorldToLayer(parent, post), EffectSpace.WorldToLayer(parent, post + new Vector2(0, FloatingText.RiseWorldUnits)));
    }

    /// <summary>Hides the damage and gold numbers that have faded out.</summary>
    public void clearMemory()
    {
        foreach (var l in arrayDamageNumber)
            if (IsFree(l)) l.gameObject.SetActive(false);
        foreach (var l in arrayGoldNumber)
            if (IsFree(l)) l.gameObject.SetActive(false);
    }

    /// <summary>The numbers' look: bold, with a dark outline so they read over any landscape.</summary>
    public static Label MakeLabel(float fontSize) => new("", fontSize)
    {
        bold = true,
        outlineWidth = 4.5f,
        outlineColor = new Rgba(30, 20, 40, 240),
        wrap = false,
        shrinkToFit = false,
        richText = false,
        cacheAsPicture = true,
    };

    // y offsets are given upwards; a layer that reads y down turns them round
    private float Up => gameObject.ChildrenAreYUp() ? 1f : -1f;

    private void Place(SceneObject o, Vector2 post)
    {
        o.SetActive(true);
        o.localPosition = EffectSpace.WorldToLayer(gameObject, post);
        o.localScale = Vector2.One;
        o.alpha = 1f;
    }

    private void Rise(SceneObject o, Vector2 post, float by, float seconds)
    {
        Place(o, post);
        var m = Restart(o);
        m.move = o.MoveBy(new Vector2(0, by * Up), seconds, Ease.OutQuad);
        m.fade = o.FadeTo(0f, seconds, Ease.InQuad);
    }

    // a pooled text is free once it has faded out, or when its fade was killed half-way and nothing else will free it
    private static bool IsFree(Label l)
    {
        var o = l.gameObject;
        return o.alpha <= 0f || (o.tag is Motion m && m.fade != null && m.fade.IsKilled);
    }

    private Label TakeText(List<Label> pool, string name, float fontSize)
    {
        foreach (var l in pool)
            if (IsFree(l) && !l.gameObject.isDestroyed) return l;
        return MakeText(pool, name, fontSize);
    }

    private Label MakeText(List<Label> pool, string name, float fontSize)
    {
        var o = SceneObject.Create(name, gameObject);
        var label = o.AddComponent(MakeLabel(fontSize));
        pool.Add(label);
        return label;
    }

    private static Motion Restart(SceneObject o)
    {
        if (o.tag is not Motion m) o.tag = m = new Motion();
        m.Kill();
        return m;
    }
}
