namespace Kelvarin.Game.Character;

/// <summary>A foot's sensor: a small trigger sphere that tells the character's audio what ground it touched.</summary>
public sealed class FootStepTrigger : Component, IContactListener
{
    public bool draw = true;
    public CharacterAudio? characterAudio;
    public Collider? lastCollider;
    public AudioImpactObject? footstepObj;

    public Collider? trigger => field ??= Get<Collider>();

    public void OnTriggerEnter(Collider other)
    {
        if (!characterAudio)
            return;

        if (other != lastCollider || footstepObj is null)
            (lastCollider, footstepObj) = (other, new AudioImpactObject(Transform, other));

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
}
