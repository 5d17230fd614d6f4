using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Map;

/// <summary>Sits on a lock cover next to its animator: the unlock clip's event calls <see cref="Puff"/> as the tarp starts to lift.</summary>
public sealed class LockCoverPuff : Component
{
    public ParticleSystem? puff;

    public void Puff()
    {
        if (puff.IsAlive()) puff.Play();
    }
}
