/*
 * Dresses a body piece by piece and can merge the result into one mesh. Init indexes the
 * configured lists by body part, and AddBodyPart swaps the content of one slot, either stitching
 * the new piece to the body or hanging it on a holder. The outfit methods fill bodyToAdd and start
 * a routine that feeds AddBodyPart one piece a frame. Merging comes after dressing, in a fixed
 * order: CleanUpMeshes adds the combiner, CombineMeshes runs it, and GetMergedObject looks up what
 * it made.
 */
using BodyPartType = Kelvarin.Game.OlderSet.Clothing.BodyStructure.BodyPartType;
using CharacterSex = Kelvarin.Game.Loadout.CharacterDatabase.CharacterSex;

namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>
/// A body dressed out of separate pieces: one slot per body part, whose piece is replaced whole, and holders that rigid
/// props ride on. A piece may hide other parts while it is worn.
/// </summary>
public sealed class Actor : Component
{
    /// <summary>The layer that stitched clothing lands on.</summary>
    public const int ClothingLayer = Layers.LocalPlayer;

    private const float TestDelay = 3f;
    private const int AtlasSize = 1024;

    public bool shouldRandomizeOnStart = true;
    public CharacterSex characterSex;
    public int boodyStructureId;
    public List<BodyPartProp> bodyPartProp = [];
    public List<BodyParts> bodyParts = [];
    public List<SubBodyParts> subBodyParts = [];
    public List<BodyItem?> bodyToAdd = [];
    public BodyItem? bodyItemToAdd;
    public Transform? mergedObject;

    private readonly Dictionary<BodyPartType, BodyParts> allBodyparts = [];
    private readonly Dictionary<BodyPartType, BodyPartProp> allBodypartProp = [];
    private readonly Dictionary<BodyPartType, BodyItem> currentBodyItems = [];
    private readonly Dictionary<BodyStructure.SubBodyPartType, SubBodyParts> subBodyItems = [];
    /// <summary>
    /// Props that came with a stitched piece, keyed by the part whose holder they hang on. They sit
    /// outside the stitched object, so they have to be destroyed separately.
    /// </summary>
    private readonly Dictionary<BodyPartType, SceneObject> addedProp = [];
    private SceneObject? myGameObject;
    private bool hasInit;
    private bool hasMerged;

    /// <summary>
    /// Nothing here sets it back to false, so it tells that some list has finished, not that the
    /// latest one has.
    /// </summary>
    public bool clothsAdded { get; private set; }

    /// <summary>What each slot wears now.</summary>
    public IReadOnlyDictionary<BodyPartType, BodyItem> CurrentBodyItems => currentBodyItems;

    public sealed class BodyParts
    {
        public BodyPartType bodyPartType;
        public SceneObject? bodyPartGameObject;
    }

    public sealed class BodyPartProp
    {
        public BodyPartType bodyPartType;
        public Transform? holder;
    }

    public sealed class SubBodyParts
    {
        public BodyStructure.SubBodyPartType subBodyPartType;
        public SceneObject? subBodyPartGameObject;
    }

    /// <summary>The object worn on a part, or null.</summary>
    public SceneObject? Worn(BodyPartType part) => allBodyparts.GetValueOrDefault(part)?.bodyPartGameObject.Alive;

    /// <summary>
    /// Forgets what is worn without destroying it, and empties bodyToAdd. If a list names the same
    /// part twice, the later entry wins.
    /// </summary>
    public void Init()
    {
        allBodyparts.Clear();
        allBodypartProp.Clear();
        subBodyItems.Clear();
        currentBodyItems.Clear();
        addedProp.Clear();
        bodyParts.ForEach(slot => allBodyparts[slot.bodyPartType] = slot);
        bodyPartProp.ForEach(prop => allBodypartProp[prop.bodyPartType] = prop);
        subBodyParts.ForEach(sub => subBodyItems[sub.subBodyPartType] = sub);
        bodyToAdd = [];
        myGameObject = SceneObject;
        hasInit = true;
    }

    /// <summary>
    /// Replaces what the item's part wears: the old object goes, the parts it covered reappear, and
    /// then the new piece is put on and hides its own. A null item changes nothing worn.
    /// </summary>
    public void AddBodyPart(BodyItem? bodyItem, bool setLayer, int layer)
    {
        // Callers may dress the body before Start has run.
        if (!hasInit)
            Init();
        if (bodyItem is null)
            return;

        var part = bodyItem.bodyPartType;
        if (allBodyparts.TryGetValue(part, out var slot))
        {
            if (slot.bodyPartGameObject)
            {
                if (addedProp.Remove(part, out var prop))
                    prop.Destroy();
                slot.bodyPartGameObject.Destroy();
                slot.bodyPartGameObject = null;
            }

            // This must come before the new piece hides its parts. If the old and the new piece
            // both cover the hands, they are shown here and hidden again below; the other way
            // round they would stay visible.
            if (currentBodyItems.TryGetValue(part, out var previous))
                ShowParts(previous.bodyPartTypesToDisable, true);
        }
        else
        {
            // A part that was not configured gets a slot on first use.
            allBodyparts[part] = slot = new BodyParts { bodyPartType = part };
            currentBodyItems[part] = bodyItem;
        }

        // An item without a template leaves the slot empty, yet it is still recorded as worn and
        // still hides its parts.
        if (bodyItem.bodyItemGameObject is { } template)
        {
            var instance = template.Instantiate();
            if (bodyItem.addType == BodyItem.AddType.Prop)
            {
                slot.bodyPartGameObject = instance;
                // False, because this prop is the slot's own object and is destroyed through the
                // slot.
                SetBodyPartProp(part, instance.Transform, false);
            }
            else
            {
                // Set before a carried prop moves to its holder, since the later pass over the
                // worn object does not reach what hangs elsewhere.
                if (setLayer)
                    instance.Transform.ChangeLayersRecursively(layer);
                if (instance.Get<ActorProp>() is { } carried)
                    SetBodyPartProp(carried.bodyPartType, carried.propObject.Transform, true);
                slot.bodyPartGameObject = Stitcher.Stitch(instance, myGameObject!, template.Name, ClothingLayer);
            }
        }

        if (slot.bodyPartGameObject is { } worn)
        {
            worn.Name = bodyItem.name;
            // Overrides the clothing layer that was passed to the stitcher.
            if (setLayer)
                worn.Transform.ChangeLayersRecursively(layer);
        }

        ShowParts(bodyItem.bodyPartTypesToDisable, false);
        currentBodyItems[part] = bodyItem;
    }

    /// <summary>
    /// The addedProp parameter hides the field of that name, hence the "this." below. True means
    /// that the prop came with a stitched piece and must be tracked for removal. Without a holder
    /// the item stays where it was.
    /// </summary>
    public void SetBodyPartProp(BodyPartType bodyPartType, Transform propItem, bool addedProp)
    {
        if (allBodypartProp.GetValueOrDefault(bodyPartType)?.holder is not { } holder)
        {
            Log.Info("Prop helper is not setup!!");
            return;
        }

        propItem.SetParent(holder, keepWorldPose: false);
        (propItem.LocalPosition, propItem.LocalRotation, propItem.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        if (addedProp)
        {
            // A prop left by another piece on this holder goes with it rather than floating on.
            if (this.addedProp.Remove(bodyPartType, out var earlier) && earlier != propItem.SceneObject)
                earlier.Destroy();
            this.addedProp[bodyPartType] = propItem.SceneObject;
        }
    }

    /// <summary>Puts the pieces on one a frame, skipping empty entries, then sets <see cref="clothsAdded"/>.</summary>
    public IEnumerator<Wait> AddListOfBodyItems(List<BodyItem?> bodyItems)
    {
        // Walks a copy, because SetGamePlayerSkin may append to the same list between frames, and
        // a list that changes during a foreach throws.
        foreach (var item in bodyItems.ToList())
        {
            if (item is null)
                continue;

            AddBodyPart(item, false, 0);
            yield return Wait.FrameEnd;
        }

        clothsAdded = true;
    }

    public void Add() => StartRoutine(AddListOfBodyItems(bodyToAdd));

    public void initializeTest() => CallLater(Add, TestDelay);

    public void AddBody() => AddBodyPart(bodyItemToAdd, false, 0);

    public void RandomizeSkin()
    {
        var database = CharacterDatabase.Instance;
        bodyToAdd =
        [
            database.GetRandomBodyItem(characterSex, BodyPartType.Hair, true),
            database.GetRandomBodyItem(characterSex, BodyPartType.Face, false),
            database.GetRandomBodyItem(characterSex, BodyPartType.UpperBody, true),
            database.GetRandomBodyItem(characterSex, BodyPartType.Hands, false),
            database.GetRandomBodyItem(characterSex, BodyPartType.LowerBody, true),
            database.GetRandomBodyItem(characterSex, BodyPartType.Feet, true),
        ];
        StartRoutine(AddListOfBodyItems(bodyToAdd));
    }

    /// <summary>
    /// Appends to bodyToAdd, so entries already there go on first, and a selected item for the same
    /// part then replaces them.
    /// </summary>
    public void SetGamePlayerSkin()
    {
        bodyToAdd.AddRange(CharacterDatabase.Instance.GetSelectedBodyItems(characterSex).Select(entry => entry.bodyItem));
        StartRoutine(AddListOfBodyItems(bodyToAdd));
    }

    /// <summary>
    /// Switches the whole scene object, not just its meshes.
    /// </summary>
    public void EnableCharacterMesh(bool shouldEnable) => SceneObject.SetActive(shouldEnable);

    /// <summary>
    /// The number of each body part is its index in the data, and the last element holds the sex. A
    /// slot without an item gives 0, just like an item whose Index is 0.
    /// </summary>
    public CharacterDataSet.SelectionData GetSelectionData()
    {
        var data = new CharacterDataSet.SelectionData();
        for (var k = 0; k < allBodyparts.Count - 1; k++)
            data.characterData[k] = currentBodyItems.GetValueOrDefault((BodyPartType)k)?.Index ?? 0;
        data.characterData[CharacterDataSet.SelectionLength - 1] = (int)characterSex;
        return data;
    }

    /// <summary>
    /// Only adds the combiner, and only once; nothing is merged until CombineMeshes.
    /// </summary>
    public void CleanUpMeshes()
    {
        if (Get<SkinnedMeshCombiner>() is not null)
            return;

        SceneObject.Add(new SkinnedMeshCombiner
        {
            AtlasSize = AtlasSize,
            AtlasHasMipmaps = false,
            Quality = SkinnedMeshCombiner.SkinQuality.FourBones,
            MergesAnyRootBone = true,
            HasMotionVectors = false,
        });
    }

    public void CombineMeshes()
    {
        Get<SkinnedMeshCombiner>()?.Combine();
        hasMerged = true;
    }

    /// <summary>
    /// Takes the first child of the combiner's result, or null if there is no result or it has no
    /// children. Before a merge, mergedObject keeps its value.
    /// </summary>
    public void GetMergedObject()
    {
        if (hasMerged)
            mergedObject = Transform.Find(SkinnedMeshCombiner.ResultName) is { Children: [var first, ..] } ? first : null;
    }

    protected override void Start()
    {
        // A second Init would clear the record of pieces that were put on before Start.
        if (!hasInit)
            Init();
    }

    private void ShowParts(List<BodyPartType> parts, bool show)
    {
        // Parts that are empty or whose object was destroyed are skipped.
        foreach (var covered in parts)
            Worn(covered)?.SetActive(show);
    }
}
