namespace Quillo.Gameplay.Rules;

public class BoosterController
{
}
