namespace Minagiri;

/// <summary>The director's stage numbers (<c>StageNo</c>).</summary>
public static class StageNumbers
{
    public const int Jonson = -3, HotSpring = -2, Gym = -1, Office = 0, School = 1, Pool = 2, Town = 3;
}
