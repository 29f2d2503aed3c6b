namespace Minagiri.Progress;

/// <summary>The tutorial step and the review prompt's answer.</summary>
public static class Tutorial
{
    /// <summary>Tutorial step: 0 never started, up to 300 the tutorial battle, 301..307 its lessons,
    /// 400 and above the menu and adventure lessons, 446 finished.</summary>
    [IntKey] public const string play = "play";

    /// <summary>1 once the review prompt was declined or the store page opened.</summary>
    [IntKey] public const string Review = "Review";
}
