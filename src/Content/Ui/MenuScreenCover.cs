using Minagiri.Platform;

namespace Minagiri.Content.Ui;

/// <summary>
/// While the power-up screen or the costume list is open on the right of the front menu, the game's name,
/// the stage banner and the menu list under it step aside, and the balance line both screens share shows
/// above them. Lives on the front menu's canvas, so it runs only with the menu.
/// </summary>
public sealed class MenuScreenCover : Behaviour
{
    /// <summary>The screens that cover the right side.</summary>
    public GameObject[] screens = [];
    /// <summary>What they cover.</summary>
    public GameObject[] covered = [];
    /// <summary>What shows only with them.</summary>
    public GameObject[] shownWith = [];

    /// <summary>Another part of the menu (built elsewhere) that steps aside with the others.</summary>
    public void AlsoCovers(GameObject o) => covered = [.. covered, o];

    protected override void Update()
    {
        bool open = false;
        foreach (var screen in screens) open |= screen.activeSelf;
        foreach (var o in covered) o.SetActive(!open);
        foreach (var o in shownWith) o.SetActive(open);
    }
}
