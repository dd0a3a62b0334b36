/*
 * Encodes a clip in memory as a 44-byte header followed by its samples, then puts it on disk in
 * one replacing move. Write calls Encode only after creating the temporary file, so an encoding
 * failure also goes through the clean-up there.
 */
using System.Buffers.Binary;
using System.Text;

namespace Moonhook.Assets.Audio;

/// <summary>Writes a clip as a canonical RIFF/WAVE file: PCM, 16-bit, mono.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;
    public const int HeaderBytes = 44;

    /// <summary>
    /// Writes <paramref name="clip"/> to <paramref name="path"/>. The file is written beside the target under a
    /// temporary name and then moved over it, so a reader never sees half a file.
    /// </summary>
    public static void Write(string path, SoundClip clip)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(clip);
        string full = Path.GetFullPath(path);
        // The same directory keeps the final move a rename within one volume, and the GUID keeps
        // parallel writers off each other's temporary files.
        string temp = Path.Combine(Path.GetDirectoryName(full) ?? ".", $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encode(clip));
                // Data is forced to disk before the rename, and the stream must be closed by then
                // because it was opened with no sharing.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            // File.Delete accepts a file that does not exist, so a failed creation still rethrows
            // its own exception.
            File.Delete(temp);
            throw;
        }
    }

    /// <summary>The whole file's bytes.</summary>
    public static byte[] Encode(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Two bytes per sample; a product beyond int range throws instead of wrapping into a wrong
        // size.
        int dataBytes = checked(clip.Samples.Length * 2);
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        short blockAlign = Channels * BitsPerSample / 8;

        Encoding.ASCII.GetBytes("RIFF", span[0..4]);
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36: 100 samples give 200
        // data bytes and a value of 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVE", span[8..12]);
        Encoding.ASCII.GetBytes("fmt ", span[12..16]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz times a 2-byte block gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        Encoding.ASCII.GetBytes("data", span[36..40]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var samples = clip.Samples;
        // An empty clip skips this loop and yields just the header, with a data size of 0.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], samples[i]);
        return bytes;
    }
}
