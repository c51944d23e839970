namespace Engine;

/// <summary>What one build (a scene, or one template copy) shares: the runtime, the templates and its pending references.</summary>
internal sealed class BuildContext
{
    public Runtime Runtime { get; }
    public TemplateLibrary Templates { get; }
    public DeferredBindings Deferred { get; } = new();

    public BuildContext(Runtime runtime, TemplateLibrary templates)
    {
        Runtime = runtime;
        Templates = templates;
    }
}
