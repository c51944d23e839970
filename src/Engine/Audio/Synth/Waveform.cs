namespace Engine;

internal enum Waveform { Sine, Triangle, Square }

internal static class Waveforms
{
    /// <summary>One sample at a phase in cycles (0..1). The square is rounded (a saturated sine) so it never buzzes.</summary>
    public static float Sample(Waveform wave, double phase)
    {
        float x = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Triangle => x < 0.5f ? 4 * x - 1 : 3 - 4 * x,
            Waveform.Square => MathF.Tanh(3f * MathF.Sin(x * MathF.Tau)) / 0.995f,
            _ => MathF.Sin(x * MathF.Tau),
        };
    }
}
