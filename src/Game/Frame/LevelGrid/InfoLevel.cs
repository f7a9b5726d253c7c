namespace Frame.LevelGrid;

/// <summary>One level as the level picker shows it: its number (1-based) and best stars (0 when none). No lifecycle.</summary>
[Serializable]
public sealed class InfoLevel
{
    public int level;
    public int star;

    public InfoLevel() { }

    public InfoLevel(int _level, int _star)
    {
        level = _level;
        star = _star;
    }
}
