using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brindlow.Desktop;

static unsafe class Alsa
{
    /// <summary>On a machine without a sound device, the system's library would print pages of complaints.</summary>
    public static void Hush()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out _))
            snd_lib_error_set_handler(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }

    [DllImport("libasound.so.2")]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<void> handler);
}
