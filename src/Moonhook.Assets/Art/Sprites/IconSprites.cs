using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

internal static class IconSprites
{
    public static void Register(SpriteList s)
    {
    }
}
