namespace Kelvarin.Content.Maps;

/// <summary>Shapes that many pieces are made of.</summary>
public static class Sketching
{
    extension(MeshBuilder mesh)
    {
        public MeshBuilder Steel(Color color) => mesh.Use(Surfaces.Steel).Paint(color);

        public MeshBuilder Matt(Color color) => mesh.Use(Surfaces.Matt).Paint(color);

        public MeshBuilder Glowing(Color color, float glow = 1) => mesh.Use(Surfaces.Steel).Paint(color, glow: glow);

        public MeshBuilder Fill(Bounds box, float chamfer = 0) => mesh.Box(box.Center, box.Size, chamfer);

        /// <summary>A box that stands on a point.</summary>
        public MeshBuilder Stand(Vector3 foot, Vector3 size, float chamfer = 0) => mesh.Fill(Piece.Standing(foot, size), chamfer);

        public MeshBuilder Strut(Vector3 from, Vector3 to, float thickness) => mesh.Beam(from, to, new Vector2(thickness));

        /// <summary>An upright cylinder.</summary>
        public MeshBuilder Column(Vector3 foot, float radius, float height, int sides = 10) =>
            mesh.Cylinder(foot, foot + Vector3.Up * height, radius, sides);

        /// <summary>A flat lattice girder: a chord between two points, another <paramref name="depth"/> away, and a zigzag.</summary>
        public MeshBuilder Truss(Vector3 from, Vector3 to, Vector3 depth, float thickness)
        {
            var bays = Math.Max(Scalar.RoundToInt(Vector3.Distance(from, to) / depth.Length() / 1.2f), 1);
            for (var i = 0; i < bays; i++)
            {
                mesh.Strut(from.LerpTo(to, (float)i / bays) + depth * (i % 2),
                    from.LerpTo(to, (i + 1f) / bays) + depth * (1 - i % 2), thickness * 0.6f);
            }

            return mesh.Strut(from, to, thickness).Strut(from + depth, to + depth, thickness);
        }

        /// <summary>A four-legged, cross-braced tower between two half-widths.</summary>
        public MeshBuilder Pylon(float height, float footReach, float topReach, int tiers, float thickness)
        {
            var across = new Vector3(-1, 1, 1);
            return mesh.Around(4, _ =>
            {
                mesh.Strut(Corner(0), Corner(tiers), thickness);
                for (var tier = 0; tier < tiers; tier++)
                {
                    mesh.Strut(Corner(tier + 1), Corner(tier + 1) * across, thickness * 0.6f);
                    mesh.BothSides(_ => mesh.Strut(Corner(tier), Corner(tier + 1) * across, thickness * 0.35f));
                }
            });

            Vector3 Corner(int tier) =>
                new Vector3(footReach, 0, footReach).LerpTo(new Vector3(topReach, height, topReach), (float)tier / tiers);
        }

        /// <summary>Builds several times, turned evenly about y.</summary>
        public MeshBuilder Around(int count, Action<int> build)
        {
            for (var i = 0; i < count; i++)
            {
                using (mesh.At(Vector3.Zero, yaw: i * 360f / count))
                    build(i);
            }

            return mesh;
        }

        /// <summary>Builds on each wall of a plan as if it faced -z at z = 0. The arguments are the side and its width.</summary>
        public MeshBuilder EachWall(Vector2 plan, Action<int, float> build) => mesh.Around(4, side =>
        {
            var (width, depth) = side % 2 == 0 ? (plan.X, plan.Y) : (plan.Y, plan.X);
            using (mesh.At(Vector3.Back * depth / 2))
                build(side, width);
        });

        /// <summary>A convex face that is seen from both sides: cloth, a leaf.</summary>
        public MeshBuilder Sheet(params Vector3[] corners) => mesh.Face(corners).Face([.. Enumerable.Reverse(corners)]);

        /// <summary>A wheel on an axle along x, standing on the ground.</summary>
        public MeshBuilder Wheel(float x, float z, float radius, float width = 0.34f)
        {
            var (hub, half) = (new Vector3(x, radius, z), Vector3.Right * width / 2);
            mesh.Matt(Paints.Rubber).Cylinder(hub - half, hub + half, radius, sides: 10);
            return mesh.Steel(Paints.Steel).Cylinder(hub, hub + half * 1.1f, radius * 0.5f, sides: 6);
        }
    }
}
