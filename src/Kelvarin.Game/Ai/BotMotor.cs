namespace Kelvarin.Game.Ai;

/// <summary>
/// A bot's body: its health, which the game's own damage receiver keeps (so bullets, head shots and blasts hurt it as
/// they hurt a player), its fall, and the news of a hit and of its death, once per life.
/// </summary>
public sealed class BotMotor : Component, IDamageable
{
    public required NetworkDamageReceiver damageReceiver;
    public BotRagdoll? ragdoll;

    /// <summary>The agent model it wears, whose bones take the hits once the capsule is met.</summary>
    public CharacterModel? model;

    public HitBoxParent? hitBoxParent;

    /// <summary>The tag of every part that a zone should take for a bot.</summary>
    public string enemyTag = "Enemy";
    public float maxHealth = PropertiesKeys.MaxPlayerHealth;

    /// <summary>The bot's object, once, when its health runs out.</summary>
    public readonly Signal<SceneObject> onDead = new();

    /// <summary>The health lost, each time it is hurt and lives.</summary>
    public readonly Signal<float> onReceiveDamage = new();

    private float lastHealth;

    public bool isDead { get; private set; }

    public float currentHealth => damageReceiver.health;

    /// <summary>Whole again; a body that lay as a ragdoll stands up.</summary>
    public void ResetHealth()
    {
        damageReceiver.RevivePlayer();
        damageReceiver.health = maxHealth;
        lastHealth = maxHealth;
        if (!isDead)
            return;

        isDead = false;
        ShowAsEnemy(true);
        ragdoll?.Recover();
    }

    public bool Damage(Vector3 position, float damageTaken, HumanBodyBones bodyPart, NetworkDamageReceiver.DamageType damageType) =>
        !isDead && damageReceiver.Damage(position, damageTaken, bodyPart, damageType);

    protected override void Wake()
    {
        lastHealth = damageReceiver.health = maxHealth;
        Listen(damageReceiver.onKilled, (_, _, bone, direction) => Die(bone, direction));
    }

    /// <summary>Set up as another player's body would be, on the remote layers, and tagged as an enemy.</summary>
    protected override void Start()
    {
        if (model is not null)
        {
            model.hitBoxParent = hitBoxParent;
            model.EnableMeshRenderers(isRemote: true, force: true);

            // Its aim and sight start at the gun in its hand, which must follow the animation even when nobody looks.
            model.animator?.Culling = AnimatorCulling.AlwaysAnimate;
            Transform.ChangeLayersRecursively(Layers.RemotePlayer);
            model.InitializeHitBox(Team.Free, damageReceiver, isLocal: false);
        }

        ShowAsEnemy(!isDead);
    }

    protected override void Update()
    {
        if (isDead || currentHealth >= lastHealth)
            return;

        var lost = lastHealth - currentHealth;
        lastHealth = currentHealth;
        onReceiveDamage.Raise(lost);
    }

    // A body that lies dead holds no zone.
    private void ShowAsEnemy(bool enemy)
    {
        var tag = enemy ? enemyTag : "";
        SceneObject.Tag = tag;
        model?.playerTrigger?.Tag = tag;
    }

    private void Die(HumanBodyBones bone, Vector3 direction)
    {
        if (isDead)
            return;

        isDead = true;
        lastHealth = 0f;
        ShowAsEnemy(false);
        ragdoll?.Fall(bone, direction.Flat.Normalized);
        onDead.Raise(SceneObject);
    }
}
