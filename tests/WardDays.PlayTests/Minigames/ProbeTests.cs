/*
 * Runs the psychology level under the careful bot for 40 seconds of game time, then writes the
 * camera, emoji and button state and the captured log to the test output. It asserts nothing about
 * those values, so the result has to be read by eye.
 */
using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Platform;
using WardDays.Platform.UI;
using WardDays.Testing;
using Xunit.Abstractions;

namespace WardDays.PlayTests.Minigames;

public sealed class ProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var game = new TestHost(seed: 3);
        GameContent.Install(game.Host);
        GameContent.TryLevelModule("PsychologyLevel", out var module, out _);
        Bot.Start(game.Input, BotStyle.Careful);
        GameContent.StartLevel(module!);
        game.Advance(40f);
        output.WriteLine($"brain blending {Platform.Rendering.Camera.Main?.GetComponent<Platform.Cameras.CameraBrain>()?.IsBlending} cam {Platform.Rendering.Camera.Main?.Transform.Position}");
        foreach (var e in SceneObject.FindObjectsOfType<Game.Minigames.Psychology.Emoji>())
        {
            var ok = BotScreen.TryScreenPoint(e.Transform.Position, out var sp);
            output.WriteLine($"{e.Name} {e.Transform.Position} screen {sp} {ok} scale {e.Transform.Find("Visual")?.LocalScale}");
        }
        foreach (var b in SceneObject.FindObjectsOfType<Button>())
        {
            var ok = BotScreen.TryPressPoint(b, out var p);
            var rect = b.GetComponent<RectTransform>();
            // The hit test at the button's centre names the object found there, so a path other
            // than the button's own points to something lying over it. A dash means no rect, no
            // canvas or no hit.
            output.WriteLine($"{b.SceneObject.Path} active {b.IsActiveAndEnabled} inter {b.interactable} {UiSystem.IsInteractable(b)} scale {rect?.WorldScale} ok {ok} hit {(rect?.Canvas is { } c ? game.Host.Ui.HitTest(c.CanvasToScreen(rect.Rect.Center))?.SceneObject.Path : "-")}");
        }
        output.WriteLine(string.Join("\n", game.LogCapture.Entries));
    }
}
