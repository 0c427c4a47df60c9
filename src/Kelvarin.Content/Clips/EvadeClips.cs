/*
 * Builds the three evasive moves by placing key poses at normalised times and baking each sketch
 * into a clip. Every pose starts from a shared stance or running gait, and its Root value says how
 * far the body has come by that key. Speed is therefore never stated: it follows from the distance
 * between two keys, their times and the clip's length, so changing one of these changes the pace.
 * The roll and slide go straight ahead, while the dodge goes along the direction it is given.
 */
using static Kelvarin.Content.Clips.Stances;

namespace Kelvarin.Content.Clips;

/// <summary>The roll, the slide and the dodges, which carry the body by their own root travel.</summary>
public static class EvadeClips
{
    /// <summary>One second and five metres, over the right shoulder.</summary>
    public static BodyClip Roll()
    {
        var dive = Leap.Hips(0f, 0.78f, -0.1f, 50f).Chest(68f, -10f).Gaze(60f)
            .LeftFoot(-0.1f, 0.1f, -0.35f, 55f).RightFoot(0.1f, 0.04f, -0.72f, 65f).Hands(0.2f, 1.5f, 0.42f);
        var tuck = KeyPose.Upright.Hips(0f, 0.3f, -0.22f, 30f).Chest(80f, -12f).Gaze(120f, -15f)
            .LeftFoot(-0.13f, 0f, 0.1f, 15f, knee: -14f).RightFoot(0.13f, 0f, -0.06f, 40f, knee: 14f).Hands(0.24f, 1.25f, 0.3f);
        var rise = Crouch.Hips(0f, 0.56f, -0.05f, 35f).Chest(45f).Gaze(15f)
            .LeftFoot(-0.12f, 0f, 0.12f).RightFoot(0.12f, 0f, -0.3f, 55f);

        // The pitch only climbs, and the keys after the somersault hold 360 rather than 0; a drop
        // to 0 would make the blend between keys unwind the whole turn.
        return new ClipSketch(1f) { KeepsAboveFloor = true }
            .Key(0f, Rolled(Run.At(0.5f), 0f, 0f))
            .Key(0.14f, Rolled(dive, 4f, 0.9f))
            .Key(0.26f, Rolled(tuck.LeftFoot(-0.12f, -0.16f, -0.1f, 50f).RightFoot(0.12f, -0.32f, -0.26f, 65f), 85f, 1.68f))
            .Key(0.38f, Rolled(tuck, 180f, 2.4f))
            .Key(0.5f, Rolled(tuck, 272f, 3.02f))
            .Key(0.61f, Rolled(tuck.Chest(60f).Gaze(55f), 345f, 3.5f))
            .Key(0.72f, Rolled(rise, 360f, 3.95f))
            .Key(0.86f, Rolled(Running(0.7f).At(0.2f).Chest(26f), 360f, 4.52f))
            .Key(1f, Rolled(Running(0.5f).At(0.45f), 360f, 5f))
            .Bake();

        // The somersault turns the pose and not the root, which only moves ahead and keeps its
        // heading.
        static KeyPose Rolled(KeyPose pose, float pitch, float travel) =>
            (pose with { TurnCentre = new Vector3(0f, 0f, 0.25f) }).Turn(pitch).Root(0f, 0f, travel);
    }

    /// <summary>1.2 seconds and six metres on the left hip, rising from normalised time 0.7.</summary>
    public static BodyClip Slide()
    {
        var low = KeyPose.Upright.Hips(0f, 0.17f, -0.05f, -48f, -14f, 8f).Chest(-28f, -8f, 8f).Gaze(2f)
            .LeftFoot(-0.1f, 0f, 0.3f, 10f, -15f, knee: -32f).RightFoot(0.17f, 0.01f, 0.72f, -45f)
            .RightHand(0.36f, 1.25f, 0.35f)
            .Touch(KeyPose.Left, new Vector3(-0.48f, 0.1f, -0.34f), new(-0.5f, -0.3f, -0.4f), Vector3.Down);

        // The low pose holds from 0.2 to 0.58, covering 2.75 m in 0.456 s, about 6 m/s; the last
        // key gap averages only about 1.9 m/s.
        return new ClipSketch(1.2f) { KeepsAboveFloor = true }
            .Key(0f, Run.At(0.3f))
            .Key(0.09f, low.Hips(0f, 0.55f, 0f, -22f, -8f).Chest(-8f).LeftFoot(-0.08f, 0.04f, 0.02f, 40f, 0f, -30f)
                .Root(0f, 0f, 0.72f))
            .Key(0.2f, low.Root(0f, 0f, 1.75f))
            .Key(0.58f, low.Chest(-18f, -6f, 6f).Root(0f, 0f, 4.5f))
            .Key(0.76f, Crouch.Hips(0f, 0.52f, 0f, 12f).Chest(30f).LeftFoot(-0.12f, 0f, -0.22f, 50f).RightFoot(0.14f, 0f, 0.26f)
                .Root(0f, 0f, 5.45f))
            .Key(1f, Stand.MoveHips(0f, -0.06f, 0f).Chest(12f).Root(0f, 0f, 6f))
            .Bake();
    }

    /// <summary>A low bound of three metres that keeps the chest to the front, landing at normalised time 0.35.</summary>
    public static BodyClip Dodge(Vector2 direction)
    {
        // Normalising makes the length of the input irrelevant: a diagonal (1, 1) also travels
        // three metres.
        var way = new Vector3(direction.X, 0f, direction.Y).Normalized;
        var stance = GroundClips.AimStance;

        return new ClipSketch(1f)
            .Key(0f, stance)
            .Key(0.07f, Bound(0.74f, lean: 14f, lead: 0.1f, leadUp: 0.06f, trail: -0.3f, trailUp: 0f).Root(way * 0.3f))
            .Key(0.16f, Bound(0.8f, lean: 26f, lead: 0.2f, leadUp: 0.2f, trail: -0.52f, trailUp: 0.08f).Root(way * 1.25f))
            .Key(0.26f, Bound(0.84f, lean: 4f, lead: 0.36f, leadUp: 0.1f, trail: -0.16f, trailUp: 0.28f).Root(way * 2.25f))
            .Key(0.35f, Bound(0.73f, lean: -14f, lead: 0.34f, leadUp: 0f, trail: -0.1f, trailUp: 0.03f).Root(way * 2.8f))
            .Key(0.48f, Bound(0.75f, lean: -4f, lead: 0.14f, leadUp: 0f, trail: -0.14f, trailUp: 0f).Root(way * 3f))
            .Key(0.85f, stance.Root(way * 3f))
            .Key(1f, stance.Root(way * 3f))
            .Bake();

        KeyPose Bound(float height, float lean, float lead, float leadUp, float trail, float trailUp)
        {
            // The foot on the side of travel leads. Within 0.1 of straight, the stagger decides:
            // the left foot stands in front and leads forwards, the right leads backwards.
            var leftLeads = way.X < -0.1f || (way.X <= 0.1f && way.Z > 0f);
            var (leading, trailing) = (way * lead + Vector3.Up * leadUp, way * trail + Vector3.Up * trailUp);
            // Straight ahead at the 0.26 key, the left foot lands at z 0.08 + 0.36 = 0.44 and the
            // right at -0.1 - 0.16 = -0.26.
            var left = new Vector3(-0.13f, 0f, 0.08f) + (leftLeads ? leading : trailing);
            var right = new Vector3(0.14f, 0f, -0.1f) + (leftLeads ? trailing : leading);
            // Lean is split into pitch and roll along the way, the chest taking half; a negative
            // lean tips back against the travel. The yaws stay fixed, whatever the direction.
            return stance.Hips(0f, height, 0f, 10f + lean * way.Z, 18f, -lean * way.X)
                .Chest(12f + lean * way.Z / 2f, 8f, -lean * way.X / 2f)
                .LeftFoot(left.X, left.Y, left.Z, left.Y * 150f, 0f).RightFoot(right.X, right.Y, right.Z, right.Y * 150f, 35f);
        }
    }
}
