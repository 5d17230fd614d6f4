/*
 * Exercises views and pop-ups on a simulated host: lookup, animated and instant showing and
 * hiding, and control by message or by name. Time moves only when a test calls Step or Advance, so
 * an assertion placed before such a call checks what happens synchronously, and one placed after
 * it checks the animation. The tests hang their objects under one shared canvas, most of them
 * through the View helper. Dispose tears the host down after each test.
 */
using System.Numerics;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Platform.Tests.UI;

public sealed class ViewTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the canvas object below
    /// is created. Keep this order.
    /// </summary>
    private readonly TestHost _test = new();
    private readonly Canvas _canvas = new SceneObject("Canvas").AddComponent<Canvas>();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Views_are_found_by_category_and_name_first_created_first_and_forgotten_when_destroyed()
    {
        var first = View("InGame", "AvatarReaction");
        var second = View("InGame", "AvatarReaction");
        // This view and the next are decoys: one shares only the name, the other only the
        // category, so a lookup that ignored either key would return too many views.
        View("General", "AvatarReaction");
        View("InGame", "Gage");

        Assert.Equal([first, second], UIView.FindViews("InGame", "AvatarReaction"));
        Assert.Empty(UIView.FindViews("InGame", "Nothing"));

        first.SceneObject.Destroy();
        _test.Step();
        Assert.Equal([second], UIView.FindViews("InGame", "AvatarReaction"));
    }

    [Fact]
    public void Show_and_hide_animate_their_progress_then_settle_and_switch_the_panel_off()
    {
        var view = View("InGame", "Lab", startHidden: true);
        var probe = view.SceneObject.AddComponent<EnableProbe>();
        var shown = new List<float>();
        var hidden = new List<float>();
        var events = new List<string>();
        view.ShowProgressChanged += shown.Add;
        view.HideProgressChanged += hidden.Add;
        view.Shown += () => events.Add("shown");
        view.Hidden += () => events.Add("hidden");
        _test.Step();
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Equal(PanelVisibility.Hidden, view.Visibility);

        view.showDuration = 0.25f;
        view.Show();
        Assert.True(view.SceneObject.ActiveSelf);
        // One enable here and one disable at the end mean the panel switched on and off exactly
        // once since the probe was added; hiding at the start must not count.
        Assert.Equal(1, probe.Enables);
        _test.Step(6);
        Assert.Equal(PanelVisibility.Showing, view.Visibility);
        // Six frames at 60 per second are 0.1 s, and 0.1 / 0.25 gives a progress of 0.4. The range
        // leaves room for about one frame either way.
        Assert.InRange(view.Progress, 0.35f, 0.45f);
        var group = view.GetComponent<CanvasGroup>()!;
        Assert.InRange(group.alpha, 0.5f, 0.95f);
        Assert.InRange(view.Transform.LocalScale.X, AnimatedPanel.HiddenScale, 0.99f);

        // Brings the total to about 0.3 s, past the 0.25 s duration, so the end values can be
        // compared exactly.
        _test.Advance(0.2f);
        Assert.Equal(PanelVisibility.Visible, view.Visibility);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.Equal(1f, shown[^1]);
        // Compares the list with its sorted copy, so repeated values pass and any drop fails.
        Assert.True(shown.SequenceEqual(shown.Order()), "the show progress only rises");

        view.Hide();
        _test.Step();
        // Input is already blocked one frame into the hide, while the panel is still fading out.
        Assert.False(group.interactable);
        _test.Advance(0.3f);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Equal(1, probe.Disables);
        Assert.Equal(1f, hidden[^1]);
        Assert.Equal(["shown", "hidden"], events);
    }

    [Fact]
    public void An_instant_show_or_hide_settles_at_once_even_in_the_middle_of_an_animation()
    {
        var view = View("General", "BlackView");
        view.Hide();
        _test.Step(3);
        Assert.Equal(PanelVisibility.Hiding, view.Visibility);
        // No step follows the instant calls, so the state, alpha and active flag must be right on
        // return, with nothing left over from the interrupted hide.
        view.Show(instant: true);
        Assert.Equal(PanelVisibility.Visible, view.Visibility);
        Assert.Equal(1f, view.GetComponent<CanvasGroup>()!.alpha);
        view.Hide(instant: true);
        Assert.Equal(PanelVisibility.Hidden, view.Visibility);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Ui_event_messages_run_what_content_bound_to_them_and_can_show_and_hide_views()
    {
        var bound = View("General", "Upgrade", startHidden: true, showOn: "onUpgradeView", hideOn: "OnRoomUnlock");
        var heard = 0;
        UiMessages.Subscribe("onUpgradeView", () => heard++);
        _test.Step();

        UiMessages.Send("onUpgradeView");
        Assert.Equal(1, heard);
        // Checked without a step: the message has to reach a view whose object is still switched
        // off, and start showing it within Send.
        Assert.True(bound.IsVisible);
        UiMessages.Send("OnRoomUnlock");
        _test.Advance(0.5f);
        Assert.Equal(PanelVisibility.Hidden, bound.Visibility);
        // Has no assertion; the test fails here only if sending to no listener throws.
        UiMessages.Send("nobody listens");
    }

    [Fact]
    public void Pop_ups_start_hidden_and_are_shown_and_hidden_by_name()
    {
        var popupObject = new SceneObject("Collect", _canvas.Transform);
        popupObject.AddComponent<RectTransform>();
        var popup = popupObject.AddComponent<UIPopup>();
        popup.popupName = "Collect";
        _test.Step();
        Assert.False(popupObject.ActiveSelf);

        Assert.True(UIPopup.ShowPopup("Collect", instant: true));
        Assert.Equal(PanelVisibility.Visible, popup.Visibility);
        Assert.True(UIPopup.HidePopup("Collect"));
        _test.Advance(0.5f);
        Assert.False(popupObject.ActiveSelf);
        // No pop-up of this name was created, so the call must report false and not throw.
        Assert.False(UIPopup.ShowPopup("Report"));
    }

    private UIView View(string category, string name, bool startHidden = false, string? showOn = null, string? hideOn = null)
    {
        var o = new SceneObject(name, _canvas.Transform);
        // The object stays off while its fields are filled in, so that the view already has its
        // category, name, start state and messages when it is activated. Setting them after
        // activation would be too late for startHidden.
        o.SetActive(false);
        o.AddComponent<RectTransform>().Stretch();
        var view = o.AddComponent<UIView>();
        view.category = category;
        view.viewName = name;
        view.startHidden = startHidden;
        if (showOn is not null) view.showOnMessages = [showOn];
        if (hideOn is not null) view.hideOnMessages = [hideOn];
        o.SetActive(true);
        return view;
    }

    private sealed class EnableProbe : Component
    {
        public int Enables;
        public int Disables;

        protected override void OnEnable() => Enables++;

        protected override void OnDisable() => Disables++;
    }
}
