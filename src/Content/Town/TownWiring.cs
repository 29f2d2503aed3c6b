/*
 * Looks up layout nodes by the names of the director's own members and hands it the town objects
 * at the same indices, along with the layout's zones and switches.
 */
using Minagiri.Platform;

namespace Minagiri.Content.Town;

/// <summary>Points the director's scene references at the town's stage roots and switched building parts.</summary>
public static class TownWiring
{
    /// <summary>
    /// The town's nodes must be in this layout's order, since an index found in one is used in the
    /// other.
    /// </summary>
    public static void Wire(camera director, TownLayout layout, TownObjects town)
    {
        // A name the layout lacks gives null, not an error.
        GameObject? Node(string name) => layout.FindNode(name) is int i and >= 0 ? town.Nodes[i] : null;

        // Renaming a member changes the node name looked up, so the layout's node must be renamed
        // with it.
        director.StageOffice = Node(nameof(camera.StageOffice));
        director.StageSchool = Node(nameof(camera.StageSchool));
        director.StagePool = Node(nameof(camera.StagePool));
        director.StageTaiiku = Node(nameof(camera.StageTaiiku));
        director.StageMati = Node(nameof(camera.StageMati));
        director.StageOnsen = Node(nameof(camera.StageOnsen));
        director.StageSizai = Node(nameof(camera.StageSizai));
        director.StageGakko = Node(nameof(camera.StageGakko));
        director.GakkoAnders = Node(nameof(camera.GakkoAnders));
        director.GakoUppers = Node(nameof(camera.GakoUppers));
        director.ClassRoomAnders = Node(nameof(camera.ClassRoomAnders));
        director.OfficeProps = Node(nameof(camera.OfficeProps));
        director.hotel = Node(nameof(camera.hotel));
        // Zones and switches need no node lookup, so they are set even when stage nodes are
        // missing.
        director.Regions = layout.Places.Zones;
        director.Switches = layout.Places.Switches;
    }
}
