namespace Kelvarin.Desktop.Rendering;

/// <summary>Everything that one picture is drawn from. It is filled anew for each, without allocating.</summary>
internal sealed class Shot
{
    private readonly List<Matrix4x4[]> skins = [];

    /// <summary>Metres that a lighter copy may stray, for each metre from the eye: none in pictures, which are taken close.</summary>
    private float lighterStray;

    public Viewpoint View { get; private set; }

    public SceneLighting Lighting { get; private set; } = SceneLighting.Day;

    public QualityPreset Quality { get; private set; } = QualityPreset.Of(QualityLevel.Medium);

    public Scenery Scenery { get; private set; } = Scenery.Empty;

    public Vector3 ToSun { get; private set; }

    public int CullingMask { get; private set; }

    public float Desaturation { get; private set; }

    /// <summary>Those in view, and those whose shadow may be.</summary>
    public List<MeshInstance> Moving { get; } = [];

    /// <summary>The moving lights that matter most to the view.</summary>
    public List<LightSample> Lights { get; } = [];

    public List<EffectRenderer> Effects { get; } = [];

    /// <summary>Round shade on the ground under bodies, where the preset draws no moving shadows.</summary>
    public List<GroundPatch> Patches { get; } = [];

    /// <param name="height">Of the picture, in pixels.</param>
    public void Take(RenderScene scene, Camera camera, float aspect, float height, Scenery scenery, QualityPreset quality)
    {
        Begin(camera.GetViewpoint(aspect), scene.Lighting, scenery, quality);
        lighterStray = quality.LighterWithin * 2 * View.HalfSize.Y / height;
        CullingMask = camera.CullingMask;
        Desaturation = camera.Get<ColorGrading>() is { Enabled: true } grading ? Scalar.Clamp01(grading.Desaturation) : 0;

        // What is on a layer left out of the view still casts its shadow: the own body, not drawn while the camera is inside it,
        // keeps its shadow on the ground. The surface pass asks the mask again.
        var skinsUsed = 0;
        foreach (var renderer in scene.MovingMeshes)
        {
            if (renderer.Mesh != null && (Shows(renderer.SceneObject.Layer) || renderer.Shadows != ShadowMode.Off) && Matters(renderer.Bounds))
                Moving.Add(renderer.ToInstance(renderer.BoneCount > 0 ? SkinBuffer(skinsUsed++, renderer.BoneCount) : []));
            if (Quality.PatchDistance > 0 && renderer is SkinnedMeshRenderer { RootBone: { } hips } body && hips
                && body.Shadows != ShadowMode.Off)
                AddPatch(body, hips.Position);
        }

        foreach (var light in scene.MovingLights)
            Consider(light.Sample());

        foreach (var effect in scene.Effects)
        {
            if (Shows(effect.SceneObject.Layer))
                Effects.Add(effect);
        }
    }

    public void Take(Stage stage, float aspect, Scenery scenery, QualityPreset quality)
    {
        Begin(stage.GetViewpoint(aspect), stage.Lighting, scenery, quality);
        (CullingMask, Desaturation) = (~0, 0);
        Moving.AddRange(stage.Instances.Where(instance => instance.Skin != null));
        foreach (var light in stage.Lights.Where(light => !light.IsStatic))
            Consider(light);
    }

    public bool Shows(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The mesh's lighter copy where it strays too little from the mesh to be seen, or else the mesh.</summary>
    public Mesh MeshOf(in MeshInstance instance) =>
        instance.Mesh.Lighter is { } lighter && lighter.Coarseness < lighterStray * DistanceTo(instance.Bounds)
            ? lighter
            : instance.Mesh;

    public float DistanceTo(in Bounds bounds) => Vector3.Distance(bounds.ClosestPoint(View.Position), View.Position);

    private void Begin(Viewpoint view, SceneLighting lighting, Scenery scenery, QualityPreset quality)
    {
        (View, Lighting, Scenery, Quality, lighterStray) = (view, lighting, scenery, quality, 0);
        ToSun = lighting.SunFollowsView ? view.Rotation * lighting.ToSun : lighting.ToSun;
        Moving.Clear();
        Lights.Clear();
        Effects.Clear();
        Patches.Clear();
    }

    /// <summary>
    /// Found by a ray down from the hips, on the CPU: the ground under a body is wherever its lowest part would land, and
    /// the patch fades as that part rises from it.
    /// </summary>
    private void AddPatch(SkinnedMeshRenderer body, Vector3 hips)
    {
        const float start = 0.3f, reach = 3, radius = 0.5f, resting = 0.15f, fadeHeight = 1.2f;
        if (Vector3.Distance(hips, View.Position) > Quality.PatchDistance
            || !Cast.Ray(hips + Vector3.Up * start, Vector3.Down, out var ground, start + reach, GroundPatch.Ground))
            return;

        // The bones' box, less the padding that the skin may reach beyond them.
        var lowest = body.Bounds.Min.Y + body.BoundsPadding * Math.Abs(body.Transform.Scale.Y);
        var darkness = 1 - Scalar.Clamp01((lowest - ground.Point.Y - resting) / fadeHeight);
        if (darkness > 0 && View.Sees(Bounds.Around(ground.Point, new Vector3(radius * 2))))
            Patches.Add(new GroundPatch(ground.Point, ground.Normal, radius, darkness));
    }

    private bool Matters(Bounds bounds)
    {
        const float longestShadow = 12;
        var distance = DistanceTo(bounds);
        if (bounds.Size.Length() < distance * Quality.SmallestDetail)
            return false;

        var shadow = -ToSun * (distance < Quality.ShadowDistance ? longestShadow : 0);
        return View.Sees(bounds.Including(new Bounds(bounds.Min + shadow, bounds.Max + shadow)));
    }

    private void Consider(LightSample light)
    {
        if (light.Radiance == Vector3.Zero || light.Range <= 0
            || !View.Sees(Bounds.Around(light.Position, new Vector3(light.Range * 2))))
            return;

        var rank = 0;
        while (rank < Lights.Count && Importance(Lights[rank]) >= Importance(light))
            rank++;
        Lights.Insert(rank, light);
        if (Lights.Count > Quality.Lights)
            Lights.RemoveAt(Lights.Count - 1);
    }

    private float Importance(LightSample light) =>
        light.Radiance.Length() * light.Range / (light.Range + Vector3.Distance(light.Position, View.Position));

    private Matrix4x4[] SkinBuffer(int index, int bones)
    {
        if (index == skins.Count)
            skins.Add([]);
        return skins[index].Length >= bones ? skins[index] : skins[index] = new Matrix4x4[bones];
    }
}
