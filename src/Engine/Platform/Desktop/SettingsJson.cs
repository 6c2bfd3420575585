using System.Text.Encodings.Web;
using System.Text.Json;

namespace MoonlightLodge.Engine;

/// <summary>
/// The settings file format: one JSON object whose properties are the keys, each value a
/// string (text setting) or an integer (integer setting). A value of any other kind is left out.
/// </summary>
internal static class SettingsJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps Base64 '+' and '/' readable; the file is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The values in <paramref name="bytes"/>: string or int per key.</summary>
    /// <param name="essentialKey">The one key whose value must read for the file to be usable; any other
    /// value that cannot be read is left out, with the reason added to <paramref name="unreadable"/>.</param>
    /// <param name="unreadable">Receives one line per value left out, naming its key.</param>
    /// <exception cref="InvalidDataException">The bytes are not such an object, a key's name is not text,
    /// or the essential key's value cannot be read; the message says why.</exception>
    public static Dictionary<string, object> Parse(ReadOnlyMemory<byte> bytes, string? essentialKey = null, List<string>? unreadable = null)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.Span.StartsWith(bom)) bytes = bytes[bom.Length..];

        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"expected one JSON object, found {Describe(root.ValueKind)}");

            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                // A name that is not text could be any key, the progress among them: the file is not read.
                string name = ReadName(property);
                if (!seen.Add(name))
                    throw new InvalidDataException($"key \"{name}\" appears twice");
                string? problem = TryReadValue(property.Value, out object? value);
                if (problem is null)
                {
                    values[name] = value!;
                    continue;
                }
                if (name == essentialKey)
                    throw new InvalidDataException($"key \"{name}\" {problem}");
                unreadable?.Add($"key \"{name}\" {problem}");
            }
            return values;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not valid JSON: {e.Message}", e);
        }
    }

    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                if (value is int number) writer.WriteNumber(key, number);
                else writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static string ReadName(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException e)
        {
            // Raised when the bytes are not valid UTF-8.
            throw new InvalidDataException($"a key's name is not valid text: {e.Message}", e);
        }
    }

    /// <summary>Null with the value, or why it cannot be read.</summary>
    private static string? TryReadValue(JsonElement element, out object? value)
    {
        value = null;
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                try
                {
                    value = element.GetString()!;
                    return null;
                }
                catch (InvalidOperationException)
                {
                    // Raised when the string's bytes are not valid UTF-8.
                    return "holds text that is not valid UTF-8";
                }
            case JsonValueKind.Number when element.TryGetInt32(out int number):
                value = number;
                return null;
            case JsonValueKind.Number:
                return $"holds {element.GetRawText()}, which is not a whole number in the integer range";
            default:
                return $"holds {Describe(element.ValueKind)}; only text and integers are stored";
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };
}
