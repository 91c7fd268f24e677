namespace Dustbowl.Engine;

/// <summary>A loaded scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> _roots = new();

    internal Scene(string name, bool activated)
    {
        this.name = name;
        isActivated = activated;
    }

    public string name { get; }

    /// <summary>False while an asynchronous load is still building or holding the scene.</summary>
    public bool isActivated { get; internal set; }

    public int rootCount => _roots.Count;

    /// <summary>This scene's sky, ambient light and fog; a new scene starts from the defaults.</summary>
    public RenderSettings renderSettings { get; } = new();

    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(_roots);

    public GameObject[] GetRootGameObjects() => _roots.ToArray();

    internal int IndexOfRoot(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (!_roots.Remove(go)) return;
        _roots.Insert(Mathf.Clamp(index, 0, _roots.Count), go);
    }

    public override string ToString() => name;
}
