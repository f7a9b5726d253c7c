using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.UI;
using Frame.Look;

namespace Mosaro;

/// <summary>
/// Registers the floor-tile game's templates: one tile template per face ("FloorTile/Tile" + kind) and
/// the level templates "Level/Level" + number, each built on first use from the data file of the same
/// name. Static, no lifecycle hooks. Sizes are reference pixels.
/// </summary>
public static class FloorTilesLibrary
{
    public const int ShippedLevels = 20;
    public const int Faces = 12;
    public const string TilePath = "FloorTile/Tile";
    /// <summary>Most tiles, and most places, a level may have.</summary>
    public const int MaxTiles = 1000;
    /// <summary>Side of a tile in reference pixels.</summary>
    public const float TileSize = 140f;
    /// <summary>One step of a place in the data files: half a tile slot.</summary>
    public const float Step = 75f;
    /// <summary>Height of the middle of the floors above the screen's centre.</summary>
    public const float FieldY = 230f;
    public const float BarY = -540f;
    /// <summary>Height of the level's title: below the banner strip at the top, above the highest place (5 steps).</summary>
    public const float TitleY = 760f;
    public const float UndoY = -720f;
    /// <summary>Side of a bar slot's well: a little wider than a tile, a little narrower than the slot spacing.</summary>
    public const float SlotSize = 144f;
    public const string SlotSprite = "floortiles/slot";

    /// <summary>Registers whatever is not registered yet, so templates a test put in place stay.</summary>
    public static void Register(AssetStore assets)
    {
        for (int k = 0; k < Faces; k++)
        {
            int kind = k;
            if (!assets.HasTemplate(TilePath + kind)) assets.AddTemplate(TilePath + kind, () => BuildTile(kind));
        }
        for (int n = 1; n <= ShippedLevels; n++)
        {
            int number = n;
            var path = GameManager.LevelPath + number;
            if (assets.HasTemplate(path)) continue;
            assets.AddTemplate(path, () =>
            {
                var data = Resources.Data<FloorTilesLevel>(path);
                var problem = Check(data);
                if (problem is not null) { Log.Error($"Floor-tile level {number} cannot be built: {problem}"); return null; }
                return BuildLevel(data, number);
            });
        }
    }

    /// <summary>
    /// What keeps a level from being built, or null when it can be: data, floors, places, kinds and
    /// their counts must be there, every kind one of the <see cref="Faces"/> faces, no count below 0 and
    /// at most <see cref="MaxTiles"/> tiles and places.
    /// A kind whose count is not a multiple of 3 can never be cleared from the bar; that is warned, not refused.
    /// </summary>
    public static string Check(FloorTilesLevel data)
    {
        if (data is null) return "its data is missing or unreadable";
        if (data.floors is not { Count: > 0 }) return "it has no floors";
        if (data.PlaceCount() == 0) return "it has no places";
        if (data.kinds is not { Length: > 0 }) return "it names no kinds";
        if (data.amounts is null) return "it gives no tile counts";
        foreach (var kind in data.kinds)
            if (kind < 0 || kind >= Faces) return $"it names kind {kind}, outside 0 to {Faces - 1}";
        for (int i = 0; i < data.kinds.Length; i++)
        {
            int amount = i < data.amounts.Length ? data.amounts[i] : 0;
            if (amount < 0) return $"kind {data.kinds[i]} has {amount} tiles";
            if (amount % 3 != 0) Log.Warning($"Floor-tile level: kind {data.kinds[i]} has {amount} tiles, not a multiple of 3; it can't be cleared");
        }
        long tiles = data.amounts.Take(data.kinds.Length).Sum(a => (long)a);
        if (tiles == 0) return "it deals no tiles";
        if (tiles > MaxTiles || data.PlaceCount() > MaxTiles) return $"it has more than {MaxTiles} tiles or places";
        return null;
    }

    /// <summary>A tile template: face image, button, cover shadow (shown until the first cover check), pop-in.</summary>
    public static SceneObject BuildTile(int kind)
    {
        var o = new SceneObject("Tile", ui: true);
        UiFactory.Place(o.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TileSize, TileSize));
        var face = o.AddComponent<Image>();
        face.Sprite = Resources.Sprite($"floortiles/tile/{kind % Faces}");
        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        var shadow = UiFactory.Stretched(o.Transform, "Shadow");
        var shade = shadow.AddComponent<Image>();
        shade.Sprite = Resources.Sprite("floortiles/shadow");
        shade.RaycastTarget = false;
        var tile = o.AddComponent<Tile>();
        tile.shadow = shadow;
        tile.tileType = kind;
        o.AddComponent<ScaleTransision>();
        return o;
    }

    /// <summary>
    /// A level template: floors (bottom first) of placeholders, the bar and the undo button, all direct
    /// children of the root, since a tile finds its level as its parent's parent.
    /// </summary>
    public static SceneObject BuildLevel(FloorTilesLevel data, int number)
    {
        var root = new SceneObject("Level" + number, ui: true);
        root.RectTransform.Stretch();
        var level = root.AddComponent<LevelController>();
        UiFactory.Label(root.Transform, "Title", "Level " + number, TypeSize.Heading, new Vector2(0, TitleY), new Vector2(800, 90), Palette.White);

        var floors = new List<Transform>();
        for (int f = 0; f < data.floors.Count; f++)
        {
            var floor = SceneObject.CreateUI("Floor" + f, root.Transform);
            UiFactory.Place(floor.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            floor.AddComponent<Floor>();
            floors.Add(floor.Transform);
            var places = data.floors[f] ?? Array.Empty<int>();
            for (int i = 0; i + 1 < places.Length; i += 2)
            {
                var place = SceneObject.CreateUI("Place", floor.Transform);
                UiFactory.Place(place.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(places[i] * Step, places[i + 1] * Step + FieldY), new Vector2(TileSize, TileSize));
                place.AddComponent<Tile>();
            }
        }
        level.floors = floors.ToArray();

        for (int i = 0; i < data.kinds.Length; i++)
        {
            level.TypeOfLevel.Add(Resources.Template(TilePath + (data.kinds[i] % Faces)));
            level.TileAmount.Add(i < data.amounts.Length ? data.amounts[i] : 0);
        }

        var bar = SceneObject.CreateUI("Bar", root.Transform);
        UiFactory.Place(bar.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, BarY), new Vector2(1070, 180));
        var back = UiFactory.Stretched(bar.Transform, "BarBack").AddComponent<Image>();
        back.Sprite = Runtime.Current.Assets.HasSprite("ui/panel") ? Resources.Sprite("ui/panel") : null;
        back.Type = ImageType.Sliced;
        back.Color = back.Sprite is null ? Palette.Panel : Color.White;
        back.RaycastTarget = false;
        // The seven wells where tiles land, drawn under them (tiles join the bar after these), so a player
        // sees how many the bar holds before the first tap.
        for (int i = 0; i < LevelController.BarSlots; i++)
        {
            var slot = SceneObject.CreateUI("Slot" + i, bar.Transform);
            var at = LevelController.SlotPosition(i);
            UiFactory.Place(slot.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(at.X, at.Y), new Vector2(SlotSize, SlotSize));
            var well = slot.AddComponent<Image>();
            well.Sprite = Resources.Sprite(SlotSprite);
            well.RaycastTarget = false;
        }
        level.bar = bar.Transform;

        level.undoBtn = UiFactory.Button(root.Transform, "BtnUndo", "Undo", new Vector2(0, UndoY), new Vector2(360, 130), ButtonStyle.Secondary);
        return root;
    }
}
