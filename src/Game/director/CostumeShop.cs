using Minagiri.Progress;

namespace Minagiri;

// The costume list of the menu: pointing at a costume dresses the three leaders in it; an owned one is
// worn at once, one not owned is bought with Gold from its buy button.
public partial class camera
{
    /// <summary>The menu's costume button: the list opens over the menu with the balance and the leaders' carousel.</summary>
    public void ClothChangeBtPush()
    {
        CharaSetMode = 0;
        Hide(HairSettingBox);
        Hide(CharaSettingBox);
        Show(ClothView);
        exp = Store.GetInt(Stats.EXP, 0);
        Gold = Store.GetInt(Stats.GOLD, 0);
        ShowExpText();
        if (SettingCharaNo > CarouselEntries.LastLeader)
        {
            SettingCharaNo = 0;
            SetCharaChoice(0);
        }
    }

    /// <summary>The blazer's entry: 1 previews (and wears, when owned); any other value also buys it.</summary>
    public void BuyCloth1(int a) => CostumeEntry(1, a);
    public void BuyCloth2(int a) => CostumeEntry(2, a);
    public void BuyCloth3(int a) => CostumeEntry(3, a);
    public void BuyCloth4(int a) => CostumeEntry(4, a);
    public void BuyCloth5(int a) => CostumeEntry(5, a);

    const int PreviewOnly = 1;
    /// <summary>The captain's uniform is bought without the fanfare.</summary>
    const int SilentCostume = 5;

    void CostumeEntry(int no, int a)
    {
        var costume = CostumeTable.Of(no);
        string key = Appearance.Cloth(no);
        foreach (var leader in Leaders()) leader.ClothChange(no);
        if (Owns(no)) NowClothNover(no);
        if (a == PreviewOnly) return;

        bool affordable = no == CostumeTable.First ? Gold > 0 : Gold >= costume.Price;
        if (Store.GetInt(key, Appearance.ClothDefault(no)) != Owned && affordable)
        {
            NowClothNo = no;
            Gold -= costume.Price;
            Store.SetInt(key, Owned);
            Store.SetInt(Stats.GOLD, Gold);
            ShowExpText();
            if (no != SilentCostume) rappa?.Play();
        }
        if (Owns(no)) NowClothNover(no);
        ClothText();
    }

    bool Owns(int no) => Store.GetInt(Appearance.Cloth(no), Appearance.ClothDefault(no)) == Owned;
}
