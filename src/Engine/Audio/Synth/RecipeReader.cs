/*
 * Turns recipe JSON into a Recipe whose voices are ready to render. Read checks the top-level
 * fields, then passes each layer to ReadLayer, which builds one voice or, for a sequence, calls
 * ReadSequence. That method works out the timing and calls ReadLayer again for each pitch, with a
 * Note that overrides the instrument's own start, duration and pitch. All voices land in one flat
 * list, timed from the start of the recipe. The small readers at the end check types and ranges
 * and put the field's path in their errors.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>Reads a recipe's JSON into voices; every problem becomes a <see cref="RecipeException"/> naming the field.</summary>
internal static class RecipeReader
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>What a sequence note sets on its instrument.</summary>
    private readonly record struct Note(float Start, float Held, float Frequency);

    public static Recipe Read(string json, int defaultSeed)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, Options); }
        catch (JsonException e) { throw new RecipeException("is not valid JSON: " + e.Message); }
        // The JSON elements are valid only until the document is disposed, so everything the
        // recipe keeps must be copied out inside this block.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new RecipeException("must be a JSON object");
            var recipe = new Recipe
            {
                Loop = Bool(root, "loop", false),
                Volume = Num(root, "volume", 1f, 0f, 1f),
                LowPass = Num(root, "lowpass", 8000f, 200f, 16000f),
                Seed = (int)Num(root, "seed", defaultSeed, int.MinValue, int.MaxValue),
            };
            // Presence is tested first because an absent length must stay null, which Recipe
            // treats differently from a number. A loop has no such fallback and is refused.
            if (root.TryGetProperty("length", out _)) recipe.Length = Num(root, "length", 0, 0.01f, Recipe.MaxLength);
            else if (recipe.Loop) throw new RecipeException("a loop needs a \"length\"");
            if (!root.TryGetProperty("layers", out var layers) || layers.ValueKind != JsonValueKind.Array || layers.GetArrayLength() == 0)
                throw new RecipeException("needs a non-empty \"layers\" array");
            int i = 0;
            foreach (var layer in layers.EnumerateArray()) ReadLayer(layer, $"layers[{i++}]", 0, null, recipe.Voices);
            return recipe;
        }
    }

    /// <summary>
    /// Adds one voice, or a whole sequence, to the list. A null note means a plain layer that reads
    /// its own timing and pitch; otherwise the element is a sequence's instrument and the note
    /// supplies them.
    /// </summary>
    private static void ReadLayer(JsonElement e, string path, float offset, Note? note, List<Voice> voices)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new RecipeException($"{path} must be an object");
        string type = Str(e, "type", path) ?? throw new RecipeException($"{path} needs a \"type\"");
        if (type == "sequence")
        {
            ReadSequence(e, path, offset + Num(e, "start", 0, 0, Recipe.MaxLength, path), voices);
            return;
        }
        // The note's pitch wins over "freq". A note frequency of 0 means the instrument keeps its
        // own pitch, just as when there is no note.
        float Freq(float fallback) => note is { Frequency: > 0 } n ? n.Frequency : Pitch(e, "freq", fallback, path);
        Voice v = type switch
        {
            "tone" => new ToneVoice
            {
                Wave = Wave(Str(e, "wave", path) ?? "sine", path),
                Frequency = Freq(440f),
                VibratoRate = Num(e, "vibratoRate", 5f, 0, 50, path),
                VibratoDepth = Num(e, "vibratoDepth", 0, 0, 2, path),
            },
            "chime" => new ChimeVoice
            {
                Frequency = Freq(880f),
                Decay = Num(e, "decay", 1f, 0.02f, 20, path),
                Partials = Partials(e, path),
            },
            "pluck" => new PluckVoice
            {
                Frequency = Freq(220f),
                Damping = Num(e, "damping", 0.996f, 0.9f, 0.9999f, path),
                Brightness = Num(e, "brightness", 0.5f, 0, 1, path),
            },
            "noise" => new NoiseVoice
            {
                Filter = Filter(Str(e, "filter", path) ?? "lowpass", path),
                Cutoff = Num(e, "cutoff", 1000f, 20, 20000, path),
                Q = Num(e, "q", 0.707f, 0.1f, 30, path),
                WobbleRate = Num(e, "wobbleRate", 6f, 0, 100, path),
                WobbleDepth = Num(e, "wobble", 0, 0, 1, path),
                WobbleRandom = Bool(e, "wobbleRandom", false, path),
            },
            "drum" => new DrumVoice
            {
                Frequency = Freq(120f),
                Noise = Num(e, "noise", 0.2f, 0, 1, path),
                NoiseCutoff = Num(e, "noiseCutoff", 3000f, 50, 16000, path),
            },
            _ => throw new RecipeException($"{path} has an unknown type \"{type}\" (tone, chime, pluck, noise, drum, sequence)"),
        };
        // Read after the voice is built, because the ratio is applied to the frequency the voice
        // ended up with. With freq 440 and to 220 the ratio is 0.5, so a note at 880 Hz glides to
        // 440.
        float glideRatio = GlideRatio(e, path, v);
        switch (v)
        {
            case ToneVoice t when glideRatio > 0: t.GlideTo = t.Frequency * glideRatio; break;
            // For noise, "to" is a cutoff in plain Hz, so it does not follow the note's pitch.
            case NoiseVoice n when e.TryGetProperty("to", out _): n.SweepTo = Num(e, "to", 0, 20, 20000, path); break;
            // A drum falls even without "to": from 120 Hz it drops to 48.
            case DrumVoice d: d.GlideTo = d.Frequency * (glideRatio > 0 ? glideRatio : 0.4f); break;
        }
        bool struck = v is ChimeVoice or PluckVoice or DrumVoice;
        // The default hold follows the kind of voice: a chime with a decay of 2 is held for 2
        // seconds, a pluck or drum for 0.4, a tone or noise for 0.3.
        float natural = v is ChimeVoice c ? c.Decay : struck ? 0.4f : 0.3f;
        v.Start = offset + (note?.Start ?? Num(e, "start", 0, 0, Recipe.MaxLength, path));
        v.Held = note?.Held ?? Num(e, "duration", natural, 0.005f, Recipe.MaxLength, path);
        v.Gain = Num(e, "gain", 1f, 0, 4, path);
        // Struck voices default to full sustain, since they fade by themselves. Their 0.002 s
        // attack is raised to 0.003 by Safe.
        v.Envelope = ReadEnvelope(e, path, struck ? new Envelope(0.002f, 0, 1, 0.05f) : new Envelope(0.01f, 0.1f, 0.7f, 0.12f));
        voices.Add(v);
    }

    // "to" is a pitch for tones and drums; a note moves it with the note's pitch.
    private static float GlideRatio(JsonElement e, string path, Voice v)
    {
        // Zero tells ReadLayer that there is no glide; a real ratio is above 0 because pitches
        // are.
        if (v is NoiseVoice || !e.TryGetProperty("to", out _)) return 0;
        // These fallbacks must match the default frequencies ReadLayer gives drums and tones, or a
        // glide without "freq" would get the wrong ratio.
        float from = Pitch(e, "freq", v is DrumVoice ? 120f : 440f, path);
        return Pitch(e, "to", from, path) / from;
    }

    /// <summary>
    /// Expands the notes into separate voices, with t as the running start time in seconds. At 120
    /// bpm a beat lasts 0.5 s, so a note of 2 beats at legato 0.9 sounds for 0.9 s while t moves on
    /// by 1 s; a hold of 4 makes it sound for 2 s without moving the next note.
    /// </summary>
    private static void ReadSequence(JsonElement e, string path, float start, List<Voice> voices)
    {
        float bpm = Num(e, "bpm", 120, 20, 1000, path);
        float legato = Num(e, "legato", 0.9f, 0.05f, 16f, path);
        // A fixed hold in beats lets strums and arpeggios ring on while later notes start.
        float hold = Num(e, "hold", 0, 0, 64, path);
        // A fraction is cut off, so 2.7 plays twice.
        int repeat = (int)Num(e, "repeat", 1, 1, 64, path);
        // Semitones become a frequency factor: 12 gives 2 and -12 gives 0.5.
        float transpose = MathF.Pow(2, Num(e, "transpose", 0, -36, 36, path) / 12f);
        if (!e.TryGetProperty("instrument", out var instrument) || instrument.ValueKind != JsonValueKind.Object)
            throw new RecipeException($"{path} needs an \"instrument\" object");
        // Refusing nested sequences keeps the recursion between the two readers one level deep.
        if (Str(instrument, "type", path + ".instrument") == "sequence") throw new RecipeException($"{path}.instrument cannot be a sequence");
        if (!e.TryGetProperty("notes", out var notes) || notes.ValueKind != JsonValueKind.Array)
            throw new RecipeException($"{path} needs a \"notes\" array of [pitch, beats]");
        float beat = 60f / bpm;
        float t = start;
        for (int r = 0; r < repeat; r++)
        {
            int i = 0;
            foreach (var n in notes.EnumerateArray())
            {
                string at = $"{path}.notes[{i++}]";
                if (n.ValueKind != JsonValueKind.Array || n.GetArrayLength() != 2) throw new RecipeException($"{at} must be [pitch, beats]");
                // A beat count that is not a number becomes -1, so the range check below rejects
                // it too.
                float beats = n[1].ValueKind == JsonValueKind.Number ? n[1].GetSingle() : -1;
                if (beats <= 0 || beats > 64) throw new RecipeException($"{at} needs a beat count above 0");
                // The pitches of a chord share one start, as t moves only after this loop. A rest
                // yields nothing but still takes its beats.
                foreach (var pitch in Pitches(n[0], at))
                {
                    // "x" strikes the instrument at its own pitch (drums, noise hits).
                    float f = pitch == "x" ? 0 : NoteNames.Parse(pitch);
                    // The note's start already includes the sequence's, so the offset passed is 0.
                    // The 0 Hz of "x" stays 0 after transposing, which is what makes ReadLayer use
                    // the instrument's pitch.
                    ReadLayer(instrument, path + ".instrument", 0, new Note(t, (hold > 0 ? hold : beats * legato) * beat, f * transpose), voices);
                }
                t += beats * beat;
            }
        }
    }

    // A pitch, a chord of pitches, or "-" for a rest.
    private static IEnumerable<string> Pitches(JsonElement p, string at)
    {
        // A rest is recognised only on its own; inside a chord "-" reaches NoteNames.Parse and is
        // refused. Numbers travel as raw text so that the same parser checks their range.
        if (p.ValueKind == JsonValueKind.String) { if (p.GetString() != "-") yield return p.GetString()!; yield break; }
        if (p.ValueKind == JsonValueKind.Number) { yield return p.GetRawText(); yield break; }
        if (p.ValueKind != JsonValueKind.Array) throw new RecipeException($"{at} has a pitch that is not a note, a number or a chord");
        foreach (var q in p.EnumerateArray()) yield return q.ValueKind == JsonValueKind.Number ? q.GetRawText() : q.GetString() ?? "";
    }

    /// <summary>
    /// Missing fields take the fallback's values one by one. Both paths end in Safe, whose floors
    /// keep Envelope.At from dividing by a zero release.
    /// </summary>
    private static Envelope ReadEnvelope(JsonElement e, string path, Envelope fallback)
    {
        if (!e.TryGetProperty("envelope", out var env)) return fallback.Safe();
        string p = path + ".envelope";
        if (env.ValueKind != JsonValueKind.Object) throw new RecipeException($"{p} must be an object");
        return new Envelope(Num(env, "attack", fallback.Attack, 0, 10, p), Num(env, "decay", fallback.Decay, 0, 10, p),
            Num(env, "sustain", fallback.Sustain, 0, 1, p), Num(env, "release", fallback.Release, 0, 10, p)).Safe();
    }

    private static (float ratio, float amp)[] Partials(JsonElement e, string path)
    {
        // This array is shared by all chimes without their own partials, so it must not be changed
        // in place.
        if (!e.TryGetProperty("partials", out var ps)) return ChimeVoice.BellPartials;
        if (ps.ValueKind != JsonValueKind.Array || ps.GetArrayLength() == 0) throw new RecipeException($"{path}.partials must be a list of [ratio, amplitude]");
        var list = new List<(float, float)>();
        foreach (var p in ps.EnumerateArray())
        {
            // Ratios must be positive because ChimeVoice takes their square root for the decay
            // rates. Amplitudes have no limit here.
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2 || p[0].ValueKind != JsonValueKind.Number || p[1].ValueKind != JsonValueKind.Number
                || p[0].GetSingle() <= 0)
                throw new RecipeException($"{path}.partials must be a list of [ratio, amplitude] with ratios above 0");
            list.Add((p[0].GetSingle(), p[1].GetSingle()));
        }
        return list.ToArray();
    }

    private static Waveform Wave(string s, string path) => s switch
    {
        "sine" => Waveform.Sine,
        "triangle" => Waveform.Triangle,
        "square" => Waveform.Square,
        _ => throw new RecipeException($"{path}.wave \"{s}\" is not sine, triangle or square"),
    };

    private static FilterKind Filter(string s, string path) => s switch
    {
        "lowpass" => FilterKind.LowPass,
        "highpass" => FilterKind.HighPass,
        "bandpass" => FilterKind.BandPass,
        _ => throw new RecipeException($"{path}.filter \"{s}\" is not lowpass, highpass or bandpass"),
    };

    /// <summary>
    /// Numbers and strings both go through NoteNames.Parse, so 440 and "A4" give the same pitch.
    /// </summary>
    private static float Pitch(JsonElement e, string name, float fallback, string path)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        try
        {
            return v.ValueKind switch
            {
                JsonValueKind.Number => NoteNames.Parse(v.GetRawText()),
                JsonValueKind.String => NoteNames.Parse(v.GetString()!),
                _ => throw new RecipeException("must be a note or a frequency"),
            };
        }
        catch (RecipeException x) { throw new RecipeException($"{path}.{name}: {x.Message}"); }
    }

    /// <summary>
    /// An absent field returns the fallback unchecked, so callers can pass one outside the range,
    /// such as 0 for "length". Both limits are allowed values, and the check runs on the double
    /// before it is narrowed.
    /// </summary>
    private static float Num(JsonElement e, string name, float fallback, float min, float max, string path = "")
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        string where = path.Length == 0 ? name : path + "." + name;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double d)) throw new RecipeException($"\"{where}\" must be a number");
        if (d < min || d > max || double.IsNaN(d))
            throw new RecipeException($"\"{where}\" is {d.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}");
        return (float)d;
    }

    /// <summary>
    /// Only JSON true and false count; 1 or "true" is an error.
    /// </summary>
    private static bool Bool(JsonElement e, string name, bool fallback, string path = "")
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new RecipeException($"\"{(path.Length == 0 ? name : path + "." + name)}\" must be true or false"),
        };
    }

    /// <summary>
    /// Null means absent, leaving the choice to the caller: ReadLayer refuses a missing "type" but
    /// replaces a missing "wave" with "sine".
    /// </summary>
    private static string? Str(JsonElement e, string name, string path)
    {
        if (!e.TryGetProperty(name, out var v)) return null;
        return v.ValueKind == JsonValueKind.String ? v.GetString() : throw new RecipeException($"\"{path}.{name}\" must be a string");
    }
}
