namespace Minagiri.Platform.Ads;

/// <summary>
/// The game's own advertising network, which needs no connection: it serves house adverts for the
/// game's stages, costumes and weapons, taking turns. A load is ready after a short moment; a rewarded
/// video plays for a few seconds of real time (it goes on while the game stands still), and when the player
/// closes it after its end the reward is reported, then the close, so the game answers with its reward
/// once it is back on screen; an interstitial can be closed after a short wait. The screen shows
/// <see cref="Showing"/> and closes it with <see cref="Close"/>.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    public const float LoadSeconds = 0.5f, VideoSeconds = 5f, InterstitialWait = 3f;

    readonly GameTime time;
    readonly IReadOnlyList<HouseAd> adverts;
    readonly AdEventQueue events = new();
    readonly Video video;
    readonly List<Interstitial> interstitials = new(2);
    Action? onInitialized;
    int nextAdvert;
    Interstitial? showingInterstitial;

    public HouseAdNetwork(GameTime time, IReadOnlyList<HouseAd> adverts)
    {
        if (adverts.Count == 0) throw new ArgumentException("the house network needs at least one advert", nameof(adverts));
        this.time = time;
        this.adverts = adverts;
        video = new Video(this);
    }

    public RewardedVideoAd RewardedVideo => video;

    /// <summary>The advert on screen, or null.</summary>
    public HouseAdShowing? Showing { get; private set; }

    public void Initialize(Action onComplete)
    {
        onInitialized = onComplete;
        events.Post(() => onInitialized?.Invoke());
    }

    public InterstitialAd CreateInterstitial(string adUnitId)
    {
        var ad = new Interstitial(this);
        interstitials.Add(ad);
        return ad;
    }

    /// <summary>The card's close control: a video closed before its end pays nothing; an interstitial closes only after its wait.</summary>
    public void Close()
    {
        var showing = Showing;
        if (showing == null || !showing.CanClose) return;
        Showing = null;
        if (showing.Kind == HouseAdKind.RewardedVideo) video.Dismissed(showing.Rewarded);
        else showingInterstitial?.Dismissed();
        showingInterstitial = null;
    }

    public void BeforeUpdate()
    {
        float dt = time.unscaledDeltaTime;
        video.Tick(dt);
        for (int i = 0; i < interstitials.Count; i++) interstitials[i].Tick(dt);
        interstitials.RemoveAll(static ad => ad.Destroyed);
        var showing = Showing;
        if (showing != null)
        {
            showing.Elapsed += dt;
            if (showing.Kind == HouseAdKind.RewardedVideo && showing.Elapsed >= showing.Length) showing.Rewarded = true;
        }
        events.Deliver();
    }

    HouseAd NextAdvert()
    {
        var advert = adverts[nextAdvert];
        nextAdvert = (nextAdvert + 1) % adverts.Count;
        return advert;
    }

    bool Present(HouseAdKind kind, float length)
    {
        if (Showing != null) return false;
        Showing = new HouseAdShowing(kind, NextAdvert(), length);
        return true;
    }

    sealed class Video(HouseAdNetwork network) : RewardedVideoAd(network.events)
    {
        float loading = -1f;
        bool loaded;

        public override void LoadAd(AdRequest request, string adUnitId)
        {
            if (!loaded && loading < 0f) loading = LoadSeconds;
        }

        public override bool IsLoaded() => loaded;

        public override void Show()
        {
            if (!loaded || !network.Present(HouseAdKind.RewardedVideo, VideoSeconds)) return;
            loaded = false;
            RaiseOpening();
            RaiseStarted();
        }

        public void Tick(float dt)
        {
            if (loading < 0f) return;
            loading -= dt;
            if (loading > 0f) return;
            loading = -1f;
            loaded = true;
            RaiseLoaded();
        }

        public void Dismissed(bool watched)
        {
            if (watched) RaiseRewarded(new AdReward("house", 1));
            RaiseClosed();
        }
    }

    sealed class Interstitial(HouseAdNetwork network) : InterstitialAd(network.events)
    {
        float loading = -1f;
        bool loaded;
        public bool Destroyed { get; private set; }

        public override void LoadAd(AdRequest request)
        {
            if (!Destroyed && !loaded && loading < 0f) loading = LoadSeconds;
        }

        public override bool IsLoaded() => loaded && !Destroyed;

        public override void Show()
        {
            if (!IsLoaded() || !network.Present(HouseAdKind.Interstitial, InterstitialWait)) return;
            loaded = false;
            network.showingInterstitial = this;
        }

        public override void Destroy() => Destroyed = true;

        public void Tick(float dt)
        {
            if (loading < 0f || Destroyed) return;
            loading -= dt;
            if (loading > 0f) return;
            loading = -1f;
            loaded = true;
        }

        public void Dismissed()
        {
            if (!Destroyed) RaiseClosed();
        }
    }
}
