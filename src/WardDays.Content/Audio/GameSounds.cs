/*
 * Builds the library that maps sound names to the methods that synthesise them. Create starts from
 * the shared cues, then adds the modules' sounds in list order to the same library. InterfaceCues
 * and SceneMusic later play sounds by the same SoundCues names, so a cue they use has to be
 * registered here.
 */
using WardDays.Content.Modules;
using WardDays.Game.Services;
using WardDays.Platform.Audio;

namespace WardDays.Content.Audio;

/// <summary>Every sound of the game, made by its own synthesiser, under the names game code plays them by.</summary>
public static class GameSounds
{
    /// <summary>The game's sounds and the modules' own (those that come with a recipe).</summary>
    public static SoundLibrary Create(IReadOnlyList<GameModule> modules)
    {
        var library = Shared();
        // The result of Add is dropped, so this loop relies on Add changing the library in place.
        // A sound whose Recipe is null is skipped and gets no entry from here.
        foreach (var module in modules)
            foreach (var sound in module.Sounds)
                if (sound.Recipe is { } recipe) library.Add(sound.Name, recipe);
        return library;
    }

    /// <summary>
    /// Recipes are passed as methods, not called here. The two loops that SceneMusic.TrackFor can
    /// choose go through AddMusic, the rest through Add.
    /// </summary>
    private static SoundLibrary Shared() => new SoundLibrary()
        .Add(SoundCues.Tap, InterfaceSounds.Tap)
        .Add(SoundCues.AdvertTick, InterfaceSounds.AdvertTick)
        .Add(SoundCues.Coin, InterfaceSounds.Coin)
        .Add(SoundCues.StepGood, InterfaceSounds.StepGood)
        .Add(SoundCues.StepGreat, InterfaceSounds.StepGreat)
        .Add(SoundCues.StepPoor, InterfaceSounds.StepPoor)
        .Add(SoundCues.TaskDone, InterfaceSounds.TaskDone)
        .Add(SoundCues.Sparkle, InterfaceSounds.Sparkle)
        .Add(SoundCues.Thud, InterfaceSounds.Thud)
        .Add(SoundCues.Swoosh, ToolSounds.Swoosh)
        .Add(SoundCues.NeedleIn, ToolSounds.NeedleIn)
        .Add(SoundCues.Plunger, ToolSounds.Plunger)
        .Add(SoundCues.SprayLoop, ToolSounds.SprayLoop)
        .Add(SoundCues.WipeLoop, ToolSounds.WipeLoop)
        .Add(SoundCues.Pop, ToolSounds.Pop)
        .Add(SoundCues.Snip, ToolSounds.Snip)
        .Add(SoundCues.UpgradeFanfare, RewardSounds.UpgradeFanfare)
        .Add(SoundCues.RoomUnlock, RewardSounds.RoomUnlock)
        .Add(SoundCues.WinJingle, RewardSounds.WinJingle)
        .Add(SoundCues.FailJingle, RewardSounds.FailJingle)
        .Add(SoundCues.PatientHappy, PatientVoices.Happy)
        .Add(SoundCues.PatientPain, PatientVoices.Pain)
        .Add(SoundCues.PatientGiggle, PatientVoices.Giggle)
        .AddMusic(SoundCues.MapMusic, GameMusic.Map)
        .AddMusic(SoundCues.LevelMusic, GameMusic.Level);
}
