using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Where a value of a scene or template file sits, for error lines of the form
/// "&lt;file&gt;: &lt;object path&gt;: &lt;member&gt;: expected &lt;what&gt;, got &lt;what&gt;".
/// </summary>
internal readonly record struct SceneError(string File, string ObjectPath, string Member)
{
    public SceneError At(string member) => this with { Member = member };
    public SceneError Index(int i) => this with { Member = $"{Member}[{i}]" };
    public SceneError Field(string name) => this with { Member = $"{Member}.{name}" };

    public void Report(string expected, string got) => Log.Error($"{File}: {ObjectPath}: {Member}: expected {expected}, got {got}");

    public void Report(string expected, JsonNode? got) => Report(expected, Describe(got));

    // Error lines quote names as written, accents included.
    private static readonly JsonSerializerOptions Quoting = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A short quote of a JSON value for an error line.</summary>
    public static string Describe(JsonNode? node)
    {
        if (node == null) return "null";
        string text = node.ToJsonString(Quoting);
        return text.Length <= 60 ? text : text[..57] + "...";
    }

    public static string PathOf(SceneObject o) => "/" + o.Transform.Path;
}
