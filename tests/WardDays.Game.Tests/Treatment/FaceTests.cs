/*
 * Checks how CharacterFace picks, times and resets the expression tile on a head's material, using
 * game time that the tests advance by hand. The constructor builds one head whose renderer and
 * face both start from the same shared material. Tests of reactions act on that face directly,
 * while the tests of blinking and of material ownership call Initialize first. Reactions and
 * blinks write the same tile, which CurrentTile reads back, so the last writer decides what is
 * seen.
 */
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

public sealed class FaceTests : IDisposable
{
    /// <summary>
    /// Expected tile numbers are written out here instead of being read from the face's own fields,
    /// so a changed number there makes these tests fail.
    /// </summary>
    private const int Idle = 0, Happy = 1, Sad = 2, Angry = 3, Crying = 4, Blink = 7;

    private readonly TestHost _game = new();
    private readonly Material _shared = new("Face", Color.White);
    private readonly MeshRenderer _head;
    private readonly CharacterFace _face;

    public FaceTests()
    {
        var head = new SceneObject("Head");
        _head = head.AddComponent<MeshRenderer>();
        _head.SharedMaterial = _shared;
        _face = head.AddComponent<CharacterFace>();
        _face.faceMaterial = _shared;
        _face.skinnedMeshRenderer = _head;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The bands meet at 30 and 50: 30 itself is still angry, 30.01 is sad, 49.99 is still sad and
    /// 50 is already happy.
    /// </summary>
    [Theory]
    [InlineData(0f, Angry)]
    [InlineData(30f, Angry)]
    [InlineData(30.01f, Sad)]
    [InlineData(49.99f, Sad)]
    [InlineData(50f, Happy)]
    [InlineData(120f, Happy)]
    public void A_new_satisfaction_shows_its_band_then_idle_after_two_to_four_seconds(float satisfaction, int tile)
    {
        // Starting from the blink tile, which no band uses, proves that the reaction itself set
        // the tile checked next.
        _face.SetFacePoseOnMaterial(Blink);
        _face.StartRoutine(_face.ReactionBaseOnSatisfaction(satisfaction));
        Assert.Equal(tile, _face.CurrentTile);

        // The checks stand just outside the allowed span: 1.95 s is before the earliest return at
        // 2 s, and 1.95 + 2.1 = 4.05 s is after the latest at 4 s.
        _game.Advance(1.95f);
        Assert.Equal(tile, _face.CurrentTile);
        _game.Advance(2.1f);
        Assert.Equal(Idle, _face.CurrentTile);
    }

    /// <summary>
    /// Each row holds a key for React, the tile to expect and whether that tile gives way to idle.
    /// A new row needs a matching case in React, which throws on an unknown key.
    /// </summary>
    public static TheoryData<string, int, bool> TimedReactions => new()
    {
        { nameof(CharacterFace.Satisfied), Happy, true },
        { nameof(CharacterFace.Painful), Angry, true },
        { "Reaction(true)", Happy, true },
        { "Reaction(false)", Angry, true },
        { "SetAngryReaction(true)", Angry, true },
        { "SetCryingReaction(true)", Crying, true },
        { "SetPositiveReaction(true)", Happy, true },
        { "SetAngryReaction(false)", Angry, false },
        { "SetCryingReaction(false)", Crying, false },
        { "SetPositiveReaction(false)", Happy, false },
    };

    [Theory]
    [MemberData(nameof(TimedReactions))]
    public void A_reaction_shows_its_tile_and_a_timed_one_goes_back_to_idle_after_two_to_three_seconds(string reaction, int tile, bool backToIdle)
    {
        React(_face, reaction);
        Assert.Equal(tile, _face.CurrentTile);

        _game.Advance(1.95f);
        Assert.Equal(tile, _face.CurrentTile);
        // This brings the total to 3.05 s, just past the latest return at 3 s; an untimed reaction
        // must still show its tile then.
        _game.Advance(1.1f);
        Assert.Equal(backToIdle ? Idle : tile, _face.CurrentTile);
    }

    [Fact]
    public void Initialising_gives_the_face_its_own_material_showing_the_idle_tile_and_leaves_the_shared_one_alone()
    {
        // The shared material is set to a tile other than idle, so the idle tile on the second
        // face shows that Initialize resets it and does not just copy what was there.
        _shared.SetInt(Material.FlipbookTileProperty, Happy);
        var other = new SceneObject("Other head").AddComponent<CharacterFace>();
        other.faceMaterial = _shared;

        _face.Initialize();
        other.Initialize();
        _face.Painful();

        Assert.NotSame(_shared, _face.faceMaterial);
        Assert.Same(_face.faceMaterial, _head.SharedMaterial);
        Assert.Equal(Angry, _face.CurrentTile);
        Assert.Equal(Idle, other.CurrentTile);
        Assert.Equal(Happy, _shared.GetInt(Material.FlipbookTileProperty));
    }

    [Fact]
    public void The_face_blinks_for_under_half_a_second_after_open_eyes_of_0_4_to_6_seconds()
    {
        _face.Initialize();
        var blinks = new List<float>();
        var opens = new List<float>();
        var tile = _face.CurrentTile;
        var since = 0f;
        // At 60 frames a second this is 7200 frames, or two minutes.
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            _game.Step();
            since += TestHost.FrameTime;
            // A span is recorded only when the tile changes, under the tile that has just ended;
            // the span still running at the end is dropped.
            if (_face.CurrentTile == tile) continue;
            (tile == Blink ? blinks : opens).Add(since);
            tile = _face.CurrentTile;
            since = 0f;
        }

        Assert.True(blinks.Count >= 20, $"only {blinks.Count} blinks in two minutes");
        // The lower limit allows for rounding in the summed frame times, and the upper one for a
        // change that is seen only at the next frame.
        Assert.All(blinks, seconds => Assert.InRange(seconds, 0.05f - 0.001f, 0.5f + TestHost.FrameTime));
        Assert.All(opens, seconds => Assert.InRange(seconds, 0.4f - 0.001f, 6f + TestHost.FrameTime));
        // One long span shows that the upper part of the range is really used.
        Assert.Contains(opens, seconds => seconds > 3f);
    }

    [Fact]
    public void A_blink_during_a_timed_reaction_ends_it_early()
    {
        _face.Initialize();
        _game.StepUntil(() => _face.CurrentTile == Blink, 60 * 10, "a blink");
        _face.Satisfied();
        Assert.Equal(Happy, _face.CurrentTile);

        // A blink lasts at most 0.5 s, so it has ended by 0.55 s and put back idle, well before
        // the 2 s a timed reaction lasts at least.
        _game.Advance(0.55f);

        Assert.Equal(Idle, _face.CurrentTile);
    }

    private static void React(CharacterFace face, string reaction)
    {
        switch (reaction)
        {
            case nameof(CharacterFace.Satisfied): face.Satisfied(); break;
            case nameof(CharacterFace.Painful): face.Painful(); break;
            case "Reaction(true)": face.Reaction(true); break;
            case "Reaction(false)": face.Reaction(false); break;
            case "SetAngryReaction(true)": face.SetAngryReaction(true); break;
            case "SetCryingReaction(true)": face.SetCryingReaction(true); break;
            case "SetPositiveReaction(true)": face.SetPositiveReaction(true); break;
            case "SetAngryReaction(false)": face.SetAngryReaction(false); break;
            case "SetCryingReaction(false)": face.SetCryingReaction(false); break;
            case "SetPositiveReaction(false)": face.SetPositiveReaction(false); break;
            default: throw new ArgumentException(reaction);
        }
    }
}
