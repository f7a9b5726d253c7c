/*
 * Turns a level file into a scene hierarchy: a root holding the board component, one child object
 * per floor, and a bar with its background and slot parent. The numbered entry point loads the
 * file and hands it to the file-based one, which registers the tile and slot templates before
 * reading them back and filling the board's fields. Nothing here places tiles; the board gets the
 * maps, kinds, templates and parents it needs to do so itself.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Mosaro;

/// <summary>
/// Builds a level object from its file: the board with its floors, maps and kinds, the bar and the tile
/// and slot templates. Static, no lifecycle hooks; the board's own Start runs the building sequence.
/// </summary>
public static class LevelObjectFactory
{
    public const string TileTemplatePath = "Mosaro/ItemTile";
    public const string SlotTemplatePath = "Mosaro/ItemTileSlot";

    /// <summary>
    /// The level object for <paramref name="level"/> (clamped to 1..1000) under <paramref name="parent"/>, or
    /// null with an error line when its file is missing or unplayable (<paramref name="problem"/> says why).
    /// </summary>
    public static GameLevelManager Create(int level, Transform parent, out string problem)
    {
        level = LevelLibrary.ClampLevel(level);
        var file = LevelLibrary.Load(level, out problem);
        // The name uses the clamped number, so asking for level 1500 gives "Level1000".
        return file is null ? null : Create(file, "Level" + level, parent);
    }

    /// <summary>The level object for an already checked file.</summary>
    public static GameLevelManager Create(LevelFile file, string name, Transform parent = null)
    {
        // Must come first: the template lookups below read the paths registered here.
        EnsureTemplates();
        var root = SceneObject.Create(name, parent);
        var board = root.AddComponent<GameLevelManager>();
        board.configLevelGame = file.config ?? new ConfigLevelGame();
        board.itemTileTemplate = Resources.Template(TileTemplatePath).GetComponent<ItemTile>();
        board.itemTileSlotTemplate = Resources.Template(SlotTemplatePath).GetComponent<ItemTileSlot>();
        // The cast accepts any number, so the kinds have to be checked before the file gets here.
        foreach (var k in file.kinds) board.listItemDataOnMaps.Add(new ItemData((Config.ITEM_TYPE)k));

        board.tileMapGroup = SceneObject.Create("TileMapGroup", root.Transform);
        var floors = SceneObject.Create("Floors", root.Transform);
        for (int f = 0; f < file.floors.Count; f++)
        {
            // A null entry becomes an empty floor instead of being skipped, so floor indices still
            // match the file.
            var floorFile = file.floors[f] ?? new LevelFloor();
            var floor = SceneObject.Create("Floor" + f, floors.Transform);
            // Offsets are counted in tiles: an OffsetX of 1 shifts the floor by one TILE_SIZE.
            floor.Transform.LocalPosition = new Vector3(floorFile.OffsetX * ItemTile.TILE_SIZE, floorFile.OffsetY * ItemTile.TILE_SIZE, 0);
            // Both lists grow together, so index f names the same floor in each.
            board.listFloors.Add(floor.Transform);
            board.listTileMaps.Add(floorFile.ToTileMap());
        }

        var bar = SceneObject.Create("Bar", root.Transform);
        var slotBG = SceneObject.Create("SlotBG", bar.Transform);
        var barSprite = slotBG.AddComponent<SpriteRenderer>();
        barSprite.Sprite = Resources.Sprite("ui/slot_bar");
        board.slotBG = slotBG;
        var slots = SceneObject.Create("Slots", bar.Transform);
        board.slotParentTranform = slots.Transform;
        return board;
    }

    /// <summary>
    /// Looks at the current runtime's assets on each call and adds only the missing templates, so
    /// repeated level builds reuse them.
    /// </summary>
    static void EnsureTemplates()
    {
        var assets = Runtime.Current.Assets;
        if (!assets.HasTemplate(TileTemplatePath)) assets.AddTemplate(TileTemplatePath, BuildTileTemplate);
        if (!assets.HasTemplate(SlotTemplatePath)) assets.AddTemplate(SlotTemplatePath, () => new SceneObject("Slot").AddComponent<ItemTileSlot>().SceneObject);
    }

    static SceneObject BuildTileTemplate()
    {
        var tileObject = new SceneObject("ItemTile");
        tileObject.AddComponent<BoxCollider2D>().Size = new Vector2(ItemTile.TILE_SIZE, ItemTile.TILE_SIZE);
        var group = SceneObject.Create("Group", tileObject.Transform);
        var bg = Renderer("BG", group.Transform, "tile/back", 0.2f);
        var icon = Renderer("Icon", group.Transform, null, 0.1f);
        var shadow = Renderer("Shadow", group.Transform, "tile/shadow", 0f);
        shadow.SceneObject.SetActive(false);
        var checkerObject = SceneObject.Create("Checker", tileObject.Transform);
        checkerObject.Tag = ItemTileCheckCollision.CheckerTag;
        var checker = checkerObject.AddComponent<ItemTileCheckCollision>();
        // Starts inactive because enabling the checker is what enters the tile in the cover
        // tracker.
        checkerObject.SetActive(false);
        var tile = tileObject.AddComponent<ItemTile>();
        tile.bg = bg; tile.icon = icon; tile.shadow = shadow;
        tile.objGroup = group.Transform;
        tile.itemTileCheckCollision = checker;
        // The checker's OnEnable and OnDisable return early without this link, and cover would go
        // untracked.
        checker.itemTile = tile;
        return tileObject;
    }

    /// <summary>
    /// A null sprite leaves the renderer empty, as for the icon, whose picture is not known while
    /// the template is built.
    /// </summary>
    static SpriteRenderer Renderer(string name, Transform parent, string sprite, float z)
    {
        var o = SceneObject.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = o.AddComponent<SpriteRenderer>();
        if (sprite is not null) r.Sprite = Resources.Sprite(sprite);
        return r;
    }
}
