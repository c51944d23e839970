using System.Security.Cryptography;
using Game.Gate;

namespace PlayHouse;

/// <summary>The parent gate of a real launch: numbers from the system's random source, time from the wall clock.</summary>
internal static class SystemGate
{
    public static GateSources Sources { get; } = new(
        static (min, max) => RandomNumberGenerator.GetInt32(min, max),
        static () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0);
}
