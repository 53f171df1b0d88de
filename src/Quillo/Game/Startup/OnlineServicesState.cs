using Quillo.Shared.Core;
namespace Quillo.Game.Startup;

/// <summary>Where the platform's online-services layer stands.</summary>
public enum OnlineServicesState
{
    Uninitialized = 0,
    Initializing = 1,
    Initialized = 2,
}
