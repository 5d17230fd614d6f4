using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Bench;

/// <summary>
/// A 90-metre runner course of 12 furnished pieces (lanes, walls, lamps, a bench, plants: merged per piece; a
/// trolley and a shirt apart), and the runner's camera travelling down it. Each frame the renderers in view are
/// collected the way the renderer collects them.
/// </summary>
internal static class CourseScenario
{
    public const int Pieces = 12;
    private const float PieceLength = 7.5f;
    private const float Speed = 6f;

    private static readonly List<MeshRenderer> Visible = new(256);
    private static Camera? _camera;
    private static long _drawn, _frames;

    public static void Populate()
    {
        var materials = new[] { "Lane", "Lane 2", "Wall", "Cap", "Post", "Lamp", "Wood", "Steel", "Pot", "Leaves", "Trolley", "Shirt" }
            .Select(name => new Material(name, Color.White)).ToArray();
        var course = new SceneObject("Course");
        for (var i = 0; i < Pieces; i++)
        {
            var piece = new SceneObject($"Piece {i}", course.Transform);
            piece.Transform.LocalPosition = new Vector3(0, 0, i * PieceLength);
            Part(piece, materials[0], new Vector3(-1.25f, -0.05f, 3.75f), new Vector3(2.5f, 0.1f, PieceLength));
            Part(piece, materials[1], new Vector3(1.25f, -0.05f, 3.75f), new Vector3(2.5f, 0.1f, PieceLength));
            for (var side = -1; side <= 1; side += 2)
            {
                Part(piece, materials[2], new Vector3(side * 2.6f, 0.4f, 3.75f), new Vector3(0.2f, 0.8f, PieceLength));
                Part(piece, materials[3], new Vector3(side * 2.6f, 0.85f, 3.75f), new Vector3(0.3f, 0.1f, PieceLength));
                Part(piece, materials[4], new Vector3(side * 2.6f, 1.5f, 3.75f), new Vector3(0.1f, 1.3f, 0.1f));
                Part(piece, materials[5], new Vector3(side * 2.6f, 2.25f, 3.75f), new Vector3(0.4f));
                Part(piece, materials[8], new Vector3(-side * 2f, 0.25f, 4f + side), new Vector3(0.4f, 0.5f, 0.4f));
                Part(piece, materials[9], new Vector3(-side * 2f, 0.75f, 4f + side), new Vector3(0.7f));
            }
            Part(piece, materials[6], new Vector3(2f, 0.45f, 2f), new Vector3(0.5f, 0.08f, 1.6f));
            Part(piece, materials[7], new Vector3(2f, 0.2f, 2f), new Vector3(0.4f, 0.4f, 1.3f));
            Part(piece, materials[10], new Vector3(-0.8f, 0.55f, 5f), new Vector3(0.9f, 0.7f, 0.6f), isStatic: false);
            Part(piece, materials[11], new Vector3(0.8f, 0.3f, 3f), new Vector3(0.6f, 0.12f, 0.5f), isStatic: false);
            StaticBatcher.Combine(piece);
        }
        var eye = new SceneObject("Runner camera") { Tag = Camera.MainCameraTag };
        _camera = eye.AddComponent<Camera>();
        _camera.fieldOfView = 55f;
        _camera.farClip = 32f;
    }

    /// <summary>One frame's work of the renderer's culling, with the camera where the runner has got to.</summary>
    public static void Drive(GameHost host, int frame)
    {
        var travelled = frame * Speed / 60f % (Pieces * PieceLength - 10f);
        _camera!.Transform.Position = new Vector3(0, 3.4f, travelled - 4.6f);
        _camera.Transform.LookAt(new Vector3(0, 0.4f, travelled + 9f));
        host.Render.CollectVisible(_camera, Visible);
        _drawn += Visible.Count;
        _frames++;
    }

    /// <summary>Renderers drawn a frame on average since the last call, and forgets them.</summary>
    public static double TakeMeanDrawn()
    {
        var mean = _frames == 0 ? 0 : _drawn / (double)_frames;
        _drawn = _frames = 0;
        return mean;
    }

    private static void Part(SceneObject piece, Material material, Vector3 position, Vector3 size, bool isStatic = true)
    {
        var o = new SceneObject(material.Name, piece.Transform) { IsStatic = isStatic };
        o.Transform.LocalPosition = position;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(size);
        renderer.SharedMaterial = material;
    }
}
