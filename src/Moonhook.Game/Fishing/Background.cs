using Moonhook.Engine;

namespace Moonhook.Game.Fishing;

/// <summary>
/// An endless strip of background pieces that rises for the whole life of the scene: when the highest
/// piece passes the top it moves below the lowest one.
/// </summary>
public sealed class Background : Component
{
    public float speed = 0.5f;
    public Transform[] sprites = [];
    public int startIndex;
    public int endIndex;
    public float viewHeight;

    public override void Awake()
    {
        var cam = scene.mainCamera;
        viewHeight = 2f * (cam?.orthographicSize ?? 7f);
    }

    public override void Update()
    {
        if (sprites.Length == 0) return;
        var p = transform.localPosition;
        p.Y += speed * Time.deltaTime;
        transform.localPosition = p;

        if (sprites[endIndex].position.Y > viewHeight - 10f)
        {
            var moved = sprites[endIndex];
            var lowest = sprites[startIndex].localPosition;
            moved.localPosition = lowest with { Y = lowest.Y - viewHeight };
            int oldStart = startIndex;
            startIndex = endIndex;
            endIndex = oldStart - 1 < 0 ? sprites.Length - 1 : oldStart - 1;
        }
    }
}
