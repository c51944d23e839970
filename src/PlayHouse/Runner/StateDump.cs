/*
 * Walks a runtime once, front to back, through a forward-only Utf8JsonWriter, so the order of the
 * calls is the order of the keys in the output. The path overload opens the file and passes it to
 * the stream overload, which writes the header fields and then calls WriteTree for each root.
 * WriteTree adds one flat entry per object through WriteObject and recurses into the children.
 * WriteObject sends the components through WriteList, which picks them by type and hands each to a
 * per-type writer. The methods share no state but the writer, and a method that opens an object or
 * array must also close it.
 */
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;

namespace PlayHouse.Runner;

/// <summary>
/// Writes the state at the end of a headless run as JSON: the scene, the frame count, the log and
/// every object of the active and the persistent scene in hierarchy order, with its transform,
/// renderers and behaviours. Non-finite numbers are written as null.
/// </summary>
public static class StateDump
{
    /// <summary>
    /// Replaces a file that is already at the path; its directory must exist.
    /// </summary>
    public static void Write(string path, Runtime runtime, int frames, IReadOnlyList<string> scenesLoaded)
    {
        using var stream = File.Create(path);
        Write(stream, runtime, frames, scenesLoaded);
    }

    /// <summary>
    /// Disposing the writer flushes its buffered text but leaves the stream open, so the caller
    /// still owns the stream and closes it.
    /// </summary>
    public static void Write(Stream stream, Runtime runtime, int frames, IReadOnlyList<string> scenesLoaded)
    {
        // Relaxed escaping keeps quotes in log lines readable; the file is never embedded in HTML.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        w.WriteStartObject();
        w.WriteString("scene", runtime.Scenes.ActiveSceneName);
        w.WriteNumber("frame", frames);
        w.WriteStartArray("scenesLoaded");
        foreach (var s in scenesLoaded) w.WriteStringValue(s);
        w.WriteEndArray();
        w.WriteStartArray("log");
        foreach (var line in runtime.Log.Lines)
        {
            w.WriteStartObject();
            // Lower-cased by invariant rules, so LogLevel.Error is "error" whatever the culture of
            // the machine.
            w.WriteString("level", line.Level.ToString().ToLowerInvariant());
            w.WriteString("text", line.Text);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("objects");
        // Both scenes go into the same array, the active one first; an entry does not say which
        // scene it came from.
        foreach (var root in runtime.Scenes.ActiveScene.Roots) WriteTree(w, root);
        foreach (var root in runtime.Scenes.PersistentScene.Roots) WriteTree(w, root);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Parent first, then each child's whole subtree: a root A with children A1 and A2 gives A, A1,
    /// A2. The entries are not nested in the JSON; "path" and "parent" carry the hierarchy.
    /// </summary>
    private static void WriteTree(Utf8JsonWriter w, SceneObject o)
    {
        // Ends the whole branch, so the children of a destroyed object are left out with it.
        if (o.IsDestroyed) return;
        WriteObject(w, o);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) WriteTree(w, t.GetChild(i).SceneObject);
    }

    private static void WriteObject(Utf8JsonWriter w, SceneObject o)
    {
        var t = o.Transform;
        w.WriteStartObject();
        w.WriteString("path", t.Path);
        w.WriteString("name", o.Name);
        w.WriteString("tag", o.Tag);
        w.WriteString("layer", o.LayerName);
        w.WriteBoolean("active", o.ActiveSelf);
        w.WriteBoolean("activeInHierarchy", o.ActiveInHierarchy);
        if (t.Parent is { } parent) w.WriteString("parent", parent.Path);
        else w.WriteNull("parent");
        WriteVector(w, "localPosition", t.LocalPosition);
        WriteVector(w, "position", t.Position);
        WriteVector(w, "localEulerAngles", t.LocalEulerAngles);
        WriteVector(w, "localScale", t.LocalScale);
        // The four lists filter the same components independently, so a component whose class fits
        // two of these types would appear in both lists.
        WriteList<Renderer>(w, "renderers", o, WriteRenderer);
        WriteList<Behaviour>(w, "behaviours", o, WriteBehaviour);
        WriteList<ParticleSystem>(w, "particles", o, WriteParticles);
        WriteList<AudioSource>(w, "sounds", o, WriteSound);
        w.WriteEndObject();
    }

    /// <summary>
    /// The type test accepts derived classes too. An object with no match gets an empty array, so
    /// the key is there for every object.
    /// </summary>
    private static void WriteList<T>(Utf8JsonWriter w, string name, SceneObject o, Action<Utf8JsonWriter, T> write) where T : Component
    {
        w.WriteStartArray(name);
        foreach (var c in o.Components)
            if (c is T t && !t.IsDestroyed) write(w, t);
        w.WriteEndArray();
    }

    private static void WriteParticles(Utf8JsonWriter w, ParticleSystem p)
    {
        w.WriteStartObject();
        w.WriteBoolean("enabled", p.Enabled);
        w.WriteBoolean("isPlaying", p.IsPlaying);
        w.WriteEndObject();
    }

    private static void WriteSound(Utf8JsonWriter w, AudioSource a)
    {
        w.WriteStartObject();
        if (a.Clip is { } clip) w.WriteString("clip", clip.Name);
        else w.WriteNull("clip");
        w.WriteBoolean("loop", a.Loop);
        w.WriteBoolean("isPlaying", a.IsPlaying);
        w.WriteEndObject();
    }

    private static void WriteRenderer(Utf8JsonWriter w, Renderer r)
    {
        w.WriteStartObject();
        w.WriteString("type", r.GetType().Name);
        w.WriteBoolean("enabled", r.Enabled);
        w.WriteString("sortingLayer", r.SortingLayerName);
        w.WriteNumber("sortingOrder", r.SortingOrder);
        // Every renderer gets the same keys, with null where a value does not apply, so a reader
        // need not branch on the type.
        if (r is SpriteRenderer s)
        {
            if (s.Sprite is { } sprite) w.WriteString("sprite", sprite.Name);
            else w.WriteNull("sprite");
            WriteFloat(w, "alpha", s.Color.a);
        }
        else
        {
            w.WriteNull("sprite");
            // A line is represented by the alpha of its start colour alone.
            if (r is LineRenderer line) WriteFloat(w, "alpha", line.StartColor.a);
            else w.WriteNull("alpha");
        }
        w.WriteEndObject();
    }

    private static void WriteBehaviour(Utf8JsonWriter w, Behaviour b)
    {
        w.WriteStartObject();
        w.WriteString("type", b.GetType().Name);
        w.WriteBoolean("enabled", b.Enabled);
        w.WriteStartObject("fields");
        // Looked up on the concrete class, not on Behaviour, so SimpleMembers sees the members a
        // subclass declares.
        foreach (var m in SimpleMembers.Of(b.GetType()))
        {
            object? value;
            // The value is read before anything of the property is written, so a throwing getter
            // costs only its own value and the JSON stays well formed.
            try { value = m.Read(b); }
            catch (Exception) { value = null; } // a getter that throws says nothing about the state
            WriteValue(w, m.Name, value);
        }
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>
    /// The order of the cases matters: bool, string, char, Enum, float, double, decimal and ulong
    /// all implement IConvertible and must be matched before the general case. Below it, an enum
    /// would become its number and a float would lose its fraction.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, string name, object? value)
    {
        switch (value)
        {
            case null: w.WriteNull(name); break;
            case bool v: w.WriteBoolean(name, v); break;
            case string v: w.WriteString(name, v); break;
            case char v: w.WriteString(name, v.ToString()); break;
            case Enum v: w.WriteString(name, v.ToString()); break;
            case float v: WriteFloat(w, name, v); break;
            case double v: if (double.IsFinite(v)) w.WriteNumber(name, v); else w.WriteNull(name); break;
            case decimal v: w.WriteNumber(name, v); break;
            // Kept apart from the general case because ToInt64 throws for values above
            // long.MaxValue.
            case ulong v: w.WriteNumber(name, v); break;
            // Takes the remaining integer types; an int of -5 is widened to long and written as
            // -5.
            case IConvertible v: w.WriteNumber(name, v.ToInt64(null)); break;
            default: w.WriteString(name, value.ToString()); break;
        }
    }

    /// <summary>
    /// JSON has no token for NaN or infinity, and Utf8JsonWriter throws when given one, hence the
    /// check first.
    /// </summary>
    private static void WriteFloat(Utf8JsonWriter w, string name, float v)
    {
        if (float.IsFinite(v)) w.WriteNumber(name, v);
        else w.WriteNull(name);
    }

    /// <summary>
    /// The array keeps three elements even when one is not finite: (1, NaN, 0) becomes [1, null,
    /// 0].
    /// </summary>
    private static void WriteVector(Utf8JsonWriter w, string name, Vector3 v)
    {
        w.WriteStartArray(name);
        WriteFloatValue(w, v.X);
        WriteFloatValue(w, v.Y);
        WriteFloatValue(w, v.Z);
        w.WriteEndArray();
    }

    private static void WriteFloatValue(Utf8JsonWriter w, float v)
    {
        if (float.IsFinite(v)) w.WriteNumberValue(v);
        else w.WriteNullValue();
    }
}
