/*
 * Registers a sprite factory for each catalog agent under its icon name. The factory makes a
 * 256-pixel-square render texture, whose stage comes from Sit: it builds that agent's rig, poses
 * it and frames it with a camera at head height.
 */
using Kelvarin.Content.Clips;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Content.Agents;

/// <summary>The agents' icons: head and shoulders on a clear background, photographed from the models.</summary>
public static class AgentPortraits
{
    private const int Size = 256;

    public static void Register()
    {
        foreach (var agent in GameTables.Agents)
            Resources.Register(agent.IconName, () => new Sprite(new RenderTexture(agent.IconName, Size, Size, () => Sit(agent))));
    }

    private static Stage Sit(AgentRow agent)
    {
        var sitter = new SceneObject("Sitter");
        // The zero-length step applies the controller's pose without advancing time; a newly built
        // rig is still in the rest pose, with its limbs straight down.
        AgentRig.Build(sitter, agent.ItemId, ShowroomAnimations.Controller).Animator.Step(0f);
        var stage = new Stage().Add(sitter).LookFrom(new Vector3(0.75f, 1.62f, 1.75f), new Vector3(0f, 1.53f, 0f));
        sitter.DestroyNow();
        return stage;
    }
}
