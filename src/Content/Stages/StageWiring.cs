/*
 * Connects the built stage objects to the director's fields by name. Build makes the shipped cast
 * through StageBuilder and passes the result to Wire, which assigns groups, rack, rack items and
 * three named soldiers. The Fields table serves both ends: Wire takes its setters from it, and
 * StageCast.Read uses its keys, through FieldNames, to refuse a rack or rack item the director has
 * no place for.
 */
using Minagiri.Platform;
using Minagiri.Content.Town;

namespace Minagiri.Content.Stages;

/// <summary>Builds the stage cast and points the director at its groups, its rack and the rack's items.</summary>
public static class StageWiring
{
    /// <summary>
    /// Maps a name in the cast file to the setter of the director field with the same name. The
    /// keys come from nameof, so renaming a field changes its key as well, and the cast file must
    /// then be changed to match. A new reference can be filled from the file once it has a row
    /// here.
    /// </summary>
    static readonly Dictionary<string, Action<camera, GameObject>> Fields = new(StringComparer.Ordinal)
    {
        [nameof(camera.Taicho_Office)] = (c, o) => c.Taicho_Office = o,
        [nameof(camera.Taicho_Pool)] = (c, o) => c.Taicho_Pool = o,
        [nameof(camera.Taicho_School)] = (c, o) => c.Taicho_School = o,
        [nameof(camera.Taicho_Onsen)] = (c, o) => c.Taicho_Onsen = o,
        [nameof(camera.Taicho_Gakko)] = (c, o) => c.Taicho_Gakko = o,
        [nameof(camera.Taiiku_Taicho)] = (c, o) => c.Taiiku_Taicho = o,
        [nameof(camera.Out_Humans)] = (c, o) => c.Out_Humans = o,
        [nameof(camera.Out_Items)] = (c, o) => c.Out_Items = o,
        [nameof(camera.Out_Office)] = (c, o) => c.Out_Office = o,
        [nameof(camera.Out_Pool)] = (c, o) => c.Out_Pool = o,
        [nameof(camera.Out_School)] = (c, o) => c.Out_School = o,
        [nameof(camera.Out_Taiiku)] = (c, o) => c.Out_Taiiku = o,
        [nameof(camera.Out_Onsen)] = (c, o) => c.Out_Onsen = o,
        [nameof(camera.Out_Sotugyo)] = (c, o) => c.Out_Sotugyo = o,
        [nameof(camera.j1)] = (c, o) => c.j1 = o,
        [nameof(camera.j2)] = (c, o) => c.j2 = o,
        [nameof(camera.j3)] = (c, o) => c.j3 = o,
        [nameof(camera.j4)] = (c, o) => c.j4 = o,
        [nameof(camera.j5)] = (c, o) => c.j5 = o,
        [nameof(camera.WeponsTransform)] = (c, o) => c.WeponsTransform = o,
        [nameof(camera.mop)] = (c, o) => c.mop = o,
        [nameof(camera.ono)] = (c, o) => c.ono = o,
        [nameof(camera.mizugi)] = (c, o) => c.mizugi = o,
        [nameof(camera.gun)] = (c, o) => c.gun = o,
        [nameof(camera.AK)] = (c, o) => c.AK = o,
        [nameof(camera.vest)] = (c, o) => c.vest = o,
        [nameof(camera.jonson)] = (c, o) => c.jonson = o,
        [nameof(camera.zou)] = (c, o) => c.zou = o,
        [nameof(camera.bear)] = (c, o) => c.bear = o,
        [nameof(camera.sai)] = (c, o) => c.sai = o,
        [nameof(camera.tiger)] = (c, o) => c.tiger = o,
        [nameof(camera.Choco)] = (c, o) => c.Choco = o,
        [nameof(camera.katana)] = (c, o) => c.katana = o,
        [nameof(camera.shotgun)] = (c, o) => c.shotgun = o,
        [nameof(camera.largegun)] = (c, o) => c.largegun = o,
        [nameof(camera.rocket)] = (c, o) => c.rocket = o,
    };

    /// <summary>The director references the cast can fill.</summary>
    public static IReadOnlyCollection<string> FieldNames => Fields.Keys;

    /// <summary>Builds the shipped cast on the shipped town and wires the director to it.</summary>
    public static StageObjects Build(Scene scene, camera director, TownObjects town) =>
        Wire(director, StageBuilder.Build(scene, StagePlan.Shipped, TownLoader.Shipped, town));

    /// <summary>
    /// Expects objects built from a checked cast. It changes only the director and returns the same
    /// StageObjects, so Build can pass it straight on.
    /// </summary>
    public static StageObjects Wire(camera director, StageObjects built)
    {
        // A group whose name is no director field is left in the scene unwired; that is allowed
        // and raises no error.
        foreach (var (name, group) in built.Groups)
            if (Fields.TryGetValue(name, out var set)) set(director, group);
        // Here a missing name throws, unlike for groups. StageCast.Read has already matched the
        // rack's name and each item's field against these keys.
        Fields[built.Rack.name](director, built.Rack);
        foreach (var (field, item) in built.RackItems) Fields[field](director, item);
        foreach (var (_, soldier) in built.Cast)
        {
            // These three are found by the soldier's object name, not by a field in the cast file,
            // so the name must match exactly. If several soldiers share one, the last in Cast
            // order is kept. Other soldiers pass through untouched.
            switch (soldier.name)
            {
                case nameof(camera.yurei1): director.yurei1 = soldier.gameObject; break;
                case nameof(camera.yurei2): director.yurei2 = soldier.gameObject; break;
                case nameof(camera.yurei3): director.yurei3 = soldier.gameObject; break;
            }
        }
        return built;
    }
}
