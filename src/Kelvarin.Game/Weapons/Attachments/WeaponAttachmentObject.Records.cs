namespace Kelvarin.Game.Weapons;

public sealed partial class WeaponAttachmentObject
{
    /// <summary>One mount point of a weapon model and the copy mounted at it.</summary>
    public sealed class WeaponAttachmentPoint
    {
        public AttachmentPoint attachmentPoint;

        /// <summary>The entry recorded when the point was first mounted by entry.</summary>
        public WeaponAttachment? weaponAttachment;

        /// <summary>The mount node.</summary>
        public Transform? parent;

        public SceneObject? instance;
    }

    /// <summary>The renderers that a skin covers: the menu model's and the in-match model's.</summary>
    public sealed class WeaponSkinData
    {
        public List<MeshRenderer> menuRenderer = [];
        public List<MeshRenderer> inGameRenderer = [];
    }
}
