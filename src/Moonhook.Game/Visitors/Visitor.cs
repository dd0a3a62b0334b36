using Moonhook.Engine;

namespace Moonhook.Game.Visitors;

/// <summary>The space traveller who crosses the main screen with gold stars; <see cref="sts"/> 2 sends it away.</summary>
public sealed class SpaceMan : Component
{
    public const int Leaving = 2;
    public int sts;
}

/// <summary>The passing space ship that drops off red stars; <see cref="sts"/> 2 sends it away.</summary>
public sealed class SpaceShip : Component
{
    public int sts;
}

/// <summary>One of the three little planets that bring skills; <see cref="sts"/> 2 sends it away.</summary>
public sealed class MiniPlanet : Component
{
    public int sts;
}
