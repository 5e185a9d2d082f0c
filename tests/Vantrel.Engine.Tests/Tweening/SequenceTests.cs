/*
 * Checks how a sequence lays out tweens, callbacks, gaps and nested sequences on one timeline and
 * plays them. Steps are added first, then frames are run, and the tests compare a log of callback
 * names stamped with the frame they fired on. At 60 frames a second 0.5 seconds is frame 30, so
 * the expected frames can be worked out from the durations. Later tests cover destroyed objects,
 * killing, looping and a tween offered to two sequences.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests.Tweening;

public class SequenceTests : TweenFixture
{
    readonly List<string> _log = new();

    /// <summary>
    /// The frame number is read when the callback fires, not when Note is called, so the log
    /// records both order and timing.
    /// </summary>
    Action Note(string what) => () => _log.Add($"{what}@{world.frameCount}");

    [Fact]
    public void Append_waits_for_what_came_before_and_join_runs_with_the_last_one_added()
    {
        var a = NewObject("a");
        var b = NewObject("b");
        var s = DOTween.Sequence()
            .Append(a.DOMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(Note("a moved")))
            .Join(a.DOScale(2f, 0.25f).OnComplete(Note("a scaled")))
            .Append(b.DOMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(Note("b moved")))
            .Join(a.DOMoveY(1f, 1f).SetEase(Ease.Linear).OnComplete(Note("a rose")))
            .OnComplete(Note("sequence"));
        // The second Append starts at 0.5 and the one-second rise joined to it ends at 1.5, which
        // outlasts b's move and sets the length.
        Assert.Equal(1.5f, s.Duration, 5);
        // Four tweens are inside, but just the sequence counts as active: it drives its steps, and
        // they no longer run on their own.
        Assert.Equal(1, world.Tweens.ActiveCount);
        Frames(45);
        Assert.Equal(1f, a.position.X);
        Assert.Equal(new Vector3(2f), a.localScale);
        // Frame 45 is 0.75 seconds, 0.25 into the second group: half of b's move and a quarter of
        // a's rise.
        Assert.Equal(0.5f, b.position.X, 3);
        Assert.Equal(0.25f, a.position.Y, 3);
        Frames(45);
        Assert.Equal(["a scaled@15", "a moved@30", "b moved@60", "a rose@90", "sequence@90"], _log);
        Assert.Equal(new Vector3(1, 1, 0), a.position);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void Intervals_callbacks_and_inserts_sit_where_they_were_put_and_fire_in_time_order()
    {
        var a = NewObject();
        DOTween.Sequence()
            .AppendCallback(Note("start"))
            .AppendInterval(0.5f)
            .AppendCallback(Note("after interval"))
            .Append(a.DOMoveX(1f, 0.25f).OnComplete(Note("moved")))
            .AppendCallback(Note("after move"))
            .Insert(0.25f, a.DOScale(3f, 0.25f).OnComplete(Note("inserted")))
            .InsertCallback(0.1f, Note("early"))
            .OnComplete(Note("done"));
        Frames(60);
        // The callback at time 0 fires on the first frame. The inserted scale ends at 0.25 + 0.25
        // = 0.5 seconds, level with the end of the interval, and its completion comes before the
        // callback placed there, though it was added later.
        Assert.Equal(["start@1", "early@6", "inserted@30", "after interval@30", "moved@45", "after move@45", "done@45"], _log);
    }

    [Fact]
    public void A_later_tween_on_the_same_property_starts_where_the_earlier_one_ended_even_in_one_long_frame()
    {
        var a = NewObject();
        var s = DOTween.Sequence()
            .Append(a.DOMoveX(5f, 0.5f))
            .Append(a.DOMoveX(-2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(Note("callback"))
            .OnComplete(Note("done"));
        // One frame of three seconds swallows the whole one-second sequence. Both moves, the
        // callback and the completion must still run in timeline order, so x ends at -2 and not 5.
        world.Run(3, 3);
        Assert.Equal(-2f, a.position.X);
        Assert.Equal(["callback@1", "done@1"], _log);
        Assert.True(s.IsComplete());
    }

    [Fact]
    public void A_sequence_nested_with_join_runs_alongside_and_counts_in_the_length()
    {
        var card = NewObject("card");
        var face = new GameObject("face", card).transform;
        // A local function, because a tween belongs to one sequence and each turn needs fresh
        // ones. The result lasts twice t: one half out, one half back.
        Sequence Turn(float t) => DOTween.Sequence()
            .Append(face.DOLocalRotate(new Vector3(0, 90, 0), t))
            .Append(face.DOLocalRotate(new Vector3(0, 0, 0), t))
            .OnComplete(Note("turned"));
        var s = DOTween.Sequence()
            .Append(card.DOMove(new Vector3(2, 2, 0), 0.5f))
            .Join(card.DOScale(0.3f, 0.5f))
            .Join(Turn(0.5f))
            .OnComplete(Note("dealt"));
        // The nested turn lasts 2 × 0.5 = 1 second and starts with the card's move, so it sets the
        // length although the other steps take 0.5.
        Assert.Equal(1f, s.Duration, 5);
        Frames(30);
        SameAngles(new Vector3(0, 90, 0), face.localEulerAngles);
        Frames(30);
        // Both end on frame 60, and the inner sequence reports before the outer one.
        Assert.Equal(["turned@60", "dealt@60"], _log);
        SameAngles(Vector3.Zero, face.localEulerAngles);
    }

    [Fact]
    public void A_step_whose_object_is_destroyed_is_skipped_and_the_rest_plays_on()
    {
        var doomed = NewObject("doomed");
        var kept = NewObject("kept");
        DOTween.Sequence()
            .Append(doomed.DOMoveX(1f, 0.5f).OnComplete(Note("doomed")))
            .Join(kept.DOMoveX(1f, 0.5f).OnComplete(Note("kept")))
            .OnComplete(Note("done"));
        Frames(10);
        world.Destroy(doomed.gameObject);
        Frames(30);
        // The doomed step never reports completion, yet the sequence keeps its timing and still
        // finishes on frame 30.
        Assert.Equal(["kept@30", "done@30"], _log);
    }

    [Fact]
    public void A_sequence_bound_to_an_object_dies_with_it_and_kill_can_complete_every_step()
    {
        var a = NewObject("a");
        // SetTarget ties the sequence's life to the object. Without it, a destroyed object merely
        // has its steps skipped, as in the test above.
        var first = DOTween.Sequence().Append(a.DOMoveX(1f, 1f)).OnComplete(Note("first")).OnKill(Note("first killed")).SetTarget(a);
        Frames(5);
        world.Destroy(a.gameObject);
        Frames(1);
        Assert.False(first.IsActive());
        Assert.Equal(["first killed@6"], _log);

        _log.Clear();
        var b = NewObject("b");
        var second = DOTween.Sequence()
            .Append(b.DOMoveX(1f, 1f).OnComplete(Note("step")))
            .AppendCallback(Note("callback"))
            .Append(b.DOMoveY(1f, 1f))
            .OnComplete(Note("second"));
        Frames(5);
        second.Kill(complete: true);
        // The frame counter stands at 5 + 1 + 5 = 11, and Kill runs what is left before returning,
        // so the entries share that frame. The y move hadn't begun, yet it also lands on its end.
        Assert.Equal(["step@11", "callback@11", "second@11"], _log);
        Assert.Equal(new Vector3(1, 1, 0), b.position);
    }

    [Fact]
    public void A_looping_sequence_replays_its_steps_and_callbacks()
    {
        var a = NewObject();
        var s = DOTween.Sequence()
            .Append(a.DOMoveX(1f, 0.25f))
            .AppendCallback(Note("lap"))
            .SetLoops(3)
            .OnComplete(Note("done"));
        Frames(20);
        // Frame 20 is five frames into the second lap of fifteen, so x below 1 shows that the move
        // was rewound.
        Assert.True(a.position.X < 1f);
        Frames(40);
        Assert.Equal(["lap@15", "lap@30", "lap@45", "done@45"], _log);
        Assert.Equal(1f, a.position.X);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void A_tween_already_in_a_sequence_is_not_taken_by_another()
    {
        var a = NewObject();
        var move = a.DOMoveX(1f, 0.5f);
        var one = DOTween.Sequence().Append(move);
        var two = DOTween.Sequence().Append(move);
        Assert.Equal(0.5f, one.Duration);
        // The second Append is ignored without an exception, which leaves that sequence empty with
        // length 0.
        Assert.Equal(0f, two.Duration);
    }
}
