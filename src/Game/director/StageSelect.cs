using Minagiri.Progress;

namespace Minagiri;

// The stage button: each press moves the menu to the next stage of the round, with the menu camera and
// the carousel row standing at that stage's spot, the banner naming it and its music playing.
public partial class camera
{
    /// <summary>Handler of the stage-select control; start-up presses it once, which always lands on the school.</summary>
    public void StageSelectBtPush()
    {
        if (StageCycle.TryNext(StageNo, Store.GetInt(Stats.Clash, 0), out int next)
            && MenuStages.TryGet(next, out var stage) && Places.MenuViews.TryGetValue(next, out var view))
        {
            StageNo = next;
            FP = view.Carousel.Z;
            transform.position = view.Camera;
            PlaceCarousel(view.Carousel);
            StageNoNinzuu = stage.Ninzuu;
            HonSinei = TaiSinei = AoiSinei = stage.Captains;
        }
        Hide(Title);
        if (TitleText != null) TitleText.text = MenuStages.Banner(StageNo);
        Show(Title);
        AudioChanger(StageNo);
        if (Store.GetInt(Tutorial.play, 0) == TutorialStep.Stage) DifficultyLessonPrompt();
    }
}
