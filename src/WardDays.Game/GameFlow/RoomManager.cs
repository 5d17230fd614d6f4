using System.Diagnostics.CodeAnalysis;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.GameFlow;

/// <summary>The room templates of the level scene by title; it builds the room a level is played in.</summary>
public sealed class RoomManager : Component
{
    /// <summary>The text of the error for a room title without a template: the level cannot start.</summary>
    public const string EnvironmentNotFoundMessage = "<color=blue>-------------- Environment Not Found  ----------------</color>";

    /// <summary>The room template of each title.</summary>
    public Dictionary<RoomTitle, InGameRoom> Rooms = [];

    /// <summary>
    /// Builders of room templates not made yet: a room is built the first time a level is played in it, so the
    /// scene opens without building rooms its level does not show.
    /// </summary>
    public Dictionary<RoomTitle, Func<InGameRoom>> roomBuilders = [];

    /// <summary>Where the level's room is built.</summary>
    public Transform? _roomPlacement;

    /// <summary>The room built for the level being played.</summary>
    public InGameRoom? currentInGameRoom;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The name the rest of the game reads it by.")]
    public static RoomManager? instance
    {
        get => PerHost<RoomManager>.Value;
        private set => PerHost<RoomManager>.Value = value;
    }

    /// <summary>Builds the template of <paramref name="environmentType"/> if it has not been built yet.</summary>
    public void Prepare(RoomTitle environmentType) => _ = TemplateOf(environmentType);

    /// <summary>Builds a copy of the room template of <paramref name="environmentType"/> and prepares it for <paramref name="types"/>.</summary>
    public void Initialize(RoomTitle environmentType, out InGameRoom levelEnvironment, List<TaskType> types)
    {
        var template = TemplateOf(environmentType);
        if (template is null || !template.IsAlive()) throw new InvalidOperationException(EnvironmentNotFoundMessage);
        levelEnvironment = SceneObject.Instantiate(template, _roomPlacement);
        currentInGameRoom = levelEnvironment;
        levelEnvironment.Initialize(types);
    }

    private InGameRoom? TemplateOf(RoomTitle environmentType)
    {
        if (!Rooms.TryGetValue(environmentType, out var template) && roomBuilders.Remove(environmentType, out var build)) Rooms[environmentType] = template = build();
        return template;
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive() && instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
    }
}
