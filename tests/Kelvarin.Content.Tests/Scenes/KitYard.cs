/*
 * Lays out starting places for movement moves on one of two grounds and loads a scene with a
 * player body on that ground. Of picks the ground and builds a record from its map constants, so
 * the spots follow the blocks, walls and covers when those move. Each Start then answers through
 * InReach whether a body has come far enough to press. Load uses the record's own Scene and Spawn,
 * and registers the Dockside scene before asking the director for it.
 */
using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Scenes;

/// <summary>
/// Where each move starts, on the course or on the kit of Dockside's east yard, which is played offline with the course's
/// rules: the way the body heads, and whether it is near enough to press Space.
/// </summary>
internal sealed record KitYard(string Scene, Vector3 Spawn, KitYard.Start Vault, Vector3 RouteStart, float RouteYaw, KitYard.Start WallRun,
    KitYard.Start LowCover, KitYard.Start HighCover, Vector3[] Blocks)
{
    public const string OnTheCourse = "course", OnDocksideKit = "dockside";

    /// <summary>A place and heading to start from, and the line across which a press of Space starts the move.</summary>
    public sealed record Start(Vector3 At, float Yaw, Vector3 PressFrom)
    {
        public Vector3 Ahead => Quaternion.Euler(0f, Yaw, 0f) * Vector3.Forward;

        /// <summary>
        /// Only distance along the heading counts, so a body well off to the side is still in
        /// reach. With Yaw 0 and PressFrom at z 8.8, feet at z 9 give 0.2 and pass, while feet
        /// exactly at 8.8 give 0 and do not. The cover starts carry Vector3.Zero here, so their
        /// line runs through the world's origin and not by the wall.
        /// </summary>
        public bool InReach(Vector3 feet) => Vector3.Dot(feet - PressFrom, Ahead) > 0f;
    }

    /// <summary>
    /// Any name other than "course" yields the Dockside kit, and each call builds a new record.
    /// </summary>
    public static KitYard Of(string ground) => ground == OnTheCourse ? OnCourse : OnDockside;

    private static KitYard OnCourse
    {
        get
        {
            var (_, lane, face) = CourseGround.Blocks[0];
            Vector3 Cover(float lane) => new(lane, 0f, CoverStation.Face - 1.5f);
            return new KitYard(OnTheCourse, CourseGround.Spawn, new Start(new Vector3(lane, 0f, face - 4f), 0f, new Vector3(lane, 0f, face - 1.2f)),
                CourseLedges.RouteStart, 0f,
                new Start(new Vector3(CourseGround.WallLane + 1.2f, 0f, CourseGround.WallStart - 4f), 0f,
                    new Vector3(CourseGround.WallLane, 0f, CourseGround.WallStart - 1f)),
                new Start(Cover(CoverStation.LowLane), 0f, Vector3.Zero), new Start(Cover(CoverStation.HighLane), 0f, Vector3.Zero),
                [.. CourseGround.Blocks.Select(block => new Vector3(block.Lane, 0f, block.Z - 2f)), CourseLedges.BlockStart]);
        }
    }

    private static KitYard OnDockside
    {
        get
        {
            var (type, block) = Dockside.Moves.Blocks[0];
            var ahead = Quaternion.Euler(0f, block.Yaw, 0f) * Vector3.Forward;
            // The position is taken as the block's centre, so half its depth back along the
            // heading is the near face: centre z 10 with depth 1 gives 9.5 at yaw 0.
            var face = block.Position - ahead * (Parkour.Size(type).Depth / 2);
            var route = Dockside.Moves.LedgeRoute;
            var routeStart = route.Position + Quaternion.Euler(0f, route.Yaw, 0f) * new Vector3(Ledges.RouteHolds[0].Line.X, 0f, -0.6f);
            var lane = Dockside.Moves.RunLane;
            // This wall runs along X and is centred on the lane, hence half its length back and a
            // heading of 90 below.
            var wallStart = lane.X - Parkour.WallLength / 2;
            Start Cover(Spot cover)
            {
                var facing = Quaternion.Euler(0f, cover.Yaw, 0f) * Vector3.Forward;
                return new Start(cover.Position - facing * 1.5f, cover.Yaw, Vector3.Zero);
            }

            return new KitYard(OnDocksideKit, face - ahead * 6f, new Start(face - ahead * 4f, block.Yaw, face - ahead * 1.2f), routeStart, route.Yaw,
                new Start(new Vector3(wallStart - 4f, 0f, lane.Z + 1.2f), 90f, new Vector3(wallStart - 1f, 0f, lane.Z)),
                Cover(Dockside.Moves.LowCover), Cover(Dockside.Moves.HighCover),
                [.. Dockside.Moves.Blocks.Select(each => each.Block.Position - Quaternion.Euler(0f, each.Block.Yaw, 0f) * Vector3.Forward * 2.5f),
                    Dockside.Moves.LedgeBlock.Position - Quaternion.Euler(0f, Dockside.Moves.LedgeBlock.Yaw, 0f) * Vector3.Forward * 6f]);
        }
    }

    /// <summary>Loads the ground with one body on it, standing at its spawn.</summary>
    public PlayerController Load(TestWorld world)
    {
        GameContent.Install();
        if (Scene == OnDocksideKit)
        {
            // The name has to be registered before SceneDirector.Load below can find it. The spawn
            // is used inside the callback, so it is the record's own.
            SceneDirector.Register(new SceneDefinition(900, OnDocksideKit, () =>
            {
                PersistentObject.Ensure();
                Maps.Dockside.Map.Build();
                Kelvarin.Content.Agents.CameraRig.Template.Instantiate(Spawn + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
                RangeScene.AddRules("Kit Rules", Spawn);
            }));
        }

        SceneDirector.Load(Scene);
        // The list pattern matches only when exactly one controller exists and is ready.
        world.RunUntil(() => Kelvarin.Engine.Scenes.Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        return Kelvarin.Engine.Scenes.Scene.FindAll<PlayerController>()[0];
    }
}
