using Dustbowl.Engine;

namespace Dustbowl.Vehicles;

/// <summary>
/// Shows the sprite for its racer's position (entry 0 for first place) on <see cref="image"/> (a HUD
/// image), and through <see cref="showSprite"/> for any other display, whenever the position changes.
/// Sits on the player's vehicle next to its <see cref="RacePosition"/>.
/// </summary>
public sealed class PositionDisplay : Behaviour
{
    private RacePosition? _racer;
    private int _shown = -1;
    private Image? _image;

    /// <summary>One sprite per position, first place first.</summary>
    public Sprite?[] positionSprites { get; set; } = Array.Empty<Sprite?>();

    /// <summary>The HUD image that shows the sprite; hidden while there is no sprite for the place.</summary>
    public Image? image
    {
        get => _image;
        set
        {
            _image = value;
            _shown = -1;
        }
    }

    /// <summary>Also told of each new sprite (null: none for this place), for displays that are not an image.</summary>
    public Action<Sprite?>? showSprite { get; set; }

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
        Sprite? sprite = (uint)p < (uint)positionSprites.Length ? positionSprites[p] : null;
        if (_image.Alive())
        {
            _image.sprite = sprite;
            _image.enabled = sprite != null;
        }
        showSprite?.Invoke(sprite);
    }
}
