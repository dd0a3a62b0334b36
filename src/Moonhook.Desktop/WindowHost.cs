namespace Moonhook.Desktop;

public static class WindowHost
{
    public static int Run(RunOptions options, Engine.GameLog log) => throw new NotImplementedException();
}
