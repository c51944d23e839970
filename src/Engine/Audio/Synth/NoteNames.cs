using System.Globalization;

namespace Engine;

/// <summary>Pitches written as a frequency in Hz (440) or a note name with octave ("A4", "C#5", "Bb3").</summary>
internal static class NoteNames
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    public static float Parse(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hz)) return Positive(hz, text);
        if (text.Length < 2 || char.ToUpperInvariant(text[0]) is < 'A' or > 'G') throw new RecipeException($"\"{text}\" is not a note (e.g. \"C5\", \"F#4\") or a frequency");
        int semitone = Semitones[char.ToUpperInvariant(text[0]) - 'A'];
        int i = 1;
        if (text[i] == '#') { semitone++; i++; }
        else if (text[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(text.AsSpan(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out int octave) || octave is < 0 or > 9)
            throw new RecipeException($"\"{text}\" has no octave from 0 to 9");
        int midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2, (midi - 69) / 12f);
    }

    private static float Positive(float hz, string text) =>
        hz > 0 && hz < 20000 ? hz : throw new RecipeException($"frequency {text} is outside 0..20000 Hz");
}
