namespace Moonhook.Engine;

/// <summary>
/// Animation state machine in code: it reads the animator's parameters and triggers each frame and
/// moves transforms. Clips are plain code, so a test can step them.
/// </summary>
public abstract class AnimatorController
{
    public abstract void Tick(Animator animator, float deltaTime);
}

/// <summary>Integer parameters and named triggers, ticked by its controller every frame.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, int> integers = new();
    private readonly HashSet<string> triggers = new();

    public AnimatorController? controller;
    public float speed = 1f;
    /// <summary>Name of the clip playing now, for tests and debugging.</summary>
    public string state = "";
    public float stateTime;

    public void SetInteger(string name, int value) => integers[name] = value;
    public int GetInteger(string name) => integers.TryGetValue(name, out var v) ? v : 0;
    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool HasTrigger(string name) => triggers.Contains(name);

    /// <summary>Takes a trigger if it is set; a controller calls this to react once.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    public void Play(string stateName)
    {
        state = stateName;
        stateTime = 0f;
    }

    public override void Update()
    {
        if (controller == null) return;
        float dt = Time.deltaTime * speed;
        stateTime += dt;
        controller.Tick(this, dt);
    }
}
