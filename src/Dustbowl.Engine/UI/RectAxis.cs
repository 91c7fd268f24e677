/*
 * Tells RectTransform.SetSizeWithCurrentAnchors which half of sizeDelta to rewrite: X or Y.
 */
namespace Dustbowl.Engine;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
