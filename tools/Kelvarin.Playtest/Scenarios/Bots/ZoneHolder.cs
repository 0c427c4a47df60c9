namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// A scripted player that holds a zone against bots by keys and mouse: it stays inside the circle, sidestepping, and aims and
/// fires at the nearest bot that it can see.
/// </summary>
public sealed class ZoneHolder
{
    /// <summary>Mouse pixels per degree of error, each frame, and at most.</summary>
    private const float Gain = 0.6f, MaxPixels = 40f;

    /// <summary>Degrees off the target within which it fires.</summary>
    private const float FiringCone = 2f;

    private static readonly LayerMask Walls = LayerMask.Of(Layers.Default);

    private readonly Tester player;
    private readonly Vector3 zone;
    private readonly float radius;
    private BotMotor? quarry;
    private double sideUntil;
    private Key side = Key.A;

    public ZoneHolder(Tester player, Vector3 zone, float radius)
    {
        (this.player, this.zone, this.radius) = (player, zone, radius);
        player.Autopilot = Step;
    }

    /// <summary>The chest of the nearest live bot within range that nothing hides, as seen from the lens.</summary>
    public static Vector3? NearestBotInSight(Transform lens) => NearestBot(lens) is { } bot ? Chest(bot) : null;

    private static BotMotor? NearestBot(Transform lens) =>
        Scene.FindAll<BotMotor>().Where(bot => InSight(lens, bot)).MinBy(bot => Vector3.Distance(lens.Position, Chest(bot)));

    private static bool InSight(Transform lens, BotMotor bot) =>
        !bot.isDead && Vector3.Distance(lens.Position, Chest(bot)) < 45f && !Cast.Line(lens.Position, Chest(bot), out _, Walls);

    private static Vector3 Chest(BotMotor bot) => bot.Transform.Position + Vector3.Up * 1.2f;

    private void Step()
    {
        var feed = player.Feed;
        if (Scene.FindAll<PlayerController>().FirstOrDefault(body => body.isLocal) is not { myTransform: { } me } self
            || self.networkPlayer is { isDead: true } || GameCameraRig.GetInstance()?.getMainCameraT() is not { } lens)
        {
            feed.ReleaseAll();
            return;
        }

        // It keeps to one bot while it can see it, rather than swing between two.
        if (quarry is null || !InSight(lens, quarry))
            quarry = NearestBot(lens);
        var aim = quarry is { } bot ? Chest(bot) : (Vector3?)null;
        var error = aim is { } point ? Turn(lens, point) : 0f;
        Set(Key.MouseRight, aim is not null);
        Set(Key.MouseLeft, aim is not null && error < FiringCone);

        // Back toward the middle when near the edge; else a step to one side and then the other.
        var toMiddle = (zone - me.Position).Flat;
        var (ahead, aside) = (0f, 0f);
        if (toMiddle.Length() > radius * 0.6f)
        {
            var way = toMiddle.Normalized;
            (ahead, aside) = (Vector3.Dot(way, lens.Forward.Flat.Normalized), Vector3.Dot(way, lens.Right.Flat.Normalized));
        }
        else if (Time.Now > sideUntil)
        {
            (side, sideUntil) = (side == Key.A ? Key.D : Key.A, Time.Now + 0.8f);
        }

        // It keeps sidestepping while it shoots, which spoils the bots' aim more than its own.
        var strafing = ahead == 0f && aside == 0f;
        Set(Key.W, ahead > 0.3f);
        Set(Key.S, ahead < -0.3f);
        Set(Key.D, aside > 0.3f || (strafing && side == Key.D));
        Set(Key.A, aside < -0.3f || (strafing && side == Key.A));
    }

    private float Turn(Transform lens, Vector3 point)
    {
        var (facing, wanted) = (lens.Forward, (point - lens.Position).Normalized);
        var yaw = Scalar.DeltaAngle(facing.Heading, wanted.Heading);
        var pitch = (MathF.Asin(Math.Clamp(wanted.Y, -1f, 1f)) - MathF.Asin(Math.Clamp(facing.Y, -1f, 1f))) * Scalar.ToDegrees;
        var pixels = new Vector2(Math.Clamp(yaw * Gain, -MaxPixels, MaxPixels), Math.Clamp(pitch * Gain, -MaxPixels, MaxPixels));
        if (pixels.LengthSquared() > 0.01f)
            player.Look(pixels);
        return MathF.Sqrt(yaw * yaw + pitch * pitch);
    }

    private void Set(Key key, bool down)
    {
        if (down)
            player.Feed.Press(key);
        else
            player.Feed.Release(key);
    }
}
