namespace Moonhook.Assets.Audio;

/// <summary>Dumps the whole sound bank to disk, so the sounds can be listened to and measured outside the game.</summary>
public static class SoundExport
{
    /// <summary>
    /// Writes every clip as <c>&lt;name&gt;.wav</c> into <paramref name="directory"/> (created if missing), each
    /// through a temporary file renamed into place.
    /// </summary>
    /// <returns>The written paths: effects in index order, then music.</returns>
    public static IReadOnlyList<string> WriteAll(string directory, SoundBank? bank = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        Directory.CreateDirectory(directory);
        var clips = (bank ?? SoundBank.Shared).All();
        var paths = new string[clips.Count];
        Parallel.For(0, clips.Count, i =>
        {
            paths[i] = Path.Combine(directory, clips[i].Name + ".wav");
            WavWriter.Write(paths[i], clips[i]);
        });
        return paths;
    }
}
