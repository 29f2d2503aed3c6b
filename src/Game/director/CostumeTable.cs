namespace Minagiri;

/// <summary>The five costumes: name, the bonuses they add to the leader's stats, and their price in Gold.</summary>
public static class CostumeTable
{
    public readonly record struct Costume(int No, string Name, int At, int Def, int Musou, int Hp, int Speed, int Price);

    public const int First = 1, Last = 5;

    static readonly Costume[] Costumes =
    [
        new(1, "ブレザー", 0, 0, 0, 0, 0, 0),
        new(2, "体操服", 5, 2, 0, 50, 2, 300),
        new(3, "夏の制服", 8, 4, 4, 300, 8, 1500),
        new(4, "無双着", 12, 10, 10, 500, 3, 3500),
        new(5, "隊長の服", 15, 15, 15, 1000, 6, 7800),
    ];

    public static bool IsCostume(int no) => no is >= First and <= Last;

    /// <summary>Costume 1..5.</summary>
    public static Costume Of(int no) => Costumes[no - First];

    /// <summary>The costume list's caption: the bonuses, then the price or that it is owned.</summary>
    public static string Caption(Costume c, bool owned) =>
        c.Name + "\n攻撃力 + " + c.At + "\n防御力 + " + c.Def + "\n無双増加量 +" + c.Musou + "\nスタミナ + " + c.Hp
        + "\n移動速度 + " + c.Speed + "\n" + (owned ? "所持しています" : "価格 " + c.Price + " Gold");
}
