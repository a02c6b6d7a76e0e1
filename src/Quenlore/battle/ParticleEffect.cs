using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// A particle system: one child object with a <see cref="ParticleBatch"/> per layer, moved here every frame.
/// Play starts the emitters from the top, Stop lets the live particles finish, and the effect counts as playing until
/// the last particle has died, which is when a pool may hand it out again.
/// </summary>
public sealed class ParticleEffect : Component
{
    private sealed class Emitter
    {
        public ParticleEffectLayer layer = null!;
        public ParticleBatch batch = null!;
        public float[] startSize = Array.Empty<float>();
        public float clock;
        public float owed;
        public bool burstDone;
        public bool finished;
    }

    // cosmetic draws have their own generator, so turning effects off never shifts the game's own rolls
    private static uint noise = 0x9E3779B9u;

    private Emitter[] emitters = Array.Empty<Emitter>();
    private bool emitting;
    private float ySign = 1f;

    public ParticleEffect(string effectName, IReadOnlyList<ParticleEffectLayer> layers)
    {
        this.effectName = effectName;
        this.layers = layers;
    }

    /// <summary>The catalogue name the effect was made from ("ParticleEnemyHit").</summary>
    public readonly string effectName;

    public readonly IReadOnlyList<ParticleEffectLayer> layers;

    /// <summary>Seconds of effect per second of game; 0 freezes it.</summary>
    public float simulationSpeed = 1f;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool isPlaying
    {
        get
        {
            if (emitting) return true;
            foreach (var e in emitters)
                if (e.batch.count > 0) return true;
            return false;
        }
    }

    public bool isEmitting => emitting;

    /// <summary>Live particles over every layer.</summary>
    public int particleCount
    {
        get
        {
            int n = 0;
            foreach (var e in emitters) n += e.batch.count;
            return n;
        }
    }

    /// <summary>Makes a child object that plays the named effect, sized so one effect unit is one canvas unit.</summary>
    public static ParticleEffect Attach(SceneObject parent, string effectName)
    {
        var o = SceneObject.Create(effectName, parent);
        var worldScale = parent.GetWorldTransform().Scale;
        if (worldScale.X != 0 && worldScale.Y != 0) o.localScale = new Vector2(1f / MathF.Abs(worldScale.X), 1f / MathF.Abs(worldScale.Y));
        return o.AddComponent(new ParticleEffect(effectName, ParticleEffectCatalogue.Get(effectName)));
    }

    public override void Awake()
    {
        emitters = new Emitter[layers.Count];
        for (int i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var holder = SceneObject.Create(effectName + " " + (i + 1), gameObject);
            var batch = holder.AddComponent(new ParticleBatch(layer.sprite, Math.Max(1, layer.maxParticles)) { additive = layer.additive });
            emitters[i] = new Emitter { layer = layer, batch = batch, startSize = new float[batch.particles.Length] };
        }
    }

    /// <summary>Starts from the beginning, dropping any particles still alive.</summary>
    public void Play()
    {
        // the layer's children read y up under the battle world and down on the canvas; particles rise either way
        ySign = gameObject.ChildrenAreYUp() ? 1f : -1f;
        emitting = true;
        foreach (var e in emitters)
        {
            e.batch.count = 0;
            e.clock = -e.layer.startDelay;
            e.owed = e.layer.rate > 0f ? 1f : 0f; // a stream shows its first particle at once
            e.burstDone = false;
            e.finished = false;
        }
    }

    /// <summary>Stops letting out particles; those alive fly on until their life ends.</summary>
    public void Stop() => emitting = false;

    /// <summary>Stops at once and removes every particle.</summary>
    public void Clear()
    {
        emitting = false;
        foreach (var e in emitters) e.batch.count = 0;
    }

    public override void Update(float deltaTime) => Simulate(deltaTime * simulationSpeed);

    /// <summary>Advances the effect by <paramref name="dt"/> seconds (the frame's update calls it).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        bool anyEmitting = false;
        foreach (var e in emitters)
        {
            if (emitting && !e.finished) Emit(e, dt);
            if (emitting && !e.finished) anyEmitting = true;
            Move(e, dt);
        }
        if (emitting && !anyEmitting) emitting = false;
    }

    private void Emit(Emitter e, float dt)
    {
        var layer = e.layer;
        e.clock += dt;
        if (e.clock < 0f) return;
        if (!e.burstDone)
        {
            e.burstDone = true;
            for (int i = 0; i < layer.burst; i++) Spawn(e);
        }
        if (layer.rate > 0f)
        {
            float active = Math.Min(dt, e.clock);
            e.owed += layer.rate * active;
            while (e.owed >= 1f)
            {
                e.owed -= 1f;
                Spawn(e);
            }
        }
        if (e.clock < layer.duration) return;
        if (layer.looping)
        {
            e.clock -= layer.duration;
            e.burstDone = false;
        }
        else
        {
            e.finished = true;
        }
    }

    private void Spawn(Emitter e)
    {
        var batch = e.batch;
        if (batch.count >= batch.particles.Length) return;
        var layer = e.layer;
        float angle = (layer.direction + (Next01() - 0.5f) * layer.spread) * MathF.PI / 180f;
        Vector2 heading = new(MathF.Cos(angle), MathF.Sin(angle));
        Vector2 position = Vector2.Zero;
        switch (layer.shape)
        {
            case ParticleEffectShape.Circle when layer.radius > 0f:
            {
                float a = Next01() * MathF.Tau, r = layer.radius * MathF.Sqrt(Next01());
                position = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                break;
            }
            case ParticleEffectShape.Ring:
                position = heading * layer.radius;
                break;
            case ParticleEffectShape.Box:
                position = new Vector2((Next01() - 0.5f) * layer.box.X, (Next01() - 0.5f) * layer.box.Y);
                break;
        }
        float speed = Lerp(layer.speedMin, layer.speedMax, Next01());
        float size = Lerp(layer.sizeMin, layer.sizeMax, Next01());
        int i = batch.count++;
        e.startSize[i] = size;
        batch.particles[i] = new ParticleSprite
        {
            Position = new Vector2(position.X, position.Y * ySign),
            Velocity = heading * speed,
            Size = layer.growIn > 0f ? 0f : size,
            Rotation = Lerp(layer.rotationMin, layer.rotationMax, Next01()),
            Spin = Lerp(layer.spinMin, layer.spinMax, Next01()),
            Life = 0f,
            MaxLife = Math.Max(0.01f, Lerp(layer.lifeMin, layer.lifeMax, Next01())),
            Color = layer.fadeIn > 0f ? layer.colorStart.WithAlpha(0f) : layer.colorStart,
        };
    }

    private void Move(Emitter e, float dt)
    {
        var layer = e.layer;
        var batch = e.batch;
        var particles = batch.particles;
        var sizes = e.startSize;
        Vector2 gravity = layer.gravity * dt;
        float keep = layer.drag > 0f ? Math.Max(0f, 1f - layer.drag * dt) : 1f;
        float startAlpha = layer.colorStart.A, endAlpha = layer.colorEnd.A;
        for (int i = 0; i < batch.count; i++)
        {
            ref var p = ref particles[i];
            p.Life += dt;
            if (p.Life >= p.MaxLife)
            {
                // the last live particle takes the dead one's place
                int last = --batch.count;
                particles[i] = particles[last];
                sizes[i] = sizes[last];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += new Vector2(p.Velocity.X, p.Velocity.Y * ySign) * dt;
            // the canvas reads y downwards whichever way the layer does, so a heading up is a negative canvas angle
            if (layer.alignToVelocity) p.Rotation = MathF.Atan2(-p.Velocity.Y, p.Velocity.X) * (180f / MathF.PI);
            else p.Rotation += p.Spin * dt;
            float t = p.Life / p.MaxLife;
            float grow = layer.growIn > 0f && t < layer.growIn ? t / layer.growIn : 1f;
            p.Size = sizes[i] * (1f + (layer.sizeEnd - 1f) * t) * grow;
            float fade = 1f;
            if (layer.fadeIn > 0f && t < layer.fadeIn) fade = t / layer.fadeIn;
            else if (layer.fadeOut > 0f && t > 1f - layer.fadeOut) fade = (1f - t) / layer.fadeOut;
            var c = Rgba.Lerp(layer.colorStart, layer.colorEnd, t);
            p.Color = c with { A = (byte)((startAlpha + (endAlpha - startAlpha) * t) * fade) };
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Next01()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise >> 8) * (1f / 16777216f);
    }
}
