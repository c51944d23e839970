/*
 * Carries the figures of one benchmark run and writes them as text for reading or as JSON for
 * tools. BenchRunner prints each result and writes the JSON only when a path was given. The replay
 * figures are optional: while the raw median is null, both writers leave that whole group out.
 */
using System.Globalization;
using System.Text.Json;

namespace PlayHouse.Runner;

/// <summary>
/// What a benchmark run measured; frame figures are over the frames after the warm-up. The window
/// bench adds the median of a raw replay of one frame's quads and the ratio of the two medians.
/// </summary>
public sealed record BenchResult(
    string Scene,
    int Frames,
    int MeasuredFrames,
    double FrameTimeMedianMs,
    double FrameTimeP99Ms,
    double DrawCallsPerFrame,
    double AllocatedBytesPerFrame,
    double TimeToFirstFrameMs,
    double PeakResidentMiB)
{
    public double? RawReplayMedianMs { get; init; }
    /// <summary>
    /// Null when there is no raw median or it is not above zero, which avoids a division by zero. A
    /// frame median of 3 ms over a raw 2 ms gives 1.5.
    /// </summary>
    public double? RawReplayRatio => RawReplayMedianMs is > 0 and var raw ? FrameTimeMedianMs / raw : null;
    /// <summary>Quads of the replayed frame.</summary>
    public int? Quads { get; init; }

    public void WriteText(TextWriter w)
    {
        // Keeps the decimal point the same on every machine, whatever its culture.
        var c = CultureInfo.InvariantCulture;
        w.WriteLine($"scene: {Scene}");
        // The warm-up is derived, not stored: 600 frames with 450 measured print as 150 warm-up.
        w.WriteLine($"frames: {Frames} ({MeasuredFrames} measured after {Frames - MeasuredFrames} warm-up)");
        w.WriteLine(string.Create(c, $"frame time median: {FrameTimeMedianMs:0.000} ms"));
        w.WriteLine(string.Create(c, $"frame time p99: {FrameTimeP99Ms:0.000} ms"));
        w.WriteLine(string.Create(c, $"draw calls per frame: {DrawCallsPerFrame:0.0}"));
        w.WriteLine(string.Create(c, $"allocated bytes per frame: {AllocatedBytesPerFrame:0.#}"));
        w.WriteLine(string.Create(c, $"time to first frame: {TimeToFirstFrameMs:0} ms"));
        w.WriteLine(string.Create(c, $"peak resident memory: {PeakResidentMiB:0} MiB"));
        if (RawReplayMedianMs is { } raw)
        {
            w.WriteLine(string.Create(c, $"raw replay median: {raw:0.000} ms ({Quads} quads, one texture)"));
            w.WriteLine(string.Create(c, $"ratio to raw replay: {RawReplayRatio:0.00}"));
        }
    }

    /// <summary>
    /// Replaces an existing file at the path. The property names are what readers of the file
    /// depend on, and times stay unrounded, unlike in the text.
    /// </summary>
    public void WriteJson(string path)
    {
        using var stream = File.Create(path);
        // Declared after the stream and so disposed before it, which flushes the buffered JSON
        // while the file is still open.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", Scene);
        w.WriteNumber("frames", Frames);
        w.WriteNumber("measuredFrames", MeasuredFrames);
        w.WriteNumber("frameTimeMedianMs", FrameTimeMedianMs);
        w.WriteNumber("frameTimeP99Ms", FrameTimeP99Ms);
        w.WriteNumber("drawCallsPerFrame", DrawCallsPerFrame);
        w.WriteNumber("allocatedBytesPerFrame", AllocatedBytesPerFrame);
        w.WriteNumber("timeToFirstFrameMs", TimeToFirstFrameMs);
        w.WriteNumber("peakResidentMiB", PeakResidentMiB);
        if (RawReplayMedianMs is { } raw)
        {
            w.WriteNumber("rawReplayMedianMs", raw);
            w.WriteNumber("rawReplayRatio", RawReplayRatio!.Value);
            // A quad count that was not set is written as 0, so the property is present whenever
            // the replay group is.
            w.WriteNumber("quads", Quads ?? 0);
        }
        w.WriteEndObject();
    }
}
