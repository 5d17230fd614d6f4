namespace WardDays.Platform.Animation;

/// <summary>What a clip's curve drives on the object it is bound to.</summary>
public enum ClipProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,

    /// <summary>Local Euler angles in degrees (applied z, x, y, as everywhere).</summary>
    LocalEulerX,
    LocalEulerY,
    LocalEulerZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,

    /// <summary>A named float of the renderer's own material copy (slot <see cref="ClipBinding.Index"/>).</summary>
    MaterialFloat,
    MaterialColorR,
    MaterialColorG,
    MaterialColorB,
    MaterialColorA,

    /// <summary>The weight (0–100) of blend shape <see cref="ClipBinding.Index"/> of a skinned mesh renderer.</summary>
    BlendShapeWeight,

    /// <summary>The object's active flag: on at 0.5 and above.</summary>
    Active,
}
