using System.Reflection;
using System.Text.Json;
using Engine.Data;

namespace VarkMobileAds;

public partial struct Qen_DATA
{
    static readonly FieldInfo[] Fields = typeof(Qen_DATA).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// Reads a remote document. Keys match field names exactly; a key that is absent or holds a value of
    /// another JSON type leaves its field at zero, false or empty, and unknown keys are ignored.
    /// </summary>
    /// <returns>False when the text is empty or not one JSON object (a web page, an array, …).</returns>
    public static bool TryParse(string text, out Qen_DATA document) => TryParse(text, out document, out _);

    /// <summary>As <see cref="TryParse(string, out Qen_DATA)"/>, with the reason for a false in <paramref name="error"/>.</summary>
    public static bool TryParse(string text, out Qen_DATA document, out string error)
    {
        document = default;
        if (!Json.TryParseObject(text, out var root, out error)) return false;
        object boxed = document;
        foreach (var field in Fields) ReadField(root, field, boxed);
        document = (Qen_DATA)boxed;
        return true;
    }

    static void ReadField(JsonElement root, FieldInfo field, object target)
    {
        var type = field.FieldType;
        if (type == typeof(int))
        {
            int v = 0;
            if (Json.TryGetInt(root, field.Name, ref v)) field.SetValue(target, v);
        }
        else if (type == typeof(float))
        {
            float v = 0;
            if (Json.TryGetFloat(root, field.Name, ref v)) field.SetValue(target, v);
        }
        else if (type == typeof(bool))
        {
            bool v = false;
            if (Json.TryGetBool(root, field.Name, ref v)) field.SetValue(target, v);
        }
        else if (type == typeof(string))
        {
            string v = null;
            if (Json.TryGetString(root, field.Name, ref v)) field.SetValue(target, v);
        }
    }
}
