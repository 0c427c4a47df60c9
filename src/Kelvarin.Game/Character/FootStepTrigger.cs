namespace Kelvarin.Game.Character;

/// <summary>A foot's sensor: a small trigger sphere that tells the character's audio what ground it touched.</summary>
public sealed class FootStepTrigger : Component, IContactListener
{
    public bool draw = true;
    public CharacterAudio? characterAudio;
    public Collider? lastCollider;
    public AudioImpactObject? footstepObj;

    public Collider? trigger => field ??= Get<Collider>();

    /// <summary>Grounds that this foot can tell apart before the oldest are forgotten.</summary>
    private const int KnownGrounds = 32;

    // The ground that the foot came down on in the last physics step, sounded in the next update.
    private Collider? landedOn;

    // A walk crosses the same few surfaces over and over, and each step between two of them would make another.
    private readonly Dictionary<Collider, AudioImpactObject> grounds = [];

    public void OnTriggerEnter(Collider other)
    {
        // A painted surface is a trigger of its material over the solid ground, which the foot touches too: the surface
        // is what it hears. Zones are triggers without a material.
        if (characterAudio && (landedOn is null || other is { IsTrigger: true, Material: not null }))
            landedOn = other;
    }

    protected override void Update()
    {
        if (landedOn is not { } ground)
            return;

        landedOn = null;
        if (!characterAudio || !ground)
            return;

        if (ground != lastCollider || footstepObj is null)
            (lastCollider, footstepObj) = (ground, Known(ground));

        if (footstepObj.isTerrain)
            characterAudio.StepOnTerrain(footstepObj);
        else
            characterAudio.StepOnMesh(footstepObj);
    }

    protected override void Start()
    {
        characterAudio = GetInParent<CharacterAudio>();
        if (characterAudio)
            return;

        Log.Info($"{Name} can't find the FootStepFromTexture");
        SceneObject.SetActive(false);
    }

    private AudioImpactObject Known(Collider ground)
    {
        if (grounds.TryGetValue(ground, out var known))
            return known;

        if (grounds.Count >= KnownGrounds)
            grounds.Clear();
        return grounds[ground] = new AudioImpactObject(Transform, ground);
    }
}
