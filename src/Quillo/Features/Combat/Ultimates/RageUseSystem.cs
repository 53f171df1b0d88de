using Quillo.Shared.Config;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Shared.Platform;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// Fires ultimates. The player's request needs a full rage meter and a body kit above level 0 (any request goes
/// while a try-car is lent); an AI request names its caster and is always taken. The level's record from the
/// caster's rage-skill template goes on the caster, the ultimate's sounds play and the rage starts again from 0.
/// A caster whose template yields no record keeps its rage: nothing fired, so nothing is spent. A caster whose meter
/// is full has what the full meter readies put on first (<see cref="FullBarReadiness"/>), so a use in the frame the
/// meter fills is not refused.
/// </summary>
public sealed class RageUseSystem : ReactiveSystem<InputEntity>, ICleanupSystem
{
    private readonly GameContext _game;
    private readonly GlobalContext _global;
    private readonly SoundContext _sound;
    private readonly EntitySaveLoader? _loader;
    private readonly IStartBoosterPlayer? _progress;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<InputEntity> _requests;
    private readonly IGroup<GameEntity> _users;
    private readonly List<InputEntity> _inputBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    /// <param name="loader">Reads the rage-skill templates; the game's own loader when not given.</param>
    /// <param name="progress">Where the chosen car's body-kit level is read; the stored progress when not given.</param>
    public RageUseSystem(Contexts contexts, EntitySaveLoader? loader, IStartBoosterPlayer? progress = null) : base(contexts.input)
    {
        _game = contexts.game;
        _global = contexts.global;
        _sound = contexts.sound;
        _loader = loader;
        _progress = progress;
        _players = contexts.game.GetGroup(GameMatcher.Player);
        _requests = contexts.input.GetGroup(InputMatcher.RageInput);
        _users = contexts.game.GetGroup(GameMatcher.UseUltimate);
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.RageInput.Added());

    protected override bool Filter(InputEntity entity) => entity.hasRageInput;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var request in entities)
        {
            var caster = request.rageInput.caster;
            var tryCar = _global.hasPlayerTryCar;
            var forPlayer = caster == null;
            if (forPlayer)
            {
                caster = _players.GetSingleEntity();
                if (caster == null || (!tryCar && !PlayerReady(caster)))
                    continue;
            }
            if (caster is not { isEnabled: true })
                continue;
            var level = forPlayer && tryCar ? 0 : caster.hasUltimate ? caster.ultimate.ultimateLevel : 0;
            FullBarReadiness.Ready(caster);
            if (!UseRage(caster, level))
                continue;
            if (caster.hasUltimateSound)
            {
                Play(caster.ultimateSound.ultimateSoundStart);
                Play(caster.ultimateSound.ultimateSound);
            }
            if (caster.hasRage)
                caster.ReplaceRage(0f);
        }
    }

    // The tutorial's car carries its ultimate without a body kit, for the ultimate lesson.
    private bool PlayerReady(GameEntity player) =>
        player.hasRage && player.hasRageSkill && player.rage.Value >= 1f && (_global.hasTutorial || ChosenBodyKitLevel() > 0);

    private int ChosenBodyKitLevel() => (_progress ?? StoredProgressView.IfOpen)?.ChosenCarBodyKitLevel ?? 0;

    private void Play(Audio.Action action) =>
        _sound.CreateEntity().AddAudioManager(action, AudioManagerComponent.ETypePlaySound.Play, false, false);

    /// <summary>
    /// Marks the caster as using its ultimate and installs the record of <paramref name="level"/> from its rage-skill
    /// template. False, with an error logged, when there is nothing to install.
    /// </summary>
    public bool UseRage(GameEntity caster, int level)
    {
        var template = caster.hasRageSkill ? caster.rageSkill.skillTemplate : null;
        var levels = string.IsNullOrEmpty(template) ? null : (_loader ?? EntitySaveLoader.Instance).CreateComponentFromTemplateName(template);
        if (levels == null || !UltimateInstaller.Install(caster, levels, level))
        {
            Debug.LogError("The ultimate of " + caster + " has no level record to use (template \"" + template + "\")");
            return false;
        }
        caster.isUseUltimate = true;
        return true;
    }

    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_inputBuffer))
            request.Destroy();
        foreach (var user in _users.GetEntities(_buffer))
            user.isUseUltimate = false;
    }
}
