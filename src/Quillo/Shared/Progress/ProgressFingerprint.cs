using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Xml.Serialization;

namespace Vantrel.Progress;

/// <summary>
/// A 64-bit print of what a progress part would be written as: every public field and public read-write property
/// the part's XML holds, leaves by their exact bits, lists item by item, a missing value apart from an empty one.
/// Two prints differ whenever the parts' stored texts would; the auto-save uses this to write only the parts that
/// changed. Taking a print walks the part through compiled accessors and allocates nothing once a type has been seen.
/// </summary>
public static class ProgressFingerprint
{
    private const ulong Seed = 0x9E3779B97F4A7C15UL;
    private const ulong NullMark = 0x6A09E667F3BCC909UL;

    // Built once per record type and kept: the delegates hold no state.
    private static readonly ConcurrentDictionary<Type, Func<object, ulong, ulong>> Records = new();

    private static readonly MethodInfo MixMethod = typeof(ProgressFingerprint).GetMethod(nameof(Mix), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo ObjectMethod = typeof(ProgressFingerprint).GetMethod(nameof(OfObject), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo TextMethod = typeof(ProgressFingerprint).GetMethod(nameof(OfText), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo ListMethod = typeof(ProgressFingerprint).GetMethod(nameof(OfList), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo ArrayMethod = typeof(ProgressFingerprint).GetMethod(nameof(OfArray), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>The print of <paramref name="value"/>, a part as it is stored (null has a print of its own).</summary>
    public static ulong Of(object? value) => Finish(OfObject(value, Seed));

    /// <summary>
    /// Builds the print steps of the records a part of <paramref name="type"/> holds (the part's own and those of the
    /// records its members declare), so that its first print only walks it. Safe on any thread.
    /// </summary>
    public static void Prepare(Type type) => Prepare(type, new HashSet<Type>());

    private static void Prepare(Type type, HashSet<Type> seen)
    {
        if (ItemTypeOf(type) is { } itemType)
        {
            Prepare(itemType, seen);
            return;
        }
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (IsLeaf(type) || type.IsAbstract || type.IsInterface || type.ContainsGenericParameters || !seen.Add(type))
        {
            return;
        }
        if (!type.IsValueType)
        {
            Records.GetOrAdd(type, static t => BuildRecord(t));
        }
        foreach (var member in StoredMembers(type))
        {
            Prepare(member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType, seen);
        }
    }

    private static ulong Finish(ulong h)
    {
        h ^= h >> 33;
        h *= 0xFF51AFD7ED558CCDUL;
        h ^= h >> 33;
        h *= 0xC4CEB93FE1A85B53UL;
        h ^= h >> 33;
        return h;
    }

    private static ulong Mix(ulong h, ulong value)
    {
        h ^= value + 0x9E3779B97F4A7C15UL + (h << 6) + (h >> 2);
        return h * 0x100000001B3UL + 0x2545F4914F6CDD1DUL;
    }

    private static ulong OfObject(object? value, ulong h)
    {
        if (value is null)
        {
            return Mix(h, NullMark);
        }
        var type = value.GetType();
        return Records.GetOrAdd(type, static t => BuildRecord(t))(value, Mix(h, (ulong)type.TypeHandle.Value));
    }

    private static ulong OfText(string? text, ulong h)
    {
        if (text is null)
        {
            return Mix(h, NullMark);
        }
        h = Mix(h, (ulong)text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            h = Mix(h, text[i]);
        }
        return h;
    }

    private static ulong OfList<TItem>(List<TItem>? list, Func<TItem, ulong, ulong> item, ulong h)
    {
        if (list is null)
        {
            return Mix(h, NullMark);
        }
        h = Mix(h, (ulong)list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            h = item(list[i], h);
        }
        return h;
    }

    private static ulong OfArray<TItem>(TItem[]? array, Func<TItem, ulong, ulong> item, ulong h)
    {
        if (array is null)
        {
            return Mix(h, NullMark);
        }
        h = Mix(h, (ulong)array.Length);
        for (var i = 0; i < array.Length; i++)
        {
            h = item(array[i], h);
        }
        return h;
    }

    /// <summary>The print step of a record's run-time type: its stored members, one after the other.</summary>
    private static Func<object, ulong, ulong> BuildRecord(Type type)
    {
        if (type == typeof(string))
        {
            return static (o, h) => OfText((string)o, h);
        }
        var value = Expression.Parameter(typeof(object), "value");
        var h = Expression.Parameter(typeof(ulong), "h");
        var body = IsLeaf(type) || ItemTypeOf(type) is not null
            ? Step(Expression.Convert(value, type), h)
            : Members(Expression.Convert(value, type), type, h);
        return Expression.Lambda<Func<object, ulong, ulong>>(body, value, h).Compile();
    }

    /// <summary>The print step of one value of a statically known type: an expression of the new running print.</summary>
    private static Expression Step(Expression value, Expression h)
    {
        var type = value.Type;
        if (type == typeof(string))
        {
            return Expression.Call(TextMethod, value, h);
        }
        if (IsLeaf(type))
        {
            return Expression.Call(MixMethod, h, LeafBits(value));
        }
        if (ItemTypeOf(type) is { } itemType)
        {
            var item = Expression.Parameter(itemType, "item");
            var itemH = Expression.Parameter(typeof(ulong), "h");
            var itemStep = Expression.Lambda(typeof(Func<,,>).MakeGenericType(itemType, typeof(ulong), typeof(ulong)),
                Step(item, itemH), item, itemH).Compile();
            var method = (type.IsArray ? ArrayMethod : ListMethod).MakeGenericMethod(itemType);
            return Expression.Call(method, value, Expression.Constant(itemStep), h);
        }
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return Expression.Condition(Expression.Property(value, "HasValue"),
                Step(Expression.Property(value, "Value"), h), Expression.Call(MixMethod, h, Expression.Constant(NullMark)));
        }
        if (type.IsValueType)
        {
            // A value record is walked in place, so taking its print boxes nothing.
            return Members(value, type, h);
        }
        return Expression.Call(ObjectMethod, value, h);
    }

    /// <summary>Every stored member of a record in turn, the same members its XML holds.</summary>
    private static Expression Members(Expression record, Type type, Expression h)
    {
        var local = Expression.Variable(type, "record");
        var running = Expression.Variable(typeof(ulong), "running");
        var steps = new List<Expression> { Expression.Assign(local, record), Expression.Assign(running, h) };
        foreach (var member in StoredMembers(type))
        {
            var access = member is FieldInfo field ? Expression.Field(local, field) : Expression.Property(local, (PropertyInfo)member);
            steps.Add(Expression.Assign(running, Step(access, running)));
        }
        steps.Add(running);
        return Expression.Block(typeof(ulong), new[] { local, running }, steps);
    }

    /// <summary>Public fields and public read-write properties, as the XML serialiser writes them; a derived list such as the open cars is left out.</summary>
    private static IEnumerable<MemberInfo> StoredMembers(Type type)
    {
        var members = new List<MemberInfo>();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.IsInitOnly && !field.IsDefined(typeof(XmlIgnoreAttribute)))
            {
                members.Add(field);
            }
        }
        members.Sort(static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetMethod is { IsPublic: true } && property.SetMethod is { IsPublic: true }
                && property.GetIndexParameters().Length == 0 && !property.IsDefined(typeof(XmlIgnoreAttribute)))
            {
                members.Add(property);
            }
        }
        return members;
    }

    private static Expression LeafBits(Expression value)
    {
        var type = value.Type;
        if (type.IsEnum)
        {
            return Expression.Convert(Expression.Convert(value, Enum.GetUnderlyingType(type)), typeof(ulong));
        }
        if (type == typeof(float))
        {
            return Expression.Convert(Expression.Call(typeof(BitConverter).GetMethod(nameof(BitConverter.SingleToUInt32Bits))!, value), typeof(ulong));
        }
        if (type == typeof(double))
        {
            return Expression.Call(typeof(BitConverter).GetMethod(nameof(BitConverter.DoubleToUInt64Bits))!, value);
        }
        if (type == typeof(DateTime))
        {
            // The kind is written too ("Z", an offset or nothing), so it counts.
            return Expression.Or(Expression.Convert(Expression.Property(value, nameof(DateTime.Ticks)), typeof(ulong)),
                Expression.LeftShift(Expression.Convert(Expression.Property(value, nameof(DateTime.Kind)), typeof(ulong)), Expression.Constant(62)));
        }
        if (type == typeof(decimal))
        {
            return Expression.Convert(Expression.Call(value, typeof(decimal).GetMethod(nameof(GetHashCode))!), typeof(ulong));
        }
        if (type == typeof(bool))
        {
            return Expression.Condition(value, Expression.Constant(1UL), Expression.Constant(2UL));
        }
        return Expression.Convert(value, typeof(ulong));
    }

    private static bool IsLeaf(Type type) =>
        type == typeof(string) || type.IsEnum || type.IsPrimitive || type == typeof(DateTime) || type == typeof(decimal);

    private static Type? ItemTypeOf(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType();
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return type.GetGenericArguments()[0];
        }
        return null;
    }
}
