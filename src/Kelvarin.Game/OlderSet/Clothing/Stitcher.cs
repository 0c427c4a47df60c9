namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>Binds clothing that was modelled on its own copy of the skeleton onto a body's bones, by bone name.</summary>
public static class Stitcher
{
    /// <summary>The transform that clothing rigs use as their skeleton's parent, and bodies as the root bone.</summary>
    public const string RootName = "root";

    /// <param name="layerMask">A layer number, which the stitched meshes take.</param>
    /// <returns>A new object named <paramref name="clothName"/> under the body, holding the clothing's meshes.</returns>
    public static SceneObject Stitch(SceneObject sourceClothing, SceneObject targetAvatar, string clothName, int layerMask)
    {
        var cloth = new SceneObject(clothName);
        var bones = new TransformCatalog(targetAvatar.Transform);
        var meshes = new SkinTransformCatalog(sourceClothing.Transform);
        var rootBone = DictionaryExtensions.Find(bones, RootName);
        cloth.Transform.SetParent(targetAvatar.Transform, keepWorldPose: true);
        foreach (var mesh in meshes.Values)
        {
            var skin = mesh.SceneObject.Require<SkinnedMeshRenderer>();
            skin.Bones = TranslateTransforms(skin.Bones, bones);
            mesh.SetParent(cloth.Transform, keepWorldPose: true);
            skin.RootBone = rootBone;
            mesh.SceneObject.Layer = layerMask;
        }

        sourceClothing.Destroy();
        return cloth;
    }

    public static Transform?[] TranslateTransforms(Transform?[] sources, TransformCatalog transformCatalog) =>
        Array.ConvertAll(sources, bone => bone is null ? null : DictionaryExtensions.Find(transformCatalog, bone.Name));

    /// <summary>The clothing's mesh takes the body mesh's bones as they are, whatever their names.</summary>
    public static void Stitch2(SceneObject sourceClothing, SceneObject targetAvatar, string clothName)
    {
        if (sourceClothing.Get<SkinnedMeshRenderer>() is { } clothing && targetAvatar.Get<SkinnedMeshRenderer>() is { } body)
            clothing.Bones = body.Bones;
    }

    public static SceneObject AddChild(SceneObject source, Transform parent)
    {
        source.Transform.SetParent(parent);
        foreach (var child in source.Transform.Children.ToList())
            child.SceneObject.Destroy();
        return source;
    }

    public static SkinnedMeshRenderer AddSkinnedMeshRenderer(SkinnedMeshRenderer source, SceneObject parent)
    {
        var holder = parent.AddChild(source.Name);
        return holder.Add(new SkinnedMeshRenderer { Mesh = source.Mesh, Materials = source.Materials });
    }

    /// <summary>Every transform of a body by name; of two with one name, the later in depth-first order.</summary>
    public sealed class TransformCatalog : Dictionary<string, Transform>
    {
        public TransformCatalog(Transform root) => Catalog(root);

        private void Catalog(Transform transform)
        {
            this[transform.Name] = transform;
            foreach (var child in transform.Children)
                Catalog(child);
        }
    }

    /// <summary>
    /// The active skinned meshes of a piece of clothing by name. Its own skeleton root and its inactive meshes are
    /// destroyed at the end of the frame.
    /// </summary>
    public sealed class SkinTransformCatalog : Dictionary<string, Transform>
    {
        public SkinTransformCatalog(Transform root) => Catalog(root);

        private void Catalog(Transform transform)
        {
            var hasSkin = transform.SceneObject.Get<SkinnedMeshRenderer>() is not null;
            if (hasSkin && transform.SceneObject.IsActive)
                this[transform.Name] = transform;
            else if (transform.Name == RootName || hasSkin)
                transform.SceneObject.Destroy();

            foreach (var child in transform.Children)
                Catalog(child);
        }
    }

    public static class DictionaryExtensions
    {
        public static Transform? Find(Dictionary<string, Transform> map, string key) => map.GetValueOrDefault(key);
    }
}
