/*
 * Checks which calls on an Animator raise its Changed event. Make collects the changes of a fresh
 * component in a list, and the tests compare that list with the calls made. Writing a value that
 * is already there must add no entry.
 */
namespace Vantrel.Engine.Tests;

public class AnimatorTests
{
    static (Animator animator, List<AnimatorChange> changes) Make()
    {
        new World(new ManualClock());
        var animator = new GameObject("Panel").AddComponent<Animator>();
        var changes = new List<AnimatorChange>();
        animator.Changed += changes.Add;
        return (animator, changes);
    }

    [Fact]
    public void A_flag_reports_only_real_changes()
    {
        var (animator, changes) = Make();
        Assert.False(animator.GetBool("open"));
        animator.SetBool("open", false);
        animator.SetBool("open", true);
        animator.SetBool("open", true);
        animator.SetBool("open", false);

        // Four writes give two entries: false on an unset flag and the second true change nothing.
        Assert.Equal(new[] { true, false }, changes.Select(c => c.Value));
        Assert.All(changes, c => Assert.Equal(("open", AnimatorParameterKind.Bool), (c.Name, c.Kind)));
        Assert.False(animator.GetBool("open"));
    }

    [Fact]
    public void A_trigger_stays_set_until_consumed_once_or_reset()
    {
        var (animator, changes) = Make();
        animator.SetTrigger("end");
        animator.SetTrigger("end");
        Assert.True(animator.GetTrigger("end"));
        Assert.True(animator.ConsumeTrigger("end"));
        Assert.False(animator.ConsumeTrigger("end"));

        animator.SetTrigger("end");
        animator.ResetTrigger("end");
        Assert.False(animator.GetTrigger("end"));

        // The entries come from set, consume, set and reset; the repeated set and the second
        // consume add none.
        Assert.Equal(new[] { true, false, true, false }, changes.Select(c => c.Value));
        Assert.All(changes, c => Assert.Same(animator, c.Animator));
    }
}
