using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Game.Tests.Support;

/// <summary>The game's static fields as the state table sees them: which are mutable, and which a line of the table or a mark covers.</summary>
internal static class GameStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every static field of the game's own types (not the compiler's), with the name the table uses, "Type.field".</summary>
    public static IEnumerable<(string Name, FieldInfo Field)> Fields()
    {
        foreach (var type in typeof(Global).Assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            foreach (var field in type.GetFields(Statics))
                if (!field.IsLiteral) yield return (Name(type, field), field);
        }
    }

    /// <summary>
    /// Mutable: a field that can be assigned, or a read-only one holding a collection that can be
    /// written (a read-only array or a read-only view is a fixed table).
    /// </summary>
    public static bool IsMutable(FieldInfo field)
    {
        if (!field.IsInitOnly) return true;
        var type = field.FieldType;
        if (type.IsArray || type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen" || type.Name.StartsWith("ReadOnly", StringComparison.Ordinal))
            return false;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>)) return true;
        return typeof(ICollection).IsAssignableFrom(type)
            || type.GetInterfaces().Any(static i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));
    }

    /// <summary>The mark of a field, on the field or on the property whose value it holds.</summary>
    public static NotGameStateAttribute? Mark(FieldInfo field) =>
        field.GetCustomAttribute<NotGameStateAttribute>()
        ?? (PropertyOf(field) is { } property ? field.DeclaringType!.GetProperty(property, Statics)?.GetCustomAttribute<NotGameStateAttribute>() : null);

    /// <summary>The fields a reset leaves as they are, each marked so with its reason.</summary>
    public static IEnumerable<string> KeptByReset() =>
        Fields().Where(static f => Mark(f.Field) is { KeptByReset: true }).Select(static f => f.Field.DeclaringType!.FullName + "." + f.Field.Name);

    /// <summary>
    /// Every static of the game that is not as a fresh process has it (the game loaded anew
    /// beside this one), leaving out those a reset keeps on purpose (and, when <paramref name="marked"/>
    /// is false, every static marked as not the game's state); as lines "field: fresh ..., now ...".
    /// </summary>
    public static List<string> DifferencesFromFresh(bool marked = true)
    {
        var game = typeof(Global).Assembly;
        var now = StaticFields.Describe(game);
        var fresh = StaticFields.Fresh(game);
        foreach (string kept in KeptByReset())
        {
            Assert.True(fresh.ContainsKey(kept), kept + " is no static of the game any more");
            now.Remove(kept);
            fresh.Remove(kept);
        }
        if (!marked)
        {
            foreach (var (_, field) in Fields())
            {
                if (Mark(field) is null) continue;
                now.Remove(field.DeclaringType!.FullName + "." + field.Name);
                fresh.Remove(field.DeclaringType!.FullName + "." + field.Name);
            }
        }
        var differences = fresh.Where(f => now.GetValueOrDefault(f.Key) != f.Value)
            .Select(f => $"{f.Key}: fresh {f.Value}, now {now.GetValueOrDefault(f.Key) ?? "missing"}").ToList();
        differences.AddRange(now.Keys.Except(fresh.Keys).Select(static k => k + ": not in a fresh process"));
        return differences;
    }

    private static string Name(Type type, FieldInfo field)
    {
        string owner = type.Namespace is { } ns ? type.FullName![(ns.Length + 1)..] : type.FullName!;
        return owner + "." + (PropertyOf(field) ?? field.Name);
    }

    // An auto-property's value sits in "<Name>k__BackingField"; the table names the property.
    private static string? PropertyOf(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal) ? field.Name[1..field.Name.IndexOf('>')] : null;
}
