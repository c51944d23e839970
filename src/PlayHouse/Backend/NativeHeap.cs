using System.Runtime.InteropServices;

namespace PlayHouse.Backend;

/// <summary>
/// The C heap that the GL driver keeps textures in. glibc raises its threshold for giving large
/// blocks their own mappings each time such a block is freed, after which page-sized textures come
/// from the heap and their memory stays with the process when they are released. A fixed threshold
/// and a trim after releasing pages give it back. Other systems keep their own behaviour.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Blocks from this size up get mappings of their own, returned to the system when freed.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (OperatingSystem.IsLinux()) TryCall(() => mallopt(MmapThreshold, 1 << 20));
    }

    /// <summary>
    /// Two heaps for all threads instead of one per thread that ever met another in the heap: each
    /// core that draws art would otherwise keep a heap of its own, with what it freed, for the
    /// rest of the run. Called first, before other threads start.
    /// </summary>
    public static void FewArenas()
    {
        if (OperatingSystem.IsLinux()) TryCall(() => mallopt(ArenaMax, 2));
    }

    /// <summary>Gives freed heap memory back to the system.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux()) TryCall(() => malloc_trim(0));
    }

    // A C library without these calls (not glibc) keeps its own behaviour.
    private static void TryCall(Func<int> call)
    {
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
