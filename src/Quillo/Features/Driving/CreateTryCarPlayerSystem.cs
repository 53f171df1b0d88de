using Quillo.Shared.Core.Entities;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>Builds the car of a test drive from the garage or shop: fully upgraded, with its ultimate.</summary>
public sealed class CreateTryCarPlayerSystem : CreatePlayerCarSystem
{
    public CreateTryCarPlayerSystem(Contexts contexts, QuilloGame game, EntitySaveLoader? saveLoader) : base(contexts, game, saveLoader) { }

    protected override PlayerCarKind Kind => PlayerCarKind.TryCar;

    protected override bool ShouldCreate() => _contexts.global.hasPlayerTryCar;

    protected override int CarId => _contexts.global.playerTryCar.idSelectedCar;
}
