using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quellix.Engine.Storage;

/// <summary>
/// Whole-file reads that stop at a cap counted in bytes actually read, whatever the file says of its size, and
/// that never wait: a folder is refused, and a pipe is opened and read without waiting for a writer (a pipe with
/// nothing in it reads as empty or fails). Devices such as /dev/zero stop at the cap. Every failure is an
/// <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>) whose message says why in one line.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>The file's bytes; throws <see cref="FileTooLargeException"/> once more than <paramref name="maxBytes"/> came in.</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (Directory.Exists(path)) throw new IOException(path + " is a folder, not a file");
        using var stream = OpenRead(path);
        var buffer = new byte[(int)Math.Min((long)maxBytes + 1, FirstBufferBytes)];
        int filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (buffer.Length > maxBytes) throw new FileTooLargeException(path, maxBytes);
                Array.Resize(ref buffer, (int)Math.Min((long)maxBytes + 1, buffer.Length * 2L));
            }
            int n = stream.Read(buffer, filled, buffer.Length - filled);
            if (n == 0) break;
            filled += n;
        }
        if (filled > maxBytes) throw new FileTooLargeException(path, maxBytes);
        return buffer[..filled];
    }

    private static FileStream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Without O_NONBLOCK, opening a pipe waits for a writer, perhaps for ever.
        int flags = OperatingSystem.IsLinux() ? LinuxNonBlock | LinuxCloseOnExec : BsdNonBlock | BsdCloseOnExec;
        int fd = Open(path, flags);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == ENOENT) throw new FileNotFoundException(path + " does not exist", path);
            if (errno == EACCES) throw new UnauthorizedAccessException(path + ": permission denied");
            throw new IOException(path + ": cannot open (" + Marshal.GetPInvokeErrorMessage(errno) + ")");
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    private const int FirstBufferBytes = 64 * 1024;
    private const int LinuxNonBlock = 0x800, LinuxCloseOnExec = 0x80000;
    private const int BsdNonBlock = 0x4, BsdCloseOnExec = 0x1000000;
    private const int ENOENT = 2, EACCES = 13;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);
}

/// <summary>A file that went on past the cap of its reader.</summary>
public sealed class FileTooLargeException(string path, int maxBytes)
    : IOException(path + " is larger than " + maxBytes + " bytes");
