using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

// The town's regions. Walking into a zone of the region table names the region on screen and leaves
// only the stage roots and populations that matter there, which keeps the big scene light. Regions
// change only on entry: in the gaps between zones the last one stays.
public partial class camera
{
    /// <summary>The region table, in the order its zones are tested.</summary>
    public IReadOnlyList<RegionZone> Regions = Array.Empty<RegionZone>();
    /// <summary>The region announcement, and the cheer and march of the graduation ceremony.</summary>
    public Text? Anaunsu;
    public AudioSource? ComeOn, Ifuudoudou;

    const int AnnouncementFrames = 180;
    const int CheerEvery = 400;

    /// <summary>
    /// Enters the region whose zone holds the leader, when it is not the current one. A leader fallen
    /// out of the world enters none, so the apology of the fall repair is not overwritten by the name of
    /// the zone it fell through.
    /// </summary>
    public void RegionTitles()
    {
        if (targetObj == null) return;
        var p = targetObj.transform.position;
        if (p.Y < FallenBelow) return;
        for (int k = 0; k < Regions.Count; k++)
        {
            var zone = Regions[k];
            if (zone.Ceremony is bool ceremony && ceremony != SotugyoMode) continue;
            if (stage3Mode != zone.Region && zone.Bounds.Contains(p)) EnterRegion(zone);
        }
    }

    void EnterRegion(RegionZone zone)
    {
        stage3Mode = zone.Region;
        AnaunsuTime = AnnouncementFrames;
        BattleUi.Text(Anaunsu, zone.Name);
        var shows = zone.Shows;
        BattleUi.Show(Out_Sotugyo, (shows & RegionShows.Out_Sotugyo) != 0);
        ShowIf(StageOffice, shows, RegionShows.StageOffice);
        ShowIf(StageMati, shows, RegionShows.StageMati);
        ShowIf(StageTaiiku, shows, RegionShows.StageTaiiku);
        ShowIf(StagePool, shows, RegionShows.StagePool);
        ShowIf(StageSchool, shows, RegionShows.StageSchool);
        ShowIf(Out_Office, shows, RegionShows.Out_Office);
        ShowIf(Out_Pool, shows, RegionShows.Out_Pool);
        ShowIf(Out_School, shows, RegionShows.Out_School);
        ShowIf(Out_Taiiku, shows, RegionShows.Out_Taiiku);
        ShowIf(StageOnsen, shows, RegionShows.StageOnsen);
        ShowIf(Out_Onsen, shows, RegionShows.Out_Onsen);
        ShowIf(StageSizai, shows, RegionShows.StageSizai);
        ShowIf(StageGakko, shows, RegionShows.StageGakko);
        ShowIf(Out_Humans, shows, RegionShows.Out_Humans);
        if (zone.Ceremony == true)
        {
            BattleAdventure?.Stop();
            Ifuudoudou?.Play();
        }
    }

    static void ShowIf(GameObject? o, RegionShows shows, RegionShows which) => BattleUi.Show(o, (shows & which) != 0);

    /// <summary>The region's name stays up for three seconds, then the line is cleared.</summary>
    public void AnnouncementCountdown()
    {
        if (AnaunsuTime < 1) return;
        if (Anaunsu != null) Anaunsu.enabled = true;
        if (--AnaunsuTime > 0) return;
        if (Anaunsu == null) return;
        Anaunsu.enabled = false;
        Anaunsu.text = "";
    }

    /// <summary>During the graduation ceremony the hall cheers every 400 frames; the graduates count the cheers.</summary>
    public void GraduationCheers()
    {
        if (!SotugyoMode) return;
        if (++SotugyoCo <= CheerEvery) return;
        SotugyoCo = 0;
        SotugyoCount++;
        ComeOn?.Play();
    }
}
