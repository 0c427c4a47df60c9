/*
 * Looks up root-motion moves by type and picks the throw that best fits a direction.
 * SingletonAwake turns the scene's lists into dictionaries and hashes the state names through
 * AddHashes, so it must run before any lookup can find an entry. The Get methods only read what it
 * built, apart from GetThrowAnimation, which also walks the throw list itself.
 */
namespace Kelvarin.Game.Character;

/// <summary>
/// The scene's root-motion move sets by vault, climb-over and ledge-landing type, with every state name they and the
/// throws use turned into an animator hash once.
/// </summary>
public sealed partial class AnimationHashHandler : Singleton<AnimationHashHandler>
{
    /// <summary>What a throw picks when no entry lies within its yaw.</summary>
    private const float NoMatch = 100f;

    /// <summary>
    /// This list and the next two are read only in SingletonAwake; later changes to them do not
    /// reach the lookups.
    /// </summary>
    public List<VaultMecMotion> vaultMecMotions = [];
    public List<ClimbMecMotion> climbMecMotions = [];
    public List<LandLedgeMotion> landLedgeMecMotions = [];
    /// <summary>
    /// Searched afresh for each throw, but an entry added after SingletonAwake has no hash
    /// registered for it.
    /// </summary>
    public List<ThrowAnimation> throwAnimations = [];

    /// <summary>
    /// A type without a motion falls back to its number modulo 2, so 5 tries 1, and the result is
    /// null if that is missing too.
    /// </summary>
    public Dictionary<VaultAbility.VaultType, MecMotion> _vaultMecMotions = [];
    /// <summary>
    /// Types from 2 up are reduced modulo 2 before the lookup, so 3 reads the entry of 1.
    /// </summary>
    public Dictionary<ClimbAbility.ClimbUpType, MecMotion> _climbMecMotions = [];
    public Dictionary<VaultAbility.LandLedgeType, MecMotion> _LandLedgeMotion = [];
    /// <summary>
    /// Keyed by state name and shared by moves and throws, so a name used by both is stored once.
    /// </summary>
    public Dictionary<string, int> animationHash = [];

    /// <param name="climb">Not used.</param>
    public MecMotion? GetVaultMecMotion(VaultAbility.VaultType type, bool climb) =>
        _vaultMecMotions.GetValueOrDefault(type) ?? _vaultMecMotions.GetValueOrDefault((VaultAbility.VaultType)((int)type % 2));

    /// <param name="climb">Not used.</param>
    public MecMotion? GetClimbMecMotion(ClimbAbility.ClimbUpType type, bool climb) =>
        _climbMecMotions.GetValueOrDefault((int)type < 2 ? type : (ClimbAbility.ClimbUpType)((int)type % 2));

    /// <param name="climb">Not used.</param>
    public MecMotion? GetLandLedgeMecMotion(VaultAbility.LandLedgeType type, bool climb)
    {
        if (_LandLedgeMotion.TryGetValue(type, out var motion))
            return motion;

        // An unlisted landing is logged and uses the soft one, or null when that is not listed
        // either.
        Log.Info(type.ToString());
        return _LandLedgeMotion.GetValueOrDefault(VaultAbility.LandLedgeType.SoftLand);
    }

    /// <summary>The throw made for the direction nearest in angle; the first on ties, and entry 0 when none is near.</summary>
    public ThrowAnimation.ThrowData GetThrowAnimation(Vector3 direction)
    {
        var (best, index) = (NoMatch, 0);
        for (var i = 0; i < throwAnimations.Count; i++)
        {
            var r = throwAnimations[i].getRelativeDirection(direction);
            // Strictly less, so the first of equals stays: angles 20, 20 and 100 choose entry 0.
            // An entry out of its yaw returns 100, which cannot beat the starting value.
            if (r < best)
                (best, index) = (r, i);
        }

        // Must come before the indexing below, since index is 0 even for an empty list.
        if (throwAnimations.Count == 0)
            return new ThrowAnimation.ThrowData();

        var chosen = throwAnimations[index];
        return new ThrowAnimation.ThrowData
        {
            animationHash = animationHash.GetValueOrDefault(chosen.animationHashData.animationName),
            throwTime = chosen.throwTime,
        };
    }

    protected override void SingletonAwake()
    {
        (_vaultMecMotions, _climbMecMotions, _LandLedgeMotion, animationHash) = ([], [], [], []);
        // TryAdd keeps the first motion listed for a type, though a later duplicate still has its
        // state names hashed.
        foreach (var entry in vaultMecMotions)
        {
            AddHashes(entry.vaultMecMotions, mirrored: entry.vaultMecMotions?.usesMirror ?? false);
            if (entry.vaultMecMotions is { } motion)
                _vaultMecMotions.TryAdd(entry.vaultType, motion);
        }

        foreach (var entry in climbMecMotions)
        {
            AddHashes(entry.climbMecMotions, mirrored: false);
            if (entry.climbMecMotions is { } motion)
                _climbMecMotions.TryAdd(entry.climbType, motion);
        }

        foreach (var entry in landLedgeMecMotions)
        {
            AddHashes(entry.ledgeLandMecMotions, mirrored: false);
            if (entry.ledgeLandMecMotions is { } motion)
                _LandLedgeMotion.TryAdd(entry.landLedgeType, motion);
        }

        foreach (var entry in throwAnimations)
            animationHash.TryAdd(entry.animationHashData.animationName, Animator.Hash(entry.animationHashData.animationName));
    }

    private void AddHashes(MecMotion? motion, bool mirrored)
    {
        // An entry without a motion adds nothing.
        foreach (var state in motion?.matchMotions ?? [])
        {
            if (!animationHash.TryAdd(state.AnimName, Animator.Hash(state.AnimName)) || !mirrored)
                continue;

            // A mirrored motion also needs its second state: Hop adds Hop_M as well.
            var mirror = state.AnimName + "_M";
            animationHash.TryAdd(mirror, Animator.Hash(mirror));
        }
    }
}
