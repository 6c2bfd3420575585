using System.Text.Encodings.Web;
using System.Text.Json;

namespace MoonlightLodge.Engine;

/// <summary>
/// The settings file format: one JSON object whose properties are the keys, each value a
/// string (text setting) or an integer (integer setting). Anything else is refused.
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
    /// <exception cref="InvalidDataException">The bytes are not such an object; the message says why.</exception>
    public static Dictionary<string, object> Parse(ReadOnlyMemory<byte> bytes)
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
            foreach (var property in root.EnumerateObject())
            {
                if (values.ContainsKey(property.Name))
                    throw new InvalidDataException($"key \"{property.Name}\" appears twice");
                values[property.Name] = ReadValue(property);
            }
            return values;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"not valid JSON: {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            // Raised when a string's bytes are not valid UTF-8.
            throw new InvalidDataException($"not valid text: {e.Message}", e);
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

    private static object ReadValue(JsonProperty property)
    {
        var value = property.Value;
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                return value.GetString()!;
            case JsonValueKind.Number when value.TryGetInt32(out int number):
                return number;
            case JsonValueKind.Number:
                throw new InvalidDataException(
                    $"key \"{property.Name}\" holds {value.GetRawText()}, which is not a whole number in the integer range");
            default:
                throw new InvalidDataException(
                    $"key \"{property.Name}\" holds {Describe(value.ValueKind)}; only text and integers are stored");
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
