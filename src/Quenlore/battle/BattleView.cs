using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// Builds what the fight shows. In the world (y up, world units): the landscape laid out on the ground line, the
/// heroine left of the middle, and the enemy pool arriving from the right. On the canvas (y down, canvas units):
/// the stage banner with its pips, the monster's name over its hit-point bar, the boss clock with the run-away
/// button, the "Fight Boss" button and the attack line.
/// </summary>
public static class BattleView
{
    /// <summary>The battle area's top on the canvas, under the top bar.</summary>
    public const float AreaTop = 110f;

    /// <summary>Where feet stand when there is no landscape to read it from, in world units.</summary>
    public const float DefaultGroundY = -3.02f;

    // the near landscape picture is 264 pixels tall and its ground line lies 152 down
    private const float NearGroundFromTop = 152f / 264f;

    public const float HeroX = -1.75f;
    public const float HeroSize = 3.3f;

    // in the heroine's 256-pixel frames the feet stand 244 down and the body is centred 122 across
    private const float HeroFeetBelowCentre = (244f - 128f) / 256f;
    private const float HeroBodyOffsetX = (128f - 122f) / 256f;

    /// <summary>The enemy pool's origin, relative to the ground: its actors meet the heroine's blade at the battle point.</summary>
    public const float EnemyHolderX = -0.15f;

    public const int EnemyPoolSize = 3;

    private const string ShadowPicture = "hero/shadow";
    private static readonly Rgba ShadowTint = new(255, 255, 255, 150);
    private static readonly Rgba HpRed = new(229, 48, 77);
    private static readonly Rgba HpWhite = new(255, 255, 255, 230);
    private static readonly Rgba BossPurple = new(150, 90, 230);
    private static readonly Rgba ClockFace = new(255, 246, 220);

    public static void Build(SceneObject world, SceneObject canvas, Engine engine)
    {
        float ground = GroundY(engine);
        BuildHero(world, engine, ground);
        BuildEnemyPool(world, engine, ground);
        var timers = SceneObject.Create("BattleTimers", world).AddComponent(new BattleTimers { engine = engine });
        engine.fight.battleTimers = timers;

        // under the banner and the bars, over the landscape
        CastFlash.Build(canvas, AreaTop, MainScreen.SkillBarY - AreaTop);
        var hud = SceneObject.Create("BattleHud", canvas).AddComponent(new BattleHud());
        hud.Banner = BuildStageBanner(canvas, engine);
        BuildEnemyBar(canvas, hud);
        BuildBossUI(canvas, hud, engine);
        BuildFightBossButton(canvas, hud, engine);
        float groundCanvas = EffectSpace.WorldToCanvas(new Vector2(0, ground)).Y;
        // the attack line sits on the ground at the left edge, behind the heroine and clear of the fighters
        hud.TextDamage = Ui.Text("TextDamage", canvas, "", -370, groundCanvas + 12f - 960f, 300, 44, 30, Rgba.White, TextAlign.Left, outline: 3);
        hud.Listen(engine);
    }

    /// <summary>Shows or hides one of the battle's own effects; shown, its particle systems (its own and its children's) play.</summary>
    public static void ShowEffect(SceneObject? effect, bool on)
    {
        if (effect == null) return;
        effect.SetActive(on);
        if (!on) return;
        Play(effect.GetComponent<ParticleEffect>());
        foreach (var child in effect.Children) Play(child.GetComponent<ParticleEffect>());
    }

    private static void Play(ParticleEffect? system)
    {
        if (system != null && !system.isEmitting) system.Play();
    }

    // ---- world

    /// <summary>The ground line of the landscape already built: where the near layer's picture puts the feet.</summary>
    public static float GroundY(Engine engine)
    {
        if (engine.ArrayBackground.Count == 0) return DefaultGroundY;
        var near = engine.ArrayBackground[0];
        float h = near.size.Y;
        return near.localPosition.Y + h / 2f - h * NearGroundFromTop;
    }

    private static void BuildHero(SceneObject world, Engine engine, float ground)
    {
        float centreY = ground + HeroFeetBelowCentre * HeroSize;
        var hero = SceneObject.Create("Hero", world, HeroX, centreY);
        var shadow = SceneObject.Create("Shadow", hero, 0f, -HeroFeetBelowCentre * HeroSize, HeroSize * 0.45f, HeroSize * 0.11f);
        shadow.AddComponent(new SpriteRenderer(ShadowPicture) { tint = ShadowTint });

        var boost = ParticleEffect.Attach(hero, "ParticleDoubleAtkAds").gameObject;
        boost.SetActive(false);

        // the dash leaves a streak of sparks and fading copies of her behind
        var trail = SceneObject.Create("ParticleDash", hero);
        ParticleEffect.Attach(trail, "ParticleDash").gameObject.localPosition = new Vector2(-0.5f, 0);
        var body = SceneObject.Create("Body", hero, HeroBodyOffsetX * HeroSize, 0, HeroSize, HeroSize);
        var sprite = body.AddComponent(new SpriteRenderer());
        for (int i = 1; i <= 3; i++)
        {
            var ghost = SceneObject.Create("Ghost " + i, trail, HeroBodyOffsetX * HeroSize - 0.35f * i, 0, HeroSize, HeroSize);
            ghost.AddComponent(new SpriteRenderer { tint = new Rgba(255, 255, 255, (byte)(120 / i)) });
            ghost.AddComponent(new UnitShadow { SpriteReference = sprite });
        }
        trail.SetActive(false);

        var actor = hero.AddComponent(new HeroPrefab
        {
            spriteRenderer = sprite,
            ParticleDoubleAtkAds = boost,
            engine = engine,
            bodyRest = body.localPosition,
        });
        actor.ChangeAnimation(HeroPrefab.animationEnum.Idle);
        engine.Hero = actor;
        engine.ParticleDash = trail;
    }

    private static void BuildEnemyPool(SceneObject world, Engine engine, float ground)
    {
        var holder = SceneObject.Create("EnemyHolder", world, EnemyHolderX, ground - Tuning.enemyPositionY);
        for (int i = 0; i < EnemyPoolSize; i++) engine.fight.ArrayEnemy.Add(BuildEnemy(holder, engine, i + 1));
        int made = EnemyPoolSize;
        engine.fight.enemyFactory = () => BuildEnemy(holder, engine, ++made);
    }

    /// <summary>One enemy actor: a shadow on the ground, the picture over it, the gold-boost coins, its death puff.</summary>
    public static EnemyPrefab BuildEnemy(SceneObject holder, Engine engine, int number)
    {
        var o = SceneObject.Create("Enemy " + number, holder, EnemyPrefab.SpawnX, 0);
        var shadow = SceneObject.Create("Shadow", o);
        shadow.AddComponent(new SpriteRenderer(ShadowPicture) { tint = ShadowTint });
        // a boss glows: a soft halo behind the picture, shown only while a boss stands here
        var aura = SceneObject.Create("BossAura", o);
        aura.AddComponent(new SpriteRenderer(EnemyPrefab.AuraPicture) { tint = EnemyPrefab.AuraTint });
        aura.SetActive(false);
        var body = SceneObject.Create("Sprite", o);
        var sprite = body.AddComponent(new SpriteRenderer());
        var coins = ParticleEffect.Attach(o, "ParticleDoubleGold").gameObject;
        coins.SetActive(false);

        var puff = ParticleEffect.Attach(holder, "ParticleDead").gameObject;
        puff.name = "ParticleDead " + number;
        puff.SetActive(false);

        var enemy = o.AddComponent(new EnemyPrefab
        {
            engine = engine,
            spriteRenderer = sprite,
            thisShadow = shadow,
            bossAura = aura,
            ParticleDead = puff,
            ParticleDoubleGold = coins,
        });
        o.SetActive(false);
        return enemy;
    }

    // ---- canvas

    // three panels of a stage number and ten pips; the current one sits in the middle, the next peeks in at the right
    private static StageBanner BuildStageBanner(SceneObject canvas, Engine engine)
    {
        var banner = Ui.Node("LevelProgress", canvas, 0, AreaTop + 62f - 960f, 0, 0);
        var view = banner.AddComponent(new StageBanner());
        Ui.Panel("Ribbon", banner, 160, 0, 640, 84, new Rgba(40, 28, 52, 170), 42, sprite: "UI/ribbon");
        var clip = Ui.Node("Clip", banner, 160, 0, 620, 84);
        clip.AddComponent(new Mask());
        // the clip is the parts' parent, so they keep their banner coordinates
        var parts = Ui.Node("Parts", clip, -160, 0);
        for (int p = 0; p < StageBanner.LevelProgressPanels; p++)
        {
            float x = p * StageBanner.LevelProgressSpacing;
            var text = Ui.Text("TextLevel " + (p + 1), parts, "", x - 112f, 0, 90, 64, 44, UiKit.Gold, outline: 3);
            view.levelProgressTexts[p] = text;
            var row = Ui.Node("Pips " + (p + 1), parts, x + 40f, 0, 250, 40);
            var pips = new Image[PlayerDatabase.BossMiniStage];
            for (int i = 0; i < pips.Length; i++)
            {
                bool boss = i == pips.Length - 1;
                float size = boss ? 30f : 20f;
                pips[i] = Ui.Panel("Pip " + (i + 1), row, -112f + i * 24f + (boss ? 4f : 0f), 0, size, size, Rgba.White, size / 2f, StageBanner.PipToDo);
            }
            view.levelProgressPips[p] = pips;
            view.levelProgressParts.Add(text.gameObject);
            view.levelProgressParts.Add(row);
        }
        view.InitLevelProgressLayout();
        view.Listen(engine);
        return view;
    }

    // the monster's name, then its bar: a white trace under the red fill, the hit points written across
    private static void BuildEnemyBar(SceneObject canvas, BattleHud hud)
    {
        float y = AreaTop + 150f - 960f;
        hud.TextMonsterName = Ui.Text("TextMonsterName", canvas, "", 0, y, 640, 60, 46, Rgba.White, outline: 4);
        var track = Ui.Panel("BarHPBack", canvas, 0, y + 52f, 580, 44, new Rgba(40, 26, 40, 220), 22);
        var white = SceneObject.Create("BarHPWhite", track.gameObject, 0, 0, 568, 32);
        var whiteFill = white.AddComponent(new Image(null, HpWhite) { fillMethod = FillMethod.Horizontal, cornerRadius = 16, plainWhenMissing = true });
        hud.BarHPWhite = white.AddComponent(new TrailingBar { fill = whiteFill });
        var red = SceneObject.Create("BarHP", track.gameObject, 0, 0, 568, 32);
        hud.BarHP = red.AddComponent(new Image("UI/bar_hp_fill", HpRed) { fillMethod = FillMethod.Horizontal, cornerRadius = 16, plainWhenMissing = true });
        hud.TextMonsterHP = Ui.Text("TextMonsterHP", track.gameObject, "", 0, 0, 560, 40, 28, Rgba.White, outline: 2.5f);
    }

    private static void BuildBossUI(SceneObject canvas, BattleHud hud, Engine engine)
    {
        float y = AreaTop + 252f - 960f;
        var clock = Ui.Panel("ImageClock", canvas, -230, y, 64, 64, ClockFace, 32, sprite: "UI/icon_clock").gameObject;
        var bar = Ui.Panel("BossTimerBar", canvas, 10, y, 380, 40, new Rgba(40, 26, 40, 220), 20);
        var fill = SceneObject.Create("BossTimerFill", bar.gameObject, 0, 0, 370, 30);
        hud.BossTimerFill = fill.AddComponent(new Image("UI/bar_boss_fill", Rgba.White) { fillMethod = FillMethod.Horizontal, cornerRadius = 15, plainWhenMissing = true });
        // the seconds sit on the bar in white with a dark rim, readable over the fill at any window size; the
        // clock beside them is only a sign of what the bar counts
        hud.TextBossTimer = Ui.Text("TextBossTimer", bar.gameObject, "", 0, 0, 360, 40, 34, Rgba.White, outline: 3.5f);
        hud.TextBossTimer.bold = true;
        hud.BossTimerBar = bar.gameObject;
        hud.ImageClock = clock;

        var run = Ui.Button(ButtonNames.ButtonRunBoss, canvas, 290, y, 150, 64, UiKit.Red, LanguageManager.GetStringUI("Run"), 32);
        hud.ButtonRunBoss = run;
        run.engine = engine;
        clock.SetActive(false);
        bar.gameObject.SetActive(false);
        run.gameObject.SetActive(false);
    }

    private static void BuildFightBossButton(SceneObject canvas, BattleHud hud, Engine engine)
    {
        hud.fightBossHome = new Vector2(330, AreaTop + 340f - 960f);
        var button = Ui.Button(ButtonNames.ButtonFightBoss, canvas, hud.fightBossHome.X, hud.fightBossHome.Y, 300, 96, BossPurple,
            LanguageManager.GetStringUI("Fight Boss"), 40, sprite: "UI/button_fight_boss");
        hud.ButtonFightBoss = button;
        BattleButtons.Register(engine, button);
        button.engine = engine;
        button.gameObject.SetActive(false);
    }
}
