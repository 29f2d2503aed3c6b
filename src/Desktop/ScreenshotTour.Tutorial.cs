using Minagiri.Progress;
using Raylib_cs;

namespace Minagiri.Desktop;

// The tour's pictures of the first run's lessons: the welcome, the carousel, GAME START, the first battle lesson,
// Power Up and the last hint, each with its prompt and pointing hand, the hint at three window sizes
// because its control sits in the corner. The tour's save is put back to a finished first run after.
public sealed partial class ScreenshotTour
{
    static readonly (int Width, int Height)[] HintSizes = [(1280, 720), (1920, 1080), (800, 600)];

    void Lessons()
    {
        StartAt(TutorialStep.NeverStarted);
        Shot("tutorial-welcome");
        Press(ControlNames.TurtoADD);
        Play(SettleSeconds);
        Shot("tutorial-carousel");
        Press(ControlNames.TurtoADD);
        Play(SettleSeconds);
        Shot("tutorial-gamestart");
        Press(ControlNames.gamestrat);
        Play(SettleSeconds);
        Shot("tutorial-battle-look");

        StartAt(TutorialStep.PowerUp);
        Shot("tutorial-powerup");

        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        foreach (var (w, h) in HintSizes)
        {
            ResizeWindow(w, h);
            StartAt(TutorialStep.SettingsHintPending);
            Shot($"tutorial-hint-{w}x{h}");
        }
        ResizeWindow(width, height);
        // The rest of the tour starts from the menu of a finished first run, laid out for the window again.
        engine.Store.SetInt(Tutorial.play, TutorialStep.Finished);
        StartMenu();
    }

    /// <summary>A fresh visit with the stored lesson <paramref name="step"/>, as the next start of the game would find it.</summary>
    void StartAt(int step)
    {
        engine.Store.SetInt(Tutorial.play, step);
        StartMenu();
        Play(SettleSeconds);
    }

    /// <summary>
    /// The window and the game's screen take the new size; the next scene load lays the controls out for
    /// it and, its recorded native size forgotten, renders at it in full.
    /// </summary>
    void ResizeWindow(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        Raylib.PollInputEvents();
        engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        engine.Store.SetInt(Settings.KaizouX, 0);
    }
}
