/*
 * Builds the rooftop, two agents, a camera and a canvas, then leaves the form to WebLoginLayout,
 * which also receives the PersistentObject template.
 */
using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Scenes;

/// <summary>The connection scene's other route: signing in on the web service, beside the squad on the rooftop.</summary>
public static class WebLoginScene
{
    public const int Index = 120;

    public static SceneDefinition Definition { get; } = new(Index, "web-login", Build);

    private static void Build()
    {
        var roof = Rooftop.Build();
        Showroom.AddExtra(roof, "Bravo_1", new Vector3(0f, Rooftop.DaisHeight, -0.1f), yaw: 200f, idle: 2);
        Showroom.AddExtra(roof, "Wren", new Vector3(-0.72f, 0f, 1.25f), yaw: 175f, idle: 1);

        var camera = new SceneObject("Camera");
        // The same pose as in ConnectionScene.BuildSet, so both routes show the roof from one
        // spot; change them together.
        camera.Transform.SetPose(new Vector3(-1.45f, 1f, -5f), Quaternion.Euler(-2.5f, 5f, 0f));
        camera.Add(new Camera { FieldOfView = Showroom.FieldOfView });

        var canvas = new SceneObject("Web sign-in").AddCanvas();
        WebLoginLayout.Add(canvas, PersistentObject.Template);
    }
}
