/*
 * Keeps a set of looping audio sources in step with the engine revolutions. After a short delay on
 * enabling, or at once on Play, StartSound creates a source for each audible layer; from then on
 * Update recomputes the revolution fraction and creates, adjusts or releases the layers. Volume
 * and the fade in Finish only change masterVolume, which reaches the sources through the next
 * Update. Stop clears the playing flag, which halts Update, and releases the sources. CreateSource
 * and DestroySource share a stack of spare sources, so released ones are used again.
 */
using System.Collections;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Driving;

/// <summary>
/// The player's engine: up to six looping layers (idle, low, medium, high, limiter, reverse) mixed by the engine
/// revolutions. Each layer has a volume and a pitch curve over the revolution fraction, and has an audio source only
/// while it is audible. The vehicle controller feeds <see cref="engineCurrentRPM"/> and <see cref="pitchMultiplier"/>.
/// </summary>
public sealed class LayeredEngineSound : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float masterVolume, AudioClip? idleClip, AnimationCurve idleVolCurve,
        AnimationCurve idlePitchCurve, AudioClip? lowOnClip, AnimationCurve lowVolCurve, AnimationCurve lowPitchCurve,
        AudioClip? medOnClip, AnimationCurve medVolCurve, AnimationCurve medPitchCurve, AudioClip? highOnClip,
        AnimationCurve highVolCurve, AnimationCurve highPitchCurve, AudioClip? maxRPMClip, AnimationCurve maxRPMVolCurve)
    {
        // This has to be set before Start runs or Volume is first assigned, because the value
        // found then is kept as the base for later volume changes.
        this.masterVolume = masterVolume;
        this.idleClip = idleClip;
        this.idleVolCurve = idleVolCurve;
        this.idlePitchCurve = idlePitchCurve;
        this.lowOnClip = lowOnClip;
        this.lowVolCurve = lowVolCurve;
        this.lowPitchCurve = lowPitchCurve;
        this.medOnClip = medOnClip;
        this.medVolCurve = medVolCurve;
        this.medPitchCurve = medPitchCurve;
        this.highOnClip = highOnClip;
        this.highVolCurve = highVolCurve;
        this.highPitchCurve = highPitchCurve;
        this.maxRPMClip = maxRPMClip;
        this.maxRPMVolCurve = maxRPMVolCurve;
    }

    private const float AudibleToStart = 0.01f;

    public float masterVolume = 1f;
    public AudioMixerGroup? audioMixer;
    public float engineCurrentRPM;
    public float maxRPMLimit = 7000f;
    /// <summary>
    /// Used as the spatial blend of new sources, where 0 is flat sound and 1 fully positional.
    /// </summary>
    public float dopplerAmount = 1f;
    public float pitchMultiplier = 1f;
    /// <summary>
    /// Loudness a layer must exceed to keep its source in Update.
    /// </summary>
    public float optimisationLevel = 0.01f;
    public AudioRolloffMode audioRolloffMode = AudioRolloffMode.Custom;
    public float minDistance = 1f;
    public float maxDistance = 50f;
    public bool isReversing;
    public bool useRPMLimit = true;
    public bool enableReverseGear;

    public AudioClip? idleClip;
    public AnimationCurve idleVolCurve = new();
    public AnimationCurve idlePitchCurve = new();
    public AudioClip? lowOnClip;
    public AnimationCurve lowVolCurve = new();
    public AnimationCurve lowPitchCurve = new();
    public AudioClip? medOnClip;
    public AnimationCurve medVolCurve = new();
    public AnimationCurve medPitchCurve = new();
    public AudioClip? highOnClip;
    public AnimationCurve highVolCurve = new();
    public AnimationCurve highPitchCurve = new();
    public AudioClip? maxRPMClip;
    public AnimationCurve maxRPMVolCurve = new();
    public AudioClip? reversingClip;
    public AnimationCurve reversingVolCurve = new();
    public AnimationCurve reversingPitchCurve = new();

    /// <summary>
    /// A null field means the layer has no source at the moment; Update relies on this to choose
    /// between creating and adjusting.
    /// </summary>
    private AudioSource? _engineIdle;
    private AudioSource? _lowOn;
    private AudioSource? _medOn;
    private AudioSource? _highOn;
    private AudioSource? _maxRPM;
    private AudioSource? _reversing;
    private float _clipsValue;
    /// <summary>
    /// False until StartSound first runs, which keeps Update from creating layers during the start
    /// delay.
    /// </summary>
    private bool _isCameraNear;
    private bool _isPlay = true;
    private float _soundCoef = 1f;
    private bool _coefTaken;

    public float Volume
    {
        get => masterVolume;
        set
        {
            // The base must be taken before masterVolume is overwritten. With a base of 0.6,
            // setting 0.5 gives 0.3, and setting 1 afterwards gives 0.6 again. The getter returns
            // the scaled figure, 0.3 in the first case.
            TakeAuthoredVolume();
            masterVolume = _soundCoef * value;
        }
    }

    public float DopplerAmount { get => dopplerAmount; set => dopplerAmount = value; }

    public bool IsPlaying => _isPlay;

    /// <summary>The revolution fraction of the last update.</summary>
    public float ClipsValue => _clipsValue;

    public AudioSource? IdleSource => _engineIdle;
    public AudioSource? LowSource => _lowOn;
    public AudioSource? MediumSource => _medOn;
    public AudioSource? HighSource => _highOn;
    public AudioSource? LimiterSource => _maxRPM;
    public AudioSource? ReverseSource => _reversing;

    protected override void Start() => TakeAuthoredVolume();

    // The authored volume is the one in place when the sound first runs or is first turned up or down.
    private void TakeAuthoredVolume()
    {
        if (_coefTaken) return;
        _coefTaken = true;
        _soundCoef = masterVolume;
    }

    protected override void OnEnable() => StartCoroutine(StartAfterDelay());

    /// <summary>
    /// The playing flag is left as it was, so a sound that was playing resumes when enabled again.
    /// </summary>
    protected override void OnDisable() => DestroyAll();

    public void Play()
    {
        _isPlay = true;
        StartSound();
    }

    public void Stop()
    {
        // Must be cleared, or the next Update would create the released layers again.
        _isPlay = false;
        DestroyAll();
    }

    public void Pause() => Stop();

    public void Finish() => StartCoroutine(FinishEngineSound(1f));

    private IEnumerator StartAfterDelay()
    {
        // Counts frame time, so the wait ends on the first frame at or past 0.05 seconds; at 0.02
        // seconds a frame that is three frames.
        for (var waited = 0f; waited < 0.05f; waited += Time.deltaTime)
            yield return null;
        // Skips the start if Play has already created the idle layer or Stop was called during the
        // wait. If other layers exist without idle, StartLayer leaves them alone.
        if (_engineIdle == null && _isPlay)
            StartSound();
    }

    /// <summary>
    /// Fades by lowering masterVolume, which Update applies to the sources: from 0.8 it stands at
    /// 0.4 halfway through. It ends at 0 and is not restored, so a later Play stays silent until
    /// the volume is set again.
    /// </summary>
    private IEnumerator FinishEngineSound(float time)
    {
        var remembered = masterVolume;
        var elapsed = 0f;
        while (elapsed < time)
        {
            elapsed += Time.deltaTime;
            masterVolume = Mathf.Lerp(remembered, 0f, Mathf.Clamp01(elapsed / time));
            yield return null;
        }
        _isPlay = false;
        DestroyAll();
    }

    private void StartSound()
    {
        _isCameraNear = true;
        // Must come before the layers start, since their curves are read at this fraction.
        _clipsValue = Fraction();
        StartLayer(ref _engineIdle, idleClip, idleVolCurve, idlePitchCurve, AudibleToStart);
        StartLayer(ref _lowOn, lowOnClip, lowVolCurve, lowPitchCurve, AudibleToStart);
        StartLayer(ref _medOn, medOnClip, medVolCurve, medPitchCurve, AudibleToStart);
        StartLayer(ref _highOn, highOnClip, highVolCurve, highPitchCurve, AudibleToStart);
        // The limiter has no pitch curve of its own and follows the high layer's.
        if (useRPMLimit)
            StartLayer(ref _maxRPM, maxRPMClip, maxRPMVolCurve, highPitchCurve, optimisationLevel);
        if (enableReverseGear)
        {
            if (isReversing)
                StartLayer(ref _reversing, reversingClip, reversingVolCurve, reversingPitchCurve, optimisationLevel);
            else
                DestroySource(ref _reversing);
        }
    }

    protected override void Update()
    {
        if (!_isPlay)
            return;
        if (!_isCameraNear)
        {
            DestroyAll();
            return;
        }
        _clipsValue = Fraction();
        UpdateLayer(ref _engineIdle, idleClip, idleVolCurve, idlePitchCurve, 1f);
        UpdateLayer(ref _lowOn, lowOnClip, lowVolCurve, lowPitchCurve, 1f);
        UpdateLayer(ref _medOn, medOnClip, medVolCurve, medPitchCurve, 1f);
        // Runs before the limiter is updated, so the divisor it uses comes from the limiter volume
        // set in the previous frame.
        UpdateHigh();

        if (maxRPMClip == null)
            useRPMLimit = false;
        else if (useRPMLimit)
            UpdateLayer(ref _maxRPM, maxRPMClip, maxRPMVolCurve, highPitchCurve, 1f);

        if (enableReverseGear)
        {
            if (reversingClip == null)
            {
                // Without a reverse clip both flags are switched off, which also lets UpdateHigh
                // adjust the high layer again.
                isReversing = false;
                enableReverseGear = false;
            }
            else if (isReversing)
            {
                var volume = reversingVolCurve.Evaluate(_clipsValue) * masterVolume;
                if (volume > optimisationLevel)
                {
                    if (_reversing == null)
                    {
                        _reversing = CreateSource(reversingClip, reversingVolCurve, reversingPitchCurve);
                        // The new source already has this frame's volume and pitch; the high layer
                        // is next adjusted in the following frame.
                        return;
                    }
                    if (_highOn != null)
                        SetLayer(_highOn, highVolCurve, highPitchCurve, HighDivisor());
                    SetLayer(_reversing, reversingVolCurve, reversingPitchCurve, 1f);
                }
                else
                {
                    DestroySource(ref _reversing);
                }
            }
            else
            {
                DestroySource(ref _reversing);
            }
        }
        else
        {
            // Reversing holds only while the reverse gear is enabled; otherwise the flag is
            // cleared on every playing update.
            isReversing = false;
        }
    }

    private void UpdateHigh()
    {
        if (highOnClip == null)
            return;
        var volume = highVolCurve.Evaluate(_clipsValue) * masterVolume;
        if (volume > optimisationLevel)
        {
            // While reversing, an existing high source is not adjusted here but in Update, next to
            // the reverse layer.
            if (_highOn == null)
                _highOn = CreateSource(highOnClip, highVolCurve, highPitchCurve);
            else if (!isReversing)
                SetLayer(_highOn, highVolCurve, highPitchCurve, HighDivisor());
        }
        else
        {
            DestroySource(ref _highOn);
        }
    }

    // The high layer steps back while the limiter is at full cry.
    private float HighDivisor() => _maxRPM != null && _maxRPM.volume >= 0.95f ? 3.3f : 1f;

    private void UpdateLayer(ref AudioSource? source, AudioClip? clip, AnimationCurve volumeCurve,
        AnimationCurve pitchCurve, float divisor)
    {
        if (clip == null)
            return;
        var volume = volumeCurve.Evaluate(_clipsValue) * masterVolume;
        // The level must be exceeded, not just reached. At a masterVolume of 0.5, a curve value of
        // 0.3 gives 0.15 and keeps the layer, while 0.015 gives 0.0075 and releases it at the
        // default level of 0.01.
        if (volume > optimisationLevel)
        {
            if (source == null)
                source = CreateSource(clip, volumeCurve, pitchCurve);
            else
                SetLayer(source, volumeCurve, pitchCurve, divisor);
        }
        else
        {
            DestroySource(ref source);
        }
    }

    private void SetLayer(AudioSource source, AnimationCurve volumeCurve, AnimationCurve pitchCurve, float divisor)
    {
        // The divisor affects loudness alone: a high layer at 0.66 drops to 0.2 with a divisor of
        // 3.3, its pitch unchanged.
        source.volume = volumeCurve.Evaluate(_clipsValue) * masterVolume / divisor;
        source.pitch = pitchCurve.Evaluate(_clipsValue) * pitchMultiplier;
    }

    private void StartLayer(ref AudioSource? source, AudioClip? clip, AnimationCurve volumeCurve,
        AnimationCurve pitchCurve, float audible)
    {
        // An existing source is kept, so calling StartSound repeatedly does not double a layer.
        if (source != null || clip == null)
            return;
        if (volumeCurve.Evaluate(_clipsValue) * masterVolume > audible)
            source = CreateSource(clip, volumeCurve, pitchCurve);
    }

    // Layers fall silent and come back as the revolutions move; their players are kept for the next layer to start,
    // so a gear change adds no component.
    private readonly Stack<AudioSource> _spareSources = new();

    private AudioSource CreateSource(AudioClip clip, AnimationCurve volumeCurve, AnimationCurve pitchCurve)
    {
        AudioSource? source = null;
        // Discards spares that have been destroyed in the meantime; a component is added only when
        // no live one is left.
        while (source == null && _spareSources.Count > 0)
        {
            var spare = _spareSources.Pop();
            if (IsAlive(spare)) source = spare;
        }
        source ??= gameObject.AddComponent<AudioSource>();
        // A spare still carries the settings of its former layer, so they are set anew before it
        // plays.
        source.playOnAwake = false;
        source.rolloffMode = audioRolloffMode;
        source.spatialBlend = dopplerAmount;
        source.volume = volumeCurve.Evaluate(_clipsValue) * masterVolume;
        source.pitch = pitchCurve.Evaluate(_clipsValue) * pitchMultiplier;
        source.minDistance = minDistance;
        source.maxDistance = maxDistance;
        source.loop = true;
        source.clip = clip;
        if (audioMixer != null)
            source.outputAudioMixerGroup = audioMixer;
        source.Play();
        return source;
    }

    /// <summary>
    /// Not clamped: 3500 of 7000 gives 0.5 and 7700 gives 1.1. A limit of zero or less gives 0 and
    /// avoids the division.
    /// </summary>
    private float Fraction() => maxRPMLimit > 0f ? engineCurrentRPM / maxRPMLimit : 0f;

    private void DestroySource(ref AudioSource? source)
    {
        if (source == null) return;
        source.Stop();
        // The component stays on the object, stopped, for CreateSource to reuse. Clearing the
        // caller's field afterwards keeps one source from serving two layers.
        _spareSources.Push(source);
        source = null;
    }

    /// <summary>
    /// Can be called repeatedly, since layers without a source are skipped.
    /// </summary>
    private void DestroyAll()
    {
        DestroySource(ref _engineIdle);
        DestroySource(ref _lowOn);
        DestroySource(ref _medOn);
        DestroySource(ref _highOn);
        DestroySource(ref _maxRPM);
        DestroySource(ref _reversing);
    }
}
