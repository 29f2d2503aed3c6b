using Minagiri.Platform;

namespace Minagiri;

/// <summary>An object of the world the leader can touch, lift, wield, throw, ride or place.</summary>
public partial class joy
{
    /// <summary>Durability, or ammunition for guns; while held it mirrors the leader's count.</summary>
    public int hp;
    /// <summary>Attack added while held; the vest's bullet protection.</summary>
    public int at;
    /// <summary>Weight class: the leader lifts it with at least this Clash Lv; 300 marks a crafted piece.</summary>
    public int lv;
    /// <summary>Second name; "sit" makes a nearby character sit.</summary>
    public string USName = "";

    const float ThrowSettle = 2f, HideAfter = 10f;
    Action? backToItemLayer, hideCall;

    /// <summary>Back on the item layer, with its detail levels switching again, after a flight on the thrown-object layer.</summary>
    public void v()
    {
        gameObject.layer = Layers.Item;
        if (GetComponent<LODGroup>() is { } lod) lod.enabled = true;
    }

    /// <summary>A thrown object becomes an ordinary item again two seconds after the throw.</summary>
    public void reItem() => Invoke(backToItemLayer ??= v, ThrowSettle);

    /// <summary>Hides the object in ten seconds (the handler the scene's animations and buttons may call).</summary>
    public void fff() => Invoke(hideCall ??= aaa, HideAfter);

    /// <summary>Clears a loose object away, unless the leader is touching or holding it.</summary>
    public void aaa()
    {
        if (ca?.targetObj?.GetComponent<player>()?.GetItem == gameObject) return;
        gameObject.SetActive(false);
    }
}
