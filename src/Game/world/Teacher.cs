using System.Numerics;
using Minagiri.Platform;

namespace Minagiri;

// The teacher gives a lesson to whoever sits down in front of her: a tip over her head and a small
// reward for the class.
public partial class joy
{
    const string TeacherName = "先生";
    /// <summary>The teacher's object name; the leader tells her apart by it too.</summary>
    public const string TeacherObject = "sensei";
    static readonly Vector3 TipAbove = new(0f, 0.3f, 0f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer != Layers.Lesson || Name != TeacherName || gameObject.name != TeacherObject) return;
        int n = Engine.Random.Range(0, TeacherTips.All.Length);
        ca?.targetObj?.GetComponent<player>()?.GetItemText(TeacherTips.All[n], transform.position + TipAbove);
        ca?.jyugyo();
    }
}
