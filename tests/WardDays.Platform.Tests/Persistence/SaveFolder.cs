using WardDays.Platform.Logging;
using WardDays.Platform.Persistence;

namespace WardDays.Platform.Tests.Persistence;

/// <summary>
/// A data folder of its own for one test, deleted afterwards, with a host whose log the test can read and a clock
/// fixed at <see cref="Now"/> so that a broken save gets a known name.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    public static readonly DateTime Now = new(2026, 12, 23, 4, 15, 0);

    private readonly GameHost _host = new();

    public SaveFolder()
    {
        Folder = Directory.CreateTempSubdirectory("warddays-store-").FullName;
        _host.Logger.AddSink(Capture);
    }

    public string Folder { get; }
    public string SavePath => Path.Combine(Folder, FileKeyValueStore.FileName);
    public string BrokenPath => SavePath + ".broken-20261223-041500";
    public string TemporaryPath => SavePath + ".tmp";
    public LogCapture Capture { get; } = new();
    public List<LogEntry> Warnings => [.. Capture.Warnings];

    /// <summary>A store on this folder, as a new run of the game opens it; what it logs goes to <see cref="Capture"/>.</summary>
    public FileKeyValueStore Open()
    {
        _host.MakeCurrent();
        return new FileKeyValueStore(Folder, () => Now);
    }

    public void WriteSave(string text) => File.WriteAllText(SavePath, text);

    /// <summary>The names of the files in the folder, sorted.</summary>
    public string[] FileNames()
    {
        var names = Directory.GetFileSystemEntries(Folder);
        for (var i = 0; i < names.Length; i++) names[i] = Path.GetFileName(names[i]);
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
