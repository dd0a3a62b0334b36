/*
 * Builds a scene on services with a manual clock, simulated audio and a temporary folder, and
 * advances it by a fixed frame time. Tests set Raw, call Step, and dispose the fixture to unload
 * the scene and remove the folder.
 */
using Moonhook.Engine;
using Moonhook.Game.Hosting;

namespace Moonhook.Tests.Engine;

/// <summary>A bare scene over real services, stepped in 1/60 s frames.</summary>
public sealed class TestScene : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonhook-scene-" + Guid.NewGuid().ToString("N"));

    public TestScene()
    {
        Directory.CreateDirectory(folder);
        Log = GameLog.InMemory();
        Clock = new ManualClock(new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Local));
        // The lambda reads Scene when it is called, not now: audio must exist before the services,
        // and the services before the scene.
        Audio = new SimulatedAudio(() => Scene!.time.unscaledTime);
        var services = ServicesFactory.Create(folder, 7, Clock, Audio, new HeadlessShell("0.1.0", "en"), Log);
        Scene = new Scene("Test", services);
    }

    public Scene Scene { get; }
    public GameLog Log { get; }
    public ManualClock Clock { get; }
    public SimulatedAudio Audio { get; }
    public RawInput Raw { get; } = new();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Scene.Step(Frame, Raw);
            // Edges last one frame, so a press set before Step(5) is seen by the first frame only.
            Raw.ClearEdges();
        }
    }

    public T Add<T>(string name) where T : Component, new() => Scene.CreateObject(name).AddComponent<T>();

    public void Dispose()
    {
        Scene.Unload();
        // A file still in use must not fail a finished test, so an IOException leaves the folder
        // behind.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
