using Quillo.Shared.Config;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The buttons of a car's ultimate: install it while it is not installed, upgrade it while its next level's cards
/// are there, each under a lock that says what is missing; its level, its card progress and its top-level mark.
/// Installing and upgrading run on the installation timer, then ask the garage's list for part 0 of the chosen kit.
/// </summary>
public sealed class GUIGarageUltimateInstall : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(IGarageShortfallWindow? shortfall)
    {
        this.shortfall = shortfall;
    }

    public Button? _btnInstall;
    public Button? _btnUpdate;
    public Button? _btnLockInstall;
    public Button? _btnLockUpgrade;
    public SceneObject? _maxLvl;
    public SceneObject? _levelText;
    public Text? _lvlUpgrade;
    public Text? _needBlueprint;
    public Text? _needBlueprintInstall;
    public SceneObject? _cardsCaption;
    public GUIGarageUpgradeTime? _upgradeTimer;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnInstall, Button? btnUpdate, Button? btnLockInstall, Button? btnLockUpgrade,
        SceneObject? maxLvl, SceneObject? levelText, Text? lvlUpgrade, Text? needBlueprint, SceneObject? cardsCaption,
        GUIGarageUpgradeTime? upgradeTimer)
    {
        _btnInstall = btnInstall;
        _btnUpdate = btnUpdate;
        _btnLockInstall = btnLockInstall;
        _btnLockUpgrade = btnLockUpgrade;
        _maxLvl = maxLvl;
        _levelText = levelText;
        _lvlUpgrade = lvlUpgrade;
        _needBlueprint = needBlueprint;
        _cardsCaption = cardsCaption;
        _upgradeTimer = upgradeTimer;
    }

    public SceneObject? _effectUltimateInstall;
    public IGarageShortfallWindow? shortfall;

    public Action? OnClickUpdate;
    public Action? OnClickInstall;

    private int _idCar;
    private bool _install;
    private bool _started;

    public int Car => _idCar;

    protected override void Start()
    {
        if (_started)
            return;
        _started = true;
        _btnInstall?.onClick.AddListener(InstallUltimate);
        _btnUpdate?.onClick.AddListener(UpgradeUltimate);
        _btnLockInstall?.onClick.AddListener(LockInstall);
        _btnLockUpgrade?.onClick.AddListener(LockUpgrade);
        if (_upgradeTimer != null)
            _upgradeTimer.OnCompleteUltimateUpgrade = OnCompleteUpgrade;
    }

    public bool InteractableInstall
    {
        get => _btnInstall is { interactable: true };
        set
        {
            if (_btnInstall != null)
                _btnInstall.interactable = value;
        }
    }

    public void ChangeCar(int idCar)
    {
        Start();
        _idCar = idCar;
        var level = UltimateFigures.Level(Game, idCar);
        var kit = Game.Progress.IsOpen ? Game.Progress.CarsData.GetCar(idCar).choosenBodyKit : 0;
        var table = UltimateFigures.Table(Game, idCar, kit);
        var count = table.Count;
        _btnInstall?.gameObject.SetActive(level == 0);
        _btnUpdate?.gameObject.SetActive(level != 0 && level < count);
        var cards = Cards(idCar);
        // The install button takes the first level's cards (none in the data: installing is free) and is pressable
        // once they are there; only the lock shows while they are not.
        InteractableInstall = level == 0 && count > 0 && cards >= table[0].needCard;
        if (_btnUpdate != null)
            _btnUpdate.interactable = level != 0 && level < count && cards >= table[level].needCard;
        _btnLockInstall?.gameObject.SetActive(level == 0 && !InteractableInstall);
        _btnLockUpgrade?.gameObject.SetActive(level != 0 && level < count && _btnUpdate is { interactable: false });
        if (_lvlUpgrade != null)
            _lvlUpgrade.text = level.ToString();
        _levelText?.SetActive(level > 0);
        // A step that takes no cards (the free install) shows no count of them: "0/0" reads as a fault.
        var showsCards = level >= count || table[level].needCard > 0;
        _needBlueprint?.gameObject.SetActive(showsCards);
        _cardsCaption?.SetActive(showsCards);
        if (level < count)
        {
            var text = cards + "/" + table[level].needCard;
            if (_needBlueprint != null)
                _needBlueprint.text = text;
            if (_needBlueprintInstall != null)
                _needBlueprintInstall.text = text;
        }
        _maxLvl?.SetActive(level >= count && level != 0);
    }

    // The cards of part 0 of the chosen kit; none while the kit has no parts (asking for them would install it).
    private int Cards(int idCar)
    {
        if (!Game.Progress.IsOpen)
            return 0;
        var kit = Game.Progress.CarsData.GetCar(idCar).CurrentBodyKit;
        return kit.itemObjs.Count > 0 ? kit.itemObjs[0].cards : 0;
    }

    public void InstallUltimate()
    {
        if (_upgradeTimer is { UltimateRunning: true })
            return;
        PlayStart();
        _upgradeTimer?.ChangeLevel(UltimateFigures.Level(Game, _idCar) + 1);
        _upgradeTimer?.ShowUltimateUpgrade();
        _install = true;
        _effectUltimateInstall?.SetActive(true);
    }

    public void UpgradeUltimate()
    {
        if (_upgradeTimer is { UltimateRunning: true })
            return;
        _upgradeTimer?.ChangeLevel(UltimateFigures.Level(Game, _idCar) + 1);
        _upgradeTimer?.ShowUltimateUpgrade();
        _install = false;
        _effectUltimateInstall?.SetActive(true);
        PlayStart();
    }

    private void PlayStart() =>
        Game.Contexts.sound.CreateEntity()
            .AddAudioManager(Audio.Action.StartUpgradeCar, AudioManagerComponent.ETypePlaySound.Play, false, false);

    public void OnCompleteUpgrade()
    {
        _effectUltimateInstall?.SetActive(false);
        if (_install)
            OnClickInstall?.Invoke();
        else
            OnClickUpdate?.Invoke();
    }

    public void LockInstall()
    {
        if (UltimateFigures.Level(Game, _idCar) != 0)
        {
            Debug.LogError("current bodyKit level not 0");
            return;
        }
        // The store's pack of this car's ultimate, when it sells one, before the missing cards.
        if (shortfall == null && SCRCars.Of(Game)?.GetCar(_idCar).Config?.bodyKitSet is { Count: > 0 } sets
            && sets[0]?.bodySet.sku is { Length: > 0 } sku
            && Quillo.Features.Menu.CommonWindows.SpecialUpgradeOffer(sku, PlayerBuyUltimate))
            return;
        var table = UltimateFigures.Table(Game, _idCar, 0);
        if (table.Count > 0)
            (shortfall ?? CommonShortfallWindow.Instance).Show(GarageShortfall.Cards, Cards(_idCar), table[0].needCard);
    }

    /// <summary>The ultimate's pack was bought: the garage shows the car again, then its ultimate installs or upgrades.</summary>
    public void PlayerBuyUltimate()
    {
        Game.Contexts.garage.ReplaceChangeGarageCar(_idCar);
        StartCoroutine(UnlockOrUpgradeUltimate());
    }

    private System.Collections.IEnumerator UnlockOrUpgradeUltimate()
    {
        yield return null;
        yield return null;
        if (UltimateFigures.Level(Game, _idCar) != 0)
            UpgradeUltimate();
        else
            InstallUltimate();
    }

    /// <summary>Says how many cards the next level lacks.</summary>
    public void LockUpgrade()
    {
        var level = UltimateFigures.Level(Game, _idCar);
        var table = UltimateFigures.Table(Game, _idCar, 0);
        if (level >= table.Count)
        {
            Debug.LogError("current bodyKit level max");
            return;
        }
        // Any shortfall is told, however few cards it is: a lock that answers nothing reads as a broken button.
        (shortfall ?? CommonShortfallWindow.Instance).Show(GarageShortfall.Cards, Cards(_idCar), table[level].needCard);
    }
}
