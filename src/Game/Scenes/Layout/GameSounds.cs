using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>The game's sounds, synthesised from tones when the first scene that plays them is built.</summary>
internal static class GameSounds
{
    /// <summary>A soft blip: a zone's ring has filled.</summary>
    public static readonly SoundClip ZoneFired = new("zone-fired",
        new Tone(Waveform.Sine, 0f, 0.09f, 660f, 990f, 0.35f) { Release = 0.06f });

    /// <summary>Two rising chime notes: money or ghosts spent.</summary>
    public static readonly SoundClip Purchase = new("purchase",
        new Tone(Waveform.Sine, 0f, 0.18f, 880f, 880f, 0.3f) { Release = 0.12f },
        new Tone(Waveform.Triangle, 0f, 0.18f, 1760f, 1760f, 0.06f) { Release = 0.12f },
        new Tone(Waveform.Sine, 0.09f, 0.3f, 1320f, 1320f, 0.3f) { Release = 0.22f },
        new Tone(Waveform.Triangle, 0.09f, 0.3f, 2640f, 2640f, 0.05f) { Release = 0.22f });

    /// <summary>Coins clinking one after another: the night's takings paid out.</summary>
    public static readonly SoundClip Payout = new("payout",
        Coin(0f, 1568f), Coin(0.07f, 2093f), Coin(0.14f, 1760f), Coin(0.21f, 2349f), Coin(0.3f, 2093f));

    /// <summary>A till's rattle and bell: a ghost sold.</summary>
    public static readonly SoundClip Sale = new("sale",
        new Tone(Waveform.Noise, 0f, 0.05f, 5000f, 3000f, 0.6f) { Release = 0.03f },
        new Tone(Waveform.Sine, 0.04f, 0.32f, 1175f, 1175f, 0.28f) { Release = 0.25f },
        new Tone(Waveform.Sine, 0.04f, 0.32f, 1568f, 1568f, 0.22f) { Release = 0.25f });

    /// <summary>A falling zap: a laser opens fire.</summary>
    public static readonly SoundClip Laser = new("laser",
        new Tone(Waveform.Square, 0f, 0.22f, 1400f, 500f, 0.1f) { Release = 0.08f },
        new Tone(Waveform.Sine, 0f, 0.22f, 2000f, 900f, 0.18f) { Release = 0.08f });

    /// <summary>A rising sweep and a sparkle: a ghost caught.</summary>
    public static readonly SoundClip Capture = new("capture",
        new Tone(Waveform.Sine, 0f, 0.3f, 440f, 1320f, 0.25f) { Release = 0.05f },
        new Tone(Waveform.Triangle, 0f, 0.3f, 660f, 1760f, 0.08f) { Release = 0.05f },
        new Tone(Waveform.Sine, 0.28f, 0.25f, 1760f, 1760f, 0.22f) { Release = 0.2f },
        new Tone(Waveform.Sine, 0.34f, 0.22f, 2637f, 2637f, 0.12f) { Release = 0.18f });

    /// <summary>
    /// A low drone under gusts of wind, eight seconds that loop without a seam: every wave and
    /// swell fits the loop a whole number of times, and the wind is silent where the loop joins.
    /// </summary>
    public static readonly SoundClip NightAmbience = new("night-ambience",
        new Tone(Waveform.Sine, 0f, 8f, 110f, 110f, 0.07f) { Attack = 0f, Release = 0f, TremoloHz = 0.125f, TremoloDepth = 0.4f },
        new Tone(Waveform.Sine, 0f, 8f, 165f, 165f, 0.04f) { Attack = 0f, Release = 0f, TremoloHz = 0.25f, TremoloDepth = 0.5f },
        new Tone(Waveform.Noise, 0f, 8f, 300f, 300f, 0.5f) { Attack = 0f, Release = 0f, TremoloHz = 0.25f, TremoloDepth = 1f });

    private static Tone Coin(float start, float hz) => new(Waveform.Sine, start, 0.12f, hz, hz, 0.22f) { Release = 0.1f };
}
