namespace Minagiri;

/// <summary>The pointing hands' animation switches: swiping sideways on the menu, swiping on the battle's look half, resting.</summary>
public static class HandMotion
{
    public const string Slide = "slide", LookSlide = "Gslide", Wait = "wait";
}
