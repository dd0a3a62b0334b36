using System.Numerics;

namespace Moonhook.Engine;

/// <summary>One live particle, kept in a fixed array (no allocation while playing).</summary>
public struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float life;
    public float size;
    public float rotation;
    public float spin;
}

/// <summary>Emitter settings: what a designer tunes.</summary>
public sealed class ParticleSettings
{
    public string sprite = "particle_sparkle";
    public int maxParticles = 64;
    public float rate;                 // particles per second while playing
    public int burst;                  // particles at Play
    public float duration = 1f;        // seconds of emission; ignored when looping
    public bool loop;
    public float lifeMin = 0.5f, lifeMax = 1f;
    public float speedMin = 1f, speedMax = 2f;
    public float angle = 90f;          // emission direction in degrees, 90 = up
    public float spread = 360f;        // full cone width in degrees
    public float sizeStart = 0.3f, sizeEnd = 0f;
    public Color colorStart = Color.white, colorEnd = Color.white.WithAlpha(0f);
    public Vector2 gravity;
    public Vector2 area;               // emission box half size
    public float spinMax;
    public bool additive = true;
    public int sortingOrder = 50;
}

/// <summary>A simple particle emitter simulated in game time and drawn as sprites.</summary>
public sealed class ParticleEffect : Component
{
    public ParticleSettings settings = new();
    private Particle[] particles = Array.Empty<Particle>();
    private float emitClock;
    private float playClock;
    private int gentleCount;

    public bool isPlaying { get; private set; }
    public int particleCount { get; private set; }
    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, particleCount);

    public void Play()
    {
        EnsureBuffer();
        isPlaying = true;
        playClock = 0;
        emitClock = 0;
        Emit(settings.burst);
    }

    public void Stop() => isPlaying = false;

    /// <summary>Makes the particle buffer now, so that the first <see cref="Play"/> allocates nothing.</summary>
    public void Reserve() => EnsureBuffer();

    public void Clear()
    {
        particleCount = 0;
        isPlaying = false;
    }

    private void EnsureBuffer()
    {
        if (particles.Length != settings.maxParticles) particles = new Particle[settings.maxParticles];
    }

    public void Emit(int count)
    {
        EnsureBuffer();
        var rng = scene.services.random;
        var origin = transform.position;
        bool gentle = scene.reducedMotion;
        for (int i = 0; i < count && particleCount < particles.Length; i++)
        {
            // Every draw is made even for a particle that reduced motion leaves out, so the game's random
            // numbers (shared with the field) are the same either way.
            float dir = (settings.angle + (rng.Range(0f, 1f) - 0.5f) * settings.spread) * (MathF.PI / 180f);
            float speed = rng.Range(settings.speedMin, settings.speedMax);
            var position = origin + new Vector2(rng.Range(-settings.area.X, settings.area.X), rng.Range(-settings.area.Y, settings.area.Y));
            float life = rng.Range(settings.lifeMin, settings.lifeMax);
            float spin = rng.Range(-settings.spinMax, settings.spinMax);
            if (gentle && (gentleCount++ & 1) == 1) continue;
            particles[particleCount++] = new Particle
            {
                position = position,
                velocity = new Vector2(MathF.Cos(dir), MathF.Sin(dir)) * (gentle ? speed * 0.5f : speed),
                life = life,
                size = settings.sizeStart,
                spin = gentle ? spin * 0.25f : spin,
            };
        }
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (isPlaying)
        {
            playClock += dt;
            if (settings.rate > 0)
            {
                emitClock += dt;
                float interval = 1f / settings.rate;
                while (emitClock >= interval) { emitClock -= interval; Emit(1); }
            }
            if (!settings.loop && playClock >= settings.duration) isPlaying = false;
        }
        for (int i = 0; i < particleCount; i++)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.life)
            {
                particles[i] = particles[--particleCount];
                i--;
                continue;
            }
            p.velocity += settings.gravity * dt;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
            float t = p.age / p.life;
            p.size = settings.sizeStart + (settings.sizeEnd - settings.sizeStart) * t;
        }
    }

    public Color ColorAt(in Particle p) => Color.Lerp(settings.colorStart, settings.colorEnd, p.life > 0 ? p.age / p.life : 1f);
}
