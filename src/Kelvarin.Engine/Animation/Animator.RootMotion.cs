namespace Kelvarin.Engine.Animation;

public sealed partial class Animator
{
    private Match? match;

    /// <summary>Stays as set until someone sets it again. While it is off, the clips' travel is dropped.</summary>
    public bool UsesRootMotion { get; set; }

    /// <summary>Called at each step with root motion on. Nothing moves the object unless this does.</summary>
    public Action? OnRootMotion { get; set; }

    /// <summary>This step's travel in world space, target matching included.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>This step's turn, about the object's own axes.</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    public bool IsMatchingTarget => match is not null;

    /// <summary>
    /// Applies this step's deltas: through the object's character controller while that is enabled, else directly.
    /// </summary>
    public void ApplyBuiltInRootMotion()
    {
        if (Get<CharacterController>() is { Enabled: true } controller)
            controller.Move(DeltaPosition);
        else
            Transform.Position += DeltaPosition;

        Transform.Rotation *= DeltaRotation;
    }

    /// <summary>
    /// Bends the root motion between two normalised times of the lowest layer's state, so that a body part is at a place at
    /// the second. Meant to be asked every frame; ignored during a fade and after the target time.
    /// </summary>
    public void MatchTarget(
        Vector3 position, Quaternion rotation, MatchPart part, MatchWeights weights, float start, float target)
    {
        if (layers is [{ IsFading: false } lowest, ..] && lowest.Current.Time < target)
            match = new Match(new Placement(position, rotation), part, weights, start, target);
    }

    /// <summary>Ends any target matching, either where the body is or with a jump to the target.</summary>
    public void InterruptMatchTarget(bool complete)
    {
        if (complete && match is { } running)
        {
            var root = Correct(new Placement(Transform.Position, Transform.Rotation), running, layers[0].Current.Time, 1f);
            Transform.SetPose(root.Position, root.Rotation);
        }

        match = null;
    }

    private void MoveRoot()
    {
        var before = new Placement(Transform.Position, Transform.Rotation);
        var after = before * Scaled(layers[0].Travel());

        var (from, to) = layers[0].Newest.LastStep;
        if (match is { } running && to >= MathF.Min(running.Start, running.Target))
        {
            // Each step removes its share of what is left of the window, so the last one removes everything.
            var share = to >= running.Target ? 1f : Scalar.InverseLerp(MathF.Max(from, running.Start), running.Target, to);
            after = Correct(after, running, to, share);
            if (to >= running.Target)
                match = null;
        }

        DeltaPosition = UsesRootMotion ? after.Position - before.Position : Vector3.Zero;
        DeltaRotation = UsesRootMotion ? (before.Rotation.Inverted * after.Rotation).Normalized : Quaternion.Identity;
        if (UsesRootMotion)
            Log.Guard(OnRootMotion);
    }

    /// <summary>Moves a root by a share of the error that the part would have at the target time.</summary>
    private Placement Correct(Placement root, Match running, float now, float share)
    {
        var playing = layers[0].Newest;
        var part = Scaled(playing.Travel(now, running.Target) * LocatePart(playing, running.Part, running.Target));

        var matchedRotation = running.Goal.Rotation * part.Rotation.Inverted;
        root = root with { Rotation = root.Rotation.SlerpTo(matchedRotation, running.Weights.Rotation * share) };

        var error = root.Rotation.Inverted * (running.Goal.Position - root * part.Position);
        return root with { Position = root * (error * running.Weights.Position * share) };
    }

    private Placement LocatePart(Playback playing, MatchPart part, float time)
    {
        if (part == MatchPart.Root)
            return Placement.Identity;

        var then = Pose.Rest(Skeleton);
        playing.Apply(ref then, time, BoneMask.All, 1f);
        return Skeleton.Locate(then, part switch
        {
            MatchPart.LeftFoot => HumanBodyBones.LeftFoot,
            MatchPart.RightFoot => HumanBodyBones.RightFoot,
            MatchPart.LeftHand => HumanBodyBones.LeftHand,
            MatchPart.RightHand => HumanBodyBones.RightHand,
            _ => HumanBodyBones.Hips,
        });
    }

    private Placement Scaled(Placement local) => local with { Position = local.Position * Transform.Scale };

    private readonly record struct Match(Placement Goal, MatchPart Part, MatchWeights Weights, float Start, float Target);
}
