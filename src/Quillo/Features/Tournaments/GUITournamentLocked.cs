using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>The lock laid over a tournament card the player cannot enter yet, naming the car class it asks for.</summary>
public class GUITournamentLocked : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _classParent;

    /// <summary>The lock's words; on a lock that names its car class (<see cref="_namesCarClass"/>), the class.</summary>
    public Text? _text { get; private set; }

    /// <summary>Set on the locks of tournaments raced in one car class (daily and arena cards).</summary>
    public bool _namesCarClass { get; private set; }

    /// <summary>Hands the lock its words and says whether they name the card's car class.</summary>
    public void Setup(Text text, bool namesCarClass)
    {
        _text = text ?? throw new ArgumentNullException(nameof(text));
        _namesCarClass = namesCarClass;
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    /// <summary>Names the class of car the card's tournament is raced in ("Needs a Class B car").</summary>
    public virtual void Initialization(int idClass)
    {
        if (_text == null || !_namesCarClass)
            return;
        var cars = SCRCars.Of(Game);
        var name = cars != null && idClass >= 0 && idClass < cars._carClasses.Count ? cars._carClasses[idClass]._name : null;
        _text.text = string.IsNullOrEmpty(name)
            ? Convertors.Localize("Needs a car of this class")
            : Convertors.Localize("Needs a * car").Replace("*", Convertors.Localize(name), StringComparison.Ordinal);
    }
}
