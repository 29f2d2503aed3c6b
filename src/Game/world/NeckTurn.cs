using Minagiri.Platform;

namespace Minagiri;

/// <summary>A head that follows the first visitor of its trigger until that visitor leaves.</summary>
public class NeckTurn : Behaviour
{
    /// <summary>What the head looks at; empty when none.</summary>
    public GameObject? Target;
    /// <summary>The head (neck bone) to turn.</summary>
    public GameObject MyNeck = null!;
    /// <summary>Looking at <see cref="Target"/>.</summary>
    public bool neck;
    public Transform tr = null!;

    const string SittingItem = "sit";
    static readonly int SitId = Animator.StringToHash("sit");

    protected override void Start() => tr = MyNeck.transform;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Target != null) return;
        neck = true;
        Target = other.gameObject;
        if (GetComponentInParent<joy>()?.USName == SittingItem) GetComponentInParent<Animator>()?.SetBool(SitId, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject != Target) return;
        neck = false;
        Target = null;
    }

    // After the animation has posed the head this frame, so the look wins.
    protected override void LateUpdate()
    {
        if (neck && Target.Exists()) tr.LookAt(Target!.transform.position);
    }
}
