using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Testing;

/// <summary>
/// The scripted demo of `--autoplay`: on the front menu it starts the battle, in a battle it walks the
/// leader (<see cref="Walker"/>) to the enemy nearest by path and presses attack (musou when the gauge is
/// full); on a first run it follows the lessons first (<see cref="TourGuide"/>); and it confirms the
/// result screen so battles follow one another. With the town tour it turns the stage button to the
/// town first and, once there, tours the regions (<see cref="TownTour"/>). It works only through the
/// controls and the stick, as a player would, and survives the scene reloads between battles.
/// </summary>
public sealed class AutoPilot : Behaviour
{
    const int MenuWaitFrames = 90, RetargetFrames = 30, AttackEvery = 9, ResultWaitFrames = 180;
    const float CloseEnough = 1.4f;
    /// <summary>Enemies nearest in a straight line whose paths are compared: the nearest by path is almost always among them.</summary>
    const int PathCandidates = 6;

    readonly List<GameObject> enemies = new();
    readonly List<(float Distance, GameObject Enemy)> nearest = new(PathCandidates + 1);
    readonly List<Vector3> corners = new(32), bestCorners = new(32);
    readonly Walker walker = new();
    GameObject? target;
    camera? director;
    int frames, menuFrames, resultFrames;
    TownTour? tour;
    readonly TourGuide guide = new();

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
        // An advert the game put up (after a result, on quitting) is closed once it offers its close control.
        if (frames % RetargetFrames == 0 && ui.Press(ControlNames.AdClose)) return;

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
        if (director.settingswithch || director.PauseSwitch)
        {
            // A result screen (or any overlay that halts play): read it a moment, then confirm. A pause
            // (the window lost focus, say) is left again, as a player coming back would.
            Engine.Input.keyStick = Vector2.Zero;
            if (++resultFrames >= ResultWaitFrames)
            {
                ui.Press(director.PauseSwitch ? ControlNames.PauseBtExit : ControlNames.WinOk);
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
        // The tutorial's last lesson sends the player after the enemy captain in the corridor.
        bool captainsOnly = TourGuide.AfterTheCaptain(director);
        if (frames % RetargetFrames == 0 || !IsStanding(target)) target = NearestByPath(leader, captainsOnly);
        if (target == null) { Engine.Input.keyStick = Vector2.Zero; return; }

        var at = leader.transform.position;
        var to = target.transform.position - at;
        to.Y = 0f;
        bool close = to.Length() <= CloseEnough;
        Engine.Input.keyStick = close ? Vector2.Zero : walker.StickFor(director, at, target.transform.position);
        if (frames % AttackEvery == 0 && to.Length() < CloseEnough * 3f)
            ui.Press(leader.musouMax > 0 && leader.musou >= leader.musouMax ? ControlNames.HakBt : ControlNames.AtBt);
        if (walker.Stuck(at, pushing: !close)) ui.Press(ControlNames.JumpBt);
    }

    /// <summary>The standing enemy (or enemy captain) the leader reaches soonest on foot, the walker set on its route.</summary>
    GameObject? NearestByPath(player leader, bool captainsOnly)
    {
        enemies.Clear();
        nearest.Clear();
        Scene.Tags.CollectActive("Enemy", enemies);
        var from = leader.transform.position;
        for (int i = 0; i < enemies.Count; i++)
        {
            var s = enemies[i].GetComponent<HumanSc>();
            if (s == null || s.hp < 1 || !Sides.AreEnemies(leader.team, s.team, director!.StageNo == StageNumbers.Jonson)) continue;
            if (captainsOnly && s.HeiNo != HumanSc.CaptainHeiNo) continue;
            float d = Vector3.DistanceSquared(from, enemies[i].transform.position);
            if (nearest.Count == PathCandidates && d >= nearest[^1].Distance) continue;
            int at = nearest.Count;
            while (at > 0 && nearest[at - 1].Distance > d) at--;
            nearest.Insert(at, (d, enemies[i]));
            if (nearest.Count > PathCandidates) nearest.RemoveAt(PathCandidates);
        }
        walker.HeadStraight();
        if (nearest.Count == 0) return null;

        var mesh = NavigationSystem.Of(Engine).Mesh;
        GameObject? best = null;
        float bestLength = float.MaxValue;
        foreach (var (_, enemy) in nearest)
        {
            float length = Walker.PathLength(mesh, from, enemy.transform.position, corners);
            if (length >= bestLength) continue;
            bestLength = length;
            best = enemy;
            bestCorners.Clear();
            bestCorners.AddRange(corners);
        }
        if (best == null) return nearest[0].Enemy;
        walker.Follow(bestCorners);
        return best;
    }

    static bool IsStanding(GameObject? o) =>
        o.Exists() && o!.activeInHierarchy && o.GetComponent<HumanSc>() is { hp: >= 1 };
}
