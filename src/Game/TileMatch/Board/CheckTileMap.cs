using Engine.Core;
using Engine.Logging;

namespace Mosaro;

/// <summary>
/// Level-design aid: writes a tile map's extent and every occupied cell to the info log. Lifecycle:
/// Start logs once (count, bounds, then cells column by column); nothing per frame.
/// </summary>
public sealed class CheckTileMap : Behaviour
{
    public TileMap tilemap;

    protected override void Start()
    {
        if (tilemap is null) return;
        Log.Info(tilemap.Count.ToString());
        Log.Info("tilemap.cellBounds.xMin:" + tilemap.XMin);
        Log.Info("tilemap.cellBounds.xMax:" + tilemap.XMax);
        Log.Info("tilemap.cellBounds.yMin:" + tilemap.YMin);
        Log.Info("tilemap.cellBounds.yMax:" + tilemap.YMax);
        foreach (var (x, y) in tilemap.CellsByColumn()) Log.Info("HasTile    i:" + x + "   j:" + y);
    }
}
