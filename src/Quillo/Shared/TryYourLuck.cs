using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Shared;

/// <summary>The game's shared random choices: a pick by weights, a percentage roll and plain ranges.</summary>
public static class TryYourLuck
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public SeededRandom? Random;
    }

    public const string UnluckyError = "You are unlucky :(";

    /// <summary>The dice; the shared ones unless a test seeds its own.</summary>

    /// <summary>The source drawn from: the running thread's shared one unless one is given (null gives it back).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static SeededRandom Random { get => Held.Random ?? SeededRandom.Shared; set => Held.Random = value; }

    /// <summary>An index chosen with a chance in proportion to its weight; −1 (logged) when no weight is positive.</summary>
    public static int GetRandomItem(List<float> listOfChances) => GetRandomIndex(GenerateChances(listOfChances));

    /// <summary>The running shares of the weights, the last forced to 1; all 0 when the weights add up to 0.</summary>
    public static List<float> GenerateChances(List<float> listOfItems)
    {
        var chances = new List<float>(listOfItems);
        if (chances.Count == 0)
            return chances;
        var sum = 0f;
        foreach (var weight in chances)
            sum += weight;
        if (sum == 0f)
        {
            for (var i = 0; i < chances.Count; i++)
                chances[i] = 0f;
            return chances;
        }
        chances[0] /= sum;
        for (var i = 1; i < chances.Count; i++)
            chances[i] = chances[i] / sum + chances[i - 1];
        chances[^1] = 1f;
        return chances;
    }

    /// <summary>The first index whose running share lies above a draw from 0 to 1; −1 (logged) when none can.</summary>
    public static int GetRandomIndex(List<float> listOfItems) => IndexAt(listOfItems, Random.value);

    /// <summary>The index <see cref="GetRandomIndex"/> gives for the draw <paramref name="r"/>.</summary>
    public static int IndexAt(List<float> listOfItems, float r)
    {
        for (var i = 0; i < listOfItems.Count; i++)
        {
            if (r < listOfItems[i])
                return i;
        }
        // A draw of exactly 1 passes every share: it belongs to the last entry that has a share of its own.
        if (listOfItems.Count > 0 && listOfItems[^1] >= 1f)
        {
            for (var i = listOfItems.Count - 1; i >= 0; i--)
            {
                if (listOfItems[i] > (i > 0 ? listOfItems[i - 1] : 0f))
                    return i;
            }
        }
        Debug.LogError(UnluckyError);
        return -1;
    }

    /// <summary>True with a chance of <paramref name="chance"/> percent: never at 0 or below, always at 100 or above.</summary>
    public static bool TrueOrNotTrue(float chance)
    {
        var clamped = Math.Clamp(chance, 0f, 100f);
        return Random.Range(float.Epsilon, 100f) <= clamped;
    }

    public static int Range(int minInclusive, int maxExclusive) => Random.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => Random.Range(minInclusive, maxInclusive);

    public static float Range01() => Random.value;
}
