using System.Collections;

namespace Dustbowl.Engine;

/// <summary>
/// Scene builders by name. A builder creates the scene's objects; one that yields between pieces
/// can be built a little per frame by an asynchronous load.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Entry> _scenes = new(StringComparer.Ordinal);

    internal sealed class Entry
    {
        public required string Name;
        public required Func<IEnumerable> Builder;
        public int ExpectedSteps;
    }

    /// <summary>Registers a builder that yields (null or anything) between pieces of work.</summary>
    public void Register(string name, Func<IEnumerable> builder, int expectedSteps = 10)
    {
        _scenes[name] = new Entry { Name = name, Builder = builder, ExpectedSteps = Math.Max(1, expectedSteps) };
    }

    /// <summary>Registers a builder that does all its work in one go.</summary>
    public void Register(string name, Action builder) => Register(name, () => Once(builder), 1);

    private static IEnumerable Once(Action builder)
    {
        builder();
        yield break;
    }

    public bool Contains(string name) => _scenes.ContainsKey(name);

    public IReadOnlyCollection<string> Names => _scenes.Keys;

    internal Entry? Get(string name) => _scenes.TryGetValue(name, out var e) ? e : null;
}
