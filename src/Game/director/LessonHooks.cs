using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri;

// The menu lessons that the stage button and the difficulty button move on: each checks its own
// tutorial step, writes the next one and puts up the next prompt once.
public partial class camera
{
    const int DifficultyButtonLesson = 404;

    /// <summary>Stage chosen during the stage lesson: point at the difficulty bar next.</summary>
    void DifficultyLessonPrompt()
    {
        Store.SetInt(Tutorial.play, DifficultyLesson);
        LessonPrompt(upper: true, "ここで難易度の調整ができます、難易度が高いと獲得できるEXPも上がります");
    }

    /// <summary>Difficulty button pressed during its lesson: explain the goal and ask for a choice.</summary>
    void DifficultyBarLesson()
    {
        Store.SetInt(Tutorial.play, DifficultyButtonLesson);
        LessonPrompt(upper: true,
            "難易度EXTREMEをクリアすることが目標です、難易度バーを横にスクロール後決定するのを忘れないでください、まずはEASYにします");
    }

    /// <summary>Moves the prompt box to the upper or lower place of the screen grid, with the hand resting.</summary>
    void LessonPrompt(bool upper, string text)
    {
        int cellX = Engine.Screen.width / 20, cellY = Engine.Screen.height / 20;
        var rect = TurtoBox?.GetComponent<UiRect>();
        if (rect != null) rect.position = new Vector2(cellX * 10, cellY * (upper ? 15 : 4));
        var hand = tapp?.GetComponent<Animator>();
        hand?.SetBool("slide", false);
        hand?.SetBool("wait", true);
        if (TurtoText != null) TurtoText.text = text;
    }
}
