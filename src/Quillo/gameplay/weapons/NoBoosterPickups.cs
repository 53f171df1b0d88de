using Quillo.Engine;
using Quillo.Gameplay.Rules;

namespace Quillo.Gameplay.Weapons;

/// <summary>Knows of no pick-up: a magnet with it catches nothing.</summary>
public sealed class NoBoosterPickups : IBoosterPickups
{
    public static readonly NoBoosterPickups Instance = new();

    public Transform? FreeTransform(BoosterController booster) => null;
}
