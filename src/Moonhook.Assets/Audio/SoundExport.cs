namespace Moonhook.Assets.Audio;

/// <summary>Dumps the whole sound bank to disk, so the sounds can be listened to and measured outside the game.</summary>
public static class SoundExport
{
    /// <summary>Writes every clip as <c>&lt;Name&gt;.wav</c> into <paramref name="directory"/> (created if missing).</summary>
    /// <returns>The written paths: effects in index order, then music.</returns>
    public static IReadOnlyList<string> WriteAll(string directory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        Directory.CreateDirectory(directory);
        var clips = SoundBank.RenderAll();
        var paths = new string[clips.Count];
        Parallel.For(0, clips.Count, i =>
        {
            paths[i] = Path.Combine(directory, clips[i].Name + ".wav");
            WavWriter.Write(paths[i], clips[i]);
        });
        return paths;
    }
}
