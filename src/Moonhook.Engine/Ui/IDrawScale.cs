namespace Moonhook.Engine;

/// <summary>A component that draws its element's subtree scaled about the element's centre (a visual effect only).</summary>
public interface IDrawScale
{
    float drawScale { get; }
}
