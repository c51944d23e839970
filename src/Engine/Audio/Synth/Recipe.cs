namespace Engine;

/// <summary>A sound recipe as read from its JSON file.</summary>
internal sealed class Recipe
{
    public const float MaxLength = 60f;

    /// <summary>Seconds; for one-shots without one, the end of the last voice.</summary>
    public float? Length;
    public bool Loop;
    /// <summary>0..1: the peak after normalising is 0.8 times this.</summary>
    public float Volume = 1f;
    /// <summary>The master low-pass that takes the edge off every sound, in Hz.</summary>
    public float LowPass = 8000f;
    public int Seed;
    public List<Voice> Voices { get; } = new();
}
