namespace WardDays.Game.Treatment;

/// <summary>The alcohol pad: it chases the finger over the skin on the plane at the height each spot gives it.</summary>
public sealed class AlcoholicPadTool : Tool
{
    /// <summary>The height the pad rubs at; the same as <see cref="Tool.SetInterceptHeight"/>.</summary>
    public void CameraDistanceHandler(float distance) => SetInterceptHeight(distance);
}
