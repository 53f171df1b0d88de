using System.Collections;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The installation bar of a car upgrade or an ultimate. For a car upgrade it shows the time the garage's install
/// clock has run and reports when it is full; for an ultimate it runs its own clock. While an install runs the
/// screens under it take no touches and the back key does nothing; after a car upgrade it stays blocked one
/// second more, while "LevelUp" plays.
/// </summary>
public sealed class GUIGarageUpgradeTime : Behaviour, IAnyGarageTimeUpgradeListener, IAnyGarageActiveInstallUpgradeListener,
    IAnyGarageActiveInstallUpgradeRemovedListener, IAnyUpgradeCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Action? OnComplete;
    public Action? OnCompleteUltimateUpgrade;
    public Image? _pbr;
    public Text? _lvlText;
    public SceneObject? _contentProgressBar;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Image? pbr, SceneObject? contentProgressBar)
    {
        _pbr = pbr;
        _contentProgressBar = contentProgressBar;
    }

    public Animator? _levelUp;
    public List<CanvasGroup?> _canvasGroup = new();
    public float _timeWait = 2f;

    private Action? _emptyFunction;
    private bool _ultimateRunning;
    private bool _levelUpRunning;

    /// <summary>The back key is held by a running install or its level-up.</summary>
    public bool Blocking { get; private set; }

    protected override void Awake()
    {
        var listener = Game.Contexts.garage.CreateEntity();
        listener.AddAnyGarageTimeUpgradeListener(new List<IAnyGarageTimeUpgradeListener> { this });
        listener.AddAnyGarageActiveInstallUpgradeListener(new List<IAnyGarageActiveInstallUpgradeListener> { this });
        listener.AddAnyGarageActiveInstallUpgradeRemovedListener(new List<IAnyGarageActiveInstallUpgradeRemovedListener> { this });
        listener.AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
        _contentProgressBar?.SetActive(false);
    }

    // A back action that puts itself back: while it is on top, back presses do nothing.
    public void EmptyFunction() => InputBackManager.RegisterBackClickAction(_emptyFunction ??= EmptyFunction);

    private void BlockBack()
    {
        if (Blocking)
            return;
        Blocking = true;
        InputBackManager.RegisterBackClickAction(_emptyFunction ??= EmptyFunction);
    }

    private void UnblockBack()
    {
        Blocking = false;
        InputBackManager.RemoveBackClickAction(_emptyFunction ??= EmptyFunction);
    }

    public void TimeClickedButton(float time)
    {
        TimeClickedButtonNotInvoke(time);
        // Only a running install completes; a clock left over from one that was let go does not.
        if (time / _timeWait >= 1f && Game.Contexts.garage.isGarageActiveInstallUpgrade)
            OnComplete?.Invoke();
    }

    public void TimeClickedButtonNotInvoke(float time)
    {
        if (_pbr != null)
            _pbr.fillAmount = Math.Clamp(time / _timeWait, 0f, 1f);
    }

    public void ChangeLevel(int lvl)
    {
        if (_lvlText != null)
            _lvlText.text = lvl.ToString();
    }

    public void OnAnyGarageTimeUpgrade(GarageEntity entity, float time) => TimeClickedButton(time);

    public void OnAnyGarageActiveInstallUpgrade(GarageEntity entity)
    {
        SetGroups(false);
        _contentProgressBar?.SetActive(true);
        Game.Contexts.sound.CreateEntity()
            .AddAudioManager(Audio.Action.StartUpgradeCar, AudioManagerComponent.ETypePlaySound.Play, false, false);
        BlockBack();
    }

    public void OnAnyGarageActiveInstallUpgradeRemoved(GarageEntity entity)
    {
        SetGroups(true);
        _contentProgressBar?.SetActive(false);
        TimeClickedButtonNotInvoke(0f);
        // A refused upgrade (the price went meanwhile) brings no level: the back key comes back at once.
        if (!Game.Contexts.garage.isUpgradeCar && isActiveAndEnabled)
            StartCoroutine(UnblockUnlessUpgraded());
    }

    private IEnumerator UnblockUnlessUpgraded()
    {
        yield return null;
        if (!_levelUpRunning)
            UnblockBack();
    }

    public void OnAnyUpgradeCar(GarageEntity entity)
    {
        _levelUp?.SetTrigger("LevelUp");
        if (isActiveAndEnabled)
            StartCoroutine(LevelUpThenUnblock());
        else
            UnblockBack();
    }

    private IEnumerator LevelUpThenUnblock()
    {
        _levelUpRunning = true;
        var elapsed = Time.deltaTime;
        while (elapsed < 1f)
        {
            yield return null;
            elapsed += Time.deltaTime;
        }
        _levelUpRunning = false;
        UnblockBack();
    }

    /// <summary>Installs an ultimate: its own clock over the wait, "LevelUp", then half a second of real time.</summary>
    public void ShowUltimateUpgrade()
    {
        if (_ultimateRunning)
            return;
        _contentProgressBar?.SetActive(true);
        StartCoroutine(UltimateRoutine());
    }

    public bool UltimateRunning => _ultimateRunning;

    private IEnumerator UltimateRoutine()
    {
        _ultimateRunning = true;
        BlockBack();
        SetGroups(false);
        var elapsed = 0f;
        while (elapsed < _timeWait)
        {
            elapsed += Time.deltaTime;
            TimeClickedButtonNotInvoke(elapsed);
            yield return null;
        }
        _contentProgressBar?.SetActive(false);
        _levelUp?.SetTrigger("LevelUp");
        yield return new WaitForSecondsRealtime(0.5f);
        SetGroups(true);
        _ultimateRunning = false;
        OnCompleteUltimateUpgrade?.Invoke();
        UnblockBack();
    }

    protected override void OnDisable()
    {
        // A window closed under a running install (the scene going) leaves no dead back action behind.
        if (_ultimateRunning)
        {
            _ultimateRunning = false;
            SetGroups(true);
        }
        _levelUpRunning = false;
        if (!Game.Contexts.garage.isGarageActiveInstallUpgrade)
            UnblockBack();
    }

    private void SetGroups(bool interactable)
    {
        foreach (var group in _canvasGroup)
            if (group != null)
                group.interactable = interactable;
    }
}
