using Minagiri.Progress;

namespace Minagiri;

// The director's numbers the leader compares, and the tutorial steps the leader's actions advance.
public partial class player
{
    const int FrontMenuMode = 1, AdventureMode = 2;
    const int TownStage = 3, JonsonStage = -3;
    /// <summary>The side that alone hurts the leader on the jonson stage.</summary>
    const int JonsonSide = 4;
    const int CraftDown = 2, CraftUp = 8, CraftTurnY = 4, CraftTurnX = 7;

    /// <summary>Moves the tutorial on when it waits at <paramref name="from"/>.</summary>
    void AdvanceTutorial(int from, int to)
    {
        var store = Engine.Store;
        if (store.GetInt(Tutorial.play, 0) == from) store.SetInt(Tutorial.play, to);
    }
}
