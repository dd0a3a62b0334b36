/*
 * Ties components to a node of the transform tree and caches whether that node is active.
 * SetActive and parent changes lead to RefreshActive, which recomputes the cached flag from this
 * object downwards and tells components when it flips. Added components are registered with the
 * scene, which drives their hooks.
 */
namespace Moonhook.Engine;

/// <summary>A scene object: a name, a tag, a layer, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool selfActive = true;
    private bool hierarchyActive;

    internal GameObject(Scene scene, string name)
    {
        this.scene = scene;
        this.name = name;
        transform = new Transform(this);
        id = scene.NextObjectId();
    }

    public Scene scene { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }
    public int id { get; }
    public bool destroyed { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    public bool activeSelf => selfActive;
    public bool activeInHierarchy => hierarchyActive;

    public void SetActive(bool value)
    {
        if (selfActive == value) return;
        selfActive = value;
        RefreshActive();
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.gameObject != null) throw new InvalidOperationException("component already belongs to an object");
        // The owner must be set before Register, which reads it and, on an active object, runs
        // Awake and OnEnable before this call returns.
        component.Attach(this);
        components.Add(component);
        scene.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>
    /// Searches depth first, this object before its children, and includes inactive objects.
    /// </summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void OnParentChanged() => RefreshActive();

    internal void RefreshActive()
    {
        // A root has no parent flag to read, so it depends on not being destroyed and on the scene
        // still being loaded.
        bool parentActive = transform.parent == null ? scene.Contains(this) : transform.parent.gameObject.activeInHierarchy;
        bool now = selfActive && parentActive && !destroyed;
        if (now != hierarchyActive)
        {
            hierarchyActive = now;
            foreach (var c in components) c.OnActiveChanged(now);
        }
        // Children read the flag stored above, so they come after it; a child with selfActive
        // false stays inactive when its parent is switched on.
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.RefreshActive();
    }

    internal void ClearComponents() => components.Clear();

    public override string ToString() => name;
}
