using System.Diagnostics;
using System.Globalization;
using Moonhook.Engine;

namespace Moonhook.Desktop;

/// <summary>The desktop as the game's platform. We behave as the Android build: the back key works.</summary>
public sealed class DesktopShell(string version, string systemLanguage, GameLog log) : IAppShell
{
    public string Version { get; } = version;
    public string SystemLanguage { get; } = systemLanguage;
    public string PlatformCode => "AOS";
    public bool QuitRequested { get; private set; }
    private bool fullScreen;

    /// <summary>Asking for full screen (the settings' switch) changes the window.</summary>
    public bool FullScreen
    {
        get => fullScreen;
        set
        {
            if (value == fullScreen) return;
            fullScreen = value;
            ApplyFullScreen?.Invoke(value);
        }
    }

    /// <summary>Set by the window so that full screen can be toggled from the settings.</summary>
    public Action<bool>? ApplyFullScreen;

    /// <summary>The window's real state, taken each frame (F11 also switches it).</summary>
    public void ObserveFullScreen(bool on) => fullScreen = on;

    public void Quit() => QuitRequested = true;

    /// <summary>Opens only http and https addresses, through the system's handler with the address as one argument.</summary>
    public void OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            log.Warning($"not opening '{url}': only http and https addresses are opened");
            return;
        }
        try
        {
            var psi = OperatingSystem.IsWindows() ? new ProcessStartInfo("explorer.exe")
                : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open")
                : new ProcessStartInfo("xdg-open");
            psi.UseShellExecute = false;
            psi.ArgumentList.Add(url);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"cannot open {url}: {e.Message}");
        }
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static string DetectLanguage() => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
}
