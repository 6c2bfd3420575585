using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// A particle effect drawn procedurally from its play time, so that it looks the same in
/// every run and can be checked without a window. Plays when its object is activated
/// (unless <see cref="PlayOnEnable"/> is off) and stops when it is deactivated.
/// </summary>
public sealed class ParticleEffect : Component
{
    private const int GlyphCount = 3;
    private const float GlyphPeriod = 1.8f;
    private const int SparkCount = 14;
    private const float GoldenAngle = 2.39996323f;

    public ParticleKind Kind { get; set; } = ParticleKind.Burst;
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>What each particle of <see cref="ParticleKind.RisingGlyphs"/> shows: a letter or a short text.</summary>
    public string Glyph { get; set; } = "*";

    /// <summary>Scales the whole effect: spread, travel and particle size.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>Length of one burst in seconds.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Repeats a burst; the other kinds always loop.</summary>
    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the effect was last played.</summary>
    public float PlayTime { get; private set; }

    public int ParticleCount => Kind switch
    {
        ParticleKind.RisingGlyphs => GlyphCount,
        ParticleKind.Burst => SparkCount,
        _ => 1,
    };

    private bool Loops => Kind != ParticleKind.Burst || Loop;

    public void Play()
    {
        IsPlaying = true;
        PlayTime = 0f;
    }

    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        PlayTime += Scene.DeltaTime;
        if (!Loops && PlayTime >= Duration) IsPlaying = false;
    }

    /// <summary>The particle at <paramref name="index"/> now; false while it is not shown.</summary>
    public bool TryGetParticle(int index, out Particle particle)
    {
        particle = default;
        if (!IsPlaying || index < 0 || index >= ParticleCount) return false;
        particle = Kind switch
        {
            ParticleKind.RisingGlyphs => GlyphParticle(index),
            ParticleKind.Burst => SparkParticle(index),
            _ => HaloParticle(),
        };
        return particle.Opacity > 0f;
    }

    private Particle GlyphParticle(int index)
    {
        // Each glyph enters one third of a period after the previous one, then cycles.
        float start = index * GlyphPeriod / GlyphCount;
        if (PlayTime < start) return default;
        float u = (PlayTime - start) / GlyphPeriod % 1f;
        var offset = new Vector3(0.15f * MathF.Sin(u * MathF.Tau) + 0.1f * index, 0.3f + 0.9f * u, 0f);
        return new Particle(offset * Size, (0.18f + 0.22f * u) * Size, MathF.Sin(u * MathF.PI));
    }

    private Particle SparkParticle(int index)
    {
        float t = Loop ? PlayTime % Duration : PlayTime;
        float u = t / Duration;
        if (u >= 1f) return default;
        // Directions spread evenly over the upper half of a sphere (golden-angle spiral).
        float height = 0.25f + 0.75f * (index + 0.5f) / SparkCount;
        float around = index * GoldenAngle;
        float flat = MathF.Sqrt(1f - height * height);
        var direction = new Vector3(flat * MathF.Cos(around), height, flat * MathF.Sin(around));
        float travel = 1.6f * Duration * (u - 0.5f * u * u);
        var offset = direction * travel - new Vector3(0f, 0.6f * Duration * u * u, 0f);
        return new Particle(offset * Size, 0.16f * Size * (1f - 0.6f * u), 1f - u * u);
    }

    private Particle HaloParticle()
    {
        float pulse = MathF.Sin(PlayTime * 5f);
        return new Particle(Vector3.Zero, Size * (1f + 0.12f * pulse), 0.55f + 0.15f * pulse);
    }
}
