using Quillo.Core.Entities;
using Quillo.Ecs;
using Quillo.Ecs.Sound;

namespace Quillo.Gameplay.Rules.Boosters;

/// <summary>
/// Releases an ultimate on a rage request: the player's needs a full meter and a body kit (a try car needs neither),
/// an AI car's is taken as asked. The caster's ultimate components are set from its rage-skill template, its start
/// sounds play and its meter empties. The cleanup drops the requests and the one-frame release marks.
/// </summary>
public sealed class RageUseSystem : ReactiveSystem<InputEntity>, ICleanupSystem
{
    private readonly GlobalContext _global;
    private readonly SoundContext _sound;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<InputEntity> _inputs;
    private readonly IGroup<GameEntity> _released;
    private readonly List<InputEntity> _inputBuffer = new();
    private readonly List<GameEntity> _releasedBuffer = new();
    private readonly Func<string, IComponent?> _templates;
    private readonly int _bodyKitLevel;

    public RageUseSystem(Contexts contexts) : this(contexts, EntitySaveLoader.Instance)
    {
    }

    /// <param name="loader">Reads the cars' rage-skill templates.</param>
    public RageUseSystem(Contexts contexts, EntitySaveLoader loader)
        : this(contexts, PlayerCarRecord.ChosenBodyKitLevel(), loader.CreateComponentFromTemplateName)
    {
    }

    /// <param name="templates">The record a rage-skill template describes, by template name; null when none.</param>
    internal RageUseSystem(Contexts contexts, int bodyKitLevel, Func<string, IComponent?> templates) : base(contexts.input)
    {
        _global = contexts.global;
        _sound = contexts.sound;
        _players = contexts.game.GetGroup(GameMatcher.Player);
        _inputs = contexts.input.GetGroup(InputMatcher.RageInput);
        _released = contexts.game.GetGroup(GameMatcher.UseUltimate);
        _bodyKitLevel = bodyKitLevel;
        _templates = templates;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.RageInput.Added());

    protected override bool Filter(InputEntity entity)
    {
        if (!entity.hasRageInput)
            return false;
        if (entity.rageInput.caster != null || _global.hasPlayerTryCar)
            return true;
        return _players.GetSingleEntity() is { hasRage: true, hasRageSkill: true } player
            && player.rage.Value >= 1f && _bodyKitLevel > 0;
    }

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var input in entities)
        {
            var caster = input.rageInput.caster ?? _players.GetSingleEntity();
            if (caster == null || !caster.isEnabled)
                continue;
            var level = caster.isPlayer && _global.hasPlayerTryCar ? 0 : caster.hasUltimate ? caster.ultimate.ultimateLevel : 0;
            var template = caster.hasRageSkill && caster.rageSkill.skillTemplate is { Length: > 0 } name ? _templates(name) : null;
            UltimateActivation.Activate(caster, level, template);
            if (caster.hasUltimateSound)
            {
                Play(caster.ultimateSound.ultimateSoundStart);
                Play(caster.ultimateSound.ultimateSound);
            }
            if (caster.hasRage)
                caster.ReplaceRage(0f);
        }
    }

    private void Play(Quillo.Platform.Audio.Action action) =>
        _sound.CreateEntity().AddAudioManager(action, AudioManagerComponent.ETypePlaySound.Play, false, false);

    public void Cleanup()
    {
        foreach (var input in _inputs.GetEntities(_inputBuffer))
            input.Destroy();
        foreach (var car in _released.GetEntities(_releasedBuffer))
            car.isUseUltimate = false;
    }
}
