namespace Moonhook.Engine;

/// <summary>A scene being loaded; it replaces the current one once ready and activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => this.sceneName = sceneName;

    public string sceneName { get; }
    public bool allowSceneActivation { get; set; }
    /// <summary>Never true while activation is held back.</summary>
    public bool isDone { get; internal set; }
    public float progress { get; internal set; }
    internal Scene? built;
}

/// <summary>
/// Runs the current scene frame by frame and swaps scenes. The window and the headless host differ
/// only in where time, input, sound and files come from.
/// </summary>
public sealed class GameHost
{
    private readonly Dictionary<string, Func<EngineServices, Scene>> builders = new();
    private SceneLoadOperation? loading;

    public GameHost(EngineServices services) => this.services = services;

    public EngineServices services { get; }
    public Scene? current { get; private set; }
    public int frame { get; private set; }
    /// <summary>Raised after a scene replaced the previous one.</summary>
    public event Action<Scene>? SceneChanged;

    public void Register(string sceneName, Func<EngineServices, Scene> build) => builders[sceneName] = build;

    public void Start(string sceneName)
    {
        current?.Unload();
        current = Build(sceneName);
        SceneChanged?.Invoke(current);
    }

    private Scene Build(string sceneName)
    {
        if (!builders.TryGetValue(sceneName, out var build)) throw new ArgumentException($"no scene named '{sceneName}'");
        var scene = build(services);
        scene.host = this;
        return scene;
    }

    /// <summary>Starts building a scene; it is built by the end of this frame and waits for activation.</summary>
    public SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        if (!builders.ContainsKey(sceneName)) throw new ArgumentException($"no scene named '{sceneName}'");
        loading = new SceneLoadOperation(sceneName);
        return loading;
    }

    public void Step(float unscaledDt, RawInput raw)
    {
        current?.Step(unscaledDt, raw);
        frame++;
        if (loading == null) return;
        if (loading.built == null)
        {
            loading.built = Build(loading.sceneName);
            loading.progress = 0.9f;
        }
        if (loading.allowSceneActivation)
        {
            var op = loading;
            loading = null;
            current?.Unload();
            current = op.built;
            op.progress = 1f;
            op.isDone = true;
            SceneChanged?.Invoke(current!);
        }
    }
}
