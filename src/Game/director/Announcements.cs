using Minagiri.Platform;
using Minagiri.Platform.UI;

namespace Minagiri;

// The announcement box: stage clears, missions, the shop, the advert rewards and start-up's
// compensation all show their message the same way and take it down 4 seconds later.
public partial class camera
{
    const float AnnouncementSeconds = 4f;
    const string AnnouncementTrigger = "ko";

    /// <summary>Shows <paramref name="message"/> in the announcement box with its pop and the fanfare, and hides it in 4 seconds.</summary>
    public void Announce(string message)
    {
        Invoke(MissionTextKesu, AnnouncementSeconds);
        ShowAnnouncement(message);
    }

    /// <summary>Shows <paramref name="message"/> with the pop and the fanfare and leaves it up: the next announcement's timer takes it down.</summary>
    void ShowAnnouncement(string message)
    {
        if (MissionText != null)
        {
            Show(MissionText);
            MissionText.GetComponent<Animator>()?.SetTrigger(AnnouncementTrigger);
            var text = MissionText.GetComponentInChildren<Text>(includeInactive: true);
            if (text != null) text.text = message;
        }
        rappa?.Play();
    }

    /// <summary>How long the box tells the player that their save could not be used: long enough to read a path.</summary>
    const float SaveNoticeSeconds = 12f;

    /// <summary>
    /// When the save could not be opened (moved aside, locked, read-only), tells the player once, on the
    /// first front menu of the run, in the announcement box, without the fanfare.
    /// </summary>
    void ShowSaveNotice()
    {
        var notice = Engine.App.TakeStartupNotice();
        if (notice == null || MissionText == null) return;
        Show(MissionText);
        var text = MissionText.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) text.text = notice;
        Invoke(MissionTextKesu, SaveNoticeSeconds);
    }

    /// <summary>Takes the announcement down; every announcement schedules it.</summary>
    public void MissionTextKesu() => Hide(MissionText);
}
