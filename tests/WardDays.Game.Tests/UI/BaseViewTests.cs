/*
 * Checks how a BaseView panel and the UIView beside it behave when looked up, shown, hidden and
 * first activated. Panel<T> builds one scene object carrying both components under a shared
 * canvas, and the tests then call the panel and move the TestHost clock so that animations run.
 * CountingView reports how often its handler was attached, detached and reached. Work done by an
 * animation shows up only after the host has been stepped or advanced, so assertions follow those
 * calls.
 */
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Game.Tests.UI;

public sealed class BaseViewTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the canvas object is
    /// created in it.
    /// </summary>
    private readonly TestHost _game = new();
    private readonly Canvas _canvas = new SceneObject("Canvas").AddComponent<Canvas>();

    public void Dispose() => _game.Dispose();

    /// <summary>A panel that counts how often its handler is attached, the way a reaction panel attaches to the patient.</summary>
    private sealed class CountingView : BaseView
    {
        /// <summary>
        /// Being static, the event is shared by the type's instances and keeps a panel's handler
        /// until that panel detaches it. A poke after hiding therefore reveals a missed detach, and
        /// a double attach counts two pokes at once.
        /// </summary>
        public static event Action? Poked;
        public int pokes;
        public int subscribes;
        public int unsubscribes;

        public static void Poke() => Poked?.Invoke();

        protected override void SubscribeActions()
        {
            subscribes++;
            Poked += OnPoked;
        }

        protected override void UnSubscribeActions()
        {
            unsubscribes++;
            Poked -= OnPoked;
        }

        private void OnPoked() => pokes++;
    }

    /// <summary>
    /// The view gets its category and name before the panel component is added. Hiding comes last,
    /// so a panel built with startHidden has been live for a moment and has already subscribed and
    /// unsubscribed once.
    /// </summary>
    private T Panel<T>(string category, string name, bool startHidden = false) where T : BaseView, new()
    {
        var o = new SceneObject($"{category}/{name}", _canvas.Transform);
        o.AddComponent<RectTransform>();
        var view = o.AddComponent<UIView>();
        view.category = category;
        view.viewName = name;
        var panel = o.AddComponent<T>();
        if (startHidden) view.Hide(instant: true);
        return panel;
    }

    [Fact]
    public void The_lookup_gives_every_view_under_the_category_and_name_and_null_when_there_is_none()
    {
        var first = Panel<BlackView>(UICategoryName.General, UIViewName.BlackView);
        var second = Panel<BlackView>(UICategoryName.General, UIViewName.BlackView);
        Panel<LoadingView>(UICategoryName.General, UIViewName.CutScene);

        Assert.True(ViewLookup.TryFindViewWithCategoryAndName(UICategoryName.General, UIViewName.BlackView, out var views));
        Assert.Equal([first.View!, second.View!], views);
        Assert.False(ViewLookup.TryFindViewWithCategoryAndName(UICategoryName.InGame, UIViewName.BlackView, out var none));
        Assert.Null(none);

        Assert.True(ViewLookup.TryFindPanel<LoadingView>(UICategoryName.General, UIViewName.CutScene, out var loading));
        Assert.Same(loading.View, UIView.FindViews(UICategoryName.General, UIViewName.CutScene)[0]);
        // A view does exist under this name, but its object holds a BlackView, so the lookup by
        // panel type must fail.
        Assert.False(ViewLookup.TryFindPanel<LoadingView>(UICategoryName.General, UIViewName.BlackView, out _));
    }

    [Fact]
    public void A_panel_shown_and_hidden_again_and_again_holds_its_handler_once()
    {
        var panel = Panel<CountingView>(UICategoryName.InGame, UIViewName.AvatarReaction, startHidden: true);
        _game.Step();
        Assert.Equal(0, panel.subscribes - panel.unsubscribes);

        for (var round = 0; round < 3; round++)
        {
            panel.ShowPanel();
            // The second call finds the panel already shown and must not attach again, or the poke
            // below would count twice.
            panel.ShowPanel();
            _game.Advance(0.5f);
            CountingView.Poke();
            panel.HidePanel();
            _game.Advance(0.5f);
            // This poke comes after the hide and must reach nobody: three rounds give 3 pokes, not
            // 6.
            CountingView.Poke();
        }

        Assert.Equal(3, panel.pokes);
        // Once when the panel was built and hidden, then once per showing.
        Assert.Equal(4, panel.subscribes);
        Assert.Equal(4, panel.unsubscribes);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_visibility_callbacks_fire_once_per_animation_after_nine_tenths_of_it()
    {
        var panel = Panel<BlackView>(UICategoryName.General, UIViewName.BlackView, startHidden: true);
        var journal = new List<(string What, float Progress)>();
        // Set only after the panel was built and hidden, so that first hide leaves no entry in the
        // journal.
        panel.OnViewVisible = () => journal.Add(("visible", panel.View!.Progress));
        panel.OnViewInvisible = () => journal.Add(("invisible", panel.View!.Progress));
        _game.Step();

        panel.ShowPanel();
        _game.Advance(0.5f);
        panel.HidePanel();
        _game.Advance(0.5f);
        panel.View!.Show(instant: true);

        Assert.Equal(["visible", "invisible", "visible"], journal.ConvertAll(entry => entry.What));
        Assert.All(journal, entry => Assert.True(entry.Progress > BaseView.VisibilityAmount, $"{entry.What} at {entry.Progress}"));
        // Only the two animated changes are held below 1; the third entry comes from the instant
        // show.
        Assert.All(journal.GetRange(0, 2), entry => Assert.True(entry.Progress < 1f, "raised on passing the amount, not at the end"));
    }

    [Fact]
    public void A_panel_hidden_before_it_was_ever_created_finds_its_own_view_when_first_shown()
    {
        var o = new SceneObject("Day Complete", _canvas.Transform);
        // The object is inactive while its components are added, and startHidden is set before
        // activation, so the view is hidden again without the panel ever having been shown.
        o.SetActive(false);
        o.AddComponent<RectTransform>();
        var view = o.AddComponent<UIView>();
        view.startHidden = true;
        var panel = o.AddComponent<CountingView>();
        o.SetActive(true);
        _game.Step();
        Assert.False(o.ActiveSelf);

        panel.ShowPanel();
        _game.Advance(0.5f);

        Assert.Same(view, panel.View);
        Assert.Equal(PanelVisibility.Visible, view.Visibility);
        // One subscription, from the showing alone; a panel built active and then hidden would
        // already have had one.
        Assert.Equal(1, panel.subscribes);
    }

    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(0.91f, true)]
    public void The_checks_pass_only_beyond_the_visibility_amount(float progress, bool raised)
    {
        var panel = Panel<BlackView>(UICategoryName.General, UIViewName.BlackView);
        var calls = 0;
        // With no callback set the check must pass quietly, and must not use up the call that is
        // counted below.
        panel.CheckForVisibility(progress);
        panel.OnViewVisible = () => calls++;
        panel.OnViewInvisible = () => calls++;
        panel.CheckForVisibility(progress);
        panel.CheckForInVisibility(progress);
        // Both callbacks raise the same counter, so 0.91 gives one call from each check, 2 in all,
        // while exactly 0.9 gives none.
        Assert.Equal(raised ? 2 : 0, calls);
    }
}
