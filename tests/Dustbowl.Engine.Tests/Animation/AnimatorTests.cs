/*
 * Checks that animator parameters read back what was set and that changeCount rises only when a
 * set call alters the value. Unset parameters read as false or 0.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Parameters_read_back_and_only_real_changes_count()
    {
        using var host = new HeadlessHost();
        Animator animator = new GameObject("Person").AddComponent<Animator>();

        Assert.False(animator.GetBool("Walk"));
        Assert.Equal(0f, animator.GetFloat("Speed"));

        animator.SetBool("Walk", false); // already reads false
        Assert.Equal(0, animator.changeCount);
        animator.SetBool("Walk", true);
        animator.SetBool("Walk", true);
        Assert.True(animator.GetBool("Walk"));
        Assert.False(animator.GetBool("walk")); // names are case-sensitive
        Assert.Equal(1, animator.changeCount);

        animator.SetFloat("Speed", 2.5f);
        animator.SetFloat("Speed", 2.5f);
        // Not a number is ignored: the speed stays 2.5, and the count stays at two, one for Walk
        // and one for Speed.
        animator.SetFloat("Speed", float.NaN);
        Assert.Equal(2.5f, animator.GetFloat("Speed"));
        Assert.Equal(2, animator.changeCount);

        animator.SetBool("Walk", false);
        Assert.False(animator.GetBool("Walk"));
        // Going back to false is a real change too.
        Assert.Equal(3, animator.changeCount);
    }
}
