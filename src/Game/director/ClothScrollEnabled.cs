using Minagiri.Platform;

namespace Minagiri;

/// <summary>
/// An entry of the costume list: when the pointer enters it (a finger sliding over it, the mouse hovering
/// it) the leaders try the costume on, and wear it when it is owned.
/// </summary>
public sealed class ClothScrollEnabled : Behaviour
{
    /// <summary>The costume, 1..5.</summary>
    public int no;
    public camera? ca;
    /// <summary>The rustle of the try-on.</summary>
    public AudioSource? se;

    /// <summary>The entry's pointer-enter handler.</summary>
    public void OnPointerEnter()
    {
        if (ca == null) return;
        if (ca.targetObj.Exists())
        {
            ca.targetObj!.SetActive(false);
            ca.targetObj.SetActive(true);
        }
        se?.Play();
        switch (no)
        {
            case 1: ca.BuyCloth1(1); break;
            case 2: ca.BuyCloth2(1); break;
            case 3: ca.BuyCloth3(1); break;
            case 4: ca.BuyCloth4(1); break;
            case 5: ca.BuyCloth5(1); break;
        }
    }
}
