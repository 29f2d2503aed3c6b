using System.Numerics;

namespace Minagiri.Content.Town;

/// <summary>
/// Fills the rules' <see cref="FixedPlaces"/> from the named places of places.yaml. A box group is one box
/// named <c>prefix</c>, or alternatives <c>prefix/0</c>, <c>prefix/1</c>… picked by the draw of that number;
/// a group for every side has no leader in its name, one per army ends in the leader's name. A respawn
/// uses the spawner's box unless a box of the same name under <c>respawn/</c> differs from it.
/// </summary>
public static class FixedPlacesReader
{
    /// <summary>Stage names by <c>StageNo</c> + 3, as the place names spell them.</summary>
    static readonly string[] StageNames = ["jonson", "onsen", "gym", "office", "school", "pool", "adventure"];
    static readonly string[] LeaderNames = ["taichi", "honoka", "aoi"];

    const string Town = "adventure", Spawn = "spawn/", Respawn = "respawn/";
    const int StageOffset = 3;

    public static FixedPlaces Read(TownPlaces places)
    {
        int stages = StageNames.Length;
        return new FixedPlaces
        {
            LeaderStarts = Table(stages, s => Sides(l => places.Point(
                StageNames[s] == Town ? "start/adventure" : $"start/{StageNames[s]}/{l}").At)),
            TutorialStarts = Sides(l => places.Point($"start/tutorial/{l}").At),
            WeaponRacks = Table(stages, s => places.Point($"WeponsTransform/{StageNames[s]}").At),
            OutingEntrance = places.Point("adventure/entry").At,
            Warps = Numbered(places.Points.Select(p => p.Name), "warp/").ToDictionary(n => n, n => places.Point($"warp/{n}").At),
            MenuViews = MenuViews(places),
            BattleSpawns = Table(stages, s => IsBattle(s) ? Row(places, $"{StageNames[s]}", respawn: false) : null),
            BattleRespawns = Table(stages, s => IsBattle(s) ? Row(places, $"{StageNames[s]}", respawn: true) : null),
            TownSpawns = Table(Regions(places), r => Row(places, $"{Town}/{r}", respawn: false)),
            TownRespawns = Table(Regions(places), r => Row(places, $"{Town}/{r}", respawn: true)),
            Territories = Table(JonsonTerritories.Count, i => Territory(places.Box($"area/{i + 1}"))),
        };
    }

    static bool IsBattle(int stage) => stage != StageNumbers.Jonson + StageOffset && stage != StageNumbers.Town + StageOffset;

    static T[] Table<T>(int count, Func<int, T> row) => Enumerable.Range(0, count).Select(row).ToArray();

    static T[] Sides<T>(Func<string, T> side) => Array.ConvertAll(LeaderNames, l => side(l));

    /// <summary>The numbers that follow <paramref name="prefix"/> in the names that are the prefix and a number alone.</summary>
    static IEnumerable<int> Numbered(IEnumerable<string> names, string prefix) =>
        names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal))
             .Select(n => int.TryParse(n.AsSpan(prefix.Length), out int i) && i >= 0 ? i : -1)
             .Where(i => i >= 0);

    /// <summary>One row for each town region up to the highest that has boxes.</summary>
    static int Regions(TownPlaces places) =>
        places.Boxes.Select(b => b.Name).Where(n => n.StartsWith($"{Spawn}{Town}/", StringComparison.Ordinal))
              .Select(n => int.TryParse(n.Split('/')[2], out int r) ? r : -1).DefaultIfEmpty(-1).Max() + 1;

    /// <summary>Each menu camera by the stage its name ends in, with the carousel spot it frames.</summary>
    static Dictionary<int, MenuView> MenuViews(TownPlaces places)
    {
        var views = new Dictionary<int, MenuView>();
        foreach (var c in places.Cameras)
        {
            int stage = Array.IndexOf(StageNames, c.Name[(c.Name.LastIndexOf('/') + 1)..]);
            if (stage < 0) throw Error($"the menu camera '{c.Name}' names no stage");
            views.Add(stage - StageOffset, new MenuView(c.At, places.Point(c.Frames).At));
        }
        return views;
    }

    /// <summary>The boxes of a stage or region: one group for every side, else one for each army (null: none at all).</summary>
    static SpawnRow? Row(TownPlaces places, string key, bool respawn)
    {
        var everyone = Choice(places, key, respawn);
        var bySide = Sides(l => Choice(places, $"{key}/{l}", respawn));
        return everyone == null && bySide.All(c => c == null) ? null : new SpawnRow(everyone, bySide);
    }

    static SpawnChoice? Choice(TownPlaces places, string group, bool respawn)
    {
        if (Find(places, group, respawn) is { } single) return new SpawnChoice([single]);
        var boxes = new List<SpawnBox>();
        while (Find(places, $"{group}/{boxes.Count}", respawn) is { } alternative) boxes.Add(alternative);
        return boxes.Count == 0 ? null : new SpawnChoice([.. boxes]);
    }

    static SpawnBox? Find(TownPlaces places, string name, bool respawn)
    {
        if (respawn && places.Has(Respawn + name)) return Box(places.Box(Respawn + name));
        return places.Has(Spawn + name) ? Box(places.Box(Spawn + name)) : null;
    }

    static Territory Territory(PlaceBox b) =>
        new(string.IsNullOrWhiteSpace(b.Title) ? throw Error($"'{b.Name}' needs the title the capture banner shows") : b.Title, Box(b));

    /// <summary>The rules draw each axis from its first bound toward its second, and morale moves only the first.</summary>
    static SpawnBox Box(PlaceBox b)
    {
        if (b.GrowX.Y != 0 || b.GrowZ.Y != 0) throw Error($"'{b.Name}': morale grows only the first bound of an axis");
        return new SpawnBox(Axis(b, b.X, b.GrowX, b.IntX, "x"), Axis(b, b.Z, b.GrowZ, b.IntZ, "z"), b.Y);
    }

    static SpawnRange Axis(PlaceBox b, Vector2 bounds, Vector2 grow, bool whole, string axis)
    {
        if (whole && (bounds.X != MathF.Round(bounds.X) || bounds.Y != MathF.Round(bounds.Y) || grow.X != 0))
            throw Error($"'{b.Name}': a whole-number {axis} needs whole bounds that morale does not move");
        return new SpawnRange(bounds.X, bounds.Y, grow.X, whole);
    }

    static ContentException Error(string message) => new(TownLoader.PlacesFile, 0, message);
}
