using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri;

// Difficulty: the current-difficulty button covers the difficulty bar; pressing it uncovers the bar,
// and a choice on the bar stores the difficulty, shows it on the banner and covers the bar again.
public partial class camera
{
    /// <summary>Handler of the difficulty bar's choices; start-up calls it with the stored difficulty.</summary>
    public void EasySlider(int e)
    {
        Easy = e;
        Store.SetInt(Settings.Easy, e);
        Show(NowEasyBt);
        Hide(Title);
        if (TitleText != null) TitleText.text = MenuStages.Banner(StageNo);
        if (DifficultyNames.TryGet(e, out string button, out string banner))
        {
            var label = NowEasyBt?.GetComponentInChildren<Text>();
            if (label != null) label.text = button;
            if (TitleText != null) TitleText.text = banner;
        }
        Show(Title);
        if (Store.GetInt(Tutorial.play, 0) == TutorialStep.DifficultyButton) Store.SetInt(Tutorial.play, TutorialStep.LastMenu);
    }

    /// <summary>Handler of the current-difficulty button: uncovers the difficulty bar.</summary>
    public void NowEasyBtPush()
    {
        if (Store.GetInt(Tutorial.play, 0) == TutorialStep.Difficulty) DifficultyBarLesson();
        Hide(NowEasyBt);
        popa?.Play();
    }
}
