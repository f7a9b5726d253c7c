using System.Numerics;
using Engine.Core;
using Engine.Logging;

namespace Mosaro;

/// <summary>
/// A six-by-six grid of random icons in world space: tapping three icons of one kind in a row hides
/// them, a tap on another kind drops the selection. Start builds the grid once; cells are hidden,
/// never re-created.
/// </summary>
public sealed class AdMode : Behaviour
{
    public const int Size = 6;
    public const int Kinds = 7;
    /// <summary>World units between neighbouring cells.</summary>
    public const float Spacing = 1.75f;

    /// <summary>The first grid created; cleared when it is destroyed, so a later scene's grid takes over.</summary>
    public static AdMode instance;

    /// <summary>Template of a cell; it carries an <see cref="AdTile"/>.</summary>
    public SceneObject tilePrb;
    /// <summary>The cells, indexed [column, row].</summary>
    public SceneObject[,] adTiles;
    /// <summary>Cells tapped in the current selection, in tap order (a cell tapped twice is listed twice).</summary>
    public List<SceneObject> SelectedTiles = new();

    protected override void Awake()
    {
        if (instance == null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        adTiles = new SceneObject[Size, Size];
        SelectedTiles = new List<SceneObject>();
        if (!tilePrb) { Log.Error("The tap-three grid has no cell template"); return; }
        for (int i = 0; i < Size; i++)
        {
            for (int j = 0; j < Size; j++)
            {
                var cell = SceneObject.Instantiate(tilePrb, Transform);
                cell.Name = $"Cell {i} {j}";
                adTiles[i, j] = cell;
                int kind = Rand.Range(0, Kinds);
                Log.Info(kind.ToString());
                cell.GetComponent<AdTile>()?.InIt(kind);
                cell.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
                cell.Transform.Position = new Vector3(Spacing * i - 5f, 7f - Spacing * j, 0);
            }
        }
    }

    /// <summary>A cell reports a tap with its kind and its scene object.</summary>
    public void TileSelected(int type, SceneObject tile)
    {
        SelectedTiles.Add(tile);
        int count = 0;
        foreach (var selected in SelectedTiles)
        {
            if (KindOf(selected) != type)
            {
                foreach (var s in SelectedTiles) s.Live()?.GetComponent<AdTile>()?.UnSelected();
                SelectedTiles.Clear();
                return;
            }
            count += 1;
            Log.Info("count " + count);
        }
        if (count < 3) return;
        foreach (var s in SelectedTiles) s.Live()?.SetActive(false);
        SelectedTiles.Clear();
    }

    static int KindOf(SceneObject cell) => cell.Live()?.GetComponent<AdTile>()?.type ?? -1;
}
