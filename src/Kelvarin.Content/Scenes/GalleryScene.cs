using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Scenes;

/// <summary>A yard that shows what the engine can do, with a panel of every widget in front of it.</summary>
public static class GalleryScene
{
    public static SceneDefinition Definition { get; } = new(100, "gallery", Build);

    private static void Build()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.SetPose(new Vector3(0, 2, -8), Quaternion.Euler(5, 0, 0));
        camera.Add<Camera>();
        var ground = new MeshBuilder().Paint(Color.Hex(0x8E8A82)).Floor(Vector3.Zero, new Vector2(30)).Box(Vector3.Up, new Vector3(2), 0.1f);
        new SceneObject("Ground").AddModel(ground.ToModel(), isStatic: true);
        GalleryPanel.Build();
    }
}
