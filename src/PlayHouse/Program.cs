/*
 * Parses the command line, picks the headless, bench or window run, and turns its outcome into the
 * exit code. Main supplies the real wiring and console, and Run does the rest, catching whatever
 * escapes so that callers get a code instead of an exception.
 */
using Game.Ads.Local;
using Game.Ads.Networks;
using PlayHouse.Runner;
using Game.Boot;

namespace PlayHouse;

public static class Program
{
    public static int Main(string[] args)
    {
        Backend.NativeHeap.FewArenas();
        return Run(args, Wiring.Create(), Console.Out, Console.Error);
    }

    /// <summary>The whole program with its loaders and streams passed in, so tests run it in-process.</summary>
    internal static int Run(IReadOnlyList<string> args, GameWiring wiring, TextWriter output, TextWriter errors)
    {
        try
        {
            var options = LaunchOptions.Parse(args);
            // Comes before the advert setup and the mode switch, so help starts no game.
            if (options.Help)
            {
                output.WriteLine(LaunchOptions.Usage);
                return ExitCodes.Ok;
            }
            // No advert network exists on the desktop: unless asked for, the stand-ins have nothing to show.
            AdNetworks.UseLocalStandIns(options.StandInAds ? new LocalAdSettings() : LocalAdSettings.NoFill());
            // The window receives the game's start as a delegate, so the boot options, and with
            // them a random seed, are made only when it is invoked.
            return options.Mode switch
            {
                LaunchMode.Headless => HeadlessRunner.Run(options, wiring, output, errors),
                LaunchMode.Bench => BenchRunner.Run(options, wiring, output, Backend.WindowBench.Measure),
                _ => Wiring.RunWindow(() => GameBoot.Start(options.ToBoot(echoLog: true, holdDataFolder: true), wiring), options),
            };
        }
        catch (Exception e) when (e is UsageException or InputScriptException or BootException)
        {
            // These failures are explained by their message alone; the usage text follows only
            // when the command line itself was wrong.
            errors.WriteLine($"error: {e.Message}");
            if (e is UsageException) errors.WriteLine(LaunchOptions.Usage);
            return ExitCodes.BadStart;
        }
        catch (Exception e)
        {
            errors.WriteLine("error: the game stopped on an exception:");
            errors.WriteLine(e);
            return ExitCodes.Crashed;
        }
    }
}
