/*
 * Makes the wardrobe in code: chains of Tailor calls shape the meshes, and templates wrap them as
 * bodies and pieces. Pieces lists one sex's items through Piece, for skinned clothing, or Prop,
 * for a rigid model, and each call builds new items, models and icons. Body makes the figure they
 * go on, with slots that match the items' parts. Icon and Portrait draw the pictures, and Portrait
 * dresses a temporary body itself. Patterned pieces share one material and its recoloured texture
 * through the world's Cloth, so they change together.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;
using Kelvarin.Game.OlderSet.Clothing;
using static Kelvarin.Content.Agents.Tailor;
using static Kelvarin.Engine.Animation.HumanBodyBones;
using Part = Kelvarin.Game.OlderSet.Clothing.BodyStructure.BodyPartType;

namespace Kelvarin.Content.OlderSet;

/// <summary>
/// The clothing of the older wardrobe: a bare body for each sex and two pieces for each of its six parts, in the web
/// service's catalog order (male first, each part's pieces in turn). Every skinned piece is modelled on its own copy of
/// the agents' skeleton, so that it can be stitched onto a body's bones.
/// </summary>
public static class Outfitter
{
    public const string MaleBody = "Wardrobe male body", FemaleBody = "Wardrobe female body";

    /// <summary>The pattern that patterned pieces wear; the scene recolours it.</summary>
    public const string PatternName = "Wardrobe pattern";

    private const int IconSize = 192;

    /// <summary>How far above the head bone the head holder sits, about the crown.</summary>
    private static readonly Vector3 HeadHolder = new(0f, 0.13f, 0f), ChestHolder = new(0f, 0.1f, -0.14f);

    /// <summary>
    /// Body and Pieces take the same skin and lip colours, so that a face piece matches the skull,
    /// which stays the body's own.
    /// </summary>
    private const uint MaleSkin = 0xC08A66, FemaleSkin = 0xE2B08E, Lips = 0xA8635A, FemaleLips = 0xB85A60;
    private const uint Underwear = 0x3A3F48, Dark = 0x23252B, Hair = 0x3B2A20, Blonde = 0xC9A468, Khaki = 0xB49A6A;

    /// <summary>The pieces in catalog order.</summary>
    public static IReadOnlyList<BodyItem> Pieces(CharacterDatabase.CharacterSex sex) => sex == CharacterDatabase.CharacterSex.Male
        ? [
            Piece("Crew cut", 1000, Part.Hair, () => CrewCut(new Tailor(), Hair)),
            Prop("Watch cap", 1001, Part.Hair, () => WatchCap(0x5A6B4A)),
            Piece("Clean shaven", 1002, Part.Face, () => Face(new Tailor(), MaleSkin, Lips, Hair)),
            Piece("Full beard", 1003, Part.Face, () => Beard(Face(new Tailor(), MaleSkin, Lips, Hair), Hair)),
            Piece("Field shirt", 1004, Part.UpperBody, () => Shirt(new Tailor(), 0x6E7F5A, 0x55634A)),
            Piece("Patrol jacket", 1005, Part.UpperBody, () => Jacket(new Tailor(girth: 1.04f), 0xE6E2D8, Dark), patterned: true, carried: Radio),
            Piece("Work gloves", 1006, Part.Hands, () => new Tailor().Hands(0x8A6A48, 0x7A5C3E)),
            Piece("Tactical gloves", 1007, Part.Hands, () => new Tailor().Hands(Dark, 0x34373E)),
            Piece("Cargo trousers", 1008, Part.LowerBody, () => new Tailor().Legs(Khaki).ThighRig(Dark).Belt(0x4A3A2A, Khaki)),
            Piece("Combat trousers", 1009, Part.LowerBody, () => new Tailor(baggy: 0.01f).Legs(0x4B5563).KneePads(Dark, Dark).Belt(Dark, 0x4B5563)),
            Piece("Trainers", 1010, Part.Feet, () => new Tailor().Boots(0xE8E6E0, 0xC23B2E, top: 0.2f)),
            Piece("Combat boots", 1011, Part.Feet, () => new Tailor().Boots(0x3A2E26, Dark, top: 0.36f)),
        ]
        : [
            Piece("Ponytail", 1012, Part.Hair, () => Ponytail(new Tailor(), Blonde)),
            Piece("Bob", 1013, Part.Hair, () => Bob(new Tailor(), 0x2A1C18)),
            Piece("Natural", 1014, Part.Face, () => Face(new Tailor(), FemaleSkin, FemaleLips, 0x6A4A30)),
            Piece("Glasses", 1015, Part.Face, () => Face(new Tailor(), FemaleSkin, FemaleLips, 0x6A4A30).Lenses(Dark, 0x9FC8E8, glow: 0f)),
            Piece("Fitted top", 1016, Part.UpperBody, () => Shirt(new Tailor(girth: 0.93f), 0x3D6E8C, 0x2E566E, FemaleSkin, waist: 0.9f)),
            Piece("Hooded parka", 1017, Part.UpperBody, () => Hood(Jacket(new Tailor(girth: 0.97f), 0x8C3B3B, Dark), 0x8C3B3B), covers: [Part.Hair]),
            Piece("Wrist wraps", 1018, Part.Hands, () => new Tailor(girth: 0.93f).Hands(0xD8D2C4, FemaleSkin)),
            Piece("Gloves", 1019, Part.Hands, () => new Tailor(girth: 0.93f).Hands(Dark, Dark)),
            Piece("Leggings", 1020, Part.LowerBody, () => new Tailor(girth: 0.93f).Legs(0x2A2838)),
            Piece("Patterned trousers", 1021, Part.LowerBody, () => new Tailor(girth: 0.93f, baggy: 0.008f).Legs(0xE6E2D8).Belt(Dark, Dark), patterned: true),
            Piece("Trainers", 1022, Part.Feet, () => new Tailor(girth: 0.93f).Boots(0xF0EEE8, 0x3D6E8C, top: 0.2f)),
            Piece("Ankle boots", 1023, Part.Feet, () => new Tailor(girth: 0.93f).Boots(0x5A3A2A, 0x2A1C18, top: 0.3f)),
        ];

    /// <summary>Repeats every quarter metre; olive, brown and sand, the olive and brown to be swapped.</summary>
    public static Texture Pattern { get; } = Texture.Generate(PatternName, 128, 128, (u, v) =>
    {
        // Below 0.42 is olive, from there to below 0.56 brown and the rest sand, so a blot of 0.5
        // is brown.
        var blot = Noise.Fractal(u, v, 4, 3, seed: 7);
        return blot < 0.42f ? Color.Hex(0x5E6B3A) : blot < 0.56f ? Color.Hex(0x6B4A2E) : Color.Hex(0xC8B88A);
    }, repeats: true);

    /// <summary>Where the world's recoloured pattern goes. Patterned pieces show it.</summary>
    public static Texture Recoloured => World.Get<Cloth>().Recoloured;

    /// <summary>A bare body in underwear, with a slot object for each part and holders on the head and the chest.</summary>
    public static Template Body(CharacterDatabase.CharacterSex sex, AnimatorController controller)
    {
        var male = sex == CharacterDatabase.CharacterSex.Male;
        var (skin, girth, waist) = male ? (MaleSkin, 1f, 1f) : (FemaleSkin, 0.93f, 0.9f);
        return new Template(male ? MaleBody : FemaleBody, root =>
        {
            // Comes first, because the skinned parts and the holders below need its bones.
            var animator = Animator.AddTo(root, Humanoid.Skeleton, controller);
            // The skull has no entry in bodyParts, so a change of face or hair leaves it in place.
            Skinned(root, "Skin", new Tailor(girth).Skull(skin, jaw: male ? 1f : 0.9f).Finish("Head"), animator.Bones);
            var actor = root.Add(new Actor { characterSex = sex, boodyStructureId = (int)sex, shouldRandomizeOnStart = false });
            (Part, Tailor)[] bare =
            [
                (Part.Face, Face(new Tailor(girth), skin, male ? Lips : FemaleLips, male ? Hair : 0x6A4A30)),
                (Part.UpperBody, Shirt(new Tailor(girth), Underwear, Underwear, skin, waist)),
                (Part.Hands, new Tailor(girth).Hands(skin, skin)),
                (Part.LowerBody, new Tailor(girth).Legs(Underwear)),
                (Part.Feet, new Tailor(girth).Boots(skin, skin, top: 0.2f)),
            ];
            // A bare head has no hair to show, so this slot has no object; the other five get one.
            actor.bodyParts.Add(new Actor.BodyParts { bodyPartType = Part.Hair });
            foreach (var (part, tailor) in bare)
                actor.bodyParts.Add(new Actor.BodyParts { bodyPartType = part, bodyPartGameObject = Skinned(root, "Bare " + part, tailor.Finish("Bare " + part), animator.Bones) });
            // Holders for rigid things: the head's suits a prop such as the watch cap, the chest's
            // a model that an upper body piece carries, such as the radio.
            actor.bodyPartProp.Add(new Actor.BodyPartProp { bodyPartType = Part.Hair, holder = Holder(animator, Head, HeadHolder) });
            actor.bodyPartProp.Add(new Actor.BodyPartProp { bodyPartType = Part.UpperBody, holder = Holder(animator, Chest, ChestHolder) });
        });
    }

    /// <summary>A piece's list picture: the piece alone, from the front and a little above.</summary>
    public static Sprite Icon(string name, Model model) =>
        new(new RenderTexture("Wardrobe icon " + name, IconSize, IconSize, () => new Stage().Add(model).Frame(200f, 12f, 1.15f)));

    /// <summary>A whole body in some pieces, the rest bare, from the front.</summary>
    public static Sprite Portrait(string name, CharacterDatabase.CharacterSex sex, IReadOnlyList<BodyItem> worn) =>
        new(new RenderTexture("Wardrobe set " + name, IconSize, IconSize, () =>
        {
            var sitter = Body(sex, ShowroomAnimations.Controller).Instantiate();
            var actor = sitter.Require<Actor>();
            actor.Init();
            // Hides the bare part under each piece, or both would show in the same place. Where
            // Worn gives null there is nothing to hide.
            worn.ToList().ForEach(piece => actor.Worn(piece.bodyPartType)?.SetActive(false));
            var stage = new Stage().Add(sitter);
            // Has to follow the stage's Add: the picture is framed after the body is gone, so the
            // stage must already hold what it draws.
            sitter.DestroyNow();
            foreach (var piece in worn)
            {
                var dressed = piece.bodyItemGameObject!.Instantiate();
                // A prop is modelled about its own origin, so it is moved to where the head holder
                // would be; skinned pieces are modelled at body height and stay put. A prop for
                // any part but the head would need another position here.
                if (piece.addType == BodyItem.AddType.Prop)
                    dressed.Transform.Position = Humanoid.Skeleton.Joint(Head) + HeadHolder;
                // A carried model sits at the piece's origin until it is hung on a holder, so here
                // it would show at the feet.
                dressed.Get<ActorProp>()?.propObject.SetActive(false);
                stage.Add(dressed);
                dressed.DestroyNow();
            }

            return stage.Frame(200f, 4f, 1.04f);
        }));

    private static BodyItem Piece(string name, int id, Part part, Func<Tailor> make, bool patterned = false, Part[]? covers = null,
        Func<Model>? carried = null)
    {
        var cloth = World.Get<Cloth>().Patterned;
        // One model serves the template and the icon. The icon asks for it while the item is made,
        // so the tailoring runs during this call. A patterned piece keeps its mesh but swaps its
        // whole material list for the shared cloth.
        var model = new Lazy<Model>(() =>
        {
            var built = make().Finish(name);
            return patterned ? built with { Materials = [cloth] } : built;
        });
        // Rarity is the id's remainder: 1000 % 3 is 1, 1001 gives 2 and 1002 gives 0, so changing
        // an id can change the rarity.
        return new BodyItem
        {
            name = name,
            ID = id,
            rarity = (BodyItem.Rarity)(id % 3),
            bodyPartType = part,
            addType = BodyItem.AddType.SkinMesh,
            bodyPartTypesToDisable = [.. covers ?? []],
            bodyItemGameObject = new Template(name, root => Rigged(root, model.Value, carried)),
            icon = Icon(name, model.Value),
        };
    }

    /// <summary>
    /// A rigid piece has no skeleton, so its part needs a holder among the body's bodyPartProp
    /// entries.
    /// </summary>
    private static BodyItem Prop(string name, int id, Part part, Func<Model> make)
    {
        var model = new Lazy<Model>(make);
        return new BodyItem
        {
            name = name,
            ID = id,
            rarity = (BodyItem.Rarity)(id % 3),
            bodyPartType = part,
            addType = BodyItem.AddType.Prop,
            bodyItemGameObject = new Template(name, root => root.AddModel(model.Value)),
            icon = Icon(name, model.Value),
        };
    }

    // The piece's own skeleton, under "root", as the body's is under the body.
    private static void Rigged(SceneObject root, Model model, Func<Model>? carried)
    {
        var skeleton = root.AddChild(Stitcher.RootName);
        var bones = new Transform[Skeleton.BoneCount];
        foreach (var bone in Enum.GetValues<HumanBodyBones>())
        {
            // A parent has to be made before its children. GetValues runs in rising order, so each
            // bone's parent needs a lower number than the bone itself; Hips starts the tree.
            var parent = bone == Hips ? skeleton : bones[(int)Skeleton.Parent(bone)].SceneObject;
            bones[(int)bone] = parent.AddChild(bone.ToString(), Humanoid.Skeleton.Offset(bone)).Transform;
        }

        Skinned(root, "Mesh", model, bones);
        if (carried is not null)
        {
            var prop = root.AddChild("Carried");
            prop.AddModel(carried());
            root.Add(new ActorProp { bodyPartType = Part.UpperBody, propObject = prop });
        }
    }

    /// <summary>
    /// The mesh follows the bones it is given: a body part gets the animator's, a piece its own
    /// copy. Rigged fills its array by the bone's enum number, and the root bone is looked up the
    /// same way.
    /// </summary>
    private static SceneObject Skinned(SceneObject root, string name, Model model, Transform[] bones)
    {
        var holder = root.AddChild(name);
        holder.Add(new SkinnedMeshRenderer { Mesh = model.Mesh, Materials = model.Materials, Bones = bones, RootBone = bones[(int)Hips] });
        return holder;
    }

    /// <summary>
    /// A child of the animated bone, so what hangs on it moves with the bone.
    /// </summary>
    private static Transform Holder(Animator animator, HumanBodyBones bone, Vector3 offset) =>
        animator.GetBone(bone).SceneObject.AddChild(bone + " holder", offset).Transform;

    private static Tailor Face(Tailor tailor, uint skin, uint lips, uint brow) => tailor.Eyes(brow).Features(skin, lips);

    /// <summary>
    /// Heights count from the ground and angles from the front, so -95 to 95 covers the jaw and
    /// leaves the back bare. The sections narrow from 0.08 at 1.63 to 0.036 at 1.55.
    /// </summary>
    private static Tailor Beard(Tailor tailor, uint hair) => tailor.On(Head).Paint(hair)
        .Wrap([new(1.55f, 0.036f, 0.034f, 0.066f), new(1.585f, 0.066f, 0.076f, 0.03f), new(1.63f, 0.08f, 0.096f, 0.013f)], -95f, 95f,
            thickness: 0.012f, steps: 8);

    /// <summary>
    /// The wrap goes round the back from 62 to 298, which leaves 124 degrees open for the face. The
    /// facets close the crown and start at 1.735, below the wrap's top at 1.752, so no gap shows.
    /// </summary>
    private static Tailor CrewCut(Tailor tailor, uint hair) => tailor.On(Head).Paint(hair)
        .Wrap([new(1.64f, 0.082f, 0.098f, 0.01f), new(1.7f, 0.086f, 0.102f, 0.006f), new(1.752f, 0.08f, 0.095f, 0.003f)], 62f, 298f,
            thickness: 0.01f, steps: 8)
        .Facets([new(1.735f, 0.083f, 0.099f, 0.004f), new(1.775f, 0.075f, 0.09f, 0.002f), new(1.808f, 0.036f, 0.048f)], sides: 10);

    /// <summary>
    /// The two rods meet at height 1.6 with the same radius, 0.024, so the tail bends without a
    /// step.
    /// </summary>
    private static Tailor Ponytail(Tailor tailor, uint hair) => CrewCut(tailor, hair)
        .Rod(new Vector3(0f, 1.74f, -0.095f), new Vector3(0f, 1.6f, -0.145f), 0.032f, 0.024f, sides: 8)
        .Rod(new Vector3(0f, 1.6f, -0.145f), new Vector3(0f, 1.44f, -0.13f), 0.024f, 0.008f, sides: 8);

    /// <summary>
    /// Lies over the crew cut, which still closes the crown: at 1.64 it measures 0.094 against
    /// 0.082, and it hangs lower, to 1.56.
    /// </summary>
    private static Tailor Bob(Tailor tailor, uint hair) => CrewCut(tailor, hair)
        .Wrap([new(1.56f, 0.094f, 0.108f, -0.01f), new(1.64f, 0.094f, 0.11f, 0.004f), new(1.72f, 0.09f, 0.106f, 0.004f)], 58f, 302f,
            thickness: 0.014f, steps: 10);

    /// <summary>
    /// On and Paint set the bone and colour for the shapes after them, so the collar follows the
    /// chest. A null arms colour is left for Arms to settle.
    /// </summary>
    private static Tailor Shirt(Tailor tailor, uint cloth, uint collar, uint? arms = null, float waist = 1f) =>
        tailor.Trunk(cloth, waist).Arms(cloth, arms).On(Chest).Paint(collar)
            .Band(new Section(1.5f, 0.066f, 0.06f, -0.01f), 0.03f, sides: 10);

    /// <summary>
    /// The chain turns to the hips before the hem's band, so that the hem moves with them and not
    /// with the chest.
    /// </summary>
    private static Tailor Jacket(Tailor tailor, uint cloth, uint trim) => tailor.Trunk(cloth).Arms(cloth).On(Chest).Paint(trim)
        .Band(new Section(1.5f, 0.07f, 0.064f, -0.01f), 0.045f, sides: 10)
        .Pouch(new Vector3(0.09f, 1.3f, 0.125f), new Vector3(0.08f, 0.09f, 0.03f), cloth, trim)
        .Pouch(new Vector3(-0.09f, 1.3f, 0.125f), new Vector3(0.08f, 0.09f, 0.03f), cloth, trim)
        .On(Hips).Paint(trim).Band(new Section(1.0f, 0.158f, 0.116f), 0.04f, sides: 12);

    /// <summary>
    /// Jacket ends on the hips, so this has to turn to the head first. Near 1.6 the hood reaches
    /// about 0.13 back and a ponytail's middle 0.145, so the tail would come through if the parka
    /// did not cover the hair.
    /// </summary>
    private static Tailor Hood(Tailor tailor, uint cloth) => tailor.On(Head).Paint(cloth)
        .Wrap([new(1.53f, 0.092f, 0.104f), new(1.63f, 0.112f, 0.128f, -0.004f), new(1.74f, 0.104f, 0.128f, -0.006f)], 44f, 316f, steps: 8)
        .Facets([new(1.735f, 0.105f, 0.13f, -0.004f), new(1.8f, 0.074f, 0.104f, -0.01f), new(1.835f, 0.016f, 0.03f, -0.02f)], sides: 8);

    /// <summary>
    /// Heights start at 0 and not at head height, because the holder puts the cap in place.
    /// </summary>
    private static Model WatchCap(uint wool) => new Tailor().Paint(wool)
        .Facets([new(0f, 0.087f, 0.103f, 0.006f), new(0.05f, 0.082f, 0.097f, 0.003f), new(0.09f, 0.052f, 0.064f),
            new(0.108f, 0.012f, 0.016f)], sides: 12)
        .Band(new Section(0.014f, 0.091f, 0.107f, 0.006f), 0.034f, sides: 12).Mesh.ToModel("Watch cap");

    /// <summary>
    /// Centred on its origin and 0.08 deep, so on the chest holder, 0.14 back, it fills 0.10 to
    /// 0.18 behind the bone. The rod starts at 0.12, just inside the block's top at 0.13.
    /// </summary>
    private static Model Radio() => new Tailor().Paint(0x3A4030, gloss: 0.2f).Block(0f, 0f, 0f, 0.2f, 0.26f, 0.08f)
        .Paint(Dark, gloss: 0.5f).Rod(new Vector3(0.07f, 0.12f, 0f), new Vector3(0.07f, 0.36f, 0f), 0.006f, 0.004f)
        .Mesh.ToModel("Radio pack");

    private sealed class Cloth
    {
        /// <summary>
        /// Recoloured is ready here, since property initialisers run before the constructor's body.
        /// </summary>
        public Cloth() => Patterned = new Material("Patterned cloth") { MainTexture = Recoloured, Tiling = new Vector2(4f) };

        /// <summary>
        /// The same 128 by 128 as Pattern, and repeating, as the material's tiling of 4 needs.
        /// </summary>
        public Texture Recoloured { get; } = new("Wardrobe pattern, recoloured", 128, 128) { Repeats = true, HasMipmaps = false };

        public Material Patterned { get; }
    }
}
