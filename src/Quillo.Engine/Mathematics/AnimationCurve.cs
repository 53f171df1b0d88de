using System.Text.Json.Serialization;

namespace Quillo.Engine.Mathematics;

/// <summary>
/// A value over time through keyframes. Between two keys the curve is the cubic Hermite spline of their values
/// and of the first key's out-tangent and the second key's in-tangent; outside the keys, <see cref="preWrapMode"/>
/// and <see cref="postWrapMode"/> decide (holding the end value by default). Evaluation allocates nothing.
/// Stored in data files as {"keys": [{"time","value","inTangent","outTangent"}…], "preWrapMode", "postWrapMode"}.
/// </summary>
[JsonConverter(typeof(AnimationCurveJsonConverter))]
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    public AnimationCurve() => _keys = Array.Empty<Keyframe>();

    public AnimationCurve(params Keyframe[] keys) => _keys = Sorted(keys);

    /// <summary>A copy of the keys in time order; setting replaces them all (sorted by time).</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])_keys.Clone();
        set => _keys = Sorted(value ?? Array.Empty<Keyframe>());
    }

    public int length => _keys.Length;

    public Keyframe this[int index] => _keys[index];

    public WrapMode preWrapMode { get; set; }

    public WrapMode postWrapMode { get; set; }

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, slope, slope),
            new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>An S-shaped curve, flat at both ends, from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        timeStart == timeEnd
            ? new AnimationCurve(new Keyframe(timeStart, valueStart))
            : new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary><paramref name="value"/> from <paramref name="timeStart"/> to <paramref name="timeEnd"/>.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key with flat tangents; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds <paramref name="key"/>; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        var index = 0;
        while (index < _keys.Length && _keys[index].time < key.time)
        {
            index++;
        }
        if (index < _keys.Length && _keys[index].time == key.time)
        {
            return -1;
        }
        var grown = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, grown, index);
        grown[index] = key;
        Array.Copy(_keys, index, grown, index + 1, _keys.Length - index);
        _keys = grown;
        return index;
    }

    /// <summary>
    /// Replaces the key at <paramref name="index"/> and returns where it ends up in time order. When another key
    /// already sits at the new time, the moved key keeps its old time, so no key is lost.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        var old = _keys[index];
        RemoveKey(index);
        var placed = AddKey(key);
        if (placed >= 0)
        {
            return placed;
        }
        key.time = old.time;
        return AddKey(key);
    }

    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)_keys.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
        var shrunk = new Keyframe[_keys.Length - 1];
        Array.Copy(_keys, shrunk, index);
        Array.Copy(_keys, index + 1, shrunk, index, _keys.Length - index - 1);
        _keys = shrunk;
    }

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        var count = keys.Length;
        if (count == 0)
        {
            return 0f;
        }
        if (count == 1)
        {
            return keys[0].value;
        }
        var first = keys[0].time;
        var last = keys[count - 1].time;
        var span = last - first;
        if (time < first || time > last)
        {
            var mode = time < first ? preWrapMode : postWrapMode;
            if (span <= 0f || mode is not (WrapMode.Loop or WrapMode.PingPong))
            {
                return time < first ? keys[0].value : keys[count - 1].value;
            }
            var offset = time - first;
            time = first + (mode == WrapMode.Loop ? Repeat(offset, span) : PingPong(offset, span));
        }

        // The segment [keys[low], keys[low + 1]] holding time.
        var low = 0;
        var high = count - 1;
        while (high - low > 1)
        {
            var middle = (low + high) >> 1;
            if (keys[middle].time <= time)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }
        return Segment(keys[low], keys[high], time);
    }

    private static float Segment(in Keyframe from, in Keyframe to, float time)
    {
        var dt = to.time - from.time;
        if (dt <= 0f || time >= to.time)
        {
            return to.value;
        }
        if (float.IsInfinity(from.outTangent) || float.IsInfinity(to.inTangent))
        {
            return from.value;
        }
        var s = (time - from.time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * from.value + h10 * dt * from.outTangent + h01 * to.value + h11 * dt * to.inTangent;
    }

    private static float Repeat(float t, float length) =>
        Math.Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    private static float PingPong(float t, float length) =>
        length - MathF.Abs(Repeat(t, length * 2f) - length);

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        var copy = (Keyframe[])keys.Clone();
        // Stable, so keys given at the same time keep their order (the later one wins the step).
        var order = new int[copy.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }
        Array.Sort(order, (x, y) =>
        {
            var byTime = copy[x].time.CompareTo(copy[y].time);
            return byTime != 0 ? byTime : x.CompareTo(y);
        });
        var sorted = new Keyframe[copy.Length];
        for (var i = 0; i < order.Length; i++)
        {
            sorted[i] = copy[order[i]];
        }
        return sorted;
    }
}
