using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Scenes;

/// <summary>The sign-in forms, beside a squad on the rooftop.</summary>
public static class ConnectionScene
{
    public static SceneDefinition Definition { get; } = new((int)MapManager.GameScenes.ConnectionScene, "connection", Build);

    /// <summary>What the camera sees behind the forms: the roof, the squad and the camera.</summary>
    public static void BuildSet()
    {
        var roof = Rooftop.Build();
        Showroom.AddExtra(roof, "Bravo_1", new Vector3(0f, Rooftop.DaisHeight, -0.1f), yaw: 200f, idle: 2);
        Showroom.AddExtra(roof, "Wren", new Vector3(-0.72f, 0f, 1.25f), yaw: 175f, idle: 1);
        Showroom.AddExtra(roof, "Boulder", new Vector3(1.5f, 0f, 1.45f), yaw: 215f, idle: 0);

        var camera = new SceneObject("Camera");
        camera.Transform.SetPose(new Vector3(-1.45f, 1f, -5f), Quaternion.Euler(-2.5f, 5f, 0f));
        camera.Add(new Camera { FieldOfView = Showroom.FieldOfView });
    }

    private static void Build()
    {
        PersistentObject.Ensure();
        BuildSet();
        var canvas = new SceneObject("Sign-in").AddCanvas();
        SignInLayout.Add(canvas);
        canvas.ScreenFade().Fade(ScreenFadeComponent.FadeType.FadeOut, 0f);
    }
}
