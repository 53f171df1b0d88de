using Quillo.Engine;
using Quillo.Shared;

namespace Quillo.Features.Rivals;

/// <summary>
/// What a rival's car carries of its kit: the object of its built-in ultimate, hidden until the rival is given the
/// ultimate, and the pieces of its car set, each shown or not by a fair coin.
/// </summary>
public sealed class EnemyBodyKitController : Behaviour
{
    public SceneObject? ultimate;

    /// <summary>Takes the car's ultimate, built hidden.</summary>
    public void Setup(SceneObject? ultimate)
    {
        this.ultimate = ultimate;
    }
    public List<SceneObject?> setOfItems = new();

    public SceneObject? Ultimate => ultimate;

    public List<SceneObject?> Sets => new(setOfItems);

    /// <summary>Shows the ultimate's object; false when the car has none.</summary>
    public bool ActivateUltimate()
    {
        if (ultimate == null)
            return false;
        ultimate.SetActive(true);
        return true;
    }

    /// <summary>Each set piece shown or hidden by a fair coin.</summary>
    public void ActivateRandomSetItems()
    {
        foreach (var item in setOfItems)
            item?.SetActive(TryYourLuck.TrueOrNotTrue(50f));
    }
}
