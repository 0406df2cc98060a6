/*
 * Checks the character catalogue in three stages: the table of rows, the parts each template
 * carries, and the animator of a live copy. Each test creates its own HeadlessHost and gets the
 * model for that host's runtime through CharacterCatalogueContent.For. The first two tests only
 * read data and run no frame. The last one instantiates a template and steps the host, because the
 * animator's states move on only as frames pass.
 */
using Flexmarch.Content.Player;
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

/// <summary>The shipped characters: what every template must carry for the run, the shop and the fights.</summary>
public class CatalogueContent
{
    [Fact]
    public void SixCharactersThreeOfEachBuildNumberZeroFreeTheOthersPricedAndEachLooksHisOwn()
    {
        var host = new HeadlessHost();
        var model = CharacterCatalogueContent.For(host.Runtime);
        // Asking twice for the same runtime must give the same object, so references to rows and
        // templates taken in different places can be compared by identity.
        Assert.Same(model, CharacterCatalogueContent.For(host.Runtime));
        var rows = model.characterDataSets;
        // The order counts as well as the values: each row's number equals its position. A seventh
        // character would break this line and the counts of six below.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, rows.Select(r => r.characterID));
        Assert.Equal(0, rows[0].cost);
        Assert.All(rows.Skip(1), r => Assert.True(r.cost > 0));
        Assert.Equal(3, rows.Count(r => r.character!.female));
        Assert.Equal(6, rows.Select(r => r.character!.characterName).Distinct().Count());
        // No two share a shirt: the shirt is what tells them apart on the course and in the portraits.
        Assert.Equal(6, CharacterCatalogueContent.Entries.Select(e => e.Look.Shirt).Distinct().Count());
    }

    [Fact]
    public void EveryTemplateCarriesTheRigTheAnimatorTheMorphThePortraitAndEverySound()
    {
        var host = new HeadlessHost();
        foreach (var row in CharacterCatalogueContent.For(host.Runtime).characterDataSets)
        {
            var r = row.character!;
            string who = r.characterName;
            Assert.True(r.GameObject.IsTemplate, who);
            Assert.Null(r.Transform.Parent);
            Assert.Same(r.GameObject.GetComponent<Animator>(), r.animator);
            Assert.NotNull(r.GameObject.GetComponent<AudioSource>());
            Assert.NotEmpty(r.blendshapes);
            // One BlendshapeIndex serves all the meshes of a character, so "Muscle" must sit at
            // the same index on each of them.
            Assert.All(r.blendshapes, m => Assert.Equal("Muscle", m.GetBlendShapeName(r.BlendshapeIndex)));
            foreach (var bone in new[] { r.hips, r.neck, r.head, r.rightHand, r.leftHand, r.rightFoot, r.leftFoot })
                Assert.True(bone is not null && bone.IsChildOf(r.Transform), $"{who} misses a bone");
            Assert.Same(r.rightHand, r.HammerPose!.Parent);
            Assert.NotNull(r.characterImage);
            // Reflection finds the slots, so a public AudioClip field added to CharacterRef is
            // checked without a change here. Properties and non-public fields are not seen by
            // GetFields().
            foreach (var slot in typeof(CharacterRef).GetFields().Where(f => f.FieldType == typeof(AudioClip)))
                Assert.True(slot.GetValue(r) is AudioClip, $"{who} has no clip in {slot.Name}");

            var controller = r.animator!.Controller!;
            Assert.Equal(AnimatorControllerParameterType.Float, controller.Parameters[controller.IndexOfParameter("Blend")].Type);
            Assert.Equal(AnimatorControllerParameterType.Float, controller.Parameters[controller.IndexOfParameter("FlyingBlend")].Type);
            foreach (var trigger in PlayerAnimatorController.Triggers)
            {
                int i = controller.IndexOfParameter(trigger);
                Assert.True(i >= 0 && controller.Parameters[i].Type == AnimatorControllerParameterType.Trigger, $"{who} lacks the trigger {trigger}");
                // Having the parameter is not enough: some any-state transition must be
                // conditioned on it, or setting the trigger would start nothing from an arbitrary
                // state.
                Assert.Contains(controller.BaseLayer.AnyStateTransitions, t => t.Conditions.Any(c => c.Parameter == trigger));
            }
            var locomotion = (BlendTree)controller.BaseLayer.DefaultState!.Motion!;
            Assert.Equal("Blend", locomotion.BlendParameter);
            // Each threshold is the "Blend" value at which that child motion plays alone; a value
            // of 1.5 mixes the second and third equally.
            Assert.Equal(new[] { 0f, 1f, 2f }, locomotion.Children.Select(c => c.Threshold));
        }
    }

    [Fact]
    public void EachTriggerPlaysItsStateAndTheRunnerReturnsToTheRun()
    {
        var host = new HeadlessHost();
        var template = CharacterCatalogueContent.For(host.Runtime).characterDataSets[0].character!;
        var runner = EngineObject.Instantiate(template);
        var animator = runner.animator!;
        // The copy's animator field must point at its own component. If it still pointed at the
        // template's, the triggers below would drive the template.
        Assert.NotSame(template.animator, animator);
        host.Frame();
        foreach (var trigger in new[] { "ShoulderPush", "HeadFall", "FallBack", "KickNpc", "Trampoline1", "Trampoline2", "RopeSwing", "WallRunLeft", "WallRunRight", "SlapRun", "Dive" })
        {
            animator.SetTrigger(trigger);
            host.Frames(20);
            // After 20 frames the cross-fade may still be running, in which case the triggered
            // state is the next one and not yet the current one.
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(trigger) || animator.GetNextAnimatorStateInfo(0).IsName(trigger), $"\"{trigger}\" should play its state");
            // Waiting for the transition to finish as well keeps the next trigger in the list from
            // being set in the middle of a blend.
            Assert.True(host.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion") && !animator.IsInTransition(0), 5), $"after \"{trigger}\" the runner should be back in the run");
        }

        // "Fly" is kept out of the loop because its end is driven by a parameter: FlyingBlend
        // below zero sends the runner back to the run.
        animator.SetTrigger("Fly");
        host.Frames(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Fly"));
        animator.SetFloat("FlyingBlend", -0.5f);
        Assert.True(host.RunUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("Locomotion"), 2), "a negative flying value ends the flight");
    }
}
