namespace WardDays.Platform.Assets;

/// <summary>A shared object that content registers by name: a material, a mesh, a controller, a data asset.
/// Instantiating a template keeps references to assets as they are.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => string.IsNullOrEmpty(Name) ? GetType().Name : Name;
}
