namespace WardDays.Game.UI;

/// <summary>The black cover laid over the screen while a scene changes underneath it.</summary>
public sealed class BlackView : BaseView;
