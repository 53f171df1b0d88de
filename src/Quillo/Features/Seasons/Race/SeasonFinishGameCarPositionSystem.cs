using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Shows the player's car on the season finish platform when the finish table opens; the rivals race on, as late
/// finishers still reach the table. On a level without a season platform the car stays where it stopped.
/// </summary>
public sealed class SeasonFinishGameCarPositionSystem : FinishGameCarPositionSystem
{
    public const string NoPlatformError = "There is no seasonal finish platform!";

    private readonly Contexts _context;

    public SeasonFinishGameCarPositionSystem(Contexts contexts, QuilloGame game) : base(contexts, game) => _context = contexts;

    protected override bool StopsRivals => false;

    protected override bool FreezesPhysics => false;

    protected override (SceneObject? Platform, Transform? Spawn) GetCameraPlatform() =>
        _context.game.seasonFinishPlatform.Platform is { } season ? (season.Platform, season.Spawn) : (null, null);

    protected override void Execute(List<UiEntity> entities)
    {
        if (!_context.game.hasSeasonFinishPlatform || _context.game.seasonFinishPlatform.Platform == null)
        {
            Debug.LogError(NoPlatformError);
            return;
        }
        base.Execute(entities);
    }
}
