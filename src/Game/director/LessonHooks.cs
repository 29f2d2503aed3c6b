using Minagiri.Progress;

namespace Minagiri;

// The menu lessons that the stage button and the difficulty button move on: each checks its own
// tutorial step and writes the next one; the menu's lessons put up its prompt from the next frame.
public partial class camera
{
    /// <summary>Stage chosen during the stage lesson: the difficulty lesson follows.</summary>
    void DifficultyLessonPrompt() => Store.SetInt(Tutorial.play, TutorialStep.Difficulty);

    /// <summary>Difficulty button pressed during its lesson: the choice lesson follows.</summary>
    void DifficultyBarLesson() => Store.SetInt(Tutorial.play, TutorialStep.DifficultyButton);
}
