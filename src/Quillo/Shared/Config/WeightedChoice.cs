namespace Quillo.Shared.Config;

/// <summary>Draws an index with probability proportional to its weight.</summary>
public static class WeightedChoice
{
    /// <summary>
    /// A uniform draw from 0 to 1 compared with the normalised running sums (the last forced to 1); −1, with the
    /// error "You are unlucky :(", when every weight is 0 or there are none. The list is not changed.
    /// </summary>
    public static int GetRandomItem(IReadOnlyList<float> weights, Random random)
    {
        var total = 0f;
        foreach (var weight in weights)
        {
            total += Math.Max(0f, weight);
        }
        if (total <= 0f)
        {
            ConfigAssets.Log.Error("You are unlucky :(");
            return -1;
        }
        var draw = random.NextSingle();
        var sum = 0f;
        var last = -1;
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] <= 0f)
            {
                continue;
            }
            last = i;
            sum += weights[i] / total;
            if (draw < sum)
            {
                return i;
            }
        }
        return last;
    }
}
