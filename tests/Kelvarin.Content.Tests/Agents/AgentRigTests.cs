using Kelvarin.Content.Agents;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Content.Tests.Agents;

public sealed class AgentRigTests
{
    public static TheoryData<string> Looks => [.. GameTables.Agents.Select(agent => agent.ItemId), AgentRig.BotId];

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_stands_on_the_ground_within_its_triangle_budget(string agentId)
    {
        using var world = new TestWorld();
        var mesh = AgentRig.Build(new SceneObject(agentId), agentId).Skin.Mesh!;

        Assert.InRange(mesh.SubMeshes.Sum(indices => indices.Length) / 3, 1500, 4000);
        Assert.Equal(0f, mesh.Bounds.Min.Y, 0.005f);
        Assert.InRange(mesh.Bounds.Max.Y, 1.78f, 1.92f);
    }
}
