using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;
using Quenlore.Core;

namespace Quenlore.Tests.State;

/// <summary>
/// Walks the fields a save keeps (public ones not ignored, and non-public ones marked for the save) and compares
/// two object graphs by them, so any field a record type gains later is checked without touching the tests.
/// </summary>
internal static class SavedFields
{
    public static IEnumerable<FieldInfo> Of(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.GetCustomAttribute<JsonIgnoreAttribute>() == null)
            .Where(f => f.IsPublic || f.GetCustomAttribute<JsonIncludeAttribute>() != null);

    /// <summary>Null when equal, else the path of the first difference.</summary>
    public static string? Difference(object? expected, object? actual, string path)
    {
        if (expected == null || actual == null) return expected == actual ? null : $"{path}: {Show(expected)} vs {Show(actual)}";
        var type = expected.GetType();
        if (type != actual.GetType()) return $"{path}: type {type.Name} vs {actual.GetType().Name}";
        if (expected is double_zelto a && actual is double_zelto b)
            return BitConverter.DoubleToInt64Bits(a._Value) == BitConverter.DoubleToInt64Bits(b._Value) && a._ZeroCount == b._ZeroCount
                ? null : $"{path}: {a._Value}e{a._ZeroCount} vs {b._Value}e{b._ZeroCount}";
        if (type.IsPrimitive || type.IsEnum || expected is string || expected is decimal)
            return expected.Equals(actual) ? null : $"{path}: {Show(expected)} vs {Show(actual)}";
        if (expected is IList listA)
        {
            var listB = (IList)actual;
            if (listA.Count != listB.Count) return $"{path}: {listA.Count} entries vs {listB.Count}";
            for (int i = 0; i < listA.Count; i++)
                if (Difference(listA[i], listB[i], $"{path}[{i}]") is { } d) return d;
            return null;
        }
        foreach (var field in Of(type))
            if (Difference(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name) is { } d) return d;
        return null;
    }

    private static string Show(object? v) => v == null ? "null" : v is string s ? '"' + s + '"' : v.ToString() ?? "";
}
