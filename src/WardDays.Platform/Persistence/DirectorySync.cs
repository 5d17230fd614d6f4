using System.Runtime.InteropServices;

namespace WardDays.Platform.Persistence;

/// <summary>
/// Flushes a folder's own entries (names, renames) to disk. A rename lives in the folder, not in the file, and .NET
/// never flushes folders, so without this a power cut shortly after a save can bring the old file back. Linux only:
/// elsewhere the call does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const int Interrupted = 4;
    private const int InvalidArgument = 22;

    /// <exception cref="IOException">The folder could not be opened or flushed.</exception>
    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        var fd = Retry(() => Open(folder, ReadOnly | DirectoryFlag | CloseOnExec));
        if (fd < 0) throw Failure("open", folder);
        try
        {
            // EINVAL means the file system cannot flush folders at all; waiting for it to would block every save.
            if (Retry(() => FileSync(fd)) != 0 && Marshal.GetLastPInvokeError() != InvalidArgument) throw Failure("fsync", folder);
        }
        finally
        {
            _ = Close(fd);
        }
    }

    // O_DIRECTORY differs between processor families; where it is not known, open alone also works for a folder.
    private static int DirectoryFlag => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.X86 => 0x10000,
        Architecture.Arm64 or Architecture.Arm => 0x4000,
        _ => 0,
    };

    private static int Retry(Func<int> call)
    {
        int result;
        do result = call();
        while (result < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        return result;
    }

    private static IOException Failure(string call, string folder)
    {
        var errno = Marshal.GetLastPInvokeError();
        return new IOException($"{call} of the folder {folder} failed: {Marshal.GetPInvokeErrorMessage(errno)} (errno {errno})");
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
