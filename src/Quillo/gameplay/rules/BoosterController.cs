using Quillo.Ecs.Game;

namespace Quillo.Gameplay.Rules;

public class BoosterController
{
    /// <summary>What the pick-up gives.</summary>
    public BoosterComponent.eTypeBooster type;
}
