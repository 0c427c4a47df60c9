/*
 * Counts the collections that SceneCollections triggers through its delegate, as scenes are shown
 * with and without a rehearsal.
 */
using Kelvarin.Desktop.Hosting;

namespace Kelvarin.Desktop.Tests.Hosting;

public sealed class SceneCollectionsTests
{
    [Fact]
    public void A_rehearsed_scene_collects_during_its_rehearsal_and_any_other_after_its_first_picture()
    {
        var count = 0;
        var collections = new SceneCollections(() => count++);

        collections.AfterFirstPicture();
        Assert.Equal(1, count);

        collections.AfterRehearsal();
        Assert.Equal(2, count);
        // The rehearsal has already collected for this scene, so its first picture adds nothing
        // and uses up that exemption.
        collections.AfterFirstPicture();
        Assert.Equal(2, count);

        // The next scene, not rehearsed, pays for its own garbage again.
        collections.AfterFirstPicture();
        Assert.Equal(3, count);
    }
}
