namespace WardDays.Platform.Persistence;

/// <summary>
/// Replaces a file so that a crash or a power cut at any moment leaves either the old contents or the new ones, never
/// a mixture or nothing: the new contents go to a temporary file beside it, reach the disk, and are renamed over the
/// old file, and then the folder itself is flushed so the rename cannot be undone either.
/// </summary>
internal static class DurableFile
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>The temporary file a replace of <paramref name="path"/> writes; one left behind is from a crash.</summary>
    public static string TemporaryPathOf(string path) => path + TemporarySuffix;

    /// <exception cref="IOException">The disk refused; the old file is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static void Replace(string path, Action<Stream> writeContents)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = TemporaryPathOf(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                writeContents(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        DirectorySync.Flush(folder);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The next load clears it away; the error that matters is the one being thrown.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
