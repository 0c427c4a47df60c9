/*
 * Builds the crosshair's segments and applies changes of look to them. Setters store their value
 * first, so they also work while there is no ring. BuildSegments replaces the ring's children and
 * then runs the colour and rotation setters again, which brings the stored look to the new
 * segments.
 */
namespace Kelvarin.Game.Hud;

// The ring of segments round the centre.
public sealed partial class CrosshairController
{
    public Color crosshairColor
    {
        get => CrosshairColor;
        set
        {
            CrosshairColor = value;
            if (CrosshairTransform is { } ring)
            {
                foreach (var image in ring.SceneObject.GetAllInChildren<Image>())
                    image.Color = value;
            }
        }
    }

    public int segmentCount
    {
        get => SegmentCount;
        set => BuildSegments(value);
    }

    public float crosshairRotationOffset
    {
        get => CrosshairRotationOffset;
        set
        {
            CrosshairRotationOffset = value;
            // Max guards against division by zero when there are no segments. With 4 segments and
            // an offset of 10, each turns by 10 + 90 = 100 degrees.
            if (CrosshairTransform is { } ring)
                RotateSegments(ring, value + 360 / Math.Max(SegmentCount, 1));
        }
    }

    public float crosshairSize
    {
        get => CrosshairSize;
        set
        {
            CrosshairSize = value;
            // Scales the ring, not its segments, so a rebuild keeps the size.
            CrosshairTransform?.LocalScale = new Vector3(value, value, 1f);
        }
    }

    public bool useMiddleTexture
    {
        get => UseMiddleTexture;
        set
        {
            UseMiddleTexture = value;
            MiddleTexture?.SetActive(value);
        }
    }

    public float rotationSpeed
    {
        get => RotationSpeed;
        set => RotationSpeed = value;
    }

    public float spreadSpeed
    {
        get => SpreadSpeed;
        set => SpreadSpeed = value;
    }

    public float spreadDecreaseSpeed
    {
        get => SpreadDecreaseSpeed;
        set => SpreadDecreaseSpeed = value;
    }

    public void BuildSegments(int count)
    {
        SegmentCount = count;
        // Emptied before the early return, so the list never keeps segments of an earlier build.
        Segments = [];
        if (CrosshairTransform is not { } ring || segmentPrefab is null)
            return;

        // Loops over a copy, since destroying a child changes the ring's own list.
        foreach (var child in ring.Children.ToArray())
            child.SceneObject.DestroyNow();
        // Spreads the segments evenly: a count of 4 gives angles of 0, 90, 180 and 270 degrees.
        for (var i = 0; i < count; i++)
        {
            var segment = segmentPrefab.Instantiate(ring).Transform;
            (segment.LocalPosition, segment.LocalEulerAngles, segment.LocalScale) = (Vector3.Zero, new Vector3(0f, 0f, i * 360f / count), Vector3.One);
            Segments.Add(segment);
        }

        // Assigning the stored values to the properties runs their setters on the new segments, so
        // this must follow the loop.
        crosshairColor = CrosshairColor;
        crosshairRotationOffset = CrosshairRotationOffset;
    }

    /// <summary>Each segment turns about its own axis, then moves out along its new up.</summary>
    private void RotateSegments(Transform ring, float degrees)
    {
        foreach (var segment in Segments)
            segment.RotateAround(ring.Position, segment.Forward, degrees);
        // Comes after the loop because the move outwards follows each segment's new up.
        currentSpread = CurrentSpread;
    }
}
