/*
 * Checks the life of single tweens: when they start, what they write each frame, and how they end
 * by completing, being killed or losing their target. A typical test starts a tween, runs an exact
 * number of frames and reads the object, with callbacks counting or recording what happened.
 * Linear ease is used where a midway value must be easy to compute. The active count shows whether
 * finished tweens have left the world's list.
 */
using System.Numerics;

namespace Vantrel.Engine.Tests.Tweening;

public class TweenTests : TweenFixture
{
    [Fact]
    public void A_tween_ends_on_its_frame_with_the_exact_end_value_and_completes_once()
    {
        var t = NewObject(position: new Vector3(0.1f, 0.2f, 0.3f));
        var end = new Vector3(1.7f, -2.3f, 0.9f);
        var seen = new List<(int Frame, Vector3 Position)>();
        var tween = t.DOMove(end, 0.5f).OnComplete(() => seen.Add((world.frameCount, t.position)));
        Assert.Equal(1, world.Tweens.ActiveCount);
        Frames(29);
        Assert.Empty(seen);
        Assert.True(tween.IsActive());
        Frames(31);
        // Half a second is 30 frames, so nothing may be seen after 29. The recorded position
        // equals the end exactly, which shows that the final value is written before the callback
        // runs, and the single entry shows it runs once.
        Assert.Equal([(30, end)], seen);
        Assert.True(tween.IsComplete());
        Assert.False(tween.IsActive());
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    /// <summary>
    /// Starts its tween from inside a frame's Update, which the test body can't do because it only
    /// acts between frames.
    /// </summary>
    sealed class MakesTween : Component
    {
        public Tween? Made;
        protected internal override void Update()
        {
            if (World.frameCount == 3) Made = transform.DOMoveX(1f, 10 * (float)TweenFixture.Frame).SetEase(Ease.Linear);
        }
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_on_the_next_one()
    {
        var maker = new GameObject("m").AddComponent<MakesTween>();
        Frames(3);
        Assert.Equal(0f, maker.transform.position.X);
        Frames(1);
        // Made in frame 3, the tween must not move in that frame. Frame 4 is its first of ten, so
        // x is 0.1; nine more frames finish it.
        Assert.Equal(0.1f, maker.transform.position.X, 4);
        Frames(9);
        Assert.True(maker.Made!.IsComplete());
    }

    [Fact]
    public void After_its_delay_a_tween_starts_from_wherever_the_object_is_then()
    {
        var t = NewObject();
        var tween = t.DOMoveX(10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        Frames(15);
        // Moved halfway through the 30-frame delay. The start value is taken when the delay ends,
        // so the tween runs from 4 to 10 and passes 7 at its midpoint; a start captured at
        // creation would give 5.
        t.position = new Vector3(4, 0, 0);
        Frames(15);
        Assert.Equal(4f, t.position.X, 3);
        Frames(15);
        Assert.Equal(7f, t.position.X, 3);
        Frames(15);
        Assert.True(tween.IsComplete());
        Assert.Equal(10f, t.position.X);
    }

    /// <summary>
    /// The ways a target can vanish, each handled by one case of the switch in the test below.
    /// </summary>
    public enum Ending { Destroy, DestroyImmediate, DestroyParent, SceneChange }

    [Theory]
    [InlineData(Ending.Destroy)]
    [InlineData(Ending.DestroyImmediate)]
    [InlineData(Ending.DestroyParent)]
    [InlineData(Ending.SceneChange)]
    public void Destroying_the_target_kills_its_tweens_without_completing_them(Ending ending)
    {
        world.AddScene("next", _ => { });
        var parent = NewObject("parent");
        var t = new GameObject("child", parent).transform;
        var sprite = t.gameObject.AddComponent<SpriteRenderer>();
        int completed = 0, killed = 0;
        t.DOMove(new Vector3(5, 0, 0), 1f).OnComplete(() => completed++).OnKill(() => killed++);
        // A second tween acts on a component rather than the transform, so its owner must be
        // traced back to the same game object.
        sprite.DOFade(0f, 1f).OnComplete(() => completed++).OnKill(() => killed++);
        Frames(10);
        switch (ending)
        {
            case Ending.Destroy: world.Destroy(t.gameObject); break;
            case Ending.DestroyImmediate: world.DestroyImmediate(t.gameObject); break;
            case Ending.DestroyParent: world.Destroy(parent.gameObject); break;
            case Ending.SceneChange: world.LoadScene("next"); break;
        }
        Frames(1);
        // Read after one more frame, so a destruction that takes effect during that frame has been
        // carried out. From here on the position must stay put.
        var at = t.position;
        Frames(90);
        Assert.Equal(at, t.position);
        // No completions and two kills: losing the target ends both tweens through OnKill alone.
        Assert.Equal((0, 2), (completed, killed));
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    /// <summary>
    /// Thirty of sixty linear frames put x at 2.5, where a plain kill leaves it. With complete set,
    /// the tween jumps to 5 and reports completion, then the kill.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 0, 1)]
    [InlineData(true, 5f, 1, 1)]
    public void Kill_stops_a_tween_and_can_complete_it_first(bool complete, float expectedX, int completions, int kills)
    {
        var t = NewObject();
        int completed = 0, killed = 0;
        var tween = t.DOMoveX(5f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        Frames(30);
        tween.Kill(complete);
        // The repeated call must do nothing, which is why one kill and at most one completion are
        // expected.
        tween.Kill(complete);
        Frames(60);
        Assert.Equal(expectedX, t.position.X, 3);
        Assert.Equal((completions, kills), (completed, killed));
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void DOKill_kills_the_tweens_of_one_transform_only()
    {
        var a = NewObject("a");
        var b = NewObject("b");
        a.DOMoveX(1, 1);
        a.DOScale(2, 1);
        var other = b.DOMoveX(1, 1);
        // The return value is the number of tweens killed: the move and the scale on a, but not
        // the move on b.
        Assert.Equal(2, a.DOKill());
        Assert.True(other.IsActive());
        Assert.True(world.Tweens.IsTweening(b));
        Assert.False(world.Tweens.IsTweening(a));
        // A game object works as the key too and finds the tween started through its transform.
        Assert.Equal(1, world.Tweens.Kill(b.gameObject));
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void Of_two_tweens_on_one_property_the_newer_one_shows()
    {
        var t = NewObject();
        t.DOMove(new Vector3(-5, 0, 0), 0.3f);
        // The older tween ends after 18 frames and this one after 36. The final position must show
        // no trace of the older tween's x of -5.
        var newer = t.DOMove(new Vector3(0, 3, 0), 0.6f).SetEase(Ease.Linear);
        Frames(36);
        Assert.True(newer.IsComplete());
        Assert.Equal(new Vector3(0, 3, 0), t.position);
    }

    [Fact]
    public void A_vertical_move_leaves_the_other_coordinates_to_whoever_else_moves_them()
    {
        var t = NewObject(position: new Vector3(1, 15, 2));
        t.DOMoveY(0f, 0.5f).SetEase(Ease.OutFlash);
        Frames(10);
        // Changed while the tween is running. A tween that wrote back the whole position from its
        // start would reset x to 1.
        t.position = t.position with { X = 7 };
        Frames(20);
        Assert.Equal(new Vector3(7, 0, 2), t.position);
    }

    /// <summary>
    /// These names select the cases in the test below. "follow" has no case of its own and falls to
    /// the default, so a misspelled or unhandled name would silently test a follow.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "local move", "local y", "scale", "scale vector", "color", "fade", "float", "vector2", "follow", "anchored", "anchored y", "ui fade" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_tween_lands_exactly_on_its_end(string kind)
    {
        var parent = NewObject("parent", new Vector3(10, 10, 0));
        // The parent is shifted and scaled so that local and world values differ, and a tween that
        // mixed up the two spaces would miss its end.
        parent.localScale = new Vector3(2, 2, 1);
        var t = new GameObject("t", parent).transform;
        var sprite = t.gameObject.AddComponent<SpriteRenderer>();
        sprite.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var target = NewObject("target", new Vector3(-3, 4, 0));
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var rect = new GameObject("panel", canvas.transform).AddComponent<UIRect>();
        rect.anchoredPosition = new Vector2(0, 740);
        var image = rect.gameObject.AddComponent<UIImage>();
        float f = 0.25f;
        var v2 = new Vector2(1, 2);
        (Tween Tween, Func<object> Read, object Expected) c = kind switch
        {
            "local move" => (t.DOLocalMove(new Vector3(1, 2, 3), 0.4f), () => t.localPosition, new Vector3(1, 2, 3)),
            "local y" => (t.DOLocalMoveY(-4f, 0.4f), () => t.localPosition, new Vector3(0, -4, 0)),
            "scale" => (t.DOScale(0.3f, 0.4f), () => t.localScale, new Vector3(0.3f)),
            "scale vector" => (t.DOScale(new Vector3(1, 1, 0), 0.4f), () => t.localScale, new Vector3(1, 1, 0)),
            "color" => (sprite.DOColor(new Color(1, 0.5f, 0, 0.3f), 0.4f), () => sprite.color, new Color(1, 0.5f, 0, 0.3f)),
            "fade" => (sprite.DOFade(0.1f, 0.4f), () => sprite.color, new Color(0.2f, 0.4f, 0.6f, 0.1f)),
            "float" => (DOTween.To(() => f, x => f = x, 0.9f, 0.4f), () => f, 0.9f),
            "vector2" => (DOTween.To(() => v2, x => v2 = x, new Vector2(-7, 0.3f), 0.4f), () => v2, new Vector2(-7, 0.3f)),
            "anchored" => (rect.DOAnchorPos(Vector2.Zero, 0.4f), () => rect.anchoredPosition, Vector2.Zero),
            "anchored y" => (rect.DOAnchorPosY(20f, 0.4f), () => rect.anchoredPosition, new Vector2(0, 20)),
            "ui fade" => (image.DOFade(0f, 0.4f), () => image.color.a, 0f),
            _ => (t.DOFollow(target, 0.4f), () => t.position, new Vector3(-3, 4, 0)),
        };
        // Filled from inside the completion callback, so the exact end value must already be in
        // place when the callback runs, not just afterwards.
        object? atCompletion = null;
        c.Tween.OnComplete(() => atCompletion = c.Read());
        Frames(12);
        Assert.Null(atCompletion);
        // Twelve of 24 frames have run, so a tween that jumped straight to its end would be caught
        // here.
        Assert.NotEqual(c.Expected, c.Read());
        Frames(12);
        Assert.Equal(c.Expected, atCompletion);
        Assert.Equal(c.Expected, c.Read());
    }

    [Fact]
    public void A_follow_chases_a_moving_target_and_arrives_where_it_is_at_the_end()
    {
        var t = NewObject();
        var target = NewObject("target", new Vector3(10, 0, 0));
        t.DOFollow(target, 1f).SetEase(Ease.Linear);
        Frames(30);
        Assert.Equal(5f, t.position.X, 3);
        for (int i = 0; i < 15; i++)
        {
            // The target moves before each frame runs, so the follow always sees its latest
            // position.
            target.position += new Vector3(0, 0.2f, 0);
            Frames(1);
        }
        // After 45 of 60 frames the target is at (10, 3). Three quarters of the way from the start
        // to that point is (7.5, 2.25), so the path is measured to the target's present place, not
        // to its first one.
        Near(new Vector3(7.5f, 2.25f, 0), t.position);
        for (int i = 0; i < 15; i++)
        {
            target.position += new Vector3(0, 0.2f, 0);
            Frames(1);
        }
        Assert.Equal(target.position, t.position);
    }

    [Fact]
    public void A_punch_swings_away_and_ends_exactly_where_it_began()
    {
        var t = NewObject();
        t.localScale = new Vector3(0.5f);
        float largest = 0;
        t.DOPunchScale(new Vector3(0.2f), 0.5f, vibrato: 4).OnUpdate(() => largest = Math.Max(largest, t.localScale.X));
        Frames(40);
        // The base is 0.5 and the punch 0.2, so the swing must reach at least half its strength
        // but not exceed 0.7.
        Assert.InRange(largest, 0.6f, 0.7f);
        // The 30-frame punch is over after 40, and the scale is compared exactly, so no remainder
        // of the swing may be left.
        Assert.Equal(new Vector3(0.5f), t.localScale);
    }

    [Fact]
    public void Loops_replay_from_the_start_and_complete_after_the_last_one()
    {
        var t = NewObject();
        int completed = 0;
        var tween = t.DOMoveX(1f, 0.5f).SetEase(Ease.Linear).SetLoops(3).OnComplete(() => completed++);
        Frames(45);
        // Each loop takes 30 frames, so frame 45 is halfway through the second. Completion waits
        // for frame 90, hence the stops at 89 and 90.
        Assert.Equal(0.5f, t.position.X, 3);
        Frames(44);
        Assert.Equal(0, completed);
        Frames(1);
        Assert.Equal(1, completed);
        Assert.Equal(1f, t.position.X);

        // A count of -1 repeats without end: 600 frames are about a hundred rounds of 0.1 seconds,
        // and the tween is still active.
        var forever = t.DOMoveX(2f, 0.1f).SetLoops(-1);
        Frames(600);
        Assert.True(forever.IsActive());
        Assert.Equal(1, world.Tweens.ActiveCount);
        _ = tween;
    }

    [Fact]
    public void A_zero_length_tween_lands_on_the_next_frame()
    {
        var t = NewObject();
        bool done = false;
        t.DOMoveX(3f, 0f).OnComplete(() => done = true);
        Assert.False(done);
        // Even with no duration nothing is applied at creation, so OnComplete can still be
        // attached before the tween finishes.
        Assert.Equal(0f, t.position.X);
        Frames(1);
        Assert.True(done);
        Assert.Equal(3f, t.position.X);
    }

    [Fact]
    public void Update_callbacks_see_the_new_value_every_frame()
    {
        var t = NewObject();
        var xs = new List<float>();
        t.DOMoveX(1f, 3 * (float)Frame).SetEase(Ease.Linear).OnUpdate(() => xs.Add(t.position.X));
        Frames(5);
        // Five frames run but the tween lasts three, so no update comes after it has ended. The
        // last update already sees the exact end value.
        Assert.Equal(3, xs.Count);
        Assert.Equal(1f / 3, xs[0], 4);
        Assert.Equal(1f, xs[2]);
    }

    [Fact]
    public void Callbacks_may_start_new_tweens_that_begin_on_the_next_frame()
    {
        var t = NewObject();
        // Starting a tween here adds to the world's tweens while they are being advanced.
        t.DOMoveX(1f, 0.25f).OnComplete(() => t.DOMoveX(2f, 0.25f).SetEase(Ease.Linear));
        Frames(15);
        Assert.Equal(1f, t.position.X);
        // The finished move is gone and its successor is waiting. It moves from frame 16 on, so
        // fifteen more frames bring it exactly to 2.
        Assert.Equal(1, world.Tweens.ActiveCount);
        Frames(15);
        Assert.Equal(2f, t.position.X);
    }
}
