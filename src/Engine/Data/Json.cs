using System.Text.Json;
using Engine.Logging;

namespace Engine.Data;

/// <summary>
/// JSON for game data documents and saves. Level and settings files are hand-edited, so comments and
/// trailing commas are accepted; names match exactly so a typo'd key stays visible as a missing value.
/// </summary>
public static class Json
{
    // Data classes in the game use public fields, not properties, so fields must take part.
    private static readonly JsonSerializerOptions Compact = CreateOptions(false);
    private static readonly JsonSerializerOptions Indented = CreateOptions(true);

    private static readonly JsonDocumentOptions DocumentOptions = new JsonDocumentOptions
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Parses text into a T; malformed or unconvertible text is logged and gives default.</summary>
    public static T Deserialize<T>(string text)
    {
        if (TryDeserialize(text, out T value, out string error))
        {
            return value;
        }

        Log.Error($"JSON: cannot read {typeof(T).Name}: {error}");
        return default;
    }

    /// <summary>Parses text into a T without logging. Never throws.</summary>
    /// <param name="error">Parser message with line and position on failure; null on success.</param>
    /// <returns>False for null, malformed or unconvertible text.</returns>
    public static bool TryDeserialize<T>(string text, out T value, out string error)
    {
        value = default;
        if (text == null)
        {
            error = "no text";
            return false;
        }

        try
        {
            value = JsonSerializer.Deserialize<T>(StripBom(text), Compact);
            error = null;
            return true;
        }
        catch (Exception e)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>Writes a value as JSON text, on one line unless indented.</summary>
    public static string Serialize<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Compact);

    /// <summary>True only when the text (optionally with a byte-order mark and surrounding whitespace) is one JSON object. Never throws.</summary>
    /// <param name="root">The object; a detached copy that stays valid after the call. Default when false.</param>
    public static bool TryParseObject(string text, out JsonElement root) => TryParseObject(text, out root, out _);

    /// <summary>As <see cref="TryParseObject(string, out JsonElement)"/>, saying why not in <paramref name="error"/> (null on success).</summary>
    public static bool TryParseObject(string text, out JsonElement root, out string error)
    {
        root = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = text == null || text.Length == 0 ? "the text is empty" : "the text is only white space";
            return false;
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(StripBom(text), DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"it is a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object";
                return false;
            }

            root = document.RootElement.Clone();
            error = null;
            return true;
        }
        catch (JsonException e)
        {
            error = "it is not JSON: " + e.Message;
            return false;
        }
    }

    /// <summary>Assigns the field when the key holds a JSON number that is a whole number in int range; otherwise leaves it.</summary>
    /// <returns>Whether the field was assigned.</returns>
    public static bool TryGetInt(JsonElement obj, string key, ref int field)
    {
        if (TryGetProperty(obj, key, JsonValueKind.Number, out JsonElement value) && value.TryGetInt32(out int result))
        {
            field = result;
            return true;
        }

        // Writers sometimes emit whole numbers as 3.0 or 1e2; accept them when they are exact.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double d) &&
            Math.Floor(d) == d && d >= int.MinValue && d <= int.MaxValue)
        {
            field = (int)d;
            return true;
        }

        return false;
    }

    /// <summary>Assigns the field when the key holds a JSON number that fits in a finite float; otherwise leaves it.</summary>
    /// <returns>Whether the field was assigned.</returns>
    public static bool TryGetFloat(JsonElement obj, string key, ref float field)
    {
        if (TryGetProperty(obj, key, JsonValueKind.Number, out JsonElement value) &&
            value.TryGetDouble(out double d) && float.IsFinite((float)d))
        {
            field = (float)d;
            return true;
        }

        return false;
    }

    /// <summary>Assigns the field when the key holds a JSON string; otherwise (including null) leaves it.</summary>
    /// <returns>Whether the field was assigned.</returns>
    public static bool TryGetString(JsonElement obj, string key, ref string field)
    {
        if (TryGetProperty(obj, key, JsonValueKind.String, out JsonElement value))
        {
            field = value.GetString();
            return true;
        }

        return false;
    }

    /// <summary>Assigns the field when the key holds JSON true or false; otherwise leaves it.</summary>
    /// <returns>Whether the field was assigned.</returns>
    public static bool TryGetBool(JsonElement obj, string key, ref bool field)
    {
        if (TryGetProperty(obj, key, JsonValueKind.True, out _))
        {
            field = true;
            return true;
        }

        if (TryGetProperty(obj, key, JsonValueKind.False, out _))
        {
            field = false;
            return true;
        }

        return false;
    }

    /// <summary>Finds a nested JSON object under the key.</summary>
    /// <returns>True when the key holds an object; the child is default otherwise.</returns>
    public static bool TryGetObject(JsonElement obj, string key, out JsonElement child)
    {
        if (TryGetProperty(obj, key, JsonValueKind.Object, out child))
        {
            return true;
        }

        child = default;
        return false;
    }

    // Sets value to whatever the key holds (default if absent) and reports whether it is of the wanted kind.
    private static bool TryGetProperty(JsonElement obj, string key, JsonValueKind kind, out JsonElement value)
    {
        value = default;
        if (obj.ValueKind != JsonValueKind.Object || key == null || !obj.TryGetProperty(key, out value))
        {
            return false;
        }

        return value.ValueKind == kind;
    }

    private static string StripBom(string text) =>
        text != null && text.Length > 0 && text[0] == '\uFEFF' ? text.Substring(1) : text;

    private static JsonSerializerOptions CreateOptions(bool indented) => new JsonSerializerOptions
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        PropertyNameCaseInsensitive = false,
        WriteIndented = indented,
    };
}
