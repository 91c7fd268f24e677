using Dustbowl.Engine;

namespace Dustbowl.Game.Services;

/// <summary>
/// An ad object of the house-ad service: it loads after the service's delay (or fails the way the
/// service is set to), and raises its events on the main thread, except where a subclass says not.
/// </summary>
public abstract class HouseAd
{
    private protected HouseAd(HouseAdService service, AdFormat format, string adUnitId)
    {
        Service = service;
        Format = format;
        AdUnitId = adUnitId ?? "";
    }

    public AdFormat Format { get; }
    public string AdUnitId { get; }

    /// <summary>The request of the latest load, with its extras.</summary>
    public AdRequest? Request { get; private set; }

    public HouseAdState State { get; private protected set; }

    public event Action? OnAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;

    private protected HouseAdService Service { get; }

    /// <summary>When the running load completes, on the service's clock.</summary>
    internal double LoadDueAt { get; set; }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (State is HouseAdState.Destroyed or HouseAdState.Showing)
        {
            Debug.LogWarning("A house " + Format + " ad that is " + State + " cannot load.");
            return;
        }
        Request = request;
        State = HouseAdState.Loading;
        Service.BeginLoad(this);
    }

    public bool IsLoaded() => State == HouseAdState.Loaded;

    public void Destroy()
    {
        if (State == HouseAdState.Destroyed) return;
        State = HouseAdState.Destroyed;
        Service.CancelLoad(this);
        OnDestroyed();
    }

    internal void FinishLoad(AdError? error)
    {
        if (State != HouseAdState.Loading) return;
        if (error != null)
        {
            State = HouseAdState.Failed;
            Debug.Log("House " + Format + " ad failed to load: " + error);
            Raise(OnAdFailedToLoad, error);
            return;
        }
        State = HouseAdState.Loaded;
        OnLoaded();
        Raise(OnAdLoaded);
    }

    private protected virtual void OnLoaded() { }

    private protected virtual void OnDestroyed() { }

    // A listener's fault stays with the listener; the service carries on.
    private protected static void Raise(Action? listeners)
    {
        try
        {
            listeners?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private protected static void Raise<T>(Action<T>? listeners, T arg)
    {
        try
        {
            listeners?.Invoke(arg);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
