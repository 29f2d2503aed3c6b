using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// The three web pages: the privacy policy, the maker's other games and this game's review page. They
// open in the player's browser; the addresses are the build's, and the engine opens no other. When no
// browser can be started the game says so and plays on.
public partial class camera
{
    /// <summary>The build's addresses of the three pages (the scene gives them).</summary>
    public string PrivacyPolicyAddress = "", OtherGamesAddress = "", ReviewAddress = "";

    /// <summary>The line that says the browser could not be opened.</summary>
    public GameObject? LinkNotice;

    const float LinkNoticeSeconds = 4f;

    public void PrivacyPolisy() => OpenPage(PrivacyPolicyAddress);

    public void OtherGame() => OpenPage(OtherGamesAddress);

    /// <summary>The review prompt's "yes": it never asks again, and the review page opens.</summary>
    public void ReviewGames()
    {
        Store.SetInt(Tutorial.Review, 1);
        Hide(review);
        OpenPage(ReviewAddress);
    }

    void OpenPage(string address)
    {
        popa?.Play();
        if (Engine.App.OpenURL(address)) return;
        Show(LinkNotice);
        Invoke(HideLinkNotice, LinkNoticeSeconds);
    }

    void HideLinkNotice() => Hide(LinkNotice);
}
