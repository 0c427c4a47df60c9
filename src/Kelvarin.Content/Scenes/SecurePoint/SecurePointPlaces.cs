using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Scenes;

/// <summary>The two points of the game against bots, and the pairs of landmarks where they appear.</summary>
public static class SecurePointPlaces
{
    /// <summary>What a point counts: the player's body and the bots, which both lie on the players' layers.</summary>
    public static LayerMask Bodies => LayerMask.Of(Layers.LocalPlayer, Layers.RemotePlayer);

    // A glowing mark in the middle of the painted circle; the HUD marker shows the point from afar.
    private static readonly Lazy<Model> Beacon = new(() => new MeshBuilder()
        .Paint(Theme.Accent, glow: 1f).Cylinder(Vector3.Zero, new Vector3(0f, 0.03f, 0f), 0.5f, sides: 24)
        .ToModel("Secure point beacon"));

    public static SecurePoint Build(Map map, SecurePointUIHandler hud)
    {
        var root = new SceneObject("Secure Point");
        var holder = root.AddChild("Points");
        var pairs = root.AddChild("Location Pairs");
        var game = root.Add(new SecurePoint { uiHandler = hud, capturePointsHolder = holder });
        game.capturePointA = Point(holder, "A", CapturePoint_Mode.CapturePointLocation.A, map.Points[0].Radius, game);
        game.capturePointB = Point(holder, "B", CapturePoint_Mode.CapturePointLocation.B, map.Points[0].Radius, game);
        foreach (var (first, second) in map.ZonePairs)
        {
            var pair = pairs.AddChild($"{first.Landmark} and {second.Landmark}");
            game.spawnLocations.Add(new SecurePoint.SpawnLocation
            {
                positionA = pair.AddChild("A", first.Position).Transform,
                positionB = pair.AddChild("B", second.Position).Transform,
            });
        }

        holder.SetActive(false);
        return game;
    }

    private static SecurePoint.SecurePointData Point(SceneObject holder, string name, CapturePoint_Mode.CapturePointLocation location, float radius, SecurePoint game)
    {
        var point = holder.AddChild($"Point {name}");
        point.AddChild("Beacon").AddModel(Beacon.Value);
        var sensor = point.AddChild("Range Sensor").Add(new RangeSensor { range = radius, layerMask = Bodies });
        var zone = point.AddChild("Zone");
        zone.Layer = Layers.Triggers;
        zone.Add(new CylinderCollider { Radius = radius, Height = 4f, Center = Vector3.Up * 2f, IsTrigger = true });
        zone.Add(new SecurePointZone { game = game, zoneIndex = (int)location });
        return new SecurePoint.SecurePointData
        {
            captureTransform = point,
            rangeSensor = sensor,
            Icon = Icons.Flag,
            Arrow = Icons.ChevronDown,
            CaptureName = name,
            capturePointLocation = location,
        };
    }
}
