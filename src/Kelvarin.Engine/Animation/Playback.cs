/*
 * Tracks one state's normalised time and turns its weighted clips into root travel and a pose.
 * Start and Advance refresh the clip weights and the length; Travel and Apply only read those
 * weights, so they show the mix of the latest step. LayerPlayer reuses instances, and Start
 * switches one to another state.
 */
namespace Kelvarin.Engine.Animation;

/// <summary>One play of a state: its time, and the mix of its clips at the last step.</summary>
internal sealed class Playback(AnimatorState state)
{
    /// <summary>
    /// Only the first Clips.Length entries belong to the current state; later ones may be left from
    /// an earlier state.
    /// </summary>
    private readonly float[] clipWeights = new float[BodyMotion.MaxClips];
    private float previousTime;

    public AnimatorState State { get; private set; } = state;

    public float Time { get; private set; }

    public float Length { get; private set; } = 1f;

    /// <summary>Its share among the states that are fading out.</summary>
    public float Weight { get; set; }

    public StateInfo Info => new(State.Name, State.Hash, State.Tag, Time, Length);

    /// <summary>The normalised times that the last step went from and to.</summary>
    public (float From, float To) LastStep => (previousTime, Time);

    private ReadOnlySpan<BodyClip> Clips => State.Motion is { } motion ? motion.Clips : [];

    public void Start(AnimatorState next, float offset, AnimatorParameters parameters)
    {
        State = next;
        Time = offset;
        // A step of zero seconds fills the weights and length for the new state and makes LastStep
        // empty, so the jump to the offset causes no travel.
        Advance(0f, parameters);
    }

    public void Advance(float seconds, AnimatorParameters parameters)
    {
        var clips = Clips;
        clipWeights.AsSpan(0, clips.Length).Clear();
        State.Motion?.Weigh(parameters, clipWeights, 1f);
        // Without clips a play lasts one second, which also keeps the division below valid.
        Length = clips.IsEmpty ? 1f : 0f;
        for (var i = 0; i < clips.Length; i++)
            Length += clips[i].Length * clipWeights[i];

        previousTime = Time;
        // Clips of 1 s and 2 s weighted 0.25 and 0.75 give a length of 1.75 s, so a step of 0.35 s
        // adds 0.2.
        Time += seconds / Length;
    }

    public Placement Travel(float from, float to)
    {
        var clips = Clips;
        var travel = Placement.Identity;
        var total = 0f;
        for (var i = 0; i < clips.Length; i++)
        {
            if (clipWeights[i] <= 0f)
                continue;

            total += clipWeights[i];
            // A running average: weights 0.5, 0.3 and 0.2 blend in by 1, 0.375 and 0.2, so the
            // first replaces the identity entirely.
            travel = Placement.Lerp(travel, clips[i].Travel(from, to), clipWeights[i] / total);
        }

        return travel;
    }

    /// <summary>Lays the state's motion, as it is at the given time, over a pose.</summary>
    public void Apply(ref Pose pose, float time, BoneMask layerMask, float layerWeight)
    {
        var clips = Clips;
        if (clips.IsEmpty)
            return;

        Sample(time, out var own);
        var (mask, blend) = (clips[0].Mask, clips[0].Blend);
        // Parents come before children, so SetFacing works against a parent that is already final.
        for (var bone = HumanBodyBones.Hips; (int)bone < Skeleton.BoneCount; bone++)
        {
            var weight = layerWeight * layerMask[bone] * mask[bone];
            if (weight <= 0f)
                continue;

            if (bone == HumanBodyBones.Hips)
            {
                // An additive motion's hips position is itself the offset; otherwise the offset is
                // the gap to the motion's own position, closed fully at weight 1.
                var offset = blend == PoseBlend.Additive ? own.HipsPosition : own.HipsPosition - pose.HipsPosition;
                pose.HipsPosition += offset * weight;
            }

            if (blend == PoseBlend.Override)
                pose[bone] = weight >= 1f ? own[bone] : Pose.Blend(pose[bone], own[bone], weight);
            else if (blend == PoseBlend.Steady)
                pose.SetFacing(bone, Pose.Blend(pose.Facing(bone), own[bone], weight));
            else
                pose.SetFacing(bone, Pose.Blend(Quaternion.Identity, own[bone], weight) * pose.Facing(bone));
        }
    }

    private void Sample(float time, out Pose pose)
    {
        var clips = Clips;
        pose = default;
        var total = 0f;
        for (var i = 0; i < clips.Length; i++)
        {
            if (clipWeights[i] <= 0f)
                continue;

            if (total <= 0f)
            {
                // The first weighted clip is taken whole, since the default pose holds no valid
                // rotations to blend from.
                clips[i].Sample(time, out pose);
            }
            else
            {
                clips[i].Sample(time, out var next);
                pose.BlendTo(next, clipWeights[i] / (total + clipWeights[i]));
            }

            total += clipWeights[i];
        }
    }
}
