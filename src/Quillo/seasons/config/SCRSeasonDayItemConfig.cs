/*
 * Serves only as the enclosing scope of an empty nested type.
 */
namespace Quillo.Seasons.Config;

public class SCRSeasonDayItemConfig
{
    public class GlobalMissionTask
    {
    }
}
