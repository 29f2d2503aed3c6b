namespace Minagiri;

/// <summary>
/// The item panel's words for an item and its numbers. They are composed again only when something they
/// show changed: an item put down beside the leader rolls against her and is offered again, and the same
/// numbers make no new text.
/// </summary>
internal sealed class ItemPanelWords
{
    joy? item;
    string? name;
    bool vest;
    int first, second, level;
    string words = "";

    /// <summary>Attack and durability, or for a vest its protection and what is left of it.</summary>
    public string Of(joy shown, bool vest, int first, int second)
    {
        if (shown == item && shown.Name == name && vest == this.vest && first == this.first && second == this.second && shown.lv == level)
            return words;
        item = shown;
        name = shown.Name;
        this.vest = vest;
        this.first = first;
        this.second = second;
        level = shown.lv;
        words = shown.Name + (vest ? "\n防弾力　" : "\n攻撃力　") + first + "\n耐久力　" + second + "\nClash Lv　" + level;
        return words;
    }
}
