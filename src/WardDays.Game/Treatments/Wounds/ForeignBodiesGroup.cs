namespace WardDays.Game.Treatments.Wounds;

/// <summary>One arrangement of foreign bodies that lie in a cut together; a level with a foreign body shows one of them.</summary>
[Serializable]
public sealed class ForeignBodiesGroup
{
    public List<ForeignBody> foreignBodies = [];
}
