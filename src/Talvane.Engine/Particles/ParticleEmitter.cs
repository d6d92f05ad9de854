using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Services;

namespace Talvane.Engine.Particles;

/// <summary>
/// A simple particle effect: it starts emitting when switched on (unless <see cref="PlayOnEnable"/> is off), emits a
/// burst and then <see cref="Rate"/> particles a second for <see cref="Duration"/> seconds (again and again when
/// <see cref="Looping"/>), and each particle flies from a random point of a circle at a random speed and direction,
/// fading from <see cref="StartColor"/> to <see cref="EndColor"/> over its life. Particles live in world space, so
/// moving the emitter leaves them behind. It advances on scaled time at the Animation step.
/// </summary>
/// <remarks>Particles use their own random source, so an effect never shifts the game's random draws.</remarks>
public sealed class ParticleEmitter : Renderer2D
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _time;
    private float _emitDebt;
    private bool _emitting;
    private bool _burstDone;
    private SeededRandom _random = new(1);
    internal int SimSlot = -1;

    /// <summary>Seconds of emission in one cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Whether a cycle starts again when it ends.</summary>
    public bool Looping { get; set; }
    /// <summary>Starts emitting whenever the component becomes enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second during the cycle.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Particles alive at once at most; more are not emitted.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Life of a particle in seconds, chosen between the two.</summary>
    public Vector2 Lifetime { get; set; } = new(0.5f, 1f);

    /// <summary>Speed in units a second, chosen between the two.</summary>
    public Vector2 Speed { get; set; } = new(20f, 40f);

    /// <summary>Side of the square drawn per particle, chosen between the two.</summary>
    public Vector2 Size { get; set; } = new(2f, 2f);

    /// <summary>Where particles start: a random point within this radius of the emitter (0: its position).</summary>
    public float Radius { get; set; }

    /// <summary>Middle of the directions in degrees (90 is up) and how far either side a direction may turn.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>How far either side of <see cref="Direction"/> a direction may turn, in degrees.</summary>
    public float Spread { get; set; } = 180f;

    /// <summary>Added to every particle's velocity each second (units a second squared).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The colour of a particle when it is born.</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>The colour of a particle when it dies (it fades between the two).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>The picture of one particle; a white square when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The effect is alive: still emitting, or particles still flying. (Not "not destroyed": see IsAlive.)</summary>
    public bool IsRunning => _emitting || _count > 0;

    /// <summary>Whether the current cycle still emits.</summary>
    public bool IsEmitting => _emitting;
    /// <summary>How many particles are alive.</summary>
    public int ParticleCount => _count;

    /// <summary>Sets the seed of the effect's own random source.</summary>
    public void Seed(int seed) => _random = new SeededRandom(seed);

    /// <summary>Starts a new cycle now (live particles stay).</summary>
    public void Play()
    {
        _emitting = true;
        _time = 0;
        _emitDebt = 0;
        _burstDone = false;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _count = 0;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        ParticleSimulation.Of(World).Add(this);
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        ParticleSimulation.Of(World).Remove(this);
        Stop(clear: true);
    }

    /// <summary>Moves the effect on by <paramref name="dt"/> seconds (the frame loop does it by itself).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        // age and move
        var g = Gravity * dt;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!_emitting) return;
        if (!_burstDone)
        {
            _burstDone = true;
            for (int i = 0; i < Burst; i++) Emit();
        }
        float left = MathF.Max(0, Duration - _time);
        float emitFor = MathF.Min(dt, left);
        _emitDebt += Rate * emitFor;
        while (_emitDebt >= 1)
        {
            _emitDebt -= 1;
            Emit();
        }
        _time += dt;
        if (_time >= Duration)
        {
            if (Looping)
            {
                _time -= Duration;
                _burstDone = false;
            }
            else
            {
                _emitting = false;
            }
        }
    }

    private void Emit()
    {
        int max = Math.Max(0, MaxParticles);
        if (_count >= max) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(max, _particles.Length * 2));
        var origin = Transform.Position;
        var start = new Vector2(origin.X, origin.Y);
        if (Radius > 0) start += _random.InsideUnitCircle * Radius;
        float angle = (Direction + _random.Range(-Spread, Spread)) * (MathF.PI / 180f);
        float speed = _random.Range(Speed.X, Speed.Y);
        _particles[_count++] = new Particle
        {
            Position = start,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = MathF.Max(1e-3f, _random.Range(Lifetime.X, Lifetime.Y)),
            Size = _random.Range(Size.X, Size.Y),
        };
    }

    /// <inheritdoc/>
    protected internal override void Draw(IDrawContext ctx)
    {
        var sprite = Sprite ?? ctx.Resources.WhitePixel;
        var native = sprite.Size;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            float t = p.Age / p.Life;
            var color = Color.Lerp(StartColor, EndColor, t);
            if (color.A <= 0) continue;
            var m = Matrix3x2.CreateScale(p.Size / native.X, p.Size / native.Y) * Matrix3x2.CreateTranslation(p.Position);
            ctx.DrawSprite(sprite, m, color);
        }
    }
}
