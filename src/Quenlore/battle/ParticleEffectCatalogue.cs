/*
 * Defines the game's particle effects as data: a name leads to the layers that together make up
 * the effect. Small private helpers turn a few numbers into a complete layer, and table entries
 * adjust the result with a "with" expression; layers that fit no helper are written out in full.
 * The table is built once, when the class is initialised, and the same arrays are handed out from
 * then on. ParticleManager.PreloadParticle calls Get when its pool has no idle effect of the
 * wanted name, and the playing itself is left to ParticleEffect.
 */
using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// Every particle effect of the game by name: the ones played through <see cref="ParticleManager.Create(string)"/>
/// and the ones screens keep on their own objects (the dash trail, the skill glow, the rebirth shower). Distances
/// are canvas units; the pictures live under "particles/" in the art folder.
/// </summary>
public static class ParticleEffectCatalogue
{
    /// <summary>
    /// Burst compares its sprite with this constant to make particles point along their flight. It
    /// is also the default picture of a ParticleEffectLayer, so a layer that names no sprite draws
    /// sparks.
    /// </summary>
    public const string Spark = "particles/spark";
    public const string Star = "particles/star";
    /// <summary>
    /// Burst and Rise both switch additive drawing off for this picture, so coins keep their own
    /// colour instead of brightening what lies behind them.
    /// </summary>
    public const string Coin = "particles/coin";
    public const string Glow = "particles/glow";
    /// <summary>
    /// The picture of a ring, drawn by Shockwave; it is unrelated to ParticleEffectShape.Ring,
    /// which says where particles appear.
    /// </summary>
    public const string Ring = "particles/ring";
    public const string Confetti = "particles/confetti";
    public const string Smoke = "particles/smoke";
    /// <summary>
    /// Burst draws hearts without additive blending, but Rise makes that exception for coins alone,
    /// so a rising heart would need additive = false in a "with" expression.
    /// </summary>
    public const string Heart = "particles/heart";

    /// <summary>The pictures the effects draw with.</summary>
    public static readonly string[] Sprites = { Spark, Star, Coin, Glow, Ring, Confetti, Smoke, Heart };

    /// <summary>
    /// Static fields are initialised from top to bottom, so these colours must stay above Effects
    /// and Fallback, whose initialisers read them. Moved below, they would still be unset when the
    /// layers are built. The sprite names are constants and have no such order.
    /// </summary>
    private static readonly Rgba White = Rgba.White;
    private static readonly Rgba Gold = new(255, 205, 60);
    private static readonly Rgba PaleGold = new(255, 240, 160);
    private static readonly Rgba Orange = new(255, 150, 40);
    private static readonly Rgba Red = new(255, 80, 60);
    private static readonly Rgba Pink = new(255, 120, 190);
    private static readonly Rgba Purple = new(175, 110, 255);
    private static readonly Rgba Cyan = new(90, 220, 255);
    private static readonly Rgba Green = new(120, 235, 120);
    private static readonly Rgba Blue = new(100, 150, 255);
    private static readonly Rgba Grey = new(200, 200, 210);

    // a soft light behind a burst that swells and fades
    private static ParticleEffectLayer Flash(Rgba colour, float size, float life = 0.3f, float grow = 1.6f)
    {
        // The alpha is scaled, not replaced, so a colour that is already see-through gets fainter
        // still: PaleGold at 0.6 in ParticleChange ends at about 0.36.
        var soft = colour.WithAlpha(colour.Af * 0.6f);
        // One particle leaves at the start of a 0.01 second cycle and, with no speed or radius,
        // stays at the centre. It ends at size times grow, so the flash of ParticlePhaseTwo goes
        // from 340 to 680 units. A looping flash must also lengthen the duration, or cycles would
        // follow each other every 0.01 seconds: ParticleChange sets 0.9 to match its life, so one
        // pulse follows the last, while ParticleON starts one every 0.6 seconds with a life of 1.2
        // and therefore allows two particles.
        return new()
        {
            sprite = Glow, maxParticles = 1, burst = 1, duration = 0.01f, lifeMin = life, lifeMax = life,
            sizeMin = size, sizeMax = size, sizeEnd = grow, colorStart = soft, colorEnd = soft, fadeOut = 0.8f,
        };
    }

    // a ring that widens from the centre
    private static ParticleEffectLayer Shockwave(Rgba colour, float size, float life = 0.45f) => new()
    {
        sprite = Ring, maxParticles = 1, burst = 1, duration = 0.01f, lifeMin = life, lifeMax = life,
        sizeMin = size, sizeMax = size, sizeEnd = 2.4f, colorStart = colour.WithAlpha(0.8f), colorEnd = colour.WithAlpha(0.8f), fadeOut = 0.7f,
    };

    // pieces thrown out in every direction that fall back under their weight
    private static ParticleEffectLayer Burst(string sprite, int count, float speed, Rgba from, Rgba to, float size = 28f, float gravity = -900f) => new()
    {
        sprite = sprite, maxParticles = count, burst = count, duration = 0.01f, lifeMin = 0.45f, lifeMax = 0.8f,
        speedMin = speed * 0.5f, speedMax = speed, gravity = new Vector2(0, gravity), drag = 1.5f,
        sizeMin = size * 0.7f, sizeMax = size, sizeEnd = 0.4f, growIn = 0.1f, colorStart = from, colorEnd = to,
        rotationMin = 0, rotationMax = 360, spinMin = -360, spinMax = 360, fadeOut = 0.35f, alignToVelocity = sprite == Spark,
        additive = sprite != Confetti && sprite != Coin && sprite != Heart,
    };

    // sparkles drifting up from an area for a while
    private static ParticleEffectLayer Rise(string sprite, float rate, float seconds, Rgba from, Rgba to, float width = 160f, float size = 26f, bool loop = false) => new()
    {
        sprite = sprite, maxParticles = (int)MathF.Ceiling(rate * 1.4f) + 4, rate = rate, duration = seconds, looping = loop,
        lifeMin = 0.6f, lifeMax = 1.1f, speedMin = 120f, speedMax = 260f, direction = 90f, spread = 30f,
        shape = ParticleEffectShape.Box, box = new Vector2(width, 40f), drag = 0.8f,
        sizeMin = size * 0.6f, sizeMax = size, sizeEnd = 0.3f, growIn = 0.15f, colorStart = from, colorEnd = to,
        spinMin = -180, spinMax = 180, fadeOut = 0.5f, additive = sprite != Coin,
    };

    // coloured paper that flutters down
    private static ParticleEffectLayer ConfettiBurst(int count, float speed) => new()
    {
        sprite = Confetti, maxParticles = count, burst = count, duration = 0.01f, lifeMin = 0.9f, lifeMax = 1.5f,
        speedMin = speed * 0.4f, speedMax = speed, direction = 90f, spread = 140f, gravity = new Vector2(0, -700f), drag = 2.2f,
        sizeMin = 14f, sizeMax = 24f, colorStart = Pink, colorEnd = Cyan, rotationMin = 0, rotationMax = 360,
        spinMin = -540, spinMax = 540, fadeOut = 0.3f, additive = false,
    };

    /// <summary>
    /// Names match exactly, case included, and a key written twice would silently keep the later
    /// entry. A "with" expression runs after the helper has finished, so values the helper derived
    /// are not worked out again. Rise sets maxParticles from the rate, 40 giving 56 + 4 = 60;
    /// ParticleRebirth then raises the life to between 1 and 1.8 seconds, about 40 * 1.4 = 56
    /// particles at the middle life, still under 60. Check the cap whenever a life or rate is
    /// changed this way. ParticlePetfood turns additive off because added light cannot show dark
    /// brown crumbs.
    /// </summary>
    private static readonly Dictionary<string, ParticleEffectLayer[]> Effects = new(StringComparer.Ordinal)
    {
        // a hit on the enemy: a white flash and hot sparks
        ["ParticleEnemyHit"] = new[]
        {
            Flash(PaleGold, 110f, 0.18f),
            Burst(Spark, 12, 900f, White, Orange, 26f, -600f) with { lifeMin = 0.2f, lifeMax = 0.4f, drag = 3f },
        },
        ["ParticleCatClicked"] = new[]
        {
            Flash(Gold, 150f),
            Burst(Heart, 8, 520f, Pink, Pink, 34f),
            Burst(Coin, 10, 680f, White, Gold, 30f),
        },
        ["ParticleChangeCostume"] = new[]
        {
            Flash(Pink, 260f, 0.45f),
            Shockwave(Purple, 120f),
            Burst(Star, 22, 700f, White, Purple, 30f, -300f),
        },
        ["ParticleMedalBurst"] = new[]
        {
            Flash(Gold, 170f),
            Burst(Star, 16, 650f, PaleGold, Gold, 30f, -500f),
        },
        ["ParticleMedalDrop"] = new[]
        {
            Flash(Gold, 120f, 0.35f),
            Burst(Coin, 8, 520f, White, Gold, 32f, -1200f) with { direction = 90f, spread = 80f },
            Burst(Spark, 10, 380f, PaleGold, Gold, 18f, 0f),
        },
        ["ParticleMedalLevelUp"] = new[]
        {
            Shockwave(Green, 90f, 0.4f),
            Rise(Star, 40f, 0.4f, PaleGold, Green, 140f, 24f),
        },
        ["ParticleMedalSwap"] = new[]
        {
            Flash(Cyan, 120f, 0.25f),
            Burst(Spark, 10, 420f, White, Cyan, 20f, 0f),
        },
        ["ParticleOpenTeam"] = new[]
        {
            Flash(White, 200f, 0.3f),
            ConfettiBurst(30, 900f),
        },
        // the boss grows angry: a red blast
        ["ParticlePhaseTwo"] = new[]
        {
            Flash(Red, 340f, 0.6f, 2f),
            Shockwave(Orange, 160f, 0.6f),
            Burst(Spark, 30, 1300f, Orange, Red, 34f, -400f) with { lifeMin = 0.5f, lifeMax = 0.9f },
        },
        ["ParticleRefreshJob"] = new[]
        {
            Shockwave(Cyan, 80f, 0.45f),
            Burst(Star, 14, 480f, White, Cyan, 24f, -200f),
        },
        ["ParticleSkillUpgrade"] = new[]
        {
            Flash(Purple, 160f, 0.35f),
            Rise(Spark, 50f, 0.35f, White, Purple, 120f, 22f),
        },
        // sparks from the forge
        ["ParticleStartCraftingEquipment"] = new[]
        {
            Flash(Orange, 180f, 0.3f),
            Burst(Spark, 24, 1000f, PaleGold, Orange, 22f, -1500f) with { direction = 90f, spread = 120f, lifeMin = 0.5f, lifeMax = 0.9f, drag = 0.8f },
        },
        ["ParticleToyItem"] = new[]
        {
            Flash(Pink, 150f, 0.3f),
            ConfettiBurst(20, 700f),
            Burst(Star, 8, 450f, White, Gold, 26f),
        },
        ["ParticleUpgrade"] = new[]
        {
            Flash(Gold, 130f, 0.25f),
            Rise(Star, 45f, 0.3f, PaleGold, Gold, 150f, 24f),
        },
        ["ParticleWhistle"] = new[]
        {
            Shockwave(PaleGold, 90f, 0.5f),
            Shockwave(Gold, 50f, 0.7f),
            Burst(Spark, 12, 500f, White, Gold, 20f, 0f),
        },
        ["ParticleMilk"] = new[]
        {
            Flash(White, 140f, 0.3f),
            Burst(Spark, 14, 560f, White, new Rgba(220, 235, 255), 24f, -1100f) with { direction = 90f, spread = 160f },
        },
        ["ParticlePetfood"] = new[]
        {
            Flash(Orange, 130f, 0.3f),
            Burst(Spark, 12, 520f, new Rgba(240, 180, 110), new Rgba(170, 100, 50), 22f, -1300f) with { direction = 90f, spread = 150f, additive = false },
            Burst(Star, 6, 380f, White, Gold, 24f, 0f),
        },
        // the trail behind the dashing heroine
        ["ParticleDash"] = new[]
        {
            new ParticleEffectLayer
            {
                // Streaks fly left from a tall, narrow box, so the trail covers a height of 150
                // units rather than a single point. Without drag they travel between 500 * 0.25 =
                // 125 and 900 * 0.45 = 405 units. At most about 70 * 0.45 = 32 are alive at once,
                // so the cap of 60 leaves room for a higher rate. The layer loops, so whoever
                // plays it must also stop it.
                sprite = Spark, maxParticles = 60, rate = 70f, duration = 1f, looping = true, lifeMin = 0.25f, lifeMax = 0.45f,
                speedMin = 500f, speedMax = 900f, direction = 180f, spread = 12f, shape = ParticleEffectShape.Box, box = new Vector2(30f, 150f),
                sizeMin = 30f, sizeMax = 60f, sizeEnd = 0.4f, colorStart = White, colorEnd = Cyan, fadeOut = 0.6f, alignToVelocity = true,
            },
        },
        ["ParticleDead"] = new[]
        {
            new ParticleEffectLayer
            {
                // Gravity is positive here, so the smoke drifts upwards while drag slows its first
                // push. Puffs swell to 1.6 times their size, at most 160 units, and thin out twice
                // over, through an end colour with zero alpha and through fadeOut. Additive is off
                // because grey added to the picture would look like light, not smoke.
                sprite = Smoke, maxParticles = 10, burst = 10, duration = 0.01f, lifeMin = 0.5f, lifeMax = 0.8f, speedMin = 80f, speedMax = 220f,
                shape = ParticleEffectShape.Circle, radius = 50f, drag = 2f, gravity = new Vector2(0, 120f), sizeMin = 60f, sizeMax = 100f, sizeEnd = 1.6f,
                colorStart = Grey, colorEnd = new Rgba(150, 150, 160, 0), fadeOut = 0.6f, spinMin = -90, spinMax = 90, additive = false,
            },
            Burst(Star, 8, 500f, White, Gold, 22f, -300f),
        },
        // coins rising round the enemy while the gold boost runs
        ["ParticleDoubleGold"] = new[] { Rise(Coin, 8f, 1f, White, Gold, 160f, 26f, loop: true) },
        // embers round the heroine while the attack boost runs
        ["ParticleDoubleAtkAds"] = new[] { Rise(Spark, 14f, 1f, Orange, Red, 140f, 20f, loop: true) },
        ["ParticleRebirth"] = new[]
        {
            Rise(Star, 40f, 1f, PaleGold, Gold, 900f, 34f, loop: true) with { speedMin = 200f, speedMax = 420f, lifeMin = 1f, lifeMax = 1.8f },
            Rise(Spark, 30f, 1f, White, PaleGold, 1000f, 18f, loop: true),
        },
        ["ParticleOpen"] = new[]
        {
            Flash(PaleGold, 320f, 0.5f),
            Shockwave(Gold, 140f, 0.55f),
            Burst(Star, 20, 900f, White, Gold, 34f, -500f),
        },
        ["ParticleNew"] = new[]
        {
            Flash(Cyan, 240f, 0.4f),
            Burst(Star, 16, 700f, White, Cyan, 30f, -400f),
        },
        ["ParticleOpenAll"] = new[]
        {
            new ParticleEffectLayer
            {
                // Paper falls from a strip 900 units wide and 20 high, with direction 270 pointing
                // down. The single cycle lets out about 45 * 1.5 = 68 pieces, so the cap of 80 is
                // not reached. It does not loop: the last piece is gone by about 1.5 + 2.2 = 3.7
                // seconds, and the effect ends without being stopped.
                sprite = Confetti, maxParticles = 80, rate = 45f, duration = 1.5f, lifeMin = 1.4f, lifeMax = 2.2f, speedMin = 60f, speedMax = 160f,
                direction = 270f, spread = 40f, shape = ParticleEffectShape.Box, box = new Vector2(900f, 20f), gravity = new Vector2(0, -250f), drag = 0.5f,
                sizeMin = 14f, sizeMax = 24f, colorStart = Gold, colorEnd = Pink, rotationMax = 360, spinMin = -400, spinMax = 400, fadeOut = 0.2f, additive = false,
            },
        },
        // a pulse that draws the eye to a button
        ["ParticleChange"] = new[]
        {
            Flash(PaleGold.WithAlpha(0.6f), 140f, 0.9f, 1.4f) with { duration = 0.9f, looping = true, fadeIn = 0.3f, fadeOut = 0.6f },
        },
        ["ParticleEffect"] = new[]
        {
            Flash(Purple, 220f, 0.4f),
            Burst(Star, 18, 650f, White, Purple, 28f, -300f),
        },
        // the glow round a skill that is ready
        ["ParticleON"] = new[]
        {
            Flash(PaleGold.WithAlpha(0.6f), 150f, 1.2f, 1.25f) with { maxParticles = 2, duration = 0.6f, looping = true, fadeIn = 0.4f, fadeOut = 0.6f },
            Rise(Spark, 6f, 1f, White, Gold, 100f, 14f, loop: true),
        },
    };

    /// <summary>
    /// One array serves all unknown names, so a mistyped name still gives the caller a layer to
    /// play.
    /// </summary>
    private static readonly ParticleEffectLayer[] Fallback = { Burst(Spark, 12, 500f, White, Gold, 24f) };

    /// <summary>
    /// Holds the unknown names already logged. It is static and is not emptied here, so a name is
    /// reported once per run, not once per scene.
    /// </summary>
    private static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Every effect name the catalogue knows.</summary>
    public static IEnumerable<string> Names => Effects.Keys;

    /// <summary>
    /// Tests a name without the warning that Get would log; a null name throws, as it does for any
    /// dictionary lookup.
    /// </summary>
    public static bool Contains(string effectName) => Effects.ContainsKey(effectName);

    /// <summary>The layers of an effect; an unknown name logs once and gets a plain sparkle.</summary>
    public static IReadOnlyList<ParticleEffectLayer> Get(string effectName)
    {
        // The caller receives the catalogue's own array, shared by all effects of that name, so it
        // must be treated as read-only.
        if (Effects.TryGetValue(effectName, out var layers)) return layers;
        // Add returns true only when the name was not yet in the set, so the check and the record
        // are one step.
        if (reportedMissing.Add(effectName)) Log.Warning("particle effect unknown: " + effectName);
        return Fallback;
    }
}
