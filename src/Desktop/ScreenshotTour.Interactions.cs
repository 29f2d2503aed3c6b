using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Desktop;

// The tour's staged scenes of the leader meeting the world: in a battle she lifts a desk and throws it
// into a soldier, then fights with a katana; in the town she bathes, sits on a bench and rides the bear
// and the car. Each scene brings the thing to her side and hands it over as touching it would (the item
// panel open, the item button shown) and then presses the real buttons, so the pictures show the game's
// own lift, throw, seat, bath and mount code at work.
public sealed partial class ScreenshotTour
{
    const float LiftSeconds = 0.6f, SwingSeconds = 0.35f;
    /// <summary>The throw: the flight picture this long after the desk leaves her hands, the fall picture this long after the soldier goes down, and how long the tour waits for the hit.</summary>
    const float InFlight = 0.02f, FallingSeconds = 0.2f, ThrowLimit = 2.5f;
    /// <summary>How near the desk is to the middle of the soldier's body when it goes down: within the reach of a hit.</summary>
    const float HitReach = 1.6f;
    /// <summary>How far round the leader the throw's stage is cleared of other soldiers.</summary>
    const float StageRadius = 6f;
    const float SettleInPlace = 0.7f, RideSeconds = 1.6f;
    /// <summary>The warp page's residential street (住宅街), where the benches stand.</summary>
    const int StreetWarp = 0;
    /// <summary>How far ahead of the leader a handed-over item stands, and where the throw's target waits.</summary>
    const float BesideHer = 0.9f, TargetAhead = 2f;

    void BattleInteractions()
    {
        StartBattle(StageNumbers.Office);
        Play(SettleSeconds);
        var leader = Leader;
        leader.transform.rotation = Quaternion.Identity;

        LookPast(leader);
        var desk = Nearest<joy>(leader, o => o.name == "desk")?.gameObject;
        HandOver(leader, desk);
        Play(LiftSeconds);
        SceneShot("interact-lift-desk");

        var target = Nearest<HumanSc>(leader, s => s.team != leader.team && s.hp > 0 && !s.Death && !s.DownLock)
            ?? throw new InvalidOperationException("the tour found no standing enemy soldier to throw the desk at");
        // It waits in the throw's line, facing her: its agent is moved along and held.
        var spot = leader.transform.position + Vector3.Transform(Vector3.UnitZ, leader.transform.rotation) * TargetAhead;
        if (target.agent is { enabled: true } agent)
        {
            agent.Warp(spot);
            agent.isStopped = true;
        }
        else target.transform.position = spot;
        target.transform.LookAt(leader.transform.position);
        ClearTheStage(leader, target);
        Press(ControlNames.AtBt);
        ThrowAt(leader, desk!, target);

        if (Director.katana is { } katana)
        {
            katana.SetActive(true);
            HandOver(leader, katana);
            Play(LiftSeconds);
            Press(ControlNames.AtBt);
            Play(SwingSeconds);
            SceneShot("interact-katana");
        }
    }

    /// <summary>
    /// Follows the thrown desk frame by frame: a picture of it in flight, then the proof that it felled the
    /// soldier it was aimed at (the soldier goes down while the desk, still on the thrown-object layer, is at
    /// its body), and the picture of the soldier falling beside it.
    /// </summary>
    void ThrowAt(player leader, GameObject desk, HumanSc target)
    {
        int flightShot = -1;
        for (int frame = 0; frame < (int)(ThrowLimit / GameTime.FixedStep); frame++)
        {
            engine.Frame(GameTime.FixedStep);
            if (flightShot < 0 && desk.layer == Layers.Thrown) flightShot = frame + (int)(InFlight / GameTime.FixedStep);
            if (frame == flightShot && !target.DownLock)
            {
                LookPast(leader);
                SceneShot("interact-throw-desk");
            }
            if (!target.DownLock) continue;
            float apart = Vector3.Distance(desk.transform.position, target.transform.position + Vector3.UnitY);
            if (desk.layer != Layers.Thrown || apart > HitReach)
                throw new InvalidOperationException($"the soldier went down, but not under the desk ({apart:0.0} m away, layer {desk.layer})");
            Play(FallingSeconds);
            LookPast(leader);
            SceneShot("interact-throw-knockdown");
            return;
        }
        throw new InvalidOperationException("the thrown desk did not knock the soldier down");
    }

    /// <summary>
    /// The camera looks past the leader's right shoulder at the throw's line, so she, the desk and its target
    /// share the picture (set again just before each throw picture: the rig would swing back to her).
    /// </summary>
    void LookPast(player leader)
    {
        var at = leader.transform.position;
        var heading = Vector3.Transform(Vector3.UnitZ, leader.transform.rotation);
        var right = Vector3.Cross(Vector3.UnitY, heading);
        var cam = Director.transform;
        cam.position = at + right * 3.2f + Vector3.UnitY * 1.8f - heading * 2.4f;
        cam.LookAt(at + Vector3.UnitY * 1.3f + heading * (TargetAhead * 0.6f));
    }

    /// <summary>Every other soldier near the throw's line steps well back, so none walks between the camera and the target.</summary>
    void ClearTheStage(player leader, HumanSc target)
    {
        var at = leader.transform.position;
        var heading = Vector3.Transform(Vector3.UnitZ, leader.transform.rotation);
        foreach (var s in engine.Scene.FindAll<HumanSc>())
        {
            if (s == target || s.agent is not { enabled: true } agent) continue;
            if (Vector3.Distance(s.transform.position, at) > StageRadius) continue;
            agent.Warp(at - heading * StageRadius * 2f + (s.transform.position - at) with { Y = 0f });
        }
    }

    void TownInteractions()
    {
        var leader = Leader;
        StandIn(leader, Nearest<BoxCollider>(leader, c => c.gameObject.layer == Layers.BathWater));
        Play(SettleInPlace);
        SceneShot("interact-bath");

        Director.WarpTransform(StreetWarp);
        Play(TownSeconds);
        StandIn(leader, Nearest<BoxCollider>(leader, c => c.gameObject.layer == Layers.Seats));
        Play(SettleInPlace);
        SceneShot("interact-seat");

        Ride(leader, Director.bear, "interact-ride-bear");
        Ride(leader, engine.Scene.FindIncludingInactive("car1"), "interact-ride-car");
    }

    /// <summary>Mounts <paramref name="mount"/>, rides ahead for a moment and gets off again.</summary>
    void Ride(player leader, GameObject? mount, string shot)
    {
        if (mount == null) return;
        mount.SetActive(true);
        Stand(leader, leader.transform.position + Vector3.UnitY * 0.3f);
        HandOver(leader, mount);
        engine.Input.keyStick = Vector2.UnitY;
        Play(RideSeconds);
        Shot(shot);
        engine.Input.keyStick = Vector2.Zero;
        Press(ControlNames.ItemBt);
        Play(SettleSeconds);
    }

    /// <summary>Stands <paramref name="item"/> just ahead of the leader, touched, and presses the item button.</summary>
    void HandOver(player leader, GameObject? item)
    {
        if (item == null) throw new InvalidOperationException("the tour found nothing to lift");
        var ahead = Vector3.Transform(Vector3.UnitZ, leader.transform.rotation) * BesideHer;
        item.transform.position = leader.transform.position + ahead + Vector3.UnitY * 0.5f;
        leader.GetItem = item;
        leader.ItemBt.SetActive(true);
        Press(ControlNames.ItemBt);
    }

    /// <summary>Puts the leader in the middle of a seat or the bath's water, so its volume takes her in.</summary>
    static void StandIn(player leader, BoxCollider? place)
    {
        if (place == null) throw new InvalidOperationException("the tour found no seat or bath in the town");
        Stand(leader, place.transform.position);
    }

    static void Stand(player leader, Vector3 at)
    {
        leader.transform.position = at;
        leader.rb.velocity = Vector3.Zero;
    }

    /// <summary>A picture of the scene itself: an advertisement the game put up meanwhile is closed first.</summary>
    void SceneShot(string name)
    {
        engine.RunPendingStarts();
        if (engine.RequireSystem<UiSystem>().Press(ControlNames.AdClose)) engine.Frame(GameTime.FixedStep);
        Shot(name);
    }

    player Leader => Director.targetObj?.GetComponent<player>()
        ?? throw new InvalidOperationException("the tour has no leader to steer");

    T? Nearest<T>(player leader, Func<T, bool> fits) where T : Component
    {
        T? best = null;
        float bestDistance = float.MaxValue;
        foreach (var c in engine.Scene.FindAll<T>())
        {
            if (!c.gameObject.activeInHierarchy || !fits(c)) continue;
            float d = Vector3.DistanceSquared(c.transform.position, leader.transform.position);
            if (d < bestDistance) (best, bestDistance) = (c, d);
        }
        return best;
    }
}
