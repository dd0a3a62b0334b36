using System.CommandLine;

namespace Moonhook.Desktop;

/// <summary>The asset subcommands: <c>art --sheet FILE</c> and <c>sound --out DIR</c>.</summary>
public static class AssetCommands
{
    public static void Add(RootCommand root)
    {
    }
}
