using Quillo.Engine;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// Fits a car with the parts its ultimate needs (a drone, a launcher, a gun) when the car is built. The content that
/// models the parts sets <see cref="Attach"/>; without it cars race with no extra parts.
/// </summary>
public static class UltimateParts
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Action<SceneObject, ETypeUltimate>? Attach;
    }

    public static Action<SceneObject, ETypeUltimate>? Attach
    {
        get => Held.Attach;
        set => Held.Attach = value;
    }
}
