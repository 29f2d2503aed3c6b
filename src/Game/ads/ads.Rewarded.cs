using System.Collections;
using Minagiri.Platform;
using Minagiri.Platform.Ads;

namespace Minagiri;

// The rewarded video: offered when loaded, paid once per video the player watched to its end, and
// loaded again after every view and every failure, waiting as long as it takes for the network.
public partial class ads
{
    const float NetworkRetrySeconds = 1f;

    /// <summary>The wait-for-network routine while it runs.</summary>
    public Routine? _waitConnectReward;

    // While a video plays the screen is the advert's: the game stands still under it. A reward that sets
    // the time running keeps it so; otherwise closing gives back the time scale the video found.
    float resumeTimeScale = 1f;
    bool showing;

    public void RequestRewardBasedVideo()
    {
        if (rewardBasedVideo == null) return;
        adRequest = new AdRequest();
        if (!rewardBasedEventHandlersSet)
        {
            rewardBasedVideo.Loaded += HandleRewardBasedVideoLoaded;
            rewardBasedVideo.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
            rewardBasedVideo.Opening += HandleRewardBasedVideoOpened;
            rewardBasedVideo.Started += HandleRewardBasedVideoStarted;
            rewardBasedVideo.Rewarded += HandleRewardBasedVideoRewarded;
            rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
            rewardBasedVideo.LeftApplication += HandleRewardBasedVideoLeftApplication;
            rewardBasedEventHandlersSet = true;
        }
        rewardBasedVideo.LoadAd(adRequest, adid);
    }

    /// <summary>Offers a rewarded video; <paramref name="handler"/> runs when it pays. With none loaded the handler is dropped and a load is awaited.</summary>
    public void Show(Action handler)
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded())
        {
            rewardedHandler = handler;
            resumeTimeScale = Time.timeScale;
            showing = true;
            Time.timeScale = 0f;
            rewardBasedVideo.Show();
            return;
        }
        WaitForNetwork();
    }

    void WaitForNetwork()
    {
        if (_waitConnectReward is { IsFinished: false }) return;
        _waitConnectReward = StartCoroutine(WaitConnectReward());
    }

    /// <summary>Every second of game time, until the network is reachable; then a new load.</summary>
    IEnumerator WaitConnectReward()
    {
        yield return new WaitForSeconds(NetworkRetrySeconds);
        while (!Engine.App.internetReachable) yield return new WaitForSeconds(NetworkRetrySeconds);
        RequestRewardBasedVideo();
    }

    public void HandleRewardBasedVideoLoaded() { }

    public void HandleRewardBasedVideoFailedToLoad(string reason) => WaitForNetwork();

    public void HandleRewardBasedVideoOpened() { }

    public void HandleRewardBasedVideoStarted() { }

    /// <summary>The player watched the video: its reward is paid, once, and the next video is awaited.</summary>
    public void HandleRewardBasedVideoRewarded(AdReward reward)
    {
        var pay = rewardedHandler;
        rewardedHandler = null;
        pay?.Invoke();
        WaitForNetwork();
    }

    public void HandleRewardBasedVideoClosed()
    {
        rewardedHandler = null;
        if (showing && Time.timeScale == 0f) Time.timeScale = resumeTimeScale;
        showing = false;
        if (rewardBasedVideo != null && !rewardBasedVideo.IsLoaded()) rewardBasedVideo.LoadAd(adRequest ?? new AdRequest(), adid);
    }

    public void HandleRewardBasedVideoLeftApplication() { }
}
