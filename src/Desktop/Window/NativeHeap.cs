using System.Runtime.InteropServices;

namespace Brindlow.Desktop;

static unsafe class NativeHeap
{
    const int TrimThresholdOption = -1;
    const int MapThresholdOption = -3;
    const int MostArenasOption = -8;
    const int SmallestMappedBlock = 1024 * 1024;
    const int MostArenas = 2;

    /// <summary>A software renderer allocates in every frame, and slows down if that memory is given back each time.</summary>
    const int KeptForTheNextFrame = 16 * 1024 * 1024;

    /// <summary>
    /// Pictures are rasterised on all cores and freed soon after. Left to itself, Linux's allocator keeps that memory
    /// for each thread, and the game grows with every scene.
    /// </summary>
    public static void ReturnFreedMemory()
    {
        if (
            !NativeLibrary.TryLoad("libc.so.6", out var libc)
            || !NativeLibrary.TryGetExport(libc, "mallopt", out var found)
        )
            return;
        var setOption = (delegate* unmanaged[Cdecl]<int, int, int>)found;
        setOption(MapThresholdOption, SmallestMappedBlock);
        setOption(MostArenasOption, MostArenas);
        setOption(TrimThresholdOption, KeptForTheNextFrame);
    }
}
