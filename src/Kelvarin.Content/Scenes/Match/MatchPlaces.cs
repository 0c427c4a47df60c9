using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Location = Kelvarin.Game.Match.CapturePoint_Mode.CapturePointLocation;

namespace Kelvarin.Content.Scenes;

/// <summary>The places of a map that the match uses: spawn points by list, the kill zone and the capture points.</summary>
public static class MatchPlaces
{
    /// <summary>A point's box: a body's width of clear ground, and head room.</summary>
    public static readonly Vector3 SpawnBox = new(Spot.Width, 2f, Spot.Width);

    /// <summary>A point stands this high over the ground it was put on, so that its ray down starts in the air.</summary>
    public const float SpawnLift = 0.5f;

    /// <summary>
    /// Where the bodies' triggers are: a loaded body moves all its parts to the local or remote player's layer. The point
    /// counts only the objects tagged as triggers among what it finds.
    /// </summary>
    public static LayerMask BodyTriggers => LayerMask.Of(Layers.PlayerTrigger, Layers.LocalPlayer, Layers.RemotePlayer);

    /// <summary>Builds the spawns, the kill zone and the barrels, and gives back the capture points' holder, asleep until its mode starts.</summary>
    public static SceneObject Build(Map map)
    {
        var spawns = new SceneObject("Spawn Points");
        spawns.Add(new NetworkView(MatchScene.SpawnsViewId));
        var checker = Point(spawns, new Spot(0, 0, 0), "Team Spawn Checker");
        spawns.Add(new SpawnManager
        {
            free_spawnHolder = Holder(spawns, "Free", map.FreeSpawns),
            team_1_Holder = Holder(spawns, "Deathmatch Red", map.RedSpawns),
            team_2_Holder = Holder(spawns, "Deathmatch Blue", map.BlueSpawns),
            cp_team_1_Holder = Holder(spawns, "Capture Red", map.RedCaptureSpawns),
            cp_team_2_Holder = Holder(spawns, "Capture Blue", map.BlueCaptureSpawns),
            teamSpawnChecker = checker,
            groundMask = SpawnManager.DefaultGround,
        });

        var zones = new SceneObject("Kill Zones");
        zones.AddChild("Kill Plane", Vector3.Up * map.KillHeight).Add(new NetworkZone { label = "Kill Plane" });
        zones.Add(new DeathZoneManager { deathZoneParent = zones.Transform });

        var barrels = new SceneObject("Barrels");
        foreach (var (i, at) in map.Barrels.Index())
        {
            RangeTargets.SceneBarrel(MatchScene.FirstBarrelViewId + i)
                .Instantiate(at + Vector3.Up * RangeTargets.BarrelMiddle, Quaternion.Euler(0f, i * 37f, 0f), barrels.Transform);
        }

        // Each point senses the triggers of every body, own and remote, within its circle.
        var points = new SceneObject("Capture Points");
        foreach (var (zone, location) in map.Points.Zip((Location[])[Location.A, Location.B, Location.C]))
        {
            var point = points.AddChild($"Point {location}", zone.Position);
            var sensor = point.AddChild("Range Sensor").Add(new RangeSensor { range = zone.Radius, layerMask = BodyTriggers });
            point.Add(new CapturePoint
            {
                CaptureName = location.ToString(),
                capturePointLocation = location,
                rangeSensor = sensor,
                Icon = Icons.Flag,
                Arrow = Icons.ChevronDown,
            });
            var trigger = point.AddChild("Zone");
            trigger.Layer = Layers.Triggers;
            trigger.Add(new CylinderCollider { Radius = zone.Radius, Height = 4f, Center = Vector3.Up * 2f, IsTrigger = true });
        }

        points.SetActive(false);
        return points;
    }

    private static Transform Holder(SceneObject parent, string name, IReadOnlyList<Spot> spots)
    {
        var holder = parent.AddChild(name);
        foreach (var (spot, index) in spots.Select((spot, index) => (spot, index)))
            Point(holder, spot, $"{name} {index + 1}");
        return holder.Transform;
    }

    private static SpawnEntity Point(SceneObject holder, Spot spot, string name)
    {
        var point = holder.AddChild(name);
        point.Transform.Position = spot.Position + Vector3.Up * SpawnLift;
        point.Transform.Rotation = spot.Rotation;
        point.Transform.LocalScale = SpawnBox;
        var entity = point.Add<SpawnEntity>();
        entity.SetUpSensor();
        return entity;
    }
}
