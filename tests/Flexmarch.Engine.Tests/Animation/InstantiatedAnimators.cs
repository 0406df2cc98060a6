/*
 * Checks that two objects instantiated from one template each run their own animator on their own
 * bone. The template gets a bone and a two-state controller before it is copied; a trigger set on
 * one copy must leave the other copy's state and the template's bone alone.
 */
namespace Flexmarch.Engine.Tests.Animation;

public sealed class InstantiatedAnimators
{
    [Fact]
    public void CopyOfATemplatePlaysItsOwnBonesFromTheDefaultState()
    {
        var host = new HeadlessHost();
        host.Runtime.RethrowExceptions = true;
        var template = GameObject.CreateTemplate("Runner");
        var bone = new GameObject("Bone", template.Transform).Transform;
        var c = new AnimatorController();
        c.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        var stand = c.BaseLayer.AddState("Stand", AnimationFixture.Hold("stand", 1f));
        var run = c.BaseLayer.AddState("Run", AnimationFixture.Hold("run", 2f));
        stand.AddTransition(run).When("Go").WithDuration(0f);
        template.AddComponent<Animator>().Controller = c;

        var a = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, null);
        var b = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, null);
        // Only a leaves Stand, the state added first, so its bone reads 2 from Run while b's still
        // reads 1.
        a.GetComponent<Animator>()!.SetTrigger("Go");
        host.Frames(2);
        Assert.Equal(2f, a.Transform.Find("Bone")!.LocalPosition.X);
        Assert.Equal(1f, b.Transform.Find("Bone")!.LocalPosition.X);
        Assert.Equal(0f, bone.LocalPosition.X);
        Assert.True(b.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Stand"));
    }
}
