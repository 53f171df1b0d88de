/*
 * Drives a pumpkin's particles and rotation from two entity events. Initialize has to run first,
 * since it alone registers the listeners: kills through an entity made for this object, rage
 * through the owner's entity. Rage picks between the idle and ready particles, while a kill starts
 * either a particle burst or the Spin coroutine, which fires the same burst halfway round.
 */
using Quillo.Game;
using System.Collections;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;

namespace Quillo.Features.Effects;

/// <summary>
/// The holiday car's pumpkin: it glows idly, burns brighter once its owner's ultimate is ready, and spins round
/// (or flashes) at every enemy wrecked.
/// </summary>
public sealed class HalloweenPumpkinEffectsController : Behaviour, IRageListener, IAnyEnemiesKillListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<ParticleSystem> idleParticles = new();
    public List<ParticleSystem> killEnemyParticles = new();
    public List<ParticleSystem> ultimateIsReadyParticles = new();
    public bool _useKillAnimation = true;
    public float _timeFirstHalf = 0.25f;
    public float _timeWait = 0.1f;
    public float _timeSecondHalf = 0.25f;

    private Routine? _spin;

    /// <summary>The pumpkin's turn about its up axis now, in degrees.</summary>
    public float Yaw { get; private set; }

    public void Initialize(GameEntity? ownerEntity)
    {
        // Clearing this object's entity first keeps a repeated call from leaving two kill
        // listeners. Kills are registered before the owner check, so they still animate when the
        // owner is null.
        MyEntity.DestroyEntityCompletely(gameObject);
        MyEntity.CreateGameEntity(Game.Contexts, gameObject).AddAnyEnemiesKillListener(this);
        if (ownerEntity == null)
        {
            Debug.LogError("404. Owner's entity not found!");
            return;
        }
        ownerEntity.AddRageListener(this);
    }

    protected override void OnDestroy() => MyEntity.DestroyEntityCompletely(gameObject);

    public void OnRage(GameEntity entity, float value)
    {
        if (value >= 1f)
        {
            idleParticles.Stop();
            if (!ultimateIsReadyParticles.IsPlaying()) ultimateIsReadyParticles.Play();
        }
        else
        {
            ultimateIsReadyParticles.Stop();
            idleParticles.Play();
        }
    }

    public void OnAnyEnemiesKill(GameEntity entity, float value)
    {
        if (value == 0f) return;
        if (!_useKillAnimation)
        {
            RestartKillParticles();
            return;
        }
        // A kill during a spin starts the turn over from the front; if the halfway point was not
        // reached, the earlier kill's burst is dropped.
        if (_spin != null) StopCoroutine(_spin);
        _spin = StartCoroutine(Spin());
    }

    private void RestartKillParticles()
    {
        if (killEnemyParticles.IsPlaying()) killEnemyParticles.Stop();
        killEnemyParticles.Play();
    }

    private IEnumerator Spin()
    {
        var clockwise = Quillo.Shared.TryYourLuck.Random.Range(0, 2) == 0;
        // With the default 0.25 s, t = 0.125 gives turn 90, so yaw is 90 or, the other way round,
        // 270. A zero duration skips the loop, so nothing is divided by zero.
        for (var t = 0f; t < _timeFirstHalf; t += Time.deltaTime)
        {
            var turn = Math.Clamp(t / _timeFirstHalf, 0f, 1f) * 180f;
            SetYaw(clockwise ? turn : 360f - turn);
            yield return null;
        }
        RestartKillParticles();
        for (var t = 0f; t < _timeWait; t += Time.deltaTime)
        {
            // The first loop ends short of a full half turn, so the pause sets exactly 180.
            SetYaw(180f);
            yield return null;
        }
        for (var t = 0f; t < _timeSecondHalf; t += Time.deltaTime)
        {
            var turn = Math.Clamp(t / _timeSecondHalf, 0f, 1f) * 180f;
            SetYaw(clockwise ? 180f + turn : 180f - turn);
            yield return null;
        }
        // Snaps to rest, because the last step stops just short of 360 or 0.
        SetYaw(0f);
        _spin = null;
    }

    private void SetYaw(float degrees)
    {
        Yaw = degrees;
        transform.localRotation = QuaternionExt.Euler(0f, degrees, 0f);
    }
}
