using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Tests.Match;

public sealed class MapLedgeTests
{
    /// <summary>The maps with a ledge wall; Rooftops has only a block to climb.</summary>
    public static TheoryData<string> Maps => ["Dockside", "Outpost", "Station", "Foundry"];

    /// <summary>A map's ledge walls are linked when its level is built, as the course's are: jumps, the corner and the turn round.</summary>
    [Theory, MemberData(nameof(Maps))]
    public void Every_ledge_route_of_a_map_bakes_into_its_chain_of_jumps(string name)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load((int)MapList.All.Single(map => map.Name == name).Scene);
        world.Step(2);

        var routes = Scene.FindAll<LedgeObject>().GroupBy(ledge => ledge.Transform.Parent)
            .Where(route => route.Key?.SceneObject.Name == "Ledge route").ToList();
        Assert.NotEmpty(routes);
        foreach (var route in routes)
        {
            LedgeObject Hold(string hold) => route.Single(ledge => ledge.SceneObject.Name == $"Ledge {hold}");
            bool Links(string from, string to) => Hold(from).allNeighbors.Any(link => link.neighbor == Hold(to));

            Assert.True(Links("A", "B") && Links("B", "C") && Links("C", "D") && Links("B", "G"), $"The route at {route.Key!.Position} is not linked.");
            Assert.Same(Hold("E"), Hold("D").rightCornerOut?.corner);
            Assert.Same(Hold("F"), Hold("D").pivorLedge);
        }
    }
}
