/*
 * Draws one endless tournament's card from three sources keyed by the tournament id: its table
 * entry, its saved record and the totals EndlessTournaments computes. Setup must hand over the
 * parts first; Initialization then loads the entry and record and redraws everything, and can be
 * called again, as the controller does after paying a chest. Two conditions shape the card:
 * whether the completion chest is ready, which swaps the playing controls for the chest panel, and
 * whether it was taken, which swaps the level rewards for the done badge.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// An endless tournament's card: its car, the share of its levels won, the kills made with the car, and the
/// completion chest, offered once every level is won and every level reward taken.
/// </summary>
public sealed class GUIEndlessItems : GUITournamentItemBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    private RawImage? _img;
    private Text? _carName;
    private Text? _countKill;
    private SceneObject? _completeObj;
    private SceneObject? _rewardParent;
    private SceneObject? _markerActive;
    private SceneObject? _mainPanel;
    private GUIEndlessRewardTournament? _endlessTakeReward;

    /// <summary>
    /// Hands the card its common parts and its own: the car's picture and name, the panel of progress and kills,
    /// the level rewards' panel, the done badge, the completion chest and the new marker.
    /// </summary>
    public void Setup(TournamentCardParts parts, RawImage img, Text carName, SceneObject mainPanel, Text countKill,
        SceneObject rewardParent, SceneObject completeObj, GUIEndlessRewardTournament endlessTakeReward, SceneObject markerActive)
    {
        SetupCard(parts);
        _img = img ?? throw new ArgumentNullException(nameof(img));
        _carName = carName ?? throw new ArgumentNullException(nameof(carName));
        _mainPanel = mainPanel ?? throw new ArgumentNullException(nameof(mainPanel));
        _countKill = countKill ?? throw new ArgumentNullException(nameof(countKill));
        _rewardParent = rewardParent ?? throw new ArgumentNullException(nameof(rewardParent));
        _completeObj = completeObj ?? throw new ArgumentNullException(nameof(completeObj));
        _endlessTakeReward = endlessTakeReward ?? throw new ArgumentNullException(nameof(endlessTakeReward));
        _markerActive = markerActive ?? throw new ArgumentNullException(nameof(markerActive));
    }

    /// <summary>
    /// Null until Initialization has run; the open, complete and marker checks all come out false
    /// while it is.
    /// </summary>
    private ProgressCokies.TournamentEndless? _saveEndless;
    /// <summary>
    /// Null when the table has no entry for the id; the card then falls back to car 0, chest type
    /// 0, 0 XP and the title "Endless".
    /// </summary>
    private SCRDidovaGenerationInfoConfig.DidovaGenerationInfo? _info;

    /// <summary>
    /// Progress, BoxCompleteReward and OpenTournament read _id, which this class never assigns
    /// itself, so they are read only after the base call. The record must also be loaded before the
    /// marker is set at the end, since the marker check reads it.
    /// </summary>
    public override void Initialization(int id)
    {
        _info = EndlessTournaments.Info(Game, id);
        base.Initialization(id);
        _saveEndless = EndlessTournaments.Record(Game, id);
        // Only the last level is tested: with 5 levels that is GetSave(4), and a last level not
        // yet won clears the taken flag. The count check keeps an empty tournament from asking for
        // level -1. The flag is changed on the record here without a call to save.
        var count = EndlessTournaments.LevelCount(Game, id);
        // A tournament generated anew after its chest was taken can be finished, and paid, again.
        if (_saveEndless.takeReward && count > 0 && !_saveEndless.GetSave(count - 1).won)
            _saveEndless.takeReward = false;
        ShowProgress(Progress);
        ShowBox(_info?.reward.typeBox ?? 0);
        if (_img != null)
            _img.texture = TournamentArt.Car(Game, _info?.idCar ?? 0);
        if (_title != null)
            _title.text = Quillo.Shared.Core.Helpers.Convertors.Localize(_info?.levelsTournament?.nameTournament ?? "Endless");
        if (_carName != null)
            _carName.text = CarName(Game, _info?.idCar ?? 0);
        if (_countKill != null)
            _countKill.text = EndlessTournaments.CarKills(Game, id).ToString(CultureInfo.InvariantCulture);
        // Read once so that the select button, the main panel and the chest panel all follow the
        // same answer: the first two hide exactly when the chest shows.
        var complete = BoxCompleteReward;
        _selectTournament?.gameObject.SetActive(!complete);
        _mainPanel?.SetActive(!complete);
        ShowBoxReady(complete);
        if (_endlessTakeReward != null)
        {
            _endlessTakeReward.Active = complete;
            if (complete)
                _endlessTakeReward.Initialization(_info?.reward.typeBox ?? 0, _info?.tournamentXp ?? 0);
        }
        // The badge and the level rewards are opposites of the same flag, so one of them is
        // switched on and the other off.
        _completeObj?.SetActive(_saveEndless.takeReward);
        _rewardParent?.SetActive(!_saveEndless.takeReward);
        if (_xpReward != null)
            _xpReward.text = (_info?.tournamentXp ?? 0).ToString(CultureInfo.InvariantCulture);
        ActiveMarker = CheckMissionMarker;
    }

    public override float Progress => EndlessTournaments.Progress(Game, _id);

    public override bool BoxCompleteReward => EndlessTournaments.BoxCompleteReward(Game, _id);

    public override bool InteractebleReward
    {
        // The controller turns this off right after paying the chest, before it resets the
        // tournament and initializes the card again.
        get => _btnReward != null && _btnReward.interactable;
        set
        {
            if (_btnReward != null)
                _btnReward.interactable = value;
        }
    }

    /// <summary>
    /// Needs the car open and a loaded record whose chest is not taken. TournamentComplete needs
    /// that same flag set, so the two cannot both hold for one state of the record.
    /// </summary>
    public override bool OpenTournament => EndlessTournaments.CarOpen(Game, _id) && _saveEndless is { takeReward: false };

    public override bool TournamentComplete => Progress >= 1f && _saveEndless is { takeReward: true };

    /// <summary>Open and with a new level whose kills the car has made.</summary>
    public bool CheckMissionMarker
    {
        // The car's kill total is compared with each level's own need, not used up level by level.
        // With 12 kills, a level that is open and new and needs 10 lights the marker, while one
        // needing 15 does not. The first match ends the search.
        get
        {
            if (!OpenTournament || _saveEndless == null)
                return false;
            var kills = EndlessTournaments.CarKills(Game, _id);
            for (var i = 0; i < EndlessTournaments.LevelCount(Game, _id); i++)
            {
                var save = _saveEndless.GetSave(i);
                if (save is { isOpen: true, newLevel: true } && kills >= EndlessTournaments.NeedKills(Game, _id, i))
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// The lock cover is filled in only when it is shown, while both select buttons are set either
    /// way, so calling this again after the car opens removes the cover and enables them.
    /// </summary>
    public override void CheckLockedTournament()
    {
        var open = EndlessTournaments.CarOpen(Game, _id);
        if (_lockedTournament != null)
        {
            _lockedTournament.Active = !open;
            if (!open)
                _lockedTournament.Initialization(_id);
        }
        if (_selectTournament != null)
            _selectTournament.interactable = open;
        if (_selectGlobalButton != null)
            _selectGlobalButton.interactable = open;
    }

    public override void ClickToLockItem() => LockHint(SCRRaceHelpConfig.ETypeHelp.EndlessClose, _info?.idCar ?? 0);

    /// <summary>
    /// Without a marker object this reads false and setting it does nothing.
    /// </summary>
    public override bool ActiveMarker
    {
        get => _markerActive != null && _markerActive.activeSelf;
        set => _markerActive?.SetActive(value);
    }

    /// <summary>The car's name in the player's language, or its type's name when it has none.</summary>
    public static string CarName(Quillo.Game.QuilloGame game, int idCar)
    {
        // A car id missing from the table gives an empty name through the catch, so a bad id does
        // not stop the card from being drawn.
        try
        {
            var config = SCRCars.Of(game)?.GetCar(idCar).Config;
            // The type's name is used only when the lookup returns null; a localized text that is
            // empty is kept as it is. No config at all gives an empty name.
            return config == null ? "" : SCRGlobalTextConfig.Of(game)?.GetLocalizedTextById(config.idCarName) ?? config.car.ToString();
        }
        catch (KeyNotFoundException)
        {
            return "";
        }
    }
}
