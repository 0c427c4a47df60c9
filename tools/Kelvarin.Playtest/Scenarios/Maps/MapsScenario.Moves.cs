using Kelvarin.Content.Maps;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Playtest.Scenarios;

public sealed partial class MapsScenario
{
    /// <summary>Metres along the rim between two probes.</summary>
    private const float RimSpacing = 16f;

    /// <summary>Ground at most this far inside the rim is probed.</summary>
    private const float RimReach = 2.5f;

    /// <summary>Where a marked piece stands on the map, and what its kind asks of a body.</summary>
    private sealed record Placed(string Kind, VaultType Vault, Vector3 Position, Quaternion Rotation, float Length)
    {
        public float Yaw => Ahead.Heading;

        /// <summary>The way a climber or vaulter crosses it; for a run wall, the way along it.</summary>
        public Vector3 Ahead => Rotation * (Kind == RunWall ? Vector3.Right : Vector3.Forward);

        public const string Vaultable = "Vault", Route = "Ledge route", Block = "Ledge block", RunWall = "Run wall";

        public static Placed? Of(SceneObject placed)
        {
            var (position, rotation) = (placed.Transform.Position, placed.Transform.Rotation);
            if (placed.Name.StartsWith($"{Vaultable} ", StringComparison.Ordinal)
                && Enum.TryParse<VaultType>(placed.Name[(Vaultable.Length + 1)..], out var type))
                return new Placed(Vaultable, type, position, rotation, 0f);
            return placed.Name switch
            {
                Route or Block => new Placed(placed.Name, VaultType.None, position, rotation, 0f),
                RunWall => new Placed(RunWall, VaultType.None, position, rotation, placed.Get<BoxCollider>()!.Size.X),
                _ => null,
            };
        }

        public override string ToString() => $"{(Kind == Vaultable ? $"{Vault} block" : Kind.ToLowerInvariant())} at {Position.Flat}";
    }

    private void TryEveryPiece()
    {
        foreach (var piece in pieces)
        {
            var taken = piece.Kind switch
            {
                Placed.Vaultable => Vault(piece),
                Placed.Route => GrabTheRoute(piece),
                Placed.Block => ClimbTheBlock(piece),
                _ => RunAlong(piece),
            };
            if (!taken)
                Fault($"the {piece} was not taken");
            Settle();
        }

        var counts = pieces.GroupBy(piece => piece.Kind).Select(kind => $"{kind.Count()} {kind.Key.ToLowerInvariant()}");
        Console.WriteLine($"maps: {map.Name} pieces tried: {string.Join(", ", counts)}");
    }

    /// <summary>A run-up across the block, from whichever side has ground for it.</summary>
    private bool Vault(Placed piece)
    {
        var reach = Parkour.Size(piece.Vault).Depth / 2 + 1.3f;
        foreach (var ahead in (Vector3[])[piece.Ahead, -piece.Ahead])
        {
            var start = piece.Position - ahead * (reach + 2.7f);
            if (!OnGround(start, piece.Position - ahead * reach))
                continue;
            return Place(start, ahead.Heading) && RunAndPress(start, ahead, 2.7f, PlayerController.AbilityType.Vault, hold: true);
        }

        return NoRunUp(piece);
    }

    /// <summary>The lowest hold is grabbed from the ground in front of it.</summary>
    private bool GrabTheRoute(Placed piece)
    {
        var hold = Ledges.RouteHolds[0].Line;
        var start = piece.Position + piece.Rotation * new Vector3(hold.X, 0f, -1.1f);
        if (!OnGround(start))
            return NoRunUp(piece);
        if (!Place(start, piece.Yaw))
            return false;
        player.Hold(Key.Space);
        var grabbed = Within(0.8f, () => body.currentAbilityType == PlayerController.AbilityType.Climb);
        player.Release(Key.Space);
        return grabbed;
    }

    /// <summary>A running jump catches the block's top; the run-up is as long as the ground in front allows.</summary>
    private bool ClimbTheBlock(Placed piece)
    {
        const float jumpFrom = 4.6f;
        foreach (var runUp in (float[])[7.2f, 6.8f, 6.4f, 6f, 5.6f])
        {
            var start = piece.Position - piece.Ahead * runUp;
            if (!OnGround(start, piece.Position - piece.Ahead * jumpFrom))
                continue;
            return Place(start, piece.Yaw) && RunAndPress(start, piece.Ahead, runUp - jumpFrom, PlayerController.AbilityType.Climb, hold: false);
        }

        return NoRunUp(piece);
    }

    /// <summary>
    /// Along the wall at a runner's arm's length, on the first side and way that has ground to start from; first on the side
    /// of the lane that its twin makes, which is where the run is meant to be.
    /// </summary>
    private bool RunAlong(Placed piece)
    {
        const float runUp = 4f, beside = 1.45f;
        var across = piece.Rotation * Vector3.Forward;
        var twin = pieces.Where(other => other.Kind == Placed.RunWall && other != piece)
            .Select(other => other.Position - piece.Position)
            .FirstOrDefault(offset => MathF.Abs(Vector3.Dot(offset, across)) < Parkour.WallGap + 1.5f && MathF.Abs(Vector3.Dot(offset, piece.Ahead)) < piece.Length / 2);
        foreach (var side in Vector3.Dot(twin, across) < 0f ? (float[])[-1f, 1f] : [1f, -1f])
        {
            foreach (var way in (float[])[1f, -1f])
            {
                var ahead = piece.Ahead * way;
                var line = across * side * beside;
                var start = piece.Position + line - ahead * (piece.Length / 2 + runUp);
                if (!OnGround(start, piece.Position + line - ahead * (piece.Length / 2 - 0.5f)))
                    continue;
                return Place(start, ahead.Heading) && RunAndPress(start, ahead, runUp + 0.5f, PlayerController.AbilityType.WallRun, hold: true);
            }
        }

        return NoRunUp(piece);
    }

    /// <summary>Runs forward until that far from the start, then presses Space (or holds it) until the ability starts.</summary>
    private bool RunAndPress(Vector3 start, Vector3 ahead, float distance, PlayerController.AbilityType ability, bool hold)
    {
        player.Hold(Key.W);
        if (!Within(3f, () => Vector3.Dot(body.myTransform!.Position - start, ahead) > distance))
            return false;
        if (hold)
            player.Hold(Key.Space);
        else
            player.Press(Key.Space);
        var entered = Within(hold ? 0.8f : 1.5f, () => body.currentAbilityType == ability);
        player.Release();
        return entered;
    }

    private bool Within(float seconds, Func<bool> condition) => player.Play.TryUntil(() => player.Read(condition), seconds);

    /// <summary>Whether a run from the first place to the last keeps to the ground, in a straight line.</summary>
    private bool OnGround(params Vector3[] places) => places.All(place =>
        map.Navigation.TryNearest(place, 0.5f, out var ground) && MathF.Abs(ground.Y - place.Y) < 0.3f)
        && (places.Length < 2 || map.Navigation.IsStraightWalk(places[0], places[^1]));

    private bool NoRunUp(Placed piece)
    {
        Fault($"the {piece} has no walkable ground for a run at it");
        return true;
    }

    /// <summary>Back on foot, whatever the last move left the body doing.</summary>
    private void Settle()
    {
        player.Release();
        if (Within(3f, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive || body.networkPlayer!.isDead))
            return;
        player.Press(Key.LeftShift);
        if (!Within(3f, () => body.currentAbilityType == PlayerController.AbilityType.Locomotive || body.networkPlayer!.isDead))
            Fault($"the body stayed in {Current} at {Feet}");
    }

    /// <summary>
    /// From ground near the rim, runs and jumps straight out: the body must stay inside the walls, or fall until the kill
    /// height takes it.
    /// </summary>
    private void ProbeTheRim()
    {
        var (halfX, halfZ) = (map.Size.X / 2, map.Size.Y / 2);
        (Vector3 Out, Func<Vector3, float> Inside, Func<Vector3, float> Along)[] sides =
        [
            (Vector3.Left, ground => ground.X + halfX, ground => ground.Z),
            (Vector3.Right, ground => halfX - ground.X, ground => ground.Z),
            (Vector3.Back, ground => ground.Z + halfZ, ground => ground.X),
            (Vector3.Forward, ground => halfZ - ground.Z, ground => ground.X),
        ];
        var ground = map.Navigation.Ground.ToList();
        var probes = 0;
        foreach (var (outwards, inside, along) in sides)
        {
            var near = ground.Where(place => inside(place) < RimReach)
                .GroupBy(place => MathF.Floor(along(place) / RimSpacing))
                .Select(bucket => bucket.MinBy(inside));
            foreach (var start in near)
            {
                Probe(start, outwards);
                probes++;
                Settle();
            }
        }

        Console.WriteLine($"maps: {map.Name} rim probed at {probes} places");
    }

    private void Probe(Vector3 start, Vector3 outwards)
    {
        if (!Place(start, outwards.Heading))
            return;
        var (halfX, halfZ) = (map.Size.X / 2 + 0.3f, map.Size.Y / 2 + 0.3f);
        var escaped = false;
        player.Hold(Key.W);
        for (var frame = 0; frame < 150; frame++)
        {
            if (frame % 40 == 15)
                player.Hold(Key.Space);
            if (frame % 40 == 20)
                player.Release(Key.Space);
            player.Wait(Play.FrameTime);
            var (feet, dead) = player.Read(() => (body.myTransform!.Position, body.networkPlayer!.isDead));
            if (!dead && !escaped && (MathF.Abs(feet.X) > halfX || MathF.Abs(feet.Z) > halfZ))
            {
                Fault($"a body that ran out from {start.Flat} left the level at {feet}");
                escaped = true;
            }
        }

        player.Release();
        var landed = Within(5f, () => body.networkPlayer!.isDead || (body.isGrounded() && body.currentAbilityType != PlayerController.AbilityType.Dead));
        var (end, died) = player.Read(() => (body.myTransform!.Position, body.networkPlayer!.isDead));
        if (!landed)
            Fault($"a body that ran out from {start.Flat} neither landed nor died, at {end}");
        else if (!died && !map.Area.Contains(end))
            Fault($"a body that ran out from {start.Flat} stands off the map at {end}");
    }
}
