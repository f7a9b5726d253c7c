namespace Frame.LevelGrid;

/// <summary>The model of one level-grid cell. No lifecycle.</summary>
public sealed class MyGridItemModel
{
    public InfoLevel infoLevel;
}
