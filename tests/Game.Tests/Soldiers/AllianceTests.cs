using System.Numerics;

namespace Minagiri.Tests.Soldiers;

public class AllianceTests
{
    /// <summary>A soldier of <paramref name="team"/> at the origin with a taichi soldier at 2, a jonson one at 4 and an animal at 6; the leader at 3.</summary>
    static (SoldierArena arena, HumanSc seeker, HumanSc taichi, HumanSc jonson, HumanSc animal) Field(int stage, int team)
    {
        var arena = new SoldierArena(stage, easy: 3, leaderTeam: Sides.Honoka);
        var seeker = arena.Soldier(team, 0, Vector3.Zero);
        var taichi = arena.Soldier(Sides.Taichi, 0, new Vector3(2f, 0f, 0f));
        var jonson = arena.Soldier(Sides.Jonson, 0, new Vector3(4f, 0f, 0f));
        var animal = arena.Soldier(Sides.Animals, 21, new Vector3(6f, 0f, 0f));
        arena.Leader.transform.position = new Vector3(3f, 0f, 0f);
        arena.Step();
        SoldierArena.ActNextFrame(seeker, retarget: true);
        arena.Step();
        return (arena, seeker, taichi, jonson, animal);
    }

    [Fact]
    public void On_the_jonson_stage_the_school_armies_leave_each_other_and_the_leader_alone()
    {
        var (_, seeker, _, jonson, _) = Field(StageNumbers.Jonson, Sides.Honoka);
        Assert.Same(jonson.gameObject, seeker.target);
        Assert.True(seeker.JonsonBattleMode);
    }

    [Fact]
    public void On_the_jonson_stage_the_jonson_side_hunts_the_leader_and_the_school_armies()
    {
        var (arena, seeker, taichi, _, _) = Field(StageNumbers.Jonson, Sides.Jonson);
        // The taichi soldier at 2 beats the leader at 3.
        Assert.Same(taichi.gameObject, seeker.target);

        taichi.hp = 0;
        SoldierArena.ActNextFrame(seeker, retarget: true);
        seeker.target = null;
        arena.Step();
        Assert.Same(arena.Leader.gameObject, seeker.target);
    }

    [Fact]
    public void On_the_jonson_stage_the_animals_are_nobodys_enemy()
    {
        var (_, seeker, _, _, _) = Field(StageNumbers.Jonson, Sides.Animals);
        Assert.Null(seeker.target);
    }

    [Fact]
    public void Elsewhere_every_other_side_is_an_enemy()
    {
        var (_, seeker, taichi, _, _) = Field(StageNumbers.Office, Sides.Honoka);
        Assert.Same(taichi.gameObject, seeker.target);
    }

    [Fact]
    public void A_soldier_on_another_floor_loses_to_a_nearer_score_on_this_one()
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        var seeker = arena.Soldier(Sides.Aoi, 0, Vector3.Zero);
        var level = arena.Soldier(Sides.Taichi, 0, new Vector3(5f, 0f, 0f));
        arena.Soldier(Sides.Taichi, 0, new Vector3(1f, 3f, 0f));       // nearer, but scores 3.16 + 9
        arena.Step();
        SoldierArena.ActNextFrame(seeker, retarget: true);

        arena.Step();

        Assert.Same(level.gameObject, seeker.target);
        Assert.Equal(5f, seeker.dispos2, 3);
    }

    // post and enemy distances along +x from the captain -> whether it takes the post, and its stance
    [Theory]
    [InlineData(20f, 25f, true, 0)]   // away from its post: walks back, ignoring enemies beyond the post
    [InlineData(20f, 9f, false, 0)]   // away from its post: an enemy nearer than the post draws it on
    [InlineData(3f, 9f, true, 1)]     // at its post: stays, enemies beyond 8 are left alone
    [InlineData(3f, 6f, false, 0)]    // at its post: an enemy within 8 is met
    public void A_captain_guards_its_post(float post, float enemy, bool takesPost, int stance)
    {
        var arena = new SoldierArena(StageNumbers.Office, 3);
        var postObject = arena.Scene.Create("post");
        postObject.transform.position = new Vector3(0f, 0f, post);
        var captain = arena.Soldier(Sides.Aoi, 10, Vector3.Zero, setUp: s => s.TaichoObj = postObject);
        var foe = arena.Soldier(Sides.Taichi, 0, new Vector3(0f, 0f, enemy));
        arena.Step();
        SoldierArena.ActNextFrame(captain, retarget: true);

        arena.Step();

        Assert.Same(takesPost ? postObject : foe.gameObject, captain.target);
        Assert.Equal(stance, captain.stance);
    }
}
