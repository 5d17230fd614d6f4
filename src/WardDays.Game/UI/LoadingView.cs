namespace WardDays.Game.UI;

/// <summary>The loading cover of a level scene; the level hides it once it has set itself up.</summary>
public sealed class LoadingView : BaseView;
