namespace Kelvarin.Game.Character;

/// <summary>The one way the game talks to the model's skeletal animator.</summary>
public sealed partial class PlayerAnimator : Component
{
    public Animator? animator;

    public void SetFloat(string name, float value) => animator?.SetFloat(name, value);

    public void SetFloat(string name, float value, float dampTime, float deltaTime) => animator?.SetFloat(name, value, dampTime, deltaTime);

    public void SetFloat(string name, float value, float dampTime) => SetFloat(name, value, dampTime, Time.Delta);

    protected override void Wake() => animator ??= Get<Animator>();
}
