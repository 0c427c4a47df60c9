/*
 * Builds the body in its constructor and leaves the controller neither initialised nor given
 * abilities, so that each test sets isInitialize and allAbility itself.
 */
namespace Kelvarin.Game.Tests.Character;

/// <summary>A bare player body: a controller and a model root with a character controller, on a floor.</summary>
internal sealed class Rig
{
    public Rig(bool withFloor = false)
    {
        Root = new SceneObject("Body");
        Model = Root.AddChild("Model");
        Abilities = Root.AddChild("Abilities");
        Controller = Root.Add(new PlayerController { abilityHolder = Abilities.Transform, isLocal = true });
        Controller.myTransform = Model.Transform;
        Controller.characterController = Model.Add(new CharacterController { Radius = 0.22f, Height = 1.8f, Center = Vector3.Up * 0.9f });
        // The box is 1 high and centred at -0.5, so its top is at height 0, where the 1.8 high
        // capsule centred at 0.9 has its feet.
        if (withFloor)
            new SceneObject("Floor", null) { Transform = { Position = Vector3.Down * 0.5f } }.Add(new BoxCollider { Size = new Vector3(40f, 1f, 40f) });
    }

    public SceneObject Root { get; }

    public SceneObject Model { get; }

    public SceneObject Abilities { get; }

    public PlayerController Controller { get; }

    /// <summary>
    /// Gives each ability a child object of its own under the controller's abilityHolder.
    /// </summary>
    public T Add<T>(T ability) where T : Ability => Abilities.AddChild(typeof(T).Name).Add(ability);
}
