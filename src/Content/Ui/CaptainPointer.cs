using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri.Content.Ui;

/// <summary>
/// Points the way to the fight: an arrow to the standing enemy captain nearest on foot, with how far she
/// is and, when she is on another floor, whether up or down. When the camera can see the captain the arrow
/// hangs over her head; otherwise it stands on an oval round the middle of the screen, pointing along the
/// way there (to the door or the stairs first), so following it leads to her. Shown in battles only.
/// </summary>
public sealed class CaptainPointer : Behaviour
{
    const int SearchEvery = 20, SightEvery = 10;
    /// <summary>A captain this much higher or lower than the leader is on another floor.</summary>
    const float OtherFloor = 2f, Chest = 1.3f;
    static readonly string[] Walls = [Layers.FieldName];
    /// <summary>The soldier number of a captain.</summary>
    const int Captain = 10;
    /// <summary>The oval the arrow runs round, in fractions of the screen from its middle (raised a little).</summary>
    const float OvalX = 0.36f, OvalY = 0.25f, OvalCentreY = 0.52f;
    /// <summary>A captain behind is shown at the oval's lower side, never at its foot, where the leader stands.</summary>
    const float WidestAngle = 2.1f;
    /// <summary>Highest place of the arrow over a captain in sight, as a fraction of the screen from its foot.</summary>
    const float HighestInSight = 0.76f;
    /// <summary>Metres over a captain's feet the arrow hangs, clear of her hit-point number.</summary>
    const float OverHead = 3.1f;
    static readonly Vector2 ArrowSize = new(56f, 56f);

    public camera director = null!;
    Image arrow = null!;
    Text distance = null!;
    UiRect rect = null!;
    readonly List<GameObject> enemies = new();
    readonly List<Vector3> corners = new(32);
    HumanSc? target;
    /// <summary>Where the way to the captain goes next, a few metres on; the captain herself when none is known.</summary>
    Vector3 waypoint;
    float pathLength;
    int frames, shownMetres = -1, shownFloor, mask = -1;
    bool seen;

    public static GameObject Build(Transform parent, camera director)
    {
        var group = UiFactory.Group(parent, "CaptainPointer", new Vector2(0.5f), Vector2.Zero, new Vector2(160f, 110f));
        var arrow = UiFactory.Image(group.transform, "Arrow", new Vector2(0.5f), new Vector2(0f, 18f), ArrowSize, Color.Hex(0xFFD23F), UiSprite.ArrowUp);
        arrow.raycastTarget = false;
        arrow.outlineWidth = 3f;
        arrow.outlineColor = Color.Hex(0x101018, 0.9f);
        var label = UiFactory.Label(group.transform, "Distance", new Vector2(0.5f), new Vector2(0f, -30f), new Vector2(300f, 40f), "", 28, Color.white);
        label.shadowColor = MenuStyles.Shadow;
        label.wrap = false;
        var pointer = group.gameObject.AddComponent<CaptainPointer>();
        pointer.director = director;
        pointer.arrow = arrow;
        pointer.distance = label;
        pointer.rect = group;
        arrow.enabled = label.enabled = false;
        // Hanging at the screen's edge or over a captain, it would otherwise cover somebody's number.
        arrow.keepsLabelsClear = label.keepsLabelsClear = true;
        return group.gameObject;
    }

    protected override void LateUpdate()
    {
        var d = director;
        var leader = d.targetObj;
        var cam = d.ca;
        if (d.gamestance != 0 || leader == null || cam == null) { Hide(); return; }
        if (++frames % SearchEvery == 0 || target is not { hp: >= 1 } || !target.gameObject.activeInHierarchy)
        {
            var was = target;
            target = NearestCaptain(leader);
            if (target != was) seen = false;
        }
        if (target == null) { Hide(); return; }

        var from = leader.transform.position;
        var at = target.transform.position;
        int w = Engine.Screen.width, h = Engine.Screen.height;
        var head = at + new Vector3(0f, OverHead, 0f);
        if (frames % SightEvery == 0) seen = InView(cam.transform.position, at + new Vector3(0f, Chest, 0f));
        var screen = cam.WorldToScreenPoint(head, w, h);
        Vector2 place;
        UiSprite sprite;
        bool inSight = seen && screen.Z > 0f && screen.X > 0f && screen.X < w && screen.Y > 0f && screen.Y < h - ArrowSize.Y;
        if (inSight)
        {
            // Never up among the morale bars and the banner: a captain near the top of the picture has it just below them.
            place = new Vector2(screen.X / w, MathF.Min(screen.Y / h, HighestInSight));
            sprite = UiSprite.ArrowDown;
        }
        else
        {
            var to = waypoint - from;
            var f = cam.transform.forward;
            var r = cam.transform.right;
            float ahead = to.X * f.X + to.Z * f.Z, side = to.X * r.X + to.Z * r.Z;
            float angle = MathF.Atan2(side, ahead);
            float shown = Math.Clamp(angle, -WidestAngle, WidestAngle);
            place = new Vector2(0.5f + OvalX * MathF.Sin(shown), OvalCentreY + OvalY * MathF.Cos(shown));
            float a = MathF.Abs(angle);
            sprite = a < MathF.PI / 4f ? UiSprite.ArrowUp : a > 3f * MathF.PI / 4f ? UiSprite.ArrowDown
                : angle > 0f ? UiSprite.ArrowRight : UiSprite.ArrowLeft;
        }
        rect.anchorMin = rect.anchorMax = place;
        rect.anchoredPosition = Vector2.Zero;
        arrow.sprite = sprite;
        int metres = (int)MathF.Round(MathF.Max(pathLength, Vector3.Distance(from, at)));
        int floor = at.Y > from.Y + OtherFloor ? 1 : at.Y < from.Y - OtherFloor ? -1 : 0;
        if (metres != shownMetres || floor != shownFloor)
        {
            shownMetres = metres;
            shownFloor = floor;
            distance.text = "隊長 " + metres + "m" + (floor > 0 ? " 上の階" : floor < 0 ? " 下の階" : "");
        }
        arrow.enabled = true;
        // Over a captain in sight the arrow alone says enough; the distance would sit on her number.
        distance.enabled = !inSight;
    }

    /// <summary>
    /// The farthest corner of the way she can run to in a straight line: at the foot of a flight of stairs
    /// that is the foot, not the landing above, which seen from above may lie behind a wall.
    /// </summary>
    Vector3 FarthestInSight(Vector3 from)
    {
        var eye = from + new Vector3(0f, Chest, 0f);
        var next = corners[1];
        for (int i = 2; i < corners.Count && InView(eye, corners[i] + new Vector3(0f, Chest, 0f)); i++) next = corners[i];
        return next;
    }

    /// <summary>No wall, floor or ceiling between the camera and the point.</summary>
    bool InView(Vector3 eye, Vector3 point)
    {
        var physics = PhysicsSystem.Of(Engine);
        if (mask < 0) mask = physics.Layers.GetMask(Walls);
        return !physics.Linecast(eye, point, out _, mask);
    }

    void Hide()
    {
        if (arrow.enabled) arrow.enabled = distance.enabled = false;
    }

    /// <summary>The enemy captain the leader reaches soonest on foot; keeps the way's next waypoint and its length.</summary>
    HumanSc? NearestCaptain(GameObject leader)
    {
        var me = leader.GetComponent<player>();
        if (me == null) return null;
        enemies.Clear();
        Scene.Tags.CollectActive("Enemy", enemies);
        var mesh = NavigationSystem.Of(Engine).Mesh;
        HumanSc? best = null;
        float bestLength = float.MaxValue;
        var from = leader.transform.position;
        foreach (var o in enemies)
        {
            var s = o.GetComponent<HumanSc>();
            if (s == null || s.HeiNo != Captain || s.hp < 1 || !Sides.AreEnemies(me.team, s.team, director.StageNo == StageNumbers.Jonson)) continue;
            var at = o.transform.position;
            float length = Vector3.Distance(from, at);
            // A straight line is never longer than the way on foot: farther than the best way, no path is needed.
            if (length >= bestLength) continue;
            Vector3 next = at;
            if (mesh != null && mesh.FindPath(from, at, corners) == NavPathStatus.Complete && corners.Count > 1)
            {
                length = 0f;
                for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
                if (length >= bestLength) continue;
                next = FarthestInSight(from);
            }
            bestLength = length;
            best = s;
            waypoint = next;
        }
        pathLength = best != null ? bestLength : 0f;
        return best;
    }
}
