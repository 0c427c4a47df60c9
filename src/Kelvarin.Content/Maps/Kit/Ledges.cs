namespace Kelvarin.Content.Maps;

/// <summary>
/// Walls to climb, each carrying its ledges: thin lips on the ledge layer whose line runs along the wall's top edge of a hold,
/// with +z into the wall. A ledge is scaled (length, 1, 1) so that the body's hang offset keeps its metres. Each hold is
/// marked by a yellow band. Pieces face -z: the climber comes from there.
/// </summary>
public static class Ledges
{
    /// <summary>How far a ledge's lip stands out from its wall, and its height.</summary>
    public const float Lip = 0.1f;

    /// <summary>The route wall's size: high enough for two rows and a top, thin enough to turn round over.</summary>
    public const float RouteWidth = 7f, RouteHeight = 4.6f, RouteThickness = 0.5f;

    /// <summary>
    /// The route's east end, under D, is a step as high as the low row: the turn lifts the body over its top onto the far
    /// side, where a full-height wall would be in its way. Its back is flush with the wall's, so F has no corner at its end.
    /// </summary>
    public const float StepWidth = 2f, StepThickness = RouteThickness;

    /// <summary>Row heights: grabbed from the ground, then one jump up.</summary>
    public const float LowRow = 2.3f, HighRow = 3.5f;

    /// <summary>The block whose top ledge is caught from a running jump and climbed over.</summary>
    public static readonly Vector3 BlockSize = new(3f, 3f, 2.4f);

    private static readonly Cladding Wall = new(Surfaces.Concrete, Color.Hex(0xA7A39A), Paints.Concrete);

    /// <summary>One hold: the middle of its line in the piece's frame, the way it faces (yaw), its length and kind.</summary>
    public sealed record Hold(string Name, Vector3 Line, float Yaw, float Length, bool Top = false);

    /// <summary>
    /// Grab A from the ground, jump up to B, across to C, down to D on the step, round the corner onto E at the step's end,
    /// and from D turn round over the step to F on its back; G is the top, one jump above B and C. Only D has a ledge behind it: "Jump" with the stick up turns
    /// round wherever there is one, so no other hold may. B is shorter than A, so that C stays within the jump limit from B's
    /// west end too: from there the stick right would otherwise find only G.
    /// </summary>
    public static IReadOnlyList<Hold> RouteHolds { get; } =
    [
        new("A", new(-2.4f, LowRow, 0f), 0f, 2.2f),
        new("B", new(-2.05f, HighRow, 0f), 0f, 1.5f),
        new("C", new(0.5f, HighRow, 0f), 0f, 2f),
        new("D", new(StepHold, LowRow, 0f), 0f, StepWidth - StepClearance),
        new("E", new(RouteWidth / 2, LowRow, StepThickness / 2), -90f, StepThickness),
        new("F", new(StepHold, LowRow, StepThickness), 180f, StepWidth - StepClearance),
        new("G", new(-StepWidth / 2, RouteHeight, 0f), 0f, RouteWidth - StepWidth, Top: true),
    ];

    public static IReadOnlyList<Hold> BlockHolds { get; } = [new("Top", new(0f, BlockSize.Y, 0f), 0f, BlockSize.X, Top: true)];

    private const float StepMiddle = RouteWidth / 2 - StepWidth / 2;

    /// <summary>D and F stop short of the full-height wall by this much, so that a turn round from their end clears it.</summary>
    private const float StepClearance = 0.16f;

    private const float StepHold = StepMiddle + StepClearance / 2;

    /// <summary>The climbing wall: a slab standing from z 0 to its thickness, and the thin step at its east end.</summary>
    public static Piece Route() => Climbable("Ledge route", RouteHolds,
        (new Vector3(-StepWidth / 2, 0f, 0f), new Vector3(RouteWidth - StepWidth, RouteHeight, RouteThickness)),
        (new Vector3(StepMiddle, 0f, 0f), new Vector3(StepWidth, LowRow, StepThickness)));

    /// <summary>A deep block to climb onto from its top ledge.</summary>
    public static Piece Block() => Climbable("Ledge block", BlockHolds, (Vector3.Zero, BlockSize));

    /// <summary>Slabs given by the middle of their near bottom edge and their size, each capped, with the holds' bands.</summary>
    private static Piece Climbable(string name, IReadOnlyList<Hold> holds, params (Vector3 At, Vector3 Size)[] slabs)
    {
        Vector3 Foot((Vector3 At, Vector3 Size) slab) => slab.At + new Vector3(0f, 0f, slab.Size.Z / 2);
        return new Piece(name, Wall.Substance, mesh =>
        {
            foreach (var slab in slabs)
            {
                var (foot, size) = (Foot(slab), slab.Size);
                Wall.Face(mesh).Stand(foot, size);
                Wall.Edge(mesh).Box(foot + Vector3.Up * size.Y, new Vector3(size.X + 0.06f, 0.1f, size.Z + 0.06f), 0.02f);
            }

            foreach (var hold in holds)
            {
                var rotation = Quaternion.Euler(0f, hold.Yaw, 0f);
                var band = hold.Line + rotation * new Vector3(0f, -Lip / 2, -Lip / 2);
                var extent = rotation * new Vector3(hold.Length, Lip, Lip);
                mesh.Steel(Paints.Marking).Box(band, Vector3.Abs(extent), 0.01f);
            }
        }, [.. slabs.Select(slab => Piece.Standing(Foot(slab), slab.Size))]).With(placed =>
        {
            foreach (var hold in holds)
                Place(placed, hold);
        });
    }

    /// <summary>The ledge object of one hold, under the placed piece.</summary>
    public static LedgeObject Place(SceneObject parent, Hold hold)
    {
        var ledge = parent.AddChild($"Ledge {hold.Name}", hold.Line);
        (ledge.Layer, ledge.Tag) = (Layers.Ledge, LedgeObject.LedgeTag);
        ledge.Transform.LocalRotation = Quaternion.Euler(0f, hold.Yaw, 0f);
        ledge.Transform.LocalScale = new Vector3(hold.Length, 1f, 1f);
        ledge.Add(new BoxCollider { Center = new Vector3(0f, -Lip / 2, -Lip / 2), Size = new Vector3(1f, Lip, Lip) });
        return ledge.Add(new LedgeObject { isTopLedge = hold.Top });
    }
}
