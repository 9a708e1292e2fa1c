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

    /// <summary>The sprite every particle shows; without one nothing is drawn.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Colours a new particle picks from.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Particles alive at once at most; emissions beyond it are dropped.</summary>
    public int MaxParticles { get; set; } = 64;

    /// <summary>Particles made at once when the system plays.</summary>
    public int Burst { get; set; } = 20;

    /// <summary>Particles a second while it plays (after the burst).</summary>
    public float RatePerSecond { get; set; }

    /// <summary>Seconds the system emits; a looping system emits for as long as it plays.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Whether the system emits until stopped rather than for its duration.</summary>
    public bool Looping { get; set; }

    /// <summary>Whether the system plays by itself when the component starts.</summary>
    public bool PlayOnCreate { get; set; }

    /// <summary>The shortest lifetime a particle gets, in seconds.</summary>
    public float MinLifetime { get; set; } = 0.6f;

    /// <summary>The longest lifetime a particle gets, in seconds.</summary>
    public float MaxLifetime { get; set; } = 1.2f;

    /// <summary>The slowest start speed, in world units a second.</summary>
    public float MinSpeed { get; set; } = 1f;

    /// <summary>The fastest start speed, in world units a second.</summary>
    public float MaxSpeed { get; set; } = 3f;

    /// <summary>The smallest particle width, in world units.</summary>
    public float MinSize { get; set; } = 0.1f;

    /// <summary>The largest particle width, in world units.</summary>
    public float MaxSize { get; set; } = 0.25f;

    /// <summary>Direction of emission in degrees (90 is up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The angle in degrees around <see cref="Direction"/> that particles leave in; 360 is every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>How far from the centre particles appear, in world units.</summary>
    public Vector2 EmitArea { get; set; }

    /// <summary>Change of vertical speed a second, in world units; negative falls.</summary>
    public float Gravity { get; set; } = -3f;

    /// <summary>The fastest turn a particle gets, in degrees a second either way.</summary>
    public float MaxSpin { get; set; } = 180f;

    /// <summary>Where the particles are drawn among the world's sprites.</summary>
    public int SortingOrder { get; set; } = 200;

    /// <summary>True while the system emits.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while it emits or any particle still lives.</summary>
    public bool IsAlive => IsPlaying || liveCount > 0;

    /// <summary>The living particles, valid until the next update.</summary>
    public ReadOnlySpan<Particle> LiveParticles => particles.AsSpan(0, liveCount);

    /// <summary>Starts emitting from the beginning: the burst at once, then the rate.</summary>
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

    /// <summary>Stops emitting; living particles live out their time.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Stops emitting and removes every particle at once.</summary>
    public void Clear()
    {
        liveCount = 0;
        IsPlaying = false;
    }

    /// <summary>Plays if <see cref="PlayOnCreate"/> is set.</summary>
    protected internal override void OnStart()
    {
        if (PlayOnCreate)
        {
            Play();
        }
    }

    /// <summary>A copy starts with no particles and draws its own random numbers.</summary>
    protected internal override void OnCopied()
    {
        particles = [];
        liveCount = 0;
        IsPlaying = false;
        random = null;
    }

    /// <summary>Emits at the rate, ages, moves and turns the particles, and removes the expired ones.</summary>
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
