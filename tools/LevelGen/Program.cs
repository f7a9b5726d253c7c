/*
 * Generates level files as JSON, one per level, in one of two modes picked by the first argument.
 * With "rescue" it writes the rescue levels in turn and stops; otherwise it writes the tile levels
 * in parallel and reports the smallest and largest cell count.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Mosaro;
using Mosaro.LevelGen;

// Writes the tile game's level files: dotnet run --project tools/LevelGen -- [assets/NewLevel] [first] [last]
// or the rescue game's: dotnet run --project tools/LevelGen -- rescue [assets/Levels]
if (args.Length > 0 && args[0] == "rescue")
{
    var rescueFolder = args.Length > 1 ? args[1] : Path.Combine("assets", "Levels");
    Directory.CreateDirectory(rescueFolder);
    var rescueOptions = new JsonSerializerOptions { IncludeFields = true };
    for (int n = 1; n <= Pelmo.RescueLevels.Count; n++)
        File.WriteAllText(Path.Combine(rescueFolder, Pelmo.RescueLevels.PathOf(n).Split('/')[^1] + ".json"),
            JsonSerializer.Serialize(Pelmo.RescueLevelGenerator.Generate(n), rescueOptions) + "\n");
    Console.WriteLine($"Wrote rescue levels 1 to {Pelmo.RescueLevels.Count} into {rescueFolder}.");
    return;
}
var folder = args.Length > 0 ? args[0] : Path.Combine("assets", "NewLevel");
int first = args.Length > 1 ? int.Parse(args[1]) : 1;
int last = args.Length > 2 ? int.Parse(args[2]) : Config.MAX_LEVEL;
Directory.CreateDirectory(folder);
// The serializer skips fields unless told to include them; null ones are left out of the file.
var options = new JsonSerializerOptions { IncludeFields = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };
var sizes = new int[last - first + 1];
// The upper bound is exclusive, hence last + 1. Levels may run at once and in any order, so each
// fills only its own slot: with first 5, level 7 sets sizes[2].
Parallel.For(first, last + 1, level =>
{
    var file = LevelGenerator.Generate(level);
    File.WriteAllText(Path.Combine(folder, LevelLibrary.PathOf(level).Split('/')[^1] + ".json"), JsonSerializer.Serialize(file, options) + "\n");
    sizes[level - first] = file.CellCount();
});
Console.WriteLine($"Wrote levels {first} to {last} into {folder}; cells from {sizes.Min()} to {sizes.Max()}.");
