using System.Globalization;
using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Config;

/// <summary>
/// A float range whose two borders are each included or excluded; the first border may be the larger one. Draws,
/// minimum and maximum first check that the range holds a value at all. An excluded border moves by the smallest
/// float towards the other, so for ordinary borders it still bounds a draw; only membership treats it as excluded.
/// </summary>
public struct RangeFloat
{
    /// <summary>The smallest positive float: what an excluded border moves by.</summary>
    public const float Step = float.Epsilon;

    public float _leftBorder;
    public float _rightBorder;
    public BordersSettings _bordersSettings;

    public RangeFloat()
        : this(0f, 1f, BordersSettings.AllBordersIncluding)
    {
    }

    public RangeFloat(float leftBorder, float rightBorder, BordersSettings borderSettings)
    {
        _leftBorder = leftBorder;
        _rightBorder = rightBorder;
        _bordersSettings = borderSettings;
    }

    public enum BordersSettings
    {
        NoneBordersIncluding = 0,
        LeftBorderIncluding = 1,
        RightBorderIncluding = 2,
        AllBordersIncluding = 3,
    }

    /// <summary>Raised for a range that holds no value, or for damaged border settings.</summary>
    public sealed class RangeFloatException : Exception
    {
        public RangeFloatException(string message) : base(message) { }
    }

    public readonly float LeftBorder => _leftBorder;
    public readonly float RightBorder => _rightBorder;
    public readonly float MinBorder => MathF.Min(_leftBorder, _rightBorder);
    public readonly float MaxBorder => MathF.Max(_leftBorder, _rightBorder);
    public readonly BordersSettings InclusiveBorders => _bordersSettings;
    public readonly bool IsAscendingOrder => _leftBorder <= _rightBorder;

    public readonly bool IsValueBelongingToTheRange(float value) => IsValueBelongingToTheRange(value, _bordersSettings);

    /// <summary>Between the borders, each compared inclusively when included; damaged settings hold nothing.</summary>
    public readonly bool IsValueBelongingToTheRange(float value, BordersSettings settings)
    {
        if (settings is < BordersSettings.NoneBordersIncluding or > BordersSettings.AllBordersIncluding) return false;
        var (left, right) = Includes(settings);
        var low = IsAscendingOrder ? left : right;
        var high = IsAscendingOrder ? right : left;
        var ok = low ? value >= MinBorder : value > MinBorder;
        return ok && (high ? value <= MaxBorder : value < MaxBorder);
    }

    public readonly float GetRandomValue() => GetRandomValue(_bordersSettings, SeededRandom.Shared);

    public readonly float GetRandomValue(BordersSettings settings) => GetRandomValue(settings, SeededRandom.Shared);

    /// <summary>A value drawn uniformly between the adjusted borders, both ends possible.</summary>
    public readonly float GetRandomValue(BordersSettings settings, SeededRandom random)
    {
        if (settings is < BordersSettings.NoneBordersIncluding or > BordersSettings.AllBordersIncluding)
            throw new RangeFloatException(IsAscendingOrder ? "Unknown border settings!" : "Unknown borders settings!");
        var (min, max) = Adjusted(settings);
        return random.Range(min, max);
    }

    public readonly float GetMinValue() => GetMinValue(_bordersSettings);

    public readonly float GetMinValue(BordersSettings settings) => Adjusted(settings).Min;

    public readonly float GetMaxValue() => GetMaxValue(_bordersSettings);

    public readonly float GetMaxValue(BordersSettings settings) => Adjusted(settings).Max;

    public override readonly string ToString()
    {
        var pattern = _bordersSettings switch
        {
            BordersSettings.NoneBordersIncluding => "({0}; {1})",
            BordersSettings.LeftBorderIncluding => "[{0}; {1})",
            BordersSettings.RightBorderIncluding => "({0}; {1}]",
            BordersSettings.AllBordersIncluding => "[{0}; {1}]",
            _ => throw new RangeFloatException("Unknown borders settings!"),
        };
        return string.Format(CultureInfo.CurrentCulture, pattern, _leftBorder, _rightBorder);
    }

    private readonly (float Min, float Max) Adjusted(BordersSettings settings)
    {
        Check();
        var (leftIn, rightIn) = Includes(settings);
        var toRight = IsAscendingOrder ? Step : -Step;
        var left = leftIn ? _leftBorder : _leftBorder + toRight;
        var right = rightIn ? _rightBorder : _rightBorder - toRight;
        return (MathF.Min(left, right), MathF.Max(left, right));
    }

    // A range that cannot hold a value fails before anything is drawn from it.
    private readonly void Check()
    {
        var toRight = IsAscendingOrder ? Step : -Step;
        var empty = _bordersSettings switch
        {
            BordersSettings.NoneBordersIncluding => MathF.Abs(_rightBorder - _leftBorder) < 2f * Step,
            BordersSettings.LeftBorderIncluding => _rightBorder - toRight == _leftBorder,
            BordersSettings.RightBorderIncluding => _leftBorder + toRight == _rightBorder,
            BordersSettings.AllBordersIncluding => false,
            _ => throw new RangeFloatException("Unknown borders settings!"),
        };
        if (empty)
            throw new RangeFloatException("Incorrect range limits!");
    }

    private static (bool Left, bool Right) Includes(BordersSettings settings) => settings switch
    {
        BordersSettings.NoneBordersIncluding => (false, false),
        BordersSettings.LeftBorderIncluding => (true, false),
        BordersSettings.RightBorderIncluding => (false, true),
        BordersSettings.AllBordersIncluding => (true, true),
        _ => throw new RangeFloatException("Unknown borders settings!"),
    };
}
