using System.Runtime.CompilerServices;
using Minagiri.Platform;
using Minagiri.Platform.Ads;
using Minagiri.Progress;

namespace Minagiri;

/// <summary>
/// The advertising controller: one for the whole run, kept through scene loads. It starts the network,
/// keeps one rewarded video and one interstitial loaded (loading again after every use and failure), and
/// pays a rewarded video's reward through the action its caller gave. The network's events reach it on
/// the game thread, so the rewards may touch the store, the scene and the time scale.
/// </summary>
public partial class ads : Behaviour
{
    // One controller per engine; tests run several games side by side in one process.
    static readonly ConditionalWeakTable<Engine, ads> Instances = new();

    /// <summary>The live controller of <paramref name="engine"/>, or null before it was made.</summary>
    public static ads? Of(Engine engine) => Instances.TryGetValue(engine, out var a) ? a : null;

    /// <summary>The rewarded-video and interstitial unit identifiers (the build's settings).</summary>
    public string adid = "", adidinst = "";

    public AdRequest? adRequest;
    public RewardedVideoAd? rewardBasedVideo;
    public Action? rewardedHandler;
    public bool rewardBasedEventHandlersSet;
    public InterstitialAd? _interstitial;

    IAdNetwork Network => Engine.RequireSystem<IAdNetwork>();

    protected override void Awake()
    {
        if (Of(Engine) is { } live && live != this)
        {
            Destroy(gameObject);
            return;
        }
        Instances.AddOrUpdate(Engine, this);
        Scene.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Of(Engine) == this) Instances.Remove(Engine);
    }

    protected override void Start()
    {
        if (Of(Engine) != this) return;
        Engine.Store.SetInt(AdCounters.RunCount, 0);
        Network.Initialize(static () => { });
        rewardBasedVideo = Network.RewardedVideo;
        RequestRewardBasedVideo();
        RequestInterstitial();
    }
}
