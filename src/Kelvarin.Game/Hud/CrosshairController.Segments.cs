namespace Kelvarin.Game.Hud;

// The ring of segments round the centre.
public sealed partial class CrosshairController
{
    public void BuildSegments(int count)
    {
        SegmentCount = count;
        Segments = [];
        if (CrosshairTransform is not { } ring || segmentPrefab is null)
            return;

        foreach (var child in ring.Children.ToArray())
            child.SceneObject.DestroyNow();
        for (var i = 0; i < count; i++)
        {
            var segment = segmentPrefab.Instantiate(ring).Transform;
            (segment.LocalPosition, segment.LocalEulerAngles, segment.LocalScale) = (Vector3.Zero, new Vector3(0f, 0f, i * 360f / count), Vector3.One);
            Segments.Add(segment);
        }

        foreach (var image in ring.SceneObject.GetAllInChildren<Image>())
            image.Color = CrosshairColor;
        RotateSegments(ring, CrosshairRotationOffset + 360 / Math.Max(count, 1));
    }

    /// <summary>Each segment turns about its own axis, then moves out along its new up.</summary>
    private void RotateSegments(Transform ring, float degrees)
    {
        foreach (var segment in Segments)
            segment.RotateAround(ring.Position, segment.Forward, degrees);
        currentSpread = CurrentSpread;
    }
}
