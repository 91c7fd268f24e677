using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Dustbowl.Engine;

/// <summary>Base of everything that lives in the scene graph: objects and their components.</summary>
public abstract class EngineObject
{
    internal bool _destroyed;
    internal bool _destroyQueued;

    public abstract string name { get; set; }

    /// <summary>True once the object has been destroyed; a destroyed object must not be used.</summary>
    public bool destroyed => _destroyed;

    /// <summary>Destroys an object or component at the end of the frame (or after a delay of game time).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj == null || obj._destroyed) return;
        Runtime.Require().QueueDestroy(obj, delay);
    }

    /// <summary>Destroys now, with the usual callbacks. Meant for content building, not for game flow.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || obj._destroyed) return;
        Runtime.Require().DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        GameObject go = obj as GameObject ?? ((Component)obj).gameObject;
        Runtime.Require().Scenes.MakePersistent(go.transform.root.gameObject);
    }

    public static GameObject Instantiate(Prefab prefab) => prefab.Instantiate(null, null, null);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        prefab.Instantiate(position, rotation, parent);

    public static GameObject Instantiate(Prefab prefab, Transform parent) => prefab.Instantiate(null, null, parent);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Require().FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Runtime.Require().FindObjectsOfType(list, includeInactive);
        return list;
    }

    public override string ToString() => $"{name} ({GetType().Name})";
}

/// <summary>Null-and-destroyed test for optional objects: "is it there to use?".</summary>
public static class EngineObjectExt
{
    /// <summary>True when the object exists and is not destroyed; the compiler then knows it is not null.</summary>
    public static bool Alive([NotNullWhen(true)] this EngineObject? obj) => obj != null && !obj._destroyed;
}
