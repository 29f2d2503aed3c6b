using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Testing;

/// <summary>
/// The scripted demo of `--autoplay`: on the front menu it starts the battle, in a battle it walks the
/// leader along the navigation mesh to the enemy nearest by path (round walls, through doors, up stairs)
/// and presses attack (musou when the gauge is full), jumping when she is stuck, and it confirms the
/// result screen so battles follow one another. With the town tour it turns the stage button to the
/// town first and, once there, tours the regions (<see cref="TownTour"/>). It works only through the
/// controls and the stick, as a player would, and survives the scene reloads between battles.
/// </summary>
public sealed class AutoPilot : Behaviour
{
    const int MenuWaitFrames = 90, RetargetFrames = 30, AttackEvery = 9, ResultWaitFrames = 180, StuckFrames = 40;
    const float CloseEnough = 1.4f;
    /// <summary>Enemies nearest in a straight line whose paths are compared: the nearest by path is almost always among them.</summary>
    const int PathCandidates = 6;
    /// <summary>A path corner this near counts as reached.</summary>
    const float CornerReached = 0.7f;

    readonly List<GameObject> enemies = new();
    readonly List<(float Distance, GameObject Enemy)> nearest = new(PathCandidates + 1);
    readonly List<Vector3> corners = new(32), bestCorners = new(32);
    readonly List<Vector3> route = new(32);
    GameObject? target;
    camera? director;
    int frames, menuFrames, resultFrames, stillFrames;
    Vector3 lastPosition;
    TownTour? tour;
    readonly TourGuide guide = new();
    readonly List<joy> items = new();

    public static GameObject Create(Scene scene, bool townTour = false)
    {
        var o = scene.Build("AutoPilot");
        o.AddComponent<AutoPilot>().tour = townTour ? new TownTour() : null;
        scene.Add(o);
        scene.DontDestroyOnLoad(o);
        return o;
    }

    protected override void Update()
    {
        frames++;
        // The director is looked up once per scene load, not every frame: the town holds thousands of objects.
        if (!director.Exists()) director = Scene.FindIncludingInactive(SampleScene.DirectorObject)?.GetComponent<camera>();
        var ui = Engine.GetSystem<UiSystem>();
        if (director == null || ui == null) return;

        if (director.gamestance == 1)
        {
            Engine.Input.keyStick = Vector2.Zero;
            if (guide.OnMenu(director, ui)) return;
            // The tour turns the stage button round to the town before starting.
            if (++menuFrames >= MenuWaitFrames && menuFrames % 10 == 0)
                ui.Press(tour != null && director.StageNo != StageNumbers.Town ? ControlNames.stageselect : ControlNames.gamestrat);
            return;
        }
        menuFrames = 0;

        if (tour != null && director.gamestance == 2 && (!director.settingswithch || tour.OwnsOverlay))
        {
            tour.Step(director, ui, Engine);
            return;
        }
        if (director.settingswithch)
        {
            // A result screen (or any overlay that halts play): read it a moment, then confirm.
            Engine.Input.keyStick = Vector2.Zero;
            if (++resultFrames >= ResultWaitFrames)
            {
                ui.Press(ControlNames.WinOk);
                resultFrames = 0;
            }
            return;
        }
        resultFrames = 0;
        Fight(director, ui);
    }

    void Fight(camera director, UiSystem ui)
    {
        var leader = director.targetObj?.GetComponent<player>();
        if (leader == null || guide.InBattle(director, ui, Engine, leader)) return;
        bool lifting = TourGuide.StepOf(director) == TutorialStep.Lift && !director.MusouTurtoRiall;
        if (lifting)
        {
            if (frames % RetargetFrames == 0 || !target.Exists() || target!.GetComponent<joy>() == null) target = NearestLiftable(leader);
        }
        else if (frames % RetargetFrames == 0 || !IsStanding(target)) target = NearestByPath(leader);
        if (target == null) { Engine.Input.keyStick = Vector2.Zero; return; }

        var at = leader.transform.position;
        var to = target.transform.position - at;
        to.Y = 0f;
        // The desk is lifted only once she walks into it.
        bool close = !lifting && to.Length() <= CloseEnough;
        Engine.Input.keyStick = close ? Vector2.Zero : StickToward(director, Waypoint(at, to));
        if (!lifting && frames % AttackEvery == 0 && to.Length() < CloseEnough * 3f)
            ui.Press(leader.musouMax > 0 && leader.musou >= leader.musouMax ? ControlNames.HakBt : ControlNames.AtBt);
        // Walking but not getting anywhere (a step, a bench, a soldier in the way): hop.
        stillFrames = !close && Vector3.DistanceSquared(at, lastPosition) < 0.0004f ? stillFrames + 1 : 0;
        lastPosition = at;
        if (stillFrames >= StuckFrames)
        {
            ui.Press(ControlNames.JumpBt);
            stillFrames = 0;
        }
    }

    /// <summary>Where to head now: the next corner of the route still ahead, or straight at the enemy without one.</summary>
    Vector3 Waypoint(Vector3 at, Vector3 straight)
    {
        while (route.Count > 1)
        {
            var d = route[0] - at;
            d.Y = 0f;
            if (d.Length() > CornerReached) return d;
            route.RemoveAt(0);
        }
        return straight;
    }

    /// <summary>The stick is read relative to the camera: forward is up on the stick, right is right.</summary>
    internal static Vector2 StickToward(camera director, Vector3 worldDirection)
    {
        var cam = director.transform;
        var forward = cam.forward; forward.Y = 0f;
        var right = cam.right; right.Y = 0f;
        if (forward.LengthSquared() < 1e-6f || right.LengthSquared() < 1e-6f) return Vector2.Zero;
        var d = Vector3.Normalize(worldDirection);
        var stick = new Vector2(Vector3.Dot(d, Vector3.Normalize(right)), Vector3.Dot(d, Vector3.Normalize(forward)));
        return stick.LengthSquared() > 1e-6f ? Vector2.Normalize(stick) : Vector2.Zero;
    }

    /// <summary>The standing enemy the leader reaches soonest on foot, its route kept for the steering.</summary>
    GameObject? NearestByPath(player leader)
    {
        enemies.Clear();
        nearest.Clear();
        Scene.Tags.CollectActive("Enemy", enemies);
        var from = leader.transform.position;
        for (int i = 0; i < enemies.Count; i++)
        {
            var s = enemies[i].GetComponent<HumanSc>();
            if (s == null || s.hp < 1 || !Sides.AreEnemies(leader.team, s.team, director!.StageNo == StageNumbers.Jonson)) continue;
            float d = Vector3.DistanceSquared(from, enemies[i].transform.position);
            if (nearest.Count == PathCandidates && d >= nearest[^1].Distance) continue;
            int at = nearest.Count;
            while (at > 0 && nearest[at - 1].Distance > d) at--;
            nearest.Insert(at, (d, enemies[i]));
            if (nearest.Count > PathCandidates) nearest.RemoveAt(PathCandidates);
        }
        route.Clear();
        if (nearest.Count == 0) return null;

        var mesh = NavigationSystem.Of(Engine).Mesh;
        GameObject? best = null;
        float bestLength = float.MaxValue;
        bestCorners.Clear();
        foreach (var (_, enemy) in nearest)
        {
            if (mesh == null || mesh.FindPath(from, enemy.transform.position, corners) != NavPathStatus.Complete) continue;
            float length = 0f;
            for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
            if (length >= bestLength) continue;
            bestLength = length;
            best = enemy;
            bestCorners.Clear();
            bestCorners.AddRange(corners);
        }
        if (best == null) return nearest[0].Enemy;
        // The first corner is where she stands.
        for (int i = 1; i < bestCorners.Count; i++) route.Add(bestCorners[i]);
        return best;
    }

    /// <summary>The lesson's desk: the liftable item nearest the leader, its route kept for the steering.</summary>
    GameObject? NearestLiftable(player leader)
    {
        items.Clear();
        items.AddRange(Scene.FindAll<joy>());
        var from = leader.transform.position;
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var item in items)
        {
            if (item.lv > leader.ClashLv || !item.gameObject.activeInHierarchy || item.transform.parent == leader.Hand.transform) continue;
            float d = Vector3.DistanceSquared(from, item.transform.position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = item.gameObject;
        }
        route.Clear();
        var mesh = NavigationSystem.Of(Engine).Mesh;
        if (best == null || mesh == null || mesh.FindPath(from, best.transform.position, corners) != NavPathStatus.Complete) return best;
        for (int i = 1; i < corners.Count; i++) route.Add(corners[i]);
        return best;
    }

    static bool IsStanding(GameObject? o) =>
        o.Exists() && o!.activeInHierarchy && o.GetComponent<HumanSc>() is { hp: >= 1 };
}
