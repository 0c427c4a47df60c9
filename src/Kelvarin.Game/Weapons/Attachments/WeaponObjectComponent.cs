/*
 * Keeps two sets of objects for one weapon model: attachment records and skinned mesh parts.
 * basicLoad finds attachment objects by name under attachmentGO and stores them in the records,
 * which showAttachment reads to switch them. GetDefaultGoList collects the parts under
 * weaponHolder into weaponObjectGoList, and both SetWeaponSkin overloads paint from that list, so
 * it must be filled before a skin can show.
 */
namespace Kelvarin.Game.Weapons;

/// <summary>The older weapon model: prepared attachment objects switched on and off, and a skin on collected mesh parts.</summary>
public sealed class WeaponObjectComponent : Component
{
    /// <summary>Its direct children are the attachment models.</summary>
    /// <summary>The gun on the same object, found by <see cref="getParent"/>.</summary>
    public Gun? parentGun;
    public SceneObject? attachmentGO;
    public AttachmentObject grip = new();
    public AttachmentObject sight = new();
    public AttachmentObject scope = new();
    public AttachmentObject extendedMag = new();
    public AttachmentObject compensator = new();
    public AttachmentObject stock = new();
    public AttachmentObject silencer = new();

    /// <summary>Holds the weapon's mesh parts; the held weapon reads it as its model when it has none of its own.</summary>
    public SceneObject? weaponHolder;
    public List<SceneObject?> weaponObjectGoList = [];
    /// <summary>
    /// Matched to weaponObjectGoList by index; null or empty until a skin is first applied.
    /// </summary>
    public List<TextureAutoTiling>? weaponObjectMeshList;

    public void showAttachment(AttachmentType attachType, bool show)
    {
        // A type without a record is ignored.
        if (RecordOf(attachType) is { } record)
            showAttachment(record, show);
    }

    public void showAttachment(AttachmentObject attachment, bool show)
    {
        foreach (var shown in attachment.EnableGO)
            shown?.Alive?.SetActive(show);
        foreach (var hidden in attachment.DisableGO)
        {
            // A missing object is logged here, whereas one missing from EnableGO is passed over
            // silently.
            if (hidden?.Alive is { } present)
                present.SetActive(!show);
            else
                Log.Warning("NO object here");
        }
    }

    public void setAttachment(AttachmentType attachType)
    {
        getParent();
        showAttachment(attachType, true);
    }

    public void getParent() => parentGun = Get<Gun>();

    public void disableAttachment()
    {
        // Passing false also turns each record's DisableGO objects back on, since they get the
        // opposite state.
        foreach (var type in (AttachmentType[])[AttachmentType.Sight, AttachmentType.Scope, AttachmentType.Extended_Mag, AttachmentType.Grip, AttachmentType.Stock])
            showAttachment(type, false);
    }

    public void SetWeaponSkin(Material newSkin, bool originalMaterial)
    {
        // Matches null as well as empty. Once filled, the list is reused, so applying another skin
        // adds no further tiling components.
        if (weaponObjectMeshList is not { Count: > 0 })
        {
            weaponObjectMeshList = [];
            // A missing part still gets an entry, one attached to nothing, to keep the indexes in
            // step: with the second of three parts gone, the third stays at index 2.
            foreach (var part in weaponObjectGoList)
                weaponObjectMeshList.Add(part?.Alive?.Add(new TextureAutoTiling()) ?? new TextureAutoTiling());
        }

        for (var i = 0; i < weaponObjectGoList.Count; i++)
        {
            // Parts that are gone or have no renderer are skipped without shifting the index.
            if (weaponObjectGoList[i]?.Alive?.Get<MeshRenderer>() is not { } renderer)
                continue;

            renderer.Material = newSkin;
            if (i < weaponObjectMeshList.Count)
                weaponObjectMeshList[i].SetAsOriginal(originalMaterial);
        }
    }

    /// <summary>One part over two steps: the tiling component first, the material after the end of the frame.</summary>
    public IEnumerator<Wait> SetWeaponSkin(Material newSkin, bool originalMaterial, bool meshListEmpty, int index)
    {
        var part = index < weaponObjectGoList.Count ? weaponObjectGoList[index]?.Alive : null;
        var renderer = part?.Get<MeshRenderer>();
        weaponObjectMeshList ??= [];
        // The caller says whether the list began empty; only then is a component added, at the end
        // of the list.
        if (meshListEmpty && part)
            weaponObjectMeshList.Add(part.Add(new TextureAutoTiling()));
        yield return Wait.FrameEnd;

        // Tested after the wait, because the part may have had no renderer or lost it before the
        // frame ended.
        if (!renderer)
            yield break;

        if (index < weaponObjectMeshList.Count)
            weaponObjectMeshList[index].SetAsOriginal(originalMaterial);
        renderer.Material = newSkin;
    }

    public void GetDefaultGoList()
    {
        // Looks two levels down by name, and only when no holder is set. A failed first search
        // gives null, which the second passes on, and the existing part list is then left as it
        // was.
        weaponHolder ??= SearchGOForGP(SearchGOForGP(SceneObject, "weapon skin"), "weapon");
        if (!weaponHolder)
            return;

        weaponObjectGoList = [];
        // The parts are the holder's grandchildren. With an active "Body" holding two objects and
        // an "Attachments" holding three, the list gets two entries.
        foreach (var child in weaponHolder.Transform.Children)
        {
            if (child.Name.Contains("attachment", StringComparison.OrdinalIgnoreCase) || !child.SceneObject.IsActive)
                continue;

            weaponObjectGoList.AddRange(child.Children.Select(part => (SceneObject?)part.SceneObject));
        }
    }

    public void basicLoad()
    {
        (string Name, AttachmentObject Record)[] pairs =
        [
            ("Grip", grip), ("Scope", scope), ("Mag", extendedMag), ("Compensator", compensator), ("Stock", stock), ("Silencer", silencer), ("Sight", sight),
        ];
        // A name that is not found yields null, which AddAttachment ignores, so that record keeps
        // what it had.
        foreach (var (name, record) in pairs)
            AddAttachment(SearchGOForGP(attachmentGO, name), record);
    }

    public void clearEmpty()
    {
        foreach (var record in (AttachmentObject[])[grip, scope, extendedMag, compensator, stock])
        {
            // Only the first entry decides, being the slot that AddAttachment fills. If it is gone
            // the whole list is emptied; an already empty list does not match.
            if (record.EnableGO is [var first, ..] && !first)
                record.EnableGO.Clear();
        }
    }

    public static void AddAttachment(SceneObject? attachementGO, AttachmentObject attachment)
    {
        if (!attachementGO)
            return;

        // The found object owns index 0. Loading again replaces it instead of adding a duplicate,
        // and entries from index 1 on are kept.
        if (attachment.EnableGO.Count == 0)
            attachment.EnableGO.Add(attachementGO);
        else
            attachment.EnableGO[0] = attachementGO;
    }

    /// <summary>The first direct child whose name contains <paramref name="name"/>, either case.</summary>
    public static SceneObject? SearchGOForGP(SceneObject? parent, string name) =>
        parent?.Transform.Children.FirstOrDefault(child => child.Name.Contains(name, StringComparison.OrdinalIgnoreCase))?.SceneObject;

    /// <summary>Changes nothing.</summary>
    public void disableUnselectedAttachment(List<WeaponAttachment> attachments) { }

    /// <summary>Changes nothing.</summary>
    public void ShowWeaponAttachment(List<WeaponAttachment> attachments) { }

    /// <summary>
    /// Supressor maps to the silencer record; an undefined value gives null.
    /// </summary>
    private AttachmentObject? RecordOf(AttachmentType type) => type switch
    {
        AttachmentType.Sight => sight,
        AttachmentType.Scope => scope,
        AttachmentType.Extended_Mag => extendedMag,
        AttachmentType.Grip => grip,
        AttachmentType.Stock => stock,
        AttachmentType.Compensator => compensator,
        AttachmentType.Supressor => silencer,
        _ => null,
    };
}
