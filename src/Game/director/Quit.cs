using Minagiri.Platform;

namespace Minagiri;

// Quitting a battle or an outing: a confirmation box over the settings panel, and on "yes" the scene
// starts over at the front menu, now and then after an interstitial advert.
public partial class camera
{
    /// <summary>The quit confirmation.</summary>
    public GameObject? QuitBox;

    /// <summary>Draws of 0..99 from this one on show the interstitial (49 in 100).</summary>
    const int QuitDraws = 100, QuitInterstitialFrom = 51;

    /// <summary>The settings panel's quit button: on the front menu there is nothing to quit, so it only closes the panel.</summary>
    public void QuitBtPush()
    {
        popa?.Play();
        if (gamestance == 1)
        {
            Set();
            return;
        }
        Show(QuitBox);
        Hide(SettingBar);
    }

    /// <summary>"No": back to the settings panel.</summary>
    public void QuitNo()
    {
        Hide(QuitBox);
        Show(SettingBar);
        popa?.Play();
    }

    /// <summary>"Yes": time runs again and the scene reloads, which returns to the menu.</summary>
    public void QuitOk()
    {
        popa?.Play();
        Time.timeScale = 1f;
        if (Random.Range(0, QuitDraws) >= QuitInterstitialFrom) ShowInterstitial();
        Engine.Scenes.LoadScene(Scene.name);
    }
}
