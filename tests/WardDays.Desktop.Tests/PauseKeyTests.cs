/*
 * Drives the pause menu of the real program through a shell script and then checks what it left
 * behind. The script starts the game on a prepared save, waits for the map in the log, sends keys
 * and one click, and reports by echoing fixed phrases. The assertions look for those phrases and
 * read the log and settings only after the game has ended.
 */
using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>The pause menu in the real window, with keys and a click from the X server's test devices.</summary>
public sealed class PauseKeyTests : IDisposable
{
    private const string XdoTool = "/usr/bin/xdotool";

    private readonly string _data = Directory.CreateTempSubdirectory("warddays-pause-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [SkippableFact]
    public void Esc_pauses_instead_of_quitting_M_mutes_and_the_menus_Quit_ends_the_game_saving_first()
    {
        Skip.IfNot(GameProgram.CanOpenWindows, GameProgram.WhyNoWindows);
        Skip.IfNot(File.Exists(XdoTool), $"no {XdoTool} to press keys with; .ci/run installs it with the xdotool package");
        File.WriteAllText(Path.Combine(_data, "save.json"), """{ "version": 1, "ints": { "IsFirstOpen": 0, "PlayerInfo_room_Emergency": 1 } }""");
        // Quit is the card's last button: 760 px down the middle of the 540 × 960 window.
        const string script = """
            dotnet "$GAME" --data-dir "$DATA" --seed 3 & game=$!
            window=$(xdotool search --sync --onlyvisible --name "Ward Days" | head -1)
            until grep -q 'Scene "Map" loaded' "$DATA/game.log" 2>/dev/null; do sleep 0.2; done
            sleep 2
            xdotool windowfocus --sync "$window"
            for key in Escape Escape m Escape; do xdotool key "$key"; sleep 1; done
            kill -0 $game && echo "still running after Esc"
            xdotool mousemove --window "$window" 270 760 click 1
            for i in $(seq 1 60); do kill -0 $game 2>/dev/null || break; sleep 0.25; done
            if kill -0 $game 2>/dev/null; then echo "Quit did not end the game"; kill $game; fi
            wait $game; echo "exit $?"
            """;
        var result = GameProgram.RunScript(typeof(PauseKeyTests).Assembly, script, new Dictionary<string, string> { ["DATA"] = _data });

        // Both streams are joined because the script's echoes are what the assertions read,
        // wherever they land.
        var said = result.Output + result.Errors;
        // Echoed only if `kill -0`, which tests for the process without signalling it, finds the
        // game alive after three Esc presses. Their odd number leaves a toggled menu open for the
        // click.
        Assert.Contains("still running after Esc", said);
        Assert.Contains("exit 0", said);
        // The script polls 60 times, 0.25 s apart, so Quit has about 15 s to work before this
        // phrase is printed.
        Assert.DoesNotContain("Quit did not end the game", said);
        var log = File.ReadAllText(Path.Combine(_data, "game.log"));
        Assert.Contains("Ward Days quitting", log);
        Assert.Contains("\"muted\": true", File.ReadAllText(Path.Combine(_data, "settings.json")));
    }
}
