namespace Quillo.Engine.Routines;

/// <summary>Anything a routine can yield to wait on; it is asked once per frame whether to go on waiting.</summary>
public interface IWaitCondition
{
    bool keepWaiting { get; }
}
