using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

// The item panel and the item button's label, and the held item's durability mirrored on the item.
public partial class player
{
    const string GetLabel = "Get", PutLabel = "Put";

    /// <summary>Writes the panel for the touched or held item: red when it is too heavy to lift.</summary>
    public void ItemInfomartion()
    {
        if (GetItem?.GetComponent<joy>() is not { } item) return;
        var text = PanelText();
        text.color = ClashLv >= item.lv ? Color.white : Color.red;
        text.text = wepo == HeldItems.BulletVest ? VestText(item, wepoAt, wepoHp) : panelWords.Of(item, vest: false, item.at, item.hp);
    }

    /// <summary>The vest shows its protection and what is left of it.</summary>
    string VestText(joy item, int protection, int durability) => panelWords.Of(item, vest: true, protection, durability);

    readonly ItemPanelWords panelWords = new();

    Text PanelText() => ca.ItemInfo.GetComponentInChildren<Text>(true)!;

    void SetItemLabel(string label)
    {
        if (ItemBt.GetComponentInChildren<Text>(true) is { } text) text.text = label;
    }

    /// <summary>The held item's own count follows every change of <see cref="wepoHp"/>.</summary>
    void CopyWearToItem()
    {
        if (GetItem?.GetComponent<joy>() is { } item) item.hp = wepoHp;
    }
}
