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
    const float LiftSeconds = 0.6f, ThrowFlight = 0.7f, KnockDownSeconds = 0.8f, SwingSeconds = 0.35f;
    const float SettleInPlace = 0.7f, RideSeconds = 1.6f;
    /// <summary>The warp page's shopping street, where the benches stand.</summary>
    const int StreetWarp = 0;
    /// <summary>How far ahead of the leader a handed-over item stands, and where the throw's target waits.</summary>
    const float BesideHer = 0.9f, TargetAhead = 3.5f;

    void BattleInteractions()
    {
        StartBattle(StageNumbers.Office);
        Play(SettleSeconds);
        var leader = Leader;
        leader.transform.rotation = Quaternion.Identity;

        HandOver(leader, Nearest<joy>(leader, o => o.name == "desk"));
        Play(LiftSeconds);
        SceneShot("interact-lift-desk");

        if (Nearest<HumanSc>(leader, s => s.team != leader.team && s.hp > 0) is { } target)
        {
            target.transform.position = leader.transform.position + Vector3.UnitZ * TargetAhead;
            target.transform.rotation = Rotations.Euler(0f, 180f, 0f);
        }
        Press(ControlNames.AtBt);
        Play(ThrowFlight);
        SceneShot("interact-throw-desk");
        Play(KnockDownSeconds);
        SceneShot("interact-throw-knockdown");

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
    void HandOver(player leader, Component? item) => HandOver(leader, item?.gameObject);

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
