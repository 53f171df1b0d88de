/*
 * Answers each CrossmenuLockItem request in the UI context with a new entity that carries the
 * pop-up's texts. Execute finds the help item for the request's type, localizes its three texts,
 * then a switch replaces their asterisks with values from Number, NextLevel, ClassName and
 * CarName, or attaches missing amounts to the same entity. Cleanup destroys the requests
 * afterwards, while the pop-up entities stay until Execute next has requests to handle.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Menu;
using ETypeHelp = Quillo.Shared.Config.SCRRaceHelpConfig.ETypeHelp;
using Quillo.Game;

namespace Quillo.Shared.Rules.Menu;

/// <summary>
/// Turns a tap on a locked menu item into the locked pop-up's texts: what is locked, what is needed and how to
/// unlock it, with the numbers and names the item names filled in, and the money or blueprints missing. A pop-up's
/// record has been shown by the time the next tap comes, so each tap first clears the records of the taps before it:
/// a menu visit of many taps keeps one, not one per tap.
/// </summary>
public sealed class CheckCrossmenuInfoSystem : ReactiveSystem<UiEntity>, ICleanupSystem
{
    private readonly QuilloGame _game;
    private readonly UiContext _ui;
    private readonly IGroup<UiEntity> _requests;
    private readonly IGroup<UiEntity> _popups;
    /// <summary>
    /// Shared by Execute and Cleanup. Each fills it from a group before destroying, so the loop
    /// walks this list and not the group that shrinks meanwhile.
    /// </summary>
    private readonly List<UiEntity> _buffer = new(EntityBuffers.Capacity);

    public CheckCrossmenuInfoSystem(Contexts contexts, QuilloGame game) : base(contexts.ui)
    {
        _game = game;
        _ui = contexts.ui;
        _requests = contexts.ui.GetGroup(UiMatcher.CrossmenuLockItem);
        _popups = contexts.ui.GetGroup(UiMatcher.CrossmenuActivationLockWindow);
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.CrossmenuLockItem);

    /// <summary>
    /// A collected entity may have lost its request by the time the system runs, and Execute reads
    /// the component unchecked.
    /// </summary>
    protected override bool Filter(UiEntity entity) => entity.hasCrossmenuLockItem;

    protected override void Execute(List<UiEntity> entities)
    {
        // This must come before the loop below, or it would destroy the pop-ups just made.
        // Requests handled in one run each get their own.
        foreach (var shown in _popups.GetEntities(_buffer))
            shown.Destroy();
        foreach (var entity in entities)
        {
            var request = entity.crossmenuLockItem;
            // A missing config and a type without a help item both end in null. The request is
            // then skipped before an entity is made for it.
            var help = SCRRaceHelpConfig.Of(_game)?.GetHelpItem(request.type);
            if (help == null)
            {
                Debug.Log("findInfo null, please check CNFHelper");
                continue;
            }
            var locked = Convertors.Localize(help.whatLock);
            var need = Convertors.Localize(help.needToUnlock);
            var unlock = Convertors.Localize(help.unlockDescription);
            var popup = _ui.CreateEntity();
            var icon = SCRRaceHelpConfig.Icon.None;
            // The meaning of item1 and item2 depends on the type. A type without a case keeps its
            // texts as localized and shows no icon.
            switch (request.type)
            {
                case ETypeHelp.LevelLocked:
                    // Here item1 is a mission id. If the config or the chapter is not found, the
                    // text shows 0.
                    need = need.Replace("*", Number(SCRMainMissionConfig.Of(_game)?.GetMainCareerChapterByIdMission(request.item1)?.needPlayLevel ?? 0));
                    break;
                case ETypeHelp.CrossmenuLockItem:
                    need = need.Replace("*", Number(SCRGameConfig.Of(_game)?.NeedLevelBlockCrossmenu((CrossmenuBlockLevel.ETypeItemCrossmenu)request.item1) ?? 0));
                    break;
                case ETypeHelp.TournamentClose:
                    need = need.Replace("*", ClassName(request.item1));
                    break;
                case ETypeHelp.TournamentLevelClose or ETypeHelp.EventLockToCar or ETypeHelp.EventLockToPlayerLvl:
                    need = need.Replace("*", Number(request.item1));
                    break;
                case ETypeHelp.NeedMoney:
                    popup.AddCrossmenuHelpNeedMoney(request.item1);
                    break;
                case ETypeHelp.NeedBlueprint or ETypeHelp.NeedBodyKit:
                    // Blueprints are read from item2 and money from item1, so the combined case
                    // below can carry both in one request.
                    popup.AddCrossmenuHelpNeedBlueprint(request.item2);
                    break;
                case ETypeHelp.NeedBlueprintAndMoney:
                    popup.AddCrossmenuHelpNeedMoney(request.item1);
                    popup.AddCrossmenuHelpNeedBlueprint(request.item2);
                    break;
                case ETypeHelp.EndlessClose:
                    need = need.Replace("*", CarName(request.item1));
                    break;
                case ETypeHelp.TournamentLevelCloseKill:
                    // The double asterisk must go first. With 5 and a car named Falcon, "Win *
                    // races in ** now" becomes "Win 5 races in Falcon now"; in the reverse order
                    // "* " would also match the end of "** " and leave "*5 now". Both patterns
                    // include a space, so an asterisk without it stays.
                    need = need.Replace(" **", " " + CarName(request.item2)).Replace("* ", Number(request.item1) + " ");
                    break;
                case ETypeHelp.ChapterLock:
                    need = need.Replace("*", Number(SCRMainMissionConfig.Of(_game)?.GetChapter(SCRMainMissionConfig.ETypeChapter.careerChapter, request.item1)?.needPlayLevel ?? 0));
                    break;
                case ETypeHelp.EventLockToChapter or ETypeHelp.RankRewardIsClose:
                    need = need.Replace("*", string.Format(CultureInfo.InvariantCulture, "{0}", request.item1));
                    break;
                case ETypeHelp.EventNeedCar:
                    need = need.Replace("*", CarName(request.item1));
                    unlock = unlock.Replace("*", CarName(request.item1));
                    break;
                case ETypeHelp.Xp:
                    // The experience help names the level the player is earning towards.
                    need = need.Replace("*", Number(NextLevel()));
                    break;
                case ETypeHelp.NeedMoreReputation:
                    icon = SCRRaceHelpConfig.Icon.Reputation;
                    break;
            }
            // Added last, so that the finished texts go in and the amounts are already on the
            // entity.
            popup.AddCrossmenuActivationLockWindow(locked, need, unlock, icon, request.position);
        }
    }

    /// <summary>
    /// Takes the requests that Execute skipped as well as those it answered.
    /// </summary>
    public void Cleanup()
    {
        foreach (var request in _requests.GetEntities(_buffer))
            request.Destroy();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The level after the player's, or the last level once every level is reached.
    private int NextLevel()
    {
        if (!_game.Progress.IsOpen)
            return 1;
        var last = _game.Progress.Environment.Defaults.PlayerLevelStars.Count;
        // With 30 entries, level 12 gives 13 and level 30 stays at 30. The outer Max keeps the
        // result at 1 when the list is empty.
        return Math.Max(1, Math.Min(_game.Progress.ProgressData.PlayerLvl + 1, last));
    }

    private string ClassName(int classId)
    {
        var cars = SCRCars.Of(_game);
        if (cars == null)
            return string.Empty;
        // An unknown class id surfaces as KeyNotFoundException and becomes an empty name, so the
        // asterisk vanishes from the text. Other exceptions pass through.
        try
        {
            return Convertors.Localize(cars.GetCarClass(classId)._name);
        }
        catch (KeyNotFoundException)
        {
            return string.Empty;
        }
    }

    private string CarName(int carId)
    {
        var cars = SCRCars.Of(_game);
        if (cars == null)
            return string.Empty;
        try
        {
            var config = cars.GetCar(carId).Config;
            // A car without config and a name without text both give an empty string, as an
            // unknown car id does below.
            return config == null ? string.Empty : SCRGlobalTextConfig.Of(_game)?.GetLocalizedTextById(config.idCarName) ?? string.Empty;
        }
        catch (KeyNotFoundException)
        {
            return string.Empty;
        }
    }
}
