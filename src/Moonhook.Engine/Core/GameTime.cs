namespace Moonhook.Engine;

/// <summary>Frame clock of one scene. Game time is scaled and stops at time scale 0.</summary>
public sealed class GameTime
{
    /// <summary>A long hitch (a debugger stop, a window drag) must not teleport the game.</summary>
    public const float MaximumDeltaTime = 0.1f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float timeScale { get; set; } = 1f;
    public float fixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Seconds of game time since the scene began (double so long sessions keep precision).</summary>
    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public int frameCount { get; private set; }
    public int targetFrameRate { get; set; } = 60;

    internal void Advance(float unscaledDt)
    {
        if (unscaledDt < 0f || float.IsNaN(unscaledDt)) unscaledDt = 0f;
        unscaledDeltaTime = MathF.Min(unscaledDt, MaximumDeltaTime);
        float scale = timeScale < 0f ? 0f : timeScale;
        deltaTime = unscaledDeltaTime * scale;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
    }

    internal void EndFrame() => frameCount++;
}
