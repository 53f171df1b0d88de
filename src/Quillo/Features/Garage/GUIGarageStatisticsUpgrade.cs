using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The car statistics, each bar over the outline of the fully upgraded car, with the next level previewed: under each bar a lighter bar to the next level's value, and
/// the gain beside the number ("+5", "+2.5"). A statistic the next level leaves alone shows no preview.
/// </summary>
public sealed class GUIGarageStatisticsUpgrade : GUIStatisticsWithMaxVal, IAnyUpdateCarInstallUpgradeListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float minHp, float minDamage, float minSpeed, float minNitro, float maxDamage, Slider? hullMaxSlider,
        Slider? damageMaxSlider, Slider? speedMaxSlider)
    {
        this.hullMaxSlider = hullMaxSlider;
        this.damageMaxSlider = damageMaxSlider;
        this.speedMaxSlider = speedMaxSlider;
        this.minHp = minHp;
        this.minDamage = minDamage;
        this.minSpeed = minSpeed;
        this.minNitro = minNitro;
        this.maxDamage = maxDamage;
    }

    /// <summary>The preview bar and gain text of one statistic.</summary>
    public sealed class ObjectUp
    {
        public Image? progressUp;
        public Text? textAdd;

        public void SetActive(bool value)
        {
            progressUp?.gameObject.SetActive(value);
            textAdd?.gameObject.SetActive(value);
        }
    }

    public ObjectUp hullUp = new();
    public ObjectUp dmgUp = new();
    public ObjectUp spdUp = new();

    protected override void Start()
    {
        base.Start();
        Game.Contexts.garage.CreateEntity()
            .AddAnyUpdateCarInstallUpgradeListener(new List<IAnyUpdateCarInstallUpgradeListener> { this });
        // The preview of the level after the current one until the hub sends another.
        if (Game.Progress.IsOpen && _idCar >= 0)
            Preview(Game.Progress.CarsData.GetCar(_idCar).GetCurrentUpgradeLevel + 1, true);
    }

    public void OnAnyUpdateCarInstallUpgrade(GarageEntity entity, ETypeUpgrade typeUpgrade, int index, bool showNewUpgrade) =>
        Preview(index, showNewUpgrade);

    // Whether the gains are asked for; they are the next level of whichever car the panel shows.
    private bool _previewing;

    /// <summary>
    /// Another car on the panel (the car strip, the garage's arrows) previews that car's next level, not the next
    /// level of the car shown before it.
    /// </summary>
    public override void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        base.OnAnyChangeGarageCar(entity, idCar);
        if (_previewing && Game.Progress.IsOpen)
            Preview(Game.Progress.CarsData.GetCar(_idCar).GetCurrentUpgradeLevel + 1, true);
    }

    public void Preview(int index, bool showNewUpgrade)
    {
        _previewing = showNewUpgrade;
        var show = showNewUpgrade && !IsMaxLvl(Game, _idCar, index);
        hullUp.SetActive(show);
        dmgUp.SetActive(show);
        spdUp.SetActive(show);
        if (!show)
            return;
        var (largest, _, current) = GetMaxMinPlayerValues(_idCar);
        var next = GetPlayerValues(Game, _idCar, index);
        var coef = GetCoefShowUpgrade(largest, next);
        Fill(hullUp, coef.hp);
        Fill(dmgUp, coef.damage);
        Fill(spdUp, coef.speed);
        SetUpObj(hullUp, next.hp - current.hp);
        SetUpObj(dmgUp, next.damage - current.damage);
        SetUpObj(spdUp, (next.speed - current.speed) * 3f);
    }

    private static void Fill(ObjectUp obj, float value)
    {
        if (obj.progressUp != null)
            obj.progressUp.fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public static void SetUpObj(ObjectUp obj, float value)
    {
        var changes = MathF.Abs(value) > 1e-4f;
        obj.SetActive(changes);
        if (changes && obj.textAdd != null)
            obj.textAdd.text = Gain(value);
    }

    /// <summary>A gain with at most one decimal: "+5", "+2.5".</summary>
    public static string Gain(float value) => "+" + Quillo.Shared.Core.Helpers.Convertors.Figure(value, "0.#");
}
