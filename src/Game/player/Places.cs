using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// Volumes the leader walks into: on the town map the graduation seat, seats and the hot spring's water;
// everywhere the pick-ups that heal, pay or reload, the blows of the fight, and the healing circles.
// Every volume entered goes through each branch in this order.
public partial class player
{
    const string SeatTag = "isu", GraduationSeat = "sotu", SittingSpot = "sittingSpot";
    const float SeatTime = 1f, GraduationTime = 2f;
    const float CircleHeal = 0.1f;
    Action? seatEndCall, bathEndCall, graduationEndCall;
    Transform? seatEntry;

    protected override void OnTriggerEnter(Collider other)
    {
        if (ca.StageNo == TownStage) EnterTownPlace(other);
        PickUp(other);
        EnterShop(other);
        TakeBlow(other);
        EnterHealingCircle(other);
    }

    void EnterTownPlace(Collider other)
    {
        var place = other.gameObject;
        if (place.CompareTag(SeatTag) && place.name == GraduationSeat)
        {
            place.transform.root.GetComponent<joy>()?.sotuwatasu();
            TakePlaceOf(place);
            manim.SetBool(LeaderParameters.SotugyoId, true);
            anim.SetBool(LeaderParameters.SotugyoId, true);
            Invoke(graduationEndCall ??= sotu, GraduationTime);
        }
        if (AnimalMode) return;
        if (place.layer == Layers.Seats)
        {
            rb.velocity = default;
            seatEntry = place.transform;
            TakePlaceOf(SittingSpotOf(place));
            rb.isKinematic = true;
            SitDown(LeaderParameters.SitId);
            Invoke(seatEndCall ??= siit, SeatTime);
        }
        if (place.layer == Layers.BathWater)
        {
            rb.velocity = default;
            var store = Engine.Store;
            store.SetInt(ActivityCounters.onsenhairu, store.GetInt(ActivityCounters.onsenhairu, 0) + 1);
            ca.MissionClear();
            SitDown(LeaderParameters.OnsenId);
            Invoke(bathEndCall ??= onsenn, SeatTime);
        }
    }

    /// <summary>Where a seat's sitter goes: its sitting spot beside the entry volume when the seat is solid
    /// there (a bench), else the volume itself.</summary>
    static GameObject SittingSpotOf(GameObject seat) =>
        seat.transform.parent?.Find(SittingSpot)?.gameObject ?? seat;

    void TakePlaceOf(GameObject place)
    {
        tr.position = place.transform.position;
        tr.rotation = place.transform.rotation;
    }

    /// <summary>Steering stands still for a second while the body settles into the seat or the water.</summary>
    void SitDown(int trigger)
    {
        SIT = true;
        refresh();
        anim.SetTrigger(trigger);
        manim.SetTrigger(trigger);
    }

    /// <summary>Delayed: up from the seat.</summary>
    public void siit()
    {
        StandUp(LeaderParameters.SitId);
        // Up off the seat and back to the floor in front of it, where the body has room to stand.
        rb.isKinematic = false;
        if (seatEntry != null) tr.position = seatEntry.position;
        seatEntry = null;
    }

    /// <summary>Delayed: out of the bath's pose.</summary>
    public void onsenn() => StandUp(LeaderParameters.OnsenId);

    void StandUp(int trigger)
    {
        SIT = false;
        anim.ResetTrigger(trigger);
        manim.ResetTrigger(trigger);
    }

    /// <summary>Delayed: the diploma has been received.</summary>
    public void sotu()
    {
        manim.SetBool(LeaderParameters.SotugyoId, false);
        anim.SetBool(LeaderParameters.SotugyoId, false);
    }

    /// <summary>A circle of the leader's own side heals a tenth of the full stamina, once per entry.</summary>
    void EnterHealingCircle(Collider other)
    {
        if (other.gameObject.layer != Layers.HealingCircle || MusouLock) return;
        if (other.GetComponentInParent<KaihukuCircle>() is not { } circle || circle.team != team) return;
        hp = Math.Min(maxhp, hp + (int)(maxhp * CircleHeal));
        sli();
    }
}
