/*
 * Pins down how Animator stores named parameters: defaults, kinds, triggers and the change
 * counter. Each test takes a new Animator from NewAnimator, writes or declares values and reads
 * them back, with no host stepping the world.
 */
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Animation;

public class AnimatorTests
{
    private static Animator NewAnimator()
    {
        var world = new World();
        return world.CreateObject("Soldier").AddComponent<Animator>();
    }

    [Fact]
    public void NamesNeverWrittenReadAsZeroOrFalse()
    {
        var a = NewAnimator();
        Assert.Equal(0, a.GetInteger("AnimCount"));
        Assert.Equal(0f, a.GetFloat("Value_InputMagnitude"));
        Assert.False(a.GetBool("Is_Shoot"));
        Assert.False(a.ConsumeTrigger("Fire"));
        // Runs after the reads above to show that asking for an unknown name does not create it.
        Assert.False(a.HasParameter("AnimCount"));
    }

    [Fact]
    public void ValuesReadBackExactly()
    {
        var a = NewAnimator();
        a.SetInteger("AnimCount", 22);
        // This is 2^30 + 1, which would come back as 1,073,741,824 if integers were kept as
        // floats.
        a.SetInteger("Big", 1_073_741_825); // beyond what a float holds exactly
        a.SetFloat("Value_Input_V", -0.35f);
        a.SetBool("IsVault", true);

        Assert.Equal(22, a.GetInteger("AnimCount"));
        Assert.Equal(1_073_741_825, a.GetInteger("Big"));
        Assert.Equal(-0.35f, a.GetFloat("Value_Input_V"));
        Assert.True(a.GetBool("IsVault"));

        a.SetBool("IsVault", false);
        Assert.False(a.GetBool("IsVault"));
        Assert.Equal(AnimatorParameterType.Int, a.TypeOf("AnimCount"));
    }

    [Fact]
    public void UsingANameAsAnotherKindThrows()
    {
        // A name's kind is fixed by its first write or by AddParameter, and both reads and writes
        // of another kind throw. The last check shows that the refused SetFloat left the 3 in
        // place.
        var a = NewAnimator();
        a.SetInteger("AnimCount", 3);
        a.AddParameter("Is_Dead", AnimatorParameterType.Bool);

        Assert.Throws<InvalidOperationException>(() => a.SetFloat("AnimCount", 3f));
        Assert.Throws<InvalidOperationException>(() => a.GetBool("AnimCount"));
        Assert.Throws<InvalidOperationException>(() => a.SetInteger("Is_Dead", 1));
        Assert.Equal(3, a.GetInteger("AnimCount"));
    }

    [Fact]
    public void DeclaredParametersStartAtTheirValue()
    {
        var a = NewAnimator();
        a.AddParameter("Value_WeaponNumber", AnimatorParameterType.Float, 2f);
        // Starting values are passed as floats for each kind; 1 makes a bool start true.
        a.AddParameter("Is_Crouch", AnimatorParameterType.Bool, 1f);

        Assert.Equal(2f, a.GetFloat("Value_WeaponNumber"));
        Assert.True(a.GetBool("Is_Crouch"));
    }

    [Fact]
    public void TriggerIsReportedOncePerRaise()
    {
        var a = NewAnimator();
        a.SetTrigger("Throw");
        // IsTriggerSet only looks, so the trigger is still there for ConsumeTrigger, which clears
        // it.
        Assert.True(a.IsTriggerSet("Throw"));
        Assert.True(a.ConsumeTrigger("Throw"));
        Assert.False(a.ConsumeTrigger("Throw"));

        a.SetTrigger("Throw");
        a.ResetTrigger("Throw");
        Assert.False(a.ConsumeTrigger("Throw"));
    }

    [Fact]
    public void VersionMovesOnlyWhenAValueChanges()
    {
        var a = NewAnimator();
        a.SetInteger("AnimCount", 4);
        // The count is compared with an earlier reading, since its absolute value is not part of
        // what is checked.
        int v = a.Version;
        a.SetInteger("AnimCount", 4); // written every frame by the soldiers: no change
        Assert.Equal(v, a.Version);
        a.SetInteger("AnimCount", 5);
        Assert.Equal(v + 1, a.Version);
    }
}
