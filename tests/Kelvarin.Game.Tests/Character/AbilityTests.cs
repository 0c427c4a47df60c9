/*
 * Checks the life cycle of an Ability: initialisation, switching on and off, its update loops and
 * its checker, and also that a vector survives its serializer. Diary is an ability that notes each
 * hook, so a test can compare what ran, in which order and on which copy. Initialize comes first
 * and takes effect once; SetActive then starts and stops the work, and the loops need world steps
 * to run.
 */
namespace Kelvarin.Game.Tests.Character;

public sealed class AbilityTests
{
    [Fact]
    public void Enabling_runs_before_the_flag_and_the_loops_begin_next_frame()
    {
        using var world = new TestWorld();
        var body = new Rig();
        var walk = body.Add(new Diary("walk"));

        walk.Initialize(body.Controller, null, null, null, null, isLocal: true);
        walk.SetActive(true);
        // The enabling hook runs inside SetActive, before the flag changes. No update is noted
        // yet, as the loops wait for the next frame.
        Assert.Equal(["walk enabled while false"], walk.Notes);

        world.Step();
        walk.SetActive(false);
        // Switching off twice must give one disabled note, written while the flag is still true.
        walk.SetActive(false);
        world.Step(2);

        Assert.Equal(["walk enabled while false", "walk update", "walk late", "walk disabled while true"], walk.Notes);
    }

    [Fact]
    public void A_checker_watches_only_while_inactive_and_only_on_the_owners_copy()
    {
        using var world = new TestWorld();
        var body = new Rig();
        // The field is set while the ability is being made, so that Init finds it when it copies
        // it.
        var (local, remote) = (body.Add(new Diary("local") { checks = true }), body.Add(new Diary("remote") { checks = true }));
        local.Initialize(body.Controller, null, null, null, null, isLocal: true);
        remote.Initialize(body.Controller, null, null, null, null, isLocal: false);

        world.Step(2);
        local.SetActive(true);
        world.Step(2);
        local.SetActive(false);
        world.Step();

        // Two checks in the first two frames, none in the two active frames and one after
        // switching off.
        Assert.Equal(2 + 1, local.Notes.Count(note => note == "local check"));
        Assert.DoesNotContain("remote check", remote.Notes);
        Assert.Equal(["remote network init"], remote.Notes);
    }

    [Fact]
    public void A_second_initialisation_is_refused_and_destruction_ends_every_loop()
    {
        using var world = new TestWorld();
        var body = new Rig();
        var walk = body.Add(new Diary("walk") { checks = true });
        walk.Initialize(body.Controller, null, null, null, null, isLocal: true);
        // Asks for the opposite role, so isLocalPlayer shows whether the second call changed
        // anything.
        walk.Initialize(body.Controller, null, null, null, null, isLocal: false);
        walk.SetActive(true);

        Assert.True(walk.isLocalPlayer);
        Assert.Contains(world.Entries, entry => entry.Message == "Has already been Initialized");
        body.Root.DestroyNow();
        Assert.False(walk.updateCoroutineHandle.IsRunning || walk.lateUpdateCoroutineHandle.IsRunning
            || walk.fixedUpdateCoroutineHandle.IsRunning || walk.abilityCheckCoroutineHandle.IsRunning);
    }

    [Fact]
    public void A_vector_in_a_payload_comes_back_bit_for_bit()
    {
        // Values that are easily lost: one below the normal float range, a negative zero and the
        // largest float.
        var v = new Vector3(1e-38f, -0f, float.MaxValue);

        var read = new Vector3Serializer(v).V3;

        // Bits are compared because -0 and 0 are equal as floats, so a lost sign would go
        // unnoticed.
        Assert.Equal(
            (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z)),
            (BitConverter.SingleToInt32Bits(read.X), BitConverter.SingleToInt32Bits(read.Y), BitConverter.SingleToInt32Bits(read.Z)));
    }

    /// <summary>Writes down each hook that the framework calls.</summary>
    internal sealed class Diary(string name) : Ability
    {
        public bool checks;
        public bool accepts;

        public List<string> Notes { get; } = [];

        public override bool AbilityCheck() => accepts;

        public override void Init() => usesAbilityChecker = checks;

        public override void Network_Init() => Notes.Add($"{name} network init");

        public override void UpdateAbility() => Notes.Add($"{name} update");

        public override void LateUpdateAbility() => Notes.Add($"{name} late");

        public override void AbilityChecker() => Notes.Add($"{name} check");

        /// <summary>
        /// Records the flag as it stands inside the hook, which is how the tests see that hooks run
        /// before the flag changes.
        /// </summary>
        public override void AbilityEnabled() => Notes.Add($"{name} enabled while {abilityActive.ToString().ToLowerInvariant()}");

        public override void AbilityDisabled() => Notes.Add($"{name} disabled while {abilityActive.ToString().ToLowerInvariant()}");
    }
}
