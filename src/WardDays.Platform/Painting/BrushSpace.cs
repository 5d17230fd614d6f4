namespace WardDays.Platform.Painting;

/// <summary>What a brush radius is measured in.</summary>
public enum BrushSpace
{
    /// <summary>World units on the surface, whatever the texture's resolution or the mesh's size.</summary>
    World,

    /// <summary>Texture coordinates (1 is the texture's width).</summary>
    Uv,
}
