using Minagiri.Content.Town.Data;

namespace Minagiri.Content.Stages;

/// <summary>content/stage-cast.yaml: the captain groups and populations, the weapon rack and the stages' loose furniture.</summary>
public sealed class StageCastFileData : Located
{
    public List<GroupData> Groups { get; set; } = new();
    public RackData Rack { get; set; } = new();
    public List<PropData> Props { get; set; } = new();
}

/// <summary>A named group, under a stage root or top-level, with the soldiers that stand in it.</summary>
public sealed class GroupData : Located
{
    public string Name { get; set; } = "";
    public string? Parent { get; set; }
    public bool Active { get; set; } = true;
    public List<CaptainsData> Captains { get; set; } = new();
    public List<SoldiersData> Soldiers { get; set; } = new();
}

/// <summary>Captains of one side spread over boxes in turn; claims gives each the territory of its box.</summary>
public sealed class CaptainsData : Located
{
    public string Team { get; set; } = "";
    public int Count { get; set; }
    public List<string> Boxes { get; set; } = new();
    public bool Claims { get; set; }
}

/// <summary>Rank-and-file of one template spread over boxes in turn; kieru is a jonson soldier's vanishing rule; active false stands them hidden.</summary>
public sealed class SoldiersData : Located
{
    public string Template { get; set; } = "";
    public int Count { get; set; }
    public List<string> Boxes { get; set; } = new();
    public int Kieru { get; set; }
    public bool Active { get; set; } = true;
}

/// <summary>The weapon rack: its name, the place it waits at, and its items.</summary>
public sealed class RackData : Located
{
    public string Name { get; set; } = "";
    public string At { get; set; } = "";
    public List<ItemData> Items { get; set; } = new();
}

/// <summary>A world item: object name, display name, look and values; field names the director's reference to a rack item.</summary>
public class ItemData : Located
{
    public string Field { get; set; } = "";
    public string Name { get; set; } = "";
    public string Title { get; set; } = "";
    public string Shape { get; set; } = "";
    public int Hp { get; set; }
    public int At { get; set; }
    public int Lv { get; set; }
}

/// <summary>A loose item standing in a stage root (or, without parent, on the open ground outside every
/// root), set down on the floor below pos, facing yaw degrees; lesson gives it the class area where a
/// pupil walking in starts a lesson (the teacher).</summary>
public sealed class PropData : ItemData
{
    public string? Parent { get; set; }
    public float[] Pos { get; set; } = Array.Empty<float>();
    public float Yaw { get; set; }
    public bool Lesson { get; set; }
}
