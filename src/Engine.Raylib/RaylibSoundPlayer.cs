using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Plays clips through raylib's audio device. A clip is handed to raylib the first time it is
/// played; one-off clips become sounds, loops become streams. A thread of the player's own keeps
/// the streams fed, so a slow frame never leaves the music short; a loop is mixed on a worker,
/// since minutes of music take a moment, and starts once ready.
/// </summary>
public sealed unsafe class RaylibSoundPlayer : ISoundPlayer, IDisposable
{
    private readonly Dictionary<SoundClip, Sound> sounds = new();
    private readonly Dictionary<SoundClip, Loop> loops = new();
    private readonly Lock gate = new();
    private readonly Thread feeder;
    private readonly ManualResetEventSlim closing = new();
    private bool muted;
    private bool closed;

    /// <summary>The longest a quit waits for the audio device to close.</summary>
    public static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(2);

    private RaylibSoundPlayer()
    {
        feeder = new Thread(Feed) { IsBackground = true, Name = "Sound feeder" };
        feeder.Start();
    }

    /// <summary>Opens the default audio device, or says why there is none (as under xvfb-run, which has no sound).</summary>
    public static bool TryOpen([NotNullWhen(true)] out RaylibSoundPlayer? player, out string reason)
    {
        // Raylib and ALSA would print their own warnings on failure; the caller reports it in one line.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        // Buffers of over a third of a second each way: the feeder refills them ten times a second,
        // and a loop stays whole should it be late.
        RL.SetAudioStreamBufferSizeDefault(16384);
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
        lock (gate)
        {
            if (!loops.TryGetValue(clip, out var loop))
            {
                loop = new Loop(clip);
                loops.Add(clip, loop);
            }
            loop.Volume = Math.Clamp(volume, 0f, 1f);
            loop.Playing = true;
        }
    }

    public void StopLoop(SoundClip clip)
    {
        lock (gate)
            if (loops.TryGetValue(clip, out var loop)) loop.Playing = false;
    }

    /// <summary>Silences or restores every sound at once, leaving each one's own volume.</summary>
    public void SetMuted(bool muted)
    {
        if (muted == this.muted) return;
        this.muted = muted;
        RL.SetMasterVolume(muted ? 0f : 1f);
    }

    // Starts, stops and sets the volume of the loops as last asked, and refills the buffers of
    // those that play, ten times a second until the player closes.
    private void Feed()
    {
        do
        {
            lock (gate)
                foreach (var loop in loops.Values) loop.Update();
        }
        while (!closing.Wait(100));
    }

    /// <summary>
    /// Releases the clips and closes the device, waiting at most <paramref name="limit"/>: with the sound server
    /// gone, closing waits on an audio thread that never answers, and the game must still quit.
    /// </summary>
    /// <returns>False when the device did not close in time; it is left to close with the process.</returns>
    public bool Close(TimeSpan limit)
    {
        if (closed) return true;
        closed = true;
        var closer = new Thread(() =>
        {
            closing.Set();
            feeder.Join();
            closing.Dispose();
            foreach (var sound in sounds.Values) RL.UnloadSound(sound);
            sounds.Clear();
            foreach (var loop in loops.Values) loop.Dispose();
            loops.Clear();
            RL.CloseAudioDevice();
        }) { IsBackground = true, Name = "Audio close" };
        closer.Start();
        return closer.Join(limit);
    }

    public void Dispose() => Close(CloseLimit);

    // A stream reads its WAV image while it plays, so the image lives in memory the collector never moves.
    private sealed class Loop(SoundClip clip) : IDisposable
    {
        private readonly Task<byte[]> wav = Task.Run(() => WavEncoder.Encode(clip));
        private byte* image;
        private Music music;
        private bool streaming;
        private float streamVolume = 1f;

        /// <summary>Whether the loop is wanted now; it sounds once its stream is ready.</summary>
        public bool Playing { get; set; }
        public float Volume { get; set; } = 1f;

        /// <summary>Takes the stream once mixed, follows <see cref="Playing"/> and <see cref="Volume"/> and refills the stream's buffers.</summary>
        public void Update()
        {
            if (image is null)
            {
                if (!wav.IsCompleted) return;
                Load(wav.Result);
            }
            if (streamVolume != Volume)
            {
                RL.SetMusicVolume(music, Volume);
                streamVolume = Volume;
            }
            if (Playing != streaming)
            {
                if (Playing) RL.PlayMusicStream(music);
                else RL.StopMusicStream(music);
                streaming = Playing;
            }
            if (streaming) RL.UpdateMusicStream(music);
        }

        private void Load(byte[] bytes)
        {
            image = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(image, bytes.Length));
            fixed (byte* fileType = ".wav\0"u8) music = RL.LoadMusicStreamFromMemory((sbyte*)fileType, image, bytes.Length);
            music.Looping = true;
        }

        public void Dispose()
        {
            if (image is null) return;
            RL.UnloadMusicStream(music);
            NativeMemory.Free(image);
        }
    }
}
