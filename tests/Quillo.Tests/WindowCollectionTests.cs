using System.Reflection;
using System.Reflection.Emit;

namespace Quillo.Tests;

/// <summary>
/// The drawing library has one window per process and draws on the thread that opened it: two test classes opening
/// windows side by side take down the whole test process (an X error on a window the other one closed). Every test
/// class that opens a window, itself, through a helper, a nested journey or a class fixture, runs in the window
/// collection, one after another.
/// </summary>
public sealed class WindowCollectionTests
{
    [Fact]
    public void Every_test_class_that_opens_a_window_runs_in_the_window_collection()
    {
        var assembly = typeof(WindowCollectionTests).Assembly;
        var opening = MethodsThatOpenAWindow(assembly);
        Assert.Contains(opening, m => m.DeclaringType == typeof(Journeys.WindowJourneyTest) && m.Name == "OpenWindow");

        var outside = new List<string>();
        var found = 0;
        foreach (var type in assembly.GetTypes().Where(IsTestClass))
        {
            if (!OpensAWindow(type, opening)) continue;
            found++;
            if (CollectionOf(type) != WindowCollection.Name) outside.Add(type.FullName!);
        }
        Assert.True(found > 20, "only " + found + " test classes seen to open a window");
        Assert.Empty(outside);
    }

    private static bool IsTestClass(Type type) =>
        type is { IsClass: true, IsAbstract: false } &&
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static).Any(m => m.GetCustomAttributes<FactAttribute>(true).Any());

    // The type, its nested types (lambdas, iterators, journeys of its own) and its class fixtures.
    private static bool OpensAWindow(Type type, HashSet<MethodBase> opening)
    {
        for (var t = type; t != null && t.Assembly == type.Assembly; t = t.BaseType)
            if (Declared(t).Any(opening.Contains))
                return true;
        foreach (var fixture in type.GetInterfaces().Where(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IClassFixture<>)))
            if (Declared(fixture.GetGenericArguments()[0]).Concat(fixture.GetGenericArguments()[0].BaseType is { } b ? Declared(b) : []).Any(opening.Contains))
                return true;
        return false;
    }

    private static IEnumerable<MethodBase> Declared(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(all)) yield return method;
        foreach (var constructor in type.GetConstructors(all)) yield return constructor;
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        foreach (var method in Declared(nested))
            yield return method;
    }

    // xUnit takes a class's collection from its own attribute or its base class's.
    private static string? CollectionOf(Type type)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (t.GetCustomAttributesData().FirstOrDefault(a => a.AttributeType == typeof(CollectionAttribute)) is { } collection)
                return collection.ConstructorArguments[0].Value as string;
        return null;
    }

    // The methods of the test assembly that open a window, directly or through others of its methods.
    private static HashSet<MethodBase> MethodsThatOpenAWindow(Assembly assembly)
    {
        var calls = new Dictionary<MethodBase, List<MethodBase>>();
        foreach (var type in assembly.GetTypes())
        foreach (var method in Declared(type).Where(m => m.DeclaringType == type))
            calls[method] = Called(method).ToList();
        var opening = new HashSet<MethodBase>(calls.Where(c => c.Value.Any(IsInitWindow)).Select(c => c.Key));
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var (method, callees) in calls)
                if (!opening.Contains(method) && callees.Any(opening.Contains))
                    grew = opening.Add(method) || grew;
        }
        return opening;
    }

    private static bool IsInitWindow(MethodBase method) =>
        method.DeclaringType?.FullName == "Raylib_cs.Raylib" && method.Name == "InitWindow";

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(c => c.Value);

    // What a method's body calls, constructs or takes as a delegate (a lambda handed on), as the definitions.
    private static IEnumerable<MethodBase> Called(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        var context = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodContext = method is MethodInfo { IsGenericMethod: true } ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var code = Codes[value];
            if (code.OperandType == OperandType.InlineMethod)
            {
                MethodBase? callee = null;
                try { callee = method.Module.ResolveMethod(BitConverter.ToInt32(il, at), context, methodContext); }
                catch (ArgumentException) { }
                if (callee != null) yield return Definition(callee);
            }
            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }

    private static MethodBase Definition(MethodBase method)
    {
        if (method is MethodInfo { IsGenericMethod: true } generic && !generic.IsGenericMethodDefinition) method = generic.GetGenericMethodDefinition();
        if (method.DeclaringType is { IsGenericType: true, IsGenericTypeDefinition: false } constructed)
            return MethodBase.GetMethodFromHandle(method.MethodHandle, constructed.GetGenericTypeDefinition().TypeHandle) ?? method;
        return method;
    }
}
