using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Game.Tests.Core;

/// <summary>
/// The state table holds every class-wide value of the game, and what follows from a line (its
/// reset, its save member, its copy in a save's parts, the sandbox around a save read) holds for
/// every line.
/// </summary>
public sealed class GameStateTests : SessionTestBase
{
    public static TheoryData<string> Slots => new(GameState.Slots.Select(static s => s.Name));

    [Fact]
    public void Every_mutable_static_of_the_game_is_a_line_of_the_state_table_or_says_why_it_is_not()
    {
        var covered = GameState.All.SelectMany(static e => e.Fields).ToHashSet();
        var loose = GameStatics.Fields()
            .Where(static f => f.Field.DeclaringType != typeof(GameState) && GameStatics.IsMutable(f.Field))
            .Where(f => !covered.Contains(f.Name) && GameStatics.Mark(f.Field) is null)
            .Select(static f => f.Name + " (a line in GameState, or [NotGameState(reason)] on it)");

        Assert.Empty(loose);
    }

    [Fact]
    public void Every_field_the_table_names_is_a_static_of_the_game_and_every_line_is_in_the_table()
    {
        var statics = GameStatics.Fields().Select(static f => f.Name).ToHashSet();
        var unknown = GameState.All.SelectMany(static e => e.Fields).Where(n => !statics.Contains(n)).ToList();
        Assert.Empty(unknown);

        var declared = typeof(GameState).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(static f => typeof(StateEntry).IsAssignableFrom(f.FieldType))
            .Select(static f => (StateEntry)f.GetValue(null)!);
        var outside = declared.Where(static e => !GameState.All.Contains(e)).Select(static e => e.Name).ToList();
        Assert.Empty(outside);
        Assert.Equal(GameState.All.Count, GameState.All.Select(static e => e.Name).Distinct().Count());
    }

    // The name of a line is the accessor the game reads it through; the accessor must read and
    // set that line and no other.
    [Theory]
    [MemberData(nameof(Slots))]
    public void The_owners_accessor_reads_and_sets_its_line_of_the_table(string name)
    {
        var slot = GameState.Slots.Single(s => s.Name == name);
        int dot = name.IndexOf('.');
        var owner = typeof(Global).Assembly.GetType("Game." + name[..dot]);
        Assert.True(owner is not null, name + ": no type " + name[..dot]);
        var property = owner.GetProperty(name[(dot + 1)..], BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        Assert.True(property is { CanRead: true, CanWrite: true }, name + ": no static property with a getter and a setter");
        object? before = slot.Boxed;
        try
        {
            object one = Marker(property.PropertyType, 1), two = Marker(property.PropertyType, 2);
            slot.Boxed = one;
            Assert.True(Same(one, property.GetValue(null)), name + " does not read its line");
            property.SetValue(null, two);
            Assert.True(Same(two, slot.Boxed), name + " does not set its line");
        }
        finally
        {
            slot.Boxed = before;
        }
    }

    [Fact]
    public void Every_value_the_table_has_an_entry_write_is_a_member_of_that_entry()
    {
        foreach (var slot in GameState.Slots.Where(static s => s.Entry is not null))
        {
            var entry = SaveFormat.Entries.SingleOrDefault(e => e.Key == slot.Entry);
            Assert.True(entry is not null, slot.Name + ": no save entry " + slot.Entry);
            if (slot.Member is { } member) Assert.Contains(member, entry.MemberNames);
        }
    }

    // A save file read (and written back) beside the running game: every value of the table is
    // afterwards as the game had it, and the parts have lists of their own.
    [Fact]
    public void A_save_read_and_written_leaves_every_value_of_the_table_as_the_running_game_has_it()
    {
        Start();
        var before = GameState.Slots.ToDictionary(static s => s, static s => s.Boxed);
        byte[] file = File.ReadAllBytes(Path.Combine(PlayedSaveTests.FixtureDir, "played-3-days.save"));

        var parts = SaveReader.Read(file, out string error);
        Assert.True(parts is not null, error);
        Assert.Empty(Changed(before));
        var carried = GameState.Slots.Where(static s => s.Entry is not null && !s.Boxed!.GetType().IsValueType).ToList();
        Assert.NotEmpty(carried);
        var fresh = SaveParts.OfGame();
        var shared = carried.Where(s => ReferenceEquals(Carried(parts, s), Carried(fresh, s))).Select(static s => s.Name).ToList();
        Assert.Empty(shared);

        parts.ToBytes();
        Assert.Empty(Changed(before));
    }

    // Whatever the lines of the table and the unmarked statics hold (each is set to a value of its
    // own first), a reset brings them back: a static that no line resets stays and is named.
    [Fact]
    public void A_reset_brings_every_value_of_the_table_and_every_unmarked_static_back_whatever_they_held()
    {
        foreach (var slot in GameState.Slots) slot.Boxed = Marker(slot.GetType().GetGenericArguments()[0], 1);
        foreach (var (_, field) in GameStatics.Fields())
        {
            if (field.IsInitOnly || field.DeclaringType == typeof(GameState) || field.DeclaringType!.ContainsGenericParameters
                || GameStatics.Mark(field) is not null) continue;
            field.SetValue(null, Marker(field.FieldType, 1));
        }

        Global.Reset();

        // The marked ones are not the reset's business here (a screen test before may have left its scene's components).
        Assert.Empty(GameStatics.DifferencesFromFresh(marked: false));
    }

    private static IEnumerable<string> Changed(Dictionary<StateSlot, object?> before) =>
        before.Where(static p => !Same(p.Value, p.Key.Boxed)).Select(static p => p.Key.Name);

    private static object? Carried(SaveParts parts, StateSlot slot) =>
        ((Dictionary<StateSlot, object?>)typeof(SaveParts).GetField("_carried", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(parts)!)[slot];

    private static bool Same(object? a, object? b) => a is not null && a.GetType().IsValueType ? Equals(a, b) : ReferenceEquals(a, b);

    // Two values of a type that tell apart from each other and from what the game holds.
    private static object Marker(Type type, int which)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum) return Enum.GetValues(type).GetValue(which)!;
        if (type == typeof(int)) return 1000 + which;
        if (type == typeof(long)) return 1000L + which;
        if (type == typeof(float)) return 1000f + which;
        if (type == typeof(double)) return 1000d + which;
        // A number of the game's own (an amount) is made from a whole number.
        if (type.GetMethod("op_Implicit", new[] { typeof(long) }) is { } fromLong && fromLong.ReturnType == type) return fromLong.Invoke(null, new object[] { 1000L + which })!;
        if (type == typeof(bool)) return which == 1;
        if (type == typeof(DateTime)) return new DateTime(2001, 2, which);
        if (type == typeof(string)) return "marker " + which;
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 90 + which);
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var parameters = type.GetMethod("Invoke")!.GetParameters().Select(static p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Empty(), parameters).Compile();
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
            return Activator.CreateInstance(type, type.GetGenericArguments().Select(a => Element(a, which)).ToArray())!;
        Assert.False(type.IsValueType, type.Name + ": no marker for this kind of value");
        // A collection holds one element, so that its description (the count) tells it from a fresh one.
        if (type.GetInterfaces().FirstOrDefault(static i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)) is { } collection
            && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            object made = Activator.CreateInstance(type)!;
            collection.GetMethod("Add")!.Invoke(made, new[] { Element(collection.GetGenericArguments()[0], which) });
            return made;
        }
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    // An element only has to be there: an interface's is null, a struct's its default.
    private static object? Element(Type type, int which) =>
        type.IsInterface || type.IsAbstract ? null
        : type.IsValueType && !type.IsPrimitive && !type.IsEnum && !type.IsGenericType && type != typeof(DateTime) ? Activator.CreateInstance(type)
        : Marker(type, which);
}
