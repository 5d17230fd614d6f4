/*
 * Scripts pointer input frame by frame through TestHost and checks what Touch and a UI button make
 * of it. The constructor subscribes to the four static Touch events and writes each one with its x
 * position into a shared list, so a test queues a gesture, steps enough frames to play it, and
 * compares the list.
 */
using System.Numerics;
using WardDays.Platform.Input;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Platform.Tests.Core;

public sealed class FingerTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly List<string> _events = [];

    public FingerTests()
    {
        Touch.FingerDown += f => _events.Add($"down {f.ScreenPosition.X}");
        Touch.FingerUpdate += f => _events.Add($"update {f.ScreenPosition.X}");
        Touch.FingerUp += f => _events.Add($"up {f.ScreenPosition.X}");
        Touch.FingerTap += f => _events.Add($"tap {f.ScreenPosition.X}");
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_scripted_press_move_and_release_raise_down_update_and_up_in_order()
    {
        // Four frames: press at 100, moves to 200 and 300, release at 300. The press frame raises
        // both down and update, hence two entries at 100.
        _test.Input.EnqueueDrag(new Vector2(100, 100), new Vector2(300, 100), frames: 2);
        _test.Step(4);
        Assert.Equal(["down 100", "update 100", "update 200", "update 300", "up 300"], _events);
    }

    /// <summary>
    /// The rows close in on both limits: 11 pixels of travel still tap and 13 do not; 17 held
    /// frames still tap and 20 do not.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, true)]
    [InlineData(3, 11f, true)]
    [InlineData(3, 13f, false)]
    [InlineData(17, 0f, true)]
    [InlineData(20, 0f, false)]
    public void A_short_press_that_barely_moves_is_a_tap(int heldFrames, float travel, bool isTap)
    {
        _test.Input.Enqueue(s => s.Press(new Vector2(50, 50)));
        // Starts at 1 because the press is the first held frame: 3 held frames are one press and
        // two moves, and the release makes the fourth step.
        for (var i = 1; i < heldFrames; i++) _test.Input.Enqueue(s => s.MoveTo(new Vector2(50 + travel, 50)));
        _test.Input.Enqueue(s => s.Release());
        _test.Step(heldFrames + 1);
        Assert.Equal(isTap, _events.Contains($"tap {50 + travel}"));
    }

    [Fact]
    public void A_click_on_a_button_clicks_it_and_the_press_belongs_to_the_ui()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var buttonObject = new SceneObject("Button", canvas.Transform);
        buttonObject.AddComponent<RectTransform>().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        buttonObject.AddComponent<Image>();
        var button = buttonObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        Finger? pressed = null;
        // Overwritten by each new press, so the last check on it speaks of the press at (20, 20),
        // not of the drag before it.
        Touch.FingerDown += f => pressed = f;

        // The window is 540 × 960: the canvas is scaled by a half, so the button covers 170..370 × 430..530 pixels.
        _test.Input.EnqueueTap(new Vector2(270, 480));
        _test.Step(5);
        Assert.Equal(1, clicks);
        Assert.True(pressed!.StartedOverGui);

        // Pressing on the button and releasing elsewhere cancels; a press beside it reaches the scene.
        _test.Input.EnqueueDrag(new Vector2(270, 480), new Vector2(270, 800), frames: 3);
        _test.Input.EnqueueTap(new Vector2(20, 20));
        _test.Step(10);
        Assert.Equal(1, clicks);
        Assert.False(pressed.StartedOverGui);

        button.Interactable = false;
        _test.Input.EnqueueTap(new Vector2(270, 480));
        _test.Step(5);
        Assert.Equal(1, clicks);
    }
}
