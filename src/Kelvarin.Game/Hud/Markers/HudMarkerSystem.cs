namespace Kelvarin.Game.Hud;

/// <summary>
/// Draws the scene's <see cref="HudMarker"/>s: each one's icon over its target while in view, an arrow at the screen's
/// edge while not, and a blip on the radar round the local player. One switch shows or hides them all.
/// </summary>
/// <remarks>A frame in which nothing moved writes no widget, so it lays nothing out again.</remarks>
public sealed class HudMarkerSystem : Singleton<HudMarkerSystem>
{
    /// <summary>Full-screen layer that holds the markers' widgets.</summary>
    public Widget? markerLayer;

    /// <summary>Builds one marker's widgets: a root with a <see cref="HudMarkerView"/>.</summary>
    public Template? markerTemplate;

    /// <summary>The radar's disc; blips go under it, forward is up.</summary>
    public Widget? radar;

    /// <summary>Builds one radar blip: a root with an <see cref="Image"/>.</summary>
    public Template? blipTemplate;

    /// <summary>Metres from the radar's middle to its rim.</summary>
    public float radarRange = 45f;

    /// <summary>Canvas units between an off-screen arrow and the screen's edge.</summary>
    public float edgeMargin = 72f;

    /// <summary>The radar's middle: the local player's body. The camera's place when unset.</summary>
    public Transform? radarCentre;

    private readonly List<Entry> entries = [];

    public List<HudMarker> MarkerElements { get; } = [];

    /// <summary>The global switch: off hides every marker and blip, and forgets nothing.</summary>
    public bool ShowMarkers { get; set; } = true;

    public void AddElement(HudMarker marker)
    {
        if (!marker || MarkerElements.Contains(marker))
            return;

        MarkerElements.Add(marker);
        entries.Add(new Entry(marker));
    }

    public void RemoveElement(HudMarker marker)
    {
        var index = MarkerElements.IndexOf(marker);
        if (index < 0)
            return;

        MarkerElements.RemoveAt(index);
        entries[index].Release();
        entries.RemoveAt(index);
    }

    /// <summary>Redraws every marker from its settings, as after a change of templates or team.</summary>
    public void Refresh()
    {
        foreach (var entry in entries)
            entry.Version = -1;
    }

    /// <summary>Where the marker's icon is now, in canvas units from the screen's middle, and whether it shows.</summary>
    public (bool Shown, bool OffScreen, Vector2 Position) GetPlacement(HudMarker marker)
    {
        var index = MarkerElements.IndexOf(marker);
        return index < 0 ? default : entries[index].Placement;
    }

    /// <summary>The blip's place on the radar, in canvas units from its middle, and whether it shows.</summary>
    public (bool Shown, Vector2 Position) GetBlip(HudMarker marker)
    {
        var index = MarkerElements.IndexOf(marker);
        return index < 0 ? default : entries[index].BlipPlacement;
    }

    protected override void SingletonAwake()
    {
        // Markers enabled before the system woke register now.
        foreach (var marker in Scene.FindAll<HudMarker>())
            AddElement(marker);
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (!entry.Marker)
            {
                entry.Release();
                entries.RemoveAt(i);
                MarkerElements.RemoveAt(i);
                continue;
            }

            PlaceMarker(entry, camera);
            PlaceBlip(entry, camera);
        }
    }

    private void PlaceMarker(Entry entry, Camera? camera)
    {
        var marker = entry.Marker;
        if (!ShowMarkers || camera is null || markerLayer is null || markerTemplate is null)
        {
            entry.Placement = default;
            entry.View?.SceneObject.SetActive(false);
            return;
        }

        var point = marker.TargetTransform.Position + Vector3.Up * marker.Height;
        var distance = Vector3.Distance(camera.Transform.Position, point);
        var viewport = camera.WorldToViewportPoint(point);
        var half = markerLayer.Rect.Size / 2f;
        var onScreen = viewport.Z > 0f && viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f;
        var near = marker.HideDistance > 0f && distance < marker.HideDistance;
        var shown = !near && (onScreen || marker.ShowOffScreenIndicator);
        if (!shown)
        {
            entry.Placement = default;
            entry.View?.SceneObject.SetActive(false);
            return;
        }

        var position = (viewport.AsVector2() - new Vector2(0.5f)) * 2f * half;
        var angle = 0f;
        if (!onScreen)
        {
            // Behind the camera the projection is mirrored: turn it back so the arrow points the right way.
            var direction = viewport.Z < 0f ? -position : position;
            if (direction.LengthSquared() < 1e-6f)
                direction = -Vector2.UnitY;
            var room = Vector2.Max(half - new Vector2(edgeMargin), Vector2.One);
            var reach = MathF.Min(room.X / MathF.Max(MathF.Abs(direction.X), 1e-6f), room.Y / MathF.Max(MathF.Abs(direction.Y), 1e-6f));
            position = direction * reach;
            angle = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI) - 90f;
        }

        entry.Placement = (true, !onScreen, position);
        var view = entry.View ??= markerTemplate.Instantiate(markerLayer.Transform).Get<HudMarkerView>()
            ?? throw new InvalidOperationException($"Marker template {markerTemplate.Name} has no {nameof(HudMarkerView)}.");
        view.SceneObject.SetActive(true);
        if (entry.Version != marker.Version)
        {
            entry.Version = marker.Version;
            view.Apply(marker);
        }

        var size = marker.MaxSize * Scalar.Lerp(1f, 0.5f, Scalar.Clamp01(distance / 120f));
        view.Place(position, size, !onScreen, angle, marker.ShowDistance && onScreen ? (int)distance : -1);
    }

    private void PlaceBlip(Entry entry, Camera? camera)
    {
        var marker = entry.Marker;
        var centre = radarCentre.Alive ?? camera?.Transform;
        if (!ShowMarkers || marker.HideInRadar || radar is null || blipTemplate is null || centre is null)
        {
            entry.BlipPlacement = default;
            entry.Blip?.SceneObject.SetActive(false);
            return;
        }

        var facing = (camera?.Transform ?? centre).Forward.Flat;
        var offset = (marker.TargetTransform.Position - centre.Position).Flat;
        var yaw = facing.LengthSquared() < 1e-8f ? 0f : MathF.Atan2(facing.X, facing.Z);
        var (sin, cos) = MathF.SinCos(yaw);
        // Turned into the viewer's frame: forward is up and right is right.
        var local = new Vector2(offset.X * cos - offset.Z * sin, offset.X * sin + offset.Z * cos);
        var radius = radar.Rect.Width / 2f;
        var point = local / radarRange * radius;
        if (point.Length() > radius)
        {
            if (!marker.RadarIgnoreDistance)
            {
                entry.BlipPlacement = default;
                entry.Blip?.SceneObject.SetActive(false);
                return;
            }

            point = Vector2.Normalize(point) * radius;
        }

        point = new Vector2(MathF.Round(point.X, 1), MathF.Round(point.Y, 1));
        entry.BlipPlacement = (true, point);
        var blip = entry.Blip ??= blipTemplate.Instantiate(radar.Transform).Get<Image>()
            ?? throw new InvalidOperationException($"Blip template {blipTemplate.Name} has no {nameof(Image)}.");
        blip.SceneObject.SetActive(true);
        if (blip.Color != marker.Color)
            blip.Color = marker.Color;
        if (blip.Widget.AnchoredPosition != point)
            blip.Widget.AnchoredPosition = point;
    }

    private sealed class Entry(HudMarker marker)
    {
        public HudMarker Marker { get; } = marker;
        public HudMarkerView? View { get; set; }
        public Image? Blip { get; set; }
        public int Version { get; set; } = -1;
        public (bool Shown, bool OffScreen, Vector2 Position) Placement { get; set; }
        public (bool Shown, Vector2 Position) BlipPlacement { get; set; }

        public void Release()
        {
            View?.SceneObject.Destroy();
            Blip?.SceneObject.Destroy();
            (View, Blip) = (null, null);
        }
    }
}
