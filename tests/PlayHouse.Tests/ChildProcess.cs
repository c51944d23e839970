/*
 * Starts a program without a shell, gives it up to 120 seconds, and returns its exit code with
 * both outputs as text.
 */
using System.Diagnostics;

namespace PlayHouse.Tests;

/// <summary>Runs a child process to its end, reading both of its outputs.</summary>
internal static class ChildProcess
{
    public static (int code, string output, string errors) Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a child that fills an undrained pipe blocks, and would
        // then never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            // Disposing a Process does not end the child, so it is killed here.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
