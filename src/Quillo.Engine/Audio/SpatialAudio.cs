using System.Numerics;

namespace Quillo.Engine.Audio;

/// <summary>
/// Distance fading and stereo placement of positional sound, computed here because the device only takes a
/// volume and a pan. World frame: +X right, +Y up, +Z forward (left-handed); pan runs from -1 (left) to 1 (right).
/// </summary>
public static class SpatialAudio
{
    /// <summary>The distance gain from 0 to 1.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance, AudioRolloffMode mode,
        Func<float, float>? customCurve = null)
    {
        var min = MathF.Max(0f, minDistance);
        var max = MathF.Max(min, maxDistance);
        switch (mode)
        {
            case AudioRolloffMode.Linear:
                if (distance <= min) return 1f;
                if (distance >= max) return 0f;
                return 1f - (distance - min) / (max - min);
            case AudioRolloffMode.Custom:
                if (customCurve == null || max <= 0f) return distance <= max ? 1f : 0f;
                return Math.Clamp(customCurve(Math.Clamp(distance / max, 0f, 1f)), 0f, 1f);
            default:
                if (distance <= min) return 1f;
                if (min <= 0f) return 0f;
                return min / MathF.Min(distance, max);
        }
    }

    /// <summary>
    /// Gain and pan of a source at <paramref name="source"/> heard by a listener at <paramref name="listener"/>
    /// turned by <paramref name="listenerRotation"/>, blended with the flat (2D) sound by
    /// <paramref name="spatialBlend"/> (0 flat, 1 fully positional).
    /// </summary>
    public static (float gain, float pan) Compute(Vector3 listener, Quaternion listenerRotation, Vector3 source,
        float spatialBlend, float stereoPan, float minDistance, float maxDistance, AudioRolloffMode mode,
        Func<float, float>? customCurve = null)
    {
        var blend = Math.Clamp(spatialBlend, 0f, 1f);
        var flatPan = Math.Clamp(stereoPan, -1f, 1f);
        if (blend <= 0f) return (1f, flatPan);

        var offset = source - listener;
        var distance = offset.Length();
        var gain = Attenuation(distance, minDistance, maxDistance, mode, customCurve);
        var pan = 0f;
        if (distance > 1e-5f)
        {
            var local = Vector3.Transform(offset, Quaternion.Inverse(listenerRotation));
            pan = Math.Clamp(local.X / distance, -1f, 1f);
        }
        return (1f + (gain - 1f) * blend, Math.Clamp(flatPan + (pan - flatPan) * blend, -1f, 1f));
    }
}
