using Minagiri.Platform.Ads;

namespace Minagiri.Tests.Ads;

/// <summary>
/// An advertising network for tests that answers at once, on the next frame, and fails on demand: every
/// load fails (no fill, or no network), or the player closes a video before it pays. It counts what the
/// game asked of it.
/// </summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    readonly AdEventQueue events = new();
    readonly Video video;

    public ScriptedAdNetwork() => video = new Video(this, events);

    /// <summary>Every load of a video or an interstitial fails.</summary>
    public bool LoadFails { get; set; }

    /// <summary>The player closes each video before its end.</summary>
    public bool ClosesBeforeReward { get; set; }

    /// <summary>The network reports the reward twice for one video, as a faulty one might.</summary>
    public bool RewardsTwice { get; set; }

    public int VideoLoads { get; private set; }
    public int VideosShown { get; private set; }
    public int InterstitialsShown { get; private set; }

    public RewardedVideoAd RewardedVideo => video;

    public void Initialize(Action onComplete) => events.Post(onComplete);

    public InterstitialAd CreateInterstitial(string adUnitId) => new Interstitial(this, events);

    public void BeforeUpdate() => events.Deliver();

    sealed class Video(ScriptedAdNetwork network, AdEventQueue events) : RewardedVideoAd(events)
    {
        bool loaded;

        public override void LoadAd(AdRequest request, string adUnitId)
        {
            network.VideoLoads++;
            loaded = !network.LoadFails;
            if (loaded) RaiseLoaded();
            else RaiseFailedToLoad("no fill");
        }

        public override bool IsLoaded() => loaded;

        public override void Show()
        {
            if (!loaded) return;
            loaded = false;
            network.VideosShown++;
            RaiseOpening();
            RaiseStarted();
            if (!network.ClosesBeforeReward)
            {
                RaiseRewarded(new AdReward("coins", 1));
                if (network.RewardsTwice) RaiseRewarded(new AdReward("coins", 1));
            }
            RaiseClosed();
        }
    }

    sealed class Interstitial(ScriptedAdNetwork network, AdEventQueue events) : InterstitialAd(events)
    {
        bool loaded, destroyed;

        public override void LoadAd(AdRequest request)
        {
            loaded = !network.LoadFails;
            if (!loaded) RaiseFailedToLoad("no fill");
        }

        public override bool IsLoaded() => loaded && !destroyed;

        public override void Show()
        {
            if (!IsLoaded()) return;
            loaded = false;
            network.InterstitialsShown++;
            RaiseClosed();
        }

        public override void Destroy() => destroyed = true;
    }
}
