using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// What touching an item does. A ball through a hoop scores; an item that fell through the ground is
// put back above the safety floor; the leader's bare-handed or riding strike tames an animal, the car
// or a jonson rider; and a fixed item comes loose when something strong enough hits it: a thrown
// object, the leader walking into a fitting, or a strike. An item too heavy for the leader is not
// freed by hits either. A loose item is cleared away ten seconds later unless the leader has it.
public partial class joy
{
    const float SafetyHeight = -4f, LooseSeconds = 10f;
    const string PlayerTag = "Player", Basketball = "バスケットボール", Principal = "校長先生", ShopFigure = "jonson";
    Action? clearAway;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        int layer = other.layer;
        if (layer == Layers.Hoops && Name == Basketball)
        {
            AddCount(ActivityCounters.baske);
            Fanfare();
        }
        if (layer == Layers.Hoops && Name == Principal && Engine.Store.GetInt(QuestFlags.baskekoucho, 0) == 0)
        {
            Engine.Store.SetInt(QuestFlags.baskekoucho, 1);
            Fanfare();
        }
        if (layer == Layers.Safety)
        {
            var p = transform.position;
            transform.position = new(p.X, SafetyHeight, p.Z);
        }

        bool fixedInPlace = rb != null && rb.isKinematic;
        var leader = LeaderOf(other);
        var active = ca?.targetObj?.GetComponent<player>();
        if (layer == Layers.Thrown && fixedInPlace && active != null && active.ClashLv >= lv && gameObject.layer == Layers.Item)
        {
            ComeLoose(pop: true);
            return;
        }
        if (leader != null && leader.atlock && TameAs(gameObject.name) is int kind)
        {
            // The jonson rider of the town stands its ground.
            if (kind == JonsonRider && ca?.StageNo == StageNumbers.Town) return;
            ca?.AnimalGo(kind, transform.position, transform.rotation);
            Destroy(gameObject);
            ca?.pun();
            return;
        }
        if (leader != null && fixedInPlace)
        {
            if (gameObject.layer == Layers.Fittings && leader.ClashLv >= lv)
            {
                ComeLoose(pop: true);
                return;
            }
            if ((leader.atlock || leader.AnimalMode) && leader.ClashLv >= lv)
            {
                ComeLoose(pop: true);
                if (leader.AnimalMode) leader.AnimalHpDamage(at);
            }
            return;
        }
        if ((layer == Layers.KnockDownStrike || layer == Layers.Thrown) && fixedInPlace && active != null && active.ClashLv >= lv)
            ComeLoose(pop: false);
    }

    /// <summary>The leader behind a contact: a body on the leader's layer tagged as the player.</summary>
    static player? LeaderOf(GameObject other) =>
        other.layer == Layers.LeaderBody && other.CompareTag(PlayerTag) ? other.GetComponent<player>() : null;

    const int JonsonRider = 6;

    /// <summary>The allied kind a tamed object becomes: 1 elephant, 2 bear, 3 rhinoceros, 4 tiger, 5 the car, 6 a jonson rider.</summary>
    static int? TameAs(string name) => name switch
    {
        "zou1" => 1,
        "bear1" => 2,
        "sai1" => 3,
        "Tiger1" => 4,
        "car1" => 5,
        "jonsonB" => JonsonRider,
        _ => null,
    };

    /// <summary>The item starts to move; a jonson figure also stops its pose and counts for the missions.</summary>
    void ComeLoose(bool pop)
    {
        if (rb != null) rb.isKinematic = false;
        if (pop) ca?.pun();
        if (gameObject.name is ShopFigure or ShopFigure + "(Clone)")
        {
            var animator = GetComponentInChildren<Animator>();
            if (animator != null) animator.enabled = false;
            AddCount(ActivityCounters.jonson);
        }
        Invoke(clearAway ??= aaa, LooseSeconds);
    }

    void AddCount(string key)
    {
        var store = Engine.Store;
        store.SetInt(key, store.GetInt(key, 0) + 1);
        ca?.MissionClear();
    }

    void Fanfare()
    {
        ca?.MissionClear();
        ca?.rappa?.Play();
    }
}
