using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Tutorial;
using Quillo.Tests.Shared.Rules;
using Kind = Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>
/// A lesson gate on the tutorial track starts its lesson when the player's car drives through it, but not once the
/// tutorial is complete: the last box stays up alone, whatever gate the car still meets on its way.
/// </summary>
public sealed class TutorialGateTests : RulesTest
{
    [Theory]
    [InlineData(false, new[] { Kind.rocket })]
    [InlineData(true, new[] { Kind.finishTutorial })]
    public void A_gate_starts_its_lesson_unless_the_tutorial_is_complete(bool complete, Kind[] expected)
    {
        var player = Car(Vector3.Zero, player: true);
        var go = player.gameObj.go!;
        go.layer = LayerMask.NameToLayer("Player");
        go.AddComponent<BoxCollider>().size = new Vector3(2f, 1f, 4f);
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.isKinematic = true;
        var gate = new SceneObject("Lesson_rocket");
        gate.transform.position = new Vector3(0f, 0f, 50f);
        var box = gate.AddComponent<BoxCollider>();
        box.size = new Vector3(20f, 6f, 2f);
        box.isTrigger = true;
        var trigger = gate.AddComponent<TRGTutorial>();
        trigger.contexts = Contexts;
        trigger._typeTutorial = Kind.rocket;
        if (complete)
            Contexts.ui.CreateEntity().AddActiveTutorial(Kind.finishTutorial, true);
        Step();

        body.position = new Vector3(0f, 0f, 50f);
        Step();
        Step();

        var steps = Contexts.ui.GetGroup(UiMatcher.ActiveTutorial).GetEntities(new List<UiEntity>())
            .Where(static e => e.activeTutorial.active).Select(static e => e.activeTutorial.type);
        Assert.Equal(expected, steps);
    }
}
