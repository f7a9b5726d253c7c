/*
 * Finds floor tiles worth sending to the bar and, on request, sends them. Both public entry points
 * first collect the floor tiles, then group them by kind, then let AI_Suggest choose; the choice
 * reads those shared lists, so skipping a step would judge an outdated board. CheckSuggestAvaiable
 * stops at the answer, while SetSuggest starts a routine that moves the tiles.
 */
using System.Collections;
using Engine.Core;
using Engine.Logging;

namespace Mosaro;

public sealed partial class GameLevelManager
{
    /// <summary>Every tile on the floors: floors in order, children in order.</summary>
    public List<ItemTile> listSuggest_ItemTiles = new();
    /// <summary>Touchable floor tiles by kind, kinds in first-met order (latest tiles first).</summary>
    public OrderedDictionary<Config.ITEM_TYPE, List<ItemTile>> dicItemTiles = new();
    /// <summary>All floor tiles by kind, kinds in first-met order (latest tiles first).</summary>
    public OrderedDictionary<Config.ITEM_TYPE, List<ItemTile>> dicItemTiles_ALL = new();

    /// <summary>Whether a suggestion exists now (nothing moves).</summary>
    public bool CheckSuggestAvaiable()
    {
        CollectSuggestTiles();
        Split_ListSuggest_ItemTiles();
        return AI_Suggest().Count > 0;
    }

    /// <summary>Picks the most helpful one to three tiles and sends them to the bar one by one; nothing is used when none helps.</summary>
    public void SetSuggest()
    {
        CollectSuggestTiles();
        Split_ListSuggest_ItemTiles();
        var chosen = AI_Suggest();
        if (chosen.Count == 0) return;
        Play?.SetSuggestSuccess();
        StartRoutine(SetSuggest_IEnumerator(chosen));
    }

    void CollectSuggestTiles()
    {
        listSuggest_ItemTiles.Clear();
        foreach (var floor in listFloors)
            foreach (var child in floor.Children)
                if (child.GetComponent<ItemTile>() is { } tile && tile) listSuggest_ItemTiles.Add(tile);
        Log.Info("listSuggest_ItemTiles:" + listSuggest_ItemTiles.Count);
    }

    /// <summary>
    /// Walks the collected list backwards, so entry 0 of each kind is the tile collected last and
    /// [^1] the one collected first. Needs a fresh CollectSuggestTiles, and itemData set on each
    /// tile.
    /// </summary>
    public void Split_ListSuggest_ItemTiles()
    {
        dicItemTiles.Clear();
        dicItemTiles_ALL.Clear();
        for (int i = listSuggest_ItemTiles.Count - 1; i >= 0; i--)
        {
            var tile = listSuggest_ItemTiles[i];
            var kind = tile.itemData.itemType;
            if (tile.GetTouch_Avaiable()) ListOf(dicItemTiles, kind).Add(tile);
            ListOf(dicItemTiles_ALL, kind).Add(tile);
        }
    }

    /// <summary>
    /// Adds an empty list when a kind is first met, which is what fixes the order of kinds in the
    /// map.
    /// </summary>
    static List<ItemTile> ListOf(OrderedDictionary<Config.ITEM_TYPE, List<ItemTile>> map, Config.ITEM_TYPE kind)
    {
        if (!map.TryGetValue(kind, out var list)) map.Add(kind, list = new List<ItemTile>());
        return list;
    }

    static int CountIn(OrderedDictionary<Config.ITEM_TYPE, List<ItemTile>> map, ItemData kind) =>
        map.TryGetValue(kind.itemType, out var list) ? list.Count : 0;

    /// <summary>The choice, judged from the bar: complete a pair or single, else a triple of the floors, else by bar size.</summary>
    public List<ItemTile> AI_Suggest()
    {
        var result = ChooseSuggestion();
        Log.Info("listItemTileSuggests:" + result.Count);
        return result;
    }

    /// <summary>
    /// No choice overfills the seven slots: three tiles need n &lt;= 4, two need n &lt;= 5 and one
    /// needs n &lt;= 6. A full bar gets an empty list.
    /// </summary>
    List<ItemTile> ChooseSuggestion()
    {
        int n = listItemSlots.Count;
        var bar = new List<ItemData>(n);
        foreach (var slot in listItemSlots) bar.Add(slot.itemTile ? slot.itemTile.itemData : null);

        if (n >= 1)
        {
            var met = new List<ItemData>();
            foreach (var kind in bar)
            {
                if (kind is null) continue;
                // The scan ends at the first repeated kind: with bar A A B and no touchable A, B
                // is not judged here and the choice falls to the rules by bar size.
                if (met.Contains(kind)) break;
                met.Add(kind);
                // Bar tiles are counted by the same ItemData object, floor tiles by itemType.
                int c = CountItemTileSlot_Have_ItemData(kind);
                int touchable = CountIn(dicItemTiles, kind);
                // With bar A A B, c is 2 for A, so one touchable A completes the triple; a single
                // needs two touchable tiles.
                if (c == 2 && n <= 6 && touchable >= 1) return new List<ItemTile> { dicItemTiles[kind.itemType][0] };
                if (c == 1 && n <= 5 && touchable >= 2) return new List<ItemTile> { dicItemTiles[kind.itemType][0], dicItemTiles[kind.itemType][1] };
            }
        }
        if (n <= 4)
        {
            foreach (var (_, tiles) in dicItemTiles) if (tiles.Count >= 3) return tiles.GetRange(0, 3);
            // Only when no kind has three touchable tiles does the choice widen to all floor
            // tiles, covered ones included.
            foreach (var (_, tiles) in dicItemTiles_ALL) if (tiles.Count >= 3) return tiles.GetRange(0, 3);
            return new List<ItemTile>();
        }
        if (n == 5)
        {
            foreach (var kind in bar)
            {
                if (kind is null || CountIn(dicItemTiles_ALL, kind) < 2) continue;
                var all = dicItemTiles_ALL[kind.itemType];
                // Taken from the far end, so these are the tiles collected first. They fill the
                // bar to seven, but their kind is already in it and reaches three.
                return new List<ItemTile> { all[^1], all[^2] };
            }
            return new List<ItemTile>();
        }
        if (n == 6)
        {
            Log.Info("Tim 1 item mo cho xuong");
            var met = new List<ItemData>();
            foreach (var kind in bar)
            {
                if (kind is null) continue;
                // A repeat is reached only if that kind's first slot gave no result, and it ends
                // the search with no suggestion.
                if (met.Contains(kind)) return new List<ItemTile>();
                met.Add(kind);
                if (CountItemTileSlot_Have_ItemData(kind) != 2) continue;
                Log.Info("countItemData == 2");
                Log.Info("itemData:" + kind.itemType);
                if (CountIn(dicItemTiles_ALL, kind) >= 1) return new List<ItemTile> { dicItemTiles_ALL[kind.itemType][^1] };
            }
        }
        return new List<ItemTile>();
    }

    /// <summary>
    /// Three tiles leave at about 0.02, 0.12 and 0.22 s. Each is checked again when its turn comes,
    /// as it may have been destroyed during the waits.
    /// </summary>
    public IEnumerator SetSuggest_IEnumerator(List<ItemTile> tiles)
    {
        yield return new WaitForSeconds(0.02f);
        foreach (var tile in tiles)
        {
            if (tile) tile.SetItemTileSuggest();
            yield return new WaitForSeconds(0.1f);
        }
    }
}
