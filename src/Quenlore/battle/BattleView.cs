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
    /// <summary>The battle area's top and bottom on the canvas, between the top bar and the skill bar.</summary>
    public const float AreaTop = 110f;
    public const float AreaBottom = 974f;

    /// <summary>Where feet stand, in world units (the landscape pictures put the ground 752 of 864 pixels down).</summary>
    public static readonly float GroundY = (GameScene.WorldOrigin.Y - (AreaTop + 752f)) / GameScene.PixelsPerUnit;

    public const float HeroX = -1.75f;
    public const float HeroSize = 3f;

    // the feet stand 244 of the frame's 256 pixels down
    private const float HeroFeetBelowCentre = (244f - 128f) / 256f;

    /// <summary>The enemy pool's origin: its actors stand at the battle point just in front of the heroine's blade.</summary>
    public static readonly Vector2 EnemyHolder = new(-0.15f, GroundY - Tuning.enemyPositionY);

    public const int EnemyPoolSize = 3;

    private static readonly Rgba ShadowTint = new(20, 10, 30, 90);
    private static readonly Rgba SparkColour = new(255, 236, 150);
    private static readonly Rgba HpRed = new(229, 48, 77);
    private static readonly Rgba HpWhite = new(255, 255, 255, 230);
    private static readonly Rgba BossPurple = new(150, 90, 230);
    private static readonly Rgba ClockFace = new(255, 246, 220);

    public static void Build(SceneObject world, SceneObject canvas, Engine engine)
    {
        LayOutLandscape(world, engine);
        BuildHero(world, engine);
        BuildEnemyPool(world, engine);
        var timers = SceneObject.Create("BattleTimers", world).AddComponent(new BattleTimers { engine = engine });
        engine.battleTimers = timers;

        BuildStageBanner(canvas, engine);
        BuildEnemyBar(canvas, engine);
        BuildBossUI(canvas, engine);
        BuildFightBossButton(canvas, engine);
        engine.TextDamage = Ui.Text("TextDamage", canvas, "", 0, AreaBottom - 960f - 34f, 600, 50, 34, Rgba.White, outline: 3);
    }

    // ---- world

    // the tiles the scene made get their layer's height and place on the ground line
    private static void LayOutLandscape(SceneObject world, Engine engine)
    {
        var landscape = world.FindChild("Landscape");
        if (landscape == null) return;
        foreach (var tile in landscape.Children)
        {
            string? layer = tile.name.Contains("far") ? "far" : tile.name.Contains("mid") ? "mid" : tile.name.Contains("near") ? "near" : null;
            if (layer == null) continue;
            // far is the whole 864-pixel area, mid its lower part from 300, near its lower part from 600
            float top = layer == "far" ? 0f : layer == "mid" ? 300f : 600f;
            float height = (864f - top) / GameScene.PixelsPerUnit;
            float centreCanvas = AreaTop + top + (864f - top) / 2f;
            tile.localPosition = new Vector2(tile.localPosition.X, (GameScene.WorldOrigin.Y - centreCanvas) / GameScene.PixelsPerUnit);
            tile.size = new Vector2(tile.size.X, height);
            engine.landscapeTiles.Add((tile, layer));
        }
    }

    private static void BuildHero(SceneObject world, Engine engine)
    {
        float centreY = GroundY + HeroFeetBelowCentre * HeroSize;
        var hero = SceneObject.Create("Hero", world, HeroX, centreY);
        var shadow = SceneObject.Create("Shadow", hero, 0.05f, -HeroFeetBelowCentre * HeroSize, HeroSize * 0.55f, HeroSize * 0.14f);
        shadow.AddComponent(new SpriteRenderer("hero/shadow"));

        var boost = SceneObject.Create("ParticleDoubleAtkAds", hero, 0, 0, HeroSize * 0.8f, HeroSize * 0.9f);
        boost.AddComponent(new Image(null, new Rgba(255, 80, 60, 60)) { cornerRadius = HeroSize * 0.4f, plainWhenMissing = true, additive = true });
        boost.SetActive(false);

        // the dash leaves fading copies of her behind
        var trail = SceneObject.Create("ParticleDash", hero);
        var body = SceneObject.Create("Body", hero, 0, 0, HeroSize, HeroSize);
        var sprite = body.AddComponent(new SpriteRenderer());
        for (int i = 1; i <= 3; i++)
        {
            var ghost = SceneObject.Create("Ghost " + i, trail, -0.35f * i, 0, HeroSize, HeroSize);
            ghost.AddComponent(new SpriteRenderer { tint = new Rgba(255, 255, 255, (byte)(120 / i)) });
            ghost.AddComponent(new UnitShadow { SpriteReference = sprite });
        }
        trail.SetActive(false);

        var actor = hero.AddComponent(new HeroPrefab { spriteRenderer = sprite, ParticleDoubleAtkAds = boost, engine = engine });
        actor.ChangeAnimation(HeroPrefab.animationEnum.Idle);
        engine.Hero = actor;
        engine.ParticleDash = trail;
    }

    private static void BuildEnemyPool(SceneObject world, Engine engine)
    {
        var holder = SceneObject.Create("EnemyHolder", world, EnemyHolder.X, EnemyHolder.Y);
        for (int i = 0; i < EnemyPoolSize; i++) engine.ArrayEnemy.Add(BuildEnemy(holder, engine, i + 1));
        int made = EnemyPoolSize;
        engine.enemyFactory = () => BuildEnemy(holder, engine, ++made);
    }

    /// <summary>One enemy actor: a shadow on the ground, the picture over it, the gold-boost glow, its death sparks.</summary>
    public static EnemyPrefab BuildEnemy(SceneObject holder, Engine engine, int number)
    {
        var o = SceneObject.Create("Enemy " + number, holder, EnemyPrefab.SpawnX, 0);
        var glow = SceneObject.Create("ParticleDoubleGold", o, 1f, 0, 2.4f, 2.4f);
        glow.AddComponent(new Image(null, new Rgba(255, 210, 60, 70)) { cornerRadius = 1.2f, plainWhenMissing = true, additive = true });
        glow.SetActive(false);

        var shadow = SceneObject.Create("Shadow", o);
        shadow.localScale = new Vector2(1f, 0.18f);
        shadow.AddComponent(new SpriteRenderer { tint = ShadowTint, flipY = true });
        var body = SceneObject.Create("Sprite", o);
        var sprite = body.AddComponent(new SpriteRenderer());
        shadow.AddComponent(new UnitShadow { SpriteReference = sprite });

        var sparks = SceneObject.Create("ParticleDead " + number, holder);
        sparks.AddComponent(new SparkBurst()).Build(10, SparkColour, 0.16f);
        sparks.SetActive(false);

        var enemy = o.AddComponent(new EnemyPrefab
        {
            engine = engine,
            spriteRenderer = sprite,
            thisShadow = shadow,
            ParticleDead = sparks,
            ParticleDoubleGold = glow,
        });
        o.SetActive(false);
        return enemy;
    }

    // ---- canvas

    // three panels of a stage number and ten pips; the current one sits in the middle, the next peeks in at the right
    private static void BuildStageBanner(SceneObject canvas, Engine engine)
    {
        var banner = Ui.Node("LevelProgress", canvas, 0, AreaTop + 62f - 960f, 0, 0);
        Ui.Panel("Ribbon", banner, 160, 0, 640, 84, new Rgba(40, 28, 52, 170), 42, sprite: "UI/ribbon");
        var clip = Ui.Node("Clip", banner, 160, 0, 620, 84);
        clip.AddComponent(new Mask());
        // the clip is the parts' parent, so they keep their banner coordinates
        var parts = Ui.Node("Parts", clip, -160, 0);
        for (int p = 0; p < Engine.LevelProgressPanels; p++)
        {
            float x = p * Engine.LevelProgressSpacing;
            var text = Ui.Text("TextLevel " + (p + 1), parts, "", x - 112f, 0, 90, 64, 44, UiKit.Gold, outline: 3);
            engine.levelProgressTexts[p] = text;
            var row = Ui.Node("Pips " + (p + 1), parts, x + 40f, 0, 250, 40);
            var pips = new Image[PlayerDatabase.BossMiniStage];
            for (int i = 0; i < pips.Length; i++)
            {
                bool boss = i == pips.Length - 1;
                float size = boss ? 30f : 20f;
                pips[i] = Ui.Panel("Pip " + (i + 1), row, -112f + i * 24f + (boss ? 4f : 0f), 0, size, size, Rgba.White, size / 2f, Engine.PipToDo);
            }
            engine.levelProgressPips[p] = pips;
            engine.levelProgressParts.Add(text.gameObject);
            engine.levelProgressParts.Add(row);
        }
        engine.InitLevelProgressLayout();
    }

    // the monster's name, then its bar: a white trace under the red fill, the hit points written across
    private static void BuildEnemyBar(SceneObject canvas, Engine engine)
    {
        float y = AreaTop + 150f - 960f;
        engine.TextMonsterName = Ui.Text("TextMonsterName", canvas, "", 0, y, 640, 60, 46, Rgba.White, outline: 4);
        var track = Ui.Panel("BarHPBack", canvas, 0, y + 52f, 580, 44, new Rgba(40, 26, 40, 220), 22);
        var white = SceneObject.Create("BarHPWhite", track.gameObject, 0, 0, 568, 32);
        var whiteFill = white.AddComponent(new Image(null, HpWhite) { fillMethod = FillMethod.Horizontal, cornerRadius = 16, plainWhenMissing = true });
        engine.BarHPWhite = white.AddComponent(new TrailingBar { fill = whiteFill });
        var red = SceneObject.Create("BarHP", track.gameObject, 0, 0, 568, 32);
        engine.BarHP = red.AddComponent(new Image("UI/bar_hp_fill", HpRed) { fillMethod = FillMethod.Horizontal, cornerRadius = 16, plainWhenMissing = true });
        engine.TextMonsterHP = Ui.Text("TextMonsterHP", track.gameObject, "", 0, 0, 560, 40, 28, Rgba.White, outline: 2.5f);
    }

    private static void BuildBossUI(SceneObject canvas, Engine engine)
    {
        float y = AreaTop + 252f - 960f;
        var clock = Ui.Panel("ImageClock", canvas, -230, y, 64, 64, ClockFace, 32, sprite: "UI/icon_clock").gameObject;
        engine.TextBossTimer = Ui.Text("TextBossTimer", clock, "", 0, 0, 60, 50, 32, UiKit.TextDark);
        var bar = Ui.Panel("BossTimerBar", canvas, 10, y, 380, 30, new Rgba(40, 26, 40, 220), 15);
        var fill = SceneObject.Create("BossTimerFill", bar.gameObject, 0, 0, 370, 22);
        engine.BossTimerFill = fill.AddComponent(new Image("UI/bar_boss_fill", Rgba.White) { fillMethod = FillMethod.Horizontal, cornerRadius = 11, plainWhenMissing = true });
        engine.BossTimerBar = bar.gameObject;
        engine.ImageClock = clock;

        var run = Ui.Button("ButtonRunBoss", canvas, 290, y, 150, 64, UiKit.Red, LanguageManager.GetStringUI("Run"), 32);
        engine.ButtonRunBoss = run;
        engine.arrayButtons.Add(run);
        clock.SetActive(false);
        bar.gameObject.SetActive(false);
        run.gameObject.SetActive(false);
    }

    private static void BuildFightBossButton(SceneObject canvas, Engine engine)
    {
        engine.fightBossHome = new Vector2(330, AreaTop + 340f - 960f);
        var button = Ui.Button("ButtonFightBoss", canvas, engine.fightBossHome.X, engine.fightBossHome.Y, 300, 96, BossPurple,
            LanguageManager.GetStringUI("Fight Boss"), 40, sprite: "UI/button_fight_boss");
        engine.ButtonFightBoss = button;
        engine.arrayButtons.Add(button);
        button.gameObject.SetActive(false);
    }
}
