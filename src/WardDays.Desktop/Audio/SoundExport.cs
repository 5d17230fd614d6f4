/*
 * Renders the sounds built from the game's modules, then saves each as a WAV file and prints its
 * length and peak.
 */
using WardDays.Content.Audio;
using WardDays.Content.Modules;
using WardDays.Platform.Audio;

namespace WardDays.Desktop.Audio;

/// <summary>--export-sounds: every sound of the game written as a WAV file, to be listened to and measured outside the game.</summary>
internal static class SoundExport
{
    /// <summary>
    /// Returns 1 on a file or permission error, leaving files already written in place; other
    /// exceptions reach the caller.
    /// </summary>
    public static int Run(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var library = GameSounds.Create(GameModules.All);
            // Rendering ends before the first write, so the time reported at the end leaves out
            // the disk.
            var clips = library.Render(library.Names, out var took);
            foreach (var name in library.Names)
            {
                var clip = clips[name];
                // The sound's name goes into the path unchanged, so it must be valid as a file
                // name.
                var path = Path.Combine(folder, name + ".wav");
                WaveFile.Write(path, clip);
                Console.WriteLine($"{path}  {clip.Seconds:F2} s  peak {clip.Peak():F2}{(clip.Loops ? "  loops" : "")}");
            }
            Console.WriteLine($"{clips.Count} sounds made in {took.TotalMilliseconds:F0} ms.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"WardDays: the sounds could not be written to {folder}: {e.Message}");
            return 1;
        }
    }
}
