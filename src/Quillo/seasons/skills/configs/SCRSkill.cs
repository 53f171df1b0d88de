/*
 * Abstract and without members, so only derived classes can be instantiated.
 */
namespace SeasonEvents.Skills.Configs;

public abstract class SCRSkill
{
}
