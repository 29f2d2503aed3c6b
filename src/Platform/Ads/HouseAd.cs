namespace Minagiri.Platform.Ads;

/// <summary>One of the game's own adverts: a headline, a line under it, a big sign and the card's colour.</summary>
public sealed record HouseAd(string Title, string Line, string Sign, Color Colour);

public enum HouseAdKind
{
    RewardedVideo,
    Interstitial,
}

/// <summary>The advert on screen: which one, how long it has played and whether it can be closed yet.</summary>
public sealed class HouseAdShowing
{
    internal HouseAdShowing(HouseAdKind kind, HouseAd advert, float length)
    {
        Kind = kind;
        Advert = advert;
        Length = length;
    }

    public HouseAdKind Kind { get; }
    public HouseAd Advert { get; }

    /// <summary>Seconds of the video, or of the wait before an interstitial can be closed.</summary>
    public float Length { get; }

    public float Elapsed { get; internal set; }

    /// <summary>The video played to its end: closing it now reports the reward.</summary>
    public bool Rewarded { get; internal set; }

    public float SecondsLeft => MathF.Max(0f, Length - Elapsed);

    /// <summary>A video can be closed at any time (before its end it pays nothing); an interstitial after its wait.</summary>
    public bool CanClose => Kind == HouseAdKind.RewardedVideo || Elapsed >= Length;
}
