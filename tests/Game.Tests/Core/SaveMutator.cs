/*
 * Mutate parses a save into a JSON tree, draws one of eight kinds of damage from a seeded Random,
 * and returns a short description together with the damaged bytes. Pick or PickNumber chooses the
 * place as a parent plus a key or an index, Set changes it, Path names it and Text turns the tree
 * back into bytes. A name written twice goes through Doubled and Write instead, since the tree
 * cannot hold it. One Random serves all the choices, so adding, dropping or reordering a draw
 * changes what a seed produces.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Tests.Core;

/// <summary>
/// Damages a save the ways disks, editors and stray tools do: a member removed or named twice, a
/// value of the wrong kind or out of range, the file cut short, something huge, bytes flipped.
/// The same seed always gives the same damage.
/// </summary>
internal static class SaveMutator
{
    /// <summary>
    /// Shared by all calls, so an entry must be cloned before it goes into a tree: a JsonNode can
    /// have only one parent. The null entry stands for JSON null.
    /// </summary>
    private static readonly JsonNode?[] WrongKinds =
    {
        null, JsonValue.Create("x"), JsonValue.Create(true), JsonValue.Create(1.5), new JsonArray(), new JsonObject(),
    };

    private static readonly double[] OutOfRange =
    {
        -1, 0, int.MaxValue, int.MinValue, 999999, -999999999999, 1e10, long.MaxValue, 1e300,
    };

    /// <summary>
    /// The save must be valid JSON, as it is parsed before any damage is chosen. The tree is built
    /// anew for each call, so the caller's array is left as it was.
    /// </summary>
    public static (string What, byte[] Bytes) Mutate(byte[] save, int seed)
    {
        var random = new Random(seed);
        var root = JsonNode.Parse(save)!;
        int kind = random.Next(8);
        switch (kind)
        {
            case 0:
            {
                var (parent, key, index) = Pick(root, random);
                if (parent is JsonObject o) o.Remove(key!);
                else ((JsonArray)parent).RemoveAt(index);
                // The path is built from the parent and the key or index, not from the removed
                // node, so it can still be given after the removal.
                return ($"removed {Path(parent, key, index)}", Text(root));
            }
            case 1:
            {
                var (parent, key, index) = Pick(root, random);
                var value = WrongKinds[random.Next(WrongKinds.Length)]?.DeepClone();
                Set(parent, key, index, value);
                return ($"wrong kind at {Path(parent, key, index)}", Text(root));
            }
            case 2:
            {
                var (parent, key, index) = PickNumber(root, random);
                // Without a number in the tree PickNumber has drawn nothing, and case 1 goes on
                // with the same Random.
                if (parent is null) goto case 1;
                double number = OutOfRange[random.Next(OutOfRange.Length)];
                // Whole numbers below 9e18 in size are written as integers: 1e10 becomes
                // 10000000000. long.MaxValue as a double is 2^63, one more than a long can hold,
                // so it stays a double, as does 1e300.
                Set(parent, key, index, number % 1 == 0 && Math.Abs(number) < 9e18 ? JsonValue.Create((long)number) : JsonValue.Create(number));
                return ($"out of range at {Path(parent, key, index)}", Text(root));
            }
            case 3:
            {
                byte[] bytes = Text(root);
                // Next leaves out its upper bound, so at least one byte is lost, and a length of 0
                // gives an empty file.
                int length = random.Next(bytes.Length);
                return ($"cut at {length}", bytes[..length]);
            }
            case 4:
            {
                var (parent, key, index) = Pick(root, random);
                // One of three: a string of 1,048,576 characters, a valid JSON number of 400
                // digits, which is beyond the range of a double, or an array of 5000 items. In an
                // array parent those items repeat its first element, so they have a kind that
                // occurs there; elsewhere they are the number 1.
                JsonNode huge = random.Next(3) switch
                {
                    0 => JsonValue.Create(new string('长', 1 << 20)),
                    1 => JsonNode.Parse(new string('9', 400))!,
                    _ => Repeat(parent is JsonArray a && a.Count > 0 ? a[0] : JsonValue.Create(1), 5000),
                };
                Set(parent, key, index, huge);
                return ($"huge at {Path(parent, key, index)}", Text(root));
            }
            case 5:
                return Doubled(root, random);
            case 6:
            {
                byte[] bytes = Text(root);
                // The bound is drawn again at each check of the loop. The first pass runs whatever
                // is drawn, and there are at most eight, since i = 8 is not below 1 + 7. A place
                // can be hit twice, and a byte can receive the value it already had.
                for (int i = 0; i < 1 + random.Next(8); i++) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                return ("bytes flipped", bytes);
            }
            default:
            {
                // Two values swapped between places: each of the right kind somewhere, perhaps not here.
                var (p1, k1, i1) = Pick(root, random);
                var (p2, k2, i2) = Pick(root, random);
                // Cloned before the first Set replaces it. The places may be nested: if the second
                // lies inside the first, the first Set detaches the tree around it, and the second
                // Set no longer shows in the output.
                var v1 = Get(p1, k1, i1)?.DeepClone();
                Set(p1, k1, i1, Get(p2, k2, i2)?.DeepClone());
                Set(p2, k2, i2, v1);
                return ($"swapped {Path(p1, k1, i1)} and {Path(p2, k2, i2)}", Text(root));
            }
        }
    }

    // Any member or element below the document root, each depth about as likely as the next.
    private static (JsonNode Parent, string? Key, int Index) Pick(JsonNode root, Random random)
    {
        JsonNode parent = root;
        while (true)
        {
            var children = Children(parent);
            if (children.Count == 0) return (parent.Parent ?? root, Key(parent), Index(parent));
            var (key, index, child) = children[random.Next(children.Count)];
            // A container with children is entered two times in three and otherwise chosen whole.
            // Empty ones are not entered, so they can only be chosen themselves.
            if (child is JsonObject or JsonArray && Children(child).Count > 0 && random.Next(3) > 0)
            {
                parent = child;
                continue;
            }
            return (parent, key, index);
        }
    }

    /// <summary>
    /// Collects every number below the root and draws one, each equally likely whatever its depth.
    /// A null parent tells the caller that there was none.
    /// </summary>
    private static (JsonNode? Parent, string? Key, int Index) PickNumber(JsonNode root, Random random)
    {
        var numbers = new List<(JsonNode, string?, int)>();
        void Walk(JsonNode node)
        {
            foreach (var (key, index, child) in Children(node))
            {
                if (child is JsonValue v && v.GetValueKind() == JsonValueKind.Number) numbers.Add((node, key, index));
                else if (child is not null) Walk(child);
            }
        }
        Walk(root);
        return numbers.Count == 0 ? (null, null, 0) : numbers[random.Next(numbers.Count)];
    }

    /// <summary>
    /// Gives objects and arrays one shape: a member has its key and index -1, an element has a null
    /// key and its index. Values have no children. The result is a list of its own, not a live view
    /// of the node.
    /// </summary>
    private static List<(string? Key, int Index, JsonNode? Child)> Children(JsonNode node) => node switch
    {
        JsonObject o => o.Select(p => ((string?)p.Key, -1, p.Value)).ToList(),
        JsonArray a => a.Select((v, i) => ((string?)null, i, v)).ToList(),
        _ => new List<(string?, int, JsonNode?)>(),
    };

    private static string? Key(JsonNode node) => node.Parent is JsonObject ? node.GetPropertyName() : null;

    private static int Index(JsonNode node) => node.Parent is JsonArray ? node.GetElementIndex() : -1;

    private static JsonNode? Get(JsonNode parent, string? key, int index) =>
        parent is JsonObject o ? o[key!] : ((JsonArray)parent)[index];

    private static void Set(JsonNode parent, string? key, int index, JsonNode? value)
    {
        // Assigning a node that already has a parent throws, so such a node is cloned first.
        if (value?.Parent is not null) value = value.DeepClone();
        if (parent is JsonObject o) o[key!] = value;
        else ((JsonArray)parent)[index] = value;
    }

    private static JsonArray Repeat(JsonNode? item, int times)
    {
        var array = new JsonArray();
        // Each slot needs its own clone, as one node cannot stand in an array twice. A null item
        // gives JSON nulls.
        for (int i = 0; i < times; i++) array.Add(item?.DeepClone());
        return array;
    }

    private static string Path(JsonNode parent, string? key, int index) =>
        parent.GetPath() + (key is not null ? "." + key : $"[{index}]");

    // A member written twice, the second time with another value (JSON objects cannot hold that, so it is written out by hand).
    private static (string, byte[]) Doubled(JsonNode root, Random random)
    {
        // Only objects with members are collected, as one of their names is to be repeated. The
        // tree must hold at least one.
        var objects = new List<JsonObject>();
        void Walk(JsonNode? node)
        {
            if (node is JsonObject o && o.Count > 0) objects.Add(o);
            foreach (var (_, _, child) in node is null ? new() : Children(node)) Walk(child);
        }
        Walk(root);
        var target = objects[random.Next(objects.Count)];
        string name = target.ElementAt(random.Next(target.Count)).Key;
        var other = WrongKinds[random.Next(WrongKinds.Length)];
        using var stream = new MemoryStream();
        // The writer's own block ends before the stream is read: disposing it flushes the last
        // buffered bytes.
        using (var writer = new Utf8JsonWriter(stream))
            Write(writer, root, target, name, other);
        return ($"{target.GetPath()}.{name} twice", stream.ToArray());
    }

    private static void Write(Utf8JsonWriter writer, JsonNode? node, JsonObject target, string name, JsonNode? other)
    {
        if (node is JsonObject o)
        {
            writer.WriteStartObject();
            foreach (var pair in o)
            {
                writer.WritePropertyName(pair.Key);
                Write(writer, pair.Value, target, name, other);
                // Compared by reference, so another object with the same content is not doubled as
                // well. The extra value is not the target, so writing it through this method
                // cannot repeat the name again.
                if (ReferenceEquals(o, target) && pair.Key == name)
                {
                    writer.WritePropertyName(name);
                    Write(writer, other, target, name, other);
                }
            }
            writer.WriteEndObject();
        }
        else if (node is JsonArray a)
        {
            writer.WriteStartArray();
            foreach (var item in a) Write(writer, item, target, name, other);
            writer.WriteEndArray();
        }
        else if (node is null) writer.WriteNullValue();
        else node.WriteTo(writer);
    }

    private static byte[] Text(JsonNode root) => Encoding.UTF8.GetBytes(root.ToJsonString());
}
