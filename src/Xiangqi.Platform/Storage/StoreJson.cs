using System.Text.Json;

namespace Xiangqi.Platform.Storage;

/// <summary>
/// The file format: {"format":1,"values":{"key":{"int":5},"key2":{"float":0.3},"key3":{"text":"a"}}}.
/// The kind travels with each value so that an int and a float of the same number stay apart.
/// </summary>
internal static class StoreJson
{
    private const int Format = 1;

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteStartObject("values");
            foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value)
                {
                    case int i: json.WriteNumber("int", i); break;
                    case float f when float.IsFinite(f): json.WriteNumber("float", f); break;
                    // JSON has no NaN or infinity; they travel as their names.
                    case float f: json.WriteString("float", f.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                    case string s: json.WriteString("text", s); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a whole file; throws <see cref="StoreFormatException"/> when it is not a store. A
    /// single value that cannot be read is left out, and what was wrong with it is added to
    /// <paramref name="leftOut"/>, so that one bad value does not cost all the others.
    /// </summary>
    public static Dictionary<string, object> Read(byte[] bytes, ICollection<string> leftOut)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(bytes); }
        catch (JsonException e) { throw new StoreFormatException($"not JSON: {e.Message}"); }

        // The parser accepts text it cannot hand out: invalid UTF-8 or a lone surrogate in a name or
        // a string only fails when that name or string is read.
        try
        {
            using (document) return ReadDocument(document, leftOut);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException)
        {
            throw new StoreFormatException($"unreadable text: {e.Message}");
        }
    }

    private static Dictionary<string, object> ReadDocument(JsonDocument document, ICollection<string> leftOut)
    {
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new StoreFormatException("the top level is not an object");
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
            || !format.TryGetInt32(out var f) || f != Format)
            throw new StoreFormatException("missing or unknown \"format\"");
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new StoreFormatException("missing \"values\" object");

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
        {
            var key = entry.Name; // a key that cannot be read damages the whole file
            if (values.ContainsKey(key)) leftOut.Add($"\"{key}\" is stored twice; the later value is used");
            try { values[key] = ReadValue(entry); }
            catch (StoreFormatException e) { leftOut.Add(e.Message); }
            catch (InvalidOperationException e) { leftOut.Add($"value of \"{key}\" is unreadable text: {e.Message}"); }
        }
        return values;
    }

    private static object ReadValue(JsonProperty entry)
    {
        var holder = entry.Value;
        if (holder.ValueKind != JsonValueKind.Object || holder.GetPropertyCount() != 1)
            throw new StoreFormatException($"value of \"{entry.Name}\" is not an object with one kind");
        var typed = holder.EnumerateObject().First();
        object? value = (typed.Name, typed.Value.ValueKind) switch
        {
            ("int", JsonValueKind.Number) => typed.Value.TryGetInt32(out var i) ? i : null,
            ("float", JsonValueKind.Number) => typed.Value.TryGetSingle(out var f) && float.IsFinite(f) ? f : null,
            ("float", JsonValueKind.String) => float.TryParse(typed.Value.GetString(), System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture, out var f) && !float.IsFinite(f) ? f : null,
            ("text", JsonValueKind.String) => typed.Value.GetString(),
            _ => null,
        };
        return value ?? throw new StoreFormatException($"value of \"{entry.Name}\" is not a valid {typed.Name}");
    }
}

internal sealed class StoreFormatException(string message) : Exception(message);
