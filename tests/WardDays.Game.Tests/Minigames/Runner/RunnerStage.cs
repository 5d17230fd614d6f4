using System.Numerics;
using WardDays.Content;
using WardDays.Content.Minigames.Runner;
using WardDays.Game.Minigames.Runner;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.Minigames.Runner;

/// <summary>
/// A runner of the game's content standing on a stage of its own, dressed for a level of <see cref="Category"/>, with
/// garments and obstacles of the game's content set down on it, so the physics' triggers do what running into them does.
/// </summary>
internal sealed class RunnerStage : IDisposable
{
    public RunnerStage(ClothsCategory category, int seed = 2)
    {
        Game = new TestHost(seed);
        GameContent.Install(Game.Host);
        Game.Host.Scenes.Register("Runner stage", _ => { });
        SceneManager.LoadScene("Runner stage");
        Game.Step();
        Category = category;
        RunnerGameHandler.levelCategory = category;
        Runner = SceneObject.Instantiate(RunnerTemplate.Build(Gender.Girl));
        Runner.InitializeCloths(category);
        Ground = new SceneObject("Ground").Transform;
        Ground.Position = new Vector3(0f, 0f, 20f);
        Game.Step();
    }

    public TestHost Game { get; }
    public ClothsCategory Category { get; }
    public RunnerCharacter Runner { get; }
    public Transform Ground { get; }
    public CharacterClothsHandler Clothes => Runner.Clothes!;

    /// <summary>Puts a garment under the runner and lets a physics step find it.</summary>
    public OnGroundCloth Meet(ClothsType type, ClothsCategory category)
    {
        var cloth = GroundClothTemplate.Build(Ground, new RunnerClothPlace { type = type, category = category });
        cloth.Transform.Position = Runner.Transform.Position;
        Game.Step(3);
        return cloth;
    }

    /// <summary>Puts an obstacle in the runner's way and lets a physics step find it.</summary>
    public Obstacle Hit(RunnerObstacleKind kind = RunnerObstacleKind.Boxes)
    {
        ObstacleTemplates.Build(Ground, new RunnerObstaclePlace { kind = kind }, 0);
        var obstacle = Ground.Children[^1].SceneObject.GetComponent<Obstacle>()!;
        obstacle.Transform.Position = Runner.Transform.Position;
        Game.Step(3);
        return obstacle;
    }

    /// <summary>Takes the last thing met away from the runner, as running on does.</summary>
    public void MoveOn(Component thing)
    {
        thing.Transform.Position += new Vector3(0f, 0f, 5f);
        Game.Step(2);
    }

    public void Dispose() => Game.Dispose();
}
