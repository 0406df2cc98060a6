/*
 * Checks that the real level builder links the flow to the runner, the movement and the path
 * generator before any component wakes. A witness component is added in the same build step and
 * records in its own Awake whether the links are there; the test then compares each link with the
 * part that the builder returned.
 */
using Flexmarch.Content;
using Flexmarch.Content.Scenes.GameLevel;

namespace Flexmarch.Game.Tests.Core;

public class GameSceneWiring
{
    /// <summary>Sees what the flow points at when it wakes, before any frame runs.</summary>
    private sealed class AwakeWitness : Behaviour
    {
        public GameManager? Flow;
        public bool LinkedWhenAwake;

        /// <summary>
        /// A null Flow also fails this pattern, so the result is true only if waking is held back
        /// until the build callback has assigned it.
        /// </summary>
        protected override void Awake() =>
            LinkedWhenAwake = Flow is { playerController: not null, playerMovement: not null, pathGenerator: not null };
    }

    [Fact]
    public void TheFlowIsLinkedToTheRunnerAndTheCourseTheBuildersMadeBeforeAnythingWakes()
    {
        var host = CoreFixture.NewGame();
        GameLevelParts? parts = null;
        AwakeWitness? witness = null;
        host.AddScene(GameContent.GameLevel, scene =>
        {
            parts = GameLevelScene.BuildParts(scene);
            witness = new GameObject("Witness").AddComponent<AwakeWitness>();
            witness.Flow = parts.Flow;
        });
        host.Load(GameContent.GameLevel);

        Assert.True(witness!.LinkedWhenAwake, "the flow was still unlinked when the scene woke");
        Assert.Same(parts!.Player.Controller, parts.Flow.playerController);
        Assert.Same(parts.Player.Movement, parts.Flow.playerMovement);
        Assert.Same(parts.Generator, parts.Flow.pathGenerator);
        // Inactive objects are included so that a spare generator cannot hide by being switched
        // off.
        Assert.Single(GameObject.FindObjectsOfType<PathGenerator>(includeInactive: true));
    }
}
