namespace Moonhook.Engine;

/// <summary>Text resources of the app, loaded by name; null when there is none.</summary>
public interface ITextResources
{
    string? Load(string name);
}
