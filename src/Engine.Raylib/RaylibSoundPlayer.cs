using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Plays clips through raylib's audio device. A clip is handed to raylib the first time it is
/// played; one-off clips become sounds, loops become streams that <see cref="Update"/> keeps fed.
/// </summary>
public sealed unsafe class RaylibSoundPlayer : ISoundPlayer, IDisposable
{
    private readonly Dictionary<SoundClip, Sound> sounds = new();
    private readonly Dictionary<SoundClip, Loop> loops = new();
    private bool muted;

    private RaylibSoundPlayer()
    {
    }

    /// <summary>Opens the default audio device, or says why there is none (as under xvfb-run, which has no sound).</summary>
    public static bool TryOpen([NotNullWhen(true)] out RaylibSoundPlayer? player, out string reason)
    {
        // Raylib and ALSA would print their own warnings on failure; the caller reports it in one line.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        // Loops are fed once a frame, and a window at rest draws ten frames a second: a buffer
        // of about a fifth of a second each way keeps the ambience whole between feeds.
        RL.SetAudioStreamBufferSizeDefault(8192);
        AlsaErrors.SilenceWhile(RL.InitAudioDevice);
        if (!RL.IsAudioDeviceReady())
        {
            player = null;
            reason = "no audio device could be opened";
            return false;
        }
        player = new RaylibSoundPlayer();
        reason = "";
        return true;
    }

    public void Play(SoundClip clip, float volume = 1f)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            var wave = RL.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
            sound = RL.LoadSoundFromWave(wave);
            RL.UnloadWave(wave);
            sounds.Add(clip, sound);
        }
        RL.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(sound);
    }

    public void StartLoop(SoundClip clip, float volume = 1f)
    {
        if (!loops.TryGetValue(clip, out var loop))
        {
            loop = new Loop(clip);
            loops.Add(clip, loop);
        }
        volume = Math.Clamp(volume, 0f, 1f);
        if (loop.Volume != volume)
        {
            RL.SetMusicVolume(loop.Music, volume);
            loop.Volume = volume;
        }
        if (loop.Playing) return;
        RL.PlayMusicStream(loop.Music);
        loop.Playing = true;
    }

    public void StopLoop(SoundClip clip)
    {
        if (!loops.TryGetValue(clip, out var loop) || !loop.Playing) return;
        RL.StopMusicStream(loop.Music);
        loop.Playing = false;
    }

    /// <summary>Refills the buffers of the loops that play; once a frame.</summary>
    /// <summary>Silences or restores every sound at once, leaving each one's own volume.</summary>
    public void SetMuted(bool muted)
    {
        if (muted == this.muted) return;
        this.muted = muted;
        RL.SetMasterVolume(muted ? 0f : 1f);
    }

    public void Update()
    {
        foreach (var loop in loops.Values)
            if (loop.Playing) RL.UpdateMusicStream(loop.Music);
    }

    public void Dispose()
    {
        foreach (var sound in sounds.Values) RL.UnloadSound(sound);
        sounds.Clear();
        foreach (var loop in loops.Values) loop.Dispose();
        loops.Clear();
        RL.CloseAudioDevice();
    }

    // A stream reads its WAV image while it plays, so the image lives in memory the collector never moves.
    private sealed class Loop : IDisposable
    {
        private readonly byte* image;

        public Loop(SoundClip clip)
        {
            var wav = WavEncoder.Encode(clip);
            image = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(image, wav.Length));
            Music music;
            fixed (byte* fileType = ".wav\0"u8) music = RL.LoadMusicStreamFromMemory((sbyte*)fileType, image, wav.Length);
            music.Looping = true;
            Music = music;
        }

        public Music Music { get; }
        public bool Playing { get; set; }
        public float Volume { get; set; } = 1f;

        public void Dispose()
        {
            RL.UnloadMusicStream(Music);
            NativeMemory.Free(image);
        }
    }
}
