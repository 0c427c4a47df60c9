/*
 * Sets up the rooftop for the main menu and offers the pieces that other sets borrow. Build hangs
 * a room of anchors, a camera and a holder on a new roof and hands them to a CharacterMenuViewer,
 * which it returns. AddStand and AddExtra work without Build: they place a stand or a posed agent
 * under whatever parent they are given.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;

namespace Kelvarin.Content.Scenes;

/// <summary>The main menu's camera, anchors and holder on the rooftop. The camera looks along z at the dais.</summary>
public static class Showroom
{
    public const float FieldOfView = 30f;

    /// <summary>
    /// At 180 an agent would look straight back at the camera; the other 10 degrees turn it
    /// slightly aside.
    /// </summary>
    private const float StandYaw = 190f;

    public static CharacterMenuViewer Build()
    {
        var room = Rooftop.Build().AddChild("Showroom");
        var home = Anchor("Home view", new Vector3(0f, 1.3f, -5.4f), pitch: 3.2f);
        var close = Anchor("Close view", new Vector3(0f, 1.45f, -3.2f), pitch: 1f);
        // Gets no pose here: the VirtualCamera below takes it as its driven camera, with the same
        // field of view.
        var camera = room.AddChild("Camera").Add(new Camera { FieldOfView = FieldOfView });

        var holder = room.AddChild("Character Holder").Transform;
        holder.LocalEulerAngles = new Vector3(0f, StandYaw, 0f);
        return room.Add(new CharacterMenuViewer
        {
            menuController = ShowroomAnimations.Controller,
            animations = ShowroomAnimations.Idles,
            characterHolder = holder,
            characterPositionTransforms =
            [
                Anchor("Middle", new Vector3(0f, Rooftop.DaisHeight, 0f)),
                Anchor("Aside", new Vector3(0.35f, Rooftop.DaisHeight, 0f)),
            ],
            cameraTransform = camera.Transform,
            virtualCamera = room.AddChild("Viewpoint").Add(new VirtualCamera { driven = camera, fieldOfView = FieldOfView }),
            cameraPositionTransforms = [home, close],
            cameraCharacterPositionTransforms =
            [
                home,
                Anchor("Head", new Vector3(0f, 1.85f, -1.5f)),
                Anchor("Upper body", new Vector3(0f, 1.6f, -2.4f)),
                Anchor("Lower body", new Vector3(0f, 0.85f, -2.4f)),
                Anchor("Feet", new Vector3(0f, 0.45f, -1.8f)),
            ],
        });

        // Reads room, which must be set before the first call. A positive pitch tips the view
        // down; 0 looks level along z.
        Transform Anchor(string name, Vector3 position, float pitch = 0f)
        {
            var anchor = room.AddChild(name, position).Transform;
            anchor.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
            return anchor;
        }
    }

    /// <summary>A page's own place for an agent on the dais. It starts hidden.</summary>
    public static Transform AddStand(SceneObject parent, string name)
    {
        var stand = parent.AddChild(name, Vector3.Up * Rooftop.DaisHeight);
        stand.Transform.LocalEulerAngles = new Vector3(0f, StandYaw, 0f);
        stand.SetActive(false);
        return stand.Transform;
    }

    /// <summary>Stands an agent somewhere, in one of the idle poses.</summary>
    public static void AddExtra(SceneObject parent, string agentId, Vector3 position, float yaw, int idle)
    {
        var agent = parent.AddChild(agentId, position);
        agent.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        // The idle is an index into Idles and must lie within it; the sign-in sets pass 0 to 2.
        AgentRig.Build(agent, agentId, ShowroomAnimations.Controller).Animator.Play(ShowroomAnimations.Idles[idle]);
    }
}
