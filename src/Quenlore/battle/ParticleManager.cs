using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// Plays the game's particle effects by name and keeps them for reuse: an effect that has finished is handed out
/// again for the next request of the same name. Effects sit on the manager's layer, which lies over the battle
/// world (one world unit is a hundred layer units) and draws above the other objects of its parent.
/// </summary>
public sealed class ParticleManager : Component
{
    /// <summary>The one live manager.</summary>
    public static ParticleManager? sharedParticleManager { get => GameServices.Current.Particles; set => GameServices.Current.Particles = value; }

    /// <summary>Every effect made so far, finished or not.</summary>
    public static readonly List<ParticleEffect> ParticlePool = new();

    /// <summary>The player's record, whose particle option is honoured; without one only forced effects play.</summary>
    public PlayerDatabase? pdb;

    // a manager left behind by an earlier scene (tests build many) no longer counts
    private static bool Live(ParticleManager? m) => m != null && !m.gameObject.isDestroyed && m.gameObject.scene == Scene.Current;

    /// <summary>Makes the manager's layer under <paramref name="parent"/> (the scene root, usually).</summary>
    public static ParticleManager Build(SceneObject parent, string name = "ParticleManager")
    {
        var o = SceneObject.Create(name, parent);
        o.yUp = true;
        o.localPosition = parent.CanvasToLocal(GameScene.WorldOrigin);
        return o.AddComponent(new ParticleManager());
    }

    public override void Awake()
    {
        if (Live(sharedParticleManager) && sharedParticleManager != this)
        {
            // a second manager would split the pool; the first one stays
            gameObject.Destroy();
            return;
        }
        Register();
    }

    public override void OnEnable()
    {
        if (!Live(sharedParticleManager)) Register();
    }

    public override void Start()
    {
        gameObject.SetAsLastSibling();
        if (pdb == null && BossManager.sharedBossManager != null) pdb = BossManager.sharedBossManager.playerDatabase;
    }

    public override void OnDestroy()
    {
        if (sharedParticleManager != this) return;
        sharedParticleManager = null;
        ParticlePool.Clear();
    }

    private void Register()
    {
        sharedParticleManager = this;
        ParticlePool.RemoveAll(p => p.gameObject.isDestroyed || p.gameObject.scene != gameObject.scene);
    }

    /// <summary>A stopped effect of this name at unit scale: a finished one from the pool, or a new one.</summary>
    public static ParticleEffect PreloadParticle(string particleName)
    {
        var manager = EnsureManager();
        ParticleEffect? found = null;
        for (int i = 0; i < ParticlePool.Count; i++)
        {
            var p = ParticlePool[i];
            if (p.gameObject.isDestroyed || p.gameObject.scene != manager.gameObject.scene)
            {
                ParticlePool.RemoveAt(i--);
                continue;
            }
            if (p.effectName == particleName && !p.isPlaying)
            {
                found = p;
                break;
            }
        }
        if (found == null)
        {
            var o = SceneObject.Create(particleName, manager.gameObject);
            o.SetActive(false);
            found = o.AddComponent(new ParticleEffect(particleName, ParticleEffectCatalogue.Get(particleName)));
            ParticlePool.Add(found);
        }
        found.Clear();
        found.gameObject.localScale = Vector2.One;
        return found;
    }

    /// <summary>Plays an effect at a battle world position; (0, 0) leaves it where it last was.</summary>
    public static ParticleEffect? Create(string particleName, Vector2 post, bool forceCreate)
    {
        if (!forceCreate)
        {
            var db = Live(sharedParticleManager) ? sharedParticleManager!.pdb : null;
            if (db == null || !db.optionParticle) return null;
        }
        var effect = PreloadParticle(particleName);
        var o = effect.gameObject;
        o.SetActive(true);
        if (post != Vector2.Zero) o.localPosition = EffectSpace.WorldToLayer(o.parent!, post);
        effect.Play();
        return effect;
    }

    public static ParticleEffect? Create(string particleName, Vector2 post) => Create(particleName, post, false);

    public static ParticleEffect? Create(string particleName) => Create(particleName, Vector2.Zero, false);

    /// <summary>Plays an effect over an object anywhere in the tree (a button, a medal row).</summary>
    public static ParticleEffect? CreateAt(string particleName, SceneObject at, bool forceCreate = false) =>
        Create(particleName, EffectSpace.WorldPositionOf(at), forceCreate);

    // effects asked for before the bootstrap made a manager still get a layer to live on
    private static ParticleManager EnsureManager()
    {
        if (Live(sharedParticleManager)) return sharedParticleManager!;
        var m = Build(Scene.Current.Root);
        sharedParticleManager = m;
        return m;
    }
}
