namespace Dustbowl.Engine;

/// <summary>Holds the mesh an object draws. <see cref="mesh"/> gives this object its own copy to edit.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _shared;
    private bool _ownsCopy;

    public Mesh? sharedMesh
    {
        get => _shared;
        set
        {
            _shared = value;
            _ownsCopy = false;
        }
    }

    /// <summary>This object's own mesh: the first access copies a shared mesh, so dents stay on this object.</summary>
    public Mesh? mesh
    {
        get
        {
            if (_shared != null && !_ownsCopy)
            {
                _shared = _shared.Clone(_shared.name + " (instance)");
                _ownsCopy = true;
            }
            return _shared;
        }
        set
        {
            _shared = value;
            _ownsCopy = value != null;
        }
    }
}
