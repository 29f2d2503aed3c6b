/*
 * Loads the cast file and refuses it at the first mistake, with the line of the entry at fault.
 * StagePlan, StageBuilder and StageWiring index by the names in the data, so Read is where a bad
 * name gets a readable message instead of a failed lookup later. Shipped runs Read once against
 * the shipped town; Team and TerritoryOf translate the file's names into numbers for the builder.
 */
using Minagiri.Content.Soldiers;
using Minagiri.Content.Town;

namespace Minagiri.Content.Stages;

/// <summary>
/// Reads content/stage-cast.yaml and checks it against the town: every parent is a stage root, every
/// box and rack place exists, every side, template and item look is known, and the rack holds each
/// director item once.
/// </summary>
public static class StageCast
{
    public const string FileName = "stage-cast.yaml";

    /// <summary>
    /// Lazy runs the read on first use, under a lock, and keeps a thrown exception too, so a faulty
    /// file fails again on each later access without being reread.
    /// </summary>
    static readonly Lazy<StageCastFileData> shipped = new(() =>
        Read(new ContentFile(FileName, File.ReadAllText(Path.Combine(TownLoader.ContentDirectory, FileName))), TownLoader.Shipped));

    /// <summary>The shipped cast, read once.</summary>
    public static StageCastFileData Shipped => shipped.Value;

    static readonly Dictionary<string, int> Teams = new(StringComparer.Ordinal)
    {
        ["taichi"] = Sides.Taichi, ["honoka"] = Sides.Honoka, ["aoi"] = Sides.Aoi, ["jonson"] = Sides.Jonson,
    };

    /// <summary>The side number of a team name of the cast file.</summary>
    public static int Team(string name) => Teams[name];

    public static StageCastFileData Read(ContentFile file, TownLayout town)
    {
        var data = YamlReader.Read<StageCastFileData>(file);
        // Only creates the exception; the caller has to throw it.
        ContentException Error(Town.Data.Located at, string message) => new(file.Path, at.Line, message);
        void Boxes(List<string> boxes, int count, Town.Data.Located at)
        {
            if (count <= 0) throw Error(at, "count must be at least 1");
            // An empty list would make CastPlacement.BoxesOf divide by zero when it takes i %
            // list.Count.
            if (boxes.Count == 0) throw Error(at, "names no boxes to stand in");
            foreach (var b in boxes)
                if (!town.Places.Boxes.Any(x => x.Name == b)) throw Error(at, $"no box '{b}' in places.yaml");
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var g in data.Groups)
        {
            // Group names become dictionary keys in both StagePlan.Members and
            // StageObjects.Groups, where a repeated one would throw.
            if (string.IsNullOrWhiteSpace(g.Name) || !names.Add(g.Name)) throw Error(g, $"group name '{g.Name}' is empty or used twice");
            if (g.Parent != null && town.FindNode(g.Parent) < 0) throw Error(g, $"no town object '{g.Parent}' to hang '{g.Name}' under");
            foreach (var c in g.Captains)
            {
                if (!Teams.ContainsKey(c.Team)) throw Error(c, $"unknown team '{c.Team}'");
                Boxes(c.Boxes, c.Count, c);
                // A claiming captain needs a territory number above 0, as 0 stands for no claim.
                // "area/3" gives 3 and passes; "area/0" or "area/x" gives 0 and is refused.
                if (c.Claims && c.Boxes.Any(b => TerritoryOf(b) <= 0)) throw Error(c, "claims needs territory boxes area/N");
            }
            foreach (var s in g.Soldiers)
            {
                if (!SoldierTemplates.All.Any(t => t.Field == s.Template)) throw Error(s, $"unknown soldier template '{s.Template}'");
                Boxes(s.Boxes, s.Count, s);
            }
        }

        // StageWiring.Wire looks the rack up by this name without a fallback, so it must be a
        // known director field. Group names are not held to this, as Wire skips those it does not
        // know.
        if (!StageWiring.FieldNames.Contains(data.Rack.Name)) throw Error(data.Rack, $"the director has no rack '{data.Rack.Name}'");
        if (!town.Places.Points.Any(p => p.Name == data.Rack.At)) throw Error(data.Rack, $"no place '{data.Rack.At}' for the rack");
        var fields = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in data.Rack.Items)
        {
            CheckItem(item, Error);
            if (!StageWiring.FieldNames.Contains(item.Field)) throw Error(item, $"the director has no item '{item.Field}'");
            if (!fields.Add(item.Field)) throw Error(item, $"the rack holds '{item.Field}' twice");
        }
        foreach (var prop in data.Props)
        {
            // A prop's Field is not checked, because props are never wired to the director.
            CheckItem(prop, Error);
            if (prop.Parent != null && town.FindNode(prop.Parent) < 0) throw Error(prop, $"no town object '{prop.Parent}' for '{prop.Name}'");
            // Pos is empty when the file leaves it out, so this also catches a missing position
            // before StageBuilder reads its three elements.
            if (prop.Pos.Length != 3) throw Error(prop, "pos needs three numbers [x, y, z]");
        }
        return data;
    }

    /// <summary>
    /// Holds the checks that rack items and props share; the caller passes in its error maker so
    /// the message carries the right file and line.
    /// </summary>
    static void CheckItem(ItemData item, Func<Town.Data.Located, string, ContentException> error)
    {
        if (string.IsNullOrWhiteSpace(item.Name) || string.IsNullOrWhiteSpace(item.Title)) throw error(item, "an item needs a name and a title");
        if (!ItemShapes.Has(item.Shape)) throw error(item, $"unknown item shape '{item.Shape}'");
    }

    /// <summary>The territory number of a box named area/N; 0 for any other box.</summary>
    public static int TerritoryOf(string box) =>
        box.StartsWith("area/", StringComparison.Ordinal) && int.TryParse(box.AsSpan(5), out int n) ? n : 0;
}
