using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Race.Finish;
using Quillo.Game;

namespace Quillo.Features.Tutorial;

/// <summary>A gate on the tutorial track: the player driving through starts its lesson, once, and the step is logged.</summary>
public class TRGTutorial : Behaviour
{
    /// <summary>The race tutorial steps a track trigger starts.</summary>
    public enum ETypeTutorial
    {
        acceleration = 0,
        turnleft = 1,
        turnright = 2,
        nitro = 3,
        rocket = 4,
        finishTutorial = 5,
        nitroFollow = 6,
        nitroFollowingOvertake = 7,
        shieldUse = 8,
        controlUse = 9,
        healthBooster = 10,
        FirstUltimate = 11,
    }

    private QuilloGame Game => QuilloGame.Of(this);

    public Contexts? contexts;
    public ETypeTutorial _typeTutorial;

    private bool _inited;

    private readonly Dictionary<ETypeTutorial, string> _events = new()
    {
        [ETypeTutorial.acceleration] = "Tutorial_Step1",
        [ETypeTutorial.turnleft] = "Tutorial_Step2",
        [ETypeTutorial.turnright] = "Tutorial_Step3",
        [ETypeTutorial.rocket] = "Tutorial_Step4",
        [ETypeTutorial.shieldUse] = "Tutorial_Step5",
        [ETypeTutorial.nitro] = "Tutorial_Step6",
        [ETypeTutorial.finishTutorial] = "Tutorial_Finish",
    };

    protected override void OnTriggerEnter(Collider other)
    {
        if (_inited || other.attachedRigidbody is not { } body || body.gameObject.layer != LayerMask.NameToLayer("Player"))
            return;
        _inited = true;
        var ui = (contexts ?? Game.Contexts).ui;
        // Once the tutorial is complete its last box stays up; a lesson reached after that is not started over it.
        if (Completed(ui))
            return;
        ui.CreateEntity().AddActiveTutorial(_typeTutorial, true);
        if (_events.TryGetValue(_typeTutorial, out var name))
            RaceAnalytics.Current.LogFirebase(name);
    }

    /// <summary>Whether the tutorial's end has been announced in this race: its last box is up or has been.</summary>
    public static bool Completed(UiContext ui)
    {
        foreach (var step in ui.GetGroup(UiMatcher.ActiveTutorial).GetEntities(new List<UiEntity>()))
            if (step.activeTutorial is { type: ETypeTutorial.finishTutorial, active: true })
                return true;
        return false;
    }
}
