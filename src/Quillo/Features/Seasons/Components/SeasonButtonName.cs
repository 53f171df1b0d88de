/*
 * Keeps a season title label in step with the season state. Awake writes the number at once when
 * the state is known; otherwise it writes the plain title and waits for the manager's next
 * computation. Later changes of season arrive through a listener entity in the UI context, and
 * OnDestroy removes both registrations.
 */
using System.Globalization;
using Managers;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Calendar;
using Quillo.Game;

namespace Quillo.Features.Seasons.Components;

/// <summary>The season title: "SEASON №n" once the season state is known, the plain title before.</summary>
public sealed class SeasonButtonName : Behaviour, IAnyChangeSeasonListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>
    /// The asterisk is replaced after localization, so a translation has to keep it for the number
    /// to appear.
    /// </summary>
    public const string NumberedKey = "SEASON №*";
    public const string TitleKey = "SEASON";

    public Text? _name;

    private UiEntity? _listener;
    /// <summary>
    /// True while UpdateSeasonNumber is subscribed, so OnDestroy knows whether there is a handler
    /// to remove.
    /// </summary>
    private bool _waiting;

    protected override void Awake()
    {
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyChangeSeasonListener(this);
        if (!SeasonsManager.IsUpToDate || SeasonsManager.Instance?.SeasonData is not { } state)
        {
            SetSeasonNumber();
            _waiting = true;
            SeasonsManager.OnUpToDate += UpdateSeasonNumber;
            return;
        }
        SetSeasonNumber(state.SeasonNumber);
    }

    protected override void OnDestroy()
    {
        if (_waiting)
            SeasonsManager.OnUpToDate -= UpdateSeasonNumber;
        _waiting = false;
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    public void UpdateSeasonNumber(SeasonsCalculatorResult seasonData)
    {
        // Unsubscribing on the first call makes this a one-time handler; further season changes
        // come through OnAnyChangeSeason.
        SeasonsManager.OnUpToDate -= UpdateSeasonNumber;
        _waiting = false;
        SetSeasonNumber(seasonData.SeasonNumber);
    }

    public void SetSeasonNumber(int? seasonNumber = null)
    {
        if (_name == null)
            return;
        _name.text = seasonNumber is { } number
            ? Convertors.Localize(NumberedKey).Replace("*", number.ToString(CultureInfo.InvariantCulture))
            : Convertors.Localize(TitleKey);
    }

    /// <summary>Shows the stored current season; the changed id itself is not read.</summary>
    public void OnAnyChangeSeason(UiEntity entity, int idSeason) => SetSeasonNumber(Game.Progress.SeasonsData.currentSeasonId + 1);
}
