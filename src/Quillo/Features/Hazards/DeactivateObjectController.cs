using System.Collections;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Shared.Rules.Culling;

namespace Quillo.Features.Hazards;

/// <summary>Hides its object while the player is more than 400 away; it starts shown.</summary>
public sealed class DeactivateObjectController : Behaviour, IActivable
{
    public const float Radius = 400f;

    public Contexts? contexts;

    private bool _active = true;
    private bool _prevActive = true;
    private Vector3 _home;

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            if (value != _prevActive)
                gameObject.SetActive(value);
            _prevActive = value;
        }
    }

    protected override void Start() => StartCoroutine(Register());

    private IEnumerator Register()
    {
        _home = transform.position;
        yield return null;
        HazardDamage.Of(contexts, this).temporary.CreateEntity().AddDistanceActivator(_home, Radius, this, true);
    }

    /// <summary>Shows or hides the object once the current frame is over.</summary>
    public IEnumerator SetActive(bool value)
    {
        yield return new WaitForEndOfFrame();
        gameObject.SetActive(value);
    }
}
