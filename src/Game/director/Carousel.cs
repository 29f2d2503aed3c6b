using Minagiri.Progress;

namespace Minagiri;

// The character carousel: one model stands on the menu at a time. On the front menu it runs over the
// three leaders, whose choice decides the faction played; the power-up screen widens it to the soldiers.
public partial class camera
{
    /// <summary>Moves the carousel by <paramref name="d"/> (±1, 0 to refresh), wrapping round at either end.</summary>
    public void SetCharaChoice(int d)
    {
        if (Store.GetInt(Tutorial.play, 0) == TutorialStep.Carousel) Store.SetInt(Tutorial.play, TutorialStep.GameStart);
        fon?.Play();
        SettingCharaNo += d;
        HideCarousel();
        int last = CharaSetMode == 1 ? CarouselEntries.LastSoldier : CarouselEntries.LastLeader;
        if (SettingCharaNo > last) SettingCharaNo = CarouselEntries.First;
        else if (SettingCharaNo < CarouselEntries.First) SettingCharaNo = last;

        var entry = CarouselEntries.At(SettingCharaNo);
        var model = entry.Model(this);
        Show(model);
        if (NameText != null) NameText.text = entry.Name;
        if (CarouselEntries.IsLeader(SettingCharaNo)) targetObj = model;
        var colour = entry.Hair.Read(Store);
        RecolourCarousel();
        StopLeaderParticles();
        SetHairSliders(colour);
        ShowBarsOfEntry();
    }

    /// <summary>Every model takes its own stored hair colour again (the hair editor may have changed one).</summary>
    void RecolourCarousel()
    {
        for (int no = CarouselEntries.First; no <= CarouselEntries.LastSoldier; no++) Recolour(no);
    }

    void HideCarousel()
    {
        for (int no = CarouselEntries.First; no <= CarouselEntries.LastSoldier; no++) Hide(CarouselEntries.At(no).Model(this));
    }

    /// <summary>Puts the six carousel models on one spot; only the current entry is shown there.</summary>
    void PlaceCarousel(System.Numerics.Vector3 spot)
    {
        for (int no = CarouselEntries.First; no <= CarouselEntries.LastSoldier; no++)
        {
            var model = CarouselEntries.At(no).Model(this);
            if (model != null) model.transform.position = spot;
        }
    }
}
