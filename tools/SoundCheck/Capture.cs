/*
 * Reads a whole WAV file into memory and walks its chunks until the sound data, which it averages
 * over the channels into one float per frame. The format chunk must come before the data chunk, as
 * its channels, rate and bits decide how the data is read. Levels and FrequencyChart work on the
 * result.
 */
using System.Buffers.Binary;

namespace MoonlightLodge.SoundCheck;

/// <summary>A recorded WAV file (16-bit PCM, any rate, mono or more channels), mixed down to mono samples of -1..1.</summary>
internal sealed class Capture(float[] samples, int rate)
{
    public float[] Samples { get; } = samples;
    public int Rate { get; } = rate;
    public double Seconds => Samples.Length / (double)Rate;

    public static Capture Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The length is tested first, so the reads at 0 and 8 stay inside the array.
        if (bytes.Length < 12 || BinaryPrimitives.ReadUInt32BigEndian(bytes) != 0x52494646u || BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8)) != 0x57415645u)
            throw new InvalidDataException($"{path} is not a WAV file.");
        int channels = 0, rate = 0, bits = 0;
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            string id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            // A size that is negative or runs past the end is cut to the bytes left, so a data
            // chunk that claims too much still yields the frames present.
            var body = bytes.AsSpan(at + 8, Math.Min(size < 0 ? int.MaxValue : size, bytes.Length - at - 8));
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // Without an earlier format chunk bits is still 0, so the data is refused here.
                if (bits != 16 || channels < 1) throw new InvalidDataException($"{path}: only 16-bit PCM is read, not {bits}-bit with {channels} channels.");
                // Whole division drops an incomplete last frame: 10 bytes of stereo make 2 frames.
                int frames = body.Length / (2 * channels);
                var mono = new float[frames];
                for (int f = 0; f < frames; f++)
                {
                    float sum = 0;
                    for (int c = 0; c < channels; c++) sum += BinaryPrimitives.ReadInt16LittleEndian(body[((f * channels + c) * 2)..]);
                    // Dividing by 32768 maps -32768 to -1 and 32767 to just under 1.
                    mono[f] = sum / channels / 32768f;
                }
                return new Capture(mono, rate);
            }
            // Chunks are padded to an even length: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no sound data.");
    }
}
