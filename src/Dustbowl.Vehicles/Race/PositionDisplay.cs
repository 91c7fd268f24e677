using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// Shows the sprite for its racer's position (entry 0 for first place) through <see cref="showSprite"/>, the
/// setter of whatever image displays it, whenever the position changes. Sits on the player's vehicle next
/// to its <see cref="RacePosition"/>.
/// </summary>
public sealed class PositionDisplay : Behaviour
{
    private RacePosition? _racer;
    private int _shown = -1;

    /// <summary>One sprite per position, first place first.</summary>
    public Texture2D?[] positionSprites { get; set; } = Array.Empty<Texture2D?>();

    /// <summary>Puts a sprite on the display image (null clears it); the UI hooks its image here.</summary>
    public Action<Texture2D?>? showSprite { get; set; }

    /// <summary>The racer shown; the race position on the same object when empty.</summary>
    public RacePosition? racer
    {
        get
        {
            if (!_racer.Alive()) _racer = GetComponent<RacePosition>();
            return _racer;
        }
        set
        {
            _racer = value;
            _shown = -1;
        }
    }

    /// <summary>The position whose sprite is on the image now (-1 before the first).</summary>
    public int shownPosition => _shown;

    /// <summary>Shows the current position at the next frame even if it has not changed (a new image was hooked up).</summary>
    public void Refresh() => _shown = -1;

    protected override void LateUpdate()
    {
        RacePosition? r = racer;
        if (r == null) return;
        int p = r.position;
        if (p == _shown) return;
        _shown = p;
        Texture2D? sprite = (uint)p < (uint)positionSprites.Length ? positionSprites[p] : null;
        showSprite?.Invoke(sprite);
    }
}
