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
        if (MissionText != null)
        {
            Show(MissionText);
            MissionText.GetComponent<Animator>()?.SetTrigger(AnnouncementTrigger);
            var text = MissionText.GetComponentInChildren<Text>(includeInactive: true);
            if (text != null) text.text = message;
        }
        rappa?.Play();
    }

    /// <summary>Takes the announcement down; every announcement schedules it.</summary>
    public void MissionTextKesu() => Hide(MissionText);
}
