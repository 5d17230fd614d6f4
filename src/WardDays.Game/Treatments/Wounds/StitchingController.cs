using System.Numerics;
using WardDays.Game.GameFlow;
using WardDays.Game.Services;
using WardDays.Platform;
using WardDays.Platform.Input;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;
using WardDays.Platform.Tweens;

namespace WardDays.Game.Treatments.Wounds;

/// <summary>
/// Closes a cut stitch by stitch. Dots lie along both lips, the i-th of the left lip paired with the i-th of the right;
/// the player touches them one after another or drags across them, and the thread runs through every dot touched, in
/// touch order. Two dots of opposite lips touched in a row draw their lip points towards each other (a true pair meets
/// at its middle); two of the same lip leave the first unpaired. Once every dot is used the stitching is scored by how
/// far the lips are still apart against how far they were at the start, after any pair still drawing together has met.
/// </summary>
public sealed class StitchingController : Component
{
    public const float ConvergeTime = 0.5f;

    /// <summary>Lips whose pairs are closer together than this, all told, count as closed from the start.</summary>
    public const float ClosedDistance = 1e-4f;

    /// <summary>How far the camera's ray through a touched point looks for a dot.</summary>
    public const float DetectionReach = 10f;

    /// <summary>
    /// Seconds after the stitching begins in which the dots take no touch, while the close view swings in: a press begun
    /// then (a wipe started just as the cut came clean) would land on dots still moving under it.
    /// </summary>
    public float touchDelay;

    public List<StitchSpot> leftStitchSpotsList = [];
    public List<StitchSpot> rightStitchSpotsList = [];

    /// <summary>The thread.</summary>
    public LineRenderer? stitchStringLineRenderer;

    private readonly List<Vector3> _spotsMatchedPosList = [];
    private readonly List<Transform> _selectedSpotsTransformsList = [];
    private readonly List<StitchSpot> _selectedSpotsTempList = [];
    private int _stitchSpotMask;
    private FingerToWorld? _fingerToWorld;
    private Action<Vector3>? _detect;
    private Action<float>? _onFinish;
    private float _stitchSpotsInitialDistance;
    private int _pairsMoving;
    private float _activatedAt;
    private Action? _pairMet;

    /// <summary>The stitching is waiting for touches.</summary>
    public bool IsActive => _onFinish is not null;

    /// <summary>Sum of the pair distances when the stitching began.</summary>
    public float InitialDistance => _stitchSpotsInitialDistance;

    /// <summary>Pairs of lip points still drawing together.</summary>
    public int PairsMoving => _pairsMoving;

    /// <summary>The dots touched so far, in touch order.</summary>
    public IReadOnlyList<Transform> SelectedSpots => _selectedSpotsTransformsList;

    /// <summary>The stitching begins: the dots show and touches count; <paramref name="finish"/> hears the quality once.</summary>
    public void ActivateStitchingSpots(Action<float> finish)
    {
        _onFinish = finish;
        _activatedAt = Time.UnscaledTime;
        _spotsMatchedPosList.Clear();
        for (var i = 0; i < leftStitchSpotsList.Count && i < rightStitchSpotsList.Count; i++)
            _spotsMatchedPosList.Add((leftStitchSpotsList[i].LipPoint.Position + rightStitchSpotsList[i].LipPoint.Position) / 2f);
        _stitchSpotsInitialDistance = CalculateSpotsDistance();
        foreach (var spot in leftStitchSpotsList) spot.ActivateStitchSpot();
        foreach (var spot in rightStitchSpotsList) spot.ActivateStitchSpot();
        if (FingerToWorld() is { } finger) finger.Enabled = true;
    }

    /// <summary>Takes the dot under <paramref name="worldPoint"/>, seen through the main camera, if there is one.</summary>
    public void DetectStitchSpot(Vector3 worldPoint)
    {
        if (!CameraManager.instance.IsAlive() || PressedBeforeReady()) return;
        var camera = CameraManager.instance.MainCamera;
        var screen = camera.WorldToScreenPoint(worldPoint);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        if (!Physics.Raycast(ray, out var hit, DetectionReach, StitchSpotMask)) return;
        if (hit.Transform.Parent?.SceneObject.GetComponent<StitchSpot>() is not { isUsed: false } dot) return;
        dot.InactivateStitchSpot();
        Sound.Play(SoundCues.Tap);
        AddSpotToList(dot);
    }

    /// <summary>Records a touched dot: it joins the thread and, with the dot before it, may make a pair.</summary>
    public void AddSpotToList(StitchSpot stitchSpot)
    {
        _selectedSpotsTransformsList.Add(stitchSpot.Transform);
        UpdateLineRenderer();
        _selectedSpotsTempList.Add(stitchSpot);
        if (_selectedSpotsTempList.Count < 2) CheckForFinish();
        else ConvergeSpots();
    }

    /// <summary>1 when every pair has met, 0 at half the starting distance, −1 with the lips as far apart as they began.</summary>
    public float CalculateStitchingQuality()
    {
        // Lips that began closed have nothing left to close.
        if (!(_stitchSpotsInitialDistance > ClosedDistance)) return 1f;
        var t = Math.Clamp(CalculateSpotsDistance() / _stitchSpotsInitialDistance, 0f, 1f);
        return 1f - 2f * t;
    }

    /// <summary>The sum of the distances between the lip points of each pair.</summary>
    public float CalculateSpotsDistance()
    {
        var sum = 0f;
        for (var i = 0; i < leftStitchSpotsList.Count && i < rightStitchSpotsList.Count; i++)
            sum += Vector3.Distance(leftStitchSpotsList[i].LipPoint.Position, rightStitchSpotsList[i].LipPoint.Position);
        return sum;
    }

    protected override void OnStart() => FingerToWorld();

    protected override void OnUpdate() => UpdateLineRenderer();

    protected override void OnDestroy()
    {
        if (_fingerToWorld is not null && _detect is not null) _fingerToWorld.WorldPointChanged -= _detect;
    }

    /// <summary>
    /// The dots wait for a touch that began once they were ready: a finger still down from the sub-step before (a wipe
    /// that went on as the cut came clean), or one pressed while the close view swings in, stitches nothing.
    /// </summary>
    private bool PressedBeforeReady()
    {
        var sinceReady = Time.UnscaledTime - _activatedAt - touchDelay;
        if (sinceReady < 0f) return true;
        var fingers = SceneObject.Host!.Input.Fingers;
        for (var i = 0; i < fingers.Count; i++)
            if (fingers[i].IsDown && !fingers[i].StartedOverGui && fingers[i].Age > sinceReady + Time.UnscaledDeltaTime) return true;
        return false;
    }

    private int StitchSpotMask => _stitchSpotMask != 0 ? _stitchSpotMask : _stitchSpotMask = 1 << PhysicsLayers.Define(StitchSpot.LayerName);

    private FingerToWorld? FingerToWorld()
    {
        if (_fingerToWorld is not null) return _fingerToWorld;
        _fingerToWorld = GetComponent<FingerToWorld>();
        if (_fingerToWorld is not null) _fingerToWorld.WorldPointChanged += _detect ??= DetectStitchSpot;
        return _fingerToWorld;
    }

    private void UpdateLineRenderer()
    {
        if (stitchStringLineRenderer is null) return;
        var count = _selectedSpotsTransformsList.Count;
        if (stitchStringLineRenderer.PositionCount != count) stitchStringLineRenderer.PositionCount = count;
        for (var k = 0; k < count; k++) stitchStringLineRenderer.SetPosition(k, _selectedSpotsTransformsList[k].Position);
    }

    private void ConvergeSpots()
    {
        var first = _selectedSpotsTempList[0];
        var second = _selectedSpotsTempList[1];
        _selectedSpotsTempList.Clear();
        var firstIsLeft = leftStitchSpotsList.Contains(first);
        var secondIsRight = rightStitchSpotsList.Contains(second);
        if (firstIsLeft != secondIsRight)
        {
            // Both on one lip: the second waits for a partner, the first stays unpaired.
            _selectedSpotsTempList.Add(second);
            CheckForFinish();
            return;
        }
        var i = (firstIsLeft ? leftStitchSpotsList : rightStitchSpotsList).IndexOf(first);
        var j = (secondIsRight ? rightStitchSpotsList : leftStitchSpotsList).IndexOf(second);
        var p = first.LipPoint.Position;
        var q = second.LipPoint.Position;
        var a = Vector3.Distance(p, _spotsMatchedPosList[i]);
        var b = Vector3.Distance(q, _spotsMatchedPosList[j]);
        var u = GameMath.NormalizeSafe(q - p);
        if (SatisfactionManager.instance.IsAlive()) SatisfactionManager.instance.Painful();
        _pairsMoving++;
        first.LipPoint.TweenPosition(p + a * u, ConvergeTime);
        second.LipPoint.TweenPosition(q - b * u, ConvergeTime).OnComplete(_pairMet ??= PairMet);
    }

    private void PairMet()
    {
        _pairsMoving--;
        CheckForFinish();
    }

    /// <summary>Once every dot is used and every pair has met, the quality goes to the spot, once.</summary>
    private void CheckForFinish()
    {
        foreach (var spot in leftStitchSpotsList)
            if (!spot.isUsed) return;
        foreach (var spot in rightStitchSpotsList)
            if (!spot.isUsed) return;
        // Scoring lips still on their way would count a stitch the player made as only half made.
        if (_pairsMoving > 0) return;
        var finish = _onFinish;
        InactivateSpot();
        finish?.Invoke(CalculateStitchingQuality());
    }

    private void InactivateSpot()
    {
        _onFinish = null;
        if (_fingerToWorld is not null) _fingerToWorld.Enabled = false;
    }
}
