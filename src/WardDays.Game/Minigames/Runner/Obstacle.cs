using System.Numerics;
using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Minigames.Runner;

/// <summary>Something in the runner's way. The first touch knocks it over; its trigger then goes off, so it counts once.</summary>
public abstract class Obstacle : Component
{
    public const string Tag = "Obstacle";

    public ParticleSystem? _collideParticle;
    public Animator? _animator;

    /// <summary>The kick the runner gives the parts as they fall (metres a second; forward along the course and up).</summary>
    public Vector3 knock = new(0f, 2.2f, 3.2f);

    /// <summary>How much each part's kick and spin differ, so a stack scatters rather than drops.</summary>
    public float scatter = 1.2f;

    public bool IsHit { get; private set; }

    /// <summary>The runner ran into it.</summary>
    public void OnCollide()
    {
        if (IsHit) return;
        IsHit = true;
        if (GetComponent<Collider>() is { } trigger) trigger.Enabled = false;
        _collideParticle?.Play();
        Sound.Play(SoundCues.Thud);
        KnockOver();
    }

    protected abstract void KnockOver();

    /// <summary>Lets every body under the obstacle fall under gravity, kicked on by the runner.</summary>
    protected void Release(List<Rigidbody> bodies)
    {
        foreach (var body in bodies)
        {
            body.isKinematic = false;
            var spread = new Vector3(GameRandom.Range(-scatter, scatter), GameRandom.Range(0f, scatter), GameRandom.Range(0f, scatter));
            body.AddForce(knock + spread, ForceMode.VelocityChange);
            body.AngularVelocity = new Vector3(GameRandom.Range(-4f, 4f), GameRandom.Range(-4f, 4f), GameRandom.Range(-4f, 4f));
        }
    }
}
