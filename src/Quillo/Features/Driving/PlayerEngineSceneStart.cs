/*
 * Sets a motor sound to StartRpm, then lets a coroutine overwrite its RPM from the curve, once a
 * frame for _loadTimer seconds; curve and duration must be in place before Initialization.
 */
using Quillo.Shared;
using Quillo.Shared.Player;
using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;

namespace Quillo.Features.Driving;

/// <summary>Runs the engine's revs along a start curve when the player's car is made.</summary>
public sealed class PlayerEngineSceneStart : Behaviour
{
    public const float StartRpm = 900f;

    public AnimationCurve? _curve;
    public float _loadTimer;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(AnimationCurve? curve, float loadTimer)
    {
        _curve = curve;
        _loadTimer = loadTimer;
    }

    public LayeredEngineSound? _motorSound;

    public void Initialization(LayeredEngineSound sound)
    {
        _motorSound = sound;
        sound.engineCurrentRPM = StartRpm;
        StartCoroutine(RunCurve());
    }

    private IEnumerator RunCurve()
    {
        for (var elapsed = 0f; elapsed < _loadTimer;)
        {
            // Time advances before sampling, so the last sample can pass the end: a 1 s timer with
            // 0.4 s frames reads 0.4, 0.8 and 1.2.
            elapsed += Time.deltaTime;
            if (_motorSound != null && _curve != null)
                _motorSound.engineCurrentRPM = _curve.Evaluate(elapsed);
            yield return null;
        }
    }
}
