/*
 * Builds the rig of each playable agent and of the bot and measures its mesh: triangle count,
 * height, and the room between the right thigh and a holstered gun. The looks come from the game's
 * agent table, so a new agent there is tested without a change here.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Weapons;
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

        // Three indices make a triangle, so the budget allows 4,500 to about 12,000 indices over
        // all submeshes.
        Assert.InRange(mesh.SubMeshes.Sum(indices => indices.Length) / 3, 1500, 4000);
        Assert.Equal(0f, mesh.Bounds.Min.Y, 0.005f);
        Assert.InRange(mesh.Bounds.Max.Y, 1.78f, 1.92f);
    }

    /// <summary>
    /// A hand gun in the leg holster of the resting body lies wholly outside the right thigh, beside it, rather than half
    /// inside it with its grip sticking out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void A_holstered_hand_gun_lies_outside_the_thigh(string agentId)
    {
        using var world = new TestWorld();
        var mesh = AgentRig.Build(new SceneObject(agentId), agentId).Skin.Mesh!;
        foreach (var gunId in (string[])["Makarych", "Verdict"])
        {
            var gun = GunModels.Of(gunId).Model.Mesh.Vertices.Select(vertex => WeaponHold.OnLeg.Position + WeaponHold.OnLeg.Rotation * vertex).ToList();
            var (low, high) = (gun.Min(point => point.Y), gun.Max(point => point.Y));
            // Only vertices that mainly follow the right thigh and lie at the gun's own height
            // count; a wider part of the leg above or below does not matter.
            var thigh = mesh.Vertices.Where((vertex, index) => Dominant(mesh.BoneWeights[index]) == HumanBodyBones.RightUpperLeg
                && vertex.Y >= low && vertex.Y <= high).ToList();
            // An empty selection would prove nothing, and taking its maximum would throw.
            Assert.NotEmpty(thigh);
            var (outside, inner) = (thigh.Max(point => point.X), gun.Min(point => point.X));
            // Right is +x, so the gun's innermost point must not lie more than 5 mm inside the
            // thigh's outermost one.
            Assert.True(inner >= outside - 0.005f, $"The {gunId} reaches {outside - inner:0.000} m into the thigh of {agentId}.");
        }
    }

    /// <summary>
    /// A blend of 0.3 gives the first bone, and exactly 0.5 already gives the second.
    /// </summary>
    private static HumanBodyBones Dominant(BoneWeight weight) => (HumanBodyBones)(weight.Blend < 0.5f ? weight.First : weight.Second);
}
