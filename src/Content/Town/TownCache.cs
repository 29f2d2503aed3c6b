/*
 * Saves an expanded TownLayout as one flat binary stream and loads it back: the magic number, the
 * key, then nodes, parts and the five lists of places, each list led by its count. The key from
 * Key has to be given to both TryRead and TryWrite, since a file is accepted only when its stored
 * key matches. Nothing in the stream labels a field, so WriteLayout and ReadLayout must agree on
 * order and width. A null from TryRead tells the caller to obtain the layout another way.
 */
using System.Numerics;
using Minagiri.Platform;
using System.Security.Cryptography;
using System.Text;

namespace Minagiri.Content.Town;

/// <summary>
/// The expanded town kept beside content/ in a binary file, so a start-up after the first reads boxes
/// instead of parsing YAML (the parser alone costs several times the town's start-up budget when cold).
/// The file is keyed by the content's text and by this assembly's build, so any change to either
/// makes it stale and it is rebuilt; one that cannot be read or written is simply not used.
/// </summary>
static class TownCache
{
    public const string FileName = ".town.cache";
    /// <summary>
    /// BinaryWriter stores the low byte first, so the file begins with the bytes 54 4F 57 4E, which
    /// read as the letters in order.
    /// </summary>
    const uint Magic = 0x4E574F54; // "TOWN"

    /// <summary>
    /// Gives a 32-byte SHA-256 over the module's version id and then each file's path and text. The
    /// files' order counts too: the same files listed differently give another key.
    /// </summary>
    public static byte[] Key(IReadOnlyList<ContentFile> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(typeof(TownCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        foreach (var f in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(f.Path));
            // The zero byte marks where path and text end; without it, path "ab" with text "c"
            // would hash the same as path "a" with text "bc".
            hash.AppendData(new byte[] { 0 });
            hash.AppendData(Encoding.UTF8.GetBytes(f.Text));
            hash.AppendData(new byte[] { 0 });
        }
        return hash.GetHashAndReset();
    }

    public static TownLayout? TryRead(string path, byte[] key)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            // The header is checked before any layout is read. ReadBytes returns a shorter array
            // when the file ends early, and SequenceEqual is then false, so a file cut off inside
            // the key counts as stale.
            if (reader.ReadUInt32() != Magic || !reader.ReadBytes(key.Length).AsSpan().SequenceEqual(key)) return null;
            return ReadLayout(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Writes through a file of this process's own and a rename, so parallel starts never read half a file.</summary>
    public static void TryWrite(string path, byte[] key, TownLayout town)
    {
        // The temporary file sits in the same folder as the target, which lets the move be a plain
        // rename.
        string temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var writer = new BinaryWriter(File.Create(temp), Encoding.UTF8))
            {
                writer.Write(Magic);
                writer.Write(key);
                WriteLayout(writer, town);
            }
            // The move waits until the block above has flushed and closed the writer; earlier, the
            // file could be incomplete or still locked. Until this point an existing cache at path
            // is untouched.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Forget(temp);
        }
    }

    /// <summary>
    /// Runs inside TryWrite's catch block, so an exception escaping here would turn a failed cache
    /// write into a failed start. Deleting a file that was never created is no error.
    /// </summary>
    static void Forget(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only content folder: the town is simply parsed again next time.
        }
    }

    /// <summary>
    /// The order of writes here is the file format. A change needs its twin in ReadLayout; files
    /// from the earlier build are then refused by their key.
    /// </summary>
    static void WriteLayout(BinaryWriter w, TownLayout town)
    {
        w.Write(town.Nodes.Count);
        foreach (var n in town.Nodes) { w.Write(n.Name); w.Write(n.Parent); w.Write(n.Active); }
        w.Write(town.Parts.Count);
        foreach (var p in town.Parts)
        {
            // Kind, layer, body, mesh and surface take one byte each, so their values must stay
            // within 0..255 to come back unchanged.
            w.Write(p.Name); w.Write(p.Node); w.Write((byte)p.Kind);
            Write(w, p.Position); Write(w, p.Rotation); Write(w, p.Size); Write(w, p.Color);
            w.Write((byte)p.Layer); w.Write(p.Walkable); w.Write((byte)p.Body); w.Write(p.Visible); w.Write((byte)p.Mesh); w.Write((byte)p.Surface);
        }
        var places = town.Places;
        w.Write(places.Points.Count);
        // A nullable region is a flag and a number, both written in either case so that the reader
        // can read both without branching. Null is stored as false, 0 and region 0 as true, 0.
        foreach (var p in places.Points) { w.Write(p.Name); Write(w, p.At); w.Write(p.On); w.Write(p.Region.HasValue); w.Write(p.Region ?? 0); }
        w.Write(places.Cameras.Count);
        foreach (var c in places.Cameras) { w.Write(c.Name); Write(w, c.At); w.Write(c.On); w.Write(c.Frames); }
        w.Write(places.Boxes.Count);
        foreach (var b in places.Boxes)
        {
            // BinaryWriter cannot write a null string, so a missing title goes out as an empty one
            // and the flag after it tells the two apart.
            w.Write(b.Name); w.Write(b.Title ?? ""); w.Write(b.Title != null);
            Write(w, b.X); Write(w, b.Z); w.Write(b.Y); w.Write(b.IntX); w.Write(b.IntZ); Write(w, b.GrowX); Write(w, b.GrowZ);
            w.Write(b.On.Count);
            foreach (var on in b.On) w.Write(on);
        }
        w.Write(places.Zones.Count);
        foreach (var z in places.Zones)
        {
            w.Write(z.Region); w.Write(z.Name); Write(w, z.Bounds); w.Write((int)z.Shows);
            // Two booleans hold three states: unset is false, false; a set false is true, false; a
            // set true is true, true.
            w.Write(z.Ceremony.HasValue); w.Write(z.Ceremony ?? false);
        }
        w.Write(places.Switches.Count);
        foreach (var s in places.Switches)
        {
            w.Write(s.Name); w.Write(s.Part); w.Write(s.ShowsPart);
            Write(w, s.Areas);
            Write(w, s.Off);
        }
    }

    /// <summary>
    /// Mirrors WriteLayout field by field. Where reads stand directly in a constructor call they
    /// rely on C# evaluating arguments from left to right, so reordering the parameters of
    /// TownNode, TownPart or CameraSpot would also need the writes reordered.
    /// </summary>
    static TownLayout ReadLayout(BinaryReader r)
    {
        var nodes = new TownNode[r.ReadInt32()];
        for (int i = 0; i < nodes.Length; i++) nodes[i] = new TownNode(r.ReadString(), r.ReadInt32(), r.ReadBoolean());
        var parts = new TownPart[r.ReadInt32()];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = new TownPart(r.ReadString(), r.ReadInt32(), (PartKind)r.ReadByte(), Vec3(r), Quat(r), Vec3(r), Vec4(r),
                r.ReadByte(), r.ReadBoolean(), (PartBody)r.ReadByte(), r.ReadBoolean(), (MeshKind)r.ReadByte(), (Surface)r.ReadByte());
        var points = new PlacePoint[r.ReadInt32()];
        for (int i = 0; i < points.Length; i++)
        {
            string name = r.ReadString();
            var at = Vec3(r);
            string on = r.ReadString();
            bool hasRegion = r.ReadBoolean();
            int region = r.ReadInt32();
            points[i] = new PlacePoint(name, at, on, hasRegion ? region : null);
        }
        var cameras = new CameraSpot[r.ReadInt32()];
        for (int i = 0; i < cameras.Length; i++) cameras[i] = new CameraSpot(r.ReadString(), Vec3(r), r.ReadString(), r.ReadString());
        var boxes = new PlaceBox[r.ReadInt32()];
        for (int i = 0; i < boxes.Length; i++)
        {
            // Locals hold the fields because the title precedes the flag that decides whether it
            // is used.
            string name = r.ReadString();
            string title = r.ReadString();
            bool hasTitle = r.ReadBoolean();
            var x = Vec2(r); var z = Vec2(r); float y = r.ReadSingle(); bool ix = r.ReadBoolean(), iz = r.ReadBoolean();
            var gx = Vec2(r); var gz = Vec2(r);
            var on = new string[r.ReadInt32()];
            for (int k = 0; k < on.Length; k++) on[k] = r.ReadString();
            boxes[i] = new PlaceBox(name, hasTitle ? title : null, x, z, y, ix, iz, gx, gz, on);
        }
        var zones = new RegionZone[r.ReadInt32()];
        for (int i = 0; i < zones.Length; i++)
        {
            int region = r.ReadInt32();
            string name = r.ReadString();
            var bounds = Bounds(r);
            var shows = (RegionShows)r.ReadInt32();
            bool hasCeremony = r.ReadBoolean(), ceremony = r.ReadBoolean();
            zones[i] = new RegionZone(region, name, bounds, shows, hasCeremony ? ceremony : null);
        }
        var switches = new PartSwitch[r.ReadInt32()];
        for (int i = 0; i < switches.Length; i++)
        {
            // The shows flag is stored before the areas but passed last to the constructor, so it
            // has to be read into a local first.
            string name = r.ReadString(), part = r.ReadString();
            bool shows = r.ReadBoolean();
            var areas = BoundsList(r);
            switches[i] = new PartSwitch(name, part, areas, BoundsList(r), shows);
        }
        return new TownLayout(nodes, parts, new TownPlaces(points, cameras, boxes, zones, switches));
    }

    static void Write(BinaryWriter w, Vector2 v) { w.Write(v.X); w.Write(v.Y); }
    static void Write(BinaryWriter w, Vector3 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }
    static void Write(BinaryWriter w, Vector4 v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); w.Write(v.W); }
    static void Write(BinaryWriter w, Quaternion q) { w.Write(q.X); w.Write(q.Y); w.Write(q.Z); w.Write(q.W); }
    /// <summary>
    /// Open sides are infinities, which a stored float keeps exactly, so they need no flag of their
    /// own.
    /// </summary>
    static void Write(BinaryWriter w, PlaceBounds b) { w.Write(b.XMin); w.Write(b.XMax); w.Write(b.YMin); w.Write(b.YMax); w.Write(b.ZMin); w.Write(b.ZMax); }
    static void Write(BinaryWriter w, IReadOnlyList<PlaceBounds> list)
    {
        w.Write(list.Count);
        foreach (var b in list) Write(w, b);
    }

    /// <summary>
    /// Counterpart of the list overload of Write: a count, then that many bounds of six floats.
    /// </summary>
    static PlaceBounds[] BoundsList(BinaryReader r)
    {
        var list = new PlaceBounds[r.ReadInt32()];
        for (int k = 0; k < list.Length; k++) list[k] = Bounds(r);
        return list;
    }

    /// <summary>
    /// These readers take components in the order the Write overloads put them, again through
    /// left-to-right arguments.
    /// </summary>
    static Vector2 Vec2(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());
    static Vector3 Vec3(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    static Vector4 Vec4(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    static Quaternion Quat(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    static PlaceBounds Bounds(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
}
