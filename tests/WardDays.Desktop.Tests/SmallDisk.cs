using System.Diagnostics;

namespace WardDays.Desktop.Tests;

/// <summary>
/// A small RAM disk (tmpfs) mounted on a folder for one test, to make a full or read-only disk for real; unmounted when
/// disposed. Mounting needs root, so <see cref="Mount"/> gives null where it is not allowed.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    public const string WhyNot = "a RAM disk cannot be mounted here (mount needs root)";

    private const string Size = "1m";

    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    public static SmallDisk? Mount(string folder, bool readOnly)
    {
        Directory.CreateDirectory(folder);
        return Run("mount", "-t", "tmpfs", "-o", $"size={Size}{(readOnly ? ",ro" : "")}", "tmpfs", folder) ? new SmallDisk(folder) : null;
    }

    /// <summary>Fills the disk to the last byte.</summary>
    public void Fill()
    {
        var filler = Path.Combine(Folder, "filler");
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        for (var size = block.Length / 2; size > 0; size /= 2)
        {
            try
            {
                while (true) stream.Write(block, 0, size);
            }
            catch (IOException)
            {
            }
        }
    }

    public void Dispose() => Run("umount", "-l", Folder);

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
