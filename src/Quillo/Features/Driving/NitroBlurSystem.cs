/*
 * Decides on each run, from the player's nitro state, the tank level and the blur setting, whether
 * to replace the TypeCameraRendering component with blur or standart. The _blurOn field remembers
 * between runs that blur was requested here, so the reset comes once and only after that request.
 * When the race is finished the component is left alone, and the first rig's renderer is switched
 * directly instead.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// Blurs the screen while the player burns nitro (or super nitro) with the tank at least at the blur level and the
/// blur setting on; clears only a blur it set itself, and leaves the screen alone while another effect owns it.
/// </summary>
public sealed class NitroBlurSystem : IExecuteSystem
{
    private readonly QuilloGame _quilloGame;
    private const float DefaultBlurCapacity = 1f;

    private readonly GameContext _game;
    private readonly GlobalContext _global;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _rigs;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly ICameraRendererSwitch? _renderers;
    private readonly float _blurCapacity;
    private bool _blurOn;

    public NitroBlurSystem(Contexts contexts, QuilloGame game, ICameraRendererSwitch? renderers = null)
    {
        _quilloGame = game;
        _renderers = renderers;
        _rigs = contexts.game.GetGroup(GameMatcher.VirtualCamera);
        _game = contexts.game;
        _global = contexts.global;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Nitro));
        _blurCapacity = SCRGameConfig.Of(_quilloGame)?.nitroBlurCapacity ?? DefaultBlurCapacity;
    }

    public bool BlurOn => _blurOn;

    public void Execute()
    {
        if (_rigs.count > 0 && _game.isFinishRace)
        {
            _renderers?.UseRenderer(_rigs.GetEntities(_buffer)[0].virtualCamera, (int)TypeCameraRenderingComponent.ETypeRender.standart);
            return;
        }
        var player = _players.GetSingleEntity();
        if (player == null || _game.isFinishRace)
            return;
        // With any other type set, the run ends here and _blurOn keeps its value, so a pending
        // reset can still happen once that type is gone.
        if (_game.hasTypeCameraRendering && _game.typeCameraRendering.type is not
                (TypeCameraRenderingComponent.ETypeRender.standart or TypeCameraRenderingComponent.ETypeRender.blur))
            return;
        var burning = player.isUseNitro || player.hasSuperNitro;
        // The level is compared in tank units, not as a share: with a blur capacity of 1, a tank
        // at 0.8 does not start the blur and one at 1 does.
        if (burning && _global.hasBlurEffect && _global.blurEffect.IsEnable && player.nitro.CurrentCapacity >= _blurCapacity)
        {
            _blurOn = true;
            _game.ReplaceTypeCameraRendering(player.nitro.CurrentCapacity, TypeCameraRenderingComponent.ETypeRender.blur);
            return;
        }
        // Dropping below the level while nitro still burns does not clear the blur; only the end
        // of burning does.
        if (_blurOn && !burning)
        {
            _blurOn = false;
            _game.ReplaceTypeCameraRendering(1f, TypeCameraRenderingComponent.ETypeRender.standart);
        }
    }
}
