/*
 * Lets the player's car collect the object once: the first contact files a request for one item,
 * then a coroutine counts down and switches the object off.
 */
using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>Something the player picks up by driving through it; it vanishes after a moment.</summary>
public sealed class TRGCollectObject : Behaviour
{
    public Contexts? contexts;
    public float timeToDisable = 0.5f;

    private bool _hasCollision;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_hasCollision || other.attachedRigidbody == null || HazardContacts.Car(other) is not { isPlayer: true })
            return;
        // Nothing here clears the flag, so the car's other colliders, or contacts during the
        // countdown, add no second item.
        _hasCollision = true;
        HazardDamage.Of(contexts, this).game.CreateEntity().AddCollectItemRequest(1);
        StartCoroutine(Hide());
    }

    private IEnumerator Hide()
    {
        // Spends the field itself; a value of zero or less hides the object without waiting.
        while (timeToDisable > 0f)
        {
            timeToDisable -= Time.deltaTime;
            yield return null;
        }
        if (gameObject.activeSelf)
            gameObject.SetActive(false);
    }
}
