using Minagiri.Platform;

namespace Minagiri;

// The craft buttons: the hold buttons move at the press and keep moving while held (the per-frame
// nudges), the heading button steps the piece through the four headings, the zoom buttons switch the
// building view.
public partial class player
{
    /// <summary>The heading of each press of the heading button, by the count after the press (1 to 4).</summary>
    static readonly float[] Headings = [0f, 0f, 90f, 180f, -90f];

    public void craftdownPush()
    {
        CraftMoveMode = CraftDown;
        tr.position -= new System.Numerics.Vector3(0f, CraftNudge, 0f);
    }

    public void craftupPush()
    {
        CraftMoveMode = CraftUp;
        tr.position += new System.Numerics.Vector3(0f, CraftNudge, 0f);
    }

    /// <summary>Turns the piece about its own upright axis by <paramref name="k"/> degrees, then by its whole degrees each frame while held.</summary>
    public void craftXturnPush(float k)
    {
        CraftMoveMode = CraftTurnY;
        kk = (int)k;
        GetItem?.transform.Rotate(0f, k, 0f);
    }

    /// <summary>Tips the piece about its own sideways axis, as <see cref="craftXturnPush"/> turns it.</summary>
    public void craftYturnPush(float k)
    {
        CraftMoveMode = CraftTurnX;
        kk = (int)k;
        GetItem?.transform.Rotate(k, 0f, 0f);
    }

    /// <summary>A hold button was let go.</summary>
    public void CraftHanasita() => CraftMoveMode = 0;

    /// <summary>Stands the piece upright on the next of the four headings.</summary>
    public void defaltBtPush()
    {
        CraftAngleNo++;
        if (GetItem != null) GetItem.transform.rotation = Rotations.Euler(0f, Headings[CraftAngleNo], 0f);
        if (CraftAngleNo == 4) CraftAngleNo = 0;
    }

    /// <summary>The far building view: the camera keeps its distance and looks through walls.</summary>
    public void ZoomOUT()
    {
        ca.HouseOn = true;
        ca.CraftMode = true;
    }

    public void ZoomIN()
    {
        ca.HouseOn = false;
        ca.CraftMode = false;
    }
}
