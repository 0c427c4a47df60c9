namespace Kelvarin.Game.Tools;

/// <summary>A sample projectile that lives three seconds. Its collider starts off, so that it clears whatever fired it.</summary>
public sealed class BulletHit : Component, IContactListener
{
    /// <summary>Shown for two seconds where a player's projectile hits.</summary>
    public Template? PF_OnHit;

    /// <summary>A player's projectile flies on after a hit; an enemy's ends there.</summary>
    public bool isPlayer;
    public AudioClip[] Gun_Ricochets = [];

    public void TurnOnCollider()
    {
        CancelCalls(nameof(TurnOnCollider));
        Require<Collider>().Enabled = true;
    }

    public void PlayHitSound() => Require<AudioSource>().PlayOneShot(Rng.Pick(Gun_Ricochets));

    public void OnCollisionEnter(Contact contact)
    {
        Log.Info("BHIT : " + contact.Other.Name);
        if (isPlayer)
        {
            if (contact.Other.Tag == "Enemy")
                Log.Info(contact.Other.Name);
            PF_OnHit?.Instantiate(Transform.Position, Quaternion.Identity).Destroy(2f);
        }
        else if (contact.Other.Tag != "Enemy_Drone")
        {
            SceneObject.Destroy();
        }
    }

    protected override void Start()
    {
        SceneObject.Destroy(3f);
        CallLater(TurnOnCollider, 0.1f);
    }
}
