/*
 * Sorts the members of ETypeRewards into fixed lists by the kind string that RewardHelper.Type
 * returns for them. Of builds each list by reflection once, when the class is initialised, so a
 * new member joins a list only if its kind is named here.
 */
using System.Reflection;

namespace Quillo.Progress;

/// <summary>The reward members grouped by kind, each group in declaration order.</summary>
public static class TypeRewards
{
    public static readonly IReadOnlyList<ETypeRewards> currency = Of("money", "prem", "battlePassXp", "rankXp", "token");
    public static readonly IReadOnlyList<ETypeRewards> blueprintRewards = Of("blueprint");
    public static readonly IReadOnlyList<ETypeRewards> bodykitRewards = Of("ultimate");
    public static readonly IReadOnlyList<ETypeRewards> carFlags = Of("flag");
    public static readonly IReadOnlyList<ETypeRewards> carSkins = Of("carSkin");
    public static readonly IReadOnlyList<ETypeRewards> carSpecialSkins = Of("specialCarSkin");

    private static ETypeRewards[] Of(params string[] kinds)
    {
        // Declaration order: the enumeration's values are not in it (blueprints of cars 10 and 11 interleave).
        var fields = typeof(ETypeRewards).GetFields(BindingFlags.Public | BindingFlags.Static);
        // GetFields promises no order, so the metadata tokens, which rise in declaration order,
        // supply it.
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var members = new List<ETypeRewards>();
        foreach (var field in fields)
        {
            var member = (ETypeRewards)field.GetValue(null)!;
            // Kinds match exactly, case included, and their order in the call has no effect on the
            // result.
            if (Array.IndexOf(kinds, RewardHelper.Type(member)) >= 0)
            {
                members.Add(member);
            }
        }
        return members.ToArray();
    }
}
