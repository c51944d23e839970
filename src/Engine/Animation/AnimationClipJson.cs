/*
 * Turns the text of one clip file into an AnimationClip, or throws a FormatException, which
 * AnimationClipFiles.Load logs along with the file's path. Parse reads the curves and events
 * first, because a clip without a length takes its length from their times. The readers pass a
 * label such as "curve 0 key 2" down to the small value checkers, so a message points at the exact
 * place. The checks on key count and order made here are what LastTime and ClipSampler later rely
 * on.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Parses the JSON form of an animation clip; every fault is a <see cref="FormatException"/> saying what is wrong.</summary>
internal static class AnimationClipJson
{
    /// <summary>
    /// Files are written by hand, so comments and trailing commas, which the parser rejects by
    /// default, are let through.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static AnimationClip Parse(string json, string defaultName, AssetDatabase assets)
    {
        JsonDocument doc;
        // Load does not catch JsonException, so a syntax fault is rethrown as the FormatException
        // it does catch.
        try { doc = JsonDocument.Parse(json, Options); }
        catch (JsonException e) { throw new FormatException($"not valid JSON ({e.Message})"); }
        // The elements read below are views into the document, so strings and numbers must be
        // copied out before it is disposed.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file must hold one JSON object");
            // The first string, "clip", is the label for messages and not an allowed key; the
            // allowed ones start at "name".
            OnlyKeys(root, "clip", "name", "length", "loop", "curves", "events");
            var curves = ReadCurves(root, assets);
            var events = ReadEvents(root);
            float length = root.TryGetProperty("length", out var l) ? Number(l, "length") : LastTime(curves, events);
            // Without a "length", a clip whose keys and events all sit at time 0 gets length 0 and
            // is refused here.
            if (!(length > 0f)) throw new FormatException("length must be above 0 (give \"length\" or keys after time 0)");
            foreach (var e in events)
                if (e.Time > length) throw new FormatException($"event \"{e.Function}\" at {e.Time} lies after the clip's length {length}");
            return new AnimationClip
            {
                Name = root.TryGetProperty("name", out var n) ? Text(n, "name") : defaultName,
                Length = length,
                Loop = !root.TryGetProperty("loop", out var loop) || Bool(loop, "loop"),
                Curves = curves,
                Events = events,
            };
        }
    }

    private static List<AnimationCurve> ReadCurves(JsonElement root, AssetDatabase assets)
    {
        var curves = new List<AnimationCurve>();
        if (!root.TryGetProperty("curves", out var list)) return curves;
        if (list.ValueKind != JsonValueKind.Array) throw new FormatException("\"curves\" must be an array");
        int index = 0;
        foreach (var c in list.EnumerateArray())
        {
            string where = $"curve {index++}";
            if (c.ValueKind != JsonValueKind.Object) throw new FormatException($"{where} must be an object");
            OnlyKeys(c, where, "path", "property", "keys");
            // A missing path becomes "", which AnimationPath.Find resolves to the animator's own
            // object.
            string path = c.TryGetProperty("path", out var p) ? Text(p, where + " path") : "";
            if (!c.TryGetProperty("property", out var prop)) throw new FormatException($"{where} has no \"property\"");
            var property = Property(Text(prop, where + " property"), where);
            var keys = ReadKeys(c, $"{where} (\"{path}\" {property})", property, assets);
            curves.Add(new AnimationCurve { Path = path, Property = property, Keys = keys });
        }
        return curves;
    }

    private static Keyframe[] ReadKeys(JsonElement curve, string where, AnimationProperty property, AssetDatabase assets)
    {
        // An empty array is refused because LastTime reads the last key and the sampler's searches
        // read the first.
        if (!curve.TryGetProperty("keys", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            throw new FormatException($"{where} needs a non-empty \"keys\" array");
        var keys = new Keyframe[list.GetArrayLength()];
        int i = 0;
        foreach (var k in list.EnumerateArray())
        {
            string at = $"{where} key {i}";
            if (k.ValueKind != JsonValueKind.Object) throw new FormatException($"{at} must be an object");
            // The key's payload depends on the property: a "value" on a Sprite curve, or a
            // "sprite" on any other, is reported as unknown.
            OnlyKeys(k, at, "time", property == AnimationProperty.Sprite ? "sprite" : "value");
            if (!k.TryGetProperty("time", out var t)) throw new FormatException($"{at} has no \"time\"");
            float time = Number(t, at + " time");
            if (time < 0f) throw new FormatException($"{at} has a negative time");
            // Keys must already be in time order, as they are not sorted later. Equal times pass,
            // which lets a curve jump at one instant.
            if (i > 0 && time < keys[i - 1].Time) throw new FormatException($"{at} comes before the key ahead of it");
            keys[i++] = property == AnimationProperty.Sprite
                ? new Keyframe(time, 0f, SpriteKey(k, at, assets))
                : new Keyframe(time, k.TryGetProperty("value", out var v) ? Number(v, at + " value") : throw new FormatException($"{at} has no \"value\""));
        }
        return keys;
    }

    private static Sprite? SpriteKey(JsonElement key, string at, AssetDatabase assets)
    {
        if (!key.TryGetProperty("sprite", out var s)) throw new FormatException($"{at} has no \"sprite\"");
        // An explicit null is a valid key that shows no sprite, while leaving "sprite" out is an
        // error.
        if (s.ValueKind == JsonValueKind.Null) return null;
        var id = Text(s, at + " sprite");
        // One unknown sprite id fails the whole clip. GetSprite also records the sprite as
        // requested, so TakeRequestedSprites reports pictures that only a clip refers to.
        return assets.GetSprite(id) ?? throw new FormatException($"{at}: no sprite \"{id}\"");
    }

    /// <summary>
    /// Events may stand in any order here; the Animator sorts them by time when the clip is played.
    /// </summary>
    private static List<AnimationEvent> ReadEvents(JsonElement root)
    {
        var events = new List<AnimationEvent>();
        if (!root.TryGetProperty("events", out var list)) return events;
        if (list.ValueKind != JsonValueKind.Array) throw new FormatException("\"events\" must be an array");
        int index = 0;
        foreach (var e in list.EnumerateArray())
        {
            string where = $"event {index++}";
            if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"{where} must be an object");
            OnlyKeys(e, where, "time", "function", "int");
            if (!e.TryGetProperty("time", out var t)) throw new FormatException($"{where} has no \"time\"");
            float time = Number(t, where + " time");
            if (time < 0f) throw new FormatException($"{where} has a negative time");
            if (!e.TryGetProperty("function", out var f) || Text(f, where + " function").Length == 0)
                throw new FormatException($"{where} needs a \"function\" name");
            // Null means that no argument was given, which stays distinct from an explicit 0.
            int? argument = null;
            if (e.TryGetProperty("int", out var a))
            {
                // A fraction such as 2.5, or a number beyond 32 bits, fails TryGetInt32 and is
                // refused rather than rounded.
                if (a.ValueKind != JsonValueKind.Number || !a.TryGetInt32(out int n)) throw new FormatException($"{where} \"int\" must be a whole number");
                argument = n;
            }
            events.Add(new AnimationEvent(time, f.GetString()!, argument));
        }
        return events;
    }

    private static float LastTime(List<AnimationCurve> curves, List<AnimationEvent> events)
    {
        // Only the last key of a curve counts, since its keys are in order, but every event is
        // compared. With last keys at 0.5 and 0.7 and an event at 0.8, the result is 0.8.
        float last = 0f;
        foreach (var c in curves) last = Math.Max(last, c.Keys[^1].Time);
        foreach (var e in events) last = Math.Max(last, e.Time);
        return last;
    }

    private static AnimationProperty Property(string name, string where)
    {
        // Enum.TryParse also accepts numbers, so "3" would pass as a property; requiring a leading
        // letter stops that. Case is ignored, so "positionx" works.
        if (name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse<AnimationProperty>(name, ignoreCase: true, out var p)) return p;
        throw new FormatException($"{where}: unknown property \"{name}\" (one of {string.Join(", ", Enum.GetNames<AnimationProperty>())})");
    }

    private static void OnlyKeys(JsonElement obj, string where, params string[] allowed)
    {
        // Names must match exactly, case included, so a misspelt optional key such as "Loop" is an
        // error instead of silently leaving the default.
        foreach (var p in obj.EnumerateObject())
            if (Array.IndexOf(allowed, p.Name) < 0) throw new FormatException($"{where}: unknown key \"{p.Name}\"");
    }

    private static float Number(JsonElement e, string what)
    {
        // The kind is tested first because TryGetSingle throws InvalidOperationException on a
        // non-number, which Load does not catch. A number too large for a float, such as 1e40, can
        // come back as infinity, hence the finite test.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float v) || !float.IsFinite(v))
            throw new FormatException($"{what} must be a number");
        return v;
    }

    private static string Text(JsonElement e, string what) =>
        e.ValueKind == JsonValueKind.String ? e.GetString()! : throw new FormatException($"{what} must be a string");

    private static bool Bool(JsonElement e, string what) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new FormatException($"{what} must be true or false"),
    };
}
