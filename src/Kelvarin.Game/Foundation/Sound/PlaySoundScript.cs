namespace Kelvarin.Game.Foundation;

/// <summary>Plays a clip on the animator's audio source when its state is entered.</summary>
public sealed class PlaySoundScript(AudioClip soundClip) : StateBehaviour
{
    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var source = animator.Require<AudioSource>();
        source.Clip = soundClip;
        source.Play();
    }
}
