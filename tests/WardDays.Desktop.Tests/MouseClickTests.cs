using WardDays.Testing;

namespace WardDays.Desktop.Tests;

/// <summary>The real window clicked by the X server's own test pointer, the way a mouse or a touchpad clicks.</summary>
public sealed class MouseClickTests : IDisposable
{
    private const string XdoTool = "/usr/bin/xdotool";

    private readonly string _data = Directory.CreateTempSubdirectory("warddays-click-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// A touchpad tap, or a quick click on a slow frame, goes down and up between two frames; the window library alone
    /// would never see the button held. Play on the map must still lead into the level.
    /// </summary>
    [SkippableFact]
    public void A_click_that_goes_down_and_up_within_one_frame_presses_the_button_under_it()
    {
        Skip.IfNot(GameProgram.CanOpenWindows, GameProgram.WhyNoWindows);
        Skip.IfNot(File.Exists(XdoTool), $"no {XdoTool} to click with; .ci/run installs it with the xdotool package");
        // A player past the first launch whose first patient's room is open: the game opens on the map, Play ready.
        File.WriteAllText(Path.Combine(_data, "save.json"), """{ "version": 1, "ints": { "IsFirstOpen": 0, "PlayerInfo_room_Emergency": 1 } }""");
        const string script = """
            dotnet "$GAME" --data-dir "$DATA" --seed 3 & game=$!
            window=$(xdotool search --sync --onlyvisible --name "Ward Days" | head -1)
            until grep -q 'Scene "Map" loaded' "$DATA/game.log" 2>/dev/null; do sleep 0.2; done
            sleep 2
            xdotool mousemove --window "$window" 270 860 click 1
            for i in $(seq 1 40); do grep -q 'Scene "MainScene" loaded' "$DATA/game.log" && break; sleep 0.25; done
            kill $game; wait $game
            """;
        var result = GameProgram.RunScript(typeof(MouseClickTests).Assembly, script, new Dictionary<string, string> { ["DATA"] = _data });

        var log = File.ReadAllText(Path.Combine(_data, "game.log"));
        Assert.True(log.Contains("Scene \"MainScene\" loaded"), $"the click on Play was lost.\n{log}\n{result}");
    }
}
