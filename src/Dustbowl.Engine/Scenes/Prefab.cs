using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>
/// A named object template: a factory that builds an object tree. Instantiate builds it with
/// Awake held back until the whole tree exists, as a copied template would behave.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> _build;

    public Prefab(string name, Func<GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    public string name { get; }

    public GameObject Instantiate(Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        Runtime rt = Runtime.Require();
        GameObject go;
        rt.SuspendAwake();
        try
        {
            go = _build();
            if (parent != null) go.transform.SetParent(parent, false);
            if (position.HasValue || rotation.HasValue)
                go.transform.SetPositionAndRotation(position ?? go.transform.position, rotation ?? go.transform.rotation);
        }
        finally
        {
            rt.ResumeAwake();
        }
        return go;
    }

    public override string ToString() => name;
}
