/*
 * Plays the older wardrobe against a web service started for the occasion. Visit starts the
 * server, points the web settings at it, opens the scene and hands the player to Dress, which
 * OlderMenusScenario also calls after reaching the scene by a click. Dress is one long chain in
 * which each step builds on the body the last one left, so its clicks cannot be freely reordered.
 * Wear puts on a single piece, and the small helpers at the end look up the stage and the body
 * afresh at each call.
 */
using Kelvarin.Content.OlderSet;
using Kelvarin.Game.OlderSet.Clothing;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Hosting;
using Kelvarin.Services.WebService;
using Part = Kelvarin.Game.OlderSet.Clothing.BodyStructure.BodyPartType;
using Sex = Kelvarin.Game.Loadout.CharacterDatabase.CharacterSex;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>The older wardrobe by clicks, signed in as a guest on the web service over real HTTP.</summary>
public sealed class WardrobeScenario : Scenario
{
    public override string Name => "wardrobe";

    public override string Summary => "Dresses both bodies piece by piece and by character set, walks and merges them, and recolours the pattern.";

    public override void Run(Play play) => Visit(play);

    /// <summary>Opens the wardrobe with a web service of its own, plays it through and closes it.</summary>
    public static void Visit(Play play)
    {
        // Port 0 lets the system choose a free port, so the real address is read back from the
        // server below. Both using declarations last until the method ends, after the player has
        // quit.
        using var server = ServerHost.StartEmbeddedAsync(new() { DataFolder = Path.Combine(play.ScratchFolder, "wardrobe-server") }, port: 0).Result;
        using var http = new HttpWebFormTransport();
        var web = server.WebService.Settings;
        var root = web.RootOf(server.Address, stage: false);
        // Both roots lead to the embedded server, so requests stay there whether the production or
        // the stage root is used.
        var settings = web with { UrlRootProduction = root, UrlRootStage = root };

        // The transport and settings are provided before the scene opens, because the sign-in
        // begins without a click.
        var player = play.Launch(WardrobeScene.Name, prepare: world =>
        {
            world.Provide<IWebFormTransport>(new AnsweredAtOnce(http));
            world.Provide(settings);
        });
        Dress(player);
        player.Quit();
    }

    /// <summary>Everything the wardrobe offers, by clicks, from the moment it opens.</summary>
    public static void Dress(Tester player)
    {
        // Being signed in is not enough: the clothes must be on the body before any piece of it is
        // examined.
        player.UntilSees("Signed in as a guest", seconds: 30f).Until(() => Body() is { clothsAdded: true }).Wait(0.5f);
        // One locked piece with its price and one owned piece show that both the catalog and the
        // ownership have reached the database.
        player.Expect(() => Database().GetBodyItem(1001) is { Cost: 400, unlocked: false }, "prices from the catalog")
            .Expect(() => Database().GetBodyItem(1000) is { unlocked: true }, "the starting pieces owned")
            .Review("wardrobe-start");

        Wear(player, "Upper body", "Patrol jacket", Part.UpperBody, 1005);
        player.Expect(() => Body()!.Worn(Part.UpperBody)!.Transform.Parent == Body()!.Transform, "the jacket stitched on the body")
            .Expect(() => Scene.Find<ActorProp>() is null && Body()!.GetAllInChildren<MeshRenderer>().Any(mesh => mesh.Name == "Carried"), "its radio on the chest holder");
        Wear(player, "Hair", "Watch cap", Part.Hair, 1001);
        player.Review("wardrobe-cap");

        // Remembered before Walk is clicked, as the check below measures how far the foot has
        // moved from here.
        var foot = player.Read(() => Foot().Position);
        player.Click("Walk").Wait(0.6f);
        player.Expect(() => Vector3.Distance(Foot().Position, foot) > 0.05f, "the feet moving in the walk").Review("wardrobe-walking");

        player.Click("Crimson").Wait(0.2f);
        // The first check shows that the colour was chosen and the texture redone, the second that
        // more than 5% of its pixels really differ.
        player.Expect(() => Outfitter.Recoloured.Version > 1 && Stage().recolour.newColor == WardrobeScene.Swatches[2].Colour, "the pattern recoloured")
            .Expect(() => Recoloured() > 0.05f, "the olive of the pattern turned").Review("wardrobe-crimson");

        // Counted before the merge, while the pieces are still separate, so the merged mesh can be
        // held against their sum.
        var pieces = player.Read(() => Body()!.GetAllInChildren<SkinnedMeshRenderer>().Sum(skin => skin.Mesh!.Vertices.Length));
        player.Click("Merge meshes").Wait(0.2f);
        var merged = player.Read(() => Body()!.Require<SkinnedMeshCombiner>().Result!);
        player.Expect(() => merged.Mesh!.Vertices.Length == pieces, "every piece in the merged mesh");
        // The smallest x, y and z of the posed vertices, a single corner that shifts as the body
        // moves. If it has moved by more than 0.01 after 0.4 seconds, the merged mesh still
        // follows the animation.
        var bounds = player.Read(() => merged.ToInstance(new Matrix4x4[merged.BoneCount]).PosedVertices().Aggregate(Vector3.Min));
        player.Wait(0.4f).Expect(() => Vector3.Distance(merged.ToInstance(new Matrix4x4[merged.BoneCount]).PosedVertices().Aggregate(Vector3.Min), bounds) > 0.01f,
            "the merged body still walking").Review("wardrobe-merged");

        // Both conditions are needed, since the male body already has its clothes on and would
        // satisfy the second alone.
        player.Click("Sex/Female").Until(() => Body() is { characterSex: Sex.Female, clothsAdded: true }).Click("Stand").Wait(0.5f);
        Wear(player, "Upper body", "Hooded parka", Part.UpperBody, 1017);
        // The hair is still worn and merely inactive, which is why it can come back when the
        // outfit below takes the hood off.
        player.Expect(() => Body()!.Worn(Part.Hair) is { IsActiveSelf: false }, "the hood hiding the hair").Review("wardrobe-parka");
        Wear(player, "Lower body", "Patterned trousers", Part.LowerBody, 1021);
        player.Click("Brown to black").Wait(0.2f).Expect(() => Stage().recolour.newColor2 == WardrobeScene.Black).Review("wardrobe-trousers");

        // Waits until every ID of the outfit is on the body. Other pieces may be worn besides.
        player.Click("Outfits/Female 1").Until(() => Stage().outfits["Female 1"].All(id => Body()!.CurrentBodyItems.Values.Any(piece => piece.ID == id)))
            .Expect(() => Body()!.Worn(Part.Hair) is { IsActiveSelf: true }, "the hair back with the hood off").Wait(0.3f).Review("wardrobe-outfit");
        player.Click("Sets/Male").Until(() => Body() is { characterSex: Sex.Male, clothsAdded: true }).Click("Walk").Wait(0.8f).Review("wardrobe-male-again");
        player.Click("Random").Until(() => Body()!.clothsAdded).Wait(0.5f).Review("wardrobe-random");
    }

    private static void Wear(Tester player, string tab, string piece, Part part, int id)
    {
        // The list's title shows the enum name, "UpperBody" for the tab "Upper body". Waiting for
        // it keeps the next click from landing in the previous tab's list. A part with nothing on
        // it gives null and the wait goes on, for up to three seconds.
        player.Click(tab).Until(() => Stage().clothList.titleText.Text == part.ToString()).Click(piece).Click("Wear")
            .Until(() => Body()!.CurrentBodyItems.GetValueOrDefault(part)?.ID == id, 3f, $"{piece} worn").Wait(0.3f);
    }

    /// <summary>The share of the pattern's pixels that the recolouring changed.</summary>
    private static float Recoloured()
    {
        var (source, output) = (Outfitter.Pattern, Outfitter.Recoloured);
        var changed = 0;
        for (var y = 0; y < output.Height; y++)
        {
            // Reads both textures at the same coordinates, so the pattern must be at least as
            // large as the output. Any difference in a pixel counts, however small.
            for (var x = 0; x < output.Width; x++)
                changed += source.GetPixel(x, y) == output.GetPixel(x, y) ? 0 : 1;
        }

        // The cast comes before the division, which would otherwise be done in whole numbers and
        // give 0 for any share below one.
        return changed / (float)(output.Width * output.Height);
    }

    private static Transform Foot() => Body()!.Require<Animator>().GetBone(HumanBodyBones.LeftFoot);

    private static WardrobeStage Stage() => Scene.Find<WardrobeStage>()!;

    /// <summary>
    /// May be null while no body stands on the stage, so the waits match it against a pattern
    /// instead of reading its members directly.
    /// </summary>
    private static Actor? Body() => Stage().Body;

    private static Game.Loadout.CharacterDatabase Database() => Game.Loadout.CharacterDatabase.Instance;
}
