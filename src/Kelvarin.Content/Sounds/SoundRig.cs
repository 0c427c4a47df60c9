/*
 * Hangs a Sound object under the parent, with a looping source that starts out with the menu
 * music, a child source for the interface, and the two components that hold the music and
 * interface clips.
 */
namespace Kelvarin.Content.Sounds;

/// <summary>The music and interface sound of the persistent object.</summary>
public static class SoundRig
{
    public static void AddTo(SceneObject parent)
    {
        var root = parent.AddChild("Sound");
        root.Add(new AudioSource { Loop = true, Priority = 0, Clip = Music.Menu });
        root.AddChild("Interface").Add(new AudioSource { Priority = 0 });
        root.Add(new SoundManager
        {
            BgMusic = [Music.Menu],
            loadMusic = [Music.Loading],
            gameMusic = [Music.Match],
            IntenseGameMusic = [Music.Intense],
        });
        root.Add(new UISoundFx
        {
            allButtonSound = [.. InterfaceSounds.Buttons],
            allTabButtonSound = [.. InterfaceSounds.Tabs],
            allActivitySound = [.. InterfaceSounds.Activities],
        });
    }
}
