using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Brivo;

/// <summary>
/// A one-shot sprite-sheet animation on the object's sprite renderer: cells left to right, top row to
/// bottom, at <see cref="framesPerSecond"/>; the object is removed in the frame that shows the last cell
/// (a sheet whose last cell falls between frames wraps round until a frame lands on it).
/// Lifecycle: Awake notes the start time; Update picks and shows the cell.
/// </summary>
public sealed class AnimatedAtlas : Behaviour
{
    /// <summary>The whole sheet; each cell is shown as a sprite cut from its texture.</summary>
    public Sprite sheet;
    public int tileX = 1, tileY = 1;
    public float framesPerSecond = 16f;
    public int index, uIndex, vIndex;
    /// <summary>Cell size and cell offset as fractions of the sheet (offset from the bottom-left, as texture coordinates).</summary>
    public Vector2 size, offset;
    /// <summary>Game time of the start, in seconds.</summary>
    public float startTime;

    Sprite[] cells;

    protected override void Awake()
    {
        index = 0;
        startTime = Time.TimeSinceStart;
        // A copy made during a frame is drawn before its first update: show the first cell, not the sheet.
        Select();
        Show();
    }

    protected override void Update()
    {
        int count = Math.Max(1, tileX * tileY);
        index = (int)(((Time.TimeSinceStart - startTime) * framesPerSecond) % count);
        Select();
        Show();
        if (index == count - 1) SceneObject.Destroy(SceneObject);
    }

    void Select()
    {
        size = new Vector2(1f / tileX, 1f / tileY);
        uIndex = index % tileX;
        vIndex = index / tileX;
        offset = new Vector2(uIndex * size.X, 1f - size.Y - vIndex * size.Y);
    }

    void Show()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer is null || sheet is null || tileX <= 0 || tileY <= 0) return;
        cells ??= new Sprite[tileX * tileY];
        if (index >= cells.Length) return;
        if (cells[index] is null)
        {
            var r = sheet.Rect;
            float w = r.Width / tileX, h = r.Height / tileY;
            // Texture coordinates count from the bottom; sprite regions count from the top row.
            var cell = new RectF(r.X + offset.X * r.Width, r.Y + (1f - offset.Y - size.Y) * r.Height, w, h);
            cells[index] = new Sprite($"{sheet.Name}#{index}", sheet.Texture, cell, sheet.Pivot, default, sheet.PixelsPerUnit);
        }
        renderer.Sprite = cells[index];
    }
}
