using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// Bursts and streams of small sprites (sparkles, confetti). Particles live in world space, fall with
/// gravity, spin, and fade out over their lifetime.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] particles = [];
    private int liveCount;
    private float emitted;
    private float playTime;
    private GameRandom? random;

    public Sprite? Sprite { get; set; }

    /// <summary>Colours a new particle picks from.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public int MaxParticles { get; set; } = 64;

    /// <summary>Particles made at once when the system plays.</summary>
    public int Burst { get; set; } = 20;

    /// <summary>Particles a second while it plays (after the burst).</summary>
    public float RatePerSecond { get; set; }

    /// <summary>Seconds the system emits; a looping system emits for as long as it plays.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnCreate { get; set; }

    public float MinLifetime { get; set; } = 0.6f;

    public float MaxLifetime { get; set; } = 1.2f;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 3f;

    public float MinSize { get; set; } = 0.1f;

    public float MaxSize { get; set; } = 0.25f;

    /// <summary>Direction of emission in degrees (90 is up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 360f;

    /// <summary>How far from the centre particles appear, in world units.</summary>
    public Vector2 EmitArea { get; set; }

    public float Gravity { get; set; } = -3f;

    public float MaxSpin { get; set; } = 180f;

    public int SortingOrder { get; set; } = 200;

    public bool IsPlaying { get; private set; }

    public bool IsAlive => IsPlaying || liveCount > 0;

    public ReadOnlySpan<Particle> LiveParticles => particles.AsSpan(0, liveCount);

    public void Play()
    {
        if (particles.Length != MaxParticles)
        {
            particles = new Particle[Math.Max(MaxParticles, 1)];
            liveCount = 0;
        }

        random ??= new GameRandom(Engine.Random.Seed ^ (ulong)SceneObject.Sequence);
        IsPlaying = true;
        playTime = 0;
        emitted = 0;
        for (var i = 0; i < Burst; i++)
        {
            Emit();
        }
    }

    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        liveCount = 0;
        IsPlaying = false;
    }

    protected internal override void OnStart()
    {
        if (PlayOnCreate)
        {
            Play();
        }
    }

    protected internal override void OnCopied()
    {
        particles = [];
        liveCount = 0;
        IsPlaying = false;
        random = null;
    }

    protected internal override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (IsPlaying)
        {
            playTime += dt;
            emitted += RatePerSecond * dt;
            while (emitted >= 1f)
            {
                emitted -= 1f;
                Emit();
            }

            if (!Looping && playTime >= Duration)
            {
                IsPlaying = false;
            }
        }

        for (var i = liveCount - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--liveCount];
                continue;
            }

            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private void Emit()
    {
        if (liveCount >= particles.Length || random == null)
        {
            return;
        }

        var angle = Angles.ToRadians(Direction + random.Range(-Spread / 2f, Spread / 2f));
        var speed = random.Range(MinSpeed, MaxSpeed);
        var origin = Transform.Position;
        particles[liveCount++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y) + new Vector2(random.Range(-EmitArea.X, EmitArea.X), random.Range(-EmitArea.Y, EmitArea.Y)),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = random.Range(MinLifetime, MaxLifetime),
            Size = random.Range(MinSize, MaxSize),
            Rotation = random.Range(0f, 360f),
            Spin = random.Range(-MaxSpin, MaxSpin),
            Color = Colors.Length == 0 ? Color.White : Colors[random.Range(0, Colors.Length)],
        };
    }
}
