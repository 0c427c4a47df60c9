using Kelvarin.Content.OlderSet;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Hosting;
using Kelvarin.Services.WebService;

namespace Kelvarin.Playtest.Scenarios;

// The older set's other scenes, each reached from the older home page by a click and played through there.
public sealed partial class OlderMenusScenario
{
    private static void VisitWeaponParts(Play play)
    {
        var cleo = play.Launch("older-menus").Wait(1f);
        cleo.Click("Workshops/Weapon parts").UntilScene("weapon-parts", 20f).Wait(0.5f);
        WeaponPartsScenario.Walk(cleo).Quit();
    }

    /// <summary>Signed in as a guest on a web service of its own, as the wardrobe's own play-through is.</summary>
    private static void VisitWardrobe(Play play)
    {
        using var server = ServerHost.StartEmbeddedAsync(new() { DataFolder = Path.Combine(play.ScratchFolder, "wardrobe-server") }, port: 0).Result;
        using var http = new HttpWebFormTransport();
        var web = server.WebService.Settings;
        var root = web.RootOf(server.Address, stage: false);
        var settings = web with { UrlRootProduction = root, UrlRootStage = root };
        var dora = play.Launch("older-menus", prepare: world =>
        {
            world.Provide<IWebFormTransport>(new AnsweredAtOnce(http));
            world.Provide(settings);
        }).Wait(1f);
        dora.Click("Workshops/Wardrobe").UntilScene(WardrobeScene.Name, 20f);
        WardrobeScenario.Dress(dora);
        dora.Quit();
    }
}
