using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

internal static class ParticleSprites
{
    public static void Register(SpriteList s)
    {
    }
}
