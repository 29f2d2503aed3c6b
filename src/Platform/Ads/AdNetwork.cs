namespace Minagiri.Platform.Ads;

/// <summary>What an advert request carries; the house network needs nothing of it, a real one would target with it.</summary>
public sealed class AdRequest
{
    /// <summary>The device that gets test adverts; empty for none.</summary>
    public string TestDevice { get; init; } = "";
}

/// <summary>What a rewarded video grants, as the network reports it; the game decides the real reward itself.</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>
/// An advertising network, as the game relies on it: initialised once, one rewarded-video object for the
/// whole run, interstitials made one at a time. It is an engine part: whatever thread the network works
/// on, its events reach the game in the frame loop, on the game thread, before any Update of the frame.
/// </summary>
public interface IAdNetwork : IFrameSystem
{
    /// <summary>Starts the network; <paramref name="onComplete"/> runs (on the game thread) once it is ready.</summary>
    void Initialize(Action onComplete);

    /// <summary>The one rewarded-video object of the run.</summary>
    RewardedVideoAd RewardedVideo { get; }

    /// <summary>A new interstitial for the unit <paramref name="adUnitId"/>, not loaded yet.</summary>
    InterstitialAd CreateInterstitial(string adUnitId);
}

/// <summary>A rewarded video: load it, ask whether it is loaded, show it; its events say how it went.</summary>
public abstract class RewardedVideoAd(AdEventQueue events)
{
    public event Action? Loaded, Opening, Started, Closed, LeftApplication;
    public event Action<string>? FailedToLoad;
    public event Action<AdReward>? Rewarded;

    public abstract void LoadAd(AdRequest request, string adUnitId);
    public abstract bool IsLoaded();

    /// <summary>Plays the loaded video; <see cref="Rewarded"/> comes once the player has watched it, <see cref="Closed"/> when it is dismissed.</summary>
    public abstract void Show();

    protected void RaiseLoaded() => events.Post(() => Loaded?.Invoke());
    protected void RaiseFailedToLoad(string reason) => events.Post(() => FailedToLoad?.Invoke(reason));
    protected void RaiseOpening() => events.Post(() => Opening?.Invoke());
    protected void RaiseStarted() => events.Post(() => Started?.Invoke());
    protected void RaiseRewarded(AdReward reward) => events.Post(() => Rewarded?.Invoke(reward));
    protected void RaiseClosed() => events.Post(() => Closed?.Invoke());
    protected void RaiseLeftApplication() => events.Post(() => LeftApplication?.Invoke());
}

/// <summary>A full-screen advert between two screens. Once closed or failed it is spent: destroy it and make a new one.</summary>
public abstract class InterstitialAd(AdEventQueue events)
{
    public event Action? Closed, LeftApplication;
    public event Action<string>? FailedToLoad;

    public abstract void LoadAd(AdRequest request);
    public abstract bool IsLoaded();
    public abstract void Show();

    /// <summary>Releases the advert; it raises no more events.</summary>
    public abstract void Destroy();

    protected void RaiseClosed() => events.Post(() => Closed?.Invoke());
    protected void RaiseFailedToLoad(string reason) => events.Post(() => FailedToLoad?.Invoke(reason));
    protected void RaiseLeftApplication() => events.Post(() => LeftApplication?.Invoke());
}
