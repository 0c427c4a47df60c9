namespace Kelvarin.Game.Character;

/// <summary>
/// A root-motion move pinned to points in the world: the animator states it plays, which body part reaches which point
/// when, and what the controller, the weapon and the inputs may do meanwhile.
/// </summary>
public sealed partial class MecMotion : Component
{
    public string moveName = "";

    /// <summary>The first state's start offset depends on how near the obstacle is.</summary>
    public bool useStartRange;

    /// <summary>x: the start offset when far; y: the upper bound of the far distance fraction.</summary>
    public Vector2 farStartTime = new(0f, 0.3f);

    /// <summary>x: the start offset at medium distance; y: the upper bound of that fraction.</summary>
    public Vector2 mediumStartTime = new(0.25f, 0.75f);

    /// <summary>The start offset when close, or when moving without a start range.</summary>
    public float closeStartTime = 0.35f;

    /// <summary>From here a segment that needed ground it did not find hands the body back to locomotion.</summary>
    public float fallTime = 0.75f;

    /// <summary>From here in the last state the stick ends the move early.</summary>
    public float hardEndTime = 0.65f;

    /// <summary>Here in the last state the move ends anyway.</summary>
    public float endTime = 0.95f;

    public VaultAbility.VaultType vaultType = VaultAbility.VaultType.LowVault;
    public MecType mecType = MecType.Single;

    /// <summary>In playing order. A single move uses the first.</summary>
    public List<MatchMotion> matchMotions = [];

    public bool holsterWeapon;

    /// <summary>Wins over <see cref="holsterWeapon"/>.</summary>
    public bool holdWeapon;

    /// <summary>Played twice in a row, every other play uses the mirrored states (named with "_M").</summary>
    public bool usesMirror;

    /// <summary>The next repeat plays the plain states.</summary>
    public bool usedMirror;

    public bool canFire;
    public List<InputEvent> inputEvent = [];

    public enum MecType
    {
        /// <summary>One state whose segments are matched one after the other.</summary>
        Single = 0,

        /// <summary>A chain of states, one segment list each.</summary>
        Mixed = 1,
    }

    /// <summary>The first state's start offset for an obstacle at a share of the detection length.</summary>
    public float StartOffset(float detectionLength, float distance, bool moving)
    {
        if (!useStartRange)
            return moving ? closeStartTime : 0f;

        var r = (detectionLength - distance) / detectionLength;
        if (r < farStartTime.Y)
            return farStartTime.X;

        return r < mediumStartTime.Y ? mediumStartTime.X : closeStartTime;
    }
}
