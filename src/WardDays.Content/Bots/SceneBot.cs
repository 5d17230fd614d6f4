using System.Collections;

namespace WardDays.Content.Bots;

/// <summary>
/// The bot's player for one kind of scene (the map, a level): it looks at the screen and moves the finger through the
/// bot, as a player would. <see cref="Play"/> runs as long as its scene does; it may yield nested routines, which run
/// to their end before it goes on.
/// </summary>
public abstract class SceneBot
{
    /// <summary>True when this player knows how to play the scene called <paramref name="sceneName"/>.</summary>
    public abstract bool Plays(string sceneName);

    /// <summary>Plays the scene, frame after frame, with <paramref name="bot"/>'s finger.</summary>
    public abstract IEnumerator Play(Bot bot);
}
