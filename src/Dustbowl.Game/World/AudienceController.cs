using System.Collections;
using Dustbowl.Engine;

namespace Dustbowl.Game.World;

/// <summary>
/// Animates a crowd by cycling the main texture of a shared material every 0.5 s of game time; every object
/// that shares the material moves with it. The first texture shown is the second of the array.
/// </summary>
public sealed class AudienceController : Behaviour
{
    public const float FrameSeconds = 0.5f;

    public Texture?[] mAudienceTextures = Array.Empty<Texture?>();
    public Material? mAudienceMaterial;

    private readonly WaitForSeconds mAudienceWait = new(FrameSeconds);
    private int currentAudienceIndex;
    private bool _cycling;

    /// <summary>The texture index shown last.</summary>
    public int CurrentIndex => currentAudienceIndex;

    protected override void Start()
    {
        currentAudienceIndex = 0;
        Begin();
    }

    // A crowd inside a hidden track module picks up where it left off when the module shows again.
    protected override void OnEnable()
    {
        if (_cycling) StartCoroutine(Cycle());
    }

    protected override void OnDisable() => StopAllCoroutines();

    private void Begin()
    {
        if (mAudienceTextures.Length == 0 || mAudienceMaterial == null)
        {
            Debug.Log($"AudienceController on '{name}' has no textures or no material to animate.");
            return;
        }
        _cycling = true;
        StartCoroutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            Material? material = mAudienceMaterial;
            int count = mAudienceTextures.Length;
            if (material == null || count == 0) yield break;
            currentAudienceIndex = (currentAudienceIndex + 1) % count;
            material.mainTexture = mAudienceTextures[currentAudienceIndex];
            yield return mAudienceWait;
        }
    }
}
