/*
 * Converts JSON nodes into plain values, returned as object. The public methods check the node's
 * kind themselves and return false with a null value when it does not fit, leaving the report to
 * the caller. TryLayerMask differs: it reports unknown layer names itself and still succeeds.
 * Vectors, quaternions and numeric colours share the private TryVector, which reads into a
 * Vector4.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>Reads the plain values of scene files: booleans, strings, enums by name, numbers, vectors, colours, layer masks.</summary>
internal static class JsonScalars
{
    public static bool TryBool(JsonNode node, out object? value)
    {
        value = null;
        if (node.GetValueKind() is not (JsonValueKind.True or JsonValueKind.False)) return false;
        value = node.GetValue<bool>();
        return true;
    }

    public static bool TryString(JsonNode node, out object? value)
    {
        value = node.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : null;
        return value != null;
    }

    public static bool TryEnum(JsonNode node, Type type, out object? value)
    {
        value = null;
        if (node.GetValueKind() == JsonValueKind.Number)
        {
            // A fraction such as 1.5 is refused. Enum.ToObject does not check that the number
            // belongs to a named member.
            if (!node.AsValue().TryGetValue<int>(out int n)) return false;
            value = Enum.ToObject(type, n);
            return true;
        }
        if (!TryString(node, out var s)) return false;
        var text = (string)s!;
        // Enum.TryParse would also read numeric text such as "2", so text starting with a digit or
        // a minus is turned away first.
        if (text.Length == 0 || char.IsDigit(text[0]) || text[0] == '-') return false;
        return Enum.TryParse(type, text, ignoreCase: true, out value);
    }

    public static bool TryNumber(JsonNode node, Type type, out object? value)
    {
        value = null;
        if (node.GetValueKind() != JsonValueKind.Number || !node.AsValue().TryGetValue<double>(out double d)) return false;
        bool integral = type != typeof(float) && type != typeof(double) && type != typeof(decimal);
        // Convert.ChangeType would round 2.5 to 2 without complaint, so fractions are refused for
        // whole-number types; 2.0 passes.
        if (integral && d != Math.Floor(d)) return false;
        // A number outside the type's range, such as 300 for a byte, throws here and becomes an
        // ordinary false.
        try { value = Convert.ChangeType(d, type, System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception e) when (e is OverflowException or InvalidCastException) { return false; }
        return true;
    }

    private static bool TryFloat(JsonNode? node, out float f)
    {
        f = 0;
        if (node == null || node.GetValueKind() != JsonValueKind.Number) return false;
        f = (float)node.GetValue<double>();
        return true;
    }

    /// <summary>Vector2 [x, y]; Vector3 [x, y] (z 0) or [x, y, z]; Vector4 [x, y, z, w]; a quaternion as Euler degrees.</summary>
    public static bool TryVector(JsonNode node, Type type, out object? value)
    {
        value = null;
        // Vector3 and Quaternion take 2 or 3 numbers, so [30, 45] is read with z = 0; Vector2 and
        // Vector4 need their exact count.
        int min = type == typeof(Vector4) ? 4 : 2;
        int max = type == typeof(Vector2) ? 2 : type == typeof(Vector4) ? 4 : 3;
        if (!TryVector(node, min, max, out var v)) return false;
        value = type == typeof(Vector2) ? new Vector2(v.X, v.Y)
            : type == typeof(Vector3) ? new Vector3(v.X, v.Y, v.Z)
            : type == typeof(Quaternion) ? EulerAngles.ToQuaternion(new Vector3(v.X, v.Y, v.Z))
            : v;
        return true;
    }

    private static bool TryVector(JsonNode node, int min, int max, out Vector4 v)
    {
        v = default;
        if (node is not JsonArray a || a.Count < min || a.Count > max) return false;
        // Slots the array does not fill stay 0, so [1, 2] gives (1, 2, 0, 0).
        Span<float> xs = stackalloc float[4];
        for (int i = 0; i < a.Count; i++)
            if (!TryFloat(a[i], out xs[i])) return false;
        v = new Vector4(xs[0], xs[1], xs[2], xs[3]);
        return true;
    }

    public static bool TryColor(JsonNode node, out object? value)
    {
        value = null;
        if (node.GetValueKind() == JsonValueKind.String)
        {
            var hex = node.GetValue<string>().TrimStart('#');
            // Length and digits are checked before Color.FromHex is called, so it receives 6 or 8
            // hex digits without the leading "#".
            if (hex.Length is not (6 or 8) || !hex.All(Uri.IsHexDigit)) return false;
            value = Color.FromHex(hex);
            return true;
        }
        if (!TryVector(node, 3, 4, out var v)) return false;
        // With three numbers v.W is 0, which would make the colour fully transparent, so alpha is
        // set to 1 instead.
        value = new Color(v.X, v.Y, v.Z, ((JsonArray)node).Count == 3 ? 1f : v.W);
        return true;
    }

    public static bool TryLayerMask(JsonNode node, SceneError site, out object? value)
    {
        value = null;
        if (node is not JsonArray a) return false;
        int mask = 0;
        var settings = ProjectSettings.Current;
        for (int i = 0; i < a.Count; i++)
        {
            // An entry that is not a string gets -1 too, and so shares the report for unknown
            // names.
            int layer = a[i] is JsonValue v && v.TryGetValue<string>(out var name) ? settings.LayerIndex(name) : -1;
            // A bad entry is left out and the rest still count: layers 0 and 3 give 1 | 8 = 9. An
            // empty array gives mask 0.
            if (layer < 0) site.Index(i).Report($"a physics layer ({string.Join(", ", settings.LayerNames)})", a[i]);
            else mask |= 1 << layer;
        }
        value = new LayerMask(mask);
        return true;
    }
}
