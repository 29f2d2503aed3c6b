using System.Numerics;
using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri;

// Animals, the car and the jonson rider that the leader has tamed come back as allies where they
// stood: the animals and the rider join the leader's side, the car simply stands there to be ridden.
// A lesson at the teacher pays the class a little Gold and EXP.
public partial class camera
{
    const int JonsonRiderNumber = 19, LessonGold = 2, LessonExp = 2;
    const string JonsonPlate = "ジョンソン";

    /// <summary>Spawns the allied kind <paramref name="a"/> (1 elephant, 2 bear, 3 rhinoceros, 4 tiger, 5 car, 6 jonson rider) at the pose.</summary>
    public void AnimalGo(int a, Vector3 position, Quaternion rotation)
    {
        var template = a switch
        {
            1 => ZOU,
            2 => BEAR,
            3 => SAI,
            4 => TIGER,
            5 => CAR,
            6 => JONSON,
            _ => null,
        };
        if (template == null) return;
        var o = Instantiate(template, position, rotation);
        if (a == 5) return;
        var soldier = o.GetComponent<HumanSc>();
        if (soldier == null) return;
        soldier.team = Leader?.team ?? PlayerNowTeam;
        if (a != 6) return;
        soldier.HeiNo = JonsonRiderNumber;
        var plate = soldier.slider?.GetComponent<FloatingText>();
        if (plate != null) plate.text = JonsonPlate;
    }

    /// <summary>The reward for a lesson: 2 Gold and 2 EXP, counted for the missions.</summary>
    public void jyugyo()
    {
        Gold += LessonGold;
        exp += LessonExp;
        Store.SetInt(ActivityCounters.jyugyo, Store.GetInt(ActivityCounters.jyugyo, 0) + 1);
        Store.SetInt(Stats.GOLD, Gold);
        Store.SetInt(Stats.EXP, exp);
        ShowBalanceLine();
        MissionClear();
    }
}
