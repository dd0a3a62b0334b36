using System.Collections;

namespace Moonhook.Engine;

/// <summary>
/// Behaviour attached to a scene object. The scene calls the virtual hooks in the frame order of
/// <see cref="Scene.Step"/>; only components whose object is active in the hierarchy and that are
/// enabled receive them.
/// </summary>
public abstract class Component
{
    private bool enabledFlag = true;

    public GameObject gameObject { get; private set; } = null!;
    public Transform transform => gameObject.transform;
    public Scene scene => gameObject.scene;
    public GameTime Time => gameObject.scene.time;
    public InputState Input => gameObject.scene.input;

    internal bool awoken;
    internal bool started;
    internal int order;
    /// <summary>The frame hooks this component's type overrides (<see cref="FrameHooks"/>); −1 until asked.</summary>
    internal int hooks = -1;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            OnActiveChanged(isActiveAndEnabled);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && gameObject.activeInHierarchy;

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Creation: runs once, when the object is first active.</summary>
    public virtual void Awake() { }
    /// <summary>First frame: runs once before the component's first <see cref="Update"/>.</summary>
    public virtual void Start() { }
    public virtual void Update() { }
    /// <summary>Physics step, every <see cref="GameTime.fixedDeltaTime"/> of game time.</summary>
    public virtual void FixedUpdate() { }
    /// <summary>After all updates of the frame (cameras follow here).</summary>
    public virtual void LateUpdate() { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>Whether the scene currently treats the component as live (active and enabled).</summary>
    internal bool live;

    /// <summary>Delegates of the methods this component has invoked by name, made once each.</summary>
    internal Dictionary<string, Action>? boundInvokes;

    internal void OnActiveChanged(bool objectActive) => scene.OnComponentActivityChanged(this, objectActive && enabledFlag);

    // Delayed calls and routines live in the scene's scheduler, in game time.
    public void Invoke(string methodName, float delaySeconds) => scene.scheduler.Invoke(this, methodName, delaySeconds);
    public void CancelInvoke(string methodName) => scene.scheduler.CancelInvoke(this, methodName);
    public void CancelInvoke() => scene.scheduler.CancelInvoke(this, null);
    public bool IsInvoking(string methodName) => scene.scheduler.IsInvoking(this, methodName);
    public Coroutine StartCoroutine(IEnumerator routine) => scene.scheduler.StartCoroutine(this, routine);
    public void StopCoroutine(Coroutine? routine) => scene.scheduler.StopCoroutine(routine);
    public void StopAllCoroutines() => scene.scheduler.StopAll(this);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public static void Destroy(GameObject obj) => obj.scene.Destroy(obj);

    public override string ToString() => $"{GetType().Name} on {gameObject?.name}";
}
