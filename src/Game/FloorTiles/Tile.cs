using Engine.Core;
using Engine.UI;

namespace Mosaro;

/// <summary>
/// One tile of the floor-tile game: a UI button of one kind on a floor, or in the bar. Its start step
/// records where it sits on its floor, which the cover rule reads later; a tap while uncovered and on
/// a floor asks the level to move it into the bar.
/// </summary>
public sealed class Tile : Behaviour
{
    /// <summary>Dark cover shown while a tile of the floor above lies over this one.</summary>
    public SceneObject shadow;
    public bool isClickable;
    /// <summary>False while the tile sits in the bar.</summary>
    public bool isActive = true;
    /// <summary>Local position on its floor in reference pixels, recorded at the start step.</summary>
    public float x, y;
    /// <summary>The tile's kind; three of one kind in the bar pop out.</summary>
    public int tileType;

    protected override void Start()
    {
        GetComponent<Button>()?.OnClick.AddListener(OnClicked);
        var p = Transform.LocalPosition;
        x = p.X;
        y = p.Y;
        isActive = true;
    }

    /// <summary>The button's click: floor → level root holds the level that takes the tile.</summary>
    public void OnClicked()
    {
        if (!isClickable || !isActive) return;
        var level = Transform.Parent?.Parent?.GetComponent<LevelController>();
        level?.PutTileToBar(SceneObject);
    }

    public void SetClickAble(bool clickable)
    {
        isClickable = clickable;
        shadow.Live()?.SetActive(!clickable);
    }
}
