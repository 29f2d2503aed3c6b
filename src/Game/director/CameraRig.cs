using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.Input;
using Minagiri.Progress;

namespace Minagiri;

// The third-person camera: a drag in the look region turns it, it follows the leader, orbits it within
// the pitch limit, keeps its distance and keeps inside the room (CameraIndoors). The map view stops play
// and shows the whole town. The director's frame runs TouchLook, then FollowAndOrbit, during battles and outings.
public partial class camera
{
    /// <summary>The map canvas and the camera that looks down on the town.</summary>
    public GameObject MapCanvas = null!, MapCamera = null!;
    /// <summary>The main camera component.</summary>
    public Camera camcam = null!;

    const float LookHeight = 1.6f;
    const float NearestDistance = 1.5f, FarthestDistance = 4f, BuildingViewDistance = 9f;
    /// <summary>Region number that makes the next region check announce and restore the current region.</summary>
    const int RegionUnknown = -50;

    /// <summary>Drags that start in the upper right two thirds of the screen turn the camera; the stick and buttons own the rest.</summary>
    public void TouchLook()
    {
        var input = Engine.Input;
        if (input.mouseReleased) rotX = rotY = 0f;
        var screen = Engine.Screen;
        for (i = 0; i < input.touchCount; i++)
        {
            t = input.GetTouch(i);
            var p = new Vector3(t.position.X, t.position.Y, 0f);
            if (t.phase == TouchPhase.Began && InLookRegion(p, screen))
            {
                firstmouseposition = ftp = p;
                ftNo = i;
            }
            else if (t.phase == TouchPhase.Moved && i == ftNo && InLookRegion(ftp, screen))
            {
                LookLessonLearnt();
                rotX = -kando * (firstmouseposition.X - p.X);
                rotY = kando * (firstmouseposition.Y - p.Y);
                firstmouseposition = p;
            }
            else if (t.phase == TouchPhase.Ended && i == ftNo)
            {
                rotX = rotY = 0f;
                firstmouseposition = ftp = Vector3.Zero;
                ftNo = 0;
            }
        }
    }

    /// <summary>The look lesson asks for the view to be turned; a finger's drag or the mouse's look does it.</summary>
    void LookLessonLearnt()
    {
        if (Store.GetInt(Tutorial.play, 0) == TutorialStep.Look) Store.SetInt(Tutorial.play, TutorialStep.Move);
    }

    static bool InLookRegion(Vector3 p, ScreenInfo screen) => p.X > screen.width / 3 && p.Y > screen.height / 3;

    /// <summary>Follows the leader, turns by the drag, sets the distance for the next frame and keeps walls out of the view.</summary>
    public void FollowAndOrbit()
    {
        if (targetObj == null) return;
        var cam = tran ??= transform;
        if (tr != null)
        {
            cam.position += tr.position - targetPos;
            targetPos = tr.position;
        }
        tr = targetObj.transform;
        bb = LookHeight;
        lookAt = tr.position + new Vector3(0f, bb, 0f);

        bool turning = rotX != 0f && rotY != 0f;
        if (turning)
        {
            // The original rig adds the rotation's z component to each step; kept, as it shapes the feel.
            cam.RotateAround(lookAt, Vector3.UnitY, rotX + cam.localRotation.Z);
            float up = cam.forward.Y;
            if (up > EroRot && rotY < 0f) rotY = 0f;
            if (up < -EroRot && rotY > 0f) rotY = 0f;
            cam.RotateAround(lookAt, cam.right, rotY + cam.localRotation.Z);
        }
        cam.position = lookAt - cam.forward * distance;
        cam.LookAt(lookAt);
        if (rotX != 0f && rotY != 0f)
        {
            cam.RotateAround(targetPos, Vector3.UnitY, tim * rotX);
            cam.RotateAround(targetPos, cam.right, rotY * tim);
        }

        if (HouseOn) distance = BuildingViewDistance;
        else distance = Math.Clamp(distance, NearestDistance, FarthestDistance);

        if (!CraftMode) KeepInsideTheRoom(cam);
    }

    /// <summary>
    /// The map button: play stops and every stage root shows, so the map camera sees the whole town.
    /// Over another overlay that already holds play (the warp page, the pause screen) it does nothing,
    /// since closing the map would set play running under that overlay.
    /// </summary>
    public void MapOn()
    {
        if (settingswithch) return;
        MapCanvas.SetActive(true);
        MapCamera.SetActive(true);
        MapEnabled = true;
        Time.timeScale = 0f;
        pauseOnOff = true;
        settingswithch = true;
        camcam.enabled = false;
        Canvas0?.SetActive(false);
        Canvas00?.SetActive(false);
        StageOffice?.SetActive(true);
        StageMati?.SetActive(true);
        StageTaiiku?.SetActive(true);
        StagePool?.SetActive(true);
        StageOnsen?.SetActive(true);
        StageSizai?.SetActive(true);
        StageGakko?.SetActive(true);
    }

    /// <summary>The map's close button: play resumes and the next region check restores what the region shows.</summary>
    public void MapOff()
    {
        stage3Mode = RegionUnknown;
        MapCanvas.SetActive(false);
        MapCamera.SetActive(false);
        MapEnabled = false;
        Time.timeScale = 1f;
        pauseOnOff = false;
        settingswithch = false;
        camcam.enabled = true;
        Canvas0?.SetActive(true);
        Canvas00?.SetActive(true);
    }
}
