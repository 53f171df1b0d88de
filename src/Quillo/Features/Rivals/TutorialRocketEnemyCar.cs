using Quillo.Engine;

namespace Quillo.Features.Rivals;

/// <summary>Marks the car model that the rocket lesson of the tutorial asks the player to shoot.</summary>
public sealed class TutorialRocketEnemyCar : Behaviour
{
}
