/*
 * Builds the store's pictures by modelling crates, coins and banknotes in code and rendering them
 * to textures. The static properties run once, when the class is first used, and the sprites they
 * hold are shared from then on. Crate and Heap wrap the modelling in a RenderTexture callback;
 * Heap takes the piling method, AddGold or AddCash, as a parameter, and both of those get their
 * places from Pyramid. StoreLayout reads the lists by position, so their order and length matter
 * to it.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The pictures of what the store sells, photographed from small models.</summary>
public static class StoreArt
{
    /// <summary>
    /// Static initialisers run in the order of the text, so these colours stand above the pictures
    /// that use them.
    /// </summary>
    private static readonly Color Gunmetal = Color.Hex(0x2B333D);
    private static readonly Color Coin = Color.Hex(0xF5B225);
    private static readonly Color Note = Color.Hex(0x4FB577);

    public static Sprite MatchCrate { get; } = Crate(Color.Hex(0x66744A), Color.Hex(0xFF9A2E), chevrons: 1);
    public static Sprite WinnerCrate { get; } = Crate(Color.Hex(0xDDE3E8), Theme.Good, chevrons: 2);

    /// <summary>From the cheapest to the dearest, as are the two lists below.</summary>
    public static IReadOnlyList<Sprite> Boxes { get; } =
    [
        Crate(Color.Hex(0x2F6FA8), Color.Hex(0x6FE0FF), chevrons: 1),
        Crate(Color.Hex(0x6842A8), Color.Hex(0xF08CFF), chevrons: 2),
        Crate(Color.Hex(0xE0A020), Color.Hex(0xFFF0B0), chevrons: 3),
    ];

    /// <summary>
    /// StoreLayout makes one card per picture and passes its position plus one to the purchase, so
    /// adding or moving a picture here changes what the cards buy.
    /// </summary>
    public static IReadOnlyList<Sprite> GoldPacks { get; } = [.. Enumerable.Range(0, 6).Select(size => Heap(size, AddGold))];
    public static IReadOnlyList<Sprite> CashPacks { get; } = [.. Enumerable.Range(0, 5).Select(size => Heap(size, AddCash))];

    public static Sprite AgentBox { get; } =
        ModePosters.Poster(("Cinder", 0f, 0.1f, 180f, 2), ("Vesper", -0.48f, 0.8f, 160f, 1), ("Boulder", 0.5f, 0.9f, 205f, 0));

    /// <summary>
    /// The glowing strip spans heights 0.525 to 0.575 and so fills the gap between the body, which
    /// ends at 0.53, and the lid, which starts at 0.57.
    /// </summary>
    private static Sprite Crate(Color paint, Color light, int chevrons) => new(new RenderTexture("Crate", 512, 400, () =>
    {
        var crate = new MeshBuilder().Paint(paint, gloss: 0.35f)
            .Box(new Vector3(0f, 0.28f, 0f), new Vector3(1.1f, 0.5f, 0.7f), 0.03f)
            .TaperedBox(new Vector3(0f, 0.66f, 0f), new Vector3(1.12f, 0.18f, 0.72f), new Vector2(0.93f, 0.86f), 0.025f);
        crate.Paint(light, glow: 1f).Box(new Vector3(0f, 0.55f, 0f), new Vector3(1.08f, 0.05f, 0.68f));
        crate.Paint(paint.Shade(0.75f)).Box(new Vector3(0f, 0.755f, 0f), new Vector3(0.5f, 0.03f, 0.42f), 0.012f);
        crate.Paint(Gunmetal, gloss: 0.4f).Box(new Vector3(0f, 0.29f, -0.355f), new Vector3(0.44f, 0.36f, 0.04f), 0.015f);
        crate.BothSides(_ =>
        {
            crate.Paint(Gunmetal, gloss: 0.4f).Box(new Vector3(0.38f, 0.27f, 0f), new Vector3(0.13f, 0.54f, 0.76f), 0.02f)
                .TaperedBox(new Vector3(0.38f, 0.675f, 0f), new Vector3(0.13f, 0.21f, 0.78f), new Vector2(1f, 0.85f), 0.02f)
                .Box(new Vector3(0.555f, 0.3f, 0f), new Vector3(0.03f, 0.24f, 0.42f), 0.01f);
            crate.Paint(Color.Hex(0xB9C2CC), gloss: 0.7f).Box(new Vector3(0.38f, 0.54f, -0.39f), new(0.08f, 0.18f, 0.04f), 0.012f)
                .Tube([new(0.56f, 0.36f, -0.13f), new(0.62f, 0.27f, -0.13f), new(0.62f, 0.27f, 0.13f), new(0.56f, 0.36f, 0.13f)], 0.018f);
        });
        for (var i = 0; i < chevrons; i++)
        {
            // The rows are centred on the front plate, whose middle is at 0.29: three chevrons
            // start from 0.165, 0.25 and 0.335 and cover 0.145 to 0.435 of a plate that runs from
            // 0.11 to 0.47. A fourth would stick out at both ends. The offset lasts for one pass
            // of the loop.
            using var place = crate.At(new Vector3(0f, 0.25f + (i - (chevrons - 1) / 2f) * 0.085f, -0.378f));
            crate.Paint(light, glow: 1f).Extrude(
                [new(-0.14f, -0.02f), new(0f, 0.05f), new(0.14f, -0.02f), new(0.14f, 0.03f), new(0f, 0.1f), new(-0.14f, 0.03f)], 0.01f);
        }

        return new Stage().Add(crate.ToModel()).Frame(yaw: -28f, pitch: 20f);
    }));

    /// <summary>The camera backs away more slowly than the heap grows, so that a larger pack looks larger.</summary>
    private static Sprite Heap(int size, Action<MeshBuilder, int> pile) => new(new RenderTexture("Pack", 560, 320, () =>
    {
        var heap = new MeshBuilder();
        pile(heap, size);
        // The margin falls from 1.5 at size 0 to 1.05 at size 5, so the step has to shrink if
        // larger sizes are added.
        return new Stage().Add(heap.ToModel()).Frame(yaw: -20f, pitch: 26f, margin: 1.5f - 0.09f * size);
    }));

    private static void AddGold(MeshBuilder heap, int size)
    {
        // Sizes 0 to 5 give 2, 4, 6, 8, 8 and 8 stacks; beyond size 3 the heap grows by its gold
        // bars.
        var stacks = Math.Min(2 + 2 * size, 8);
        var barRows = Math.Max(0, size - 1);
        for (var stack = 0; stack < stacks; stack++)
        {
            var across = (stack - (stacks - 1) / 2f) * 0.34f;
            // Odd stacks stand 0.3 further back and, by the next line, get three more coins, so
            // they show over the front ones. The outer stacks also bend backwards.
            var foot = new Vector3(across, 0f, (stack % 2) * 0.3f - 0.75f + Math.Abs(across) * 0.2f);
            var coins = 2 + (int)(Noise.Hash(stack, size, 3) * 3f) + (stack % 2) * 3;
            for (var coin = 0; coin < coins; coin++)
            {
                var centre = foot + new Vector3(Noise.Hash(stack, coin, 1) * 0.04f, coin * 0.06f, Noise.Hash(stack, coin, 2) * 0.04f);
                heap.Paint(Coin.Shade(0.88f + 0.12f * (coin % 2)), gloss: 0.7f, glow: 0.1f)
                    .Cylinder(centre, centre + Vector3.Up * 0.055f, 0.2f, sides: 16, chamfer: 0.012f);
                // The four-sided stamp is 0.005 taller than the coin, so it shows on top instead
                // of being buried in it.
                heap.Paint(Color.Hex(0xFFDC6A), gloss: 0.7f, glow: 0.1f).Cylinder(centre, centre + Vector3.Up * 0.06f, 0.11f, sides: 4);
            }
        }

        heap.Paint(Color.Hex(0xFFC53A), gloss: 0.8f, glow: 0.1f);
        // Sizes 0 and 1 get no bars. From size 2 the bottom row holds 2, 3, 4 and then 5, which
        // makes 3, 6, 10 and 15 bars in all.
        foreach (var (x, row) in Pyramid(barRows == 0 ? 0 : barRows + 1))
            heap.TaperedBox(new Vector3(x * 0.46f, 0.1f + row * 0.2f, 0.35f), new(0.42f, 0.2f, 0.9f), new(0.74f, 0.88f), 0.015f);
    }

    private static void AddCash(MeshBuilder heap, int size)
    {
        foreach (var (x, row) in Pyramid(size + 1))
        {
            // Places in a row can lie on halves, so x is doubled before the cast: -0.5 and 0.5
            // become -1 and 1, where a plain cast would turn both into 0 and give them the same
            // twist.
            using var place = heap.At(new Vector3(x * 0.5f, 0.09f + row * 0.185f, 0f), yaw: Noise.Hash((int)(x * 2f), row, 5) * 12f - 6f);
            for (var wad = -1; wad <= 1; wad++)
                heap.Paint(Note.Shade(0.85f + 0.12f * wad)).Box(new(wad % 2 * 0.008f, wad * 0.058f, 0f), new(0.44f, 0.056f, 0.9f), 0.008f);

            heap.Paint(Color.Hex(0xA9E6BE)).Box(Vector3.Up * 0.085f, new Vector3(0.34f, 0.006f, 0.8f));
            heap.Paint(Note.Shade(0.8f)).Cylinder(Vector3.Zero, Vector3.Up * 0.09f, 0.15f, sides: 12);
            heap.Paint(Color.Hex(0xF4E9C8)).Box(Vector3.Zero, new Vector3(0.465f, 0.186f, 0.15f), 0.005f);
        }
    }

    /// <summary>The places in a stack that has so many in its bottom row, counted from its middle.</summary>
    private static IEnumerable<(float X, int Row)> Pyramid(int width) =>
        from row in Enumerable.Range(0, width)
        from place in Enumerable.Range(0, width - row)
        select (place - (width - row - 1) / 2f, row);
}
