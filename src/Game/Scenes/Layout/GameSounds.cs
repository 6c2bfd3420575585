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

    /// <summary>
    /// Small metallic clinks, one for each coin of the night's takings as it lands on the counter:
    /// a bar's few inharmonic partials, each ringing out quickly, at five pitches taken in turn.
    /// </summary>
    public static readonly SoundClip[] Coins = [Coin(1568f), Coin(1760f), Coin(1661f), Coin(1865f), Coin(1480f)];

    /// <summary>A till's rattle and bell: a ghost sold.</summary>
    public static readonly SoundClip Sale = new("sale",
        new Tone(Waveform.Noise, 0f, 0.05f, 5000f, 3000f, 0.6f) { Release = 0.03f },
        new Tone(Waveform.Sine, 0.04f, 0.32f, 1175f, 1175f, 0.28f) { Release = 0.25f },
        new Tone(Waveform.Sine, 0.04f, 0.32f, 1568f, 1568f, 0.22f) { Release = 0.25f });

    /// <summary>A soft rising hum with a breath of air: a laser opens fire.</summary>
    public static readonly SoundClip Laser = new("laser",
        new Tone(Waveform.Sine, 0f, 0.45f, 180f, 240f, 0.2f) { Attack = 0.09f, Release = 0.25f, TremoloHz = 14f, TremoloDepth = 0.25f },
        new Tone(Waveform.Sine, 0f, 0.45f, 360f, 480f, 0.08f) { Attack = 0.09f, Release = 0.25f },
        new Tone(Waveform.Triangle, 0f, 0.45f, 540f, 720f, 0.03f) { Attack = 0.12f, Release = 0.25f },
        new Tone(Waveform.Noise, 0f, 0.4f, 1200f, 800f, 0.35f) { Attack = 0.1f, Release = 0.25f });

    /// <summary>A rising sweep and a sparkle: a ghost caught.</summary>
    public static readonly SoundClip Capture = new("capture",
        new Tone(Waveform.Sine, 0f, 0.3f, 440f, 1320f, 0.25f) { Release = 0.05f },
        new Tone(Waveform.Triangle, 0f, 0.3f, 660f, 1760f, 0.08f) { Release = 0.05f },
        new Tone(Waveform.Sine, 0.28f, 0.25f, 1760f, 1760f, 0.22f) { Release = 0.2f },
        new Tone(Waveform.Sine, 0.34f, 0.22f, 2637f, 2637f, 0.12f) { Release = 0.18f });

    /// <summary>A soft tick: a button pressed.</summary>
    public static readonly SoundClip Click = new("ui-click",
        new Tone(Waveform.Noise, 0f, 0.012f, 4000f, 2500f, 0.25f) { Attack = 0.001f, Release = 0.008f },
        new Tone(Waveform.Sine, 0f, 0.06f, 1250f, 1100f, 0.12f) { Attack = 0.001f, Release = 0.03f, Decay = 0.02f });

    /// <summary>A fainter, higher tick: the keyboard's focus moved, or a slider stepped.</summary>
    public static readonly SoundClip FocusMove = new("ui-focus",
        new Tone(Waveform.Sine, 0f, 0.04f, 1900f, 1900f, 0.07f) { Attack = 0.002f, Release = 0.025f, Decay = 0.015f });

    /// <summary>
    /// A low drone under gusts of wind, eight seconds that loop without a seam: every wave and
    /// swell fits the loop a whole number of times, and the wind is silent where the loop joins.
    /// </summary>
    public static readonly SoundClip NightAmbience = new("night-ambience",
        new Tone(Waveform.Sine, 0f, 8f, 110f, 110f, 0.07f) { Attack = 0f, Release = 0f, TremoloHz = 0.125f, TremoloDepth = 0.4f },
        new Tone(Waveform.Sine, 0f, 8f, 165f, 165f, 0.04f) { Attack = 0f, Release = 0f, TremoloHz = 0.25f, TremoloDepth = 0.5f },
        new Tone(Waveform.Noise, 0f, 8f, 300f, 300f, 0.5f) { Attack = 0f, Release = 0f, TremoloHz = 0.25f, TremoloDepth = 1f });

    /// <summary>
    /// A light breeze with birds calling now and then, twenty-four seconds that loop without a
    /// seam: the breeze swells twice and is silent where the loop joins, and every call ends inside it.
    /// </summary>
    public static readonly SoundClip DayAmbience = new("day-ambience", DayAmbienceTones());

    private static Tone[] DayAmbienceTones()
    {
        var tones = new List<Tone>
        {
            new(Waveform.Noise, 0f, 24f, 450f, 450f, 0.3f) { Attack = 0f, Release = 0f, TremoloHz = 1f / 12f, TremoloDepth = 1f },
        };
        // (start, calls, from Hz, to Hz): a few birds, each with a call of its own.
        foreach (var (start, calls, from, to) in (ReadOnlySpan<(float, int, float, float)>)
            [(1.2f, 3, 3400f, 4300f), (4.6f, 2, 2600f, 3300f), (7.9f, 4, 4100f, 3600f), (11.3f, 2, 3000f, 3900f),
             (14.2f, 3, 3700f, 4500f), (17.5f, 1, 2500f, 3100f), (19.1f, 4, 4000f, 3500f), (21.6f, 2, 3300f, 4200f)])
        {
            for (int i = 0; i < calls; i++)
                tones.Add(new Tone(Waveform.Sine, start + i * 0.16f, 0.09f, from, to, 0.035f) { Attack = 0.01f, Release = 0.05f, TremoloHz = 40f, TremoloDepth = 0.3f });
        }
        return tones.ToArray();
    }

    // Partials of a small struck bar (1 : 2.76 : 5.4) with a click of contact on top.
    private static SoundClip Coin(float hz) => new("coin",
        new Tone(Waveform.Noise, 0f, 0.006f, 8000f, 8000f, 0.2f) { Attack = 0.001f, Release = 0.004f },
        new Tone(Waveform.Sine, 0f, 0.22f, hz, hz, 0.12f) { Attack = 0.001f, Release = 0.05f, Decay = 0.07f },
        new Tone(Waveform.Sine, 0f, 0.16f, hz * 2.76f, hz * 2.76f, 0.05f) { Attack = 0.001f, Release = 0.04f, Decay = 0.04f },
        new Tone(Waveform.Sine, 0f, 0.1f, hz * 5.4f, hz * 5.4f, 0.02f) { Attack = 0.001f, Release = 0.03f, Decay = 0.02f });
}
