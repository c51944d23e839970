namespace Engine;

/// <summary>A set of physics layers as bits; scene files write it as a list of layer names.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask All => new(-1);
    public bool Contains(int layer) => layer >= 0 && layer < 32 && (Value & (1 << layer)) != 0;
    public static LayerMask FromNames(params string[] names) => new(ProjectSettings.Current.LayerMask(names));
    public static int NameToLayer(string name) => ProjectSettings.Current.LayerIndex(name);
    public static implicit operator int(LayerMask m) => m.Value;
}
