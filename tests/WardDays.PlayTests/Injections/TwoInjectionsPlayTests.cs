/*
 * Swaps the first patient's tasks for two injections, lets the careful bot play from the first
 * scene to the map, and records the phases it passes through. The recorded order shows whether the
 * second injection repeats each phase of the first.
 */
using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Testing;

namespace WardDays.PlayTests.Injections;

/// <summary>A patient who needs an injection in each hip, played by the careful bot: the second injection is played in full.</summary>
public sealed class TwoInjectionsPlayTests
{
    [Fact]
    public void The_second_injection_starts_with_its_own_disinfection_and_the_patient_leaves_for_the_map()
    {
        using var game = new TestHost(seed: 11);
        GameContent.Install(game.Host);
        var days = game.Host.Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName);
        // Has to happen after Install, which provides the level data, and before the scene loads
        // and the level starts.
        days.chapters[0].levels[0].levelTasks = [new IntramuscularInjectionTask(), new IntramuscularInjectionTask()];
        Bot.Start(game.Input, BotStyle.Careful);
        var phases = new List<GamePhase>();
        SceneManager.LoadScene(GameContent.FirstScene);

        game.StepUntil(() =>
        {
            // The instance is static, so the host comparison keeps out a manager that belongs to
            // another test's game.
            if (SceneManager.ActiveScene.Name == Consts.MAIN_SCENE && PhaseManager.Instance.IsAlive() && PhaseManager.Instance.SceneObject.Host == game.Host)
            {
                var phase = PhaseManager.Instance.currentPhase;
                // Sampled each frame but stored only on change, so a phase lasting many frames
                // appears once, while a later return to it is recorded again.
                if (phases.Count == 0 || phases[^1] != phase) phases.Add(phase);
            }
            return SceneManager.ActiveScene.Name == Consts.MAP_SCENE;
        }, 60 * 180, "both injections and the way back to the map");

        var injection = new[] { GamePhase.IntramuscularInjection, GamePhase.DisinfectionInjectionSpotHip, GamePhase.AimingSyringe, GamePhase.InjectingHip };
        // Tasks is expected three times: before, between and after the injections.
        Assert.Equal([GamePhase.Intro, GamePhase.Tasks, .. injection, GamePhase.Tasks, .. injection, GamePhase.Tasks, GamePhase.Finish], phases.FindAll(p => p != GamePhase.AllTasksDone));
        Assert.Contains(game.Analytics.Events, e => e is { What: nameof(ProgressionStatus.Complete), Score: 100 });
    }
}
