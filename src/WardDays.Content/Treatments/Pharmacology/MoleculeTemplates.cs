using System.Numerics;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Assets;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Treatments.Pharmacology;

/// <summary>
/// Builds the molecule catalogue from its designs: each molecule a template of coloured balls on the design's places,
/// centred on its root and facing −z (the player's side), each ball pickable by a press or a drag over it (a little
/// wider than the ball, so a finger on its edge still picks it), and a grey stick drawn for each bond. A design that
/// could not be played stops here with the content check's message.
/// </summary>
public static class MoleculeTemplates
{
    /// <summary>Metres between two bonded atoms on the player's stand.</summary>
    public const float BondLength = 0.15f;

    /// <summary>How far around an atom's middle a finger picks it, as a share of the bond length: just short of half, so neighbours never overlap.</summary>
    public const float PickRadius = 0.44f;

    public const float BondWidth = 0.026f;

    public static DrugData Catalogue()
    {
        var designs = Resources.LoadRequired<MoleculeDesigns>(MoleculeDesigns.AssetName);
        var problems = MoleculeCheck.Problems(designs);
        if (problems.Count > 0) throw new InvalidOperationException($"The molecule catalogue cannot be played:\n  {string.Join("\n  ", problems)}");
        var bond = BondTemplate();
        var data = new DrugData { Name = "Molecules" };
        Fill(data._easy, designs.easy, Difficulty.easy, bond);
        Fill(data._normal, designs.normal, Difficulty.normal, bond);
        Fill(data._hard, designs.hard, Difficulty.hard, bond);
        return data;
    }

    public static Drug Build(MoleculeDesign design, Difficulty difficulty, LineRenderer bond)
    {
        var root = SceneObject.CreateTemplate($"Molecule {design.name}");
        var drug = root.AddComponent<Drug>();
        drug.difficulty = difficulty;
        drug._linePrefab = bond;
        var centre = Vector2.Zero;
        foreach (var atom in design.atoms) centre += new Vector2(atom.x, atom.y);
        centre /= design.atoms.Count;
        foreach (var atom in design.atoms) drug.atoms.Add(Atom(root.Transform, atom, centre));
        for (var i = 0; i < design.atoms.Count; i++)
        foreach (var other in design.atoms[i].bonds)
        {
            // A bond written on either atom is known to both, as a designer would draw it; the molecule keeps it on one.
            if (!drug.atoms[i]._connections.Contains(drug.atoms[other])) drug.atoms[i]._connections.Add(drug.atoms[other]);
            if (!drug.atoms[other]._connections.Contains(drug.atoms[i])) drug.atoms[other]._connections.Add(drug.atoms[i]);
        }
        return drug;
    }

    private static void Fill(List<DrugData.Data> list, List<MoleculeDesign> designs, Difficulty difficulty, LineRenderer bond)
    {
        foreach (var design in designs) list.Add(new DrugData.Data { drug = Build(design, difficulty, bond), difficulty = difficulty });
    }

    private static Atom Atom(Transform molecule, AtomDesign design, Vector2 centre)
    {
        var ball = new SceneObject($"{design.kind}", molecule);
        ball.Transform.LocalPosition = new Vector3((design.x - centre.X) * BondLength, (design.y - centre.Y) * BondLength, 0f);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(AtomLooks.RadiusOf(design.kind) * BondLength, 18, 12);
        renderer.SharedMaterial = AtomLooks.MaterialOf(design.kind);
        renderer.OutlineColor = Color.FromHex("#FFD45C");
        renderer.OutlineWidth = 0.012f;
        ball.AddComponent<SphereCollider>().radius = PickRadius * BondLength;
        ball.AddComponent<Selectable>();
        var atom = ball.AddComponent<Atom>();
        atom.type = design.kind;
        return atom;
    }

    private static LineRenderer BondTemplate()
    {
        var line = SceneObject.CreateTemplate("Bond").AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = BondWidth;
        line.startColor = line.endColor = AtomLooks.Bond;
        return line;
    }
}
