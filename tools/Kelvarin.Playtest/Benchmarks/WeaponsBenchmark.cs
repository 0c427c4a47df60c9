/*
 * Measures what sustained fire costs the game, for three weapon fire types in turn with one
 * player. Run first steps the range without fire held for a baseline, then for each type arms the
 * player, holds fire through 1800 warm-up frames and measures 3600 more. Fire advances the game
 * frame by frame and uses the number from Dry both to work the reload key and to tally rounds.
 * Allocation is counted for the calling thread alone, which covers the game because Play steps it
 * on that thread.
 */
using System.Diagnostics;
using Kelvarin.Game.Tools;

namespace Kelvarin.Playtest.Benchmarks;

public sealed class WeaponsBenchmark : Benchmark
{
    /// <summary>Frames of held fire per weapon, reloading whenever the magazine runs dry.</summary>
    private const int Frames = 3600;

    public override string Name => "weapons";

    public override string Summary =>
        "Sustained aimed fire on the range of an automatic, a shotgun and a launcher: frame time, bytes allocated a frame, pool and heap at the start and the end.";

    public override void Run(Report report)
    {
        using var play = new Play();
        var player = play.Launch("range").Wait(1f);
        player.Until(() => Scene.FindAll<PlayerInventory>() is [{ currentWeaponObject: not null, isSwitchingWeapon: false }], 5f, "a body with a weapon drawn");
        var inventory = player.Read(() => Scene.FindAll<PlayerInventory>()[0]);

        // The same range without a shot, which is what the fire's own cost is set against.
        var idleBefore = GC.GetAllocatedBytesForCurrentThread();
        // Goes through the same Fire loop as the weapons, so the harness's own reads and steps
        // weigh on both figures alike.
        Fire(player, Dry(inventory), Frames);
        report.Figure("idle.allocated", (double)(GC.GetAllocatedBytesForCurrentThread() - idleBefore) / Frames, "B");
        foreach (var kind in (WeaponFireType[])[WeaponFireType.Automatic, WeaponFireType.Shotgun, WeaponFireType.RocketProjectile])
        {
            // Takes the first table row of this fire type, and throws if there is none.
            var row = GameTables.Weapons.First(each => each.FireType == kind);
            player.Arrange(() =>
            {
                inventory.AddItem(0, row.ItemId);
                inventory.ResetWeapon();
            }).Until(() => inventory.currentWeaponObject?.weaponID == row.ItemId && !inventory.isSwitchingWeapon, 3f, $"{row.ItemId} drawn");
            player.Press(Key.MouseRight).Wait(0.6f).Hold(Key.MouseLeft);
            var name = row.ItemId.ToLowerInvariant();

            // A first stretch fills the pools and the caches; the second is the steady fire that is measured.
            var dry = Dry(inventory);
            Fire(player, dry, Frames / 2);
            report.Figure($"{name}.pool-start", player.Read(() => PoolManager.Instance.Copies), "copies");
            report.Figure($"{name}.heap-start", LiveHeap(), "B");
            var times = new double[Frames];
            var rounds = 0;
            // Read after the times array exists and after LiveHeap, so neither counts as the
            // game's allocation.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < Frames; frame++)
            {
                var start = Stopwatch.GetTimestamp();
                // One frame per call, so that each gets its own time.
                rounds += Fire(player, dry, 1);
                times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            // Taken before the report sorts the times, which allocates too.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            report.Times($"{name}.frame", times);
            report.Figure($"{name}.allocated", (double)allocated / Frames, "B");
            report.Figure($"{name}.fired", rounds, "rounds");
            report.Figure($"{name}.pool-end", player.Read(() => PoolManager.Instance.Copies), "copies");
            report.Figure($"{name}.heap-end", LiveHeap(), "B");
            // Fire can return with R still down, so it is let go here along with the trigger
            // before the next weapon.
            player.Release(Key.MouseLeft, Key.R).Press(Key.MouseRight).Wait(0.5f);
        }
    }

    /// <summary>The rounds in the magazine, or -1 when it is empty and no reload runs.</summary>
    private static Func<int> Dry(PlayerInventory inventory) =>
        () => inventory.currentWeaponObject!.gun!.roundsLeft is var left && left == 0 && !inventory.isReloading ? -1 : left;

    /// <summary>Steps with fire held, tapping reload when the magazine is empty, and counts the rounds fired.</summary>
    private static int Fire(Tester player, Func<int> magazine, int frames)
    {
        var fired = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var before = player.Read(magazine);
            if (before < 0)
                player.Feed.Press(Key.R);
            else
                player.Feed.Release(Key.R);
            player.Wait(Play.FrameTime);
            // A shot from 30 to 29 adds 1; a refill from 0 to 30 gives -30, which the clamp turns
            // into 0.
            fired += Math.Max(0, before - player.Read(magazine));
        }

        return fired;
    }

    /// <summary>
    /// The first collection finds objects with finalizers, the wait lets those run, and the second
    /// frees what they held.
    /// </summary>
    private static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
