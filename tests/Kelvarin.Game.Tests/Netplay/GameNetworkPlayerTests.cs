/*
 * Builds player roots with a GameNetworkPlayer, has them create a body from a template, and checks
 * the hand-over and the calls that arrive later. The template fills a NetworkPlayerCache with the
 * body's components, InitializeGameNetworkPlayer passes that cache to its callback, and the root's
 * events then stand for calls received from the network. RemoteCopy does the rest of the set-up
 * for the tests that raise those events.
 */
namespace Kelvarin.Game.Tests.Netplay;

public sealed class GameNetworkPlayerTests
{
    [Fact]
    public void The_root_hands_the_body_to_its_four_components_in_order_and_then_calls_back()
    {
        using var world = new TestWorld();
        List<string> diary = [];
        var body = new Template("Body", root =>
        {
            var cache = root.Add<NetworkPlayerCache>();
            cache.playerController = root.Add<PlayerController>();
            cache.networkPlayer = root.Add<NetworkPlayer>();
            cache.playerInventory = root.Add<PlayerInventory>();
            cache.networkDamageReceiver = root.Add<NetworkDamageReceiver>();
        });
        var player = new SceneObject("Player");
        player.Add<NetworkView>();
        var gameNetworkPlayer = player.Add(new GameNetworkPlayer { gamePlayerTemplate = body });

        // The diary is written only inside the callback, so its entries show what was in place by
        // then: the filled component list and the body's reference back to its root.
        gameNetworkPlayer.InitializeGameNetworkPlayer(cache =>
        {
            diary.AddRange(cache.allNetworkInterface.Select(component => component.GetType().Name));
            diary.Add(cache.networkPlayer!.gameNetworkPlayer is null ? "not handed over" : "called back");
        });

        Assert.Equal(["PlayerController", "NetworkPlayer", "PlayerInventory", "NetworkDamageReceiver", "called back"], diary);
        Assert.Same(gameNetworkPlayer.networkPlayerCache!.playerController, gameNetworkPlayer.gamePlayer!.Get<PlayerController>());
        Assert.Same(gameNetworkPlayer, gameNetworkPlayer.networkPlayerCache.networkPlayer!.gameNetworkPlayer);
    }

    /// <summary>
    /// Six abilities have the indexes 0 to 5: 5 is still taken and makes Dead current, while 6, the
    /// first beyond them, and 255, the largest byte, leave Locomotive in place.
    /// </summary>
    [Theory]
    [InlineData((byte)6, PlayerController.AbilityType.Locomotive)]
    [InlineData((byte)255, PlayerController.AbilityType.Locomotive)]
    [InlineData((byte)5, PlayerController.AbilityType.Dead)]
    public void A_received_ability_beyond_the_six_is_ignored(byte ability, PlayerController.AbilityType expected)
    {
        using var world = new TestWorld();
        var (root, player) = RemoteCopy();

        root.onSetPlayerControllerAbility.Raise([ability, null]);

        Assert.Equal(expected, player.playerController!.currentAbilityType);
    }

    [Fact]
    public void The_argumentless_proxies_reach_their_handlers_with_no_array()
    {
        using var world = new TestWorld();
        var (root, _) = RemoteCopy();
        // Starting from an empty array tells a handler that got null from one that never ran.
        object?[]? seen = [];
        root.onProxyEndFire.Add(arguments => seen = arguments);

        root.onProxyEndFire.Raise(null);

        Assert.Null(seen);
    }

    /// <summary>A remote copy that has been initialised, with six abilities of which locomotion is current.</summary>
    private static (GameNetworkPlayer Root, NetworkPlayer Player) RemoteCopy()
    {
        var body = new Template("Body", root =>
        {
            var abilities = root.AddChild("Abilities");
            var cache = root.Add<NetworkPlayerCache>();
            cache.playerController = root.Add(new PlayerController { abilityHolder = abilities.Transform });
            cache.networkPlayer = root.Add<NetworkPlayer>();
        });
        var player = new SceneObject("Player");
        player.Add<NetworkView>();
        var gameNetworkPlayer = player.Add(new GameNetworkPlayer { gamePlayerTemplate = body });
        gameNetworkPlayer.InitializeGameNetworkPlayer(_ => { });
        var networkPlayer = gameNetworkPlayer.networkPlayerCache!.networkPlayer!;
        var controller = networkPlayer.playerController!;
        // The six slots must exist before SetAbility picks one, and sync is off because the choice
        // is only local set-up; hasInit comes last, once there is a current ability.
        controller.allAbility = [.. Enumerable.Range(0, 6).Select(i => (Ability?)controller.SceneObject.AddChild($"{i}").Add<Plain>())];
        controller.isInitialize = true;
        controller.SetAbility(PlayerController.AbilityType.Locomotive, sync: false);
        networkPlayer.hasInit = true;
        return (gameNetworkPlayer, networkPlayer);
    }

    private sealed class Plain : Ability;
}
