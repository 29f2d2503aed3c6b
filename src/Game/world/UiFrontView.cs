using Minagiri.Platform;

namespace Minagiri;

/// <summary>A label or bar that always turns to face the main camera.</summary>
public class UiFrontView : Behaviour
{
    /// <summary>The main camera.</summary>
    public Camera? ca;

    protected override void Start()
    {
        var tagged = FindGameObjectsWithTag(Camera.MainCameraTag);
        if (tagged.Length > 0) ca = tagged[0].GetComponent<Camera>();
    }

    protected override void FixedUpdate()
    {
        if (ca.Exists()) transform.LookAt(ca!.transform.position);
    }
}
