using Minagiri.Platform.Ads;

namespace Minagiri;

// The interstitial shown between a battle and the menu: one loaded at a time, made anew after each
// showing and each failure.
public partial class ads
{
    public void RequestInterstitial()
    {
        var network = Engine.GetSystem<IAdNetwork>();
        if (network == null) return;
        _interstitial = network.CreateInterstitial(adidinst);
        _interstitial.FailedToLoad += HandleInterstitialFailedToLoad;
        _interstitial.Closed += HandleInterstitialClosed;
        _interstitial.LeftApplication += HandleInterstitialLeftApplication;
        _interstitial.LoadAd(new AdRequest { TestDevice = "" });
    }

    /// <summary>Shows the loaded interstitial; with none loaded, nothing.</summary>
    public void inste()
    {
        if (_interstitial != null && _interstitial.IsLoaded()) _interstitial.Show();
    }

    public void HandleInterstitialClosed() => Renew();

    public void HandleInterstitialFailedToLoad(string reason) => Renew();

    public void HandleInterstitialLeftApplication() => Renew();

    void Renew()
    {
        _interstitial?.Destroy();
        RequestInterstitial();
    }
}
