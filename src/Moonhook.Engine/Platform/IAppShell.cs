namespace Moonhook.Engine;

/// <summary>What the app can ask of its host.</summary>
public interface IAppShell
{
    string Version { get; }
    string SystemLanguage { get; }
    /// <summary>"AOS" or "IOS": the build we behave as for platform rules.</summary>
    string PlatformCode { get; }
    void OpenUrl(string url);
    void Quit();
    bool QuitRequested { get; }
    bool FullScreen { get; set; }
}
