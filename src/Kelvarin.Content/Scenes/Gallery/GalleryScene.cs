/*
 * Build lays out the yard, sets a fixed camera, starts a rain of crates and drums, adds the sound
 * and last builds the widget panel.
 */
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Sounds;

namespace Kelvarin.Content.Scenes;

/// <summary>A yard that shows what the engine can do, with a panel of every widget in front of it.</summary>
public static class GalleryScene
{
    private const int BodyCount = 12;

    public static SceneDefinition Definition { get; } = new(100, "gallery", Build);

    private static void Build()
    {
        GalleryYard.Build();
        var camera = new SceneObject("Camera");
        camera.Transform.SetPose(new Vector3(3.5f, 2.6f, -11.5f), Quaternion.Euler(0, -3, 0));
        camera.Add(new Camera { FieldOfView = 55 });
        AddFallingBodies();
        SoundRig.AddTo(new SceneObject("Sound"));
        GalleryPanel.Build();
    }

    private static void AddFallingBodies()
    {
        Piece[] kinds = [Props.Crate(0.8f), Props.Drum(Paints.Marking), Props.Crate(0.55f)];
        var dropper = new SceneObject("Dropper") { Transform = { Position = new Vector3(1, 13, 2) } };
        // The query is lazy: nothing is made until the spread below runs it, and a second pass
        // would make twelve more bodies. The kinds go round in turn, so body 4 is a drum (4 % 3 =
        // 1).
        var bodies = Enumerable.Range(0, BodyCount).Select(i =>
        {
            var body = dropper.AddChild("Falling body");
            kinds[i % kinds.Length].Furnish(body);
            return body.Add(new RigidBody { Mass = 20, AngularDrag = 0.6f });
        });
        dropper.Add(new BodyDropper { bodies = [.. bodies] });
    }
}
