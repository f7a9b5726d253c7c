/*
 * Pins down the rules of the Json helpers. The TryGet readers take one typed value from an object
 * and leave the caller's field untouched when the key is missing or the value does not fit, so a
 * default set beforehand survives. TryParseObject accepts text only if it holds a single object,
 * and Serialize and Deserialize work on public fields. The reader tests take their input from
 * Root, which itself relies on TryParseObject.
 */
using System.Text.Json;
using Engine.Data;
using Tests.Support;

namespace Tests.Services;

public class JsonTests
{
    /// <summary>
    /// "big" exceeds int.MaxValue (2147483647), and "huge" exceeds the range of float (about
    /// 3.4e38) though it fits a double.
    /// </summary>
    private const string Document =
        "{ \"int\": 12, \"whole\": 3.0, \"frac\": 2.5, \"big\": 3000000000, \"neg\": -7, \"huge\": 1e300," +
        " \"str\": \"text\", \"nul\": null, \"yes\": true, \"no\": false, \"obj\": { \"x\": 1 }, \"arr\": [1] }";

    /// <summary>
    /// A number counts as an int when its value is whole, so 3.0 gives 3, while 2.5 is not rounded
    /// and 3000000000 does not wrap.
    /// </summary>
    [Theory]
    [InlineData("absent", false, 99)]
    [InlineData("int", true, 12)]
    [InlineData("neg", true, -7)]
    [InlineData("whole", true, 3)]
    [InlineData("frac", false, 99)]
    [InlineData("big", false, 99)]
    [InlineData("huge", false, 99)]
    [InlineData("str", false, 99)]
    [InlineData("nul", false, 99)]
    [InlineData("yes", false, 99)]
    [InlineData("obj", false, 99)]
    public void IntReader(string key, bool assigned, int expected)
    {
        // 99 occurs nowhere in Document, so an untouched field cannot be mistaken for an assigned
        // one.
        int field = 99;
        Assert.Equal(assigned, Json.TryGetInt(Root(), key, ref field));
        Assert.Equal(expected, field);
    }

    /// <summary>
    /// An integer widens to 12f, but 1e300 is turned down and does not become infinity.
    /// </summary>
    [Theory]
    [InlineData("absent", false, -1f)]
    [InlineData("frac", true, 2.5f)]
    [InlineData("int", true, 12f)]
    [InlineData("huge", false, -1f)]
    [InlineData("str", false, -1f)]
    [InlineData("no", false, -1f)]
    public void FloatReader(string key, bool assigned, float expected)
    {
        float field = -1f;
        Assert.Equal(assigned, Json.TryGetFloat(Root(), key, ref field));
        Assert.Equal(expected, field);
    }

    /// <summary>
    /// JSON null counts as no value and keeps the default, and numbers are not turned into text.
    /// </summary>
    [Theory]
    [InlineData("absent", false, "keep")]
    [InlineData("str", true, "text")]
    [InlineData("nul", false, "keep")]
    [InlineData("int", false, "keep")]
    [InlineData("arr", false, "keep")]
    public void StringReader(string key, bool assigned, string expected)
    {
        string field = "keep";
        Assert.Equal(assigned, Json.TryGetString(Root(), key, ref field));
        Assert.Equal(expected, field);
    }

    [Theory]
    [InlineData("absent", false, true)]
    [InlineData("no", true, false)]
    [InlineData("yes", true, true)]
    [InlineData("int", false, true)]
    [InlineData("str", false, true)]
    public void BoolReader(string key, bool assigned, bool expected)
    {
        bool field = true;
        // For "yes" the field has to start as false; starting from true, the test could not tell
        // an assignment from an untouched field.
        if (key == "yes")
        {
            field = false;
        }

        Assert.Equal(assigned, Json.TryGetBool(Root(), key, ref field));
        Assert.Equal(expected, field);
    }

    [Theory]
    [InlineData("obj", true)]
    [InlineData("arr", false)]
    [InlineData("absent", false)]
    [InlineData("nul", false)]
    public void ObjectReader(string key, bool found)
    {
        Assert.Equal(found, Json.TryGetObject(Root(), key, out JsonElement child));
        // A failed lookup hands back a default JsonElement, whose kind is Undefined.
        Assert.Equal(found ? JsonValueKind.Object : JsonValueKind.Undefined, child.ValueKind);
    }

    [Fact]
    public void ReadersOnANonObjectAssignNothing()
    {
        int field = 5;
        // A default JsonElement throws when asked for a property, so the reader has to check its
        // kind first. A null key must not throw either.
        Assert.False(Json.TryGetInt(default, "int", ref field));
        Assert.False(Json.TryGetInt(Root(), null, ref field));
        Assert.Equal(5, field);
    }

    /// <summary>
    /// A byte order mark, comments and a trailing comma are tolerated. A second value after the
    /// object, any other root kind, cut-off or blank text and null are not.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("\uFEFF  { \"a\": 1, } // trailing comma and comment\n", true)]
    [InlineData("[1, 2]", false)]
    [InlineData("42", false)]
    [InlineData("\"text\"", false)]
    [InlineData("{ \"a\": ", false)]
    [InlineData("{} {}", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    public void ParseObjectAcceptsOnlyOneObject(string text, bool expected)
    {
        Assert.Equal(expected, Json.TryParseObject(text, out JsonElement root));
        Assert.Equal(expected ? JsonValueKind.Object : JsonValueKind.Undefined, root.ValueKind);
    }

    [Fact]
    public void FieldsRoundTripAndNamesAreCaseSensitive()
    {
        var level = new LevelData { Name = "Level 1", Moves = 20, Targets = new[] { 1, 2 } };

        string text = Json.Serialize(level);
        LevelData back = Json.Deserialize<LevelData>(text);
        // The lower-case "name" matches no field and is ignored without an error, while "Moves" in
        // the same text is still read.
        LevelData wrongCase = Json.Deserialize<LevelData>("{ \"name\": \"x\", \"Moves\": 3, /* note */ }");

        Assert.Equal("{\"Name\":\"Level 1\",\"Moves\":20,\"Targets\":[1,2]}", text);
        Assert.Contains("\n", Json.Serialize(level, indented: true));
        Assert.Equal("Level 1", back.Name);
        Assert.Equal(new[] { 1, 2 }, back.Targets);
        Assert.Null(wrongCase.Name);
        Assert.Equal(3, wrongCase.Moves);
    }

    [Fact]
    public void MalformedTextIsLoggedAndGivesDefault()
    {
        using var capture = new LogCapture(keepOn: false);

        // Text that breaks off gives null here, not an exception.
        Assert.Null(Json.Deserialize<LevelData>("{ \"Moves\": "));
        // The syntax is valid but "many" is no int; this variant returns the message, which names
        // the field, to the caller.
        Assert.False(Json.TryDeserialize("{ \"Moves\": \"many\" }", out LevelData _, out string error));

        Assert.True(capture.Lines.Contains("LevelData"));
        Assert.Contains("Moves", error);
    }

    private static JsonElement Root()
    {
        // Fails the calling test at once if Document does not parse, so a reader test never runs
        // on an empty element.
        Assert.True(Json.TryParseObject(Document, out JsonElement root));
        return root;
    }

    public sealed class LevelData
    {
        public string Name;
        public int Moves;
        public int[] Targets;
    }
}
