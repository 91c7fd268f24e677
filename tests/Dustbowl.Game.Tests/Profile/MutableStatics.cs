using System.Reflection;
using System.Runtime.CompilerServices;

namespace Dustbowl.Game.Tests.Profile;

/// <summary>
/// The static fields of an assembly that can hold state: every one that is not a constant, and of the
/// read-only ones those whose object can still be changed (arrays, lists, objects with writable fields).
/// A read-only field of a value type, a string or an object whose fields are all read-only holds nothing
/// that can change. The compiler's own caches (lambdas, method groups) are left out; a static
/// auto-property's backing field is kept and named after its property.
/// </summary>
internal static class MutableStatics
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const string BackingSuffix = ">k__BackingField";

    public static List<FieldInfo> In(params Assembly[] assemblies)
    {
        var found = new List<FieldInfo>();
        foreach (Assembly assembly in assemblies)
            foreach (Type type in assembly.GetTypes())
            {
                if (CompilerMade(type)) continue;
                foreach (FieldInfo field in type.GetFields(Statics))
                    if (!field.IsLiteral && !CompilerCache(field) && CanChange(field)) found.Add(field);
            }
        return found;
    }

    /// <summary>"Namespace.Type.field", a backing field under its property's name.</summary>
    public static string Name(FieldInfo field)
    {
        string name = field.Name;
        if (name.StartsWith('<') && name.EndsWith(BackingSuffix, StringComparison.Ordinal))
            name = name[1..^BackingSuffix.Length];
        return field.DeclaringType!.FullName + "." + name;
    }

    private static bool CompilerMade(Type type)
    {
        for (Type? t = type; t != null; t = t.DeclaringType)
            if (t.Name.StartsWith('<') || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }

    private static bool CompilerCache(FieldInfo field) =>
        field.Name.StartsWith('<') && !field.Name.EndsWith(BackingSuffix, StringComparison.Ordinal);

    private static bool CanChange(FieldInfo field)
    {
        // A generic type's statics (one copy per type argument) cannot be read here; the test reports them.
        if (!field.IsInitOnly || field.DeclaringType!.ContainsGenericParameters) return true;
        Type type = field.FieldType;
        if (type.IsValueType || type == typeof(string)) return false;
        object? value = field.GetValue(null);
        return value != null && value is not Array { Length: 0 } && !Frozen(value.GetType());
    }

    /// <summary>An object whose every field, its base classes' included, is read-only (arrays never are).</summary>
    private static bool Frozen(Type type)
    {
        if (type.IsArray) return false;
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (FieldInfo f in t.GetFields(Instance))
                if (!f.IsInitOnly) return false;
        return true;
    }
}
