/*
 * Provides the common ground of the samples: a lit court, a camera with a listener, and a canvas
 * with an information card. The constructor builds it all; a sample then adds its own blocks and
 * calls Explain, Bind and Show, which return the stage so that calls can be chained. Commands and
 * the status function are stored on the SampleDriver, which sits on the card.
 */
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Game.Tools;

namespace Kelvarin.Content.Scenes;

/// <summary>What every sample scene has: a walled court, a camera, and a card that says what it shows and which keys it takes.</summary>
public sealed class SampleStage
{
    private const float CourtSize = 40f;

    private readonly StackLayout keyList;

    public SampleStage(string title, string about, View view)
    {
        // Must be set before AddCourt, which places the ground, skyline and walls under it.
        Level = new SceneObject("Level");
        Level.Add(new Atmosphere { Lighting = SceneLighting.Day with { SunHeading = 140, SunElevation = 35 } });
        AddCourt();

        Camera = new SceneObject("Camera").Add<Camera>();
        Camera.Transform.SetPose(view.Eye, view.Rotation);
        Camera.SceneObject.Add<AudioListener>();

        Canvas = new SceneObject("Canvas").AddCanvas(hasTabOrder: false);
        var card = Canvas.Panel("Card").At(Anchor.TopLeft, 32f, -32f, 560f, 0f);
        var column = card.Stack(Axis.Vertical, 12f, 24f, fits: true);
        column.Title(title, Theme.HeadingSize).Tall(36f);
        column.Paragraph(about, 20f, Theme.Muted).Fitted();
        // Keys have a column of their own, so rows added after construction still appear above the
        // status line.
        keyList = column.Column("Keys", 8f, fits: true);
        Driver = card.Add(new SampleDriver { statusLabel = column.Text("", 22f, Theme.Accent).Named("Status").Tall(30f) });
    }

    public SceneObject Level { get; }

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public SampleDriver Driver { get; }

    /// <summary>Lists a key that one of the scene's own scripts reads.</summary>
    public SampleStage Explain(string keys, string does)
    {
        var row = keyList.Row(keys).Tall(28f);
        row.Text(keys, 20f).Bold().Wide(190f);
        row.Text(does, 20f).Flexible();
        return this;
    }

    /// <summary>
    /// Stores the command and lists the key in one step, under its enum name, such as Right.
    /// Binding a key twice adds a second entry and does not replace the first.
    /// </summary>
    public SampleStage Bind(Key key, string does, Action command)
    {
        Driver.commands.Add((key, command));
        return Explain(key.ToString(), does);
    }

    /// <summary>
    /// Takes a function rather than a text so that the status can follow changing values. There is
    /// one slot: a second call replaces the first.
    /// </summary>
    public SampleStage Show(Func<string> status)
    {
        Driver.status = status;
        return this;
    }

    /// <summary>A solid concrete block, given by its middle.</summary>
    public SceneObject AddBlock(string name, Vector3 center, Vector3 size, float pitch = 0f)
    {
        // The centre is relative to Level, so a block standing on the floor needs a y of half its
        // height. Model and collider share one size and tilt together with the pitch.
        var block = Level.AddChild(name, center);
        block.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        block.AddModel(new MeshBuilder().Use(Surfaces.Concrete).Paint(Paints.Concrete).Box(Vector3.Zero, size, 0.04f).ToModel(name), isStatic: true);
        block.Add(new BoxCollider { Size = size, Material = Substances.Concrete });
        return block;
    }

    private void AddCourt()
    {
        Structures.Ground(new Vector2(CourtSize), Surfaces.Paving, Color.Hex(0xA5A29C), Substances.Concrete).Place(Level, Vector3.Zero);
        Backdrop.Skyline(radius: 85, land: Color.Hex(0x8A8C78), towers: Color.Hex(0x8894A4)).Place(Level, Vector3.Zero);
        var wall = Structures.Wall(CourtSize, 3, Surfaces.Brick, Color.Hex(0xB9765A));
        // Places the same wall four times, 20 from the middle: yaw 0 puts it at z 20 and yaw 180
        // at z -20, each turned to match its side.
        for (var yaw = 0; yaw < 360; yaw += 90)
            wall.Place(Level, Quaternion.Euler(0, yaw, 0) * Vector3.Forward * (CourtSize / 2f), yaw);
    }
}
