using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Screens.Events;
using SeasonEvents.Skills.Configs;
using SeasonEvents.Skills.Enums;

namespace Quillo.Features.Hud;

/// <summary>
/// The skills the car carries through a season event's stages, listed on the pause screen of such a stage; the list
/// is made again each time the pause opens, so a skill taken before this stage is on it.
/// </summary>
public sealed class HUDPauseSkills : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Transform? _trsSpawnItems;
    public SceneObject? _objPanel;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? trsSpawnItems, SceneObject? objPanel)
    {
        _trsSpawnItems = trsSpawnItems;
        _objPanel = objPanel;
    }

    public readonly List<SceneObject> _objectsSpawn = new();

    protected override void Start() => _objPanel?.SetActive(Game.Contexts.global.hasSuperLevel);

    protected override void OnEnable()
    {
        foreach (var spawned in _objectsSpawn)
            Destroy(spawned);
        _objectsSpawn.Clear();
        if (!Game.Contexts.global.hasSuperLevel || !Game.Progress.IsOpen || SCRSkillsCatalog.Of(Game) is not { } catalog)
            return;
        foreach (var type in Game.Progress.SeasonEvents.tempProgressData.listGatedSkills)
        {
            // A kind that works passively only is listed as such rather than left out.
            var (skill, use) = catalog.ActiveSkills.FindSkill(type) is { } active
                ? (active, SkillUseType.Active)
                : (catalog.PassiveSkills.FindSkill(type), SkillUseType.Passive);
            if (skill == null
                || SkillOffers.Make(SCRSkillsArtPresetFromType.Of(Game)?.itemSkillSmall, _trsSpawnItems) is not { } made)
                continue;
            if (made.GetComponent<GUISeasonEventSkill>() is { } tile)
                tile.Init(false, false, false, skill, use);
            Name(made, skill);
            _objectsSpawn.Add(made);
        }
    }

    /// <summary>Height of one entry: the skill's icon with its name beside it.</summary>
    public const float EntryHeight = 112f;

    // Right of the icon.
    private const float NameLeft = 112f;

    // The plain entry is the skill's icon alone; the list puts its name beside it, so the player can read it.
    private static void Name(SceneObject entry, SCRSkill skill)
    {
        var rect = RectTransform.Of(entry);
        rect.sizeDelta = new Vector2(rect.sizeDelta.X, EntryHeight);
        if (entry.GetComponent<LayoutElement>() is { } layout)
            layout.preferredHeight = EntryHeight;
        var name = UiFactory.Label(rect, "Name", Convertors.Localize(skill.LocName), 28f, TextAnchor.MiddleLeft, UiFactory.TextPrimary);
        name.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(NameLeft, 0f), new Vector2(rect.sizeDelta.X - NameLeft - 12f, EntryHeight - 16f));
        name.horizontalOverflow = HorizontalWrapMode.Wrap;
    }
}
