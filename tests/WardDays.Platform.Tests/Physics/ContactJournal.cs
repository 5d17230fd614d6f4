/*
 * Turns each callback into one line of text, such as "vein.enter(needle)", so that a test can
 * compare who was told what, and in which order, with a plain list.
 */
using WardDays.Platform.Physics;

namespace WardDays.Platform.Tests.Physics;

/// <summary>Writes every trigger and collision callback its object receives into a shared journal.</summary>
internal sealed class ContactJournal : Component
{
    /// <summary>
    /// Tests replace this list right after AddComponent; objects given the same list share one
    /// order of events.
    /// </summary>
    public List<string> journal = [];

    protected override void OnTriggerEnter(Collider other) => journal.Add($"{Name}.enter({other.Name})");
    protected override void OnTriggerStay(Collider other) => journal.Add($"{Name}.stay({other.Name})");
    protected override void OnTriggerExit(Collider other) => journal.Add($"{Name}.exit({other.Name})");
    protected override void OnCollisionEnter(Collision collision) => journal.Add($"{Name}.collision({collision.Collider.Name})");
}
