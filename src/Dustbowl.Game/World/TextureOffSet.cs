using System.Numerics;
using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>Scrolls the main texture of the object's material sideways with game time (a river, a conveyor, a banner).</summary>
public sealed class TextureOffSet : Behaviour
{
    private readonly float scrollSpeed = -0.2f;
    private MeshRenderer? rend;

    protected override void Start()
    {
        rend = GetComponent<MeshRenderer>();
        if (rend == null) Debug.Log($"TextureOffSet on '{name}' has no renderer to scroll.");
    }

    protected override void FixedUpdate()
    {
        Material? material = rend.Alive() ? rend.sharedMaterial : null;
        if (material != null) material.mainTextureOffset = new Vector2(Time.time * scrollSpeed, 0f);
    }
}
