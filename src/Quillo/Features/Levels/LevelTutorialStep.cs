using Quillo.Features.Tutorial;

namespace Quillo.Features.Levels;

/// <summary>
/// Where a lesson of the tutorial race starts, metres along the road. Only the tutorial race places them: a gate
/// across the road for the lessons the track starts, a rival's shot for the shield lesson (which starts when a
/// rival fires), a rage pick-up for the ultimate lesson (which starts when the player picks one up). The
/// tutorial always ends at the finish line.
/// </summary>
public sealed class LevelTutorialStep
{
    public TRGTutorial.ETypeTutorial kind;
    public float at;

    /// <summary>
    /// A row of rocket pick-ups across the road shortly before a rocket lesson's gate, so the player has a rocket to
    /// fire whatever was spent before.
    /// </summary>
    public bool supply;
}
