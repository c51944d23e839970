/*
 * Turns the JSON text of an input script into typed events sorted by frame, or throws
 * InputScriptException at the first fault. Load reads the file and hands its text to Parse, which
 * gives each array element to ParseEvent. That method checks what both kinds of event share, then
 * passes on to ParsePointer or ParseKey, along with the set of key names it saw so they can reject
 * keys of the other kind. InputPlayer walks Events with an index that only moves forward, so it
 * relies on the order made here.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace PlayHouse.Runner;

/// <summary>
/// A JSON array of input events for a headless run, each with a "frame" and either
/// {"pointer": "down"|"move"|"up", "world"|"screen": [x, y]} or {"key": NAME, "state": "down"|"up"}.
/// Everything is checked before the run, so a typo never turns into a silently different run.
/// </summary>
public sealed class InputScript
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip };
    private static readonly HashSet<string> KnownKeys = ["frame", "pointer", "world", "screen", "key", "state"];

    /// <summary>Events by frame; events of one frame keep their order in the file.</summary>
    public IReadOnlyList<InputEvent> Events { get; }

    /// <summary>
    /// OrderBy is a stable sort, which List.Sort is not: events at frames 5, 2, 5 come out as
    /// second, first, third.
    /// </summary>
    private InputScript(List<InputEvent> events) => Events = events.OrderBy(e => e.Frame).ToList();

    public static InputScript Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"input script \"{path}\": {e.Message}");
        }
        return Parse(text);
    }

    public static InputScript Parse(string json)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, Options); }
        catch (JsonException e)
        {
            throw new InputScriptException($"input script: not valid JSON at line {(e.LineNumber ?? 0) + 1}: {e.Message}");
        }
        // The elements are unusable once the document is disposed, so the events must be built in
        // here and hold only copied values.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array)
                throw new InputScriptException("input script: expected a JSON array of events");
            var events = new List<InputEvent>();
            int index = 0;
            foreach (var item in doc.RootElement.EnumerateArray())
                events.Add(ParseEvent(item, index++));
            return new InputScript(events);
        }
    }

    private static InputEvent ParseEvent(JsonElement e, int index)
    {
        // The index counts from 0 in file order, before the sort by frame.
        string where = $"input script: event {index}";
        if (e.ValueKind != JsonValueKind.Object) throw Fail(where, "expected an object");
        var seen = new HashSet<string>();
        foreach (var p in e.EnumerateObject())
        {
            if (!KnownKeys.Contains(p.Name)) throw Fail(where, $"unknown key \"{p.Name}\"");
            // The JSON parser accepts repeated names and TryGetProperty returns the last, so
            // without this check an earlier value would be dropped silently.
            if (!seen.Add(p.Name)) throw Fail(where, $"key \"{p.Name}\" given twice");
        }
        if (!e.TryGetProperty("frame", out var frameValue)) throw Fail(where, "missing \"frame\"");
        // The kind is tested first because TryGetInt32 throws on a non-number; for 1.5 or
        // 3000000000 it returns false.
        if (frameValue.ValueKind != JsonValueKind.Number || !frameValue.TryGetInt32(out int frame) || frame < 0)
            throw Fail(where, $"\"frame\" must be a whole number from 0, got {frameValue.GetRawText()}");

        bool isPointer = seen.Contains("pointer"), isKey = seen.Contains("key");
        // Equal flags mean both keys or neither, so one comparison rejects both cases.
        if (isPointer == isKey) throw Fail(where, "needs exactly one of \"pointer\" and \"key\"");
        return isPointer ? ParsePointer(e, frame, seen, where) : ParseKey(e, frame, seen, where);
    }

    private static PointerInput ParsePointer(JsonElement e, int frame, HashSet<string> seen, string where)
    {
        if (seen.Contains("state")) throw Fail(where, "\"state\" belongs to key events");
        var phase = Word(e.GetProperty("pointer"), "pointer", where) switch
        {
            "down" => PointerPhase.Down,
            "move" => PointerPhase.Move,
            "up" => PointerPhase.Up,
            var other => throw Fail(where, $"\"pointer\" must be \"down\", \"move\" or \"up\", got \"{other}\""),
        };
        bool world = seen.Contains("world"), screen = seen.Contains("screen");
        if (world == screen) throw Fail(where, "a pointer event needs exactly one of \"world\" and \"screen\"");
        var name = world ? "world" : "screen";
        return new PointerInput(frame, phase, Point(e.GetProperty(name), name, where), world);
    }

    private static KeyInput ParseKey(JsonElement e, int frame, HashSet<string> seen, string where)
    {
        if (seen.Contains("world") || seen.Contains("screen")) throw Fail(where, "a key event takes no position");
        var name = Word(e.GetProperty("key"), "key", where);
        // Only exact names: Enum.TryParse would also take numbers and other casings.
        if (!Enum.GetNames<Key>().Contains(name))
            throw Fail(where, $"unknown key \"{name}\" (known: {string.Join(", ", Enum.GetNames<Key>())})");
        if (!e.TryGetProperty("state", out var stateValue)) throw Fail(where, "a key event needs \"state\"");
        bool down = Word(stateValue, "state", where) switch
        {
            "down" => true,
            "up" => false,
            var other => throw Fail(where, $"\"state\" must be \"down\" or \"up\", got \"{other}\""),
        };
        // Parse cannot fail here, since the name was just matched against the enum's own names.
        return new KeyInput(frame, Enum.Parse<Key>(name), down);
    }

    private static string Word(JsonElement value, string key, string where) =>
        value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw Fail(where, $"\"{key}\" must be a string, got {value.GetRawText()}");

    private static Vector2 Point(JsonElement value, string key, string where)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 2)
            throw Fail(where, $"\"{key}\" must be [x, y], got {value.GetRawText()}");
        float x = Coordinate(value[0], key, where), y = Coordinate(value[1], key, where);
        return new Vector2(x, y);
    }

    private static float Coordinate(JsonElement v, string key, string where)
    {
        // A number such as 1e50 is valid JSON but too large for a float; GetSingle gives infinity
        // for it, which the finite test catches.
        if (v.ValueKind != JsonValueKind.Number || !float.IsFinite(v.GetSingle()))
            throw Fail(where, $"\"{key}\" must hold two finite numbers, got {v.GetRawText()}");
        return v.GetSingle();
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// switch arms and conditional expressions.
    /// </summary>
    private static InputScriptException Fail(string where, string what) => new($"{where}: {what}");
}
