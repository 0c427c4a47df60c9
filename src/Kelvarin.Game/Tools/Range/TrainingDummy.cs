namespace Kelvarin.Game.Tools;

/// <summary>
/// A body on the range that stands still to be shot: set up as another player's would be, with its bones behind the hit-box
/// capsule, and whole again a moment after it falls.
/// </summary>
public sealed class TrainingDummy : Component
{
    /// <summary>Seconds from a kill to standing again.</summary>
    public float reviveTime = 2f;

    public required CharacterModel model;
    public required HitBoxParent hitBoxParent;
    public required NetworkDamageReceiver damageReceiver;

    protected override void Start()
    {
        model.hitBoxParent = hitBoxParent;
        model.EnableMeshRenderers(isRemote: true, force: true);
        model.Transform.ChangeLayersRecursively(Layers.RemotePlayer);
        model.InitializeHitBox(Team.Free, damageReceiver, isLocal: false);
        Listen(damageReceiver.onKilled, (_, _, _, _) => CallLater(Revive, reviveTime));
    }

    private void Revive() => damageReceiver.RevivePlayer();
}
