using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Harekat.Desktop.Audio;

/// <summary>
/// On Linux, ALSA prints a screenful of errors to standard error while the audio library probes a
/// machine without a sound card. The game already says in one line that it runs silent, so ALSA's
/// own messages are routed to a handler that drops them.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    // ALSA's handler takes a printf format and variable arguments; a handler that reads none of them
    // can ignore the rest.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
