using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// The craft buttons' handlers on the active leader. The raise, lower and turn buttons act as the
/// finger comes down and keep acting until it lifts; the turn buttons' degrees per press are here.
/// </summary>
public static class CraftHandlers
{
    /// <summary>Degrees the turn buttons turn the piece at the press; the whole degrees of it are turned each frame while held.</summary>
    public const float TurnLeft = 2f, TurnRight = -2f, TipForward = 2f, TipBack = -2f;

    public static void Bind(BattleControls c, GameObject craft, Func<player?> leader)
    {
        Click(craft, () => leader()?.CraftNow());
        Click(c.ReturnBt, () => leader()?.ReturnCraft());
        Click(c.DefaltBt, () => leader()?.defaltBtPush());
        Click(c.CraftZoomIn, () => leader()?.ZoomIN());
        Click(c.CraftZoomOut, () => leader()?.ZoomOUT());
        Hold(c.CraftUpBt, leader, p => p.craftupPush());
        Hold(c.CraftDownBt, leader, p => p.craftdownPush());
        Hold(c.CraftXturnBT, leader, p => p.craftXturnPush(TurnLeft));
        Hold(c.CraftXturnBT2, leader, p => p.craftXturnPush(TurnRight));
        Hold(c.CraftYturnBt, leader, p => p.craftYturnPush(TipForward));
        Hold(c.CraftYturnBt2, leader, p => p.craftYturnPush(TipBack));
    }

    static void Click(GameObject button, Action handler) => button.GetComponent<Button>()!.onClick.AddListener(() => handler());

    static void Hold(GameObject button, Func<player?> leader, Action<player> press)
    {
        var events = button.AddComponent<PointerEvents>();
        events.onPointerDown.AddListener(() => { if (leader() is { } p) press(p); });
        events.onPointerUp.AddListener(() => leader()?.CraftHanasita());
    }
}
