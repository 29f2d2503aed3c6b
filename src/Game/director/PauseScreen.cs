using Minagiri.Platform;

namespace Minagiri;

// The pause screen: the game frozen under it and the HUD out of the way. Its toggle lets the game run
// on behind it, so the player can watch the fight without the controls; closing it goes back to where
// the player was, the settings panel included when it was open.
public partial class camera
{
    /// <summary>The pause screen's indicators: the game running behind it, and frozen.</summary>
    public GameObject? oon, ooff;

    /// <summary>The time scale the pause screen found: 0 over the open settings panel, else 1 (a result screen keeps counting down).</summary>
    float timeScaleBeforePause = 1f;

    /// <summary>The settings page stood open when the pause screen came (not another page of the panel, nor none).</summary>
    bool settingPageBeforePause;

    /// <summary>The pause button (and Esc, and the window losing focus in play): the screen opens frozen.</summary>
    public void PauseBt()
    {
        if (!PauseSwitch)
        {
            timeScaleBeforePause = Time.timeScale;
            settingPageBeforePause = settingBox != null && settingBox.activeSelf;
        }
        Hide(settingBox);
        PauseSwitch = true;
        ShowModeCanvases(false);
        Show(ooff);
        Hide(oon);
        pauseOnOff = false;
        Show(pause);
        Time.timeScale = 0f;
    }

    /// <summary>The pause screen's toggle between a frozen game and one that runs on behind it.</summary>
    public void PauseOn()
    {
        if (pauseOnOff)
        {
            Show(ooff);
            Hide(oon);
            pauseOnOff = false;
            Time.timeScale = 0f;
        }
        else
        {
            Hide(ooff);
            Show(oon);
            pauseOnOff = true;
            Time.timeScale = 1f;
        }
    }

    /// <summary>
    /// Closes the pause screen; the game goes on as it was, so the settings panel, when it was open behind, comes
    /// back still halting it, and a page the pause key reached over (the warp page, the advert box) stays alone.
    /// </summary>
    public void PauseBtExit()
    {
        PauseSwitch = false;
        ShowModeCanvases(true);
        if (settingPageBeforePause) Show(settingBox);
        Hide(pause);
        Time.timeScale = timeScaleBeforePause;
    }

    /// <summary>The menu's canvas on the front menu, the battle controls in play.</summary>
    void ShowModeCanvases(bool on)
    {
        if (gamestance == 1)
        {
            BattleUi.Show(Canvas1, on);
            return;
        }
        BattleUi.Show(Canvas0, on);
        BattleUi.Show(Canvas00, on);
    }
}
