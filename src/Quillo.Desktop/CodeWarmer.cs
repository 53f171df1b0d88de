using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillo.Desktop;

/// <summary>
/// Compiles the game's own code on spare processor threads while the first screens wait (the maker's logo and the
/// splash picture hold still for seconds): the runtime otherwise compiles each method on the game's thread the first
/// time it runs, which is most of what a first level's loading and its first frames spend. Nothing runs; methods are
/// only made ready, and a method the game reaches first is simply compiled there as before.
/// </summary>
public sealed class CodeWarmer
{
    private readonly CancellationTokenSource _stop = new();
    private Type[] _types = [];
    private int _next;
    private int _done;
    private int _working;

    /// <summary>Methods made ready so far.</summary>
    public int Done => Volatile.Read(ref _done);

    /// <summary>Called once, on a warmer's thread, when every method has been made ready (or the warmer stopped).</summary>
    public Action<CodeWarmer>? Finished { get; init; }

    /// <summary>
    /// Starts <paramref name="threads"/> background threads of the lowest priority over the assemblies' types, each
    /// taking the next type in turn; <paramref name="finished"/> is told when they are through.
    /// </summary>
    public static CodeWarmer Start(IEnumerable<Assembly> assemblies, int threads, Action<CodeWarmer>? finished = null)
    {
        var list = assemblies.ToList();
        return Start(() => TypesOf(list), threads, finished);
    }

    /// <summary>As <see cref="Start(IEnumerable{Assembly}, int, Action{CodeWarmer}?)"/>, over the given types only.</summary>
    public static CodeWarmer Start(IReadOnlyList<Type> types, int threads, Action<CodeWarmer>? finished = null) =>
        Start(() => types.ToArray(), threads, finished);

    private static CodeWarmer Start(Func<Type[]> listTypes, int threads, Action<CodeWarmer>? finished)
    {
        var warmer = new CodeWarmer { Finished = finished };
        warmer._working = Math.Max(1, threads);
        // The first thread lists the types (itself a few milliseconds of work), then the others join it.
        new Thread(() =>
        {
            warmer._types = listTypes();
            for (var i = 1; i < warmer._working; i++)
                new Thread(warmer.Work) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Quillo code warmer" }.Start();
            warmer.Work();
        }) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Quillo code warmer" }.Start();
        return warmer;
    }

    /// <summary>Stops at the next type; the threads end on their own.</summary>
    public void Stop() => _stop.Cancel();

    private void Work()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        while (!_stop.IsCancellationRequested)
        {
            var index = Interlocked.Increment(ref _next) - 1;
            if (index >= _types.Length) break;
            var type = _types[index];
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(all))
                if (!method.IsAbstract && !method.ContainsGenericParameters) Prepare(method);
            foreach (var constructor in type.GetConstructors(all))
                if (!constructor.IsStatic) Prepare(constructor);
        }
        if (Interlocked.Decrement(ref _working) == 0) Finished?.Invoke(this);
    }

    private void Prepare(MethodBase method)
    {
        {
            // Native and runtime-provided methods have nothing to compile.
            if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0
                || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
                return;
            try
            {
                // A virtual method (every system's Execute, an interface's member) gets its entry point only when
                // something first asks for it, and until then making it ready silently does nothing: asking for
                // the entry point first is what makes such a method compile here rather than on its first call.
                _ = method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException
                                          or TypeLoadException or BadImageFormatException or MissingMethodException)
            {
                // A method that cannot be made ready ahead waits for its first run.
            }
            Interlocked.Increment(ref _done);
        }
    }

    private static Type[] TypesOf(IEnumerable<Assembly> assemblies)
    {
        var found = new List<Type>();
        foreach (var assembly in assemblies)
        {
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types;
            }
            foreach (var type in types)
                if (type != null) found.Add(type);
        }
        return found.ToArray();
    }
}
