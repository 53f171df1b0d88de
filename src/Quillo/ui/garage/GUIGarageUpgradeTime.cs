using Quillo.Ecs.Sound;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Platform;

namespace Quillo.Ui.Garage;

/// <summary>
/// The installation bar of a car upgrade: it shows the time the garage's install clock has run and reports when
/// the install is full. Hidden while no install runs.
/// </summary>
public sealed class GUIGarageUpgradeTime : Behaviour, IAnyGarageTimeUpgradeListener, IAnyGarageActiveInstallUpgradeListener,
    IAnyGarageActiveInstallUpgradeRemovedListener
{
    public Action? OnComplete;
    public Image? _pbr;
    public Text? _lvlText;
    public SceneObject? _contentProgressBar;
    public List<CanvasGroup?> _canvasGroup = new();
    public float _timeWait = 2f;

    protected override void Awake()
    {
        var listener = Contexts.sharedInstance.garage.CreateEntity();
        listener.AddAnyGarageTimeUpgradeListener(new List<IAnyGarageTimeUpgradeListener> { this });
        listener.AddAnyGarageActiveInstallUpgradeListener(new List<IAnyGarageActiveInstallUpgradeListener> { this });
        listener.AddAnyGarageActiveInstallUpgradeRemovedListener(new List<IAnyGarageActiveInstallUpgradeRemovedListener> { this });
        _contentProgressBar?.SetActive(false);
    }

    public void TimeClickedButton(float time)
    {
        TimeClickedButtonNotInvoke(time);
        // Only a running install completes; a clock left over from one that was let go does not.
        if (time / _timeWait >= 1f && Contexts.sharedInstance.garage.isGarageActiveInstallUpgrade)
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
        Contexts.sharedInstance.sound.CreateEntity()
            .AddAudioManager(Audio.Action.StartUpgradeCar, AudioManagerComponent.ETypePlaySound.Play, false, false);
    }

    public void OnAnyGarageActiveInstallUpgradeRemoved(GarageEntity entity)
    {
        SetGroups(true);
        _contentProgressBar?.SetActive(false);
        TimeClickedButtonNotInvoke(0f);
    }

    private void SetGroups(bool interactable)
    {
        foreach (var group in _canvasGroup)
            if (group != null)
                group.interactable = interactable;
    }
}
