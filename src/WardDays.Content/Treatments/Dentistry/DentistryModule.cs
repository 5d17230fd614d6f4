using WardDays.Content.Modules;
using WardDays.Game.Services;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Vocabulary;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The dentistry, as the game registers it: the task and its mouth (game code in WardDays.Game's Treatments/Dentistry),
/// the dentist's room with its chair, camera rig and close-up mouth, the phase branch of the scaling and the filling,
/// the instruments on the tray, the filling paste ("ToothFillParticle"), the checks of its content and the bot's skill
/// (this folder).
/// </summary>
public static class DentistryModule
{
    public static readonly GameModule Module = new()
    {
        Name = "Dentistry",
        Task = TaskType.Dentistry,
        NewTask = static () => new DentistryTask(),
        Spot = typeof(Mouth),
        Room = (RoomTitle.Dentistry, DentistRoomTemplate.Build),
        Phases = new DentistryPhases(),
        ToolSet = DentalToolTemplate.Set,
        Templates = [(HoleOnTooth.ParticleTemplateName, DentistryParticles.FillPaste)],
        ContentProblems = DentistryChecks.Problems,
        BotSkill = static style => new DentistrySkill(style),
        Sounds = [new(SoundCues.Pop), new(DentistrySounds.ScrapeLoop, DentalSoundRecipes.ScrapeLoop), new(DentistrySounds.PasteLoop, DentalSoundRecipes.PasteLoop)],
    };
}
