using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Scenes;

namespace WardDays.Content.Bots;

/// <summary>
/// The built-in player. It lives across scene loads and, in every scene it has a player for, plays through a scripted
/// input source, the same input layer the mouse drives: it only looks at what is on screen and moves its finger. When
/// the scene changes it lifts the finger and hands over to the next scene's player; in a scene it has no player for it
/// waits.
/// </summary>
public sealed class Bot : Component
{
    /// <summary>How the bot plays.</summary>
    public BotStyle style;

    /// <summary>The players it has, one per kind of scene; the first that plays a scene plays it.</summary>
    public List<SceneBot> players = [];

    private BotFinger? _finger;
    private Scene? _scene;
    private Routine? _playing;

    /// <summary>The bot's finger (finger 0 of its input source).</summary>
    public BotFinger Finger => _finger ?? throw new InvalidOperationException("The bot has no input to play with: start it with Bot.Start.");

    public BotStyle Style => style;

    /// <summary>The player of the current scene, if the bot has one.</summary>
    public SceneBot? CurrentPlayer { get; private set; }

    /// <summary>
    /// Starts a bot on <paramref name="input"/>, which must be the host's input source, with every player it knows;
    /// <paramref name="showFinger"/> puts a marker where its finger is, for watching it play.
    /// </summary>
    public static Bot Start(ScriptedInput input, BotStyle style, bool showFinger = false) => Start(input, style, BotPlayers.All(style), showFinger);

    public static Bot Start(ScriptedInput input, BotStyle style, IEnumerable<SceneBot> players, bool showFinger = false)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (GameHost.Current.Input.Source != input) throw new ArgumentException("The bot plays through the host's own input source, and this is another one.", nameof(input));
        var holder = new SceneObject("Bot");
        holder.KeepAcrossLoads();
        var bot = holder.AddComponent<Bot>();
        bot.style = style;
        bot.players = [.. players];
        bot._finger = new BotFinger(input);
        if (showFinger) BotFingerMarker.Build(holder.Transform, bot._finger);
        Log.Info($"The bot plays, {(style == BotStyle.Careful ? "carefully" : "in a hurry")}.");
        return bot;
    }

    protected override void OnUpdate()
    {
        var scene = SceneObject.Host!.Scenes.ActiveScene;
        if (scene == _scene || !scene.IsLoaded) return;
        _scene = scene;
        StopPlaying();
        CurrentPlayer = FindPlayer(scene.Name);
        if (CurrentPlayer is null) return;
        Log.Info($"The bot plays {scene.Name}.");
        _playing = StartRoutine(new NestedRoutine(CurrentPlayer.Play(this)));
    }

    protected override void OnDestroy() => StopPlaying();

    private SceneBot? FindPlayer(string sceneName)
    {
        foreach (var player in players)
            if (player.Plays(sceneName)) return player;
        return null;
    }

    private void StopPlaying()
    {
        if (_playing is not null) StopRoutine(_playing);
        _playing = null;
        if (_finger is { IsDown: true }) _finger.Input.Release(_finger.Index);
    }
}
