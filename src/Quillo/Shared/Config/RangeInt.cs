/*
 * Keeps two integer borders in the order they were given and answers membership, limits and random
 * draws for them. Draws and limits go through Adjusted, which runs Check, moves an excluded border
 * one step inwards and returns the pair sorted. Membership takes another path: it compares the
 * value with the borders directly and never runs Check. Overloads without a settings argument use
 * the stored settings. Nothing is cached, so a changed field takes effect at the next call.
 */
using System.Globalization;
using Quillo.Engine.Mathematics;

namespace Quillo.Shared.Config;

/// <summary>
/// An integer range whose two borders are each included or excluded; the first border may be the larger one.
/// Draws, minimum and maximum first check that the range holds a value at all.
/// </summary>
public struct RangeInt
{
    public int _leftBorder;
    public int _rightBorder;
    public BordersSettings _bordersSettings;

    /// <summary>
    /// Runs only for new RangeInt(). A default value or a fresh array element skips it and holds
    /// (0; 0) with neither border included, which Check rejects.
    /// </summary>
    public RangeInt()
        : this(0, 1, BordersSettings.AllBordersIncluding)
    {
    }

    public RangeInt(int leftBorder, int rightBorder, BordersSettings borderSettings)
    {
        _leftBorder = leftBorder;
        _rightBorder = rightBorder;
        _bordersSettings = borderSettings;
    }

    /// <summary>
    /// Left and right mean the first and second border as given, not the smaller and larger: for
    /// borders 5 and 1, LeftBorderIncluding includes the 5.
    /// </summary>
    public enum BordersSettings
    {
        NoneBordersIncluding = 0,
        LeftBorderIncluding = 1,
        RightBorderIncluding = 2,
        AllBordersIncluding = 3,
    }

    /// <summary>Raised for a range that holds no value, or for damaged border settings.</summary>
    public sealed class RangeIntException : Exception
    {
        public RangeIntException(string message) : base(message) { }
    }

    public readonly int LeftBorder => _leftBorder;
    public readonly int RightBorder => _rightBorder;
    public readonly int MinBorder => Math.Min(_leftBorder, _rightBorder);
    public readonly int MaxBorder => Math.Max(_leftBorder, _rightBorder);
    public readonly BordersSettings InclusiveBorders => _bordersSettings;
    /// <summary>
    /// Equal borders count as ascending.
    /// </summary>
    public readonly bool IsAscendingOrder => _leftBorder <= _rightBorder;

    public readonly bool IsValueBelongingToTheRange(int value) => IsValueBelongingToTheRange(value, _bordersSettings);

    /// <summary>
    /// The flags are swapped for a descending range so that they follow the smaller and larger
    /// border. Borders 5 and 1 with LeftBorderIncluding give low = false and high = true, so 2 to 5
    /// belong and 1 does not. Unknown settings throw here, through Includes.
    /// </summary>
    public readonly bool IsValueBelongingToTheRange(int value, BordersSettings settings)
    {
        var (left, right) = Includes(settings);
        var low = IsAscendingOrder ? left : right;
        var high = IsAscendingOrder ? right : left;
        var ok = low ? value >= MinBorder : value > MinBorder;
        return ok && (high ? value <= MaxBorder : value < MaxBorder);
    }

    public readonly int GetRandomValue() => GetRandomValue(_bordersSettings, SeededRandom.Shared);

    public readonly int GetRandomValue(SeededRandom random) => GetRandomValue(_bordersSettings, random);

    /// <summary>A uniformly drawn integer between the adjusted borders, both inclusive.</summary>
    public readonly int GetRandomValue(BordersSettings settings, SeededRandom random)
    {
        var (min, max) = Adjusted(settings);
        // The + 1 keeps max itself drawable: [3; 5] asks for Range(3, 6) and can yield 3, 4 or 5.
        return random.Range(min, max + 1);
    }

    public readonly int GetMinValue() => GetMinValue(_bordersSettings);

    public readonly int GetMinValue(BordersSettings settings) => Adjusted(settings).Min;

    public readonly int GetMaxValue() => GetMaxValue(_bordersSettings);

    public readonly int GetMaxValue(BordersSettings settings) => Adjusted(settings).Max;

    /// <summary>
    /// Borders print in stored order, so a descending range shows the larger one first, as in [5;
    /// 1). Unknown settings throw instead of giving a text.
    /// </summary>
    public override readonly string ToString()
    {
        var pattern = _bordersSettings switch
        {
            BordersSettings.NoneBordersIncluding => "({0}; {1})",
            BordersSettings.LeftBorderIncluding => "[{0}; {1})",
            BordersSettings.RightBorderIncluding => "({0}; {1}]",
            BordersSettings.AllBordersIncluding => "[{0}; {1}]",
            _ => throw new RangeIntException("Unknown borders settings"),
        };
        return string.Format(CultureInfo.CurrentCulture, pattern, _leftBorder, _rightBorder);
    }

    private readonly (int Min, int Max) Adjusted(BordersSettings settings)
    {
        // Must precede the shift: (3; 4) would turn into 4 and 3, and sorting would then present
        // both excluded borders as values.
        Check();
        var (leftIn, rightIn) = Includes(settings);
        // The step from the left border towards the right one, negative when descending: (5; 1)
        // moves to 4 and 2 and is returned as (2, 4).
        var toRight = IsAscendingOrder ? 1 : -1;
        var left = leftIn ? _leftBorder : _leftBorder + toRight;
        var right = rightIn ? _rightBorder : _rightBorder - toRight;
        return (Math.Min(left, right), Math.Max(left, right));
    }

    // A range that cannot hold a value fails before anything is drawn from it.
    private readonly void Check()
    {
        // Widened to long before subtracting, because the distance between int.MinValue and
        // int.MaxValue, 4294967295, does not fit an int.
        var gap = Math.Abs((long)_rightBorder - _leftBorder);
        var empty = _bordersSettings switch
        {
            BordersSettings.NoneBordersIncluding => gap < 2,
            BordersSettings.LeftBorderIncluding or BordersSettings.RightBorderIncluding => gap == 1,
            BordersSettings.AllBordersIncluding => false,
            _ => throw new RangeIntException("Unknown borders settings!"),
        };
        if (empty)
            throw new RangeIntException("Incorrect range limits!");
    }

    private static (bool Left, bool Right) Includes(BordersSettings settings) => settings switch
    {
        BordersSettings.NoneBordersIncluding => (false, false),
        BordersSettings.LeftBorderIncluding => (true, false),
        BordersSettings.RightBorderIncluding => (false, true),
        BordersSettings.AllBordersIncluding => (true, true),
        _ => throw new RangeIntException("Unknown borders settings!"),
    };
}
