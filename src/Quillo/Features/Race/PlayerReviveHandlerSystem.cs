/*
 * Turns a PlayerUseRevive request from the BackEnd context into the UseRevive flag on the player's
 * entity in the Game context. Execute picks the path by the kind of revive, TryPay settles the
 * price where there is one, and Revive sets the flag and logs the event. A refused payment leaves
 * both the flag and the offer as they were.
 */
using Quillo.Game;
using Quillo.Shared;
using Quillo.Shared.Player;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Rules.Revival;
using Quillo.Features.Race.Finish;

namespace Quillo.Features.Race;

/// <summary>
/// Carries out the revive the player chose: pays for it when it has a price and the player can afford it, then
/// lets the revive rules bring the car back. One request is honoured; a revive the player cannot pay for does nothing.
/// </summary>
public sealed class PlayerReviveHandlerSystem : ReactiveSystem<BackEndEntity>
{
    private readonly QuilloGame _quilloGame;
    public const string HistoryNote = "Revive";

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PlayerReviveHandlerSystem(Contexts contexts, QuilloGame game) : base(contexts.backEnd)
    {
        _quilloGame = game;
        _game = contexts.game;
        // Setting UseRevive takes the player out of this group, so further requests are filtered
        // out for as long as the flag stays on.
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.UseRevive));
    }

    protected override ICollector<BackEndEntity> GetTrigger(IContext<BackEndEntity> context) =>
        context.CreateCollector(BackEndMatcher.PlayerUseRevive.Added());

    protected override bool Filter(BackEndEntity entity) => entity.hasPlayerUseRevive && _players.count > 0;

    protected override void Execute(List<BackEndEntity> entities)
    {
        // This call also fills the buffer that the next line reads, so it must stay even though
        // Filter has already checked the count.
        if (_players.GetEntities(_buffer).Count == 0)
            return;
        var player = _buffer[0];
        // Requests collected in the same batch after the first are dropped, so two presses at once
        // are charged once.
        switch (entities[0].playerUseRevive.Revive)
        {
            case FreeRevive:
                Revive(player, clearOffer: true);
                break;
            case PaidRevive paid:
                if (TryPay(paid.Currency))
                    Revive(player, clearOffer: true);
                break;
            case AdsRevive:
                // The advert window has already closed the offer.
                Revive(player, clearOffer: false);
                break;
        }
    }

    /// <summary>
    /// Setting the flag is all that happens to the player here; clearOffer says whether the offer's
    /// own flag still has to be lowered.
    /// </summary>
    private void Revive(GameEntity player, bool clearOffer)
    {
        player.isUseRevive = true;
        if (clearOffer)
            _game.isActivedRevive = false;
        RaceAnalytics.Current.LogEvent("Revive", "Revive", "Yes");
    }

    /// <summary>
    /// Returns true only once the price has been taken. A balance equal to the price is enough: at
    /// a cost of 10, a balance of 10 pays and 9 is refused with nothing taken.
    /// </summary>
    private bool TryPay(ETypeCurrency currency)
    {
        var config = SCRGameConfig.Of(_quilloGame);
        // Without a config there is no price, and without open progress no balance, so the payment
        // is refused.
        if (config == null || !_quilloGame.Progress.IsOpen)
            return false;
        var shop = _quilloGame.Progress.ShopData;
        switch (currency)
        {
            case ETypeCurrency.Prem:
                if (shop.PremMoney < config.costRevive)
                    return false;
                shop.AddPrem(-config.costRevive, HistoryNote);
                return true;
            case ETypeCurrency.Money:
                if (shop.Money < config.costCointRevive)
                    return false;
                shop.AddMoney(-config.costCointRevive, HistoryNote);
                return true;
            default:
                return false;
        }
    }
}
