namespace Engine;

/// <summary>The engine log; behaviours write their debug lines here.</summary>
public static class Log
{
    private static LogSink? Sink => Runtime.CurrentOrNull?.Log;

    public static void Info(string text) => Sink?.Write(LogLevel.Info, text);
    public static void Warning(string text) => Sink?.Write(LogLevel.Warning, text);
    public static void Error(string text) => Sink?.Write(LogLevel.Error, text);

    /// <summary>An exception caught by the frame loop: logged as an error, the loop goes on.</summary>
    public static void Exception(Exception e, object? context = null)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        Sink?.Write(LogLevel.Error, context == null ? e.ToString() : $"{context}: {e}");
    }
}
