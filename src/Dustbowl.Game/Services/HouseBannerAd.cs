using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>A house banner: a panel of its size at its screen position, there once loaded and shown.</summary>
public sealed class HouseBannerAd : HouseAd, IBannerAd
{
    private bool _wanted;
    private RectTransform? _panel;

    internal HouseBannerAd(HouseAdService service, string adUnitId, AdSize size, AdPosition position)
        : base(service, AdFormat.Banner, adUnitId)
    {
        Size = size ?? AdSize.SmartBanner;
        Position = position;
    }

    public AdSize Size { get; }
    public AdPosition Position { get; }

    /// <summary>The banner's panel, while it exists.</summary>
    public RectTransform? Panel => _panel.Alive() ? _panel : null;

    public bool IsVisible => State != HouseAdState.Destroyed && _panel.Alive() && _panel.gameObject.activeSelf;

    public void Show()
    {
        if (State == HouseAdState.Destroyed) return;
        _wanted = true;
        if (State == HouseAdState.Loaded) Reveal();
    }

    public void Hide()
    {
        _wanted = false;
        if (_panel.Alive()) _panel.gameObject.SetActive(false);
    }

    private protected override void OnLoaded()
    {
        if (_wanted) Reveal();
    }

    private void Reveal()
    {
        if (!_panel.Alive()) _panel = HouseAdScreens.Banner(Service.Look, Service.NextCopy(), Size, Position);
        _panel.gameObject.SetActive(true);
    }

    private protected override void OnDestroyed()
    {
        if (!_panel.Alive()) return;
        GameObject root = _panel.transform.root.gameObject;
        _panel = null;
        // Gone from the screen at once; the object itself goes at the end of the frame.
        root.SetActive(false);
        EngineObject.Destroy(root);
    }
}
