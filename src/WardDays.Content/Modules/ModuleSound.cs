using WardDays.Platform.Audio.Synthesis;

namespace WardDays.Content.Modules;

/// <summary>
/// A sound a module plays, by the name its game code plays it by. A sound the game already has (a name of
/// <c>SoundCues</c>) comes without a recipe; a sound of the module's own brings the recipe that makes it (a method in the
/// module's content folder returning a <see cref="SynthBuffer"/>), and is made with the game's other sounds at start-up.
/// </summary>
public sealed record ModuleSound(string Name, Func<SynthBuffer>? Recipe = null);
