using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>Reads scene and template files; a file that cannot be read or parsed yields one error line.</summary>
internal static class SceneJson
{
    // Repeated keys are found by RepeatedKeyLine: the parser's own check seeds its hash from the
    // cryptography libraries, which would load them at every start for this alone.
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static JsonObject? Read(string path, string displayName)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{displayName}: expected a readable file, got {e.GetType().Name}: {e.Message}");
            return null;
        }
        return Parse(text, displayName);
    }

    public static JsonObject? Parse(string text, string displayName)
    {
        JsonNode? node;
        try
        {
            if (RepeatedKeyLine(text) is var (line, key))
            {
                Log.Error($"{displayName}: line {line + 1}: expected valid JSON, got the key \"{key}\" twice in one object.");
                return null;
            }
            node = JsonNode.Parse(text, documentOptions: Options);
        }
        catch (JsonException e)
        {
            Log.Error($"{displayName}: line {(e.LineNumber ?? 0) + 1}: expected valid JSON, got {FirstSentence(e.Message)}");
            return null;
        }
        if (node is JsonObject o) return o;
        Log.Error($"{displayName}: line 1: expected a JSON object, got {SceneError.Describe(node)}");
        return null;
    }

    /// <summary>The zero-based line and the name of the first key an object repeats, if any; a reader error is the parser's to report.</summary>
    private static (long line, string key)? RepeatedKeyLine(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var keys = new Stack<HashSet<string>>();
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject: keys.Push(new HashSet<string>(StringComparer.Ordinal)); break;
                case JsonTokenType.EndObject: keys.Pop(); break;
                case JsonTokenType.PropertyName when reader.GetString() is var key && !keys.Peek().Add(key!):
                    return (bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n'), key!);
            }
        }
        return null;
    }

    // The parser's message repeats the position at its end; the line is reported once, up front.
    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).TrimEnd();
    }

    /// <summary>
    /// The "name" key of a file, without reporting anything: a file that does not parse is reported
    /// when it is built. Read up to that key alone (scenes name themselves first), as every scene
    /// file is looked at for it at start.
    /// </summary>
    public static string? ReadName(string path)
    {
        try
        {
            var reader = new Utf8JsonReader(File.ReadAllBytes(path), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isName = reader.ValueTextEquals("name"u8);
                if (!reader.Read()) return null;
                if (isName) return reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
                reader.Skip();
            }
            return null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static string? GetString(JsonObject o, string key) =>
        o[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
}
