namespace Kelvarin.Game.Character;

/// <summary>What a model's "Game-play Elements" child holds, for the model's preparation to take over.</summary>
public sealed class GamePlayElements : Component
{
    public Transform? defaultCameraPosition;
    public Transform? aimCameraPosition;
    public Transform? scopeCameraPosition;
    public CapsuleCollider? capsuleCollider;
    public Player_UI_Object? uiObject;
    public DefenseMagic? defenseEffect;
}
