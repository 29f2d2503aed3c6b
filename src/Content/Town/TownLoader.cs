using System.Numerics;
using Minagiri.Content.Town.Data;

namespace Minagiri.Content.Town;

/// <summary>
/// Loads the town from content/: palette.yaml (colour names), kits.yaml (reusable part lists),
/// town/*.yaml (one stage root or always-on group per file) and places.yaml (the rules' named places).
/// </summary>
public static class TownLoader
{
    public const string PaletteFile = "palette.yaml";
    public const string KitsFile = "kits.yaml";
    public const string PlacesFile = "places.yaml";
    public const string TownFolder = "town";

    static readonly Lazy<TownLayout> shipped = new(() => LoadCached(ContentDirectory));

    /// <summary>content/ beside the game's binaries, where the build copies it.</summary>
    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The shipped town, loaded once per process: the layout is immutable and every scene load shares it.</summary>
    public static TownLayout Shipped => shipped.Value;

    /// <summary>Reads and expands the content folder, strictly, every time.</summary>
    public static TownLayout Load(string contentDirectory) => Parse(ReadFiles(contentDirectory));

    /// <summary>As <see cref="Load"/>, through the binary copy the last load of the same content left beside it.</summary>
    public static TownLayout LoadCached(string contentDirectory)
    {
        var files = ReadFiles(contentDirectory);
        var key = TownCache.Key(files);
        string path = Path.Combine(contentDirectory, TownCache.FileName);
        var town = TownCache.TryRead(path, key);
        if (town != null) return town;
        town = Parse(files);
        TownCache.TryWrite(path, key, town);
        return town;
    }

    static List<ContentFile> ReadFiles(string contentDirectory)
    {
        var files = new List<ContentFile>();
        void Add(string relative)
        {
            string path = Path.Combine(contentDirectory, relative);
            if (!File.Exists(path)) throw new ContentException(relative, 0, "file is missing");
            files.Add(new ContentFile(relative.Replace('\\', '/'), File.ReadAllText(path)));
        }
        Add(PaletteFile);
        Add(KitsFile);
        Add(PlacesFile);
        string town = Path.Combine(contentDirectory, TownFolder);
        if (!Directory.Exists(town)) throw new ContentException(TownFolder, 0, "folder is missing");
        var stageFiles = Directory.GetFiles(town, "*.yaml");
        Array.Sort(stageFiles, StringComparer.Ordinal);
        foreach (var f in stageFiles) Add(Path.Combine(TownFolder, Path.GetFileName(f)));
        return files;
    }

    /// <summary>Builds the layout from files given by path under content/ (tests pass small ones of their own).</summary>
    public static TownLayout Parse(IReadOnlyList<ContentFile> files)
    {
        var palette = new TownPalette();
        var kits = new Dictionary<string, List<ElementData>>(StringComparer.Ordinal);
        ContentFile? places = null;
        var stages = new List<ContentFile>();
        foreach (var f in files)
        {
            if (f.Path == PaletteFile) ReadPalette(f, palette);
            else if (f.Path == KitsFile) foreach (var (k, v) in YamlReader.Read<KitsFileData>(f).Kits) kits[k] = v;
            else if (f.Path == PlacesFile) places = f;
            else if (f.Path.StartsWith(TownFolder + "/", StringComparison.Ordinal)) stages.Add(f);
            else throw new ContentException(f.Path, 0, "not a town content file");
        }

        var expander = new TownExpander(palette, kits);
        var roots = new HashSet<string>(StringComparer.Ordinal);
        foreach (var f in stages)
        {
            var data = YamlReader.Read<StageFileData>(f);
            if (!roots.Add(data.Root)) throw new ContentException(f.Path, data.Line, $"root '{data.Root}' is filled by another file too");
            expander.ExpandFile(f.Path, data);
        }
        var placeList = places == null ? TownPlaces.Empty : PlacesReader.Read(places);
        return new TownLayout(expander.Nodes, expander.Parts, placeList);
    }

    static void ReadPalette(ContentFile f, TownPalette palette)
    {
        var data = YamlReader.Read<PaletteFileData>(f);
        foreach (var (name, value) in data.Colors)
        {
            if (!TownPalette.TryParseHex(value, out Vector4 c))
                throw new ContentException(f.Path, data.Line, $"colour '{name}' is '{value}', not #rrggbb or #rrggbbaa");
            palette.Add(name, c);
        }
        foreach (var (surfaceName, colours) in data.Surfaces)
        {
            if (!Surfaces.TryParse(surfaceName, out var surface))
                throw new ContentException(f.Path, data.Line, $"unknown surface '{surfaceName}' (surfaces: {string.Join(", ", Surfaces.Names)})");
            foreach (var colour in colours)
            {
                if (!palette.TryResolve(colour, out var c))
                    throw new ContentException(f.Path, data.Line, $"surface {surfaceName} names '{colour}', which is not a colour of the palette");
                if (!palette.TryLay(c, surface))
                    throw new ContentException(f.Path, data.Line, $"colour '{colour}' is laid as {palette.SurfaceOf(c)} already");
            }
        }
    }
}
