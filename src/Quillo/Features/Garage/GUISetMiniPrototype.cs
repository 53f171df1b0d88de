using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// One car set of a car in the garage: its name and, per item of the set, a mark shown once that item is fitted.
/// Its switch (when it has one) tells <see cref="OnSelectItem"/> which set was picked.
/// </summary>
public sealed class GUISetMiniPrototype : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _name;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? name)
    {
        _name = name;
    }

    public List<SceneObject?> _installObject = new();
    public Toggle? _toggleObj;

    public Action<int>? OnSelectItem;

    private int _idCar;
    private int _idItem;
    private bool _wired;

    public int IdCar => _idCar;

    public int IdSet => _idItem;

    protected override void Start() => Wire();

    private void Wire()
    {
        if (_wired)
            return;
        _wired = true;
        _toggleObj?.onValueChanged.AddListener(_ => SelectItem());
    }

    public void Initialization(int idCar, int idSet)
    {
        Wire();
        _idCar = idCar;
        _idItem = idSet;
        var config = SCRCars.Of(Game)?.GetCar(idCar).Config;
        var set = config != null && idSet >= 0 && idSet < config.carSets.Count ? config.carSets[idSet] : null;
        if (set == null)
            return;
        var saved = Game.Progress.CarsData.GetCar(idCar).GetCarSets(idSet);
        if (_name != null)
            _name.text = SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(set.idName) ?? string.Empty;
        for (var i = 0; i < set.allItemsSet.Count; i++)
        {
            if (i < _installObject.Count)
                _installObject[i]?.SetActive(saved.GetObj(i).level != 0);
            else
                Debug.LogError("size object < " + i);
        }
    }

    public void SelectItem() => OnSelectItem?.Invoke(_idItem);

    /// <summary>Always shown, whatever is asked: the list hides its entries while it fills them and relies on this.</summary>
    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(true);
    }
}
