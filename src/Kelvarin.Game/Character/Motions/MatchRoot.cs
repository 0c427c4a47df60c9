namespace Kelvarin.Game.Character;

/// <summary>One segment of a move's state: which body part reaches which point, and what happens on the way.</summary>
public sealed partial class MatchRoot
{
    /// <summary>Matched only when a landing point was found; otherwise the move falls after its fall time.</summary>
    public bool needGround;

    /// <summary>Remote copies match it too; otherwise they follow the stream through it.</summary>
    public bool proxyMatchTarget = true;

    public bool usesColliderEvent;

    /// <summary>In order: at each event's time the controller is switched to its value, one event a frame at most.</summary>
    public List<MatchRootEvent> colliderEvent = [];

    /// <summary>From its time on the body may turn towards the stick.</summary>
    public MatchRootEvent rotationalEvent = new();

    /// <summary>From its time on root motion is off and the stream places the body.</summary>
    public MatchRootEvent proxyUpdateEvent = new();

    public bool disableController;
    public bool scaleController;

    /// <summary>Here the segment ends and the next begins.</summary>
    public float endNormalizeTime;

    /// <summary>Added to the point, turned by the body's rotation at the start of the move.</summary>
    public Vector3 offset;

    public List<InputEvent> inputEvent = [];
    public PointType pointType;
    public MatchPart target;

    /// <summary>The window of the match, in normalised time.</summary>
    public Vector2 timeRange;

    public int colliderEventIndex;

    public enum PointType
    {
        /// <summary>The obstacle's edge.</summary>
        Ledge = 0,
        landPoint = 1,

        /// <summary>Nothing is matched; only the events run.</summary>
        None = 2,
    }

    public void Init() => colliderEventIndex = 0;

    public override string ToString() => target.ToString();
}
