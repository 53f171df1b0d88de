using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The header of one day of a career event on its map: the day's number and, while the event runs and the day has
/// not come yet, the time until it opens.
/// </summary>
public sealed class GUIEventMissionStage : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _numberStage;
    public Text? _timerToOpen;
    public SceneObject? _timerParent;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? numberStage, Text? timerToOpen, SceneObject? timerParent)
    {
        _numberStage = numberStage;
        _timerToOpen = timerToOpen;
        _timerParent = timerParent;
    }

    private bool _isStarted;
    private bool _isOpen;
    private DateTime _timeToOpen;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public bool IsOpen => _isOpen;

    /// <param name="timeToOpen">The local date and time the day opens.</param>
    public void InitializationStage(int numberStage, bool isOpen, DateTime timeToOpen, bool isStarted)
    {
        _isOpen = isOpen;
        _timeToOpen = timeToOpen;
        _isStarted = isStarted;
        _timerParent?.SetActive(isStarted && !isOpen);
        if (_numberStage != null)
            _numberStage.text = Convertors.Localize("DAY *").Replace("*", numberStage.ToString(CultureInfo.InvariantCulture));
        WriteTimer();
    }

    protected override void Update() => WriteTimer();

    private void WriteTimer()
    {
        if (_isOpen || !_isStarted || _timerToOpen == null)
            return;
        var left = Math.Max(0d, (_timeToOpen - Game.Progress.Clock.LocalNow).TotalSeconds);
        _timerToOpen.text = Convertors.TimeToStringWithSecond(left);
    }
}
