using Quillo.Engine;

namespace Quillo.Shared.Core.Helpers;

/// <summary>A HUD widget that stays over a car's transform.</summary>
public interface ITargetWidget
{
    void SetTarget(Transform target);
}
