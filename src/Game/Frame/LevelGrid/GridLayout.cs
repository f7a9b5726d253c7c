using System.Numerics;

namespace Frame.LevelGrid;

/// <summary>
/// Where the cells of a top-down grid sit: fixed columns, cell size, spacing and padding, all in reference
/// pixels, with y growing downward from the content's top. Immutable; no lifecycle.
/// </summary>
public sealed record GridLayout(int Columns, Vector2 CellSize, Vector2 Spacing, float PaddingTop, float PaddingBottom)
{
    public int Rows(int count) => count <= 0 ? 0 : (count + Columns - 1) / Columns;

    /// <summary>Distance from the top of one row to the top of the next.</summary>
    public float RowPitch => CellSize.Y + Spacing.Y;

    public float ContentHeight(int count) => count <= 0 ? PaddingTop + PaddingBottom : PaddingTop + PaddingBottom + Rows(count) * RowPitch - Spacing.Y;

    /// <summary>Centre of cell <paramref name="index"/> relative to the content's top centre (x right, y up, so y is negative).</summary>
    public Vector2 CentreOf(int index)
    {
        int row = index / Columns, col = index % Columns;
        float rowWidth = Columns * CellSize.X + (Columns - 1) * Spacing.X;
        float x = -rowWidth / 2 + CellSize.X / 2 + col * (CellSize.X + Spacing.X);
        float y = -(PaddingTop + row * RowPitch + CellSize.Y / 2);
        return new Vector2(x, y);
    }

    /// <summary>
    /// The indexes in sight (first inclusive, end exclusive) when the content is scrolled down by
    /// <paramref name="offset"/> in a view <paramref name="viewHeight"/> tall; partly visible rows count.
    /// </summary>
    public (int first, int end) Visible(float offset, float viewHeight, int count)
    {
        if (count <= 0 || viewHeight <= 0) return (0, 0);
        int firstRow = (int)MathF.Floor((offset - PaddingTop + Spacing.Y) / RowPitch);
        int lastRow = (int)MathF.Floor((offset + viewHeight - PaddingTop) / RowPitch);
        firstRow = Math.Max(0, firstRow);
        lastRow = Math.Min(Rows(count) - 1, lastRow);
        if (lastRow < firstRow) return (0, 0);
        return (firstRow * Columns, Math.Min(count, (lastRow + 1) * Columns));
    }
}
