using System.Runtime.InteropServices;

namespace WardDays.Desktop.Audio;

/// <summary>
/// Catches what native libraries print straight to the process's standard output and error while the audio device
/// opens: ALSA alone writes some thirty lines when a machine has no sound card, which belong in the log, not on the
/// player's console. Linux only; elsewhere nothing is caught.
/// </summary>
internal sealed partial class NativeOutputCapture
{
    private const int StandardOutput = 1;
    private const int StandardError = 2;

    private readonly int _capture;
    private readonly int _savedOutput;
    private readonly int _savedError;

    private NativeOutputCapture(int capture, int savedOutput, int savedError)
    {
        _capture = capture;
        _savedOutput = savedOutput;
        _savedError = savedError;
    }

    /// <summary>Runs <paramref name="action"/> with both streams caught and returns what was printed meanwhile.</summary>
    public static string Around(Action action)
    {
        var capture = Start();
        try
        {
            action();
        }
        finally
        {
            capture?.Restore();
        }
        return capture?.Read() ?? "";
    }

    private static NativeOutputCapture? Start()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            Console.Out.Flush();
            Console.Error.Flush();
            _ = fflush(IntPtr.Zero);
            var capture = memfd_create("warddays-native-output", 0);
            if (capture < 0) return null;
            var savedOutput = dup(StandardOutput);
            var savedError = dup(StandardError);
            if (savedOutput < 0 || savedError < 0 || dup2(capture, StandardOutput) < 0 || dup2(capture, StandardError) < 0)
            {
                RestoreStream(savedOutput, StandardOutput);
                RestoreStream(savedError, StandardError);
                _ = close(capture);
                return null;
            }
            return new NativeOutputCapture(capture, savedOutput, savedError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private void Restore()
    {
        // C's own buffers go into the capture before the streams are put back.
        _ = fflush(IntPtr.Zero);
        RestoreStream(_savedOutput, StandardOutput);
        RestoreStream(_savedError, StandardError);
    }

    private string Read()
    {
        try
        {
            return File.ReadAllText($"/proc/self/fd/{_capture}");
        }
        catch (IOException)
        {
            return "";
        }
        finally
        {
            _ = close(_capture);
        }
    }

    private static void RestoreStream(int saved, int stream)
    {
        if (saved < 0) return;
        _ = dup2(saved, stream);
        _ = close(saved);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int memfd_create(string name, uint flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int fd, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);

    [LibraryImport("libc")]
    private static partial int fflush(IntPtr stream);
}
