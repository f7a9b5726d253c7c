using System.Collections;
using System.Numerics;
using Engine.Core;

namespace Mosaro;

/// <summary>
/// One floor of a floor-tile level: a UI object whose direct children are its tiles. It slides in
/// from one side at the start and lists its tiles for each cover check.
/// </summary>
public sealed class Floor : Behaviour
{
    /// <summary>Distance in reference pixels a floor slides in from.</summary>
    public const float SlideDistance = 720f;

    /// <summary>The floor's tiles as of the last <see cref="SetTiles"/>.</summary>
    public List<Transform> tiles = new();

    /// <summary>Lists the direct children that carry a tile, making each tappable until the cover rule says otherwise.</summary>
    public void SetTiles()
    {
        tiles.Clear();
        foreach (var child in Transform.Children.ToArray())
        {
            if (!child || !child.SceneObject) continue;
            var tile = child.GetComponent<Tile>();
            if (tile is null) continue;
            tile.SetClickAble(true);
            tiles.Add(child);
        }
    }

    public int GetTilesCount() => tiles.Count;

    /// <summary>Slides in from the right, 720 px away, by 5 × <paramref name="duration"/> a second of game time (0.2 s for 1).</summary>
    public IEnumerator MoveLeft(float duration)
    {
        float e = duration;
        Transform.LocalPosition = new Vector3(SlideDistance, 0, 0);
        while (e > 0)
        {
            e -= 5 * Time.DeltaTime;
            Transform.LocalPosition = new Vector3(SlideDistance * e, 0, 0);
            yield return null;
        }
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Slides in from the left, 720 px away, at the same pace as <see cref="MoveLeft"/>.</summary>
    public IEnumerator MoveRight(float duration)
    {
        float e = 0;
        Transform.LocalPosition = new Vector3(-SlideDistance, 0, 0);
        while (e < duration)
        {
            e += 5 * Time.DeltaTime;
            Transform.LocalPosition = new Vector3(SlideDistance * e - SlideDistance, 0, 0);
            yield return null;
        }
        Transform.LocalPosition = Vector3.Zero;
    }
}
