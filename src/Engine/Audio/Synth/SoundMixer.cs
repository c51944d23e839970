namespace Engine;

/// <summary>
/// Renders a recipe: mixes its voices, folds a loop's overhang back onto its start, low-passes the
/// mix, fades both ends to zero and normalises the peak to 0.8 times the recipe's volume.
/// </summary>
internal static class SoundMixer
{
    public const int SampleRate = 44100;
    public const float Peak = 0.8f;
    private const float EdgeFade = 0.004f;

    /// <summary>The samples the recipe renders to; throws when its voices run too long.</summary>
    public static int SampleCount(Recipe recipe) => SampleCount(recipe, out _);

    private static int SampleCount(Recipe recipe, out float end)
    {
        end = 0;
        foreach (var v in recipe.Voices) end = Math.Max(end, v.End);
        if (end > Recipe.MaxLength + 10) throw new RecipeException($"runs for {end:0.#} s, longer than {Recipe.MaxLength} s");
        float length = recipe.Length ?? end + 0.01f;
        return Math.Max(1, (int)MathF.Round(length * SampleRate));
    }

    public static float[] Render(Recipe recipe)
    {
        int n = SampleCount(recipe, out float end);
        var mix = new float[Math.Max(n, (int)MathF.Ceiling(end * SampleRate) + 1)];
        var random = new Random(recipe.Seed);
        foreach (var v in recipe.Voices) v.Render(mix, SampleRate, random);

        var output = new float[n];
        if (recipe.Loop)
            for (int i = 0; i < mix.Length; i++) output[i % n] += mix[i];
        else
            Array.Copy(mix, output, n);

        LowPass(output, recipe.LowPass, recipe.Loop);
        FadeEdges(output);
        Normalise(output, Peak * recipe.Volume);
        return output;
    }

    // A loop is filtered twice round so its start hears the filter state of its end (no seam).
    private static void LowPass(float[] s, float cutoff, bool loop)
    {
        var f = Biquad.Create(FilterKind.LowPass, cutoff, 0.707f, SampleRate);
        if (loop) for (int i = 0; i < s.Length; i++) f.Process(s[i]);
        for (int i = 0; i < s.Length; i++) s[i] = f.Process(s[i]);
    }

    private static void FadeEdges(float[] s)
    {
        int m = Math.Min(s.Length / 2, (int)(EdgeFade * SampleRate));
        for (int i = 0; i < m; i++)
        {
            float g = MathF.Sin(i / (float)m * MathF.PI * 0.5f);
            g *= g;
            s[i] *= g;
            s[s.Length - 1 - i] *= g;
        }
    }

    private static void Normalise(float[] s, float peak)
    {
        float max = 0;
        for (int i = 0; i < s.Length; i++) max = Math.Max(max, Math.Abs(s[i]));
        if (max <= 0) return;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }
}
