using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

/// <summary>
/// The scripted demo of `--autoplay`: on the front menu it starts the battle, in a battle it walks the
/// leader at the nearest enemy and presses attack (musou when the gauge is full), and it confirms the
/// result screen so battles follow one another. It works only through the controls and the stick, as
/// a player would, and survives the scene reloads between battles.
/// </summary>
public sealed class AutoPilot : Behaviour
{
    const int MenuWaitFrames = 90, RetargetFrames = 15, AttackEvery = 9, ResultWaitFrames = 180;
    const float CloseEnough = 1.4f;

    readonly List<GameObject> enemies = new();
    GameObject? target;
    camera? director;
    int frames, menuFrames, resultFrames;

    /// <summary>Names of the controls that confirm a result screen, tried in order.</summary>
    public static readonly string[] ResultControls = { "WinOk", "WinOkBt", "OK" };

    public static GameObject Create(Scene scene)
    {
        var o = scene.Build("AutoPilot");
        o.AddComponent<AutoPilot>();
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
            if (++menuFrames == MenuWaitFrames) ui.Press("gamestrat");
            return;
        }
        menuFrames = 0;

        if (director.settingswithch)
        {
            // A result screen (or any overlay that halts play): read it a moment, then confirm.
            Engine.Input.keyStick = Vector2.Zero;
            if (++resultFrames >= ResultWaitFrames)
            {
                foreach (var name in ResultControls)
                    if (ui.Press(name)) break;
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
        if (leader == null) return;
        if (frames % RetargetFrames == 0 || !IsStanding(target)) target = NearestEnemy(leader);
        if (target == null) { Engine.Input.keyStick = Vector2.Zero; return; }

        var to = target.transform.position - leader.transform.position;
        to.Y = 0f;
        Engine.Input.keyStick = to.Length() > CloseEnough ? StickToward(director, to) : Vector2.Zero;
        if (frames % AttackEvery == 0 && to.Length() < CloseEnough * 3f)
            ui.Press(leader.musouMax > 0 && leader.musou >= leader.musouMax ? "HakBt" : "AtBt");
    }

    /// <summary>The stick is read relative to the camera: forward is up on the stick, right is right.</summary>
    public static Vector2 StickToward(camera director, Vector3 worldDirection)
    {
        var cam = director.transform;
        var forward = cam.forward; forward.Y = 0f;
        var right = cam.right; right.Y = 0f;
        if (forward.LengthSquared() < 1e-6f || right.LengthSquared() < 1e-6f) return Vector2.Zero;
        var d = Vector3.Normalize(worldDirection);
        var stick = new Vector2(Vector3.Dot(d, Vector3.Normalize(right)), Vector3.Dot(d, Vector3.Normalize(forward)));
        return stick.LengthSquared() > 1e-6f ? Vector2.Normalize(stick) : Vector2.Zero;
    }

    GameObject? NearestEnemy(player leader)
    {
        enemies.Clear();
        Scene.Tags.CollectActive("Enemy", enemies);
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        var from = leader.transform.position;
        for (int i = 0; i < enemies.Count; i++)
        {
            var s = enemies[i].GetComponent<HumanSc>();
            if (s == null || s.team == leader.team || s.hp < 1) continue;
            float d = Vector3.DistanceSquared(from, enemies[i].transform.position);
            if (d < bestDistance) { bestDistance = d; best = enemies[i]; }
        }
        return best;
    }

    static bool IsStanding(GameObject? o) =>
        o.Exists() && o!.activeInHierarchy && o.GetComponent<HumanSc>() is { hp: >= 1 };
}
