/*
 * Lists the animator states to film, each with the weapon, parameters, obstacle and view that suit
 * it. All gathers them: body states from layer 0 are sorted by name in OfBody, and the rest come
 * from ranges, OfWeapon and Strafing. Prepare and During are only stored here; they run later on
 * the body that is being filmed, Prepare once and During before each frame.
 */
using Kelvarin.Content.Clips;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>One play of an animator state, staged as the game would stage it.</summary>
/// <param name="Layer">Where the state's length is read.</param>
public sealed record Take(string State, int Layer = 0)
{
    /// <summary>
    /// Names the saved picture, so takes that share a state, like the strafes, set their own.
    /// </summary>
    public string Title { get; init; } = State;

    /// <summary>Sets the other layers and the parameters before the state starts.</summary>
    public Action<Mannequin>? Prepare { get; init; }

    /// <summary>Runs before each frame, with the normalised time.</summary>
    public Action<Mannequin, float>? During { get; init; }

    /// <summary>A box that the clip is meant to touch, from where the root starts.</summary>
    public Bounds? Obstacle { get; init; }

    /// <summary>The heading that the strip is seen along. The default looks at the right side.</summary>
    public float View { get; init; } = -90f;

    public static IEnumerable<Take> All() =>
    [
        .. PlayerAnimations.Controller.Layers[0].States.Where(state => !state.Name.EndsWith("_M", StringComparison.Ordinal))
            .Select(state => OfBody(state.Name)),
        .. new[] { (3f, 0f), (-3f, 0f), (0f, 3f), (0f, -3f), (2.1f, -2.1f) }.Select(way => Strafing(way.Item1, way.Item2)),
        new("Moving") { Title = "Moving slowly with hand gun", Prepare = body => Run(body, 0.4f).Carry(twoHanded: false) },
        .. new[] { true, false }.SelectMany(OfWeapon),
        .. Enumerable.Range(0, 6)
            .Select(type => new Take($"Reload_{type}", 1) { View = -140f, Prepare = body => body.Wield(type > 1) }),
        .. Enumerable.Range(0, 6).Select(type => new Take($"Shoot_{type}", 4) { Prepare = body => Aiming(body, type > 1) }),
        .. PlayerAnimations.Throws.Select(entry => new Take(entry.State, 1) { View = 90f, Prepare = body => body.Wield(true) }),
    ];

    /// <summary>
    /// Chooses the staging by the state's name, and the first match wins, so the order of the tests
    /// matters. A name with both "Aim" and "Cover" is staged as an aim, and the "Climb " prefix
    /// must be tested before the looser "Climb", which sets up no wall.
    /// </summary>
    private static Take OfBody(string state)
    {
        var carrying = new Take(state) { Prepare = body => Run(body, state == "Move Start_R" ? 3f : 1f).Carry(twoHanded: true) };
        // The box starts 0.15 before the clip's edge and is as high as it. With an edge at z 0.5
        // and Beyond at 1.5, it spans z 0.35 to 0.95; with Beyond at 1 or less it is 2 deep,
        // leaving room to stand on top.
        if (VaultClips.Crossings.FirstOrDefault(crossing => crossing.State == state) is { Edge: var edge } move)
            return new Take(state) { Obstacle = Wall(edge.Z - 0.15f, move.Beyond > 1f ? 0.6f : 2f, edge.Y) };
        if (state.Contains("Aim") || state.StartsWith("Dodge", StringComparison.Ordinal))
            return new Take(state) { View = -25f, Prepare = body => body.Aim(twoHanded: true) };
        if (state.Contains("Cover"))
            return carrying with { Obstacle = Wall(0.35f, 0.3f, 1f), View = 10f };
        if (state.StartsWith("Climb ", StringComparison.Ordinal))
            return new Take(state) { Obstacle = Wall(0.25f, 0.6f, 1.8f), View = -60f };
        if (state.Contains("Climb") || state.Contains("Corner") || state.Contains("Grab"))
            return new Take(state) { View = -30f };
        return state.Contains("wall", StringComparison.OrdinalIgnoreCase) ? carrying with { View = 0f } : carrying;
    }

    private static IEnumerable<Take> OfWeapon(bool twoHanded)
    {
        var hold = twoHanded ? 1 : 0;
        // The share of the clip at which the gun changes place, 0.4 s in. During compares it with
        // normalised time, so the change shows in the first frame at or past it.
        const float handOver = 0.4f / TorsoClips.StowSeconds;
        yield return new($"Holster_{hold}", 1) { View = -35f, During = (body, t) => body.Wield(t < handOver ? twoHanded : null) };
        yield return new($"Equip_{hold}", 1) { View = -120f, During = (body, t) => body.Wield(t < handOver ? null : twoHanded) };
        // The body turns 35 degrees a frame, from 0 to 315 over ten frames, before a lens that
        // keeps its heading.
        yield return new(twoHanded ? "Hold_1" : "Hold_0_0", 1)
        {
            Prepare = body => body.Wield(twoHanded),
            During = (body, t) => body.Animator.Transform.LocalEulerAngles = new Vector3(0f, t * 315f, 0f),
        };
        yield return new($"Aim_{hold}", 1)
        {
            Prepare = body => Aiming(body, twoHanded),
            During = (body, t) => body.Animator.SetFloat("VerAimAngle", Scalar.Lerp(-60f, 60f, t)),
        };
        yield return new("Free Aim", 2)
        {
            Title = $"Free Aim_{hold}",
            Prepare = body => Run(body, 1f).Play(PlayerAnimations.FreeAimState),
            During = (body, _) => body.Wield(twoHanded),
        };
    }

    /// <summary>
    /// Forward and backward moves are seen from the side, and any with a sideways part from behind.
    /// The invariant format keeps the decimal point in the title whatever the machine's culture.
    /// </summary>
    private static Take Strafing(float x, float z) => new("Aim Locomotion")
    {
        Title = FormattableString.Invariant($"Aim Locomotion {x} {z}"),
        View = x == 0f ? -90f : 0f,
        Prepare = body =>
        {
            body.Aim(twoHanded: true);
            body.Animator.SetFloat("Horizontal", x);
            body.Animator.SetFloat("Vertical", z);
        },
    };

    /// <summary>
    /// Sets the legs moving on layer 0. A take on that layer then replaces the state but keeps
    /// forwardAmount, while a take on a higher layer plays over the run. Returns the body for
    /// chaining.
    /// </summary>
    private static Mannequin Run(Mannequin body, float amount)
    {
        body.Animator.Play("Moving", 0);
        body.Animator.SetFloat("forwardAmount", amount);
        return body;
    }

    /// <summary>
    /// Aim follows the locomotion state so that, on a layer with both, the aim is what stays.
    /// </summary>
    private static void Aiming(Mannequin body, bool twoHanded)
    {
        body.Play("Aim Locomotion");
        body.Aim(twoHanded);
    }

    /// <summary>
    /// Built from two opposite corners: 1.2 wide, centred on the root's path and standing on the
    /// ground. Wall(0.35, 0.3, 1) runs from z 0.35 to 0.65 and is 1 high.
    /// </summary>
    private static Bounds Wall(float face, float depth, float height) =>
        new(new(-0.6f, 0f, face), new(0.6f, height, face + depth));
}
