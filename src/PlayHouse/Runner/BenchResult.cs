using System.Globalization;
using System.Text.Json;

namespace PlayHouse.Runner;

/// <summary>What a benchmark run measured; frame figures are over the frames after the warm-up.</summary>
public sealed record BenchResult(
    string Scene,
    int Frames,
    int MeasuredFrames,
    double FrameTimeMedianMs,
    double FrameTimeP99Ms,
    double DrawCallsPerFrame,
    double AllocatedBytesPerFrame,
    double TimeToFirstFrameMs)
{
    public void WriteText(TextWriter w)
    {
        var c = CultureInfo.InvariantCulture;
        w.WriteLine($"scene: {Scene}");
        w.WriteLine($"frames: {Frames} ({MeasuredFrames} measured after {Frames - MeasuredFrames} warm-up)");
        w.WriteLine(string.Create(c, $"frame time median: {FrameTimeMedianMs:0.000} ms"));
        w.WriteLine(string.Create(c, $"frame time p99: {FrameTimeP99Ms:0.000} ms"));
        w.WriteLine(string.Create(c, $"draw calls per frame: {DrawCallsPerFrame:0.0}"));
        w.WriteLine(string.Create(c, $"allocated bytes per frame: {AllocatedBytesPerFrame:0.#}"));
        w.WriteLine(string.Create(c, $"time to first frame: {TimeToFirstFrameMs:0} ms"));
    }

    public void WriteJson(string path)
    {
        using var stream = File.Create(path);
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
        w.WriteEndObject();
    }
}
