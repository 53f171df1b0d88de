using Quillo.Config;
using Quillo.Core;
using Quillo.Engine;
using Quillo.Seasons.Screens.Events;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;

namespace Quillo.Ui.Hud;

/// <summary>
/// The skills the car carries through a season event's stages, listed on the pause screen of such a stage; the list
/// is made again each time the pause opens, so a skill taken before this stage is on it.
/// </summary>
public sealed class HUDPauseSkills : Behaviour
{
    public Transform? _trsSpawnItems;
    public SceneObject? _objPanel;
    public readonly List<SceneObject> _objectsSpawn = new();

    protected override void Start() => _objPanel?.SetActive(GameController.Contexts.global.hasSuperLevel);

    protected override void OnEnable()
    {
        foreach (var spawned in _objectsSpawn)
            Destroy(spawned);
        _objectsSpawn.Clear();
        if (!GameController.Contexts.global.hasSuperLevel || !ProgressCokies.IsOpen || SCRSkillsCatalog.Instance is not { } catalog)
            return;
        foreach (var type in ProgressCokies.SeasonEvents.tempProgressData.listGatedSkills)
        {
            // A kind that works passively only is listed as such rather than left out.
            var (skill, use) = catalog.ActiveSkills.FindSkill(type) is { } active
                ? (active, SkillUseType.Active)
                : (catalog.PassiveSkills.FindSkill(type), SkillUseType.Passive);
            if (skill == null
                || SkillOffers.Make(SCRSkillsArtPresetFromType.Instance?.itemSkillSmall, _trsSpawnItems) is not { } made)
                continue;
            if (made.GetComponent<GUISeasonEventSkill>() is { } tile)
                tile.Init(false, false, false, skill, use);
            _objectsSpawn.Add(made);
        }
    }
}
