using System.Collections;
using System.Reflection;

namespace Moonhook.Engine;

/// <summary>Waits a number of seconds of game time inside a routine.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Waits a number of seconds of unscaled time inside a routine (runs on while paused).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>A routine running over several frames.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal double resumeAt;
    internal int resumeFrame;
    internal bool realtimeWait;
    internal Coroutine? waitingFor;

    internal Coroutine(Component owner) => this.owner = owner;

    public Component owner { get; }
    public bool done { get; internal set; }
}

/// <summary>
/// Delayed calls by name and routines. Due times are absolute game times compared with &lt;=, so a call
/// scheduled from inside a call runs at the earliest on the next frame and a frame can never loop.
/// </summary>
public sealed class Scheduler
{
    private readonly struct Pending(Component target, string method, double due, Action action, long seq)
    {
        public readonly Component target = target;
        public readonly string method = method;
        public readonly double due = due;
        public readonly Action action = action;
        public readonly long seq = seq;
    }

    private static readonly Dictionary<(Type, string), MethodInfo> methodCache = new();
    // A cached delegate sorted through a span: sorting with an IComparer makes a delegate per call.
    private static readonly Comparison<Pending> ByDue = static (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.seq.CompareTo(b.seq);
    private readonly Scene scene;
    private readonly List<Pending> invokes = new();
    private readonly List<Pending> dueNow = new();
    private readonly List<Coroutine> routines = new();
    private long seq;

    internal Scheduler(Scene scene) => this.scene = scene;

    // Outside a frame (while a scene is being built) the next frame is the one the clock already names.
    private int NextFrame => scene.stepping ? scene.time.frameCount + 1 : scene.time.frameCount;

    public int PendingInvokes => invokes.Count;
    public int RunningRoutines => routines.Count;

    public void Invoke(Component target, string methodName, float delaySeconds)
    {
        // One bound delegate per object and name: pooled objects call the same few names again and again.
        target.boundInvokes ??= new Dictionary<string, Action>();
        if (!target.boundInvokes.TryGetValue(methodName, out var action))
        {
            action = Resolve(target.GetType(), methodName).CreateDelegate<Action>(target);
            target.boundInvokes[methodName] = action;
        }
        invokes.Add(new Pending(target, methodName, scene.time.time + Math.Max(0f, delaySeconds), action, seq++));
    }

    private static MethodInfo Resolve(Type type, string methodName)
    {
        lock (methodCache)
        {
            if (methodCache.TryGetValue((type, methodName), out var cached)) return cached;
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new ArgumentException($"{type.Name} has no method {methodName}() to invoke by name");
            methodCache[(type, methodName)] = method;
            return method;
        }
    }

    public void CancelInvoke(Component target, string? methodName) =>
        invokes.RemoveAll(p => p.target == target && (methodName == null || p.method == methodName));

    public bool IsInvoking(Component target, string methodName)
    {
        foreach (var p in invokes)
            if (p.target == target && p.method == methodName) return true;
        return false;
    }

    public Coroutine StartCoroutine(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner);
        co.stack.Push(routine);
        if (!owner.gameObject.activeInHierarchy) { co.done = true; return co; }
        routines.Add(co);
        // Like the engines we model: the routine runs at once up to its first wait.
        Advance(co);
        return co;
    }

    public void StopCoroutine(Coroutine? co)
    {
        if (co == null) return;
        co.done = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var co in routines)
            if (co.owner == owner) co.done = true;
    }

    internal void RunDue()
    {
        double now = scene.time.time;
        if (invokes.Count > 0)
        {
            dueNow.Clear();
            for (int i = invokes.Count - 1; i >= 0; i--)
            {
                if (invokes[i].due <= now)
                {
                    dueNow.Add(invokes[i]);
                    invokes.RemoveAt(i);
                }
            }
            if (dueNow.Count > 1) System.Runtime.InteropServices.CollectionsMarshal.AsSpan(dueNow).Sort(ByDue);
            foreach (var p in dueNow)
                if (!p.target.gameObject.destroyed) p.action();
            dueNow.Clear();
        }

        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var co = routines[i];
            if (co.done) continue;
            if (co.waitingFor != null)
            {
                if (!co.waitingFor.done) continue;
                co.waitingFor = null;
            }
            if (scene.time.frameCount < co.resumeFrame) continue;
            double clock = co.realtimeWait ? scene.time.unscaledTime : now;
            if (clock + 1e-9 < co.resumeAt) continue;
            Advance(co);
        }
        routines.RemoveAll(static co => co.done);
    }

    private void Advance(Coroutine co)
    {
        while (!co.done && co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            if (!top.MoveNext())
            {
                co.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    co.realtimeWait = false;
                    co.resumeAt = 0;
                    co.resumeFrame = NextFrame;
                    return;
                case WaitForSeconds w:
                    co.realtimeWait = false;
                    co.resumeAt = scene.time.time + w.seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.realtimeWait = true;
                    co.resumeAt = scene.time.unscaledTime + r.seconds;
                    return;
                case Coroutine other:
                    co.waitingFor = other;
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                default:
                    co.resumeFrame = NextFrame;
                    return; // any other value waits one frame
            }
        }
        co.done = true;
    }
}
