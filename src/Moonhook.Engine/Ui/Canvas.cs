namespace Moonhook.Engine;

/// <summary>
/// Root of a user-interface tree drawn over the world. Its children are laid out in reference pixels
/// (1080 × 1920, origin top left, y down); higher sorting orders draw on top and take the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder;
}
