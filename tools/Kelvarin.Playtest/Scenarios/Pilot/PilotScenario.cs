using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// The scripted player that matches use, on the obstacle course: sent round the lanes, the blocks and the ledge wall, it finds
/// its way on the ground by keys and mouse alone, and then keeps to a zone.
/// </summary>
public sealed class PilotScenario : Scenario
{
    public override string Name => "pilot";

    public override string Summary => "The scripted player finds its way round the obstacle course by keys and mouse, then holds a zone.";

    public override void Run(Play play)
    {
        var player = play.Launch("course").Wait(1f);
        player.Until(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 5f, "a body on the course");
        var body = player.Read(() => Scene.FindAll<PlayerController>()[0]);
        var ground = player.Read(() => NavGrid.Bake(
            new Bounds(new Vector3(-CourseGround.HalfWidth, -1f, -CourseGround.HalfDepth), new Vector3(CourseGround.HalfWidth, 10f, CourseGround.HalfDepth)),
            Map.Obstacles, [CourseGround.Spawn]));
        var pilot = new Pilot(player, ground, play.Options.Seed) { Shoots = false };

        // Behind the ledge wall, past the far end of the blocks, into the far corner, and back to the start.
        Vector3[] errands =
        [
            new(CourseLedges.RouteX, 0f, CourseLedges.Face + 3f), new(-8f, 0f, 20f), new(-26f, 0f, 18f), CourseGround.Spawn,
        ];
        foreach (var place in errands)
        {
            pilot.GoTo(place);
            player.Until(() => pilot.Arrived, 40f, $"the pilot at {place}");
            player.Shot($"at {place.X:0} {place.Z:0}");
        }

        var zone = new Vector3(0f, 0f, -12f);
        pilot.GoTo(zone, radius: 3f);
        player.Until(() => pilot.Arrived, 30f, "the pilot in the zone");
        var outside = 0;
        for (var second = 0; second < 10; second++)
        {
            player.Wait(1f);
            if (player.Read(() => Vector3.Distance(body.myTransform!.Position.Flat, zone.Flat)) > 3.5f)
                outside++;
        }

        player.Expect(() => outside == 0, $"the pilot kept to its zone, not out of it in {outside} of 10 checks");
        pilot.Stop();
    }
}
