using Quillo.Ecs;
namespace Quillo.Shared.Records.Game;

/// <summary>A skill component with its own timer and cooldown.</summary>
public interface ISkill
{
    float Time { get; set; }
    float Cooldown { get; set; }
}
