namespace Quillo.Ecs;

/// <summary>
/// Where the event systems report a listener that threw. One failing screen must not keep the other listeners, the
/// other changed entities or the later event systems of the frame from hearing about a change, so each listener call
/// is contained and its exception handed here. The engine routes these to its log.
/// </summary>
public static class ListenerErrors
{
    private static Action<Exception, object> s_handler = WriteToConsole;

    public static Action<Exception, object> Handler
    {
        get => s_handler;
        set => s_handler = value ?? WriteToConsole;
    }

    public static void Report(Exception failure, object listener)
    {
        try
        {
            s_handler(failure, listener);
        }
        catch (Exception)
        {
            // A broken handler must not turn a contained failure into an escaping one.
        }
    }

    private static void WriteToConsole(Exception failure, object listener) =>
        Console.Error.WriteLine($"listener {listener.GetType().Name} failed: {failure}");
}
