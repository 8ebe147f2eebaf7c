using System.Collections;
using System.Reflection;

namespace Game;

public static partial class Util
{
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// An independent copy of a whole object graph: every field, public and private, copied
    /// recursively; the copy shares no mutable object with the source (strings are shared, being
    /// immutable). Raises <see cref="NotSupportedException"/> for graphs holding delegates, pointers
    /// or other things that cannot be copied.
    /// </summary>
    public static object DeepCopy(object obj) => CopyValue(obj, new Dictionary<object, object>(ReferenceEqualityComparer.Instance))!;

    private static object? CopyValue(object? source, Dictionary<object, object> copies)
    {
        if (source is null) return null;
        var type = source.GetType();
        if (type.IsPrimitive || type.IsEnum || source is string || source is decimal || source is DateTime
            || source is DateTimeOffset || source is TimeSpan || source is Guid)
            return source;
        if (source is Delegate || type.IsPointer || source is IntPtr || source is UIntPtr || source is Type || source is MemberInfo)
            throw new NotSupportedException("cannot copy a " + type.Name);
        if (!type.IsValueType && copies.TryGetValue(source, out var done)) return done;

        if (source is Array array)
        {
            var arrayCopy = (Array)array.Clone();
            copies[source] = arrayCopy;
            if (!type.GetElementType()!.IsPrimitive)
            {
                // Rank-agnostic walk so jagged and multi-dimensional arrays both copy.
                var indices = new int[array.Rank];
                for (int flat = 0; flat < array.Length; flat++)
                {
                    int rest = flat;
                    for (int d = array.Rank - 1; d >= 0; d--)
                    {
                        int len = array.GetLength(d);
                        indices[d] = array.GetLowerBound(d) + rest % len;
                        rest /= len;
                    }
                    arrayCopy.SetValue(CopyValue(array.GetValue(indices), copies), indices);
                }
            }
            return arrayCopy;
        }

        if (source is IDictionary dictionary && type.IsGenericType && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            // Rebuilt rather than copied field by field: keys hashed by identity would not be
            // found again in a copied bucket table.
            var dictionaryCopy = (IDictionary)Activator.CreateInstance(type)!;
            copies[source] = dictionaryCopy;
            foreach (DictionaryEntry entry in dictionary)
                dictionaryCopy[CopyValue(entry.Key, copies)!] = CopyValue(entry.Value, copies);
            return dictionaryCopy;
        }

        object copy = MemberwiseCloneMethod.Invoke(source, null)!;
        if (!type.IsValueType) copies[source] = copy;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var fieldType = field.FieldType;
                if (fieldType.IsPrimitive || fieldType.IsEnum || fieldType == typeof(string)) continue;
                field.SetValue(copy, CopyValue(field.GetValue(source), copies));
            }
        }
        return copy;
    }
}
