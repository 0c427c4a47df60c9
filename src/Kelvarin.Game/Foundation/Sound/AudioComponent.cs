namespace Kelvarin.Game.Foundation;

/// <summary>Marks where a character's voice comes from, on its spine.</summary>
public sealed class AudioComponent : Component
{
    public float radius = 0.2f;

    public void PlayAudio()
    {
    }
}
