using Kelvarin.Content.Scenes;
using GameMode = Kelvarin.Game.Foundation.KelvarinGameManager.GameMode;

namespace Kelvarin.Content.Layouts;

/// <summary>The pictures on the battle page's cards, photographed from the agents.</summary>
public static class ModePosters
{
    private static readonly Sprite[] Posters =
    [
        Poster(("Cinder", 0f, 0f, 195f, 2)),
        Poster(("Bravo_1", -0.36f, 0.2f, 150f, 0), ("Boulder", 0.38f, 0.3f, 210f, 2)),
        Poster(("Vesper", 0f, 0.1f, 180f, 1), ("Sirocco", -0.55f, 0.9f, 160f, 2), ("Wren", 0.55f, 0.9f, 205f, 0)),
    ];

    public static Sprite Of(GameMode mode) => Posters[(int)mode];

    /// <summary>Has all of them photographed before the battle page shows them, each of which would cost its frame.</summary>
    public static void Prepare()
    {
        foreach (var poster in Posters)
            poster.Texture.Prepare();
    }

    /// <summary>Agents from the waist up, each at a place on the floor and in one of the idle poses.</summary>
    public static Sprite Poster(params (string Agent, float X, float Z, float Yaw, int Idle)[] cast) =>
        new(new RenderTexture("Mode poster", 640, 600, () =>
        {
            var set = new SceneObject("Poster");
            foreach (var (agent, x, z, yaw, idle) in cast)
                Showroom.AddExtra(set, agent, new Vector3(x, 0f, z), yaw, idle);

            foreach (var animator in set.GetAllInChildren<Animator>())
                animator.Step(0f);

            var stage = new Stage().Add(set).LookFrom(new Vector3(0f, 1.3f, -3.4f), new Vector3(0f, 1.38f, 0f));
            set.DestroyNow();
            return stage;
        }));
}
