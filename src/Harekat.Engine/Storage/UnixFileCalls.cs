using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Harekat.Engine;

/// <summary>
/// The few system calls .NET's file API hides: what kind of thing a name is without following a link,
/// an open that refuses a last link, and an exclusive lock on an open file. They go through the shim
/// the .NET runtime itself ships on every Unix, whose flag values and status layout are the same on
/// every system and processor, unlike the C library's.
/// </summary>
internal static class UnixFileCalls
{
    private const string Shim = "libSystem.Native";

    // File types in the shim's own numbering.
    public const int TypeMask = 0xF000, Pipe = 0x1000, CharDevice = 0x2000, Folder = 0x4000, BlockDevice = 0x6000,
        Regular = 0x8000, Link = 0xA000, Socket = 0xC000;

    // Open flags in the shim's own numbering.
    public const int ReadOnly = 0x0, WriteOnly = 0x1, ReadWrite = 0x2, CloseOnExec = 0x10, Create = 0x20, Exclusive = 0x40,
        Truncate = 0x80, NoFollow = 0x200;

    private const int LockExclusive = 0x2, LockNonBlocking = 0x4;

    /// <summary>The leading fields of the shim's file status; the rest of the room is there for the fields after them.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct Status
    {
        public int Flags;
        public int Mode;
    }

    [DllImport(Shim, EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out Status status);

    [DllImport(Shim, EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static extern int FStat(SafeFileHandle handle, out Status status);

    [DllImport(Shim, EntryPoint = "SystemNative_Open", SetLastError = true)]
    private static extern SafeFileHandle Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport(Shim, EntryPoint = "SystemNative_FLock", SetLastError = true)]
    private static extern int FLock(SafeFileHandle handle, int operation);

    /// <summary>The type bits of what <paramref name="path"/> names (a link itself, not its target); 0 when nothing is there.</summary>
    /// <exception cref="IOException">The name can't be looked at (a parent that is a file, no permission).</exception>
    public static int TypeOf(string path)
    {
        if (LStat(path, out var status) == 0) return status.Mode & TypeMask;
        int errno = Marshal.GetLastPInvokeError();
        if (errno == Errno.NoEntry) return 0;
        throw Fault(errno, path);
    }

    /// <summary>Opens without following a last link; the type of what was opened comes back with the handle.</summary>
    public static SafeFileHandle OpenNoFollow(string path, int flags, out int type)
    {
        var handle = Open(path, flags | CloseOnExec | NoFollow, 0b110_100_100);
        if (handle.IsInvalid)
        {
            int errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw Fault(errno, path);
        }
        type = FStat(handle, out var status) == 0 ? status.Mode & TypeMask : 0;
        return handle;
    }

    /// <summary>Takes the exclusive lock of an open file without waiting; false when another process holds it.</summary>
    public static bool TryLock(SafeFileHandle handle, string path)
    {
        if (FLock(handle, LockExclusive | LockNonBlocking) == 0) return true;
        int errno = Marshal.GetLastPInvokeError();
        if (errno == Errno.WouldBlock) return false;
        throw Fault(errno, path);
    }

    private static IOException Fault(int errno, string path)
    {
        var text = $"{Marshal.GetPInvokeErrorMessage(errno)}: '{path}'";
        if (errno == Errno.NoEntry) return new FileNotFoundException(text, path);
        if (errno == Errno.Loop) return new FileRefusedException($"'{path}' became a symbolic link while it was opened; replace it with a file");
        return new IOException(text, errno) { Data = { [nameof(Errno)] = errno, [nameof(ReasonOf)] = Marshal.GetPInvokeErrorMessage(errno) } };
    }

    /// <summary>The error numbers the game tells apart (the same on Linux and macOS except where noted).</summary>
    internal static class Errno
    {
        public const int NotPermitted = 1, NoEntry = 2, Access = 13, ReadOnlyFileSystem = 30;
        public static readonly int WouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;
        public static readonly int Loop = OperatingSystem.IsMacOS() ? 62 : 40;
    }

    /// <summary>The system's error number behind an <see cref="IOException"/> these calls threw; 0 for any other.</summary>
    public static int ErrnoOf(Exception e) => e.Data[nameof(Errno)] is int n ? n : 0;

    /// <summary>The system's words for the fault behind <paramref name="e"/>, without the file's name; its whole message for any other.</summary>
    public static string ReasonOf(Exception e) => e.Data[nameof(ReasonOf)] as string ?? e.Message;
}
