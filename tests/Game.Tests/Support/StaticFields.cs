using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Game.Tests.Support;

/// <summary>
/// Every static field of an assembly's types, each described as text: its value for numbers,
/// texts, dates and enumerations, its type and element count for collections, the number of
/// handlers for a delegate, and the type (or null) for any other object; a line of the state table
/// is described by the value it holds.
/// </summary>
internal static class StaticFields
{
    public static SortedDictionary<string, string> Describe(Assembly assembly)
    {
        var fields = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in assembly.GetTypes())
        {
            // Open generics have no values; lambda caches and the like are the compiler's, not the game's.
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                fields[type.FullName + "." + field.Name] = Text(field.GetValue(null));
            }
        }
        return fields;
    }

    /// <summary>The statics of the game as a fresh process has them: the game's assemblies loaded anew, apart from this process.</summary>
    public static SortedDictionary<string, string> Fresh(Assembly assembly) => InFreshProcess(assembly, Describe);

    /// <summary>Runs <paramref name="look"/> on <paramref name="assembly"/> loaded anew, with the statics a fresh process has.</summary>
    public static T InFreshProcess<T>(Assembly assembly, Func<Assembly, T> look)
    {
        var context = new FreshContext(assembly);
        try
        {
            return look(context.LoadFromAssemblyPath(assembly.Location));
        }
        finally
        {
            context.Unload();
        }
    }

    private static string Text(object? value) => value switch
    {
        null => "null",
        // A line of the state table holds its value itself (the fresh load's lines are of its own types, hence by name).
        _ when value.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition().FullName == "Game.StateSlot`1" =>
            "slot of " + Text(t.GetField("Value")!.GetValue(value)),
        string s => '"' + s + '"',
        IFormattable f when value.GetType().IsPrimitive || value is Enum or DateTime or TimeSpan or decimal =>
            f.ToString(null, CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        Delegate d => "delegate with " + d.GetInvocationList().Length + " handler(s)",
        ICollection c => value.GetType().Name + " of " + c.Count,
        _ => value.GetType().FullName ?? value.GetType().Name,
    };

    // The game and the engine load again in here, so their statics start over; everything else
    // (the runtime, sqlite, raylib) is shared with the test process.
    private sealed class FreshContext(Assembly game) : AssemblyLoadContext("fresh-process", isCollectible: true)
    {
        private readonly string _directory = Path.GetDirectoryName(game.Location)!;

        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is not ("Game" or "Engine")) return null;
            return LoadFromAssemblyPath(Path.Combine(_directory, name.Name + ".dll"));
        }
    }
}
