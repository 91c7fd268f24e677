using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dustbowl.Game.Tests.Profile;

/// <summary>Another value for a static, a copy of one to compare with later, and the comparison itself.</summary>
internal static class StaticValues
{
    /// <summary>What to compare later: the elements of an array or list (nested ones copied too), else the value.</summary>
    public static object? Snapshot(object? value)
    {
        if (value is string || value is not IEnumerable items) return value;
        var copy = new List<object?>();
        foreach (object? item in items) copy.Add(Snapshot(item));
        return copy;
    }

    /// <summary>Equal values; arrays and lists element by element; enums by number, so a copy of the assembly loaded apart compares too.</summary>
    public static bool Same(object? a, object? b)
    {
        a = Snapshot(a);
        b = Snapshot(b);
        if (a is List<object?> x && b is List<object?> y)
        {
            if (x.Count != y.Count) return false;
            for (int i = 0; i < x.Count; i++)
                if (!Same(x[i], y[i])) return false;
            return true;
        }
        if (a is Enum || b is Enum)
            return a != null && b != null && Convert.ToInt64(a, CultureInfo.InvariantCulture) == Convert.ToInt64(b, CultureInfo.InvariantCulture);
        if (a != null && b != null && a.GetType() != b.GetType() && a.GetType().IsValueType && a.GetType().FullName == b.GetType().FullName)
            return SameFields(a, b);
        return Equals(a, b);
    }

    // Two copies of one value type from assemblies loaded apart: equal when every field is.
    private static bool SameFields(object a, object b)
    {
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (FieldInfo field in a.GetType().GetFields(Instance))
        {
            FieldInfo? other = b.GetType().GetField(field.Name, Instance);
            if (other == null || !Same(field.GetValue(a), other.GetValue(b))) return false;
        }
        return true;
    }

    public static string Describe(object? value)
    {
        object? shown = Snapshot(value);
        if (shown == null) return "null";
        if (shown is string s) return "\"" + s + "\"";
        if (shown is List<object?> items) return "[" + string.Join(", ", items.Select(Describe)) + "]";
        return Convert.ToString(shown, CultureInfo.InvariantCulture) ?? shown.GetType().Name;
    }

    /// <summary>A value of <paramref name="type"/> other than <paramref name="value"/>, when the test knows how to make one.</summary>
    public static bool TryDifferent(Type type, object? value, out object? different)
    {
        switch (value)
        {
            case bool b: different = !b; return true;
            case int i: different = unchecked(i + 1); return true;
            case long l: different = unchecked(l + 1); return true;
            case float f: different = f + 1f; return true;
            case double d: different = d + 1d; return true;
            case Enum e: different = Enum.ToObject(type, Convert.ToInt64(e, CultureInfo.InvariantCulture) + 1); return true;
            case string s: different = s + " (changed)"; return true;
            case Array a: different = Array.CreateInstance(type.GetElementType()!, a.Length + 1); return true;
        }
        if (type == typeof(string))
        {
            different = "changed";
            return true;
        }
        if (!type.IsValueType)
        {
            if (value != null)
            {
                different = null;
                return true;
            }
            if (type.IsArray)
            {
                different = Array.CreateInstance(type.GetElementType()!, 1);
                return true;
            }
            Type? concrete = Concrete(type);
            different = concrete == null ? null : RuntimeHelpers.GetUninitializedObject(concrete);
            return concrete != null;
        }
        object blank = RuntimeHelpers.GetUninitializedObject(type);
        different = blank;
        return !Equals(blank, value);
    }

    /// <summary>Changes the first element of a non-empty array.</summary>
    public static bool TryChangeElement(Array array)
    {
        if (array.Length == 0) return false;
        var first = new int[array.Rank];
        if (!TryDifferent(array.GetType().GetElementType()!, array.GetValue(first), out object? other)) return false;
        array.SetValue(other, first);
        return true;
    }

    /// <summary>Takes the last item of a list, or adds a blank one to an empty list.</summary>
    public static bool TryChangeItems(IList list)
    {
        if (list.IsFixedSize || list.IsReadOnly) return false;
        if (list.Count > 0)
        {
            list.RemoveAt(list.Count - 1);
            return true;
        }
        Type? item = list.GetType().IsGenericType ? list.GetType().GetGenericArguments()[0] : null;
        if (item == null) return false;
        list.Add(item.IsValueType ? RuntimeHelpers.GetUninitializedObject(item) : null);
        return true;
    }

    /// <summary>A class the test can make for a field of this type: the type itself, or one of the game's that implements it.</summary>
    private static Type? Concrete(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type)) return null;
        if (type.IsClass && !type.IsAbstract) return type;
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetName().Name?.StartsWith("Dustbowl.", StringComparison.Ordinal) != true) continue;
            foreach (Type t in assembly.GetTypes())
                if (t.IsClass && !t.IsAbstract && !t.ContainsGenericParameters && type.IsAssignableFrom(t)) return t;
        }
        return null;
    }
}
