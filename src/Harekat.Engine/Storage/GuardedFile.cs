using System.Runtime.ExceptionServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Harekat.Engine;

/// <summary>A file the game will not open; the message is one line that names it and says what to do.</summary>
public sealed class FileRefusedException(string message) : IOException(message);

/// <summary>
/// The one way the game opens its files (the store, the log, the lock, recordings, screenshots). Only
/// a regular file is opened: a pipe would hang the game, a device would feed it without end, a folder
/// is someone's data. A symbolic link is followed only when it stays inside the folder it lives in
/// (the data directory), so a link can't make the game write somewhere else; the open itself never
/// follows a last link, so a link slipped in after the check is refused too. Reads stop at a size and
/// a line length, and an open or whole read that takes too long (a stalled disk) is given up.
/// </summary>
public static class GuardedFile
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Why <paramref name="path"/> can't be one of the game's files; null when it can (or nothing is there yet).</summary>
    /// <param name="within">The folder a link must stay inside; null for a file the player named, whose link is the player's choice.</param>
    public static string? Problem(string path, string? within)
    {
        try
        {
            Resolve(path, within);
            return null;
        }
        catch (IOException e) { return e.Message; }
        catch (Exception e) when (e is UnauthorizedAccessException or ArgumentException or NotSupportedException) { return $"'{path}' can't be used: {e.Message}"; }
    }

    /// <summary>The whole file, at most <paramref name="maxBytes"/>, within the time limit.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="FileRefusedException">It is not a regular file, or too large, or too slow.</exception>
    /// <exception cref="IOException">It can't be read.</exception>
    public static byte[] ReadAll(string path, string? within, long maxBytes, TimeSpan? timeout = null) =>
        WithinTime(path, timeout, () =>
        {
            using var stream = OpenReadNow(path, within, maxBytes);
            var bytes = new MemoryStream((int)Math.Min(stream.Length, maxBytes));
            stream.CopyTo(bytes);
            // The file may have grown since it was measured.
            if (bytes.Length > maxBytes) throw TooLarge(path, maxBytes);
            return bytes.ToArray();
        });

    /// <summary>Opens for reading a regular file of at most <paramref name="maxBytes"/>.</summary>
    public static FileStream OpenRead(string path, string? within, long maxBytes) =>
        WithinTime(path, null, () => OpenReadNow(path, within, maxBytes));

    private static FileStream OpenReadNow(string path, string? within, long maxBytes)
    {
        var stream = Open(Resolve(path, within), FileMode.Open, FileAccess.Read)!;
        if (stream.Length <= maxBytes) return stream;
        stream.Dispose();
        throw TooLarge(path, maxBytes);
    }

    /// <summary>Opens for writing: <see cref="FileMode.CreateNew"/>, <see cref="FileMode.Create"/> (emptied), <see cref="FileMode.OpenOrCreate"/> or <see cref="FileMode.Append"/>.</summary>
    public static FileStream OpenWrite(string path, string? within, FileMode mode) =>
        WithinTime(path, null, () => Open(Resolve(path, within), mode, FileAccess.Write)!);

    /// <summary>
    /// Opens (making it if need be) and locks <paramref name="path"/> for this process alone; null when
    /// another process holds it. The system lets go of the lock when the process ends, however it ends.
    /// </summary>
    public static FileStream? TryLock(string path, string? within) =>
        WithinTime(path, null, () => Open(Resolve(path, within), FileMode.OpenOrCreate, FileAccess.ReadWrite, exclusive: true));

    /// <summary>Why nothing can be written in <paramref name="folder"/> (a read-only disk, no permission), found by making and removing a file; null when it can be written.</summary>
    public static string? FolderWriteProblem(string folder)
    {
        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}-{Random.Shared.Next():x8}");
        try
        {
            OpenWrite(probe, folder, FileMode.CreateNew).Dispose();
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return IsNotWritable(e) ? $"the data directory can't be written ({UnixFileCalls.ReasonOf(e)})" : null;
        }
    }

    /// <summary>Whether <paramref name="e"/> says the place can't be written at all (no permission, a read-only disk), not that something is wrong with one file.</summary>
    public static bool IsNotWritable(Exception e) =>
        e is UnauthorizedAccessException || UnixFileCalls.ErrnoOf(e) is UnixFileCalls.Errno.Access or UnixFileCalls.Errno.NotPermitted or UnixFileCalls.Errno.ReadOnlyFileSystem;

    /// <summary>The next line of <paramref name="reader"/> without its end, null at the end; a longer line than <paramref name="maxLength"/> is refused.</summary>
    public static string? ReadLine(TextReader reader, int maxLength, string path, long lineNumber)
    {
        var line = new StringBuilder();
        int c;
        while ((c = reader.Read()) >= 0)
        {
            if (c == '\n') return TrimReturn(line);
            if (line.Length == maxLength) throw new FileRefusedException($"line {lineNumber} of '{path}' is longer than {maxLength} characters; it is not a file the game wrote");
            line.Append((char)c);
        }
        return line.Length > 0 ? TrimReturn(line) : null;
    }

    private static string TrimReturn(StringBuilder line) =>
        (line.Length > 0 && line[^1] == '\r' ? line.Remove(line.Length - 1, 1) : line).ToString();

    private static FileRefusedException TooLarge(string path, long maxBytes) =>
        new($"'{path}' is larger than {maxBytes} bytes, more than a file the game writes; move it away or name another file");

    /// <summary>The full path to open: the name itself, or the final target of a link that may be followed.</summary>
    private static FileInfo Resolve(string path, string? within)
    {
        if (path.Length == 0) throw new FileRefusedException("an empty name is not a file; name one");
        var full = new FileInfo(Path.GetFullPath(path));
        if (within != null) FoldersStayInside(full.DirectoryName!, Path.GetFullPath(within));
        var kind = KindOf(full.FullName);
        if (kind == Kind.Link)
        {
            var target = full.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? new FileInfo(Path.GetFullPath(full.LinkTarget!, full.DirectoryName!));
            if (within != null && !Inside(target.FullName, within))
                throw new FileRefusedException($"'{full.FullName}' is a link to '{target.FullName}', outside '{Path.GetFullPath(within)}'; replace the link with a file");
            full = target;
            kind = KindOf(full.FullName);
        }
        if (kind is not (Kind.File or Kind.Missing)) throw NotAFile(full.FullName, kind);
        return full;
    }

    private static FileRefusedException NotAFile(string path, Kind kind)
    {
        string what = kind switch
        {
            Kind.Folder => "a folder",
            Kind.Pipe => "a named pipe",
            Kind.Device => "a device",
            Kind.Socket => "a socket",
            _ => "a link to a link",
        };
        return new($"'{path}' is {what}, not a file; move it away or name another file");
    }

    /// <summary>Refuses a folder between <paramref name="within"/> and the file (the screenshots' folder, say) that is a link leading out.</summary>
    private static void FoldersStayInside(string folder, string within)
    {
        for (var dir = new DirectoryInfo(folder); dir != null && Inside(dir.FullName, within) && dir.FullName.Length > within.TrimEnd(Path.DirectorySeparatorChar).Length; dir = dir.Parent)
        {
            if (dir.LinkTarget == null) continue;
            var target = dir.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? dir.LinkTarget;
            if (!Inside(Path.GetFullPath(target, dir.Parent!.FullName), within))
                throw new FileRefusedException($"'{dir.FullName}' is a link to '{target}', outside '{within}'; replace the link with a folder");
        }
    }

    private static bool Inside(string target, string folder)
    {
        var relative = Path.GetRelativePath(Path.GetFullPath(folder), target);
        return relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) && !Path.IsPathRooted(relative);
    }

    private enum Kind { Missing, File, Folder, Pipe, Device, Socket, Link }

    private static Kind KindOf(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(path)) return Kind.Folder;
            var info = new FileInfo(path);
            return info.LinkTarget != null ? Kind.Link : info.Exists ? Kind.File : Kind.Missing;
        }
        return TypeKind(UnixFileCalls.TypeOf(path));
    }

    private static Kind TypeKind(int type) => type switch
    {
        0 => Kind.Missing,
        UnixFileCalls.Regular => Kind.File,
        UnixFileCalls.Folder => Kind.Folder,
        UnixFileCalls.Pipe => Kind.Pipe,
        UnixFileCalls.CharDevice or UnixFileCalls.BlockDevice => Kind.Device,
        UnixFileCalls.Socket => Kind.Socket,
        _ => Kind.Link,
    };

    /// <summary>Null only when <paramref name="exclusive"/> and another process holds the file.</summary>
    private static FileStream? Open(FileInfo file, FileMode mode, FileAccess access, bool exclusive = false)
    {
        if (OperatingSystem.IsWindows())
        {
            const int sharingViolation = unchecked((int)0x80070020);
            try { return new FileStream(file.FullName, mode, access, exclusive ? FileShare.None : FileShare.ReadWrite | FileShare.Delete, 4096); }
            catch (IOException e) when (exclusive && e.HResult == sharingViolation) { return null; }
        }

        int flags = (access == FileAccess.Read ? UnixFileCalls.ReadOnly : access == FileAccess.Write ? UnixFileCalls.WriteOnly : UnixFileCalls.ReadWrite) | mode switch
        {
            FileMode.CreateNew => UnixFileCalls.Create | UnixFileCalls.Exclusive,
            FileMode.Create => UnixFileCalls.Create | UnixFileCalls.Truncate,
            FileMode.OpenOrCreate or FileMode.Append => UnixFileCalls.Create,
            _ => 0,
        };
        SafeFileHandle handle = UnixFileCalls.OpenNoFollow(file.FullName, flags, out int type);
        try
        {
            // Whatever was opened is looked at once more: the name may have changed since it was checked.
            if (type != UnixFileCalls.Regular) throw NotAFile(file.FullName, TypeKind(type));
            if (exclusive && !UnixFileCalls.TryLock(handle, file.FullName))
            {
                handle.Dispose();
                return null;
            }
            var stream = new FileStream(handle, access, 4096);
            if (mode == FileMode.Append) stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Runs <paramref name="work"/> on a thread of its own, so a call that never returns gives up after the time limit instead of holding up the game.</summary>
    private static T WithinTime<T>(string path, TimeSpan? timeout, Func<T> work) where T : class?
    {
        var limit = timeout ?? DefaultTimeout;
        T? result = null;
        Exception? fault = null;
        var gate = new object();
        bool abandoned = false;
        var worker = new Thread(() =>
        {
            T? value = null;
            try { value = work(); }
            catch (Exception e) { fault = e; }
            lock (gate)
            {
                if (!abandoned) { result = value; return; }
            }
            (value as IDisposable)?.Dispose(); // opened too late: nobody waits for it any more
        }) { IsBackground = true, Name = "file open" };
        worker.Start();
        if (!worker.Join(limit))
        {
            lock (gate)
            {
                if (worker.IsAlive) abandoned = true;
            }
            if (abandoned) throw new FileRefusedException($"'{path}' did not answer within {limit.TotalSeconds:0.#} s (a stalled disk?); try again or name another file");
        }
        worker.Join();
        if (fault != null) ExceptionDispatchInfo.Capture(fault).Throw();
        return result!;
    }
}
