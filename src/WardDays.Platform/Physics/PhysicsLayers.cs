namespace WardDays.Platform.Physics;

/// <summary>
/// The 32 named layers a scene object can be on (<see cref="SceneObject.Layer"/>), and masks made from their names.
/// The engine's own layers and the ones the game's treatments look for are there from the start; content can add more
/// with <see cref="Define"/>. Names are shared by every host, like a project setting.
/// </summary>
public static class PhysicsLayers
{
    public const int MaxLayers = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>What a ray cast looks at when it is given no mask: everything but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    /// <summary>Where names added by <see cref="Define"/> start; the layers below it are the engine's.</summary>
    private const int FirstGameLayer = 8;

    private static readonly string?[] Names = new string?[MaxLayers];
    private static readonly Lock Gate = new();

    static PhysicsLayers()
    {
        Names[Default] = "Default";
        Names[1] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
        foreach (var name in (string[])["InjectableSpot", "Hand", "Skin", "Foreign Body", "Tray", "Stitch Spot", "Dead Skin"]) Define(name);
    }

    /// <summary>The layer index of <paramref name="name"/>, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < MaxLayers; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>A mask with the bit of every named layer. A name that is no layer is a content mistake: it is
    /// reported and leaves its bit out, so the mask still works for the others.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer < 0) Log.Warning($"There is no layer named \"{name}\"; the mask leaves it out.");
            else mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Gives <paramref name="name"/> a layer (the next free one) and returns it; a name already defined keeps its layer.</summary>
    public static int Define(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        lock (Gate)
        {
            var existing = NameToLayer(name);
            if (existing >= 0) return existing;
            for (var i = FirstGameLayer; i < MaxLayers; i++)
            {
                if (Names[i] is not null) continue;
                Names[i] = name;
                return i;
            }
        }
        throw new InvalidOperationException($"All {MaxLayers} layers are taken; \"{name}\" cannot be added.");
    }

    /// <summary>True when <paramref name="layer"/> is in <paramref name="mask"/>.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < MaxLayers && (mask & (1 << layer)) != 0;
}
