using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Patients;

/// <summary>The area of an alcohol mark that counts towards the disinfection: the disc inside its square (a hip's, a hand's).</summary>
public static class DisinfectionArea
{
    public const int Size = 32;

    public static Texture Mask
    {
        get
        {
            var resources = GameHost.Current.Resources;
            const string key = "Texture/Disinfection area";
            if (!resources.Contains(key)) resources.RegisterInstance(key, Build());
            return resources.LoadRequired<Texture>(key);
        }
    }

    private static Texture Build() => Texture.FromFunction(Size, Size, static (u, v) =>
    {
        var x = u * 2f - 1f;
        var y = v * 2f - 1f;
        return x * x + y * y <= 1f ? Color.White : Color.Clear;
    });
}
