using System.Runtime.InteropServices;

namespace Harekat.Desktop.Rendering;

/// <summary>What draws the window: the OpenGL driver's own name for its renderer, and whether it is a software one.</summary>
internal static class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    // Mesa's llvmpipe, softpipe and swrast, Google's SwiftShader, Windows' fallback adapter.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    /// <summary>The current context's renderer string, or null where the GL library can't be asked.</summary>
    public static string? Name()
    {
        var entry = Export("glGetString");
        if (entry == 0) return null;
        unsafe
        {
            var text = ((delegate* unmanaged<uint, nint>)entry)(GlRendererName);
            return text == 0 ? null : Marshal.PtrToStringAnsi(text);
        }
    }

    /// <summary>The address of one of the GL library's own functions, or 0 where it can't be found.</summary>
    public static nint Export(string function)
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, function, out var entry) ? entry : 0;
    }

    private static bool? software;

    /// <summary>True when the window's renderer draws the pixels on the CPU (asked once, with the window open).</summary>
    public static bool IsSoftware() => software ??= IsSoftware(Name());

    /// <summary>True when the name says the pixels are drawn by the CPU.</summary>
    public static bool IsSoftware(string? name) =>
        name != null && SoftwareNames.Any(n => name.Contains(n, StringComparison.OrdinalIgnoreCase));
}
