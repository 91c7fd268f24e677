using System.Reflection;
using System.Runtime.Loader;

namespace Dustbowl.Game.Tests.Profile;

/// <summary>
/// Copies of the game's assemblies loaded apart from the running ones, so their statics read as a newly started
/// application has them, whatever the tests before have done. Unloaded when disposed.
/// </summary>
internal sealed class FreshStart : AssemblyLoadContext, IDisposable
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public FreshStart() : base("fresh start", isCollectible: true)
    {
    }

    /// <summary>The value a newly started application has in this static.</summary>
    public object? ValueOf(FieldInfo field)
    {
        Assembly copy = LoadFromAssemblyName(field.Module.Assembly.GetName());
        Type type = copy.GetType(field.DeclaringType!.FullName!, throwOnError: true)!;
        FieldInfo own = type.GetField(field.Name, Statics) ?? throw new MissingFieldException(type.FullName, field.Name);
        return own.GetValue(null);
    }

    public void Dispose() => Unload();

    // The game's own assemblies are loaded again; the libraries under them are shared with the running tests.
    protected override Assembly? Load(AssemblyName name)
    {
        if (name.Name?.StartsWith("Dustbowl.", StringComparison.Ordinal) != true) return null;
        string path = Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
