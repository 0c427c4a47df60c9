using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Maps;

/// <summary>
/// What the body can vault, climb onto and run along, sized to the movement's rules and marked with the one yellow band that
/// says so everywhere. Blocks are crossed along +z.
/// </summary>
public static class Parkour
{
    /// <summary>Metres between the faces of a pair of walls to run between.</summary>
    public const float WallGap = 5f;

    /// <summary>Long enough for a whole run, and too high for a wall jump to catch the top as a ledge.</summary>
    public const float WallLength = 10f, WallHeight = 6.5f;

    /// <summary>
    /// A pair to chain runs along. A jump across with the stick held ahead as well goes as far along the lane as across it, and
    /// slides on along the far wall until the press that starts the next run: after a late jump and a late press, the far wall
    /// must still hold a whole second run.
    /// </summary>
    public const float ChainLength = 20f;

    /// <summary>A chain carries the body higher with each run, and the camera hangs above it: lower walls let it look over their tops.</summary>
    public const float ChainHeight = 9f;

    private const float Width = 2.6f;
    private const float WallThickness = 0.5f;
    private const float Band = 0.12f;

    private static readonly Cladding Block = new(Surfaces.Concrete, Color.Hex(0x9FA39E), Paints.Concrete);
    private static readonly Cladding Panel = new(Surfaces.Masonry, Color.Hex(0x8B8F96), Paints.Concrete);

    /// <summary>
    /// Height and depth of the block for each vault and climb: a vault is shallow enough to clear, a climb deep enough to stand
    /// on. The medium blocks stop short of 1.5 m, where the camera hangs behind a standing body: a level view would run along
    /// their top, and the camera's checks would catch on it.
    /// </summary>
    public static (float Height, float Depth) Size(VaultType type) => type switch
    {
        VaultType.LowVault => (1f, 0.5f),
        VaultType.LowClimb => (1f, 2.2f),
        VaultType.MediumVault => (1.4f, 0.6f),
        VaultType.MediumClimb => (1.4f, 2.2f),
        VaultType.HighVault => (1.9f, 0.6f),
        VaultType.HighClimb => (1.9f, 2.2f),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No block is crossed without a vault."),
    };

    /// <summary>A chamfered block whose near top edge carries the band.</summary>
    public static Piece Vaultable(VaultType type)
    {
        var (height, depth) = Size(type);
        var size = new Vector3(Width, height, depth);
        return new Piece($"Vault {type}", Block.Substance, block =>
        {
            Block.Face(block).Stand(Vector3.Zero, size - new Vector3(0.12f, 0.08f, 0.12f));
            Block.Edge(block, 0.85f).Box(Vector3.Up * 0.09f, new Vector3(Width, 0.18f, depth), 0.03f);
            Block.Edge(block).Box(Vector3.Up * (height - 0.06f), new Vector3(Width, 0.12f, depth), 0.025f);
            foreach (var z in new[] { -depth / 2, depth / 2 })
            {
                block.Steel(Paints.Marking).Box(new Vector3(0f, height - Band / 2, z), new Vector3(Width - 0.14f, Band, 0.04f), 0.01f);
            }
        }, Piece.Standing(size));
    }

    /// <summary>A tall panel wall along x, banded at the height where a runner's hand passes.</summary>
    public static Piece RunWall(float length = WallLength, float height = WallHeight) => new("Run wall", Panel.Substance, wall =>
    {
        Panel.Face(wall).Stand(Vector3.Zero, new Vector3(length, height, WallThickness));
        Panel.Edge(wall, 0.8f).Stand(Vector3.Zero, new Vector3(length + 0.1f, 0.4f, WallThickness + 0.1f));
        Panel.Edge(wall).Box(Vector3.Up * height, new Vector3(length + 0.1f, 0.16f, WallThickness + 0.14f), 0.03f);
        foreach (var x in Structures.Spread(length, every: 2.5f))
            wall.Stand(Vector3.Right * x, new Vector3(0.2f, height - 0.1f, WallThickness + 0.08f));
        foreach (var y in new[] { 1.3f, 2.3f, 3.3f })
            wall.Steel(Paints.Marking).Box(Vector3.Up * y, new Vector3(length - 0.2f, 0.2f, WallThickness + 0.12f), 0.02f);
    }, Piece.Standing(new Vector3(length, height, WallThickness)));
}
