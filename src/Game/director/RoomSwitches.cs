using Minagiri.Platform;

namespace Minagiri;

// Building parts the leader cannot see from where it stands are switched off: a school floor's
// furniture from the other floor, the office's desks from the corridor band, the hot spring's hall
// from outside it. Each switch remembers its state so a part is touched once per crossing, and a part
// keeps the scene's state until the leader first crosses its line.
public partial class camera
{
    /// <summary>The building-part switches, where each turns on and where it turns off again.</summary>
    public IReadOnlyList<PartSwitch> Switches = Array.Empty<PartSwitch>();

    /// <summary>Flips the switches whose line the leader crossed since the last periodic tick.</summary>
    public void RoomSwitches()
    {
        if (targetObj == null) return;
        var p = targetObj.transform.position;
        for (int k = 0; k < Switches.Count; k++)
        {
            var s = Switches[k];
            ref bool on = ref SwitchState(s.Name);
            if (!on && PlaceBounds.AnyContains(s.Areas, p)) Flip(s, on = true);
            else if (on && PlaceBounds.AnyContains(s.Off, p)) Flip(s, on = false);
        }
    }

    void Flip(PartSwitch s, bool on) => BattleUi.Show(SwitchPart(s.Part), on == s.ShowsPart);

    bool unknownSwitch;

    ref bool SwitchState(string name)
    {
        switch (name)
        {
            case nameof(GakkoSwithch): return ref GakkoSwithch;
            case nameof(GakkoSwithch2F): return ref GakkoSwithch2F;
            case nameof(HotelRoomSwithc): return ref HotelRoomSwithc;
            case nameof(ClassRoomSwitch): return ref ClassRoomSwitch;
            case nameof(officeRoomSwithc): return ref officeRoomSwithc;
            default: return ref unknownSwitch;
        }
    }

    GameObject? SwitchPart(string name) => name switch
    {
        nameof(GakkoAnders) => GakkoAnders,
        nameof(GakoUppers) => GakoUppers,
        nameof(hotel) => hotel,
        nameof(ClassRoomAnders) => ClassRoomAnders,
        nameof(OfficeProps) => OfficeProps,
        _ => null,
    };
}
