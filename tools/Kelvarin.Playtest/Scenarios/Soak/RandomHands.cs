using Kelvarin.Content.Maps;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// A player with restless hands. A <see cref="Pilot"/> walks it to random places and shoots at whom it sees; on top of that
/// it reloads, switches weapon, throws, jumps, rolls and dodges at random, and now and then plays blind for a while:
/// random keys held, the mouse thrown about, shots at nothing.
/// </summary>
public sealed class RandomHands
{
    private static readonly Key[] Walking = [Key.W, Key.A, Key.S, Key.D];

    /// <summary>The keys that a random moment presses once, and how often a second, on average.</summary>
    private static readonly (Key Key, float PerSecond)[] Taps =
    [
        (Key.R, 0.15f), (Key.Digit1, 0.08f), (Key.Digit2, 0.08f), (Key.G, 0.06f), (Key.Space, 0.3f), (Key.LeftShift, 0.1f),
        (Key.Q, 0.08f), (Key.MouseMiddle, 0.05f),
    ];

    private readonly Tester player;
    private readonly Map map;
    private readonly Random random;
    private readonly Pilot pilot;
    private readonly Action steer;
    private readonly HashSet<Key> tapped = [];
    private readonly HashSet<Key> held = [];
    private double blindUntil, nextBlind, nextGoal;
    private Vector2 sweep;

    public RandomHands(Tester player, Map map, Func<PlayerController, PlayerController, bool> isEnemy, int seed)
    {
        (this.player, this.map, random) = (player, map, new Random(seed));
        pilot = new Pilot(player, map.Navigation, seed) { IsEnemy = isEnemy };
        steer = player.Autopilot!;
        player.Autopilot = Step;
        nextBlind = Now + 5 + random.NextDouble() * 20;
    }

    /// <summary>Where to go next; by default anywhere that a player may spawn.</summary>
    public Func<Random, (Vector3 Place, float Radius)>? Goals { get; init; }

    private double Now => player.Play.Now;

    /// <summary>Lets go of every key and stops playing.</summary>
    public void Stop()
    {
        player.Autopilot = null;
        pilot.Stop();
        player.Feed.ReleaseAll();
    }

    private void Step()
    {
        foreach (var key in tapped)
            player.Feed.Release(key);
        tapped.Clear();

        if (Now >= nextGoal)
        {
            var (place, radius) = Goals?.Invoke(random) ?? (map.FreeSpawns[random.Next(map.FreeSpawns.Count)].Position, 3f);
            pilot.GoTo(place, radius);
            nextGoal = Now + 10 + random.NextDouble() * 20;
        }

        if (Now >= nextBlind)
        {
            blindUntil = Now + 1 + random.NextDouble() * 4;
            nextBlind = blindUntil + 5 + random.NextDouble() * 20;
            sweep = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * 25f;
            held.Clear();
            foreach (var key in Walking.Append(Key.MouseLeft).Append(Key.MouseRight))
            {
                if (random.Next(3) == 0)
                    held.Add(key);
            }
        }

        if (Now < blindUntil)
            Blind();
        else
            steer();

        foreach (var (key, perSecond) in Taps)
        {
            if (random.NextSingle() < perSecond * Play.FrameTime)
            {
                player.Feed.Press(key);
                tapped.Add(key);
            }
        }
    }

    private void Blind()
    {
        foreach (var key in Walking.Append(Key.MouseLeft).Append(Key.MouseRight))
        {
            if (held.Contains(key))
                player.Feed.Press(key);
            else
                player.Feed.Release(key);
        }

        if (random.Next(20) == 0)
            sweep = new Vector2(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1) * 25f;
        player.Look(sweep);
    }
}
