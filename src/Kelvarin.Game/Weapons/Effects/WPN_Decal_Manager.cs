/*
 * Shows a bullet hit as a decal and a particle burst chosen by the surface's physics material.
 * Start builds one row of inactive decals per DecalInfo and the table of material names, and must
 * run before the first hit. SpawnBulletHitEffects turns the material into a row number, which
 * selects the DecalInfo, its decals in DecalArr and its ring position in cDecalIndex. Decals are
 * reused in turn, while each burst is a new object that is destroyed afterwards.
 */
namespace Kelvarin.Game.Weapons;

/// <summary>Rings of bullet-hole decals per surface kind, moved to each new hit.</summary>
public sealed partial class WPN_Decal_Manager : Singleton<WPN_Decal_Manager>
{
    /// <summary>Decals per surface kind.</summary>
    public int PoolSize = 30;
    public PhysicsMaterial[] Materials = [];

    /// <summary>Material index to material name.</summary>
    public Dictionary<int, string> physMaterials = [];
    public DecalInfo[] m_DecalInfo = [];
    public SceneObject?[,] DecalArr = new SceneObject?[0, 0];
    public int[] cDecalIndex = [];

    public void SpawnBulletHitEffects(Vector3 position, Vector3 normal, PhysicsMaterial? pMat, SceneObject hGo)
    {
        // The table is walked from the last key down, and the kind is the position in that walk.
        var kind = -1;
        // Entries of m_DecalInfo therefore run opposite to Materials: with three materials, a
        // match on Materials[2] gives kind 0. If several names match, the highest index wins.
        foreach (var (walked, key) in physMaterials.Keys.OrderDescending().Index())
        {
            if (pMat is not null && pMat.Name.Contains(physMaterials[key], StringComparison.Ordinal))
            {
                kind = walked;
                break;
            }
        }

        if (kind >= 0 && kind < m_DecalInfo.Length && m_DecalInfo[kind].m_PFDecals.Length > 0)
            PlaceDecal(m_DecalInfo[kind], kind, position, normal, hGo);

        // An unmatched surface gets no decal but still bursts with the effects of entry 0.
        var effects = kind < 0 ? 0 : kind;
        if (effects < m_DecalInfo.Length && m_DecalInfo[effects].PS_HitEffects is { Length: > 0 } templates)
            Burst(Rng.Pick(templates), position, normal);
    }

    protected override void Start()
    {
        DecalArr = new SceneObject?[m_DecalInfo.Length, PoolSize];
        cDecalIndex = new int[m_DecalInfo.Length];
        for (var i = 0; i < m_DecalInfo.Length; i++)
        {
            var info = m_DecalInfo[i];
            info.name = info.Material?.Name ?? "";
            if (info.m_PFDecals.Length == 0)
                continue;

            for (var j = 0; j < PoolSize; j++)
            {
                var decal = Rng.Pick(info.m_PFDecals).Instantiate(Vector3.Zero, Quaternion.Identity, Transform);
                decal.SetActive(false);
                DecalArr[i, j] = decal;
            }
        }

        physMaterials = [];
        for (var i = 0; i < Materials.Length; i++)
            physMaterials[i] = Materials[i].Name;
    }

    private void PlaceDecal(DecalInfo info, int kind, Vector3 position, Vector3 normal, SceneObject hGo)
    {
        // The index advances before use, so the first hit takes slot 1, and with 30 slots, 29
        // wraps to 0. PoolSize must keep the value that sized the array in Start.
        cDecalIndex[kind] = (cDecalIndex[kind] + 1) % PoolSize;
        // A slot whose decal no longer exists is passed over, and this hit leaves no mark.
        if (DecalArr[kind, cDecalIndex[kind]]?.Alive is not { } decal)
            return;

        decal.SetActive(true);
        // Detached first, so that the pose is not set relative to the object of the previous hit.
        decal.Transform.SetParent(null);
        decal.Transform.SetPose(position, Quaternion.Look(-normal));
        decal.Transform.SetParent(hGo.Transform);
        decal.Transform.Rotate(0f, 0f, Rng.Range(info.rotMinMax.X, info.rotMinMax.Y));
        var size = Rng.Range(info.scaleMinMax.X, info.scaleMinMax.Y);
        var parent = hGo.Transform.LocalScale;
        // Dividing by the surface's own scale cancels its stretch: size 1 on a scale of 2 gives
        // 0.05 locally, which shows as 0.1.
        decal.Transform.LocalScale = new Vector3(size / parent.X, size / parent.Y, 1f) / 10f;
    }

    private static void Burst(Template template, Vector3 position, Vector3 normal)
    {
        var effect = template.Instantiate(position, Quaternion.FromTo(Vector3.Forward, normal));
        if (effect.Get<ParticleSystem>() is { } system)
        {
            // Seeds are set before Play, so that the systems start from their new random values.
            foreach (var each in effect.GetAllInChildren<ParticleSystem>(includeInactive: true))
                each.Seed = Rng.Range(0, 100);
            system.Play(withChildren: true);
        }

        effect.Destroy(3f);
    }
}
