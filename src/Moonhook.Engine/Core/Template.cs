namespace Moonhook.Engine;

/// <summary>A prefab: a named function that builds a fresh object (with its children) in a scene.</summary>
public sealed class Template
{
    private readonly Func<Scene, Transform?, GameObject> build;

    public Template(string name, Func<Scene, Transform?, GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    public GameObject Build(Scene scene, Transform? parent) => build(scene, parent);
}
