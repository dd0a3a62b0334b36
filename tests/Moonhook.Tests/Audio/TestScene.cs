using Moonhook.Engine;
using Moonhook.Game.Hosting;

namespace Moonhook.Tests.Audio;

/// <summary>Sound output that keeps time like <see cref="SimulatedAudio"/> and remembers which voice played which clip.</summary>
internal sealed class TracingAudio(SimulatedAudio inner) : IAudioOutput
{
    public List<(int Voice, string Clip)> Started { get; } = new();
    public bool Available => inner.Available;

    public int Play(string clip, float volume, bool loop)
    {
        int voice = inner.Play(clip, volume, loop);
        Started.Add((voice, clip));
        return voice;
    }

    public void Stop(int voice) => inner.Stop(voice);
    public bool IsPlaying(int voice) => inner.IsPlaying(voice);
    public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);
    public float VolumeOf(int voice) => inner.VolumeOf(voice);

    public IReadOnlyList<string> Clips => Started.ConvertAll(s => s.Clip);
    public (int Voice, string Clip) Last => Started[^1];
}

/// <summary>
/// A bare scene on 1/60 s frames with simulated audio (clips last as long as the table says, 1 s otherwise)
/// and preferences in a file of a temporary data folder, so a second scene over the same folder is a restart.
/// </summary>
internal sealed class TestScene : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private readonly RawInput raw = new();
    private readonly bool ownsFolder;
    private int frames;

    public TestScene(IReadOnlyDictionary<string, double>? clipSeconds = null, string? dataFolder = null)
    {
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "moonhook-sound-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Log = GameLog.InMemory();
        var clock = new ManualClock(new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Local));
        Audio = new TracingAudio(new SimulatedAudio(() => frames * (double)FrameSeconds,
            clip => clipSeconds != null && clipSeconds.TryGetValue(clip, out double s) ? s : 1.0));
        Preferences = new FilePreferences(Path.Combine(DataFolder, ServicesFactory.PreferencesFile), Log, clock.Now);
        Services = new EngineServices
        {
            clock = clock,
            random = new GameRandom(1),
            preferences = Preferences,
            dataFolder = DataFolder,
            texts = new FileTextResources(DataFolder, Log),
            audio = Audio,
            app = new HeadlessShell("test", "en"),
            log = Log,
            contentFolder = DataFolder,
        };
        Scene = new Scene("AudioTest", Services);
    }

    public string DataFolder { get; }
    public GameLog Log { get; }
    public TracingAudio Audio { get; }
    public FilePreferences Preferences { get; }
    public EngineServices Services { get; }
    public Scene Scene { get; }
    public double Seconds => frames * (double)FrameSeconds;

    public Slider NewSlider(string name) => Scene.CreateObject(name).AddComponent<Slider>();

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Scene.Step(FrameSeconds, raw);
            frames++;
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails naming the frame when it never does.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) Step();
        Assert.True(condition(), $"'{what}' did not happen within {maxFrames} frames (now at frame {frames})");
    }

    public void Dispose()
    {
        Scene.Unload();
        if (!ownsFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
