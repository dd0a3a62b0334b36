/*
 * Sends sound clips through WAV encoding and back, and checks the export of the whole bank to a
 * folder. Read takes the bytes apart at fixed offsets and asserts the header on the way, so a test
 * that reads a file also validates its layout. The export test compares file names for all sounds,
 * but samples for just one effect and one track.
 */
using System.Buffers.Binary;
using System.Text;
using Moonhook.Assets.Audio;

namespace Moonhook.Tests.Audio;

public class WavTests
{
    /// <summary>A reader written from the RIFF layout, independent of the writer.</summary>
    private static (int Channels, int Rate, int Bits, short[] Samples) Read(byte[] file)
    {
        // Accepts the plain layout only: 12 bytes of RIFF header, 24 of fmt chunk and 8 of data
        // header put the samples at byte 44. An extra chunk would fail here, although WAV allows
        // it.
        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size leaves out the 8 bytes of its own tag and size field.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(file, 8, 4));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(file, 12, 4));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(16)));
        // Format 1 is uncompressed PCM.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(20)));
        int channels = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22));
        int rate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24));
        int byteRate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28));
        int blockAlign = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(32));
        int bits = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34));
        // Mono 16-bit at 44100 Hz gives 88200 bytes a second and blocks of 2 bytes.
        Assert.Equal(rate * channels * bits / 8, byteRate);
        Assert.Equal(channels * bits / 8, blockAlign);
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40));
        Assert.Equal(file.Length - 44, dataBytes);
        var samples = new short[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + 2 * i));
        return (channels, rate, bits, samples);
    }

    /// <summary>
    /// The rows cover both ends of the 16-bit range, a single sample, and an empty clip, which is a
    /// bare 44-byte header.
    /// </summary>
    [Theory]
    [InlineData(44100, new short[] { 0, 1, -1, short.MaxValue, short.MinValue, 1234, -4321 })]
    [InlineData(22050, new short[] { 7 })]
    [InlineData(8000, new short[0])]
    public void A_clip_survives_encoding(int rate, short[] samples)
    {
        var (channels, readRate, bits, read) = Read(WavWriter.Encode(new SoundClip("probe", rate, samples)));

        Assert.Equal(1, channels);
        Assert.Equal(rate, readRate);
        Assert.Equal(16, bits);
        Assert.Equal(samples, read);
    }

    [Fact]
    public void Exporting_writes_every_sound_whole_and_leaves_no_temporary_files()
    {
        string dir = Path.Combine(Path.GetTempPath(), "moonhook-wav-" + Guid.NewGuid().ToString("N"));
        try
        {
            var paths = SoundExport.WriteAll(dir);

            var expected = new List<string>();
            foreach (string n in SoundBank.EffectNames) expected.Add(n + ".wav");
            foreach (string n in SoundBank.MusicNames) expected.Add(n + ".wav");
            Assert.Equal(expected, paths.Select(Path.GetFileName));
            // Both sides are sorted because a directory listing promises no order. A leftover
            // temporary file would be an extra name and fail.
            Assert.Equal(expected.Order(), Directory.GetFiles(dir).Select(Path.GetFileName).Order());
            foreach (string name in new[] { "COLLECT", "music_1" })
            {
                Assert.True(SoundBank.Shared.TryGetClip(name, out short[] samples, out int rate));
                var wav = Read(File.ReadAllBytes(Path.Combine(dir, name + ".wav")));
                Assert.Equal(rate, wav.Rate);
                Assert.Equal(samples, wav.Samples);
            }
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
