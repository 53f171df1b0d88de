using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Markers;
using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Levels;

/// <summary>Switches the track's arrow groups on by number, in the day or night look.</summary>
public sealed class WayArrowGroupsController : Behaviour
{
    public Material? _dayMaterial { get; private set; }
    public Material? _nightMaterial { get; private set; }

    /// <summary>Hands the controller the signs' day and night looks.</summary>
    public void Setup(Material dayMaterial, Material nightMaterial)
    {
        _dayMaterial = dayMaterial ?? throw new ArgumentNullException(nameof(dayMaterial));
        _nightMaterial = nightMaterial ?? throw new ArgumentNullException(nameof(nightMaterial));
    }
    public List<WayArrowGroup> _wayArrowsGroups = new();

    public void ActivateGroups(string groups, TimePattern timePattern)
    {
        var ids = ParseGroupsID(groups);
        var material = GetMaterial(timePattern);
        foreach (var group in _wayArrowsGroups)
        {
            if (ids.Contains(group.ID))
            {
                group.ChangeMaterial(material);
                group.ChangeActiveState(true);
            }
            else
            {
                group.ChangeActiveState(false);
            }
        }
    }

    /// <summary>The whole numbers of a comma-separated list; spaces and pieces that are no number are ignored.</summary>
    public static List<int> ParseGroupsID(string? groups)
    {
        var ids = new List<int>();
        if (string.IsNullOrEmpty(groups))
            return ids;
        foreach (var piece in groups.Replace(" ", string.Empty).Split(','))
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        return ids;
    }

    public Material? GetMaterial(TimePattern timePattern) => timePattern switch
    {
        TimePattern.Day => _dayMaterial,
        TimePattern.Night => _nightMaterial,
        _ => null,
    };
}
