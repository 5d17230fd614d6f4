using System.Diagnostics;
using System.Reflection;

namespace WardDays.Testing;

/// <summary>
/// Runs the built game program as a separate process, under a virtual X server for windowed runs. Tests that need a
/// window skip themselves (with the reason) when no virtual X server is installed.
/// </summary>
public static class GameProgram
{
    private const string XvfbRun = "/usr/bin/xvfb-run";

    public static bool CanOpenWindows => File.Exists(XvfbRun);

    public static string WhyNoWindows => $"no virtual X server ({XvfbRun}) is installed; .ci/run installs it with the xvfb package";

    /// <summary>The game's dll, as the test project's build recorded it (assembly metadata "GameProgram").</summary>
    public static string ProgramPath(Assembly testAssembly) =>
        testAssembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "GameProgram")?.Value
        ?? throw new InvalidOperationException("The test project does not record where the game program is (AssemblyMetadata \"GameProgram\").");

    /// <summary>Runs the game to its end; <paramref name="environment"/> adds or replaces variables of the game's environment.</summary>
    public static Result Run(Assembly testAssembly, IEnumerable<string> arguments, bool window, TimeSpan? timeout = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo
        {
            FileName = window ? XvfbRun : "dotnet",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        if (window)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(ProgramPath(testAssembly));
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish: {string.Join(' ', arguments)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Runs a shell <paramref name="script"/> under a virtual X server, for tests that drive the window with the X
    /// server's test devices (xdotool); the script finds the game's dll in <c>$GAME</c> and the other
    /// <paramref name="environment"/> variables as given.
    /// </summary>
    public static Result RunScript(Assembly testAssembly, string script, IReadOnlyDictionary<string, string> environment, TimeSpan? timeout = null)
    {
        var start = new ProcessStartInfo(XvfbRun) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", script }) start.ArgumentList.Add(a);
        start.Environment["GAME"] = ProgramPath(testAssembly);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(1))) process.Kill(entireProcessTree: true);
        return new Result(process.HasExited ? process.ExitCode : -1, output.Result, errors.Result);
    }

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n--- out ---\n{Output}\n--- err ---\n{Errors}";
    }
}
