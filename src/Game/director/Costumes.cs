using Minagiri.Platform;
using Minagiri.Platform.UI;
using Minagiri.Progress;

namespace Minagiri;

// The worn costume and its bonuses, and the captions of the costume list. Buying and previewing
// costumes belong to the costume screen.
public partial class camera
{
    const int Owned = 1;

    /// <summary>Wears costume <paramref name="a"/> (1..5): stores it and takes its bonuses; other numbers change nothing.</summary>
    public void NowClothNover(int a)
    {
        if (!CostumeTable.IsCostume(a)) return;
        var c = CostumeTable.Of(a);
        NowClothNo = a;
        Store.SetInt(Appearance.NowClothNo, a);
        ClothAt = c.At;
        ClothDef = c.Def;
        ClothMusou = c.Musou;
        ClothHp = c.Hp;
        ClothSpeed = c.Speed;
    }

    /// <summary>Captions the costume list: owned costumes say so and lose their buy button; the blazer's caption changes only once owned.</summary>
    public void ClothText()
    {
        for (int no = CostumeTable.First; no <= CostumeTable.Last; no++)
        {
            bool owned = Owns(no);
            if (!owned && no == CostumeTable.First) continue;
            var caption = CostumeCaption(no);
            if (caption != null) caption.text = CostumeTable.Caption(CostumeTable.Of(no), owned);
            if (owned) Hide(BuyButton(no));
        }
    }

    Text? CostumeCaption(int no) => no switch
    {
        1 => cloth1,
        2 => cloth2,
        3 => cloth3,
        4 => cloth4,
        _ => cloth5,
    };

    GameObject? BuyButton(int no) => no switch
    {
        2 => c2ok,
        3 => c3ok,
        4 => c4ok,
        5 => c5ok,
        _ => null,
    };
}
