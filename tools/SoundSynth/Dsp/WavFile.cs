/*
 * Builds the whole file in memory, a 44-byte header and then samples interleaved frame by frame,
 * and writes it in one call. At least one channel is required. The first sets the frame count, so
 * a shorter later one throws and a longer one is cut off.
 */
using System.Buffers.Binary;

namespace Quenlore.Tools.SoundSynth.Dsp;

/// <summary>Writes 16-bit PCM WAV files, mono or interleaved stereo.</summary>
internal static class WavFile
{
    public static void Write(string path, int rate, params double[][] channels)
    {
        int frames = channels[0].Length;
        int channelCount = channels.Length;
        int dataBytes = frames * channelCount * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size excludes its own tag and size field: 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channelCount);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * channelCount * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channelCount * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        int offset = 44;
        for (int i = 0; i < frames; i++)
        {
            foreach (double[] channel in channels)
            {
                double clamped = Math.Clamp(channel[i], -1, 1);
                // After clamping, full scale lands on -32767 or 32767, so the cast to short cannot
                // overflow.
                BinaryPrimitives.WriteInt16LittleEndian(span[offset..], (short)Math.Round(clamped * 32767));
                offset += 2;
            }
        }
        File.WriteAllBytes(path, bytes);
    }
}
