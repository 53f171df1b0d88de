/*
 * Searches the object graph breadth first by reflection, starting from the values of static fields
 * and following instance fields and array elements until it meets the target. Every queued object
 * carries the path that led to it, so a hit can be reported as a readable chain of field names.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillo.Tests.Journeys;

/// <summary>
/// Where an object that should be gone is still held from: the paths from static fields (and this thread's
/// thread-static ones) to it, for the message of a test that expected it collected.
/// </summary>
public static class HolderProbe
{
    /// <summary>
    /// Returns at most max paths, shorter ones first, or an empty list when the search reaches no
    /// holder.
    /// </summary>
    public static List<string> PathsTo(object target, int max = 15)
    {
        var found = new List<string>();
        // Compares by reference, so types that override Equals cannot make two distinct objects
        // look like one.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object Obj, string Path, int Depth)>();
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            var name = asm.GetName().Name ?? "";
            // Skips framework assemblies as starting points only; their objects are still walked
            // when another field leads to them.
            if (name.StartsWith("System") || name.StartsWith("Microsoft") || name == "netstandard" || name == "mscorlib") continue;
            Type[] types;
            // When some types fail to load, the ones that did are still searched.
            try { types = asm.GetTypes(); } catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var t in types)
            {
                // Static fields of an open generic type have no value to read.
                if (t.ContainsGenericParameters) continue;
                foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (f.IsLiteral) continue;

                    object? v;
                    // Reading a static field can run its type's initializer, which may throw; such
                    // a field is passed over.
                    try { v = f.GetValue(null); } catch { continue; }
                    if (v != null && !v.GetType().IsPrimitive && v is not string)
                        queue.Enqueue((v, t.FullName + "." + f.Name, 0));
                }
            }
        }
        while (queue.Count > 0 && found.Count < max)
        {
            var (obj, path, depth) = queue.Dequeue();
            // Tested before the seen check, so the target is never marked and every further holder
            // that reaches it adds its own path.
            if (ReferenceEquals(obj, target)) { found.Add(path); continue; }
            if (!seen.Add(obj) || depth > 40) continue;
            var type = obj.GetType();
            if (type.IsPrimitive || obj is string || obj is Type || obj is MemberInfo || obj is Assembly || obj is Pointer) continue;
            if (obj is Array arr)
            {
                if (type.GetElementType()!.IsPrimitive) continue;
                var i = 0;
                // Nulls still advance the index, so the reported position is the real one; only
                // indices 0 to 5000 are followed.
                foreach (var e in arr) { if (e != null) queue.Enqueue((e, path + "[" + i + "]", depth + 1)); i++; if (i > 5000) break; }
                continue;
            }
            // Reflection on a derived type leaves out private fields of its base classes, so each
            // level is read separately, with DeclaredOnly preventing repeats.
            for (var t = type; t != null; t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.FieldType.IsPrimitive || f.FieldType.IsPointer) continue;
                    object? v;
                    try { v = f.GetValue(obj); } catch { continue; }
                    if (v == null || v is string) continue;
                    if (v.GetType().IsPrimitive) continue;
                    queue.Enqueue((v, path + "." + f.Name, depth + 1));
                }
            }
        }
        return found;
    }
}
