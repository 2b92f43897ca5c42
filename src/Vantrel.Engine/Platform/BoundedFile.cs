using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vantrel.Engine.Platform;

/// <summary>
/// Reads the files the game keeps (the save, the cloud file, the secure store, the text tables) without
/// trusting what sits at the path: only a regular file is read, never more than a cap, and opening never
/// waits. A FIFO, a device or <c>/dev/zero</c> behind a link is refused at once instead of hanging the
/// start or filling memory; a refusal is an ordinary result, never an exception.
/// </summary>
public static class BoundedFile
{
    /// <summary>Far above anything the game writes (a save is a few kilobytes, a table a few megabytes).</summary>
    public const long MaxBytes = 16L << 20;

    /// <summary>Reads the file at <paramref name="path"/>.</summary>
    /// <param name="followLinks">False refuses a symbolic link at the path itself (the secure store).</param>
    public static FileReadResult Read(string path, long maxBytes = MaxBytes, bool followLinks = true)
    {
        try
        {
            return OperatingSystem.IsWindows() ? ReadManaged(path, maxBytes, followLinks) : ReadUnix(path, maxBytes, followLinks);
        }
        catch (OutOfMemoryException)
        {
            return FileReadResult.Refused("there was not enough memory to read it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileReadResult.Refused(e.Message);
        }
    }

    private static FileReadResult ReadManaged(string path, long maxBytes, bool followLinks)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
            return Directory.Exists(path) ? FileReadResult.Refused("it is a folder, not a file") : FileReadResult.Missing;
        if (!followLinks && info.LinkTarget is not null)
            return FileReadResult.Refused("it is a link, not the file itself");
        if (info.Attributes.HasFlag(FileAttributes.Device))
            return FileReadResult.Refused("it is a device, not a file");
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return ReadHandle(handle, maxBytes);
    }

    private static FileReadResult ReadUnix(string path, long maxBytes, bool followLinks)
    {
        var flags = Posix.ReadOnly | Posix.NonBlock | Posix.CloseOnExec | Posix.NoControllingTerminal;
        if (!followLinks)
            flags |= Posix.NoFollow;
        var fd = Posix.open(path, flags);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno == Posix.ENOENT)
                return FileReadResult.Missing;
            if (!followLinks && errno == Posix.ELOOP)
                return FileReadResult.Refused("it is a link, not the file itself");
            return FileReadResult.Refused(Marshal.GetPInvokeErrorMessage(errno));
        }
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        // The type of the opened handle, not of the path: nothing can swap the file between the check and the read.
        switch (Posix.FileType(fd))
        {
            case Posix.RegularFile:
            case null: // no statx (not Linux): the non-blocking open and the size cap still hold
                break;
            case Posix.DirectoryType:
                return FileReadResult.Refused("it is a folder, not a file");
            default:
                return FileReadResult.Refused("it is not a regular file (a pipe, a device or a socket)");
        }
        return ReadHandle(handle, maxBytes);
    }

    private static FileReadResult ReadHandle(SafeFileHandle handle, long maxBytes)
    {
        // The length is only a hint (a pipe says 0, a file may grow); the read itself stops at the cap.
        long hint;
        try
        {
            hint = RandomAccess.GetLength(handle);
        }
        catch (IOException)
        {
            hint = 0;
        }
        if (hint > maxBytes)
            return FileReadResult.Refused($"it is larger than {maxBytes / (1 << 20)} MB");
        var buffer = new byte[(int)Math.Min(Math.Max(hint, 4096), maxBytes + 1)];
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes)
                    return FileReadResult.Refused($"it is larger than {maxBytes / (1 << 20)} MB");
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, maxBytes + 1));
            }
            int n;
            try
            {
                n = stream.Read(buffer, total, buffer.Length - total);
            }
            catch (IOException) when (stream.CanSeek is false)
            {
                // A pipe with no writer on a system without the type check: nothing to wait for.
                return FileReadResult.Refused("it is not a regular file (a pipe, a device or a socket)");
            }
            if (n <= 0)
                break;
            total += n;
            if (total > maxBytes)
                return FileReadResult.Refused($"it is larger than {maxBytes / (1 << 20)} MB");
        }
        return FileReadResult.Read(total == buffer.Length ? buffer : buffer.AsSpan(0, total).ToArray());
    }

    /// <summary>The few system calls the checks need; the numbers are Linux's unless marked.</summary>
    private static class Posix
    {
        public const int ReadOnly = 0;
        public const int ENOENT = 2;
        public const int RegularFile = 0x8000;
        public const int DirectoryType = 0x4000;
        private const int TypeMask = 0xF000;
        private const int AtEmptyPath = 0x1000;
        private const uint StatxType = 0x1;

        public static readonly int NonBlock = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
        public static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
        public static readonly int NoControllingTerminal = OperatingSystem.IsMacOS() ? 0x20000 : 0x100;

        // The generic Linux layout (arm64) puts the no-follow bit elsewhere than x86 does.
        public static readonly int NoFollow = OperatingSystem.IsMacOS() ? 0x100
            : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

        public static readonly int ELOOP = OperatingSystem.IsMacOS() ? 62 : 40;

        private static bool noStatx = !OperatingSystem.IsLinux();

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

        /// <summary>The file type bits of an open descriptor, or null where they cannot be asked for.</summary>
        public static int? FileType(int fd)
        {
            if (noStatx)
                return null;
            // struct statx has the same layout on every Linux: the 16-bit mode sits at byte 28.
            var buffer = new byte[256];
            try
            {
                if (statx(fd, "", AtEmptyPath, StatxType, buffer) != 0)
                    return null;
            }
            catch (EntryPointNotFoundException)
            {
                noStatx = true;
                return null;
            }
            return BitConverter.ToUInt16(buffer, 28) & TypeMask;
        }
    }
}
