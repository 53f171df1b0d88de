using System.Numerics;
using Quillo.Config;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Garage;

/// <summary>
/// The car choice half of the garage: a strip of car buttons, one group per class, centred on the car shown.
/// Picking a car, with the pointer, the arrows or the garage's step buttons, announces it through
/// <c>ChangeGarageCar</c>; every other garage screen and the car model follow that.
/// </summary>
public sealed class GUIChooseCar : Behaviour, IAnyChangeGarageCarListener, IAnySelectedGarageCarListener
{
    /// <summary>Builds one car's button under a class container.</summary>
    public Func<RectTransform, SCRCars.Car, int, GarageCarButton>? buttonFactory;

    public RectTransform?[] _allClassesObj = Array.Empty<RectTransform?>();
    public RectTransform? _content;
    public GUIGarageInitializationCar? _initializationCar;

    /// <summary>Seconds for the strip to slide most of the way to a newly selected car.</summary>
    public float centreTime = 0.2f;

    private readonly List<GarageCarButton> _buttonsItems = new();
    private int _currentCar;
    private float _targetX;
    private bool _inited;

    public IReadOnlyList<GarageCarButton> Buttons => _buttonsItems;

    public int CurrentCar => _currentCar;

    protected override void Start() => Init();

    public void Init()
    {
        if (_inited)
            return;
        _inited = true;
        _currentCar = ProgressCokies.IsOpen ? ProgressCokies.ProgressData.chosenCar : 0;
        var cars = SCRCars.Instance;
        if (cars != null && buttonFactory != null)
            foreach (var carClass in cars.CarClasses)
            {
                if (carClass.Id < 0 || carClass.Id >= _allClassesObj.Length || _allClassesObj[carClass.Id] is not { } container)
                    continue;
                foreach (var car in carClass.Cars)
                {
                    var button = buttonFactory(container, car, carClass.Id);
                    button.id = car.Id;
                    button.@class = carClass.Id;
                    var id = car.Id;
                    button.button?.onClick.AddListener(() => SelectedClassCar(id));
                    _buttonsItems.Add(button);
                }
            }
        Contexts.sharedInstance.garage.CreateEntity()
            .AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        Contexts.sharedInstance.ui.CreateEntity()
            .AddAnySelectedGarageCarListener(new List<IAnySelectedGarageCarListener> { this });
        RefreshButtons();
        _initializationCar?.SpawnObjects();
    }

    /// <summary>Shows <paramref name="idCar"/> at once and announces it.</summary>
    public void SelectedClassCar(int idCar)
    {
        _initializationCar?.InitializationPlayerCar(idCar);
        Contexts.sharedInstance.garage.ReplaceChangeGarageCar(idCar);
    }

    /// <summary>The car before (-1) or after (+1) the one shown, in strip order, wrapping round.</summary>
    public void Step(int axis)
    {
        if (_buttonsItems.Count == 0 || axis == 0)
            return;
        var index = IndexOf(_currentCar);
        var next = index < 0 ? 0 : (index + Math.Sign(axis) + _buttonsItems.Count) % _buttonsItems.Count;
        SelectedClassCar(_buttonsItems[next].id);
    }

    /// <summary>The first car of the previous (-1) or next (+1) class.</summary>
    public void StepClass(int axis)
    {
        var index = IndexOf(_currentCar);
        if (index < 0 || _allClassesObj.Length == 0)
            return;
        var wanted = (_buttonsItems[index].@class + Math.Sign(axis) + _allClassesObj.Length) % _allClassesObj.Length;
        foreach (var button in _buttonsItems)
            if (button.@class == wanted)
            {
                SelectedClassCar(button.id);
                return;
            }
    }

    public void OnAnySelectedGarageCar(UiEntity entity, int axis) => Step(axis);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _currentCar = idCar;
        RefreshButtons();
    }

    private void RefreshButtons()
    {
        foreach (var button in _buttonsItems)
            button.Initialization(button.id == _currentCar);
        var index = IndexOf(_currentCar);
        if (index >= 0)
            _targetX = -(ContainerX(_buttonsItems[index]) + _buttonsItems[index].X);
    }

    private static float ContainerX(GarageCarButton button) =>
        button.transform.parent?.gameObject.GetComponent<RectTransform>()?.anchoredPosition.X ?? 0f;

    private int IndexOf(int idCar)
    {
        for (var i = 0; i < _buttonsItems.Count; i++)
            if (_buttonsItems[i].id == idCar)
                return i;
        return -1;
    }

    protected override void Update()
    {
        if (_content == null)
            return;
        var at = _content.anchoredPosition;
        var k = centreTime <= 0f ? 1f : 1f - MathF.Exp(-Time.unscaledDeltaTime * 3f / centreTime);
        var x = at.X + (_targetX - at.X) * k;
        if (MathF.Abs(x - _targetX) < 0.5f)
            x = _targetX;
        if (x != at.X)
            _content.anchoredPosition = new Vector2(x, at.Y);
    }
}
