namespace Kelvarin.Game.Weapons;

/// <summary>Mounts attachment copies at a weapon model's points and puts a skin on its renderers.</summary>
public sealed partial class WeaponAttachmentObject : Component
{
    /// <summary>Built when the template is made, by <see cref="QuickInit"/>.</summary>
    public List<WeaponAttachmentPoint> allAttachmentPoints = [];

    /// <summary>Built when the template is made, by <see cref="InitSkin"/>.</summary>
    public WeaponSkinData weaponSkinData = new();

    /// <summary>Where the point holder goes when the weapon is shown in a menu.</summary>
    public Transform? menuObject;

    /// <summary>Holds every mount point; hidden and shown with the weapon's mesh.</summary>
    public Transform? attachmentPointObject;

    /// <summary>The points that have had an attachment mounted.</summary>
    public Dictionary<AttachmentPoint, WeaponAttachmentPoint>? currrentAttachments;

    protected override void Update() => currrentAttachments ??= [];

    public void ShowWeaponAttachments(List<WeaponAttachment> weaponAttachments)
    {
        currrentAttachments ??= [];
        foreach (var point in currrentAttachments.Values)
            DestroyInstance(point);

        foreach (var entry in weaponAttachments.Where(entry => entry.selected))
            AddAttachment(entry, false);
    }

    /// <summary><paramref name="menu"/> changes nothing.</summary>
    public void AddAttachment(WeaponAttachment weaponAttachment, bool menu) =>
        Mount(weaponAttachment.attachment, weaponAttachment);

    /// <summary>For other players' copies, which know only the attachment.</summary>
    public void AddAttachment(WeaponAttachmentSO weaponAttachmentSO) => Mount(weaponAttachmentSO, null);

    public void RemoveAttachment(WeaponAttachment weaponAttachment)
    {
        if (PointOf(weaponAttachment.attachment.attachmentPoint) is not { } point)
            return;

        if (currrentAttachments?.TryGetValue(point.attachmentPoint, out var mounted) == true)
            DestroyInstance(mounted);
    }

    public void SetWeaponSkin(Material mat, bool menu)
    {
        foreach (var renderer in menu ? weaponSkinData.menuRenderer : weaponSkinData.inGameRenderer)
        {
            if (renderer)
                renderer.Material = mat;
        }
    }

    public void SetAsMenu()
    {
        if (attachmentPointObject && menuObject)
            attachmentPointObject.SetParent(menuObject);
    }

    /// <summary>Finds the four mount nodes below the holder, dropping any stand-in model under them.</summary>
    public void QuickInit()
    {
        allAttachmentPoints = [];
        (string Name, AttachmentPoint Point)[] names =
            [("grip", AttachmentPoint.Grip), ("sight", AttachmentPoint.Sight), ("muzzle", AttachmentPoint.Muzzle), ("mount", AttachmentPoint.Mount)];
        foreach (var (name, point) in names)
            Add(attachmentPointObject is { } holder ? SearchHierarchyFoTransform(holder, name) : null, point);
    }

    /// <summary>Collects the renderers of the menu model and of the in-match model, each in hierarchy order.</summary>
    public void InitSkin(Transform? menuModel, Transform? weaponModel)
    {
        weaponSkinData = new WeaponSkinData();
        if (menuModel)
            AddHierarchyFoTransform(menuModel, weaponSkinData.menuRenderer);
        if (weaponModel)
            AddHierarchyFoTransform(weaponModel, weaponSkinData.inGameRenderer);
    }

    /// <summary>Depth first, a node before its children; the name's case is ignored.</summary>
    public static Transform? SearchHierarchyFoTransform(Transform current, string name)
    {
        if (current.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            return current;

        foreach (var child in current.Children)
        {
            if (SearchHierarchyFoTransform(child, name) is { } found)
                return found;
        }

        return null;
    }

    public static void AddHierarchyFoTransform(Transform current, List<MeshRenderer> meshRendererList)
    {
        if (current.Get<MeshRenderer>() is { } renderer)
            meshRendererList.Add(renderer);
        foreach (var child in current.Children)
            AddHierarchyFoTransform(child, meshRendererList);
    }

    public void Add(Transform? t, AttachmentPoint point)
    {
        if (!t)
            return;

        allAttachmentPoints.Add(new WeaponAttachmentPoint { parent = t, attachmentPoint = point });
        foreach (var child in t.Children.ToList())
            child.SceneObject.DestroyNow();
    }

    private void Mount(WeaponAttachmentSO attachment, WeaponAttachment? entry)
    {
        currrentAttachments ??= [];
        if (PointOf(attachment.attachmentPoint) is not { } point)
        {
            Log.Warning(attachment.Name + " Attachment does not exist");
            return;
        }

        if (!currrentAttachments.ContainsKey(point.attachmentPoint))
        {
            point.weaponAttachment = entry ?? point.weaponAttachment;
            currrentAttachments[point.attachmentPoint] = point;
        }

        DestroyInstance(point);
        if (attachment.prefab is not { } prefab || !point.parent)
            return;

        var copy = prefab.Instantiate();
        copy.Transform.ChangeLayersRecursively(SceneObject.Layer);
        point.instance = copy;
        copy.Transform.SetParent(point.parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalEulerAngles = Vector3.Zero;
    }

    private WeaponAttachmentPoint? PointOf(AttachmentPoint point) =>
        allAttachmentPoints.Find(each => each.attachmentPoint == point);

    // Immediately, so that the next mount at the point never sees two copies.
    private static void DestroyInstance(WeaponAttachmentPoint point)
    {
        if (point.instance)
            point.instance.DestroyNow();
        point.instance = null;
    }
}
