using System.Numerics;
using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

/// <summary>
/// Points the way to the fight: an arrow to the nearest standing enemy captain, with how far she is. When
/// the captain is in the picture the arrow hangs over her head; otherwise it stands on an oval round the
/// middle of the screen, on her side, pointing the way to turn or run. Shown in battles only.
/// </summary>
public sealed class CaptainPointer : Behaviour
{
    const int SearchEvery = 20;
    /// <summary>The soldier number of a captain.</summary>
    const int Captain = 10;
    /// <summary>The oval the arrow runs round, in fractions of the screen from its middle.</summary>
    const float OvalX = 0.36f, OvalY = 0.27f;
    /// <summary>Metres over a captain's feet the arrow hangs, clear of her hit-point number.</summary>
    const float OverHead = 3.1f;
    static readonly Vector2 ArrowSize = new(56f, 56f);

    public camera director = null!;
    Image arrow = null!;
    Text distance = null!;
    UiRect rect = null!;
    readonly List<GameObject> enemies = new();
    HumanSc? target;
    int frames, shownMetres = -1;

    public static GameObject Build(Transform parent, camera director)
    {
        var group = UiFactory.Group(parent, "CaptainPointer", new Vector2(0.5f), Vector2.Zero, new Vector2(160f, 110f));
        var arrow = UiFactory.Image(group.transform, "Arrow", new Vector2(0.5f), new Vector2(0f, 18f), ArrowSize, Color.Hex(0xFFD23F), UiSprite.ArrowUp);
        arrow.raycastTarget = false;
        arrow.outlineWidth = 3f;
        arrow.outlineColor = Color.Hex(0x101018, 0.9f);
        var label = UiFactory.Label(group.transform, "Distance", new Vector2(0.5f), new Vector2(0f, -30f), new Vector2(200f, 40f), "", 28, Color.white);
        label.shadowColor = MenuStyles.Shadow;
        label.wrap = false;
        var pointer = group.gameObject.AddComponent<CaptainPointer>();
        pointer.director = director;
        pointer.arrow = arrow;
        pointer.distance = label;
        pointer.rect = group;
        arrow.enabled = label.enabled = false;
        return group.gameObject;
    }

    protected override void LateUpdate()
    {
        var d = director;
        var leader = d.targetObj;
        var cam = d.ca;
        if (d.gamestance != 0 || leader == null || cam == null) { Hide(); return; }
        if (++frames % SearchEvery == 0 || target is not { hp: >= 1 } || !target.gameObject.activeInHierarchy)
            target = NearestCaptain(leader);
        if (target == null) { Hide(); return; }

        var from = leader.transform.position;
        var at = target.transform.position;
        int w = Engine.Screen.width, h = Engine.Screen.height;
        var screen = cam.WorldToScreenPoint(at + new Vector3(0f, OverHead, 0f), w, h);
        Vector2 place;
        UiSprite sprite;
        bool inSight = screen.Z > 0f && screen.X > 0f && screen.X < w && screen.Y > 0f && screen.Y < h * 0.8f;
        if (inSight)
        {
            place = new Vector2(screen.X / w, screen.Y / h);
            sprite = UiSprite.ArrowDown;
        }
        else
        {
            var to = at - from;
            var f = cam.transform.forward;
            var r = cam.transform.right;
            float ahead = to.X * f.X + to.Z * f.Z, side = to.X * r.X + to.Z * r.Z;
            float angle = MathF.Atan2(side, ahead);
            place = new Vector2(0.5f + OvalX * MathF.Sin(angle), 0.5f + OvalY * MathF.Cos(angle));
            float a = MathF.Abs(angle);
            sprite = a < MathF.PI / 4f ? UiSprite.ArrowUp : a > 3f * MathF.PI / 4f ? UiSprite.ArrowDown
                : angle > 0f ? UiSprite.ArrowRight : UiSprite.ArrowLeft;
        }
        rect.anchorMin = rect.anchorMax = place;
        rect.anchoredPosition = Vector2.Zero;
        arrow.sprite = sprite;
        int metres = (int)MathF.Round(Vector3.Distance(from, at));
        if (metres != shownMetres) distance.text = "隊長 " + (shownMetres = metres) + "m";
        arrow.enabled = true;
        // Over a captain in sight the arrow alone says enough; the distance would sit on her number.
        distance.enabled = !inSight;
    }

    void Hide()
    {
        if (arrow.enabled) arrow.enabled = distance.enabled = false;
    }

    HumanSc? NearestCaptain(GameObject leader)
    {
        var me = leader.GetComponent<player>();
        if (me == null) return null;
        enemies.Clear();
        Scene.Tags.CollectActive("Enemy", enemies);
        HumanSc? best = null;
        float bestDistance = float.MaxValue;
        var from = leader.transform.position;
        foreach (var o in enemies)
        {
            var s = o.GetComponent<HumanSc>();
            if (s == null || s.HeiNo != Captain || s.hp < 1 || !Sides.AreEnemies(me.team, s.team, director.StageNo == StageNumbers.Jonson)) continue;
            float dist = Vector3.DistanceSquared(from, o.transform.position);
            if (dist < bestDistance) { bestDistance = dist; best = s; }
        }
        return best;
    }
}
