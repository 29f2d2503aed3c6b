using Minagiri.Platform;

namespace Minagiri;

// The town's day: the clock L climbs by 5 a step to a turn just past 1000, falls to a turn just below
// −200 and climbs again, one step every 41 frames, so a whole day passes in about 20000 frames (five
// and a half minutes). Only 1..600 of it is light: above that it is full day, below it full night.
// The ghosts walk and no new soldiers come while the clock is below 9.
public partial class camera
{
    const int DayStepAt = 20;
    const float ClockStep = 5f, DuskTurn = 1001f, DawnTurn = -201f;
    const int NightSoldiers = 0, MorningSoldiers = 13, DaySoldiers = 18;
    const float SunPerLight = 0.004f, SunMin = 0.2f, SunMax = 2f, AmbientMin = 0.2f, AmbientMax = 1f;
    const float SkyPerLight = 0.002f, DuskRedPerLight = 0.0025f, SkyMax = 0.8f;

    /// <summary>One step of the day clock, with the ghosts, the soldier base and the light that go with it.</summary>
    public void DayStep()
    {
        L += lightbool ? -ClockStep : ClockStep;
        if (L >= DuskTurn)
        {
            lightbool = true;
            ShowGhosts(false);
            StageNoNinzuu = DaySoldiers;
        }
        else if (L <= DawnTurn)
        {
            lightbool = false;
            ShowGhosts(true);
            StageNoNinzuu = NightSoldiers;
        }
        else if (L is >= -200f and <= 8f)
        {
            ShowGhosts(true);
            StageNoNinzuu = NightSoldiers;
        }
        else if (L is >= 301f and <= 310f)
        {
            ShowGhosts(false);
            StageNoNinzuu = MorningSoldiers;
        }
        else if (L is >= 995f and <= 1000f)
        {
            ShowGhosts(false);
            StageNoNinzuu = DaySoldiers;
        }
        LighttingCount = (int)Math.Clamp(L, 1f, 600f);
        ApplyDaylight();
    }

    /// <summary>The sun, the ambient light and the sky follow the light level; the sky reddens at dusk, on the way down.</summary>
    void ApplyDaylight()
    {
        var world = RenderWorld.Of(Engine);
        float sun = Math.Clamp(LighttingCount * SunPerLight, SunMin, SunMax);
        if (directional != null) directional.intensity = sun;
        world.settings.ambientIntensity = Math.Clamp(sun, AmbientMin, AmbientMax);

        skyBG = MathF.Min(LighttingCount * SkyPerLight, SkyMax);
        bool dusk = lightbool && LighttingCount is >= 101 and <= 499;
        SkyR = MathF.Min(LighttingCount * (dusk ? DuskRedPerLight : SkyPerLight), SkyMax);
        var colour = new Color(SkyR, skyBG, skyBG, 1f);
        if (directional != null) directional.color = colour;
        world.settings.skybox.SetColor(RenderSettings.SkyTint, colour);
    }

    /// <summary>Shows or hides the three ghosts; one already knocked out stays gone.</summary>
    void ShowGhosts(bool on)
    {
        BattleUi.Show(yurei1, on);
        BattleUi.Show(yurei2, on);
        BattleUi.Show(yurei3, on);
    }
}
