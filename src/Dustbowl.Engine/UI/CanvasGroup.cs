namespace Dustbowl.Engine;

/// <summary>
/// Settings for a whole subtree: its alpha multiplies down onto every graphic below (so a dialog
/// fades as one), and it can switch off interaction or pointer blocking for everything inside.
/// Alpha does not change what catches the pointer: a faded-out panel still blocks unless
/// <see cref="blocksRaycasts"/> is off.
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Mathf.Clamp01(value) : 0f;
    }

    /// <summary>Buttons and sliders inside take no input when off (they show as disabled).</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Graphics inside catch the pointer; when off, clicks pass through to what is below.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Groups above this one have no say inside it.</summary>
    public bool ignoreParentGroups { get; set; }

    internal override void Attach(RectTransform rt) => rt._group = this;

    internal override void Detach(RectTransform rt)
    {
        if (rt._group == this) rt._group = null;
    }
}
